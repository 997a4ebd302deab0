/*
 * Stores named sets of vertex offsets and mixes them by weight into a mesh's positions and
 * normals. A shape's place in the list is also the place of its weight in the span given to
 * Deform. Vertices must be set before frames are added, as the delta count is checked against
 * them. Deform starts from the stored geometry on each call and writes to the caller's arrays, so
 * results do not build up.
 */
using System.Numerics;

namespace Cradlewood.Engine.Rendering;

public sealed partial class Mesh
{
    private readonly List<(string name, List<BlendShapeFrame> frames)> shapes = new();

    public int blendShapeCount => shapes.Count;

    /// <summary>The index of a shape by name, or -1.</summary>
    public int GetBlendShapeIndex(string shapeName) => shapes.FindIndex(s => s.name == shapeName);

    /// <summary>Adds a frame to a shape (a new shape for a new name); frames of one shape go in rising weight.</summary>
    public void AddBlendShapeFrame(string shapeName, float frameWeight, Vector3[] deltaVertices, Vector3[]? deltaNormals = null)
    {
        if (deltaVertices.Length != verticesValue.Length)
        {
            throw new ArgumentException($"Mesh {name}: blend shape {shapeName} has {deltaVertices.Length} deltas for {verticesValue.Length} vertices.");
        }
        int i = GetBlendShapeIndex(shapeName);
        if (i < 0)
        {
            // A new shape has no frames, so the weight check below cannot reject its first one; no
            // shape is left empty, which Deform needs when it reads frames[hi].
            shapes.Add((shapeName, new List<BlendShapeFrame>()));
            i = shapes.Count - 1;
        }
        var frames = shapes[i].frames;
        if (frames.Count > 0 && frameWeight <= frames[^1].weight)
        {
            throw new ArgumentException($"Mesh {name}: frames of blend shape {shapeName} must rise in weight.");
        }
        frames.Add(new BlendShapeFrame(frameWeight, (Vector3[])deltaVertices.Clone(), (Vector3[]?)deltaNormals?.Clone()));
        Version++;
    }

    public void ClearBlendShapes()
    {
        shapes.Clear();
        Version++;
    }

    private void CopyBlendShapesFrom(Mesh other)
    {
        shapes.Clear();
        foreach (var (n, frames) in other.shapes)
        {
            // The list is new but the frame objects are shared, so adding a frame to one mesh does
            // not add it to the other.
            shapes.Add((n, frames.ToList()));
        }
    }

    /// <summary>Positions and normals with the weighted shapes added (weights 0..100 per shape).</summary>
    internal void Deform(ReadOnlySpan<float> weights, Vector3[] positions, Vector3[] normalsOut)
    {
        verticesValue.CopyTo(positions, 0);
        bool hasNormals = normalsValue.Length == verticesValue.Length;
        if (hasNormals)
        {
            normalsValue.CopyTo(normalsOut, 0);
        }
        for (int s = 0; s < shapes.Count && s < weights.Length; s++)
        {
            float w = weights[s];
            if (w == 0f)
            {
                continue;
            }
            var frames = shapes[s].frames;
            // Between two frames the offsets mix linearly; below the first frame they scale from zero.
            int hi = 0;
            while (hi < frames.Count - 1 && frames[hi].weight < w)
            {
                hi++;
            }
            BlendShapeFrame? lo = hi > 0 ? frames[hi - 1] : null;
            var top = frames[hi];
            float loW = lo?.weight ?? 0f;
            // With frames at 50 and 100, weight 75 gives k = 0.5, half of each; 25 gives half of
            // the first alone; 120 gives k = 1.4 and -0.4 for the lower frame, so the offsets
            // carry on past the last frame.
            float k = top.weight - loW > 1e-6f ? (w - loW) / (top.weight - loW) : 1f;
            AddScaled(positions, top.deltaVertices, k);
            if (lo != null)
            {
                AddScaled(positions, lo.deltaVertices, 1f - k);
            }
            if (hasNormals)
            {
                if (top.deltaNormals != null)
                {
                    AddScaled(normalsOut, top.deltaNormals, k);
                }
                if (lo?.deltaNormals != null)
                {
                    AddScaled(normalsOut, lo.deltaNormals, 1f - k);
                }
            }
        }
        if (hasNormals)
        {
            for (int i = 0; i < normalsOut.Length; i++)
            {
                // Adding offsets changes a normal's length; one near zero is left alone, as it has
                // no usable direction.
                if (normalsOut[i].LengthSquared() > 1e-20f)
                {
                    normalsOut[i] = Vector3.Normalize(normalsOut[i]);
                }
            }
        }
    }

    private static void AddScaled(Vector3[] into, Vector3[] delta, float k)
    {
        for (int i = 0; i < into.Length && i < delta.Length; i++)
        {
            into[i] += delta[i] * k;
        }
    }
}
