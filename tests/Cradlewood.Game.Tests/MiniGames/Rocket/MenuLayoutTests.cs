/*
 * Measures the menu as it stands on screen: rectangles for position, colours for legibility. Both
 * tests let the scene run for a second, then look labels up by name below the rocket canvas, so
 * renaming an object there means changing the name lists too.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Tests.Support;

namespace Cradlewood.Game.Tests.MiniGames.Rocket;

/// <summary>Tests that the rocket menu's purse keeps clear of its title, and its loose labels read over whatever drifts behind them.</summary>
public class MenuLayoutTests
{
    private static readonly string[] Purse = { "Coin_Icon", "Coins_Text", "Room_Coins_Text", "Room_Coins_Label" };
    private static readonly string[] Heading = { "Title", "Hint", "Best_Score_Text" };

    // Texts drawn straight over the field, where a planet may pass behind them.
    private static readonly string[] OverTheField =
    {
        "Coins_Text", "Room_Coins_Text", "Room_Coins_Label", "Title", "Hint", "Best_Score_Text",
        "Gift_Timer_Text", "Wheel_Timer_Text", "Rockets_Label", "Arrow",
    };

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(1080, 1920)]
    public void The_purse_keeps_clear_of_the_title_and_on_screen(int width, int height)
    {
        var r = new RocketRoom();
        // The size changes after the room is built, so the layout has to adapt within the second
        // that follows.
        r.Host.Screen.SetSize(width, height);
        r.Run(1f);
        var canvas = r.Room.Object("Rocket_Canvas").transform;
        foreach (var purse in Purse)
        {
            var p = RectOf(canvas, purse);
            Assert.True(p.x >= 0f && p.y >= 0f && p.x + p.width <= width && p.y + p.height <= height, $"{purse} {p} leaves the {width}x{height} window");
            foreach (var heading in Heading)
            {
                var h = RectOf(canvas, heading);
                // Strict comparisons let edges touch: a label ending at x = 200 and another
                // starting at 200 do not overlap.
                bool overlap = p.x < h.x + h.width && h.x < p.x + p.width && p.y < h.y + h.height && h.y < p.y + p.height;
                Assert.False(overlap, $"{purse} {p} overlaps {heading} {h} in {width}x{height}");
            }
        }
    }

    [Fact]
    public void Labels_over_the_field_have_a_contrasting_rim()
    {
        var r = new RocketRoom();
        r.Run(1f);
        var canvas = r.Room.Object("Rocket_Canvas").transform;
        foreach (var name in OverTheField)
        {
            var text = canvas.FindDeep(name)!.GetComponent<Text>()!;
            // The rim is a Shadow on the label's own object. Its colour needs the minimum contrast
            // with the text, or the label could vanish against a planet of similar colour.
            var rim = text.gameObject.GetComponent<Shadow>();
            Assert.True(rim != null, $"{name} has no rim");
            Assert.True(TextContrast.Ratio(rim!.effectColor, text.color) >= TextContrast.MIN_RATIO, $"{name}'s rim {rim.effectColor} does not stand out from {text.color}");
        }
    }

    /// <summary>
    /// A missing name throws with that name in the message instead of failing later on null.
    /// </summary>
    private static Rect RectOf(Transform canvas, string name) =>
        ((RectTransform)(canvas.FindDeep(name) ?? throw new InvalidOperationException($"No {name}."))).GetScreenRect();
}
