using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.UI;

/// <summary>
/// A transform laid out inside its parent's rectangle by anchors, pivot, anchored position and size delta.
/// Units are canvas units; the canvas root maps them to screen pixels, so in a screen-space canvas world
/// coordinates are pixels with the origin at the bottom left.
/// </summary>
/// <remarks>
/// localPosition stays the source of the world matrix (so position, scale and rotation tweens work);
/// anchoredPosition is localPosition measured from the anchor reference point, which moves when the parent's
/// size or the anchors change. <see cref="Resync"/> keeps anchoredPosition fixed across such moves.
/// </remarks>
public partial class RectTransform : Transform
{
    private Vector2 anchorMinValue = new(0.5f, 0.5f);
    private Vector2 anchorMaxValue = new(0.5f, 0.5f);
    private Vector2 pivotValue = new(0.5f, 0.5f);
    private Vector2 sizeDeltaValue = new(100f, 100f);
    private Vector2 anchoredPositionValue;
    // The local position this transform last wrote; a different value means someone moved the transform directly.
    private Vector2 lastWrittenLocal;
    private bool synced;

    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set => ChangeKeepingAnchoredPosition(() => anchorMinValue = value);
    }

    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set => ChangeKeepingAnchoredPosition(() => anchorMaxValue = value);
    }

    public Vector2 pivot
    {
        get => pivotValue;
        set => ChangeKeepingAnchoredPosition(() => pivotValue = value);
    }

    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set
        {
            Resync();
            sizeDeltaValue = value;
            MarkLayoutChanged();
        }
    }

    /// <summary>Position of the pivot relative to the anchor reference point, in parent units.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            Resync();
            return anchoredPositionValue;
        }
        set
        {
            Resync();
            anchoredPositionValue = value;
            WriteLocalPosition();
        }
    }

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var offset = value - offsetMin;
            sizeDelta -= offset;
            anchoredPosition += offset * (Vector2.One - pivot);
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offset = value - offsetMax;
            sizeDelta += offset;
            anchoredPosition += offset * pivot;
        }
    }

    /// <summary>The rectangle in local units, relative to the pivot.</summary>
    public Rect rect
    {
        get
        {
            var size = ComputeSize();
            return new Rect(-pivotValue.X * size.X, -pivotValue.Y * size.Y, size.X, size.Y);
        }
    }

    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentSize();
        var d = sizeDelta;
        int i = (int)axis;
        if (i == 0)
        {
            d.X = size - parentSize.X * (anchorMax.X - anchorMin.X);
        }
        else
        {
            d.Y = size - parentSize.Y * (anchorMax.Y - anchorMin.Y);
        }
        sizeDelta = d;
    }

    /// <summary>Sets anchors, pivot and size in one go (anchoredPosition is kept).</summary>
    public void Set(Vector2 anchorMinV, Vector2 anchorMaxV, Vector2 pivotV, Vector2 anchoredPositionV, Vector2 sizeDeltaV)
    {
        anchorMin = anchorMinV;
        anchorMax = anchorMaxV;
        pivot = pivotV;
        sizeDelta = sizeDeltaV;
        anchoredPosition = anchoredPositionV;
    }

    /// <summary>Stretches over the whole parent with no margins.</summary>
    public void StretchToParent()
    {
        Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
    }

    private void ChangeKeepingAnchoredPosition(Action change)
    {
        Resync();
        change();
        WriteLocalPosition();
        MarkLayoutChanged();
    }

    private void MarkLayoutChanged()
    {
        LayoutVersion++;
        MarkDirty();
    }

    /// <summary>Bumped when anchors, pivot or size change; layout caches key on it.</summary>
    public int LayoutVersion { get; private set; }
}

/// <summary>Axis of a rect transform.</summary>
public enum Axis
{
    Horizontal = 0,
    Vertical = 1,
}
