using System.Numerics;
using Raylib_cs;

namespace Cradlewood.Desktop.Rendering;

public sealed unsafe partial class RaylibRenderer3D
{
    private enum AfterKind
    {
        Billboard,
        Triangle,
        Line,
        Fan,
    }

    /// <summary>One thing drawn after the meshes; a fan's corners are <c>[First, First + Count)</c> of the shared vertex list.</summary>
    private struct AfterItem
    {
        public AfterKind Kind;
        public Vector3 A;
        public Vector3 B;
        public Vector3 C;
        public float Size;
        public float Rotation;
        public Color Color;
        public Texture2D Texture;
        public int First;
        public int Count;
    }

    // Plain structs in reused lists: billboards and ribbons come by the hundred every frame.
    private readonly List<AfterItem> afterPass = new();
    private readonly List<(Vector3 Point, Vector2 Uv)> fanCorners = new();

    /// <summary>Queues a camera-facing square drawn with an uploaded texture.</summary>
    public void DrawBillboard(Vector3 position, float size, float rotationDegrees, Color color, Texture2D tex) =>
        afterPass.Add(new AfterItem { Kind = AfterKind.Billboard, A = position, Size = size, Rotation = rotationDegrees, Color = color, Texture = tex });

    /// <summary>Queues a camera-facing square (a particle), drawn after the meshes.</summary>
    public void DrawBillboard(Vector3 position, float size, float rotationDegrees, Color color, TexturePixels? texture) =>
        DrawBillboard(position, size, rotationDegrees, color, texture is { } t ? textures.Get(t) : TextureCache.White);

    /// <summary>Queues a textured fan around its first point in 3D (an interface image in the world), drawn after the meshes.</summary>
    public void DrawFan(Vector3[] points, Vector2[] uvs, Color tint, Texture2D tex) => DrawFan(points.AsSpan(), uvs.AsSpan(), tint, tex);

    /// <summary>Queues a textured fan; the corners are copied, so the caller may reuse its buffers.</summary>
    public void DrawFan(ReadOnlySpan<Vector3> points, ReadOnlySpan<Vector2> uvs, Color tint, Texture2D tex)
    {
        if (points.Length < 3 || uvs.Length < points.Length)
        {
            return;
        }

        int first = fanCorners.Count;
        for (int i = 0; i < points.Length; i++)
        {
            fanCorners.Add((points[i], uvs[i]));
        }
        afterPass.Add(new AfterItem { Kind = AfterKind.Fan, Color = tint, Texture = tex, First = first, Count = points.Length });
    }

    /// <summary>Queues a flat-coloured triangle, drawn after the meshes.</summary>
    public void DrawTriangle(Vector3 a, Vector3 b, Vector3 c, Color color) =>
        afterPass.Add(new AfterItem { Kind = AfterKind.Triangle, A = a, B = b, C = c, Color = color });

    /// <summary>Queues a 3D line, drawn after the meshes.</summary>
    public void DrawLine(Vector3 from, Vector3 to, Color color) =>
        afterPass.Add(new AfterItem { Kind = AfterKind.Line, A = from, B = to, Color = color });

    private void ClearAfterPass()
    {
        afterPass.Clear();
        fanCorners.Clear();
    }

    private void DrawAfterPass(Camera3D cam)
    {
        foreach (AfterItem item in afterPass)
        {
            switch (item.Kind)
            {
                case AfterKind.Billboard:
                    Texture2D tex = item.Texture;
                    Raylib.DrawBillboardPro(cam, tex, new Rectangle(0, 0, tex.Width, tex.Height), item.A, cam.Up,
                        new Vector2(item.Size, item.Size), new Vector2(item.Size / 2, item.Size / 2), item.Rotation, item.Color);
                    break;
                case AfterKind.Triangle:
                    Raylib.DrawTriangle3D(item.A, item.B, item.C, item.Color);
                    break;
                case AfterKind.Line:
                    Raylib.DrawLine3D(item.A, item.B, item.Color);
                    break;
                case AfterKind.Fan:
                    DrawFanNow(item);
                    break;
            }
        }
    }

    private void DrawFanNow(in AfterItem item)
    {
        // Quads with a repeated corner, as in 2D: rlgl keeps the texture only for quads.
        Rlgl.SetTexture(item.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(item.Color.R, item.Color.G, item.Color.B, item.Color.A);
        for (int i = 1; i + 1 < item.Count; i++)
        {
            FanCorner(item.First);
            FanCorner(item.First + i);
            FanCorner(item.First + i + 1);
            FanCorner(item.First + i + 1);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void FanCorner(int index)
    {
        (Vector3 p, Vector2 uv) = fanCorners[index];
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
