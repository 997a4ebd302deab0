/*
 * Turns a press or drag on the track into a value from 0 to 1. Pointer events go through
 * SetFromScreen to SetValue, which clamps, redraws the fill and handle, and then notifies changed.
 * Start only draws, so the initial value is not announced.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.MiniGames.BallShooter;

/// <summary>A slider of 0 to 1 dragged along its track; it sets the waves' sinking speed.</summary>
public sealed class SpeedSliderBS : Component, IPointerDownHandler, IDragHandler
{
    public RectTransform? track;
    public RectTransform? handle;
    public Image? fill;
    public float value = 0.125f;
    public Action<float>? changed;

    protected override void Start() => Show();

    public void OnPointerDown(PointerEventData eventData) => SetFromScreen(eventData.position);

    public void OnDrag(PointerEventData eventData) => SetFromScreen(eventData.position);

    private void SetFromScreen(Vector2 screen)
    {
        if (track == null)
        {
            return;
        }
        var local = track.ScreenToLocal(screen);
        var rect = track.rect;
        // The rect's x is its left edge: with x -200 and width 400, a local X of -100 gives 0.25.
        // A track without width gives 0 instead of dividing by zero.
        SetValue(rect.width > 0f ? (local.X - rect.x) / rect.width : 0f);
    }

    public void SetValue(float v)
    {
        value = Math.Clamp(v, 0f, 1f);
        Show();
        changed?.Invoke(value);
    }

    private void Show()
    {
        if (fill != null)
        {
            fill.fillAmount = value;
        }
        if (handle != null && track != null)
        {
            // The handle is anchored at the track's left end.
            handle.anchoredPosition = new Vector2(track.rect.width * value, 0f);
        }
    }
}
