/*
 * Holds a source mesh and one weight per blend shape, and turns them into a deformed mesh on
 * demand. Changing the mesh or a weight only raises WeightsVersion; the work waits until
 * DeformedMesh is read, which compares that counter and the mesh's own Version with the values of
 * the last bake and calls BakeMesh if either differs. The source mesh is only read, and the result
 * goes into a separate mesh that this renderer reuses.
 */
using System.Numerics;
using Cradlewood.Engine.Physics;

namespace Cradlewood.Engine.Rendering;

/// <summary>Draws a mesh deformed by its blend-shape weights (0 to 100 each); the host draws <c>DeformedMesh</c>.</summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    private Mesh? meshValue;
    private float[] weights = Array.Empty<float>();
    private Mesh? baked;
    private int bakedMeshVersion = -1;
    private int bakedWeightsVersion = -1;
    /// <summary>
    /// Indices already warned about, so a bad index set every frame logs one warning.
    /// </summary>
    private HashSet<int> reported = new();

    public Mesh? sharedMesh
    {
        get => meshValue;
        set
        {
            meshValue = value;
            // Assigning a mesh, even the same one, puts its weights back to 0. The version must
            // rise as well, because the new mesh may carry the same Version number as the old one.
            weights = new float[value?.blendShapeCount ?? 0];
            WeightsVersion++;
        }
    }

    /// <summary>Bumped by every weight change.</summary>
    public int WeightsVersion { get; private set; }

    /// <summary>
    /// Weights() runs first and may replace the array, so the read after it sees the resized one.
    /// An index out of range gives 0.
    /// </summary>
    public float GetBlendShapeWeight(int index) => index >= 0 && index < Weights().Length ? weights[index] : 0f;

    /// <summary>Sets a shape's weight, kept within 0 to 100; an index the mesh lacks is reported once and ignored.</summary>
    public void SetBlendShapeWeight(int index, float value)
    {
        var w = Weights();
        if (index < 0 || index >= w.Length)
        {
            if (reported.Add(index))
            {
                gameObject?.Host?.Log.Warning($"SkinnedMeshRenderer on {name}: blend shape index {index} is out of range ({w.Length} shapes).");
            }
            return;
        }
        value = Math.Clamp(value, 0f, 100f);
        // Setting the same value again, or 150 when the weight is already 100, leaves the version
        // alone and costs no new bake.
        if (w[index] != value)
        {
            w[index] = value;
            WeightsVersion++;
        }
    }

    /// <summary>
    /// Fits the array to the mesh's current shape count, which may change after the mesh was
    /// assigned; kept weights stay and added ones start at 0.
    /// </summary>
    private float[] Weights()
    {
        int n = meshValue?.blendShapeCount ?? 0;
        if (weights.Length != n)
        {
            Array.Resize(ref weights, n);
        }
        return weights;
    }

    /// <summary>Writes the mesh as the weights deform it into the given mesh (positions, normals, uv, triangles).</summary>
    public void BakeMesh(Mesh into)
    {
        if (meshValue == null)
        {
            into.Clear();
            return;
        }
        var src = meshValue;
        // The cheap path: if the target can take the deformation in place, no new arrays are
        // needed.
        if (into.subMeshCount == src.subMeshCount && into.TryDeformInPlace(src, Weights()))
        {
            return;
        }
        var pos = new Vector3[src.vertexCount];
        // Left empty when the source has no normal for each vertex; normals are then computed at
        // the end from the deformed positions and the triangles of all submeshes.
        var nrm = new Vector3[src.Normals.Length == src.vertexCount ? src.vertexCount : 0];
        src.Deform(Weights(), pos, nrm);
        if (into.vertexCount != src.vertexCount || into.subMeshCount != src.subMeshCount)
        {
            into.Clear();
            into.vertices = pos;
            into.uv = src.uv;
            into.colors = src.colors;
            into.subMeshCount = src.subMeshCount;
            for (int i = 0; i < src.subMeshCount; i++)
            {
                into.SetTriangles(src.GetTriangles(i), i);
            }
        }
        into.SetDeformed(pos, nrm.Length > 0 ? nrm : Mesh.ComputeNormals(pos, Enumerable.Range(0, src.subMeshCount).Select(src.GetTriangles)));
    }

    /// <summary>The mesh with the current weights applied, baked again only when the mesh or a weight changed.</summary>
    public Mesh? DeformedMesh
    {
        get
        {
            if (meshValue == null)
            {
                return null;
            }
            if (baked == null || bakedMeshVersion != meshValue.Version || bakedWeightsVersion != WeightsVersion)
            {
                // The same mesh object is filled again by later bakes, so a caller that keeps it
                // will see it change.
                baked ??= new Mesh(meshValue.name + " (Baked)");
                BakeMesh(baked);
                bakedMeshVersion = meshValue.Version;
                bakedWeightsVersion = WeightsVersion;
            }
            return baked;
        }
    }

    /// <summary>
    /// Uses the undeformed mesh's box, so weights do not change it.
    /// </summary>
    public override Bounds bounds => meshValue is { } m ? m.bounds.Transformed(transform.LocalToWorldMatrix) : new Bounds(transform.position, default);

    protected override void OnCloned(Core.Component original)
    {
        base.OnCloned(original);
        // The copy needs its own weights and baked mesh, or changing one renderer would alter the
        // other; the source mesh stays shared.
        weights = (float[])weights.Clone();
        baked = null;
        bakedMeshVersion = bakedWeightsVersion = -1;
        reported = new();
    }
}
