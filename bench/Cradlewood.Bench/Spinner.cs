using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Bench;

/// <summary>A typical small per-frame behaviour: turns its object a little every frame.</summary>
public sealed class Spinner : Component
{
    public float speed = 90f;
    private float angle;

    protected override void Update()
    {
        angle += speed * Time.deltaTime;
        transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * (MathF.PI / 180f));
    }
}
