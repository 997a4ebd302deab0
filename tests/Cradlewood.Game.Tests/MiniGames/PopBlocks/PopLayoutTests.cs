/*
 * Opens pop blocks by pressing the room's buttons, then measures screen rectangles twice: twelve
 * level buttons on the map, then the main parts of the board. Both stages run the same two checks,
 * one for parts that leave the window or overlap, one for the top bar's width. Host time has to
 * run after the presses, before anything is measured.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Tests.MiniGames.PopBlocks;

/// <summary>Tests that pop blocks, opened from the room, fills a wide window and keeps every part on screen and apart.</summary>
public class PopLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(720, 1280)]
    public void The_map_and_the_board_use_the_window(int width, int height)
    {
        var room = new TestRoom(hub: true);
        room.Host.Screen.SetSize(width, height);
        Press(room, MainPrefs.BUTTON_FUN);
        Press(room, MainPrefs.BUTTON_GAME_HONEYDROP);
        room.Host.Run(1.5f, TestRoom.FRAME);
        bool wide = width > height;
        var levels = Enumerable.Range(1, 12).Select(n => Rect(room.Host, $"Level_{n}")).ToList();
        AssertApart(levels, width, height);
        AssertBarSpans(room.Host, width, wide);

        Press(room, "Level_1");
        room.Host.Run(1f, TestRoom.FRAME);
        var parts = new[] { Rect(room.Host, "Hud"), Rect(room.Host, "Board"), Rect(room.Host, "Button_Pop_Map"), Rect(room.Host, "Top_Bar") }.ToList();
        AssertApart(parts, width, height);
        AssertBarSpans(room.Host, width, wide);
        // On a wide window the board takes most of the window's height.
        Assert.True(!wide || parts[1].height >= 0.75f * height, $"board {parts[1]} in {width}x{height}");
    }

    /// <summary>
    /// Fails by name when the object, its Button or the press itself is missing, so a broken path
    /// stops here and not at a later measurement.
    /// </summary>
    private static void Press(TestRoom room, string name)
    {
        Assert.True(room.Host.Find(name)?.GetComponent<Button>()?.Press() == true, $"{name} could not be pressed");
        room.Host.Run(0.2f, TestRoom.FRAME);
    }

    private static Rect Rect(GameHost host, string name) => ((RectTransform)host.Find(name)!.transform).GetScreenRect();

    /// <summary>
    /// In a window taller than wide, such as 720x1280, this checks nothing.
    /// </summary>
    private static void AssertBarSpans(GameHost host, int width, bool wide)
    {
        var bar = Rect(host, "Top_Bar");
        if (wide)
        {
            Assert.True(bar.width >= width - 1f, $"the top bar {bar} leaves side bars in a window {width} wide");
        }
    }

    private static void AssertApart(List<Rect> rects, int width, int height)
    {
        foreach (var r in rects)
        {
            Assert.True(r.xMin >= -1f && r.yMin >= -1f && r.xMax <= width + 1f && r.yMax <= height + 1f, $"{r} leaves the {width}x{height} window");
        }
        for (int i = 0; i < rects.Count; i++)
        {
            for (int j = i + 1; j < rects.Count; j++)
            {
                var a = rects[i];
                var b = rects[j];
                // Rectangles overlap only if they cross on both axes by more than one unit, so
                // touching edges and rounding pass: with a ending at 100, b starting at 99.5 is
                // apart, at 98 it crosses.
                bool overlap = a.xMin < b.xMax - 1f && b.xMin < a.xMax - 1f && a.yMin < b.yMax - 1f && b.yMin < a.yMax - 1f;
                Assert.False(overlap, $"{a} and {b} overlap in {width}x{height}");
            }
        }
    }
}
