/*
 * Builds the interface pieces that DailyReward writes into, looking up the event form and the game
 * buttons by name, hidden ones included. DailyReward calls it before each refresh of the time left
 * and each daily check, so the pieces exist before values are set. Texts start empty and badges
 * start hidden; DailyReward fills and switches them afterwards.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Art.Shop;
using Cradlewood.Game.Core;
using A = Cradlewood.Engine.UI.UiBuilder.Anchor;

namespace Cradlewood.Game.Shop;

/// <summary>
/// Puts the day's amount, the game of the day and the time left into the room's event form, and an "x2" badge on each
/// game button, when the scene did not.
/// </summary>
public static class DailyRewardTexts
{
    public const string EVENT_FORM = "Form_Event";
    /// <summary>
    /// Indexed by the number of the game of the day, so the order must match the MiniGames values
    /// and the order of GameButtons below.
    /// </summary>
    public static readonly string[] GameNames = { "Block puzzle", "Ball shooter", "Rocket", "Pop blocks" };
    private static readonly string[] GameButtons =
    {
        MainPrefs.BUTTON_GAME_PUZZLE, MainPrefs.BUTTON_GAME_BALL_SHOOTER, MainPrefs.BUTTON_GAME_ROCKET_MOVE, MainPrefs.BUTTON_GAME_HONEYDROP,
    };

    public static void BuildIfMissing(DailyReward daily)
    {
        var host = daily.Host;
        // The coins text alone decides for the whole group: when it is set, the other texts are
        // not built even if null. When the form is not found, the field stays null and the next
        // call tries again.
        if (daily.textEventCoinsValue == null && host.FindIncludingInactive(EVENT_FORM) is { } form)
        {
            var b = new UiBuilder(form.transform);
            daily.textEventCoinsValue = b.Text("Text_Event_Coins", A.Center, new Vector2(150f, -30f), new Vector2(200f, 70f), "", 48, TextAnchor.MiddleCenter, ShopPalette.GoldText);
            daily.textGameOfTheDay = b.Text("Text_Game_Of_The_Day", A.Bottom, new Vector2(0f, 90f), new Vector2(600f, 40f), "", 28, TextAnchor.MiddleCenter, ShopPalette.GreenText);
            b.Text("Text_Time_Left_Label", A.Bottom, new Vector2(-95f, 40f), new Vector2(320f, 40f), "Next present in", 26, TextAnchor.MiddleRight, ShopPalette.Ink);
            daily.textTimeLeftValue = b.Text("Text_Time_Left", A.Bottom, new Vector2(145f, 40f), new Vector2(140f, 40f), "", 26, TextAnchor.MiddleLeft, ShopPalette.Ink);
        }
        if (daily.x2LabelGames.Length == 0)
        {
            var art = ShopArt.For(host);
            // A button that is not found leaves null in its place, which keeps each index equal to
            // its game number. The array then has a length, so the search is not repeated for
            // buttons that appear later.
            daily.x2LabelGames = GameButtons.Select(name => host.FindIncludingInactive(name) is { } button ? Badge(button, art) : null).ToArray();
        }
    }

    private static GameObject Badge(GameObject button, ShopArt art)
    {
        var badge = UiFactory.CreateImage("X2_Label", button.transform, ShopPalette.Badge, art.Disc);
        badge.raycastTarget = false;
        badge.rectTransform.Place(A.TopRight, new Vector2(10f, 14f), new Vector2(52f));
        var t = UiFactory.CreateText("Text", badge.transform, "x2", 22, TextAnchor.MiddleCenter, Engine.Rendering.Color.white);
        t.raycastTarget = false;
        t.rectTransform.Stretch();
        // Hidden until SetGameOfTheDay activates the one badge whose index is the drawn game.
        badge.gameObject.SetActive(false);
        return badge.gameObject;
    }
}
