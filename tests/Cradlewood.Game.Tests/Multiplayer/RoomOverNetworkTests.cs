using System.Numerics;
using Cradlewood.Game.Core;
using Cradlewood.Game.Multiplayer;
using static Cradlewood.Game.Tests.Multiplayer.RoomServiceFixture;

namespace Cradlewood.Game.Tests.Multiplayer;

/// <summary>Tests that games meet in a room of the real service through the lobby's buttons: they see each other's
/// baby walk and dress, codes join whatever their case, leaving and a stopped service end the room cleanly.</summary>
public sealed class RoomOverNetworkTests : IAsyncLifetime
{
    private readonly RoomServiceFixture service = new();

    public Task InitializeAsync() => service.InitializeAsync();

    public Task DisposeAsync() => service.DisposeAsync();

    private static NetworkManager Net(TestRoom g) => g.Main.networkManager!;

    private static void CloseForm(TestRoom g)
    {
        g.Press(MainPrefs.BUTTON_FORM_X);
        g.Run(0.6f);
        Assert.False(g.Forms.IsFormShowed);
    }

    /// <summary>Tests that a friend pastes the code, both see the other's named baby, and walking and clothes cross over.</summary>
    [Fact]
    public void Two_games_see_each_others_baby_walk_and_change_clothes()
    {
        var anna = service.Game("Anna");
        var ben = service.Game("Ben", seed: 8);
        var code = CreateRoom(anna);
        Assert.Matches("^[A-Z]{4}$", code);
        Assert.Contains(code, Net(anna).textInviteCode!.text);

        ((Cradlewood.Engine.Platform.RecordingClipboard)ben.Host.Platform.Clipboard).Text = code;
        ben.Press(MainPrefs.BUTTON_INVITATION);
        Until(() => Net(ben).IsConnected, "Ben's lobby connects", ben);
        Assert.True(ben.Object(MainPrefs.BUTTON_PASTE_CODE).activeInHierarchy);
        ben.Press(MainPrefs.BUTTON_PASTE_CODE);
        Until(() => Net(anna).players.Count == 1 && Net(ben).players.Count == 1, "each sees the other's baby", anna, ben);

        Assert.Equal("Ben", Net(anna).players[0].PlayerName);
        Assert.Equal("Anna", Net(ben).players[0].PlayerName);
        Assert.Equal("Ben <color=#00FF22> joined the game. </color>\n", Net(anna).textConnections!.text);
        Assert.True(Net(ben).IsCharacterActiveInNetwork);
        Assert.False(anna.Object("Anim_Fun").activeSelf);

        // Anna sends her baby across the room: Ben's copy of it walks there.
        CloseForm(anna);
        var target = new Vector3(1.5f, MainScene.FLOOR_Y, 0.8f);
        anna.TapWorld(target);
        var annaInBen = Net(ben).players[0];
        var start = annaInBen.transform.position;
        Until(() => Vector3.Distance(annaInBen.agent!.destination, anna.Baby.agent!.destination) < 0.01f, "the destination crosses", anna, ben);
        Until(() => Vector3.Distance(annaInBen.transform.position, start) > 0.3f, "Anna's baby walks in Ben's room", anna, ben);

        // Anna dresses her baby: Ben's copy wears the same clothes over a hidden diaper.
        anna.PressAndStep("Button_Shop");
        anna.PressAndStep("Button_Clothes");
        anna.PressAndStep("Clothes_Police_1");
        anna.PressAndStep("Button_Preview_OK");
        Until(() => annaInBen.Clothes == "Clothes_Police_1", "the clothes cross", anna, ben);
        Assert.False(annaInBen.DiaperShown);
    }

    /// <summary>Tests that a code typed in lower case joins the room of its upper-case form.</summary>
    [Fact]
    public void A_lower_case_code_joins_the_same_room()
    {
        var anna = service.Game("Anna");
        var ben = service.Game("Ben", seed: 8);
        var code = CreateRoom(anna);
        JoinRoom(ben, code.ToLowerInvariant(), anna);
        Until(() => Net(anna).players.Count == 1, "Anna sees Ben", anna, ben);
        Assert.Equal(code, Net(ben).RoomIdCode);
    }

    /// <summary>Tests that a code no room has shows the service's message, and Try again goes back to the lobby still signed in.</summary>
    [Fact]
    public void An_unknown_code_shows_the_error_form_and_try_again_returns_to_the_lobby()
    {
        var ben = service.Game("Ben");
        JoinRoom(ben, "QQQQ");
        var net = Net(ben);
        Assert.True(net.formError!.activeSelf);
        Assert.False(net.IsInRoom());
        Assert.NotEqual("", net.textError!.text);
        Assert.DoesNotContain(";", net.textError.text, StringComparison.Ordinal);
        Assert.False(net.IsCharacterActiveInNetwork);

        ben.PressAndStep(MainScene.BUTTON_TRY_AGAIN);
        Assert.False(net.formError.activeSelf);
        Assert.True(net.formLobby!.activeSelf);
        Assert.True(net.IsConnected);
    }

