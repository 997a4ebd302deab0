using Cradlewood.Engine.Platform;
using Cradlewood.Game.Core;
using Cradlewood.Game.Multiplayer;
using Cradlewood.Rooms;

namespace Cradlewood.Game.Tests.Multiplayer;

/// <summary>Tests that the lobby's forms follow the connection: the paste button, joining by code, the error form with
/// Try again, the room's form, the room interface switch, what is sent and what ends with the room.</summary>
public sealed class LobbyTests
{
    private static TestRoom Ready(Action<Cradlewood.Engine.Storage.PreferenceStore>? prefs = null) => new(TestRoom.ReadyToPlay(prefs));

    private static NetworkManager Net(TestRoom r) => r.Main.networkManager!;

    private static void OpenLobby(TestRoom room)
    {
        room.Press(MainPrefs.BUTTON_INVITATION);
        room.Frames(2);
        Assert.True(Net(room).formLobby!.activeInHierarchy);
    }

    public static TheoryData<string, bool> Clipboards => new()
    {
        { "ABCD", true },
        { "a b!", true },
        { "ABC", false },
        { "ABCDE", false },
        { "", false },
    };

    /// <summary>Tests that the paste button shows for a clipboard of exactly four characters, whatever they are.</summary>
    [Theory]
    [MemberData(nameof(Clipboards))]
    public void The_paste_button_shows_for_four_characters(string clipboard, bool shown)
    {
        var room = Ready();
        ((RecordingClipboard)room.Host.Platform.Clipboard).Text = clipboard;
        OpenLobby(room);
        Assert.Equal(shown, room.Object(MainPrefs.BUTTON_PASTE_CODE).activeSelf);
    }

    /// <summary>Tests that a code copied while the lobby is open brings the paste button up.</summary>
    [Fact]
    public void A_code_copied_while_the_lobby_is_open_shows_the_paste_button()
    {
        var room = Ready();
        OpenLobby(room);
        Assert.False(room.Object(MainPrefs.BUTTON_PASTE_CODE).activeSelf);
        ((RecordingClipboard)room.Host.Platform.Clipboard).Text = "KQZT";
        room.Run(NetworkManager.PASTE_CHECK_INTERVAL + 0.1f);
        Assert.True(room.Object(MainPrefs.BUTTON_PASTE_CODE).activeSelf);
    }

    /// <summary>Tests that pasting a lower-case code joins its upper-case room and switches the room's interface.</summary>
    [Fact]
    public void Pasting_a_code_joins_that_room_in_upper_case()
    {
        var room = Ready();
        room.LocalRooms!.Rooms.Add("WXYZ");
        ((RecordingClipboard)room.Host.Platform.Clipboard).Text = "wxyz";
        OpenLobby(room);
        room.Press(MainPrefs.BUTTON_PASTE_CODE);
        Assert.True(Net(room).formLoading!.activeSelf);
        room.Frames(2);

        Assert.Equal(new[] { "WXYZ" }, room.LocalRooms.Joined);
        Assert.True(Net(room).IsInRoom());
        Assert.False(Net(room).IsRoomOwner);
        Assert.True(Net(room).formRoom!.activeSelf);
        Assert.Equal(string.Format(NetworkManager.patternInviteCode, "WXYZ"), Net(room).textInviteCode!.text);
        Assert.True(Net(room).IsCharacterActiveInNetwork);
        Assert.All(Net(room).objectsUi, o => Assert.False(o!.activeSelf));
        Assert.All(Net(room).objectsUiEmpty, o => Assert.True(o!.activeSelf));
        Assert.False(room.Main.m_ShopManager!.coverletMeshRenderer!.enabled);
        Assert.Contains(NetworkManager.LOG_CONNECTED_TO_ROOM, room.Host.Log.Lines);
    }

    /// <summary>Tests that Join with an empty code field does nothing.</summary>
    [Fact]
    public void Join_with_an_empty_code_does_nothing()
    {
        var room = Ready();
        OpenLobby(room);
        room.PressAndStep(MainScene.BUTTON_JOIN_ROOM);
        Assert.Empty(room.LocalRooms!.Joined);
        Assert.True(Net(room).formLobby!.activeSelf);
    }

    /// <summary>Tests that a made room has a fresh four-letter code and the player owns it.</summary>
    [Fact]
    public void A_made_room_gets_four_letters_and_an_owner()
    {
        var room = Ready();
        room.EnterRoomByButtons();
        Assert.Matches("^[QWERTYUIOPASDFGHJKLZXCVBNM]{4}$", room.LocalRooms!.Joined.Single());
        Assert.True(Net(room).IsRoomOwner);
    }

