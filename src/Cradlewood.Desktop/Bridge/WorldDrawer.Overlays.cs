/*
 * Draws the lines of the scene and the texts laid over it. QueueLine builds camera-facing
 * triangles and must run between the renderer's Begin and End. DrawLabels runs after End: it
 * projects the canvas texts collected in worldTexts and the labels of the draw list to pixels,
 * then draws them with the 2D canvas. Both kinds of text share labelRuns, which is refilled for
 * each text and used up at once. The view must still be that of the same camera.
 */
using System.Numerics;
using Cradlewood.Desktop.Rendering;
using Cradlewood.Engine.Rendering;
using Raylib_cs;
using Camera = Cradlewood.Engine.Rendering.Camera;

namespace Cradlewood.Desktop.Bridge;

public sealed partial class WorldDrawer
{
    private readonly List<Cradlewood.Desktop.Rendering.TextRun> labelRuns = new();
    private readonly TextLines labelLines = new();

    /// <summary>A line as a ribbon that faces the camera, segment by segment, closed when it loops.</summary>
    private void QueueLine(LineRenderer line, Vector3 eye)
    {
        int count = line.positionCount;
        // Four points make three segments, or four when looped, where the modulo below joins point
        // 3 to point 0. With no points the count is 0 or -1 and nothing is drawn.
        int segments = line.loop ? count : count - 1;
        for (int i = 0; i < segments; i++)
        {
            Vector3 a = EngineSpace.ToRaylib(line.WorldPoint(i));
            Vector3 b = EngineSpace.ToRaylib(line.WorldPoint((i + 1) % count));
            // Width and colour are sampled by segment number, not by length: of four segments, the
            // second runs from 0.25 to 0.5 however long it is.
            var (widthA, colorA) = line.At(i / (float)Math.Max(1, segments));
            var (widthB, colorB) = line.At((i + 1) / (float)Math.Max(1, segments));
            Vector3 along = b - a;
            // The cross product is at right angles both to the segment and to the direction of the
            // eye, which turns the ribbon's flat side to the viewer.
            Vector3 side = Vector3.Cross(along, eye - (a + b) / 2);
            // Two equal points, or a segment aimed straight at the eye, give a side of almost no
            // length; normalising it could yield NaN corners.
            if (side.LengthSquared() < 1e-12f)
            {
                continue;
            }

            side = Vector3.Normalize(side);
            // A triangle takes a single colour, so each segment gets the mean of its ends: a
            // gradient shows in steps while the width tapers smoothly.
            Raylib_cs.Color color = EngineTextures.ToRaylib(Cradlewood.Engine.Rendering.Color.Lerp(colorA, colorB, 0.5f));
            Vector3 a0 = a - side * widthA / 2, a1 = a + side * widthA / 2, b0 = b - side * widthB / 2, b1 = b + side * widthB / 2;
            renderer.DrawTriangle(a0, b0, b1, color);
            renderer.DrawTriangle(a0, b1, a1, color);
        }
    }

    /// <summary>A world-space canvas text drawn flat on the screen over its projected rect.</summary>
    private void DrawWorldText(Cradlewood.Engine.UI.Text text, Camera3D cam, Rectangle viewportPixels)
    {
        text.rectTransform.GetWorldCorners(graphicCorners);
        int w = (int)viewportPixels.Width, h = (int)viewportPixels.Height;
        Vector2 bottomLeft = Raylib.GetWorldToScreenEx(EngineSpace.ToRaylib(graphicCorners[0]), cam, w, h);
        Vector2 topLeft = Raylib.GetWorldToScreenEx(EngineSpace.ToRaylib(graphicCorners[1]), cam, w, h);
        Vector2 topRight = Raylib.GetWorldToScreenEx(EngineSpace.ToRaylib(graphicCorners[2]), cam, w, h);
        // Scale from canvas units to pixels, read off the left edge: a rect 100 units high that
        // projects to 50 pixels gives 0.5, and a font size of 24 is drawn at 12. A rect that
        // projects to no height is left out.
        float pixelsPerUnit = Vector2.Distance(topLeft, bottomLeft) / MathF.Max(text.rectTransform.rect.height, 1e-4f);
        if (pixelsPerUnit <= 0f || float.IsNaN(pixelsPerUnit))
        {
            return;
        }

        // The projection was given only the viewport's size, so its origin is added here. The rect
        // is upright on the screen even if the canvas is tilted.
        var rect = new Rectangle(viewportPixels.X + topLeft.X, viewportPixels.Y + topLeft.Y, Vector2.Distance(topLeft, topRight),
            Vector2.Distance(topLeft, bottomLeft));
        EngineTextRuns.ToDraw(text.GetRuns(), pixelsPerUnit, text.DrawColor.a, true, labelRuns);
        var style = new TextStyle(text.fontSize * pixelsPerUnit, EngineTextures.ToRaylib(text.DrawColor), text.HorizontalAlign, 1f - text.VerticalAlign,
            text.horizontalOverflow == Cradlewood.Engine.UI.HorizontalWrapMode.Wrap,
            text.fontStyle is Cradlewood.Engine.UI.FontStyle.Bold or Cradlewood.Engine.UI.FontStyle.BoldAndItalic, text.lineSpacing);
        // The canvas cannot be null here, because DrawLabels returns early without one.
        canvas!.DrawText(labelRuns, rect, style);
    }

