namespace Tessellon;

/// <summary>The saved content of one tray container.</summary>
public sealed class ShapeInfo
{
    public bool isAdvanceShape;
    public string? shapeName;
    public float shapeRotation;
}
