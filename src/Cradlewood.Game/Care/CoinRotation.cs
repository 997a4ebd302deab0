using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.Care;

/// <summary>A coin that turns about its forward axis.</summary>
public sealed class CoinRotation : Component
{
    public const float SPEED = 70f;

    protected override void Update() => transform.Rotate(Vector3.UnitZ * (Time.deltaTime * SPEED));
}
