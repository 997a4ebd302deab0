using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Tessellon;

/// <summary>One day of the daily reward screen: the day, its gems, and a checkmark and border once collected.</summary>
public sealed class DailyRewardPanelP : Component
{
    public const float PAST_OPACITY = 0.8f;

    public Text? txtDay;
    public Text? txtReward;
    public Image? checkmark;
    public Image? border;
    public CanvasGroup? group;
    public RectTransform? gemImage;

    public int day;

    /// <summary>Fills the panel for a day, given today's streak day.</summary>
    public void SetReward(int rewardDay, int currentRewardDay, int reward)
    {
        day = rewardDay;
        if (txtDay is not null)
        {
            txtDay.text = LocalizationExtentionsP.Format(LocalizationManagerP.Text("txtDay_FR"), rewardDay.ToString(System.Globalization.CultureInfo.InvariantCulture), "");
        }

        if (txtReward is not null)
        {
            txtReward.text = ScoreManagerP.Format(reward);
        }

        bool collected = rewardDay <= currentRewardDay;
        checkmark?.gameObject.SetActive(collected);
        border?.gameObject.SetActive(collected);
        var theme = ThemeManagerP.Instance;
        if (collected && theme is not null)
        {
            checkmark?.SetColorWithThemeId("DCReward");
            border?.SetColorWithThemeId("DCCollectBorder");
        }
        if (group is not null)
        {
            group.alpha = rewardDay < currentRewardDay ? PAST_OPACITY : 1f;
        }
    }
}
