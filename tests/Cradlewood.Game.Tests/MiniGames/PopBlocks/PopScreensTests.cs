using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;
using Cradlewood.Game.MiniGames.PopBlocks;

namespace Cradlewood.Game.Tests.MiniGames.PopBlocks;

/// <summary>Tests that the module's screens take taps through the interface, animate the pops and show what happened.</summary>
public class PopScreensTests
{
    private static GameHost BoardFromRoom(bool x2 = false)
    {
        var host = PopTestHostPU.Create(out _);
        PopTestHostPU.LoadRoom(host);
        PopBlocksScenes.Register(host, s => PopTestHostPU.AddHub(s, x2));
        host.Scenes.LoadScene(PopNamesPU.SCENE_LOADER_POPUP, LoadSceneMode.Additive);
        host.RunFrames(3);
        host.FindObjectOfType<PopLevelMapPU>()!.ChooseLevel(1);
        host.RunFrames(3);
        return host;
    }

    private static PopCellPU FirstCell(PopGamePU game, bool popping)
    {
        for (int y = 0; y < game.Board.Height; y++)
        {
            for (int x = 0; x < game.Board.Width; x++)
            {
                if (game.Board.GroupAt(x, y).Count >= PopGamePU.MIN_GROUP == popping)
                {
                    return new PopCellPU(x, y);
                }
            }
        }
        throw new InvalidOperationException("No such cell.");
    }

    private static string TextOf(GameHost host, string name) => host.Find(name)!.GetComponent<Text>()!.text;

    /// <summary>Tests that a finger on a group pops it and a finger on a lone block does not.</summary>
    [Fact]
    public void TapOnTheScreenPopsAGroupButNotALoneBlock()
    {
        var host = BoardFromRoom();
        var play = host.FindObjectOfType<PopBoardPlayPU>()!;
        int moves = play.Game.MovesLeft;

        var lone = FirstCell(play.Game, popping: false);
        PopTapPU.Tap(host, play.view!.Cell(lone.x, lone.y));
        Assert.Equal(moves, play.Game.MovesLeft);

        var group = FirstCell(play.Game, popping: true);
        PopTapPU.Tap(host, play.view.Cell(group.x, group.y));
        Assert.Equal(moves - 1, play.Game.MovesLeft);
    }

    /// <summary>Tests that the pop shrinks the group, the blocks then fall from above, and at the end every block rests in its cell.</summary>
    [Fact]
    public void PopShrinksThenBlocksFallIntoPlace()
    {
        var host = BoardFromRoom();
        var play = host.FindObjectOfType<PopBoardPlayPU>()!;
        var view = play.view!;
        var group = FirstCell(play.Game, popping: true);
        var rest = view.Cell(group.x, group.y).rectTransform.anchoredPosition;

        play.TapCell(group.x, group.y);
        host.RunFrames(4);
        Assert.True(play.IsBusy);
        Assert.True(view.Cell(group.x, group.y).transform.localScale.X < 0.9f);

        host.Run(PopBoardViewPU.POP_SECONDS);
        // The tapped cell now holds a block that fell or came in from above, on its way down.
        Assert.True(view.Cell(group.x, group.y).rectTransform.anchoredPosition.Y > rest.Y);
        // Taps wait while the blocks fall.
        var other = FirstCell(play.Game, popping: true);
        Assert.False(play.TapCell(other.x, other.y));

        host.Run(2f);
        Assert.False(play.IsBusy);
        Assert.Equal(rest, view.Cell(group.x, group.y).rectTransform.anchoredPosition);
        for (int y = 0; y < play.Game.Board.Height; y++)
        {
            for (int x = 0; x < play.Game.Board.Width; x++)
            {
                Assert.Equal(Vector3.One, view.Cell(x, y).transform.localScale);
                Assert.Equal(PopPalettePU.Block(play.Game.Board[x, y]), view.Cell(x, y).color);
            }
        }
    }

