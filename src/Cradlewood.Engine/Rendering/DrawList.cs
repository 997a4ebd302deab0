/*
 * Sorts the live objects of a host into per-kind lists for one camera. Build empties the lists,
 * records the camera's position and direction, then gathers renderers, particle systems, labels
 * and lights in turn, filtering and ordering as it goes. The lists are reused, so their contents
 * last only until the next Build on the same instance. Depths used in sorting depend on the
 * recorded eye and forward, which must therefore be set before any mesh is added or sprite
 * compared.
 */
using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Rendering;

/// <summary>A mesh to draw: the mesh (blend shapes already applied), its object's world matrix and the renderer (materials, sorting).</summary>
public readonly record struct MeshDraw(Renderer renderer, Mesh mesh, Matrix4x4 localToWorld, float distance);

/// <summary>
/// What one camera sees this frame, in the order to draw it: opaque meshes, transparent meshes back to front,
/// sprites by sorting order then back to front, lines, particle systems, then 3D labels.
/// </summary>
public sealed class DrawList
{
    private readonly List<Renderer> renderers = new();
    private readonly List<ParticleSystem> systemsScratch = new();
    private readonly List<TextMesh> textsScratch = new();
    private Vector3 eye;
    private Vector3 forward;
    /// <summary>
    /// Holds the comparison as one delegate made in the constructor, so Build needn't create a new
    /// one for each sort.
    /// </summary>
    private readonly Comparison<SpriteRenderer> bySortingThenDepth;

    public DrawList() => bySortingThenDepth = CompareSprites;

    public List<MeshDraw> Opaque { get; } = new();
    public List<MeshDraw> Transparent { get; } = new();
    public List<SpriteRenderer> Sprites { get; } = new();
    public List<LineRenderer> Lines { get; } = new();
    public List<ParticleSystem> ParticleSystems { get; } = new();
    public List<TextMesh> Texts { get; } = new();
    public List<Light> Lights { get; } = new();

    /// <summary>Fills the lists for a camera from the live objects of the host's loaded scenes.</summary>
    public void Build(GameHost host, Camera camera)
    {
        Opaque.Clear();
        Transparent.Clear();
        Sprites.Clear();
        Lines.Clear();
        ParticleSystems.Clear();
        Texts.Clear();
        Lights.Clear();
        eye = camera.transform.position;
        forward = camera.transform.forward;

        host.CollectLive(renderers);
        foreach (var r in renderers)
        {
            if (!camera.Draws(r.gameObject))
            {
                continue;
            }
            // The guards drop renderers with nothing to show: no mesh, no sprite, or a line of
            // fewer than two points. A renderer type without a case here is skipped silently, so a
            // new kind needs its own.
            switch (r)
            {
                case MeshRenderer mr when mr.Mesh is { } mesh:
                    AddMesh(mr, mesh, Depth(mr.transform.position));
                    break;
                case SkinnedMeshRenderer smr when smr.DeformedMesh is { } baked:
                    AddMesh(smr, baked, Depth(smr.transform.position));
                    break;
                case SpriteRenderer sr when sr.sprite != null:
                    Sprites.Add(sr);
                    break;
                case LineRenderer lr when lr.positionCount > 1:
                    Lines.Add(lr);
                    break;
            }
        }
        // Farthest first, so that nearer surfaces blend over what lies behind them. Opaque meshes
        // stay in collection order.
        Transparent.Sort((a, b) => b.distance.CompareTo(a.distance));
        Sprites.Sort(bySortingThenDepth);
        host.CollectLive(systemsScratch);
        foreach (var ps in systemsScratch)
        {
            if (ps.particleCount > 0 && camera.Draws(ps.gameObject))
            {
                ParticleSystems.Add(ps);
            }
        }
        host.CollectLive(textsScratch);
        foreach (var t in textsScratch)
        {
            if (t.text.Length > 0 && camera.Draws(t.gameObject))
            {
                Texts.Add(t);
            }
        }
        Texts.Sort((a, b) => a.sortingOrder.CompareTo(b.sortingOrder));
        // Lights go straight into the public list without the camera's layer test, so a reader
        // that cares about layers must check them itself.
        host.CollectLive(Lights);
    }

    /// <summary>
    /// Distance along the view direction, not straight-line distance: a point 3 to the right and 4
    /// ahead has depth 4, not 5. It is negative behind the camera.
    /// </summary>
    private float Depth(Vector3 p) => Vector3.Dot(p - eye, forward);

    private int CompareSprites(SpriteRenderer a, SpriteRenderer b)
    {
        int c = a.sortingOrder.CompareTo(b.sortingOrder);
        // The operands are swapped to put the deeper sprite first. With equal sorting orders and
        // depths of 3 for a and 8 for b, the result is positive and a is drawn after b.
        return c != 0 ? c : Depth(b.transform.position).CompareTo(Depth(a.transform.position));
    }

    private void AddMesh(Renderer r, Mesh mesh, float distance)
    {
        // The world matrix is read now, so moving the object after Build doesn't alter this draw.
        var draw = new MeshDraw(r, mesh, r.transform.LocalToWorldMatrix, distance);
        bool transparent = false;
        foreach (var m in r.DrawMaterials)
        {
            // One transparent material sends the whole mesh to the transparent list, as a mesh is
            // added only once. Null materials don't match the pattern, so a mesh with none, or
            // only nulls, counts as opaque.
            transparent |= m is { transparent: true };
        }
        (transparent ? Transparent : Opaque).Add(draw);
    }
}
