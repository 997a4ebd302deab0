/*
 * Keeps an object's place relative to its parent and links objects into a tree. Local values are
 * the stored truth; world values are worked out through the parent chain, and only the world
 * matrix is cached. World setters convert into the parent's space and pass through the local
 * setters, which call MarkDirty so that the whole subtree rebuilds its matrices on the next read.
 * SetParent and SetSiblingIndex keep the parent's child list, or the scene's root list, in step
 * with the links.
 */
using System.Numerics;

namespace Cradlewood.Engine.Core;

/// <summary>Position, rotation and scale of an object relative to its parent, and the object tree.</summary>
public class Transform : Component
{
    private Vector3 localPositionValue;
    private Quaternion localRotationValue = Quaternion.Identity;
    private Vector3 localScaleValue = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    /// <summary>
    /// A clean matrix implies clean ancestors: reading it refreshes every parent first, and
    /// MarkDirty reaches every descendant. Code that changes a local value without MarkDirty would
    /// leave stale matrices below.
    /// </summary>
    private bool worldDirty = true;
    internal Transform? parentValue;
    internal List<Transform> children = new();

    /// <summary>Bumped on every change of this transform or an ancestor; renderers and physics cache on it.</summary>
    public int Version { get; private set; }

    public Transform? parent
    {
        get => parentValue;
        set => SetParent(value, true);
    }

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public IReadOnlyList<Transform> Children => children;

    public Transform root => parentValue == null ? this : parentValue.root;

    public Vector3 localPosition
    {
        get => localPositionValue;
        set { localPositionValue = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => localRotationValue;
        // Normalizing here keeps rounding errors from building up over repeated products, as in
        // Rotate.
        set { localRotationValue = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => localScaleValue;
        set { localScaleValue = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (X, then Y, then Z applied as Z-X-Y, like most engines).</summary>
    public Vector3 localEulerAngles
    {
        get => MathUtil.ToEuler(localRotationValue);
        set => localRotation = MathUtil.FromEuler(value);
    }

    public Vector3 eulerAngles
    {
        get => MathUtil.ToEuler(rotation);
        set => rotation = MathUtil.FromEuler(value);
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                // Vectors are rows here, so the left factor applies first: scale, rotation,
                // translation, then the parent. With scale 2 and position x = 5, local x = 1 lands
                // at 7 in the parent.
                var local = Matrix4x4.CreateScale(localScaleValue)
                    * Matrix4x4.CreateFromQuaternion(localRotationValue)
                    * Matrix4x4.CreateTranslation(localPositionValue);
                localToWorld = parentValue == null ? local : local * parentValue.LocalToWorldMatrix;
                worldDirty = false;
            }
            return localToWorld;
        }
    }

    /// <summary>
    /// A zero scale on an axis leaves the matrix without an inverse; identity is then used, and
    /// InverseTransformPoint returns its input unchanged. The inverse is computed on each read.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 position
    {
        get => LocalToWorldMatrix.Translation;
        set => localPosition = parentValue == null ? value : parentValue.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        // Composed from the quaternions alone, so scale has no influence. The local rotation
        // applies first, then each parent's.
        get => parentValue == null ? localRotationValue : parentValue.rotation * localRotationValue;
        set => localRotation = parentValue == null ? value : Quaternion.Inverse(parentValue.rotation) * value;
    }

    /// <summary>
    /// A per-axis product that ignores rotation, so it is approximate under uneven scale: a child
    /// turned 90 degrees about Z under a parent scaled (2, 1, 1) reports 2 on X, though its Y axis
    /// is the one stretched.
    /// </summary>
    public Vector3 lossyScale => parentValue == null ? localScaleValue : localScaleValue * parentValue.lossyScale;

    public Vector3 forward => Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, rotation));
    public Vector3 right => Vector3.Normalize(Vector3.Transform(Vector3.UnitX, rotation));
    public Vector3 up => Vector3.Normalize(Vector3.Transform(Vector3.UnitY, rotation));

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    /// <summary>
    /// Applies rotation only, so length is kept and neither position nor scale counts.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(rotation));

    /// <summary>
    /// Multiplying on the right turns the object about its own axes, not the parent's.
    /// </summary>
    public void Rotate(Vector3 eulerDegrees) => localRotation = localRotationValue * MathUtil.FromEuler(eulerDegrees);

