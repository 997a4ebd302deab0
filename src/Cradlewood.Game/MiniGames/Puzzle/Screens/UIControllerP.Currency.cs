using Cradlewood.Engine.Core;

namespace Tessellon;

public sealed partial class UIControllerP
{
    /// <summary>The gem balance at the top.</summary>
    public CurrencyDisplayP? currencyBalanceButton;

    public void EnableCurrencyBalanceButton() => currencyBalanceButton?.Fade(true);

    /// <summary>Fades the balance out unless a screen that shows gems is still open.</summary>
    public void DisableCurrencyBalanceButton()
    {
        bool gemsScreenOpen = new[] { rescueGameScreen, gameOverScreen, shopScreen }.Any(s => s is { activeSelf: true });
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

    /// <summary>An information dialog whose OK button closes it.</summary>
    public void ShowMessage(string title, string message) => new CommonDialogueInfo()
        .SetMessageType(CommonDialogueMessageType.Info)
        .SetTitle(title)
        .SetMessage(message)
        .SetConfirmAction(() => Close(commonMessageScreen))
        .Show();
}
