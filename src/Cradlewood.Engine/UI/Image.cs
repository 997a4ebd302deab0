using System.Numerics;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Engine.UI;

/// <summary>Draws a sprite (or a plain colour without one), optionally filled partway.</summary>
public sealed class Image : Graphic
{
    private float fillAmountValue = 1f;

    public Sprite? sprite;

    public ImageType type = ImageType.Simple;

    public FillMethod fillMethod = FillMethod.Radial360;

    /// <summary>Where the fill starts; see <see cref="FillOrigins"/> for each method.</summary>
    public int fillOrigin;

    public bool fillClockwise = true;

    public bool preserveAspect;

    /// <summary>Share of the image shown when the type is Filled, clamped to 0..1.</summary>
    public float fillAmount
    {
        get => fillAmountValue;
        set => fillAmountValue = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// The visible shape as a polygon in rect-normalised units (0..1 over the draw rect, origin bottom left),
    /// which are also the sprite's UVs. A whole quad unless the type is Filled; empty when nothing shows.
    /// </summary>
    public IReadOnlyList<Vector2> GetFillPolygon()
    {
        if (type != ImageType.Filled)
        {
            return ImageFill.FullQuad;
        }
        // The renderer asks every frame; the polygon only changes with the fill settings.
        if (fillPolygon == null || fillPolygonMethod != fillMethod || fillPolygonOrigin != fillOrigin
            || fillPolygonClockwise != fillClockwise || fillPolygonAmount != fillAmountValue)
        {
            // The image's own list, refilled: a bar that moves every frame makes no garbage.
            fillPolygon ??= new List<Vector2>();
            ImageFill.Polygon(fillMethod, fillOrigin, fillClockwise, fillAmountValue, fillPolygon);
            fillPolygonMethod = fillMethod;
            fillPolygonOrigin = fillOrigin;
            fillPolygonClockwise = fillClockwise;
            fillPolygonAmount = fillAmountValue;
        }
        return fillPolygon;
    }

    private List<Vector2>? fillPolygon;
    private FillMethod fillPolygonMethod;
    private int fillPolygonOrigin;
    private bool fillPolygonClockwise;
    private float fillPolygonAmount;

    /// <summary>The screen rect to draw in: the rect, shrunk to the sprite's aspect when preserveAspect is on.</summary>
    public Rect GetDrawRect()
    {
        var r = GetScreenRect();
        if (!preserveAspect || sprite == null || sprite.rect.width <= 0 || sprite.rect.height <= 0 || r.width <= 0f || r.height <= 0f)
        {
            return r;
        }
        float spriteAspect = (float)sprite.rect.width / sprite.rect.height;
        float rectAspect = r.width / r.height;
        if (spriteAspect > rectAspect)
        {
            float h = r.width / spriteAspect;
            return new Rect(r.x, r.y + (r.height - h) * 0.5f, r.width, h);
        }
        float w = r.height * spriteAspect;
        return new Rect(r.x + (r.width - w) * 0.5f, r.y, w, r.height);
    }
}
