/*
 * Brings the room or the bathroom to one screen, lets it run for a second and has TextContrast
 * collect the texts that stand out too little. Open turns a screen's name into the presses or
 * calls that lead there, while the bathroom is reached through TestRoom.InBathroom.
 */
using Cradlewood.Game.Core;
using Cradlewood.Game.Tests.Support;

namespace Cradlewood.Game.Tests.Core;

/// <summary>Tests that every text of the room's screens stands out from what is behind it by at least 4.5:1.</summary>
public class TextContrastTests
{
    /// <summary>
    /// A name added here needs a case in Open. The switch has no default, so a name without a case,
    /// like "room", leaves the plain room on view.
    /// </summary>
    public static TheoryData<string> Screens() => new()
    {
        "room", "slider", "about", "daily reward", "shop", "games", "free coins", "exit", "level up", "how to play",
        "rating", "free coins question", "consumables shop", "preview",
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_stands_out_from_its_background(string screen)
    {
        var room = new TestRoom(p => p.SetInt("Pref_Diaper_Percent", 60));
        room.Frames(2);
        Open(room, screen);
        // Gives an opening form time to settle, so its texts are measured in place and not on
        // their way in.
        room.Run(1f);
        var failures = TextContrast.Failures(room.Host);
        // Joins the failures into the message, so one run names them all.
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Every_text_of_the_bathroom_stands_out(bool inTheTub, bool doublePay)
    {
        // The doublePay flag reaches the bathroom only as the game of the day: Puzzle for true,
        // Rocket_Move for false.
        var visit = TestRoom.InBathroom(gameOfTheDay: doublePay ? Cradlewood.Game.Hub.MiniGames.Puzzle : Cradlewood.Game.Hub.MiniGames.Rocket_Move);
        visit.Frames(2);
        if (inTheTub)
        {
            visit.EnterTub();
        }
        visit.Run(1f);
        var failures = TextContrast.Failures(visit.Host);
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>
    /// Uses the room's own buttons where a screen is reached that way and calls the manager for the
    /// others. Press throws when no active button has the name, so a screen that cannot be reached
    /// fails the test.
    /// </summary>
    private static void Open(TestRoom room, string screen)
    {
        var main = room.Main;
        switch (screen)
        {
            case "slider":
                room.Press(MainPrefs.BUTTON_EAT);
                break;
            case "about":
                room.Press(MainPrefs.BUTTON_ABOUT);
                break;
            case "daily reward":
                room.Press(MainPrefs.BUTTON_DAILY_REWARD);
                break;
            case "shop":
                room.Press(MainPrefs.BUTTON_SHOP);
                break;
            case "games":
                room.Press(MainPrefs.BUTTON_FUN);
                break;
            case "free coins":
                main.m_Forms!.ShowForm(Forms.FORM_FREE_COINS);
                break;
            case "exit":
                main.m_Forms!.ShowForm(Forms.FORM_EXIT);
                break;
            case "level up":
                main.levelUp!.Show(2);
                break;
            case "how to play":
                main.howToPlayManager!.ShowHowToPlayForm(true);
                break;
            case "rating":
                main.m_RatingManager!.ShowRatingForm(true);
                break;
            case "free coins question":
                room.Press(MainPrefs.BUTTON_FREE_COINS);
                break;
            case "consumables shop":
                room.Press(MainPrefs.BUTTON_EAT);
                // The add button belongs to the slider that BUTTON_EAT opens, so the slider gets
                // half a second to come in first.
                room.Run(0.5f);
                room.Press(MainPrefs.FOOD_ADD);
                break;
            case "preview":
                room.Press(MainPrefs.BUTTON_SHOP);
                room.Press(MainPrefs.BUTTON_SHOP_PAGE_CLOTHES);
                room.Press("Clothes_Sailor");
                break;
        }
    }
}
