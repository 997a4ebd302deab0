using System.Numerics;
using Raylib_cs;

namespace Cradlewood.Desktop.Rendering;

/// <summary>Draws the 2D overlay in window pixels: images with fills, text, lines, quads and sorted sprites.</summary>
public sealed partial class RaylibCanvasRenderer
{
    private readonly TextureCache textures;
    private readonly List<(int Order, int Sequence, Action Draw)> sprites = new();
    private readonly List<Vector2> radialFan = new();

    /// <summary>Uses the given caches for textures and fonts.</summary>
    public RaylibCanvasRenderer(TextureCache textures, FontCache fonts)
    {
        this.textures = textures;
        Fonts = fonts;
        Text = new FontText(fonts);
    }

    /// <summary>The fonts text is drawn with.</summary>
    public FontCache Fonts { get; }

    /// <summary>A plain coloured rectangle.</summary>
    public void FillRect(Rectangle rect, Color color) => Raylib.DrawRectangleRec(rect, color);

    /// <summary>A rectangle with rounded corners (roundness 0..1 of the shorter side).</summary>
    public void FillRoundedRect(Rectangle rect, float roundness, Color color) =>
        Raylib.DrawRectangleRounded(rect, Math.Clamp(roundness, 0f, 1f), 12, color);

    /// <summary>An image: texture (or white) tinted, optionally filled, rotated about its centre in degrees.</summary>
    public void DrawImage(Rectangle rect, Color tint, TexturePixels? texture, ImageFill fill, float rotation = 0f, Rectangle? uvSource = null)
    {
        Texture2D tex = texture is { } t ? textures.Get(t) : TextureCache.White;
        Rectangle uv = uvSource ?? new Rectangle(0, 0, 1, 1);
        if (fill.Kind == FillKind.Radial360)
        {
            DrawRadial(rect, tint, tex, uv, fill);
            return;
        }
        Rectangle part = FillGeometry.Linear(fill);
        if (part.Width <= 0 || part.Height <= 0)
        {
            return;
        }

        var dest = new Rectangle(rect.X + part.X * rect.Width, rect.Y + part.Y * rect.Height, part.Width * rect.Width, part.Height * rect.Height);
        var source = new Rectangle(
            (uv.X + part.X * uv.Width) * tex.Width, (uv.Y + part.Y * uv.Height) * tex.Height,
            part.Width * uv.Width * tex.Width, part.Height * uv.Height * tex.Height);
        if (rotation == 0f)
        {
            Raylib.DrawTexturePro(tex, source, dest, Vector2.Zero, 0f, tint);
            return;
        }
        // Rotation turns about the image's centre, so the destination is placed by its centre.
        var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        var origin = new Vector2(centre.X - dest.X, centre.Y - dest.Y);
        Raylib.DrawTexturePro(tex, source, new Rectangle(centre.X, centre.Y, dest.Width, dest.Height), origin, rotation, tint);
    }

    private void DrawRadial(Rectangle rect, Color tint, Texture2D tex, Rectangle uv, ImageFill fill)
    {
        FillGeometry.Radial(fill, radialFan);
        Span<Vector2> points = stackalloc Vector2[radialFan.Count];
        Span<Vector2> uvs = stackalloc Vector2[radialFan.Count];
        for (int i = 0; i < radialFan.Count; i++)
        {
            Vector2 p = radialFan[i];
            points[i] = new Vector2(rect.X + p.X * rect.Width, rect.Y + p.Y * rect.Height);
            uvs[i] = new Vector2(uv.X + p.X * uv.Width, uv.Y + p.Y * uv.Height);
        }
        DrawFan(points, uvs, tint, tex);
    }

    /// <summary>A polygon drawn as a fan around its first point (a convex shape, or a pie with its centre first).</summary>
    public static void DrawFan(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color tint, Texture2D tex)
    {
        if (points.Length < 3 || uvs.Length < points.Length)
        {
            return;
        }
        // Each fan triangle goes out as a quad with a repeated corner: rlgl keeps the texture only for quads.
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 1; i + 1 < points.Length; i++)
        {
            Vertex(points[0], uvs[0]);
            Vertex(points[i], uvs[i]);
            Vertex(points[i + 1], uvs[i + 1]);
            Vertex(points[i + 1], uvs[i + 1]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 point, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(point.X, point.Y);
    }

    /// <summary>A line of the given thickness.</summary>
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Raylib.DrawLineEx(from, to, thickness, color);

    /// <summary>A square-ish quad about its centre (a 2D particle).</summary>
    public void DrawQuad(Vector2 centre, Vector2 size, float rotation, Color color, TexturePixels? texture)
    {
        Texture2D tex = texture is { } t ? textures.Get(t) : TextureCache.White;
        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), new Rectangle(centre.X, centre.Y, size.X, size.Y),
            size / 2, rotation, color);
    }

    /// <summary>Queues a sprite; <see cref="FlushSprites"/> draws them by sorting order, ties in the order queued.</summary>
    public void QueueSprite(int sortingOrder, Rectangle rect, Color tint, TexturePixels? texture, float rotation = 0f, bool flipX = false)
    {
        Rectangle uv = flipX ? new Rectangle(0, 0, -1, 1) : new Rectangle(0, 0, 1, 1);
        sprites.Add((sortingOrder, sprites.Count, () => DrawImage(rect, tint, texture, ImageFill.Full, rotation, uv)));
    }

    /// <summary>Draws the queued sprites, lowest order first.</summary>
    public void FlushSprites()
    {
        sprites.Sort((a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence));
        foreach (var sprite in sprites)
        {
            sprite.Draw();
        }

        sprites.Clear();
    }

    /// <summary>Clips what follows to a rectangle (scroll views, masks) until <see cref="EndClip"/>.</summary>
    public void BeginClip(Rectangle rect) => Raylib.BeginScissorMode((int)rect.X, (int)rect.Y, (int)MathF.Ceiling(rect.Width), (int)MathF.Ceiling(rect.Height));

    /// <summary>Ends clipping.</summary>
    public void EndClip() => Raylib.EndScissorMode();
}
