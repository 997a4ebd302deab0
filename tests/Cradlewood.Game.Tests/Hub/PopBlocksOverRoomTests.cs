using Cradlewood.Game.Hub;
using Cradlewood.Game.MiniGames.PopBlocks;
using Cradlewood.Game.Tests.MiniGames.PopBlocks;

namespace Cradlewood.Game.Tests.Hub;

// The room's enum of mini games, not the namespace of the same name.
using MiniGames = Cradlewood.Game.Hub.MiniGames;

/// <summary>Tests that a pop-blocks level won over the room pays the room's balance and the player comes home richer.</summary>
public class PopBlocksOverRoomTests
{
    [Theory]
    [InlineData(MiniGames.Popup_Blocks, 2)]
    [InlineData(MiniGames.Puzzle, 1)]
    public void A_won_level_pays_the_room_at_once_and_the_coins_stay_after_going_home(MiniGames gameOfTheDay, int factor)
    {
        var room = new TestRoom(hub: true);
        HubScenes.Register(room.Host);
        room.SetGameOfTheDay(gameOfTheDay);
        room.Open(GameSwitcher.SCENE_LOADER_POPUP, MiniGames.Popup_Blocks);
        room.Frames(3);
        int before = room.Values.Coins;

        room.Host.FindObjectOfType<PopLevelMapPU>()!.ChooseLevel(1);
        room.Frames(2);
        var play = room.Host.FindObjectOfType<PopBoardPlayPU>()!;
        PopPlayerPU.PlayOut(room.Host, play, toWin: true);

        Assert.Equal(PopGameStatePU.Won, play.Game.State);
        int won = play.Payment!.Coins;
        Assert.True(won > 0);
        Assert.Equal(before + won * factor, room.Values.Coins);

        room.GoHome(GameSwitcher.SCENE_LOADER_POPUP);
        room.Frames(3);
        Assert.Single(room.Host.Scenes.LoadedScenes);
        Assert.Equal(before + won * factor, room.Values.Coins);
    }
}
