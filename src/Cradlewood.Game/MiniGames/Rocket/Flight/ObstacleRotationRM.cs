using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>Turns an obstacle slowly about the view axis from a random start.</summary>
public sealed class ObstacleRotationRM : Component
{
    public float minSpeed = -20f;
    public float maxSpeed = 20f;
    public float rotationSpeed;

    protected override void Start()
    {
        transform.Rotate(new System.Numerics.Vector3(0f, 0f, Random.RangeInclusive(0, 89)));
        rotationSpeed = Random.RangeFloat(minSpeed, maxSpeed);
    }

    protected override void Update() => transform.Rotate(new System.Numerics.Vector3(0f, 0f, rotationSpeed * Time.deltaTime));
}
