using System.Numerics;
using Cradlewood.Engine.Core;

namespace Tessellon;

public sealed partial class UIControllerP
{
    private Routine? tipHide;

    /// <summary>Shows a tip with a localisation tag at a position and anchor, hidden again after the duration.</summary>
    public void ShowTipWithTextIdAtPosition(Vector2 tipPosition, Vector2 anchor, string tipText, float duration) =>
        ShowTipAtPosition(tipPosition, anchor, LocalizationManagerP.Text(tipText), duration, tipText);

    /// <summary>Shows a tip with a localisation tag until it is hidden.</summary>
    public void ShowTipWithTextIdAtPosition(Vector2 tipPosition, Vector2 anchor, string tipText) =>
        ShowTipAtPosition(tipPosition, anchor, LocalizationManagerP.Text(tipText), 0f, tipText);

    /// <summary>Shows a tip with plain text; a duration of 0 keeps it up.</summary>
    public void ShowTipAtPosition(Vector2 tipPosition, Vector2 anchor, string text, float duration = 0f) =>
        ShowTipAtPosition(tipPosition, anchor, text, duration, text);

    private void ShowTipAtPosition(Vector2 tipPosition, Vector2 anchor, string text, float duration, string tip)
    {
        StopRoutine(tipHide);
        tipHide = null;
        currentTip = tip;
        if (tipView?.GetComponent<TipViewP>() is { } view)
        {
            view.Show(tipPosition, anchor, text);
        }
        else
        {
            tipView?.SetActive(true);
        }

        if (duration > 0f)
        {
            tipHide = StartRoutine(HideTipAfter(duration));
        }
    }

    private System.Collections.IEnumerator HideTipAfter(float duration)
    {
        yield return new WaitForSeconds(duration);
        tipView?.SetActive(false);
        currentTip = "";
    }

    /// <summary>The first bomb on this device explains itself once.</summary>
    public void ShowBombPlaceTip()
    {
        if (Prefs.HasKey("bombTip"))
        {
            return;
        }

        ShowTipWithTextIdAtPosition(new Vector2(0f, 520f), new Vector2(0.5f, 0f), "txtBombTip", 4.5f);
        Prefs.SetInt("bombTip", 1);
    }

    /// <summary>The first Timed game on this device explains the bar in two tips.</summary>
    public void ShowTimeModeTip()
    {
        if (Prefs.HasKey("timeTip"))
        {
            return;
        }

        var at = new Vector2(0f, -350f);
        var anchor = new Vector2(0.5f, 1f);
        ShowTipWithTextIdAtPosition(at, anchor, "txtTimeTip1", 6f);
        Invoke(() =>
        {
            ShowTipWithTextIdAtPosition(at, anchor, "txtTimeTip2", 7f);
            Prefs.SetInt("timeTip", 1);
        }, 5f);
    }
}
