using Raylib_cs;

namespace Cradlewood.Desktop.Rendering;

/// <summary>How a mesh surface is shaded: colour, optional texture, lit or not, a little shine.</summary>
public readonly record struct SurfaceMaterial(Color Color, TexturePixels? Texture = null, bool Unlit = false, float Specular = 0f)
{
    /// <summary>A plain lit colour.</summary>
    public static SurfaceMaterial Of(Color color) => new(color);

    /// <summary>True when the surface must be blended and drawn after the opaque ones.</summary>
    public bool IsTransparent => Color.A < 255;
}
