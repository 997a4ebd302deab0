using System.Numerics;
using Raylib_cs;

namespace Cradlewood.Desktop.Rendering;

/// <summary>A camera in raylib's right-handed world: where it is, what it looks at, and how it projects.</summary>
public sealed class ViewCamera
{
    /// <summary>Eye position.</summary>
    public Vector3 Position { get; set; } = new(0, 2, 6);

    /// <summary>Point looked at.</summary>
    public Vector3 Target { get; set; } = Vector3.Zero;

    /// <summary>Up direction.</summary>
    public Vector3 Up { get; set; } = Vector3.UnitY;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Orthographic projection instead of perspective.</summary>
    public bool Orthographic { get; set; }

    /// <summary>Half the visible height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Near clip distance.</summary>
    public float Near { get; set; } = 0.05f;

    /// <summary>Far clip distance.</summary>
    public float Far { get; set; } = 500f;

    /// <summary>Clear colour, or null to draw over what is there (a second camera).</summary>
    public Color? Background { get; set; } = new Color(40, 44, 52, 255);

    /// <summary>Part of the window drawn into, in viewport units (0..1, y down).</summary>
    public Rectangle Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Clear the depth buffer before drawing (every camera but the first wants this).</summary>
    public bool ClearDepth { get; set; } = true;

    /// <summary>The raylib camera for this view.</summary>
    public Camera3D ToRaylib() => new()
    {
        Position = Position,
        Target = Target,
        Up = Up,
        FovY = Orthographic ? OrthographicSize * 2 : FieldOfView,
        Projection = Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
    };
}
