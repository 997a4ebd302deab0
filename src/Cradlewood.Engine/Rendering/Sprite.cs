using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Rendering;

/// <summary>A rectangle of a texture used as a picture by images and sprite renderers.</summary>
public sealed class Sprite : EngineObject
{
    public Sprite(Texture2D texture, string name = "Sprite", float pixelsPerUnit = 100f)
        : this(texture, new RectInt(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), pixelsPerUnit, name)
    {
    }

    public Sprite(Texture2D texture, RectInt rect, Vector2 pivot, float pixelsPerUnit = 100f, string name = "Sprite") : base(name)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
    }

    public Texture2D texture { get; }

    /// <summary>The area of the texture in pixels.</summary>
    public RectInt rect { get; }

    /// <summary>Pivot in normalised sprite units (0.5, 0.5 is the centre).</summary>
    public Vector2 pivot { get; }

    public float pixelsPerUnit { get; }

    /// <summary>
    /// Widths in texture pixels of the edges that keep their size when a sliced image stretches: left, bottom, right,
    /// top. Zero for a picture that stretches as a whole.
    /// </summary>
    public Vector4 border { get; set; }

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit);
}

/// <summary>An integer rectangle (x, y of the bottom-left corner).</summary>
public readonly record struct RectInt(int x, int y, int width, int height);
