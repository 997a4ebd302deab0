using System.Numerics;
using Cradlewood.Desktop.Rendering;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;
using RaylibTexture = Raylib_cs.Texture2D;
using EngineColor = Cradlewood.Engine.Rendering.Color;

namespace Cradlewood.Desktop.Bridge;

public sealed partial class CanvasDrawer
{
    private readonly List<SliceCell> cells = new(9);
    private readonly List<Cradlewood.Desktop.Rendering.TextRun> drawRuns = new();
    private Vector2[] fanPoints = new Vector2[16];
    private Vector2[] fanUvs = new Vector2[16];

    private void DrawImage(Image image, EngineColor color, Vector2 offset, float scale)
    {
        if (image.type == ImageType.Sliced && image.sprite is { border: var border } slicedSprite && border != Vector4.Zero
            && MathF.Abs(image.rectTransform.ScreenRotation % 360f) <= 0.01f)
        {
            DrawSliced(image, slicedSprite, color, offset, scale);
            return;
        }
        IReadOnlyList<Vector2> polygon = image.GetFillPolygon();
        if (polygon.Count < 3)
        {
            return;
        }

        RaylibTexture tex = TextureCache.White;
        // Sprite area in texture units with v up, as the polygon's own units are.
        Vector4 area = new(0, 0, 1, 1);
        if (image.sprite is { } sprite)
        {
            tex = uploads.Get(sprite.texture);
            float w = sprite.texture.width, h = sprite.texture.height;
            area = new Vector4(sprite.rect.x / w, sprite.rect.y / h, sprite.rect.width / w, sprite.rect.height / h);
        }
        DrawQuadShape(image.rectTransform, image.GetDrawRect(), polygon, area, tex, color, offset, image.preserveAspect);
    }

    /// <summary>Nine quads: corners at the sprite's own edge size (times the canvas scale), edges and middle stretched.</summary>
    private void DrawSliced(Image image, Sprite sprite, EngineColor color, Vector2 offset, float scale)
    {
        var r = image.GetScreenRect();
        var tex = uploads.Get(sprite.texture);
        float w = sprite.texture.width, h = sprite.texture.height;
        var area = new Vector4(sprite.rect.x / w, sprite.rect.y / h, sprite.rect.width / w, sprite.rect.height / h);
        NineSlice.Cells(new Vector4(r.x + offset.X, r.y + offset.Y, r.width, r.height), sprite.border, scale, area,
            new Vector2(sprite.rect.width, sprite.rect.height), cells);
        var tint = EngineTextures.ToRaylib(color);
        Span<Vector2> points = stackalloc Vector2[4];
        Span<Vector2> uvs = stackalloc Vector2[4];
        foreach (var cell in cells)
        {
            var s = cell.Screen;
            var uv = cell.Uv;
            points[0] = ToWindow(new Vector2(s.X, s.Y));
            points[1] = ToWindow(new Vector2(s.Z, s.Y));
            points[2] = ToWindow(new Vector2(s.Z, s.W));
            points[3] = ToWindow(new Vector2(s.X, s.W));
            // The GPU copy has its top row first, so v turns over.
            uvs[0] = new Vector2(uv.X, 1f - uv.Y);
            uvs[1] = new Vector2(uv.Z, 1f - uv.Y);
            uvs[2] = new Vector2(uv.Z, 1f - uv.W);
            uvs[3] = new Vector2(uv.X, 1f - uv.W);
            RaylibCanvasRenderer.DrawFan(points, uvs, tint, tex);
        }
    }

    private void DrawRaw(RawImage raw, EngineColor color, Vector2 offset)
    {
        RaylibTexture tex = raw.texture != null ? uploads.Get(raw.texture) : TextureCache.White;
        Rect uv = raw.uvRect;
        DrawQuadShape(raw.rectTransform, raw.GetScreenRect(), Cradlewood.Engine.UI.ImageFill.FullQuad, new Vector4(uv.x, uv.y, uv.width, uv.height), tex, color,
            offset, keepDrawRect: false);
    }

