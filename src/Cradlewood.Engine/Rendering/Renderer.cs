using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;

namespace Cradlewood.Engine.Rendering;

/// <summary>
/// Base of everything drawn in the world. Reading <c>material</c> gives this renderer its own copy of the shared material
/// (made once); <c>sharedMaterial</c> is the one other renderers may use too. Its colour is the first material's colour.
/// </summary>
public abstract class Renderer : Component, IColorTarget
{
    private Material?[] shared = Array.Empty<Material?>();
    private bool[] owned = Array.Empty<bool>();

    /// <summary>Lower draws first among transparent and 2D renderers.</summary>
    public int sortingOrder { get; set; }

    public Material? sharedMaterial
    {
        get => shared.Length > 0 ? shared[0] : null;
        set
        {
            Ensure(1);
            shared[0] = value;
            owned[0] = false;
        }
    }

    /// <summary>This renderer's own instance of its first material; made from the shared one on first read.</summary>
    public Material? material
    {
        get
        {
            if (shared.Length == 0 || shared[0] == null)
            {
                return null;
            }
            return Instance(0);
        }
        set => sharedMaterial = value;
    }

    public Material?[] sharedMaterials
    {
        get => (Material?[])shared.Clone();
        set
        {
            shared = (Material?[])value.Clone();
            owned = new bool[shared.Length];
        }
    }

    /// <summary>Instances of every material (made on first read, like material).</summary>
    public Material?[] materials
    {
        get
        {
            var list = new Material?[shared.Length];
            for (int i = 0; i < shared.Length; i++)
            {
                list[i] = shared[i] == null ? null : Instance(i);
            }
            return list;
        }
        set => sharedMaterials = value;
    }

    /// <summary>The materials to draw with, without making instances (for the host).</summary>
    public ReadOnlySpan<Material?> DrawMaterials => shared;

    /// <summary>True when the material at the slot is this renderer's own copy.</summary>
    public bool HasInstance(int slot = 0) => slot < owned.Length && owned[slot];

    private Material Instance(int i)
    {
        if (!owned[i])
        {
            var copy = new Material(shared[i]!);
            copy.name = shared[i]!.name + " (Instance)";
            shared[i] = copy;
            owned[i] = true;
        }
        return shared[i]!;
    }

    private void Ensure(int n)
    {
        if (shared.Length < n)
        {
            Array.Resize(ref shared, n);
            Array.Resize(ref owned, n);
        }
    }

    public virtual Color color
    {
        get => sharedMaterial?.color ?? Color.white;
        set
        {
            if (sharedMaterial != null)
            {
                material!.color = value;
            }
        }
    }

    /// <summary>The world box around what is drawn.</summary>
    public abstract Bounds bounds { get; }

    protected override void OnCloned(Component original)
    {
        // A copy shares the materials; reading material on it makes its own instance.
        shared = (Material?[])shared.Clone();
        owned = new bool[shared.Length];
    }
}
