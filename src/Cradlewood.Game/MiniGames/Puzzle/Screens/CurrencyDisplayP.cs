/*
 * Mirrors the gem balance in a label while the object is enabled. OnEnable subscribes to balance
 * updates and shows the current balance at once; each later update starts a routine that counts
 * from the number now on screen, held in shown, to the new balance.
 */
using System.Collections;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Tessellon;

/// <summary>The gem balance at the top: shows the balance and counts up or down to a new one.</summary>
public sealed class CurrencyDisplayP : Component
{
    public Text? txtBalance;
    public CanvasGroup? group;

    private int shown;
    private Routine? counting;

    protected override void OnEnable()
    {
        CurrencyManagerP.OnCurrencyUpdated += OnCurrencyUpdated;
        Show(CurrencyManagerP.Instance?.GetCurrentGemsBalance() ?? 0);
    }

    protected override void OnDisable() => CurrencyManagerP.OnCurrencyUpdated -= OnCurrencyUpdated;

    /// <summary>Fades the balance in (true) or out.</summary>
    public void Fade(bool visible)
    {
        if (group is null)
        {
            return;
        }

        group.TLFade(visible ? 1f : 0f, 0.3f);
        group.blocksRaycasts = visible;
    }

    private void OnCurrencyUpdated(int balance)
    {
        // The running count is stopped first, so two counts do not write the label in turn; the
        // new one goes on from the number reached.
        counting.TLKill();
        counting = StartRoutine(CountTo(balance));
    }

    private IEnumerator CountTo(int balance)
    {
        yield return new WaitForSeconds(0.75f);
        int from = shown;
        // Integer division drops the remainder: from 100 to 137 the step is 3, the loop ends at
        // 130 and the final Show sets 137. A change below 10 gives step 0, so the number moves
        // only at the end.
        int step = (balance - from) / 10;
        for (int i = 1; i <= 10; i++)
        {
            Show(from + step * i);
            AudioControllerP.Instance?.PlayLowClip(AudioControllerP.Instance.gemsChordSound, AudioControllerP.COUNTER_VOLUME);
            yield return new WaitForSeconds(0.05f);
        }
        Show(balance);
    }

    private void Show(int value)
    {
        shown = value;
        if (txtBalance is not null)
        {
            txtBalance.text = ScoreManagerP.Format(value);
        }
    }
}
