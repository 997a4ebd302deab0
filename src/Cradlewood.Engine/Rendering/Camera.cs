using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Rendering;

/// <summary>
/// A view of the world. Left-handed, Y up, looking along its +Z. Screen points are pixels from the bottom-left
/// corner of the window; viewport points run 0..1 over the camera's rect; z of a point is its depth along the view.
/// </summary>
public sealed partial class Camera : Component
{
    public bool orthographic { get; set; }

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView { get; set; } = 60f;

    /// <summary>Half the height of the orthographic view in world units.</summary>
    public float orthographicSize { get; set; } = 5f;

    public float nearClipPlane { get; set; } = 0.3f;

    public float farClipPlane { get; set; } = 1000f;

    /// <summary>Cameras draw in rising depth: a higher depth draws over a lower one.</summary>
    public float depth { get; set; }

    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.SolidColor;

    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>The part of the window the camera draws into, in 0..1 units.</summary>
    public ViewportRect rect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>Draws into this picture instead of the window when set; screen points then refer to its pixels.</summary>
    public RenderTexture? targetTexture { get; set; }

    /// <summary>Object layers the camera draws (bit per layer).</summary>
    public int cullingMask { get; set; } = -1;

    private float? aspectValue;

    /// <summary>Width over height of the viewport unless set.</summary>
    public float aspect
    {
        get => aspectValue ?? (pixelHeight > 0 ? (float)pixelWidth / pixelHeight : 1f);
        set => aspectValue = value;
    }

    private Screen? ScreenOf => gameObject?.Host?.Screen;

    private int ScreenWidth => targetTexture?.width ?? ScreenOf?.width ?? 1280;

    private int ScreenHeight => targetTexture?.height ?? ScreenOf?.height ?? 720;

    /// <summary>The viewport in pixels.</summary>
    public ViewportRect pixelRect => new(rect.x * ScreenWidth, rect.y * ScreenHeight, rect.width * ScreenWidth, rect.height * ScreenHeight);

    public int pixelWidth => Math.Max(1, (int)MathF.Round(rect.width * ScreenWidth));

    public int pixelHeight => Math.Max(1, (int)MathF.Round(rect.height * ScreenHeight));

    /// <summary>World to camera space: +Z ahead, +X right, +Y up, no scale (row vectors: v * M).</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            var m = Matrix4x4.CreateFromQuaternion(transform.rotation) * Matrix4x4.CreateTranslation(transform.position);
            return Matrix4x4.Invert(m, out var inv) ? inv : Matrix4x4.Identity;
        }
    }

    public Matrix4x4 cameraToWorldMatrix =>
        Matrix4x4.CreateFromQuaternion(transform.rotation) * Matrix4x4.CreateTranslation(transform.position);

    /// <summary>
    /// Camera space to clip space (row vectors). After dividing by w, x and y run -1..1 across the viewport
    /// (y up) and z runs 0 at the near plane to 1 at the far plane.
    /// </summary>
    public Matrix4x4 projectionMatrix
    {
        get
        {
            float n = nearClipPlane, f = farClipPlane;
            if (orthographic)
            {
                float ys = 1f / orthographicSize;
                float xs = ys / aspect;
                return new Matrix4x4(
                    xs, 0, 0, 0,
                    0, ys, 0, 0,
                    0, 0, 1f / (f - n), 0,
                    0, 0, -n / (f - n), 1);
            }
            float y = 1f / MathF.Tan(fieldOfView * MathUtil.Deg2Rad * 0.5f);
            float x = y / aspect;
            return new Matrix4x4(
                x, 0, 0, 0,
                0, y, 0, 0,
                0, 0, f / (f - n), 1,
                0, 0, -n * f / (f - n), 0);
        }
    }

    /// <summary>Draws objects whose layer is in the culling mask.</summary>
    public bool Draws(GameObject go) => (cullingMask & (1 << (go.layer & 31))) != 0;
}
