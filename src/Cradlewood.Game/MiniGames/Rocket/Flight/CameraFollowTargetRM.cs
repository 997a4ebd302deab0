/*
 * Eases the camera toward its target in LateUpdate, after the frame's Update moves, and holds
 * still outside PLAYING until ResetCamera recentres it.
 */
using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>Keeps the camera on the rocket during flight, a little behind it.</summary>
public sealed class CameraFollowTargetRM : Component
{
    public float speed = 6f;
    public Transform? target;
    public float xOffset;
    public float yOffset;

    protected override void LateUpdate()
    {
        if (target == null || PlayerRM.State != GameStateRM.PLAYING)
        {
            return;
        }
        // At 60 frames a second this closes a tenth of the gap; the clamp stops a slow frame from
        // overshooting.
        float f = Math.Clamp(speed * Time.deltaTime, 0f, 1f);
        var p = transform.position;
        var t = target.position;
        p.Y += (t.Y + yOffset - p.Y) * f;
        p.X += (t.X + xOffset - p.X) * f;
        transform.position = p;
    }

    public void ResetCamera()
    {
        var p = transform.position;
        transform.position = new Vector3(0f, 0f, p.Z);
    }
}
