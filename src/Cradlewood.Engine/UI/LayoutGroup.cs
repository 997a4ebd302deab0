using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.UI;

/// <summary>
/// Places the active children of its rect. Children get top-left anchors; their anchored positions and
/// (when the group controls them) sizes are rewritten on every layout pass.
/// </summary>
public abstract class LayoutGroup : Component
{
    public RectOffset padding = new();

    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    public RectTransform rectTransform => this.Rect();

    // Reused by every layout pass: groups are laid out each frame.
    private readonly List<RectTransform> layoutChildren = new();

    /// <summary>The children taking part: active, with a rect, and not ignoring layout (a list reused by the next call).</summary>
    protected List<RectTransform> LayoutChildren()
    {
        var list = layoutChildren;
        list.Clear();
        var children = transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (c is RectTransform rt && c.gameObject.activeSelf && !c.gameObject.IsDestroyed)
            {
                var le = c.gameObject.GetComponent<LayoutElement>();
                if (le == null || !le.enabled || !le.ignoreLayout)
                {
                    list.Add(rt);
                }
            }
        }
        return list;
    }

    protected static float PreferredSize(RectTransform child, int axis)
    {
        var le = child.gameObject.GetComponent<LayoutElement>();
        if (le != null && le.enabled)
        {
            float p = axis == 0 ? le.preferredWidth : le.preferredHeight;
            float m = axis == 0 ? le.minWidth : le.minHeight;
            if (p >= 0f)
            {
                return MathF.Max(p, m);
            }
            if (m >= 0f)
            {
                return MathF.Max(m, axis == 0 ? child.rect.width : child.rect.height);
            }
        }
        var r = child.rect;
        return axis == 0 ? r.width : r.height;
    }

    protected static float Flexible(RectTransform child, int axis)
    {
        var le = child.gameObject.GetComponent<LayoutElement>();
        if (le == null || !le.enabled)
        {
            return 0f;
        }
        return MathF.Max(0f, axis == 0 ? le.flexibleWidth : le.flexibleHeight);
    }

    /// <summary>Puts a child's box (left and top offsets from the parent's top-left corner, size) in place.</summary>
    protected static void Place(RectTransform child, float left, float top, float width, float height)
    {
        var tl = new Vector2(0f, 1f);
        if (child.anchorMin != tl)
        {
            child.anchorMin = tl;
        }
        if (child.anchorMax != tl)
        {
            child.anchorMax = tl;
        }
        var size = new Vector2(width, height);
        if (child.sizeDelta != size)
        {
            child.sizeDelta = size;
        }
        var p = child.pivot;
        var ap = new Vector2(left + width * p.X, -top - height * (1f - p.Y));
        if (child.anchoredPosition != ap)
        {
            child.anchoredPosition = ap;
        }
    }

    /// <summary>Offset that places a block of the given size inside the free space by the child alignment.</summary>
    protected float AlignOffset(int axis, float free)
    {
        if (free <= 0f)
        {
            return 0f;
        }
        int i = (int)childAlignment;
        float k = axis == 0 ? i % 3 * 0.5f : i / 3 * 0.5f;
        return free * k;
    }

    /// <summary>The size the group needs for its children along an axis (content size fitters use it).</summary>
    public abstract float GetPreferredSize(int axis);

    /// <summary>Places the children; called by the layout pass before the children are laid out.</summary>
    public abstract void SetLayout();
}
