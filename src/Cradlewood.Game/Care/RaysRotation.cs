using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.Care;

/// <summary>Light rays that turn forwards or backwards at a speed set in the scene.</summary>
public sealed class RaysRotation : Component
{
    public bool left;
    public float speed = 1.5f;

    protected override void Update() => transform.Rotate((left ? Vector3.UnitZ : -Vector3.UnitZ) * (Time.deltaTime * speed));
}
