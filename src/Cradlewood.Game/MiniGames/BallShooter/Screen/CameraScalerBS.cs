using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.MiniGames.BallShooter;

/// <summary>
/// Fits the field to the window: a window narrower than the field keeps the field's width and shows more
/// above and below; a wider one keeps its height and shows the background beside it, so nothing is cut.
/// </summary>
public sealed class CameraScalerBS : Component
{
    public const float HALF_WIDTH = 2.8125f;
    public const float HALF_HEIGHT = 5f;
    public const float FIELD_ASPECT = HALF_WIDTH / HALF_HEIGHT;

    public bool maintainWidth = true;
    public float adaptPosition = 1f;
    public float sideAdaptPosition;
    public Camera? cam;
    public CanvasScaler? scaler;
    public Vector3 basePosition = new(0f, 0f, -10f);

    protected override void Awake() => cam ??= GetComponent<Camera>();

    protected override void Start() => Fit();

    protected override void LateUpdate() => Fit();

    /// <summary>Half of the visible height for this window.</summary>
    public float HalfHeight { get; private set; } = HALF_HEIGHT;

    public void Fit()
    {
        if (cam == null)
        {
            return;
        }
        float aspect = (float)Host.Screen.width / Math.Max(1, Host.Screen.height);
        maintainWidth = aspect <= FIELD_ASPECT;
        if (maintainWidth)
        {
            HalfHeight = HALF_WIDTH / aspect;
            cam.transform.position = basePosition + new Vector3(0f, (HALF_HEIGHT - HalfHeight) * adaptPosition, 0f);
        }
        else
        {
            HalfHeight = HALF_HEIGHT;
            cam.transform.position = basePosition + new Vector3((HALF_WIDTH - HalfHeight * aspect) * sideAdaptPosition, 0f, 0f);
        }
        cam.orthographicSize = HalfHeight;
        if (scaler != null)
        {
            // The interface column is the field's width in a tall window and its height in a wide one; a square
            // reference in a wide window tells the host the scene fills the window, so it draws no bars beside it.
            scaler.matchWidthOrHeight = maintainWidth ? 0f : 1f;
            scaler.referenceResolution = maintainWidth ? new Vector2(1080f, 1920f) : new Vector2(1920f, 1920f);
        }
    }
}
