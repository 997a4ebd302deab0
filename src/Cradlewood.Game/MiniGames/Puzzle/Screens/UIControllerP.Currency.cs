using System.Numerics;
using Cradlewood.Engine.Core;

namespace Tessellon;

public sealed partial class UIControllerP
{
    /// <summary>The gem balance at the top.</summary>
    public CurrencyDisplayP? currencyBalanceButton;

    /// <summary>Where flying gems land (the balance's gem icon).</summary>
    public Transform? ShopButtonGemsIcon;

    /// <summary>Parent of the effect objects made at run time.</summary>
    public Transform? RuntimeEffectSpawnParent;

    public GameObject? rewardConfirmationScreen;

    public void EnableCurrencyBalanceButton() => currencyBalanceButton?.Fade(true);

    /// <summary>Fades the balance out unless a screen that shows gems is still open.</summary>
    public void DisableCurrencyBalanceButton()
    {
        bool gemsScreenOpen = new[] { selectThemeScreen, rescueGameScreen, gameOverScreen, shopScreen, rewardConfirmationScreen, dailyRewardScreen }
            .Any(s => s is { activeSelf: true });
        if (!gemsScreenOpen)
        {
            currencyBalanceButton?.Fade(false);
        }
    }

    /// <summary>Closing screens ask a moment later, once they are really gone.</summary>
    public void DisableCurrencyBalanceButtonLater()
    {
        if (isActiveAndEnabled)
        {
            Invoke(DisableCurrencyBalanceButton, 0.1f);
        }
    }

    /// <summary>The gem shop, on top of whatever is open.</summary>
    public void OpenShop()
    {
        if (shopScreen is not null)
        {
            UIExtentionsP.Activate(shopScreen, true);
        }
    }

    /// <summary>The confirmation of gems just received, over whatever is open.</summary>
    public void ShowRewardConfirmation(int gems)
    {
        if (rewardConfirmationScreen is null)
        {
            return;
        }

        rewardConfirmationScreen.GetComponent<RewardConfirmationP>()?.SetAmount(gems);
        UIExtentionsP.Activate(rewardConfirmationScreen, true);
    }

    /// <summary>Gems fly from a world point to the balance.</summary>
    public RewardAddAnimationP? PlayAddGemsAnimationAtPosition(Vector3 position, float delay) =>
        ShopButtonGemsIcon is null ? null : GemFlight(position, ShopButtonGemsIcon.position, delay);

    /// <summary>Gems fly from the balance to a world point.</summary>
    public RewardAddAnimationP? PlayDeductGemsAnimation(Vector3 position, float delay) =>
        ShopButtonGemsIcon is null ? null : GemFlight(ShopButtonGemsIcon.position, position, delay);

    private RewardAddAnimationP GemFlight(Vector3 from, Vector3 to, float delay) =>
        RewardAddAnimationP.Play(RuntimeEffectSpawnParent ?? transform, ThemeManagerP.Instance?.GetThemeSpriteWithTag("gem"), from, to, delay);

    /// <summary>An information dialog whose OK button closes it.</summary>
    public void ShowMessage(string title, string message) => new CommonDialogueInfo()
        .SetMessageType(CommonDialogueMessageType.Info)
        .SetTitle(title)
        .SetMessage(message)
        .SetConfirmAction(() => Close(commonMessageScreen))
        .Show();
}
