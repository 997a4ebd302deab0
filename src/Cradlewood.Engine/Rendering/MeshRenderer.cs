using Cradlewood.Engine.Physics;

namespace Cradlewood.Engine.Rendering;

/// <summary>Draws the mesh of the MeshFilter on its object with its materials (one per sub-mesh).</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh => GetComponent<MeshFilter>()?.sharedMesh;

    public override Bounds bounds => Mesh is { } m ? m.bounds.Transformed(transform.LocalToWorldMatrix) : new Bounds(transform.position, default);
}
