/*
 * Queues the graphics of world-space canvases for the camera being drawn. Draw calls
 * QueueWorldCanvases between the renderer's Begin and End; images go through QueueWorldQuad as
 * textured fans, while texts are only collected in worldTexts. DrawLabels draws those texts after
 * End, so the list must stay untouched until then. The corner and point buffers are overwritten by
 * each quad, which saves allocating them anew.
 */
using System.Numerics;
using Cradlewood.Desktop.Rendering;
using Cradlewood.Engine.UI;
using Camera = Cradlewood.Engine.Rendering.Camera;
using EngineColor = Cradlewood.Engine.Rendering.Color;
using RaylibTexture = Raylib_cs.Texture2D;

namespace Cradlewood.Desktop.Bridge;

public sealed partial class WorldDrawer
{
    private readonly List<Graphic> worldGraphics = new();
    private readonly List<Text> worldTexts = new();
    private readonly Vector3[] graphicCorners = new Vector3[4];
    private Vector3[] quadPoints = new Vector3[16];
    private Vector2[] quadUvs = new Vector2[16];

    /// <summary>Images of world-space canvases as textured quads in the scene; their texts go with the 3D labels.</summary>
    private void QueueWorldCanvases(Cradlewood.Engine.Core.GameHost host, Camera camera)
    {
        worldTexts.Clear();
        UiDrawOrder.Collect(host, worldGraphics, includeWorldSpace: true);
        foreach (Graphic graphic in worldGraphics)
        {
            if (graphic.canvas is not { renderMode: RenderMode.WorldSpace } || !camera.Draws(graphic.gameObject))
            {
                continue;
            }

            EngineColor color = graphic.DrawColor;
            if (color.a <= 0.001f)
            {
                continue;
            }

            switch (graphic)
            {
                case Image image when image.GetFillPolygon() is { Count: >= 3 } polygon:
                    RaylibTexture tex = TextureCache.White;
                    var area = new Vector4(0, 0, 1, 1);
                    if (image.sprite is { } sprite)
                    {
                        tex = uploads.Get(sprite.texture);
                        float w = sprite.texture.width, h = sprite.texture.height;
                        // The pixel rect becomes a fraction of the texture: a rect 32 pixels wide
                        // at x 64 in a 128 pixel texture starts at 0.5 and is 0.25 wide.
                        area = new Vector4(sprite.rect.x / w, sprite.rect.y / h, sprite.rect.width / w, sprite.rect.height / h);
                    }
                    QueueWorldQuad(image.rectTransform, polygon, area, tex, color);
                    break;
                case RawImage raw:
                    RaylibTexture rawTex = raw.texture != null ? uploads.Get(raw.texture) : TextureCache.White;
                    Rect uv = raw.uvRect;
                    QueueWorldQuad(raw.rectTransform, Cradlewood.Engine.UI.ImageFill.FullQuad, new Vector4(uv.x, uv.y, uv.width, uv.height), rawTex, color);
                    break;
                case Text text:
                    worldTexts.Add(text);
                    break;
            }
        }
    }

    private void QueueWorldQuad(RectTransform rt, IReadOnlyList<Vector2> polygon, Vector4 area, RaylibTexture tex, EngineColor color)
    {
        rt.GetWorldCorners(graphicCorners);
        // Corner 0 is the bottom left, 1 the top left and 3 the bottom right. A polygon point is a
        // fraction along these two edges, so (0.5, 1) lands in the middle of the top edge however
        // the canvas is turned.
        Vector3 origin = graphicCorners[0], across = graphicCorners[3] - origin, up = graphicCorners[1] - origin;
        int count = polygon.Count;
        if (quadPoints.Length < count)
        {
            // Old points need no copying, as the loop below fills each one in use. From 16 places,
            // 20 points grow the buffer to 32 and 40 points to 40.
            quadPoints = new Vector3[Math.Max(count, quadPoints.Length * 2)];
            quadUvs = new Vector2[quadPoints.Length];
        }
        for (int i = 0; i < count; i++)
        {
            Vector2 p = polygon[i];
            quadPoints[i] = EngineSpace.ToRaylib(origin + across * p.X + up * p.Y);
            // The area counts v from the bottom and the result from the top: with area y 0.5 and
            // height 0.5, the bottom edge gets 0.5 and the top edge 0.
            quadUvs[i] = new Vector2(area.X + p.X * area.Z, 1f - (area.Y + p.Y * area.W));
        }
        // The renderer copies the corners, so the buffers serve the next quad.
        renderer.DrawFan(quadPoints.AsSpan(0, count), quadUvs.AsSpan(0, count), EngineTextures.ToRaylib(color), tex);
    }
}
