using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.UI;

public partial class RectTransform
{
    private static readonly Vector2 defaultScreen = new(1280f, 720f);

    /// <summary>The canvas this rect draws in: the nearest canvas on this object or an ancestor.</summary>
    public Canvas? canvas => gameObject.GetComponentInParent<Canvas>();

    /// <summary>The outermost canvas above this rect; it decides render mode, scaling and sorting.</summary>
    public Canvas? rootCanvas
    {
        get
        {
            Canvas? found = null;
            for (Transform? t = this; t != null; t = t.parent)
            {
                var c = UiParts.CanvasOf(t.gameObject);
                if (c != null)
                {
                    found = c;
                }
            }
            return found;
        }
    }

    /// <summary>A screen-space canvas at the top of its tree: its size follows the screen.</summary>
    internal bool IsScreenCanvasRoot(out Canvas canvasOut)
    {
        canvasOut = null!;
        var c = UiParts.CanvasOf(gameObject);
        if (c is null || c.renderMode == RenderMode.WorldSpace)
        {
            return false;
        }
        for (var t = parent; t != null; t = t.parent)
        {
            if (UiParts.CanvasOf(t.gameObject) is not null)
            {
                return false;
            }
        }
        canvasOut = c;
        return true;
    }

    internal Vector2 ScreenSize()
    {
        var host = gameObject.Host;
        return host == null ? defaultScreen : new Vector2(host.Screen.width, host.Screen.height);
    }

    internal Vector2 ComputeSize() => ComputeSize(ParentSize());

    // The size from the parent's size, when a walk down the tree already knows it: every size above is then
    // worked out once, not again for each rect below it.
    internal Vector2 ComputeSize(Vector2 parentSize)
    {
        if (IsScreenCanvasRoot(out var c))
        {
            return ScreenSize() / c.scaleFactor;
        }
        return ComputeSizeInParent(parentSize);
    }

    // The size of a rect known not to be a screen canvas root (a rect below a canvas).
    internal Vector2 ComputeSizeInParent(Vector2 parentSize) => parentSize * (anchorMaxValue - anchorMinValue) + sizeDeltaValue;

    private Vector2 ParentSize() => parent is RectTransform p ? p.ComputeSize() : Vector2.Zero;

    private Vector2 ComputeAnchorRef() => parent is RectTransform p ? AnchorRef(p, p.ComputeSize()) : Vector2.Zero;

    private Vector2 AnchorRef(RectTransform p, Vector2 parentSize)
    {
        var pr = p.RectOfSize(parentSize);
        var anchorAtPivot = anchorMinValue + (anchorMaxValue - anchorMinValue) * pivotValue;
        return pr.min + pr.size * anchorAtPivot;
    }

    private Rect RectOfSize(Vector2 size) => new(-pivotValue.X * size.X, -pivotValue.Y * size.Y, size.X, size.Y);

    /// <summary>
    /// Brings localPosition in line with the anchored position after the parent's size, the anchors or the
    /// screen changed. A local position someone set directly (a position tween, SetParent keeping the world
    /// position) is taken over as the new anchored position.
    /// </summary>
    public void Resync()
    {
        if (IsScreenCanvasRoot(out var c))
        {
            SyncCanvasRoot(c);
            return;
        }
        ResyncInParent(parent is RectTransform p ? p.ComputeSize() : Vector2.Zero);
    }

    /// <summary>Resync with the parent's size already known (a walk down the tree carries it).</summary>
    internal void Resync(Vector2 parentSize)
    {
        if (IsScreenCanvasRoot(out var c))
        {
            SyncCanvasRoot(c);
            return;
        }
        ResyncInParent(parentSize);
    }

    // Resync of a rect known not to be a screen canvas root, with its parent's size known.
    internal void ResyncInParent(Vector2 parentSize)
    {
        var p = parent as RectTransform;
        var lp = new Vector2(localPosition.X, localPosition.Y);
        if (!synced)
        {
            // A fresh rect keeps its old local position as its anchored position.
            anchoredPositionValue = lp;
        }
        else if (lp != lastWrittenLocal)
        {
            anchoredPositionValue = lp - (p != null ? AnchorRef(p, parentSize) : Vector2.Zero);
        }
        WriteLocalPosition(p != null ? AnchorRef(p, parentSize) : Vector2.Zero);
    }

    private void WriteLocalPosition() => WriteLocalPosition(ComputeAnchorRef());

    private void WriteLocalPosition(Vector2 anchorRef)
    {
        var want = anchorRef + anchoredPositionValue;
        var lp = localPosition;
        if (lp.X != want.X || lp.Y != want.Y)
        {
            localPosition = new Vector3(want, lp.Z);
        }
        lastWrittenLocal = want;
        synced = true;
    }

