/*
 * Adds the missing texts to the room's event form and hands them to DailyReward: the coin amount,
 * the time left and one label for each game.
 */
using System.Numerics;
using Cradlewood.Engine.UI;
using Cradlewood.Game.art.shop;
using A = Cradlewood.Engine.UI.UiBuilder.Anchor;

namespace Cradlewood.Game.shop;

/// <summary>Puts the day's amount, the game of the day and the time left into the room's event form, when the scene did not.</summary>
public static class DailyRewardTexts
{
    public const string EVENT_FORM = "Form_Event";
    /// <summary>
    /// The order matters: a name's index here is also its label's index in x2LabelGames.
    /// </summary>
    private static readonly string[] GameNames = { "Block puzzle", "Ball shooter", "Rocket", "Pop blocks" };

    public static void BuildIfMissing(DailyReward daily)
    {
        // The coin text stands for the whole set: once it is assigned nothing is built, so a
        // second call adds no duplicates. The form is found even while it is closed.
        if (daily.textEventCoinsValue != null || daily.Host.FindIncludingInactive(EVENT_FORM) is not { } form)
        {
            return;
        }
        var b = new UiBuilder(form.transform);
        daily.textEventCoinsValue = b.Text("Text_Event_Coins", A.Center, new Vector2(150f, -30f), new Vector2(200f, 70f), "", 48, TextAnchor.MiddleCenter, ShopPalette.Gold);
        daily.textTimeLeftValue = b.Text("Text_Time_Left", A.Bottom, new Vector2(0f, 40f), new Vector2(600f, 40f), "", 26, TextAnchor.MiddleCenter, ShopPalette.Ink);
        var labels = new Engine.Core.GameObject?[GameNames.Length];
        for (int i = 0; i < GameNames.Length; i++)
        {
            var t = b.Text("Text_X2_" + i, A.Bottom, new Vector2(0f, 90f), new Vector2(600f, 40f), "x2 coins today in " + GameNames[i], 28, TextAnchor.MiddleCenter, ShopPalette.Green);
            // The labels lie on the same spot, so they start hidden and only one should be shown
            // at a time.
            t.gameObject.SetActive(false);
            labels[i] = t.gameObject;
        }
        daily.x2LabelGames = labels;
    }
}
