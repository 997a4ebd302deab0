using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Tessellon;

/// <summary>Confirms gems received (the free-gems video): shows the amount and flies the gems to the balance.</summary>
public sealed class RewardConfirmationP : Component
{
    public const float FLIGHT_DELAY = 0.3f;

    public Text? txtAmount;
    public RectTransform? gemImage;

    public int amount;

    public void SetAmount(int gems)
    {
        amount = gems;
        if (txtAmount is not null)
        {
            txtAmount.text = "+" + ScoreManagerP.Format(gems);
        }
    }

    protected override void OnEnable()
    {
        var ui = UIControllerP.Instance;
        ui?.EnableCurrencyBalanceButton();
        if (gemImage is not null)
        {
            ui?.PlayAddGemsAnimationAtPosition(gemImage.transform.position, FLIGHT_DELAY);
        }
    }

    protected override void OnDisable() => UIControllerP.Instance?.DisableCurrencyBalanceButtonLater();

    /// <summary>Close and OK both close the screen.</summary>
    public void OnCloseButtonPressed()
    {
        if (InputManagerP.canInput())
        {
            UIExtentionsP.Deactivate(gameObject);
        }
    }
}
