using Cradlewood.Engine.Core;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>Makes a menu button rock to and fro while it plays its lively state (a prize is ready).</summary>
public sealed class WobbleRM : Component
{
    public string livelyState = "";
    public float degrees = 9f;
    public float speed = 7f;

    protected override void Update()
    {
        if (UiStates.CurrentState(gameObject) == livelyState)
        {
            transform.localRotation = MathUtil.FromEuler(0f, 0f, degrees * MathF.Sin(Time.unscaledTime * speed));
        }
    }
}
