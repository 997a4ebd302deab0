using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.Care;

/// <summary>A shadow that follows an object across the floor at a fixed height.</summary>
public sealed class BallShadow : Component
{
    public Transform? objShadow;
    public float y;

    protected override void Update()
    {
        if (objShadow != null)
        {
            var p = objShadow.localPosition;
            transform.localPosition = new Vector3(p.X, y, p.Z);
        }
    }
}
