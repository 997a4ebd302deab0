namespace Tessellon;

/// <summary>A shape drawn into the tray: its template, block tag, turn and whether it still fits.</summary>
public sealed class TrayShapeP
{
    public TrayShapeP(BlockShapeTemplateP template, string spriteTag, bool isAdvanceShape, float rotation)
    {
        Template = template;
        this.spriteTag = spriteTag;
        this.isAdvanceShape = isAdvanceShape;
        Rotation = rotation;
    }

    public BlockShapeTemplateP Template { get; }

    public string Name => Template.Name;

    public string spriteTag;
    public bool isAdvanceShape;

    /// <summary>Opacity 1 when the shape fits somewhere, 0.5 when it does not.</summary>
    public float opacity = 1f;

    private float rotation;

    /// <summary>Screen-axis rotation in degrees, counter-clockwise, kept within [0, 360).</summary>
    public float Rotation
    {
        get => rotation;
        set => rotation = ((value % 360f) + 360f) % 360f;
    }

    public ShapeFootprintP Footprint => Template.GetFootprint(Rotation);

    /// <summary>The quarter turn a quick tap gives: clockwise on screen.</summary>
    public void TurnClockwise() => Rotation -= 90f;
}
