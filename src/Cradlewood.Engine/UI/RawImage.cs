using Cradlewood.Engine.Rendering;

namespace Cradlewood.Engine.UI;

/// <summary>Draws a whole texture (or a part of it given by uvRect) into its rect.</summary>
public sealed class RawImage : Graphic
{
    public Texture2D? texture;

    /// <summary>The part of the texture to show, in 0..1 texture units.</summary>
    public Rect uvRect = new(0f, 0f, 1f, 1f);
}
