using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.UI;

/// <summary>
/// A scroll view: dragging moves the content inside the viewport, clamped so the content never leaves a gap
/// (content smaller than the viewport stays at the top left). No inertia: the content stops with the finger.
/// </summary>
/// <remarks>A copy made by Instantiate gets its own onValueChanged holding the template's listeners.</remarks>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public RectTransform? content;

    /// <summary>The visible window; the scroll view's own rect when not set.</summary>
    public RectTransform? viewport;

    public bool horizontal = true;

    public bool vertical = true;

    public UiEvent<Vector2> onValueChanged { get; set; } = new();

    public bool isDragging { get; private set; }

    private RectTransform View => viewport ?? this.Rect();

    /// <summary>0 shows the left (bottom) end of the content, 1 the right (top) end.</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    // Content and viewport bounds in the viewport's local units.
    private bool Bounds(out Rect view, out Rect contentBounds)
    {
        view = default;
        contentBounds = default;
        if (content == null)
        {
            return false;
        }
        var v = View;
        view = v.rect;
        var corners = new Vector3[4];
        content.GetWorldCorners(corners);
        var a = v.InverseTransformPoint(corners[0]);
        var b = v.InverseTransformPoint(corners[2]);
        contentBounds = Rect.MinMaxRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        return true;
    }

    private static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private float GetNormalized(int axis)
    {
        if (!Bounds(out var view, out var c))
        {
            return 0f;
        }
        float hidden = Axis(c.size, axis) - Axis(view.size, axis);
        if (hidden <= 0f)
        {
            return Axis(view.min, axis) > Axis(c.min, axis) ? 1f : 0f;
        }
        return Math.Clamp((Axis(view.min, axis) - Axis(c.min, axis)) / hidden, 0f, 1f);
    }

    private void SetNormalized(int axis, float value)
    {
        if (!Bounds(out var view, out var c) || content == null)
        {
            return;
        }
        float hidden = Axis(c.size, axis) - Axis(view.size, axis);
        if (hidden <= 0f)
        {
            return;
        }
        float wantMin = Axis(view.min, axis) - Math.Clamp(value, 0f, 1f) * hidden;
        float shift = wantMin - Axis(c.min, axis);
        MoveContent(axis == 0 ? new Vector2(shift, 0f) : new Vector2(0f, shift));
    }

    // Moves the content by a shift in viewport units, converted to the content's parent units.
    private void MoveContent(Vector2 viewShift)
    {
        if (content == null || viewShift == Vector2.Zero)
        {
            return;
        }
        var v = View;
        var w0 = v.TransformPoint(Vector3.Zero);
        var w1 = v.TransformPoint(new Vector3(viewShift, 0f));
        var p = content.parent ?? (Transform)v;
        var l0 = p.InverseTransformPoint(w0);
        var l1 = p.InverseTransformPoint(w1);
        content.anchoredPosition += new Vector2(l1.X - l0.X, l1.Y - l0.Y);
        onValueChanged.Invoke(normalizedPosition);
    }

    /// <summary>Pulls the content back so that it covers the viewport (or sits at its top left when smaller).</summary>
    public void Clamp()
    {
        if (!Bounds(out var view, out var c))
        {
            return;
        }
        var shift = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            float cMin = Axis(c.min, axis), cMax = Axis(c.max, axis);
            float vMin = Axis(view.min, axis), vMax = Axis(view.max, axis);
            float s;
            if (cMax - cMin <= vMax - vMin)
            {
                // Smaller content pins to the left edge horizontally and to the top edge vertically.
                s = axis == 0 ? vMin - cMin : vMax - cMax;
            }
            else if (cMin > vMin)
            {
                s = vMin - cMin;
            }
            else if (cMax < vMax)
            {
                s = vMax - cMax;
            }
            else
            {
                s = 0f;
            }
            shift = axis == 0 ? shift with { X = s } : shift with { Y = s };
        }
        if (shift != Vector2.Zero)
        {
            MoveContent(shift);
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.button == InputButton.Left && content != null)
        {
            isDragging = true;
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!isDragging || content == null)
        {
            return;
        }
        var v = View;
        var a = v.ScreenToLocal(eventData.position - eventData.delta);
        var b = v.ScreenToLocal(eventData.position);
        var d = b - a;
        MoveContent(new Vector2(horizontal ? d.X : 0f, vertical ? d.Y : 0f));
        Clamp();
    }

    public void OnEndDrag(PointerEventData eventData) => isDragging = false;

    protected override void LateUpdate()
    {
        if (!isDragging)
        {
            Clamp();
        }
    }

    protected override void OnCloned(Component original)
    {
        onValueChanged = new UiEvent<Vector2>();
        ((ScrollRect)original).onValueChanged.CopyTo(onValueChanged);
        isDragging = false;
    }
}
