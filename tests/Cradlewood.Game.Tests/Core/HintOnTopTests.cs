using Cradlewood.Engine.UI;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Tests.Core;

/// <summary>Tests that the room's hint is the last thing drawn: over the room's forms and over a scene loaded over the room.</summary>
public sealed class HintOnTopTests
{
    /// <summary>Tests the two ways a hint came out hidden: under a room form, and in a mini game without a video.</summary>
    [Theory]
    [InlineData("cosmetics shop without coins")]
    [InlineData("mini game without a video")]
    public void The_hint_is_drawn_over_everything(string how)
    {
        var settings = new Dictionary<string, string> { ["video.noVideoReady"] = "true", ["video.secondaryNoVideoReady"] = "true" };
        var room = new TestRoom(p => p.SetInt("Money_Pref", 0), settings: settings, app: true);
        string expected;
        if (how == "cosmetics shop without coins")
        {
            room.Press("Button_Shop");
            room.Run(0.6f);
            room.Press("Button_Clothes");
            room.Frames(2);
            room.Press("Clothes_Princess");
            room.Run(0.6f);
            room.Press("Button_Preview_OK");
            expected = Hint.HINT_TEXT_NOT_ENOUGH_COINS;
            Assert.True(room.Forms.IsFormShowed);
        }
        else
        {
            room.Press("Button_Fun");
            room.Run(0.6f);
            room.Press("Button_Game_Honeydrop");
            room.Run(1f);
            room.Press("Button_Pop_Free_Coins");
            room.Frames(2);
            room.Press("Button_Watch_Coins");
            expected = Hint.HINT_TEXT_NO_VIDEO;
            Assert.False(room.Object("Main_Game_Objects").activeSelf);
        }
        room.Frames(2);
        var hint = room.Main.hint!;
        Assert.Equal(expected, hint.ShownText);
        Assert.True(hint.IsShowing);

        var drawn = new List<Graphic>();
        UiDrawOrder.Collect(room.Host, drawn);
        var toast = hint.hint!.GetComponentsInChildren<Graphic>(true).Where(g => g.isActiveAndEnabled).ToHashSet();
        Assert.Contains(hint.hintText!, toast);
        Assert.All(toast, g => Assert.Contains(g, drawn));
        int firstOfToast = drawn.FindIndex(toast.Contains);
        Assert.All(drawn.Skip(firstOfToast), g => Assert.Contains(g, toast));
        Assert.True(firstOfToast > 0, "Nothing is drawn under the hint.");
    }
}