    /// <summary>
    /// Maps a polygon in unit coordinates of the rect onto the screen: through the rect's real corners, so rotation
    /// and scale come along, or through the axis-aligned draw rect when the image keeps its aspect unrotated.
    /// </summary>
    private void DrawQuadShape(RectTransform rt, Rect drawRect, IReadOnlyList<Vector2> polygon, Vector4 area, RaylibTexture tex,
        EngineColor color, Vector2 offset, bool keepDrawRect)
    {
        rt.GetWorldCorners(corners);
        bool rotated = MathF.Abs(rt.ScreenRotation % 360f) > 0.01f;
        Vector2 origin, across, up;
        if (rotated || !keepDrawRect)
        {
            origin = new Vector2(corners[0].X, corners[0].Y);
            across = new Vector2(corners[3].X, corners[3].Y) - origin;
            up = new Vector2(corners[1].X, corners[1].Y) - origin;
        }
        else
        {
            origin = new Vector2(drawRect.x, drawRect.y);
            across = new Vector2(drawRect.width, 0);
            up = new Vector2(0, drawRect.height);
        }
        int count = polygon.Count;
        if (fanPoints.Length < count)
        {
            fanPoints = new Vector2[Math.Max(count, fanPoints.Length * 2)];
            fanUvs = new Vector2[fanPoints.Length];
        }
        for (int i = 0; i < count; i++)
        {
            Vector2 p = polygon[i];
            fanPoints[i] = ToWindow(origin + across * p.X + up * p.Y + offset);
            // The GPU copy has its top row first, so v turns over.
            fanUvs[i] = new Vector2(area.X + p.X * area.Z, 1f - (area.Y + p.Y * area.W));
        }
        RaylibCanvasRenderer.DrawFan(fanPoints.AsSpan(0, count), fanUvs.AsSpan(0, count), EngineTextures.ToRaylib(color), tex);
    }

    private void DrawLabel(Text text, EngineColor color, Vector2 offset, float scale, bool isEffect)
    {
        IReadOnlyList<Cradlewood.Engine.Rendering.TextRun> engineRuns = text.GetRuns();
        if (engineRuns.Count == 0)
        {
            return;
        }

        // An outline or shadow copy takes the effect colour for every run.
        EngineTextRuns.ToDraw(engineRuns, scale, color.a, !isEffect, drawRuns);
        var runs = drawRuns;
        Rect r = text.GetScreenRect();
        float rotation = text.rectTransform.ScreenRotation % 360f;
        if (MathF.Abs(rotation) > 0.01f)
        {
            // The screen rect of a turned text is its bounding box; lay it out in its own, unturned size.
            text.rectTransform.GetWorldCorners(corners);
            float w = Vector2.Distance(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[3].X, corners[3].Y));
            float h = Vector2.Distance(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[1].X, corners[1].Y));
            var centre = new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
            r = new Rect(centre.X - w / 2, centre.Y - h / 2, w, h);
        }
        var style = new TextStyle(
            Size: text.fontSize * scale,
            Color: EngineTextures.ToRaylib(color),
            AlignX: text.HorizontalAlign,
            AlignY: 1f - text.VerticalAlign,
            Wrap: text.horizontalOverflow == HorizontalWrapMode.Wrap,
            Bold: text.fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic,
            LineSpacing: text.lineSpacing,
            Truncate: text.verticalOverflow == VerticalWrapMode.Truncate,
            BestFitMin: text.resizeTextForBestFit ? text.resizeTextMinSize * scale : 0f,
            BestFitMax: text.resizeTextForBestFit ? text.resizeTextMaxSize * scale : 0f);
        var rect = ToWindow(r with { x = r.x + offset.X, y = r.y + offset.Y });
        // The engine turns counter-clockwise with y up; on the y-down screen that is a negative angle.
        canvas.DrawText(runs, rect, style, -rotation);
    }
}
