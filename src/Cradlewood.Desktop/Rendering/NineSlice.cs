using System.Numerics;

namespace Cradlewood.Desktop.Rendering;

/// <summary>One of the nine parts of a sliced image: where it goes and which part of the sprite it shows.</summary>
/// <param name="Screen">x0, y0, x1, y1 in screen units (y up).</param>
/// <param name="Uv">u0, v0, u1, v1 in texture units (v up).</param>
public readonly record struct SliceCell(Vector4 Screen, Vector4 Uv);

/// <summary>
/// Cuts a sliced image into nine cells: the corners keep the sprite's edge size on screen, the edges stretch along
/// one axis and the middle along both. Edges wider than the image shrink together so they meet in the middle.
/// </summary>
public static class NineSlice
{
    /// <param name="rect">x, y, width, height on screen (y up).</param>
    /// <param name="border">left, bottom, right, top edge widths in sprite pixels.</param>
    /// <param name="scale">screen units per sprite pixel.</param>
    /// <param name="uvArea">the sprite's area of the texture: u, v, width, height.</param>
    /// <param name="pixels">the sprite's size in pixels.</param>
    public static List<SliceCell> Cells(Vector4 rect, Vector4 border, float scale, Vector4 uvArea, Vector2 pixels)
    {
        var cells = new List<SliceCell>(9);
        Cells(rect, border, scale, uvArea, pixels, cells);
        return cells;
    }

    /// <summary>The cells into <paramref name="cells"/>, which is cleared first (reused from frame to frame).</summary>
    public static void Cells(Vector4 rect, Vector4 border, float scale, Vector4 uvArea, Vector2 pixels, List<SliceCell> cells)
    {
        cells.Clear();
        float w = rect.Z, h = rect.W;
        float left = border.X * scale, bottom = border.Y * scale, right = border.Z * scale, top = border.W * scale;
        float fx = left + right > w && left + right > 0f ? w / (left + right) : 1f;
        float fy = bottom + top > h && bottom + top > 0f ? h / (bottom + top) : 1f;
        left *= fx;
        right *= fx;
        bottom *= fy;
        top *= fy;
        ReadOnlySpan<float> xs = stackalloc float[] { rect.X, rect.X + left, rect.X + w - right, rect.X + w };
        ReadOnlySpan<float> ys = stackalloc float[] { rect.Y, rect.Y + bottom, rect.Y + h - top, rect.Y + h };
        // The texture's cuts sit at the edges' share of the sprite, shrunk alike when the image is too small.
        ReadOnlySpan<float> us = stackalloc float[] { uvArea.X, uvArea.X + uvArea.Z * border.X * fx / pixels.X, uvArea.X + uvArea.Z * (1f - border.Z * fx / pixels.X), uvArea.X + uvArea.Z };
        ReadOnlySpan<float> vs = stackalloc float[] { uvArea.Y, uvArea.Y + uvArea.W * border.Y * fy / pixels.Y, uvArea.Y + uvArea.W * (1f - border.W * fy / pixels.Y), uvArea.Y + uvArea.W };
        for (int j = 0; j < 3; j++)
        {
            for (int i = 0; i < 3; i++)
            {
                if (xs[i + 1] - xs[i] <= 0f || ys[j + 1] - ys[j] <= 0f)
                {
                    continue;
                }
                cells.Add(new SliceCell(new Vector4(xs[i], ys[j], xs[i + 1], ys[j + 1]), new Vector4(us[i], vs[j], us[i + 1], vs[j + 1])));
            }
        }
    }
}
