/*
 * Checks the marks at two levels. The pixel tests turn each mark into a bool mask, one entry per
 * pixel, and AssertApart judges how much of the face it covers and how far any two masks coincide.
 * The room tests open a game over a TestRoom and compare the sprites on its images with the ones
 * the theme or PopTilesPU hands out. They then flip PatternSwitch.KEY and compare again without
 * running a frame, so a change that waited for the next frame would fail.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Art;
using Cradlewood.Game.Core;
using Cradlewood.Game.MiniGames.PopBlocks;
using Cradlewood.Game.Tests;
using Cradlewood.Game.Tests.MiniGames.PopBlocks;

namespace Tessellon.Tests;

/// <summary>Tests that puzzle blocks and pop-blocks tiles carry a mark of their own per colour, subtle on the face, and that the pattern setting turns them off and on at once.</summary>
public class BlockMarksTests
{
    /// <summary>Where a marked picture differs from its plain one: the mark's pixels.</summary>
    private static bool[] MarkMask(Sprite marked, Sprite plain)
    {
        var a = marked.texture.Pixels;
        var b = plain.texture.Pixels;
        Assert.Equal(a.Length, b.Length);
        // The three channel differences are summed, and a sum of 24 or less is ignored: 8 per
        // channel does not count, 9 per channel (27) does.
        return a.Select((p, i) => Math.Abs(p.r - b[i].r) + Math.Abs(p.g - b[i].g) + Math.Abs(p.b - b[i].b) > 24).ToArray();
    }

    /// <summary>
    /// Pop tiles have no plain picture to subtract, since PopTilesPU.For gives null with the switch
    /// off, so a pixel counts as mark when its red is below 230.
    /// </summary>
    private static bool[] Mask(Sprite tile) => tile.texture.Pixels.Select(p => p.r < 230).ToArray();

    /// <summary>
    /// Shared pixels divided by pixels set in either mask. Two masks of 100 pixels sharing 60 give
    /// 60 / 140, about 0.43; they need 75 in common to reach 0.6. Two empty masks count as fully
    /// alike.
    /// </summary>
    private static float Overlap(bool[] a, bool[] b)
    {
        int both = a.Zip(b).Count(p => p.First && p.Second);
        int either = a.Zip(b).Count(p => p.First || p.Second);
        return either == 0 ? 1f : (float)both / either;
    }

    private static void AssertApart(IReadOnlyList<(string Name, bool[] Mask)> marks)
    {
        foreach (var (name, mask) in marks)
        {
            float share = mask.Count(m => m) / (float)mask.Length;
            // Visible, yet leaving most of the face as it was.
            Assert.True(share is >= 0.02f and <= 0.25f, $"the mark of {name} covers {share:0.000} of the block");
        }
        // Pairs are collected before asserting, so one failure names all the marks that clash.
        var alike = new List<string>();
        for (int i = 0; i < marks.Count; i++)
        {
            for (int j = i + 1; j < marks.Count; j++)
            {
                float overlap = Overlap(marks[i].Mask, marks[j].Mask);
                if (overlap >= 0.6f)
                {
                    alike.Add($"{marks[i].Name} and {marks[j].Name} ({overlap:0.00})");
                }
            }
        }
        Assert.True(alike.Count == 0, "marks that look alike: " + string.Join(", ", alike));
    }

    public static TheoryData<string> Themes => new() { DefaultThemeP.THEME_NAME, ShippedThemesP.DAYLIGHT, ShippedThemesP.FOREST, ShippedThemesP.CANDY };

    [Theory]
    [MemberData(nameof(Themes))]
    public void Every_block_colour_of_a_theme_has_a_mark_of_its_own(string themeName)
    {
        var theme = ShippedThemesP.Settings().allThemeConfigs.Single(c => c.themeName == themeName).uiTheme!;
        var tags = DefaultThemeP.BlockColors.Select(c => c.Tag).ToList();
        var marks = tags.Select(t => (t, MarkMask(theme.GetBlockSprite(t, marked: true)!, theme.GetBlockSprite(t, marked: false)!))).ToList();
        // Same instance would mean the theme returned its ordinary sprite in place of a marked
        // one.
        Assert.All(tags, t => Assert.NotSame(theme.GetSprite(t), theme.GetBlockSprite(t, marked: true)));
        AssertApart(marks);
    }

    [Fact]
    public void Every_tile_colour_of_pop_blocks_has_a_mark_of_its_own_and_none_while_the_switch_is_off()
    {
        var host = new GameHost();
        // The masks must be taken before the switch goes off, because afterwards there is no
        // sprite to read. Nothing sets the switch first, so this also relies on marks being on by
        // default.
        var tiles = Enumerable.Range(0, PopPalettePU.COLOURS).Select(c => (PopPalettePU.Name(c), Mask(PopTilesPU.For(host, c)!))).ToList();
        AssertApart(tiles);
        host.Settings.Set(PatternSwitch.KEY, "false");
        Assert.All(Enumerable.Range(0, PopPalettePU.COLOURS), c => Assert.Null(PopTilesPU.For(host, c)));
        Assert.Null(PopTilesPU.For(host, -1));
    }

    private static TestRoom OpenPuzzle(bool patterns)
    {
        var room = new TestRoom(p =>
        {
            p.SetInt("tutorialShown", 1);
            p.SetInt("currentSessionCount", 100);
            DateTimeTextP.Set(p, "lastRewardCollectionDate", TestRoom.Start);
        }, settings: new() { [PatternSwitch.KEY] = patterns ? "true" : "false" }, app: true);
        room.Press(MainPrefs.BUTTON_FUN);
        room.Run(1f);
        room.Press(MainPrefs.BUTTON_GAME_PUZZLE);
        room.Run(3f);
        // Confirms the scene is there before UIControllerP.Instance is used to start a game.
        Assert.True(room.Host.Scenes.IsLoaded(PuzzleScene.SCENE_NAME));
        UIControllerP.Instance!.LoadGamePlay(GameModeP.Classic);
        room.Run(1f);
        return room;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_puzzle_over_the_room_shows_marks_as_the_setting_says_and_follows_it_at_once(bool patterns)
    {
        var room = OpenPuzzle(patterns);
        var theme = ThemeManagerP.Instance!.currentUITheme!;
        var cell = GamePlayP.Instance!.allRows[0][0];
        cell.PlaceBlock("red");
        room.Frames(1);
        // A tray container may hold no shape, so the first filled one is taken.
        var shape = GamePlayP.Instance.blockShapeController!.allShapeContainers.First(c => c.blockShape is not null).blockShape!;
        // Both helpers fetch the image anew at each call, so the checks after the switch read the
        // current sprite.
        Image Placed() => cell.blockImage!.GetComponent<Image>()!;
        Image InTray() => shape.activeBlocks[0].GetComponent<Image>()!;

        Assert.Same(theme.GetBlockSprite("red", patterns), Placed().sprite);
        Assert.Same(theme.GetBlockSprite(shape.spriteTag, patterns), InTray().sprite);

        room.Host.Settings.Set(PatternSwitch.KEY, patterns ? "false" : "true");
        Assert.Same(theme.GetBlockSprite("red", !patterns), Placed().sprite);
        Assert.Same(theme.GetBlockSprite(shape.spriteTag, !patterns), InTray().sprite);
        // The empty cells have no colour and no mark.
        Assert.Same(theme.GetSprite("empty"), GamePlayP.Instance.allRows[1][1].cellImage!.sprite);
    }

    [Fact]
    public void Pop_blocks_over_the_room_marks_its_tiles_and_follows_the_setting_at_once()
    {
        var room = new TestRoom(hub: true);
        room.PressAndStep(MainPrefs.BUTTON_FUN);
        room.PressAndStep(MainPrefs.BUTTON_GAME_HONEYDROP);
        room.Run(1.5f);
        room.PressAndStep("Level_1");
        room.Run(1f);
        var play = room.Host.FindObjectOfType<PopBoardPlayPU>()!;
        var board = play.Game.Board;
        var view = room.Host.FindObjectOfType<PopBoardViewPU>()!;
        for (int y = 0; y < board.Height; y++)
        {
            for (int x = 0; x < board.Width; x++)
            {
                Assert.Same(PopTilesPU.For(room.Host, board[x, y]), view.Cell(x, y).sprite);
                // Assert.Same also passes when both sides are null, so the sprite's presence is
                // checked separately.
                Assert.NotNull(view.Cell(x, y).sprite);
            }
        }
        // Two tiles of different colours show different pictures.
        var colours = Enumerable.Range(0, board.Width).Select(x => (x, c: board[x, 0])).GroupBy(p => p.c).Select(g => g.First().x).Take(2).ToList();
        // Keeps the first column of each colour in row 0: colours 2, 2, 0, 1 give columns 0 and 2.
        // The row must hold at least two colours.
        Assert.Equal(2, colours.Count);
        Assert.NotSame(view.Cell(colours[0], 0).sprite, view.Cell(colours[1], 0).sprite);

        room.Host.Settings.Set(PatternSwitch.KEY, "false");
        Assert.Null(view.Cell(0, 0).sprite);
        // With no sprite, the block is told apart by its flat palette colour alone.
        Assert.Equal(PopPalettePU.Block(board[0, 0]), view.Cell(0, 0).color);
        room.Host.Settings.Set(PatternSwitch.KEY, "true");
        Assert.Same(PopTilesPU.For(room.Host, board[0, 0]), view.Cell(0, 0).sprite);
    }
}
