/*
 * Lays children out in one line along MainAxis, with axis 0 as width and 1 as height. SetLayout
 * measures each child, then gives leftover space to their sizes, to the gaps around them or to the
 * alignment offset, and PlaceOne works out the cross axis and writes the box. GetPreferredSize
 * measures with the same PreferredSize helper, so both agree on what a child needs before any
 * expansion.
 */
namespace Cradlewood.Engine.UI;

/// <summary>Places children in a row or a column with spacing, optionally sizing them to fill the group.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing;

    /// <summary>The group sets the child's width (its preferred width, grown by expansion).</summary>
    public bool childControlWidth;

    public bool childControlHeight;

    /// <summary>Leftover space is shared among the children (only when the group controls that size).</summary>
    public bool childForceExpandWidth = true;

    public bool childForceExpandHeight = true;

    public bool reverseArrangement;

    /// <summary>
    /// Must be 0 or 1, since the cross axis is computed as 1 - MainAxis.
    /// </summary>
    protected abstract int MainAxis { get; }

    // The children's sizes of the last pass, kept to spare an array every frame.
    private float[] sizes = Array.Empty<float>();

    public override float GetPreferredSize(int axis)
    {
        var kids = LayoutChildren();
        float pad = axis == 0 ? padding.horizontal : padding.vertical;
        if (kids.Count == 0)
        {
            return pad;
        }
        if (axis == MainAxis)
        {
            float sum = 0f;
            foreach (var k in kids)
            {
                sum += PreferredSize(k, axis);
            }
            // Gaps lie only between children, so three children add two spacings.
            return pad + sum + spacing * (kids.Count - 1);
        }
        // Across the line the children sit side by side, so the largest one decides the size.
        float max = 0f;
        foreach (var k in kids)
        {
            max = MathF.Max(max, PreferredSize(k, axis));
        }
        return pad + max;
    }

    public override void SetLayout()
    {
        var kids = LayoutChildren();
        if (reverseArrangement)
        {
            // Reverses the shared list in place. The next LayoutChildren call refills it in child
            // order, so the reversal does not carry over.
            kids.Reverse();
        }
        var r = rectTransform.rect;
        int main = MainAxis;
        int cross = 1 - main;
        float innerMain = (main == 0 ? r.width - padding.horizontal : r.height - padding.vertical);
        float innerCross = (cross == 0 ? r.width - padding.horizontal : r.height - padding.vertical);
        bool controlMain = main == 0 ? childControlWidth : childControlHeight;
        bool controlCross = cross == 0 ? childControlWidth : childControlHeight;
        bool expandMain = main == 0 ? childForceExpandWidth : childForceExpandHeight;
        bool expandCross = cross == 0 ? childForceExpandWidth : childForceExpandHeight;

        if (sizes.Length < kids.Count)
        {
            // The array only grows and may be longer than the child list, so loops must stop at
            // kids.Count; entries past that are left from earlier passes.
            sizes = new float[kids.Count];
        }
        float total = spacing * Math.Max(0, kids.Count - 1);
        float flexSum = 0f;
        for (int i = 0; i < kids.Count; i++)
        {
            sizes[i] = PreferredSize(kids[i], main);
            total += sizes[i];
            flexSum += Flexible(kids[i], main);
        }
        // Negative when the children don't fit. They are not shrunk then: both branches below are
        // skipped and AlignOffset gives 0, so the line runs past the far edge.
        float free = innerMain - total;
        if (controlMain && free > 0f && kids.Count > 0)
        {
            for (int i = 0; i < kids.Count; i++)
            {
                // Flexible weights win over the even split: 60 free with weights 1 and 2 adds 20
                // and 40. Without weights, expansion shares equally, and otherwise sizes stay as
                // measured.
                float share = flexSum > 0f ? Flexible(kids[i], main) / flexSum : (expandMain ? 1f / kids.Count : 0f);
                sizes[i] += free * share;
            }
            if (flexSum > 0f || expandMain)
            {
                // The sizes have taken up the space, so alignment must not shift the line as well.
                free = 0f;
            }
        }
        else if (!controlMain && expandMain && free > 0f && kids.Count > 0)
        {
            // Expansion without size control spreads the children out instead of growing them.
            float slot = free / kids.Count;
            // Each child gets half a slot on either side: 60 free over 3 children makes slots of
            // 20, so the first starts 10 past the padding. This uses up the free space, hence the
            // return before alignment.
            float at0 = main == 0 ? padding.left : padding.top;
            for (int i = 0; i < kids.Count; i++)
            {
                PlaceOne(kids[i], main, at0 + slot * 0.5f, sizes[i], innerCross, controlCross, expandCross);
                at0 += sizes[i] + spacing + slot;
            }
            return;
        }
        float at = (main == 0 ? padding.left : padding.top) + AlignOffset(main, free);
        for (int i = 0; i < kids.Count; i++)
        {
            PlaceOne(kids[i], main, at, sizes[i], innerCross, controlCross, expandCross);
            at += sizes[i] + spacing;
        }
    }

    private void PlaceOne(RectTransform child, int main, float at, float mainSize, float innerCross, bool controlCross, bool expandCross)
    {
        int cross = 1 - main;
        float crossSize = PreferredSize(child, cross);
        if (controlCross && expandCross)
        {
            // Stretches to the inner size but never below the preferred one, so a large child may
            // overflow. With control but no expansion, it keeps its preferred size and is only
            // aligned.
            crossSize = MathF.Max(crossSize, innerCross);
        }
        float crossAt = (cross == 0 ? padding.left : padding.top) + AlignOffset(cross, innerCross - crossSize);
        if (main == 0)
        {
            Place(child, at, crossAt, mainSize, crossSize);
        }
        else
        {
            Place(child, crossAt, at, crossSize, mainSize);
        }
    }
}
