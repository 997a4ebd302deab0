using System.Collections;
using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.BallShooter;

/// <summary>Moves its object between two heights by how tall the window is, once the camera has fitted.</summary>
public sealed class LerposBS : Component
{
    public float min;
    public float max;
    public CameraScalerBS? scaler;

    protected override void Start() => StartRoutine(IPlace());

    private IEnumerator IPlace()
    {
        yield return null;
        Place();
    }

    protected override void LateUpdate() => Place();

    private void Place()
    {
        float half = scaler?.HalfHeight ?? CameraScalerBS.HALF_HEIGHT;
        float t = Math.Clamp((half - 4.65f) * 1.5f, 0f, 1f);
        var p = transform.position;
        float y = min + (max - min) * t;
        if (p.Y != y)
        {
            transform.position = new Vector3(p.X, y, p.Z);
        }
    }
}
