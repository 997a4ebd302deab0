using Cradlewood.Game.Hub;
using Tessellon;

namespace Cradlewood.Game.Tests.Hub;

// The room's enum of mini games, not the namespace of the same name.
using MiniGames = Cradlewood.Game.Hub.MiniGames;

/// <summary>Tests that the block puzzle, which reaches the hub through the room's objects by name, loads, pays and goes home.</summary>
public class PuzzleOverRoomTests
{
    private static TestRoom OpenPuzzle(MiniGames gameOfTheDay)
    {
        var room = new TestRoom(hub: true);
        // The real puzzle scene, not the stand-in.
        HubScenes.Register(room.Host);
        room.SetGameOfTheDay(gameOfTheDay);
        room.Open(GameSwitcher.GAME_PUZZLE, MiniGames.Puzzle);
        return room;
    }

    [Theory]
    [InlineData(MiniGames.Puzzle, 8)]
    [InlineData(MiniGames.Rocket_Move, 4)]
    public void Puzzle_coins_reach_the_room_through_its_counter(MiniGames gameOfTheDay, int rise)
    {
        var room = OpenPuzzle(gameOfTheDay);
        Assert.False(room.Switcher.IsLoadingShown);
        int before = room.Values.Coins;
        new HubCoinsP(room.Host).UpdateCoinsCount(4, false);
        Assert.Equal(before + rise, room.Values.Coins);
        Assert.Equal(rise, room.InScene<ValuesSceneGameTemp>(GameSwitcher.GAME_PUZZLE).CoinsSessionCount);
    }

    [Fact]
    public void The_puzzle_finds_its_way_home()
    {
        var room = OpenPuzzle(MiniGames.Puzzle);
        Assert.True(GameSwitcherLinkP.IsPresent(room.Host));
        Assert.True(GameSwitcherLinkP.GoHome(room.Host));
        room.Frames(3);
        Assert.Single(room.Host.Scenes.LoadedScenes);
        Assert.True(room.Switcher.mainGameObj!.activeInHierarchy);
    }
}