    /// <summary>Tests that the texts show the level, its goal and the moves, and follow a pop.</summary>
    [Fact]
    public void HudShowsLevelGoalAndMoves()
    {
        var host = BoardFromRoom();
        var play = host.FindObjectOfType<PopBoardPlayPU>()!;

        Assert.Equal("Level 1", TextOf(host, "Level_Text"));
        Assert.Equal("Pop 15 red", TextOf(host, "Goal_Text"));
        Assert.Equal("Moves 12", TextOf(host, "Moves_Text"));
        Assert.Equal("Lives 5", TextOf(host, "Lives_Text"));

        var group = FirstCell(play.Game, popping: true);
        play.TapCell(group.x, group.y);
        host.Run(1f);

        Assert.Equal("Moves 11", TextOf(host, "Moves_Text"));
        Assert.Equal($"{play.Game.GoalProgress} / 15", TextOf(host, "Goal_Progress_Text"));
    }

    /// <summary>Tests that a won level shows its panel with the coins paid, and the visit's counter in the top bar shows them too.</summary>
    [Fact]
    public void WinPanelAndTopBarShowTheCoins()
    {
        var host = BoardFromRoom();
        var play = host.FindObjectOfType<PopBoardPlayPU>()!;

        PopPlayerPU.PlayOut(host, play, toWin: true);

        Assert.True(host.Find("Level_Won") != null);
        Assert.Equal($"+{play.Payment!.CounterValue}", TextOf(host, "Coins_Won_Text"));
        Assert.Equal(play.Payment.CounterValue.ToString(), TextOf(host, "Coins_Character_Text"));
    }

    /// <summary>Tests that the map's buttons open only unlocked levels and show locked ones grey.</summary>
    [Fact]
    public void MapButtonsOpenOnlyUnlockedLevels()
    {
        var host = PopTestHostPU.Create(out _);
        PopTestHostPU.LoadRoom(host);
        PopBlocksScenes.Register(host, s => PopTestHostPU.AddHub(s));
        host.Scenes.LoadScene(PopNamesPU.SCENE_LOADER_POPUP, LoadSceneMode.Additive);
        host.RunFrames(3);

        Assert.Equal(PopPalettePU.Locked, host.Find("Level_2")!.GetComponent<Image>()!.color);
        PopTapPU.Tap(host, host.Find("Level_2")!.GetComponent<Image>()!);
        host.RunFrames(2);
        Assert.Null(host.FindObjectOfType<PopBoardPlayPU>());

        PopTapPU.Tap(host, host.Find("Level_1")!.GetComponent<Image>()!);
        host.RunFrames(2);
        Assert.NotNull(host.FindObjectOfType<PopBoardPlayPU>());
    }

    /// <summary>Tests that the free-coins panel's video pays through "coins_shop_menu" and shows the coins on the panel.</summary>
    [Fact]
    public void FreeCoinsPanelPaysAfterTheVideo()
    {
        var host = PopTestHostPU.Create(out _);
        PopTestHostPU.LoadRoom(host);
        PopBlocksScenes.Register(host, s => PopTestHostPU.AddHub(s));
        host.Scenes.LoadScene(PopNamesPU.SCENE_LOADER_POPUP, LoadSceneMode.Additive);
        host.RunFrames(3);
        Assert.False(PopRewardsPU.Give(host, PopRewardsPU.REWARD_POP_UP_FREE_COINS));

        host.Find("Button_Pop_Free_Coins")!.GetComponent<Button>()!.Press();
        host.Find("Button_Watch_Coins")!.GetComponent<Button>()!.Press();
        Assert.Contains(PopRewardsPU.REWARD_POP_UP_FREE_COINS, host.FindObjectsOfType<FakeSceneOperationsPU>().SelectMany(o => o.Videos));
        Assert.True(PopRewardsPU.Give(host, PopRewardsPU.REWARD_POP_UP_FREE_COINS));
        host.Step(PopTestHostPU.FRAME);

        var paid = CoinsCharacterPU.Instance!.CoinsCharacterSumValue;
        Assert.InRange(paid, 6, 9);
        Assert.Equal($"+{paid}", TextOf(host, "Paid_Text"));
        Assert.Equal(new[] { paid }, PopTestHostPU.RoomPayments(host));
    }

    /// <summary>Tests that the "x2" badge by the coins shows only while the room pays double for this game.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void X2BadgeFollowsDoublePay(bool x2)
    {
        var host = BoardFromRoom(x2);

        Assert.Equal(x2, host.Find("X2_Coins") != null);
    }
}
