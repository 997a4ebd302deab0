using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Engine.UI;

/// <summary>Something drawn on a canvas: a colour, a rect, and whether it catches the pointer.</summary>
public abstract class Graphic : Component, IColorTarget
{
    Color IColorTarget.color { get => color; set => color = value; }

    public Color color = Color.white;

    /// <summary>Hit by the pointer (and so blocks what lies under it).</summary>
    public bool raycastTarget = true;

    public RectTransform rectTransform => transform as RectTransform ?? gameObject.ReplaceTransform<RectTransform>();

    public Canvas? canvas => rectTransform.rootCanvas;

    protected override void Awake() => _ = rectTransform;

    /// <summary>The colour's alpha times the alphas of the canvas groups above.</summary>
    public float EffectiveAlpha => color.a * CanvasGroup.EffectiveAlpha(gameObject);

    /// <summary>
    /// The colour to draw with: the colour times the state tint of a control on the same object that targets
    /// this graphic, with the canvas groups' alpha applied.
    /// </summary>
    public Color DrawColor
    {
        get
        {
            var c = color;
            var control = gameObject.GetComponent<Selectable>();
            if (control != null && ReferenceEquals(control.targetGraphic, this))
            {
                c *= control.CurrentTint;
            }
            return c.WithAlpha(c.a * CanvasGroup.EffectiveAlpha(gameObject));
        }
    }

    public Rect GetScreenRect() => rectTransform.GetScreenRect();

    /// <summary>The screen area it may draw in: the overlap of the enabled RectMask2D rects above; false when unclipped.</summary>
    public bool TryGetClipRect(out Rect clip)
    {
        clip = default;
        bool any = false;
        for (var t = transform.parent; t != null; t = t.parent)
        {
            var mask = t.gameObject.GetComponent<RectMask2D>();
            if (mask != null && mask.enabled && t is RectTransform rt)
            {
                var r = rt.GetScreenRect();
                clip = any ? clip.Intersect(r) : r;
                any = true;
            }
        }
        return any;
    }


    /// <summary>Whether the pointer at a screen point hits this graphic (inside its rect and its clip).</summary>
    public virtual bool Raycast(System.Numerics.Vector2 screenPoint)
    {
        if (!GetScreenRect().Contains(screenPoint))
        {
            return false;
        }
        return !TryGetClipRect(out var clip) || clip.Contains(screenPoint);
    }

    public void SetAlpha(float a) => color = color.WithAlpha(a);
}
