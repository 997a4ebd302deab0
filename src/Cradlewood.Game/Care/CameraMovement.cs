/*
 * Turns and moves the camera toward the baby each frame, both by easing over a share of the
 * remaining gap. The turn uses the position from before this frame's move. While swapCamera is
 * set, xCorrection slides between its two limits, which carries the camera to the baby's other
 * side.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Care;

/// <summary>Keeps the room camera on the baby within the room's bounds, swinging to the bed side at bedtime.</summary>
public sealed class CameraMovement : Component
{
    public const float CAMERA_LOOK_AT_SPEED = 6.9f;
    public const float CAMERA_POSITION_SPEED = 2.0f;

    public Transform? baby;
    public float xCorrection = 3.1f;
    public float yConst = 3.0f;
    public float zCorrection = 0.1f;
    public float minPosX = -4.5f;
    public float maxPosX = 3.0f;
    public float minPosZ = -1.5f;
    public float maxPosZ = 2.4f;
    public float swapSpeed = 4.0f;
    public float maxXcameraTransform = 3.1f;
    public bool swapCamera;
    public bool cameraDirection;

    /// <summary>
    /// A baby set in the scene is kept; the lookup by name also finds an inactive one.
    /// </summary>
    protected override void Awake() => baby ??= Host.FindIncludingInactive(MainPrefs.BABY_MAIN)?.transform;

    protected override void Update()
    {
        if (baby == null)
        {
            return;
        }
        float dt = Time.deltaTime;
        var toBaby = baby.position - transform.position;
        // A camera standing on the baby has no direction to look in, so the turn is skipped.
        if (toBaby.LengthSquared() > 1e-8f)
        {
            var look = MathUtil.LookRotation(toBaby, Vector3.UnitY);
            transform.rotation = Quaternion.Normalize(Quaternion.Lerp(transform.rotation, look, Math.Clamp(dt * CAMERA_LOOK_AT_SPEED, 0f, 1f)));
        }
        if (swapCamera)
        {
            if (cameraDirection)
            {
                // Going from 3.1 to -3.1 takes about 1.55 s. swapCamera stays set at this end;
                // only the swing back clears it.
                xCorrection = MathF.Max(-maxXcameraTransform, xCorrection - dt * swapSpeed);
            }
            else
            {
                xCorrection += dt * swapSpeed;
                if (xCorrection > maxXcameraTransform)
                {
                    xCorrection = maxXcameraTransform;
                    swapCamera = false;
                }
            }
        }
        var p = baby.position;
        // With the baby at x 1, a correction of 3.1 gives -2.1, while -3.1 gives 4.1, which is cut
        // to the bound of 3.
        var target = new Vector3(Math.Clamp(p.X - xCorrection, minPosX, maxPosX), yConst, Math.Clamp(p.Z + zCorrection, minPosZ, maxPosZ));
        transform.position += (target - transform.position) * Math.Clamp(dt * CAMERA_POSITION_SPEED, 0f, 1f);
    }
}
