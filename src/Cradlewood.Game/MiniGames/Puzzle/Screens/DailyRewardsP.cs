using System.Collections;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Tessellon;

/// <summary>The daily reward screen: a row of day panels around today, today's gems collected a second after it opens.</summary>
public sealed class DailyRewardsP : Component
{
    public const float COLLECT_DELAY = 1f;
    public const float CONTINUE_DELAY = 3f;

    public List<DailyRewardPanelP> panels = [];
    public Button? continueButton;

    protected override void OnEnable()
    {
        UIControllerP.Instance?.EnableCurrencyBalanceButton();
        if (continueButton is not null)
        {
            continueButton.interactable = false;
        }

        StartRoutine(Show());
    }

    protected override void OnDisable()
    {
        // Closed (or the puzzle left) before today's gems were collected: they are paid all the same.
        if (DailyRewardManagerP.Instance is { isRewardAvailable: true } manager)
        {
            manager.Collect();
        }

        UIControllerP.Instance?.DisableCurrencyBalanceButtonLater();
    }

    /// <summary>The first day shown: day 1 while the streak is short, else two days before today.</summary>
    public static int FirstDay(int currentRewardDay) => currentRewardDay < 3 ? 1 : currentRewardDay - 2;

    private IEnumerator Show()
    {
        var manager = DailyRewardManagerP.Instance;
        int today = manager?.currentRewardDay ?? 1;
        int first = FirstDay(today);
        DailyRewardPanelP? todayPanel = null;
        for (int i = 0; i < panels.Count; i++)
        {
            int day = first + i;
            panels[i].SetReward(day, today, manager?.RewardFor(day) ?? 0);
            if (day == today)
            {
                todayPanel = panels[i];
            }
        }
        yield return new WaitForSeconds(COLLECT_DELAY);
        if (manager is not null && manager.isRewardAvailable && manager.Collect() && todayPanel?.gemImage is { } gem)
        {
            UIControllerP.Instance?.PlayAddGemsAnimationAtPosition(gem.transform.position, 0f);
        }
        yield return new WaitForSeconds(CONTINUE_DELAY - COLLECT_DELAY);
        if (continueButton is not null)
        {
            continueButton.interactable = true;
        }
    }

    /// <summary>Continue and close both close the screen.</summary>
    public void OnCloseButtonPressed()
    {
        if (InputManagerP.canInput())
        {
            UIExtentionsP.Deactivate(gameObject);
        }
    }
}
