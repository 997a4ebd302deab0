using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>An obstacle group: once far behind the camera it is replaced by a new one ahead and removed.</summary>
public sealed class ObstaclesGroupRM : Component
{
    public const float RECYCLE_DISTANCE = 20f;
    public const float STEP = 40f;

    private bool recycled;

    protected override void Update()
    {
        var gm = GameManagerRM.Instance;
        var cam = gm?.cam;
        if (recycled || cam == null)
        {
            return;
        }
        float y = transform.position.Y;
        float dy = y - cam.transform.position.Y;
        if (MathF.Abs(dy) <= RECYCLE_DISTANCE)
        {
            return;
        }
        recycled = true;
        gm!.MakeNextObstacleGroup(dy > 0f ? y - STEP : y + STEP, true);
        Destroy(gameObject);
    }
}