    // World units of a screen-space canvas are pixels: the root sits at the screen centre scaled by the scaler.
    private void SyncCanvasRoot(Canvas c)
    {
        var screen = ScreenSize();
        float s = c.scaleFactor;
        pivotValue = new Vector2(0.5f, 0.5f);
        sizeDeltaValue = screen / s;
        anchorMinValue = anchorMaxValue = Vector2.Zero;
        var wantPos = new Vector3(screen.X * 0.5f, screen.Y * 0.5f, 0f);
        var wantScale = new Vector3(s, s, 1f);
        if (parent == null)
        {
            if (localPosition != wantPos)
            {
                localPosition = wantPos;
            }
            if (localScale != wantScale)
            {
                localScale = wantScale;
            }
            if (localRotation != Quaternion.Identity)
            {
                localRotation = Quaternion.Identity;
            }
        }
        else
        {
            // A screen canvas ignores the objects it hangs under: its world space stays the screen's pixels.
            if (Vector3.DistanceSquared(position, wantPos) > 1e-6f)
            {
                position = wantPos;
            }
            var ps = parent.lossyScale;
            var local = new Vector3(SafeDivide(s, ps.X), SafeDivide(s, ps.Y), SafeDivide(1f, ps.Z));
            if (Vector3.DistanceSquared(localScale, local) > 1e-10f)
            {
                localScale = local;
            }
            if (MathF.Abs(Quaternion.Dot(rotation, Quaternion.Identity)) < 0.999999f)
            {
                rotation = Quaternion.Identity;
            }
        }
        anchoredPositionValue = new Vector2(localPosition.X, localPosition.Y);
        lastWrittenLocal = anchoredPositionValue;
        synced = true;
    }

    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    /// <summary>Resyncs every rect from the top of the tree down to this one, so the world matrix is current.</summary>
    public void SyncChain()
    {
        if (parent is RectTransform p)
        {
            Resync(p.SyncChainSized());
        }
        else
        {
            Resync();
        }
    }

    // SyncChain that gives this rect's size after its resync, so the rect below needs no walk up for it.
    private Vector2 SyncChainSized()
    {
        if (parent is RectTransform p)
        {
            var parentSize = p.SyncChainSized();
            Resync(parentSize);
            return ComputeSize(parentSize);
        }
        Resync();
        return ComputeSize();
    }

    /// <summary>The four corners in world space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Needs room for four corners.", nameof(corners));
        }
        WorldCorners(corners);
    }

    private void WorldCorners(Span<Vector3> corners)
    {
        // The walk down that resyncs the chain ends with this rect's size, so the rect needs no walk up.
        var r = RectOfSize(SyncChainSized());
        corners[0] = TransformPoint(new Vector3(r.xMin, r.yMin, 0f));
        corners[1] = TransformPoint(new Vector3(r.xMin, r.yMax, 0f));
        corners[2] = TransformPoint(new Vector3(r.xMax, r.yMax, 0f));
        corners[3] = TransformPoint(new Vector3(r.xMax, r.yMin, 0f));
    }

    /// <summary>
    /// The rectangle on the screen in pixels (origin bottom left): the bounds of the world corners of a
    /// screen-space canvas. World-space canvases are drawn in 3D; for them this is the bounds in world x, y.
    /// </summary>
    public Rect GetScreenRect()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        WorldCorners(corners);
        float x0 = MathF.Min(MathF.Min(corners[0].X, corners[1].X), MathF.Min(corners[2].X, corners[3].X));
        float x1 = MathF.Max(MathF.Max(corners[0].X, corners[1].X), MathF.Max(corners[2].X, corners[3].X));
        float y0 = MathF.Min(MathF.Min(corners[0].Y, corners[1].Y), MathF.Min(corners[2].Y, corners[3].Y));
        float y1 = MathF.Max(MathF.Max(corners[0].Y, corners[1].Y), MathF.Max(corners[2].Y, corners[3].Y));
        return Rect.MinMaxRect(x0, y0, x1, y1);
    }

    /// <summary>Rotation about the screen axis in degrees, summed over the tree (for drawing rotated rects).</summary>
    public float ScreenRotation
    {
        get
        {
            float z = 0f;
            for (Transform? t = this; t != null; t = t.parent)
            {
                z += t.localEulerAngles.Z;
            }
            return z;
        }
    }

    /// <summary>Converts a screen point in pixels to this rect's local units (screen-space canvases).</summary>
    public Vector2 ScreenToLocal(Vector2 screen)
    {
        SyncChain();
        var l = InverseTransformPoint(new Vector3(screen, 0f));
        return new Vector2(l.X, l.Y);
    }
}
