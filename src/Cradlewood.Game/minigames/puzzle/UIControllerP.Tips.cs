using Cradlewood.Engine.Core;

namespace Tessellon;

public sealed partial class UIControllerP
{
    private Routine? tipHide;

    /// <summary>Shows a tip bubble with a localisation tag, hidden again after the duration.</summary>
    public void ShowTipWithTextIdAtPosition(string tipText, float duration)
    {
        StopRoutine(tipHide);
        currentTip = tipText;
        tipView?.SetActive(true);
        tipHide = StartRoutine(HideTipAfter(duration));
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
            return;
        ShowTipWithTextIdAtPosition("txtBombTip", 4.5f);
        Prefs.SetInt("bombTip", 1);
    }

    /// <summary>The first Timed game on this device explains the bar in two tips.</summary>
    public void ShowTimeModeTip()
    {
        if (Prefs.HasKey("timeTip"))
            return;
        ShowTipWithTextIdAtPosition("txtTimeTip1", 6f);
        Invoke(() =>
        {
            ShowTipWithTextIdAtPosition("txtTimeTip2", 7f);
            Prefs.SetInt("timeTip", 1);
        }, 5f);
    }
}
