namespace Cradlewood.Desktop.Rendering;

/// <summary>A texture as RGBA bytes (row 0 at the top) with the identity and version the cache keys on.</summary>
/// <param name="Key">The object that owns the pixels; the GPU copy lives as long as this key is drawn.</param>
/// <param name="Version">Changes whenever the pixels change, so the cache uploads them again.</param>
/// <param name="Width">Width in pixels.</param>
/// <param name="Height">Height in pixels.</param>
/// <param name="Rgba">Width x height x 4 bytes.</param>
/// <param name="Smooth">Bilinear filtering; false keeps pixel art crisp.</param>
public readonly record struct TexturePixels(object Key, int Version, int Width, int Height, byte[] Rgba, bool Smooth = true);
