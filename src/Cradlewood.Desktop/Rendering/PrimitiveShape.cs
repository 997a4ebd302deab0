namespace Cradlewood.Desktop.Rendering;

/// <summary>The built-in meshes, sized like the usual engine primitives (unit cube, unit-diameter sphere, 10 x 10 plane).</summary>
public enum PrimitiveShape
{
    /// <summary>1 x 1 x 1 box centred on the origin.</summary>
    Cube,
    /// <summary>Sphere of diameter 1.</summary>
    Sphere,
    /// <summary>Cylinder of diameter 1 and height 2.</summary>
    Cylinder,
    /// <summary>Capsule of diameter 1 and height 2.</summary>
    Capsule,
    /// <summary>10 x 10 plane in XZ facing +Y.</summary>
    Plane,
    /// <summary>1 x 1 quad in XY.</summary>
    Quad,
}
