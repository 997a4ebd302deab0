using System.Numerics;
using Cradlewood.Engine.Physics;

namespace Cradlewood.Engine.Rendering;

/// <summary>A ribbon through points, its width and colour mixed from start to end; drawn facing the camera.</summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] points = Array.Empty<Vector3>();

    public int positionCount
    {
        get => points.Length;
        set => Array.Resize(ref points, Math.Max(0, value));
    }

    public void SetPositions(Vector3[] list) => points = (Vector3[])list.Clone();

    public ReadOnlySpan<Vector3> Points => points;

    public float startWidth { get; set; } = 1f;

    public float endWidth { get; set; } = 1f;

    public float widthMultiplier { get; set; } = 1f;

    public Color startColor { get; set; } = Color.white;

    public Color endColor { get; set; } = Color.white;

    /// <summary>Points are world positions when set, else local to the object.</summary>
    public bool useWorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool loop { get; set; }

    public override Color color
    {
        get => startColor;
        set
        {
            startColor = value;
            endColor = value;
        }
    }

    /// <summary>The point as drawn, in world space.</summary>
    public Vector3 WorldPoint(int index) => useWorldSpace ? points[index] : transform.TransformPoint(points[index]);

    /// <summary>Width and colour at a fraction 0..1 along the line.</summary>
    public (float width, Color color) At(float t) =>
        ((startWidth + (endWidth - startWidth) * t) * widthMultiplier, Color.Lerp(startColor, endColor, t));

    public override Bounds bounds
    {
        get
        {
            if (points.Length == 0)
            {
                return new Bounds(transform.position, default);
            }
            var b = new Bounds(WorldPoint(0), default);
            for (int i = 1; i < points.Length; i++)
            {
                b.Encapsulate(WorldPoint(i));
            }
            return b;
        }
    }
}
