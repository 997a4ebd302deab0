using System.Runtime.CompilerServices;
using Cradlewood.Desktop.Rendering;
using Cradlewood.Engine.Rendering;
using RaylibTexture = Raylib_cs.Texture2D;

namespace Cradlewood.Desktop.Bridge;

/// <summary>A drawer's way to the GPU copies of engine textures, with one pixel reader per texture made on first use.</summary>
public sealed class EngineTextureUploads
{
    private readonly TextureCache cache;
    // The cache asks for pixels only when a version changed; a reader made per call would be garbage every frame.
    private readonly ConditionalWeakTable<Texture2D, Func<byte[]>> readers = new();

    /// <summary>Uploads through <paramref name="cache"/>.</summary>
    public EngineTextureUploads(TextureCache cache) => this.cache = cache;

    /// <summary>The GPU copy of a texture, uploaded again when its version changes.</summary>
    public RaylibTexture Get(Texture2D texture) =>
        cache.Get(texture, texture.Version, texture.width, texture.height, texture.filterMode == FilterMode.Bilinear,
            readers.GetValue(texture, static t => () => EngineTextures.TopDown(t)));
}
