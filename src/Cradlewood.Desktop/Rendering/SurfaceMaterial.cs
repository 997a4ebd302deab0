using System.Numerics;
using Raylib_cs;

namespace Cradlewood.Desktop.Rendering;

/// <summary>How a mesh surface is shaded: colour, optional texture, lit or not, a little shine, glow and texture placement.</summary>
public readonly record struct SurfaceMaterial(Color Color, TexturePixels? Texture = null, bool Unlit = false, float Specular = 0f)
{
    /// <summary>An already uploaded texture, used instead of <see cref="Texture"/> when set.</summary>
    public Texture2D? GpuTexture { get; init; }

    /// <summary>Light the surface gives off itself, added after lighting.</summary>
    public Vector3 Emission { get; init; }

    /// <summary>Texture coordinates are multiplied by this...</summary>
    public Vector2 UvScale { get; init; } = Vector2.One;

    /// <summary>...and moved by this.</summary>
    public Vector2 UvOffset { get; init; }

    /// <summary>The mesh counts v from the bottom (the engine's way) while the GPU copy has its top row first.</summary>
    public bool FlipV { get; init; }

    /// <summary>Blend even when the colour is opaque (the material says it is transparent).</summary>
    public bool Blend { get; init; }

    /// <summary>How many smudge blotches fit in one world unit.</summary>
    public const float DIRT_SPOTS_PER_UNIT = 14f;

    /// <summary>How much of the surface is smudged with dirt, 0 (clean) to 1.</summary>
    public float Dirt { get; init; }

    /// <summary>A plain lit colour.</summary>
    public static SurfaceMaterial Of(Color color) => new(color);

    /// <summary>True when the surface must be blended and drawn after the opaque ones.</summary>
    public bool IsTransparent => Blend || Color.A < 255;
}