    /// <summary>Tests that a refused sign-in shows its message with ";" as "." and Try again signs in anew.</summary>
    [Fact]
    public void A_refused_sign_in_shows_the_error_and_try_again_signs_in_again()
    {
        var room = Ready();
        room.LocalRooms!.AuthError = "Wrong game; check the setting";
        room.Press(MainPrefs.BUTTON_INVITATION);
        Assert.True(Net(room).formLoading!.activeSelf);
        room.Frames(2);
        Assert.True(Net(room).formError!.activeSelf);
        Assert.Equal("Wrong game. check the setting", Net(room).textError!.text);
        Assert.False(Net(room).IsConnected);

        room.LocalRooms.AuthError = null;
        room.PressAndStep(MainScene.BUTTON_TRY_AGAIN);
        room.Frames(1);
        Assert.Equal(2, room.LocalRooms.Authentications);
        Assert.True(Net(room).formLobby!.activeSelf);
        Assert.Contains(NetworkManager.LOG_CONNECTED, room.Host.Log.Lines);
    }

    /// <summary>Tests that in a room the invitation button opens the room's form again without the diaper or bath checks.</summary>
    [Fact]
    public void In_a_room_the_invitation_opens_the_form_without_the_checks()
    {
        var room = Ready();
        room.EnterRoomByButtons();
        room.Press(MainPrefs.BUTTON_FORM_X);
        room.Run(0.6f);
        room.Values.UpdateDiaperPercent(55, false);
        Assert.True(room.Values.DiaperPercent <= 10);
        room.Press(MainPrefs.BUTTON_INVITATION);
        Assert.True(room.Forms.IsFormShowed);
        Assert.True(Net(room).formRoom!.activeInHierarchy);
        Assert.False(room.Main.hint!.IsShowing);
    }

    /// <summary>Tests that the greeting of an empty room adds no baby and is answered with the player's own record.</summary>
    [Fact]
    public void The_greeting_of_an_empty_room_is_answered_with_the_own_record()
    {
        var room = Ready(p =>
        {
            p.SetString("Name_Pref", "Bo");
            p.SetInt("Hair_Pref", 2);
            p.SetString("Pref_Last_Selected_Clothes", "Clothes_Police_1");
        });
        room.EnterRoomByButtons();
        Assert.Empty(Net(room).players);
        Assert.Equal(1, Net(room).localPlayerId);
        var own = room.LocalRooms!.Room!.Sent.Single();
        Assert.Equal(RoomProtocol.PLAYER_INIT, own.Type);
        Assert.Equal(new[] { RoomValueKind.String, RoomValueKind.Float, RoomValueKind.Float, RoomValueKind.Float, RoomValueKind.Bytes,
            RoomValueKind.String, RoomValueKind.Int, RoomValueKind.String, RoomValueKind.String }, own.Values.Select(v => v.Kind));
        Assert.Equal("Bo", own[0].AsString());
        Assert.Equal(new byte[] { 0, 2, 0, 0 }, own[4].AsBytes());
        Assert.Equal("Clothes_Police_1", own[5].AsString());
    }

    /// <summary>Tests that a change is sent as a state update with the player's id and code, and nothing after leaving, also in the lobby.</summary>
    [Fact]
    public void Changes_go_to_the_room_until_it_is_left()
    {
        var room = Ready();
        room.EnterRoomByButtons();
        var sent = room.LocalRooms!.Room!.Sent;
        room.Values.CharacterName = "Ada";
        room.Values.OnEndEditCharacterName();
        var update = sent.Last();
        Assert.Equal(RoomProtocol.STATE_UPDATE, update.Type);
        Assert.Equal(RoomValue.Of(1), update[0]);
        Assert.Equal(RoomValue.Of(new[] { NetworkManager.UPDATE_STATE_NAME }), update[1]);
        Assert.Equal(RoomValue.Of("Ada"), update[2]);

        room.PressAndStep(MainPrefs.BUTTON_LEAVE_QUESTION);
        room.PressAndStep(MainScene.BUTTON_LEAVE_ROOM);
        Assert.Equal(1, room.LocalRooms.LogOuts);
        Assert.False(Net(room).IsConnected);
        room.Run(0.6f);
        int count = sent.Count;
        int coins = Net(room).CoinsLying;
        OpenLobby(room);
        room.Values.OnEndEditCharacterName();
        room.Run(25f);
        Assert.Equal(count, sent.Count);
        Assert.Empty(Net(room).SentStates.Skip(1));
        Assert.Equal(coins, Net(room).CoinsLying);
        Assert.True(Net(room).objectsUi.All(o => o!.activeSelf));
        Assert.True(room.Main.m_ShopManager!.coverletMeshRenderer!.enabled);
    }

    /// <summary>Tests that quitting in a room leaves it and signs out.</summary>
    [Fact]
    public void Quitting_in_a_room_leaves_it()
    {
        var room = Ready();
        room.EnterRoomByButtons();
        room.Host.Quit();
        Assert.Equal(1, room.LocalRooms!.LogOuts);
        Assert.False(Net(room).IsInRoom());
    }
}