    /// <summary>Turns the forward axis towards a world point.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var dir = target - position;
        // A target at the object's own position gives no direction, so the rotation is left as it
        // is.
        if (dir.LengthSquared() < 1e-12f)
        {
            return;
        }
        rotation = MathUtil.LookRotation(Vector3.Normalize(dir), worldUp);
    }

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    /// <summary>Moves the object under a new parent (or to the scene root); the object joins the parent's scene.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (newParent == parentValue)
        {
            return;
        }
        // The walk starts at newParent, so parenting to itself is refused too. A cycle would make
        // the recursive matrix, root and MarkDirty calls run without end.
        for (var p = newParent; p != null; p = p.parentValue)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"Cannot parent {name} under its own descendant.");
            }
        }
        // Read before the links change, because these values are derived from the old parent
        // chain.
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        gameObject.BeforeHierarchyChange();
        if (parentValue != null)
        {
            parentValue.children.Remove(this);
        }
        else
        {
            gameObject.scene?.roots.Remove(gameObject);
        }
        parentValue = newParent;
        // Without a new parent the object becomes a root of the scene it is already in; if it has
        // no scene, it joins no root list.
        var newScene = newParent != null ? newParent.gameObject.scene : gameObject.scene;
        if (newParent != null)
        {
            newParent.children.Add(this);
        }
        else
        {
            newScene?.roots.Add(gameObject);
        }
        gameObject.AssignScene(newScene);
        if (worldPositionStays)
        {
            // These setters convert through parentValue, so they must run after it is reassigned.
            // Scale is divided by hand: world scale 2 under a parent of scale 4 gives local 0.5.
            position = worldPos;
            rotation = worldRot;
            var ps = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(SafeDiv(worldScale.X, ps.X), SafeDiv(worldScale.Y, ps.Y), SafeDiv(worldScale.Z, ps.Z));
        }
        // Still needed when the world position is not kept: the local values are unchanged, but
        // the world matrix now depends on another parent.
        MarkDirty();
        gameObject.AfterHierarchyChange();
    }

    /// <summary>
    /// A parent scale near zero cannot be divided out, so the world value is taken as the local one
    /// instead of becoming infinite.
    /// </summary>
    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    /// <summary>Finds a direct or nested child by name; a path "A/B" walks down level by level.</summary>
    public new Transform? Find(string childName)
    {
        // A plain name is matched against direct children only; FindDeep searches further. In a
        // path, one missing level makes the whole result null.
        if (childName.Contains('/'))
        {
            Transform? t = this;
            foreach (var part in childName.Split('/'))
            {
                t = t?.FindDirect(part);
            }
            return t;
        }
        return FindDirect(childName);
    }

    private Transform? FindDirect(string childName)
    {
        foreach (var c in children)
        {
            if (c.gameObject.name == childName)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>Depth-first search of the whole subtree, inactive objects included.</summary>
    public Transform? FindDeep(string childName)
    {
        // Each child is checked before its own subtree, and that subtree before the next sibling,
        // so the first match in this order wins over a shallower one further on.
        foreach (var c in children)
        {
            if (c.gameObject.name == childName)
            {
                return c;
            }
            var d = c.FindDeep(childName);
            if (d != null)
            {
                return d;
            }
        }
        return null;
    }

    public void SetSiblingIndex(int index)
    {
        if (parentValue != null)
        {
            var list = parentValue.children;
            list.Remove(this);
            // The index counts positions after removal: moving A to 1 in A, B, C gives B, A, C.
            // Clamping lets int.MaxValue mean last.
            list.Insert(Math.Clamp(index, 0, list.Count), this);
        }
        else if (gameObject.scene != null)
        {
            var list = gameObject.scene.roots;
            list.Remove(gameObject);
            list.Insert(Math.Clamp(index, 0, list.Count), gameObject);
        }
        gameObject.Host?.StructureChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Counts the transform as a child of itself, since the walk starts here.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parentValue)
        {
            if (t == other)
            {
                return true;
            }
        }
        return false;
    }

    internal void MarkDirty()
    {
        Version++;
        worldDirty = true;
        // There is no early exit for an already dirty node, because Version must rise on each
        // change for caches that compare it. Children are notified before their parent, and an
        // OnTransformChanged override must not add or remove siblings, since that would break this
        // enumeration.
        foreach (var c in children)
        {
            c.MarkDirty();
        }
        OnTransformChanged();
    }

    /// <summary>Called when this transform or an ancestor moved; layout transforms override it.</summary>
    protected virtual void OnTransformChanged()
    {
    }
}
