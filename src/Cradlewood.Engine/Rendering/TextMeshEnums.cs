namespace Cradlewood.Engine.Rendering;

/// <summary>Which point of a 3D label sits at its object's position.</summary>
public enum TextMeshAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>How the lines of a 3D label line up with each other.</summary>
public enum TextMeshAlignment
{
    Left,
    Center,
    Right,
}
