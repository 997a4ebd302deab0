/*
 * Reads one sub-mesh of an engine mesh into arrays for the renderer. QueueMesh passes Key, the
 * mesh's version and the Arrays delegate, and the copying in Read happens only when that delegate
 * is called. Each result is the same buffer as the last while the layout holds, so a caller must
 * be done with it before the next read.
 */
using System.Numerics;
using Cradlewood.Desktop.Rendering;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Desktop.Bridge;

public sealed partial class WorldDrawer
{
    /// <summary>
    /// A sub-mesh's key in the mesh cache and the reader of its arrays, made once per mesh and sub-mesh. A mesh that
    /// changes every frame (skinning, blend shapes) keeps its layout, so its arrays are refilled in place.
    /// </summary>
    private sealed class SubMesh
    {
        private readonly Mesh mesh;
        private readonly int sub;
        private MeshArrays? last;

        public SubMesh(object key, Mesh mesh, int sub)
        {
            Key = key;
            this.mesh = mesh;
            this.sub = sub;
            Arrays = Read;
        }

        public object Key { get; }

        public Func<MeshArrays> Arrays { get; }

        private MeshArrays Read()
        {
            ReadOnlySpan<Vector3> positions = mesh.Positions;
            ReadOnlySpan<Vector3> normals = mesh.Normals;
            ReadOnlySpan<Vector2> uvs = mesh.Uvs;
            ReadOnlySpan<Color> colors = mesh.Colors;
            ReadOnlySpan<int> indices = mesh.Indices(sub);
            int count = mesh.vertexCount;
            // A stream counts only if it has one entry per vertex; otherwise it is passed as null.
            // With 100 vertices and 0 normals, Normals is null.
            bool hasNormals = normals.Length == count, hasUvs = uvs.Length == count, hasColors = colors.Length == count && count > 0;
            // New arrays are made on the first read, when a length changes, or when a stream
            // appears or goes. Since the lengths then match, the copies below fill them exactly.
            if (last is not { } arrays || arrays.Vertices.Length != positions.Length || arrays.Indices.Length != indices.Length
                || (arrays.Normals != null) != hasNormals || (arrays.Uvs != null) != hasUvs || (arrays.Colors != null) != hasColors)
            {
                arrays = new MeshArrays(new Vector3[positions.Length], hasNormals ? new Vector3[count] : null, hasUvs ? new Vector2[count] : null,
                    new int[indices.Length]) { Colors = hasColors ? new Vector4[count] : null };
                last = arrays;
            }
            // Each sub-mesh carries the vertices of the whole mesh, because its indices count from
            // the mesh's start.
            positions.CopyTo(arrays.Vertices);
            indices.CopyTo(arrays.Indices);
            if (arrays.Normals != null)
            {
                normals.CopyTo(arrays.Normals);
            }

            if (arrays.Uvs != null)
            {
                uvs.CopyTo(arrays.Uvs);
            }

            if (arrays.Colors != null)
            {
                for (int i = 0; i < colors.Length; i++)
                {
                    arrays.Colors[i] = colors[i].ToVector4();
                }
            }
            return arrays;
        }
    }
}
