/*
 * Places, fills and pops up the tip bubble; it runs no timer, so UIControllerP decides how long a
 * tip stays.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Tessellon;

/// <summary>The tip bubble: placed by anchor and position, showing one short text.</summary>
public sealed class TipViewP : Component
{
    public RectTransform? bubble;
    public Text? txtTip;

    public void Show(Vector2 position, Vector2 anchor, string text)
    {
        if (bubble is not null)
        {
            // Sharing one point for anchors and pivot measures the position from that point:
            // anchor (0.5, 1) with position (0, -350) puts the bubble's top centre 350 units below
            // its parent's top edge.
            bubble.anchorMin = anchor;
            bubble.anchorMax = anchor;
            bubble.pivot = anchor;
            bubble.anchoredPosition = position;
        }
        if (txtTip is not null)
        {
            txtTip.text = text;
        }

        gameObject.SetActive(true);
        transform.SetAsLastSibling();
        if (bubble is not null)
        {
            bubble.localScale = Vector3.One * 0.8f;
            bubble.TLScale(Vector3.One, 0.2f, ease: TLEaseP.EaseOut);
        }
    }

    public void Hide() => gameObject.SetActive(false);
}
