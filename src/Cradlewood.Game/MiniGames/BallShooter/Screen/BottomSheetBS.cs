/*
 * Recomputes the sheet's height on the column when it is enabled and again after each frame's
 * updates, so a resized window or sheet is followed without any event.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.MiniGames.BallShooter;

/// <summary>Keeps a sheet standing on the bottom of the interface column, whatever the window's height.</summary>
public sealed class BottomSheetBS : Component
{
    public RectTransform? column;
    public float bottom;

    protected override void OnEnable() => Place();

    protected override void LateUpdate() => Place();

    private void Place()
    {
        if (column == null)
        {
            return;
        }
        var rect = (RectTransform)transform;
        float columnHeight = column.rect.height;
        // Measured from the column's centre: height 1920, bottom 0 and a 600-high sheet give -960
        // + 300 = -660.
        var target = new Vector2(0f, -columnHeight * 0.5f + bottom + rect.sizeDelta.Y * 0.5f);
        if (rect.anchoredPosition != target)
        {
            rect.anchoredPosition = target;
        }
    }
}
