using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.Care;

/// <summary>A decoration that turns slowly about its up axis.</summary>
public sealed class FishRotation : Component
{
    public const float SPEED = 10f;

    protected override void Update() => transform.Rotate(Vector3.UnitY * (Time.deltaTime * SPEED));
}