    /// <summary>3D labels drawn as screen text at their projected place and size (they always face the viewer).</summary>
    private void DrawLabels(Camera camera, Rectangle viewportPixels)
    {
        if (canvas == null)
        {
            return;
        }

        Camera3D cam = view.ToRaylib();
        int w = (int)viewportPixels.Width, h = (int)viewportPixels.Height;
        foreach (Cradlewood.Engine.UI.Text text in worldTexts)
        {
            DrawWorldText(text, cam, viewportPixels);
        }

        Vector3 forward = camera.transform.forward;
        foreach (TextMesh label in list.Texts)
        {
            Vector3 position = label.transform.position;
            // Labels at or behind the near plane are skipped, as a point behind the eye can still
            // project to a place on the screen.
            if (Vector3.Dot(position - camera.transform.position, forward) <= camera.nearClipPlane)
            {
                continue;
            }

            float worldHeight = label.LineHeight * label.transform.lossyScale.Y;
            // Projecting the position and a point one line height above it gives the font size in
            // pixels, so labels shrink with distance.
            Vector2 at = Raylib.GetWorldToScreenEx(EngineSpace.ToRaylib(position), cam, w, h);
            Vector2 top = Raylib.GetWorldToScreenEx(EngineSpace.ToRaylib(position + label.transform.up * worldHeight), cam, w, h);
            float size = Vector2.Distance(at, top);
            if (size < 1f)
            {
                continue;
            }

            // A size tag counts in the label's font units.
            EngineTextRuns.ToDraw(label.GetRuns(), size / label.EffectiveFontSize, label.color.a, true, labelRuns);
            if (labelRuns.Count == 0)
            {
                continue;
            }
            // The anchor places the block as it reads, without its markup.
            var measure = new FontMeasure(canvas.Text, size, bold: false);
            TextLayout.Layout(labelRuns, float.MaxValue, false, ref measure, labelLines);
            float lineStep = size * label.lineSpacing;
            float block = lineStep * labelLines.Count;
            // The anchor counts in rows of three from the top left. Value 5 is column 2, row 1:
            // the block moves left by its full width and up by half its height.
            int column = (int)label.anchor % 3, row = (int)label.anchor / 3;
            float width = float.MinValue;
            for (int l = 0; l < labelLines.Count; l++)
            {
                width = MathF.Max(width, labelLines[l].Width);
            }
            float left = viewportPixels.X + at.X - width * column * 0.5f;
            float topY = viewportPixels.Y + at.Y - block * row * 0.5f;
            float alignX = label.alignment switch { TextMeshAlignment.Center => 0.5f, TextMeshAlignment.Right => 1f, _ => 0f };
            var style = new TextStyle(size, EngineTextures.ToRaylib(label.color), alignX, 0f, Wrap: false, LineSpacing: label.lineSpacing / RaylibCanvasRenderer.LINE_SPACING);
            canvas.DrawText(labelRuns, new Rectangle(left, topY, width, block), style);
        }
    }
}
