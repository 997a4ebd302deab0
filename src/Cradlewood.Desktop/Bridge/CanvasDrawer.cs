/*
 * Draws one frame of the engine's screen-space UI into the game's area of the window. Draw stores
 * that area, collects the graphics in drawing order and, for each visible one, sets its clip,
 * paints its shadow and outline copies, then the graphic itself. DrawGraphic picks the image, raw
 * image or text routine by type. Engine coordinates have y up, so the shapes go through ToWindow,
 * which relies on the area Draw stored.
 */
using System.Numerics;
using Cradlewood.Desktop.Rendering;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;
using Rectangle = Raylib_cs.Rectangle;
using EngineColor = Cradlewood.Engine.Rendering.Color;

namespace Cradlewood.Desktop.Bridge;

/// <summary>Draws the engine's screen-space canvases from its own data, back to front, over the 3D views.</summary>
public sealed partial class CanvasDrawer
{
    private readonly RaylibCanvasRenderer canvas;
    private readonly TextureCache textures;
    private readonly EngineTextureUploads uploads;
    private readonly List<Graphic> graphics = new();
    /// <summary>
    /// Scratch space that GetWorldCorners refills per graphic. The drawing code reads index 0 as
    /// the origin, 1 as the end of the up edge and 3 as the end of the across edge.
    /// </summary>
    private readonly Vector3[] corners = new Vector3[4];
    private readonly List<Shadow> effects = new();
    // An outline is its effect distance mirrored into the four diagonals.
    private static readonly Vector2[] outlineSigns = { new(1, 1), new(-1, 1), new(1, -1), new(-1, -1) };
    private Rectangle area;

    /// <summary>Draws with the host's 2D renderer.</summary>
    public CanvasDrawer(RaylibCanvasRenderer canvas, TextureCache textures)
    {
        this.canvas = canvas;
        this.textures = textures;
        uploads = new EngineTextureUploads(textures);
    }

    /// <summary>Graphics drawn in the last frame.</summary>
    public int LastCount { get; private set; }

    /// <summary>Draws every visible graphic of every enabled screen-space canvas into the game's area of the window.</summary>
    public void Draw(GameHost host, Rectangle gameArea)
    {
        area = gameArea;
        canvas.BeginClip(area);
        UiDrawOrder.Collect(host, graphics);
        LastCount = 0;
        foreach (Graphic graphic in graphics)
        {
            float alpha = graphic.DrawColor.a;
            // A graphic this faint is skipped together with its effects, even those that don't use
            // its alpha, and isn't counted.
            if (alpha <= 0.001f)
            {
                continue;
            }

            bool clipped = graphic.TryGetClipRect(out Rect clip);
            if (clipped)
            {
                Rectangle window = Intersect(ToWindow(clip), area);
                // Skipping here is possible without restoring anything, because the graphic's own
                // clip has not been set yet.
                if (window.Width <= 0 || window.Height <= 0)
                {
                    continue;
                }

                canvas.BeginClip(window);
            }
            float scale = graphic.canvas?.scaleFactor ?? 1f;
            graphic.GetComponents(effects);
            foreach (Shadow effect in effects)
            {
                if (!effect.enabled)
                {
                    continue;
                }

                EngineColor tint = effect.effectColor;
                if (effect.useGraphicAlpha)
                {
                    // The alphas multiply: an effect at 0.5 on a graphic at 0.5 is drawn at 0.25.
                    tint = tint.WithAlpha(tint.a * alpha);
                }

                if (effect is Outline)
                {
                    foreach (Vector2 sign in outlineSigns)
                    {
                        // With distance (2, -2), sign (-1, 1) and scale 1.5 the copy is shifted by
                        // (-3, -3).
                        DrawGraphic(graphic, tint, effect.effectDistance * sign * scale, scale, isEffect: true);
                    }
                }
                else
                {
                    DrawGraphic(graphic, tint, effect.effectDistance * scale, scale, isEffect: true);
                }
            }
            // Comes after the effects so that it covers them.
            DrawGraphic(graphic, graphic.DrawColor, Vector2.Zero, scale, isEffect: false);
            if (clipped)
            {
                // Without this, the next unclipped graphic would be cut to this one's window.
                canvas.BeginClip(area);
            }

            LastCount++;
        }
        effects.Clear();
        DrawCaret(host);
        canvas.EndClip();
    }

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        // Rectangles that don't meet give zero size, not a negative one: x spans 0 to 100 and 150
        // to 200 yield width 0.
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Width, b.X + b.Width), y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    private void DrawGraphic(Graphic graphic, EngineColor color, Vector2 offset, float scale, bool isEffect)
    {
        // Other graphic types draw nothing here, yet Draw still counts them.
        switch (graphic)
        {
            case Image image:
                DrawImage(image, color, offset, scale);
                break;
            case RawImage raw:
                DrawRaw(raw, color, offset);
                break;
            case Text text:
                DrawLabel(text, color, offset, scale, isEffect);
                break;
        }
    }

    /// <summary>An engine rect (pixels, y up) as a window rectangle (y down).</summary>
    private Rectangle ToWindow(Rect r) => new(area.X + r.x, area.Y + area.Height - r.y - r.height, r.width, r.height);

    /// <summary>
    /// With the area at y 40 and 720 high, engine y 100 becomes 660.
    /// </summary>
    private Vector2 ToWindow(Vector2 engine) => new(area.X + engine.X, area.Y + area.Height - engine.Y);
}
