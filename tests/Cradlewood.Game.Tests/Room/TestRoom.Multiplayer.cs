using Cradlewood.Game.Core;

namespace Cradlewood.Game.Tests;

/// <summary>The way into a multiplayer room, through the room's own buttons.</summary>
internal sealed partial class TestRoom
{
    /// <summary>A baby the lobby lets in: a fresh diaper and clean, on top of the test's own preferences.</summary>
    public static Action<Cradlewood.Engine.Storage.PreferenceStore> ReadyToPlay(Action<Cradlewood.Engine.Storage.PreferenceStore>? prefs = null) => p =>
    {
        p.SetInt("Pref_Diaper_Percent", 60);
        p.SetInt("Pref_Dirty_Percent", 60);
        prefs?.Invoke(p);
    };

    /// <summary>Opens the lobby and makes a room with its buttons, then lets the room's greeting arrive.</summary>
    public void EnterRoomByButtons()
    {
        Press(MainPrefs.BUTTON_INVITATION);
        Frames(2);
        Assert.True(Main.networkManager!.formLobby!.activeInHierarchy, $"The lobby did not open: \"{HintText}\", diaper {Values.DiaperPercent}, clean {Values.DirtyPercent}.");
        Press(MainScene.BUTTON_CREATE_ROOM);
        Frames(2);
        Assert.True(Main.networkManager!.IsInRoom(), "The room did not open.");
    }
}