    /// <summary>Tests that a player who leaves through the leave question disappears from the other's room with a notice.</summary>
    [Fact]
    public void A_peer_leaving_removes_its_baby()
    {
        var anna = service.Game("Anna");
        var ben = service.Game("Ben", seed: 8);
        JoinRoom(ben, CreateRoom(anna), anna);
        Until(() => Net(anna).players.Count == 1, "Anna sees Ben", anna, ben);
        var benInAnna = Net(anna).players[0].gameObject;

        ben.PressAndStep(MainPrefs.BUTTON_LEAVE_QUESTION);
        ben.PressAndStep(MainScene.BUTTON_LEAVE_ROOM);
        Assert.False(Net(ben).IsInRoom());
        Assert.False(Net(ben).IsCharacterActiveInNetwork);
        Assert.Contains(NetworkManager.LOG_DISCONNECTED_FROM_ROOM, ben.Host.Log.Lines);

        Until(() => Net(anna).players.Count == 0, "Ben's baby leaves Anna's room", anna, ben);
        Assert.True(benInAnna.IsDestroyed);
        Assert.EndsWith("Ben <color=#FF0300> left the game. </color>\n", Net(anna).textConnections!.text, StringComparison.Ordinal);
        Assert.True(Net(anna).IsInRoom());
    }

    /// <summary>Tests that a service stopped mid-room ends the room (babies gone, the room's interface back) and changes nothing saved.</summary>
    [Fact]
    public async Task A_stopped_service_ends_the_room_and_leaves_the_save_alone()
    {
        var anna = service.Game("Anna");
        var ben = service.Game("Ben", seed: 8);
        JoinRoom(ben, CreateRoom(anna), anna);
        Until(() => Net(anna).players.Count == 1, "Anna sees Ben", anna, ben);
        var saved = Snapshot(anna);

        await service.StopServiceAsync();
        Until(() => !Net(anna).IsCharacterActiveInNetwork && !Net(ben).IsCharacterActiveInNetwork, "both rooms end", anna, ben);

        var net = Net(anna);
        Assert.Empty(net.players);
        Assert.False(net.IsInRoom());
        Assert.False(net.IsConnected);
        Assert.Contains(NetworkManager.LOG_DISCONNECTED_FROM_ROOM, anna.Host.Log.Lines);
        Assert.True(anna.Object("Anim_Fun").activeSelf);
        Assert.Equal(saved, Snapshot(anna));

        // The lobby tries to sign in again and says why it cannot.
        anna.Run(0.6f);
        anna.Press(MainPrefs.BUTTON_INVITATION);
        Until(() => net.formError!.activeSelf, "the error form", anna);
        Assert.StartsWith("Cannot reach the room service", net.textError!.text, StringComparison.Ordinal);
    }

    /// <summary>Tests that a service lost while the lobby is open fails the next room with a message, and Try again signs in anew.</summary>
    [Fact]
    public async Task A_service_lost_in_the_lobby_makes_try_again_sign_in_anew()
    {
        var anna = service.Game("Anna");
        anna.Press(MainPrefs.BUTTON_INVITATION);
        var net = Net(anna);
        Until(() => net.IsConnected, "the lobby connects", anna);
        await service.StopServiceAsync();
        var client = (Cradlewood.Rooms.Client.SignalRRoomClient)anna.RoomClient;
        Until(() => !client.IsConnected, "the client sees the service go", anna);

        anna.Press(MainScene.BUTTON_CREATE_ROOM);
        Until(() => net.formError!.activeSelf, "the error form", anna);
        Assert.False(net.IsConnected);
        anna.PressAndStep(MainScene.BUTTON_TRY_AGAIN);
        Assert.True(net.formLoading!.activeSelf);
        Until(() => net.formError!.activeSelf, "the second error form", anna);
        Assert.StartsWith("Cannot reach the room service", net.textError!.text, StringComparison.Ordinal);
        Assert.False(net.IsCharacterActiveInNetwork);
    }

    private static Dictionary<string, string> Snapshot(TestRoom g) =>
        g.Store.Keys.ToDictionary(k => k, k => g.Store.TypeOf(k) switch
        {
            "int" => g.Store.GetInt(k).ToString(System.Globalization.CultureInfo.InvariantCulture),
            "float" => g.Store.GetFloat(k).ToString("R", System.Globalization.CultureInfo.InvariantCulture),
            _ => g.Store.GetString(k),
        });
}
