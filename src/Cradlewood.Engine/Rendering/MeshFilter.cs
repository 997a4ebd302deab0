using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Rendering;

/// <summary>Holds the mesh a MeshRenderer on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? sharedMesh { get; set; }

    /// <summary>Same as sharedMesh: meshes made in code are not copied per object.</summary>
    public Mesh? mesh
    {
        get => sharedMesh;
        set => sharedMesh = value;
    }
}
