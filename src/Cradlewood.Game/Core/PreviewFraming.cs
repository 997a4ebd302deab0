using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.Core;

/// <summary>
/// Keeps the cosmetics preview camera on the baby wherever it has crawled: a little above it, on the side of the room's
/// middle, so no wall stands between them.
/// </summary>
public sealed class PreviewFraming : Component
{
    public Transform? baby;
    public Vector3 roomCentre;
    public float distance = 1.45f;
    public float height = 1.0f;
    public float lookHeight = 0.35f;

    protected override void OnEnable() => Frame();

    protected override void LateUpdate() => Frame();

    public void Frame()
    {
        baby ??= Host.Find(MainPrefs.BABY_MAIN)?.transform;
        if (baby == null)
        {
            return;
        }
        var at = baby.position;
        var toMiddle = new Vector3(roomCentre.X - at.X, 0f, roomCentre.Z - at.Z);
        // From the middle of the room the camera keeps the side it was set up on.
        var side = toMiddle.Length() > 0.3f ? Vector3.Normalize(toMiddle) : new Vector3(-1f, 0f, 0f);
        var target = at + new Vector3(0f, lookHeight, 0f);
        transform.position = at + side * distance + new Vector3(0f, height, 0f);
        transform.rotation = MathUtil.LookRotation(Vector3.Normalize(target - transform.position), Vector3.UnitY);
    }
}
