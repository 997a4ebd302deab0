/*
 * Drives one button of the rocket shop. Awake takes the rocket's number from the object's name and
 * reads from Prefs whether it is owned; Update mirrors that and the current selection in frame,
 * lock and colour. ThemeClicked selects an owned rocket, or pays for a locked one, stores it as
 * owned and selects it through ThemeManagerRM.
 */
using System.Globalization;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>A rocket of the shop: selects it when bought, buys it with rocket coins when locked.</summary>
public sealed class SelectRocketButtonRM : Component
{
    public static readonly Color Unlocked = new(1f, 1f, 1f);
    public static readonly Color Locked = new(0.45f, 0.45f, 0.45f);

    public int id;
    public bool unlocked;
    public GameObject? frame;
    public Image? img;
    public GameObject? lockObject;

    public static string KeyOf(int rocket) => ConstantsRM.ROCKET + rocket.ToString(CultureInfo.InvariantCulture);

    protected override void Awake()
    {
        // A name that is not a whole number counts as rocket 0.
        id = int.TryParse(gameObject.name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
        // Rocket 0 is marked as owned before the read below, so its button comes up unlocked on a
        // first start.
        Prefs.SetInt(KeyOf(0), 1);
        if (!Prefs.HasKey(KeyOf(id)))
        {
            Prefs.SetInt(KeyOf(id), 0);
        }
        unlocked = Prefs.GetInt(KeyOf(id)) == 1;
    }

    protected override void Update()
    {
        // With no ThemeManagerRM the comparison is false and the frame stays hidden.
        frame?.SetActive(ThemeManagerRM.Instance?.selectedRocket == id);
        lockObject?.SetActive(!unlocked);
        if (img != null)
        {
            img.color = unlocked ? Unlocked : Locked;
        }
    }

    public void ThemeClicked()
    {
        var theme = ThemeManagerRM.Instance;
        var audio = AudioManagerRM.Instance;
        var coins = CoinManagerRM.Instance;
        if (theme == null || theme.selectedRocket == id)
        {
            return;
        }
        if (unlocked)
        {
            audio?.PlayEffects(audio.buttonClick);
            theme.ChangeRocket(id);
            return;
        }
        // A purse equal to the price is enough: 80 coins at a price of 80 leave 0.
        if (coins == null || coins.coins < coins.rocketUnlockPrice)
        {
            audio?.PlayEffects(audio.noMoney);
            return;
        }
        audio?.PlayEffects(audio.buttonClick);
        coins.SpendCoins(coins.rocketUnlockPrice);
        audio?.PlayEffects(audio.addMoney);
        Prefs.SetInt(KeyOf(id), 1);
        unlocked = true;
        lockObject?.SetActive(false);
        theme.ChangeRocket(id);
        UIManagerRM.Instance?.CheckIfAllRocketsAreUnlocked();
    }
}
