/*
 * Drives the multiplayer code with room messages as if other players had sent them, then checks
 * the remote babies, the notice text, the cube toys and the hint that result. Each test enters a
 * fresh room held in memory, builds messages with Joined and Update, and hands them to Deliver,
 * which queues them on the room's connection and runs a frame so the game receives them. The
 * assertions then read the state through the network manager. The room must be entered before
 * anything is delivered, because the connection exists only from then on.
 */
using System.Numerics;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Core;
using Cradlewood.Game.Multiplayer;
using Cradlewood.Rooms;

namespace Cradlewood.Game.Tests.Multiplayer;

/// <summary>Tests that the room's messages make, change and remove other players' babies as their fields say, that the
/// notices keep five lines for six seconds, and that messages that do not read right change nothing.</summary>
public sealed class RemoteBabyTests
{
    private static TestRoom InRoom()
    {
        var room = new TestRoom(TestRoom.ReadyToPlay());
        room.EnterRoomByButtons();
        return room;
    }

    private static NetworkManager Net(TestRoom r) => r.Main.networkManager!;

    /// <summary>
    /// Builds the record with RoomRecords.Write, so its field order stays that of the game's own
    /// writer. The fixed values matter to callers: hair 2, eyes 1, eye style 1 and position (-1,
    /// floor, 1) are what a baby shows unless a later update changes it. The sleep tests use this
    /// helper too.
    /// </summary>
    internal static RoomMessage Joined(int id, string name = "Eve", string clothes = "Clothes_None", string cubes = "Cubes_Default",
        byte skin = 1, byte walking = 0) =>
        new(RoomProtocol.PLAYER_JOINED, RoomRecords.Write(new RoomRecords.PlayerRecord(id, name, new Vector3(-1f, MainScene.FLOOR_Y, 1f),
            skin, 2, 1, walking != 0, clothes, 1, cubes, "Diaper_Default")));

    /// <summary>
    /// The code travels as an array of one byte between the id and the value, so a rename of player
    /// 5 to "Zoe" carries three values: 5, { UPDATE_STATE_NAME }, "Zoe".
    /// </summary>
    private static RoomMessage Update(int id, byte code, params RoomValue[] value) =>
        new(RoomProtocol.STATE_UPDATE, [RoomValue.Of(id), RoomValue.Of(new[] { code }), .. value]);

    /// <summary>
    /// Push only queues a message, so nothing has changed until the frame at the end runs. Messages
    /// passed in one call arrive in the order given and within that same frame; use separate calls
    /// when a test must look at the state in between.
    /// </summary>
    private static void Deliver(TestRoom room, params RoomMessage[] messages)
    {
        foreach (var m in messages)
        {
            room.LocalRooms!.Room!.Push(m);
        }
        room.Frames(1);
    }

    /// <summary>Tests that a joined player's record dresses its baby field by field and adds the join notice.</summary>
    [Fact]
    public void A_joined_player_gets_a_baby_as_its_record_says()
    {
        var room = InRoom();
        // Skin 2 is passed to differ from the helper's default of 1, while the hair and eye values
        // checked below are the helper's fixed ones.
        Deliver(room, Joined(5, "Eve", clothes: "Clothes_Sailor", skin: 2));
        var eve = Net(room).players.Single();
        Assert.Equal(5, eve.PlayerId);
        Assert.Equal("Eve", eve.PlayerName);
        Assert.Equal("Eve", eve.gameObject.name);
        Assert.Equal(2, eve.BodyIndex);
        Assert.Equal(2, eve.HairIndex);
        Assert.Equal(1, eve.EyesIndex);
        Assert.Equal(1, eve.EyesStyle);
        Assert.Equal("Clothes_Sailor", eve.Clothes);
        Assert.False(eve.DiaperShown);
        Assert.Equal(new Vector3(-1f, MainScene.FLOOR_Y, 1f), eve.transform.position);
        Assert.Equal(0.25f, eve.myAnimation!["Idle_0"]!.speed);
        Assert.Equal(0.38f, eve.myAnimation["Change_Diapers_Phase_2"]!.speed);
        // Compares the whole text rather than its end, so it also proves that the player's own
        // entry into the room left no notice.
        Assert.Equal("Eve <color=#00FF22> joined the game. </color>\n", Net(room).textConnections!.text);
    }

    /// <summary>
    /// Each row holds a label, the fields after the code and a check on the baby. The label is also
    /// the key into Codes, so a new row needs an entry there under exactly the same text, or the
    /// lookup throws.
    /// </summary>
    public static TheoryData<string, RoomValue[], Func<RemotePlayer, bool>> Updates => new()
    {
        { "name", [RoomValue.Of("Zoe")], p => p.PlayerName == "Zoe" },
        { "destination", [RoomValue.Of(2f), RoomValue.Of(MainScene.FLOOR_Y), RoomValue.Of(0.5f)],
            p => p.agent!.destination == new Vector3(2f, MainScene.FLOOR_Y, 0.5f) },
        { "hair", [RoomValue.Of(new byte[] { 3 })], p => p.HairIndex == 3 },
        { "eyes colour", [RoomValue.Of(new byte[] { 2 })], p => p.EyesIndex == 2 },
        { "walking, any non-zero byte", [RoomValue.Of(new byte[] { 2 })], p => p.isWalking && p.agent!.speed == RemotePlayer.walkUpSpeed },
        { "eye style", [RoomValue.Of(0)], p => p.EyesStyle == 0 },
        { "diaper without a material", [RoomValue.Of("Diaper_Nowhere")], p => p.DiaperMaterial == MainPrefs.DIAPER_DEFAULT },
    };

    private static readonly Dictionary<string, byte> Codes = new()
    {
        ["name"] = NetworkManager.UPDATE_STATE_NAME,
        ["destination"] = NetworkManager.UPDATE_STATE_DESTINATION,
        ["hair"] = NetworkManager.UPDATE_STATE_HAIRSTYLE,
        ["eyes colour"] = NetworkManager.UPDATE_STATE_EYES_COLOR,
        ["walking, any non-zero byte"] = NetworkManager.UPDATE_STATE_IS_WALKING,
        ["eye style"] = NetworkManager.UPDATE_STATE_EYES_STYLE,
        ["diaper without a material"] = NetworkManager.UPDATE_STATE_DIAPER,
    };

    /// <summary>Tests that each state code changes its part of the remote baby.</summary>
    [Theory]
    [MemberData(nameof(Updates))]
    public void A_state_update_changes_its_part(string what, RoomValue[] value, Func<RemotePlayer, bool> applied)
    {
        var room = InRoom();
        Deliver(room, Joined(5));
        Deliver(room, Update(5, Codes[what], value));
        Assert.True(applied(Net(room).players.Single()), what);
    }

    /// <summary>Tests that a skin change shows the remote diaper again and clothes after it hide it.</summary>
    [Fact]
    public void A_skin_change_shows_the_diaper_and_clothes_hide_it()
    {
        var room = InRoom();
        Deliver(room, Joined(5, clothes: "Clothes_Dino"));
        var eve = Net(room).players.Single();
        Assert.False(eve.DiaperShown);
        // The baby joined in clothes that hide the diaper, so the skin update alone, with no
        // clothes message, has to bring it into view.
        Deliver(room, Update(5, NetworkManager.UPDATE_STATE_BODY_COLOR, RoomValue.Of(new byte[] { 3 })));
        Assert.True(eve.DiaperShown);
        Assert.Equal(3, eve.BodyIndex);
        // Index 3 must select the fourth entry of the shop's body table; the colours are compared,
        // not the material objects.
        Assert.Equal(room.Main.m_ShopManager!.body[3]!.color, eve.body[0]!.sharedMaterial!.color);
        Deliver(room, Update(5, NetworkManager.UPDATE_STATE_CLOTHES, RoomValue.Of("Clothes_Bunny")));
        Assert.False(eve.DiaperShown);
        Assert.Equal("Clothes_Bunny", eve.Clothes);
    }

    /// <summary>Tests that the room's cube toys show the style received last, an empty one from an older game shows the
    /// version hint and the default toys, and the end of the room brings the own toys back.</summary>
    [Fact]
    public void Cube_toys_follow_the_last_style_until_the_room_ends()
    {
        var room = InRoom();
        var cubes = room.Main.m_ShopManager!.cubesMeshRenderer.First()!;
        // Taken before anyone joins, since the first joined record already replaces the material
        // on the shared toys.
        var own = cubes.sharedMaterial;
        Deliver(room, Joined(5, cubes: "Cubes_Rainbow"));
        Assert.EndsWith("Cubes_Rainbow", cubes.sharedMaterial!.name, StringComparison.Ordinal);
        // Player 5 is still in the room with the rainbow style, so this shows that the latest
        // record wins even when its style is empty and falls back to the default.
        Deliver(room, Joined(6, cubes: ""));
        Assert.Equal(Hint.HINT_SERVER_VERSION, room.HintText);
        Assert.EndsWith("Cubes_Default", cubes.sharedMaterial!.name, StringComparison.Ordinal);

        // End queues the disconnect instead of raising it at once, so the frame after it is needed
        // before the babies are gone and the toys restored.
        room.LocalRooms!.Room!.End();
        room.Frames(1);
        Assert.Empty(Net(room).players);
        Assert.Equal(own!.name, cubes.sharedMaterial!.name);
    }

    /// <summary>Tests that a player leaving takes its baby away with the leave notice, and unknown ids change nothing.</summary>
    [Fact]
    public void A_leaving_player_takes_its_baby_away()
    {
        var room = InRoom();
        Deliver(room, Joined(5, "Eve"), Joined(6, "Max"));
        // The object is kept here because the list no longer leads to it once the player has left.
        // Eve is at index 0 as her record was delivered first.
        var eve = Net(room).players[0].gameObject;
        Deliver(room, new RoomMessage(RoomProtocol.PLAYER_LEFT, RoomValue.Of(99)), Update(99, NetworkManager.UPDATE_STATE_NAME, RoomValue.Of("Who")));
        Assert.Equal(2, Net(room).players.Count);
        Deliver(room, new RoomMessage(RoomProtocol.PLAYER_LEFT, RoomValue.Of(5)));
        Assert.Equal("Max", Net(room).players.Single().PlayerName);
        Assert.True(eve.IsDestroyed);
        // Only the end is compared, as the two join notices still stand above this line.
        Assert.EndsWith("Eve <color=#FF0300> left the game. </color>\n", Net(room).textConnections!.text, StringComparison.Ordinal);
    }

    /// <summary>Tests that the sixth notice pushes out the first and that six seconds after the last all are gone.</summary>
    [Fact]
    public void Notices_keep_five_lines_for_six_seconds()
    {
        var room = InRoom();
        // Ids start at 2 because the player itself holds id 1, and a join under that id is
        // ignored. The six joins give notices P2 to P7; with room for five, P2 drops out and P3
        // becomes the first.
        for (int id = 2; id <= 7; id++)
        {
            Deliver(room, Joined(id, "P" + id));
        }
        var net = Net(room);
        Assert.Equal(5, net.connectionsInfo.Count);
        Assert.StartsWith("P3 ", net.connectionsInfo[0], StringComparison.Ordinal);
        // Every notice ends in a line break, so without removing empty entries the split would
        // count a sixth, empty line.
        Assert.Equal(5, net.textConnections!.text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        // The two runs straddle the limit: after 5.8 seconds text must remain, and after 6.1 the
        // text and the list behind it must both be empty. The six babies stay, since only the
        // notices expire.
        room.Run(5.8f);
        Assert.NotEqual("", net.textConnections.text);
        room.Run(0.3f);
        Assert.Equal("", net.textConnections.text);
        Assert.Empty(net.connectionsInfo);
        Assert.Equal(6, net.players.Count);
    }

    /// <summary>Tests that markup in a peer's name shows as typed and cannot colour the notice.</summary>
    [Fact]
    public void A_name_with_markup_does_not_colour_the_notice()
    {
        var room = InRoom();
        Deliver(room, Joined(5, "<color=#FF0000>Eve</color><b>"));
        // Reads the notice back as styled runs, because the raw text cannot show whether the tags
        // in the name would take effect. The first run must hold the name without colour or bold,
        // while the game's own "joined the game." part keeps its colour.
        var runs = RichText.Parse(Net(room).textConnections!.text);
        var name = runs[0];
        Assert.Null(name.color);
        Assert.False(name.bold);
        Assert.Contains("color=#FF0000>Eve", name.text, StringComparison.Ordinal);
        Assert.Contains(runs, r => r.text.Contains("joined the game.", StringComparison.Ordinal) && r.color != null);
        // The player's stored name stays exactly as sent; only its display in the notice is made
        // harmless.
        Assert.Equal("<color=#FF0000>Eve</color><b>", Net(room).players.Single().PlayerName);
    }

    /// <summary>
    /// The rows assume a room where the own id is 1 and Eve has id 5. Broken joins use the free id
    /// 8, so one accepted by mistake would show up as a second player, and broken inits carry id 3,
    /// which would replace the local id. Joined(8) is cut by position: value 0 is the id, 1 the
    /// name, 2 to 4 the position and 5 the look bytes.
    /// </summary>
    public static TheoryData<string, RoomMessage> Malformed => new()
    {
        { "init announcing players it does not list", new(RoomProtocol.PLAYER_INIT, RoomValue.Of("ABCD"), RoomValue.Of(3), RoomValue.Of(2)) },
        { "init with a negative count", new(RoomProtocol.PLAYER_INIT, RoomValue.Of("ABCD"), RoomValue.Of(3), RoomValue.Of(-1)) },
        { "init with the id as text", new(RoomProtocol.PLAYER_INIT, RoomValue.Of("ABCD"), RoomValue.Of("3"), RoomValue.Of(0)) },
        { "joined with nine fields", new(RoomProtocol.PLAYER_JOINED, Joined(8).Values.Take(9).ToArray()) },
        { "joined with a name that is a number", new(RoomProtocol.PLAYER_JOINED, [RoomValue.Of(8), RoomValue.Of(1), .. Joined(8).Values.Skip(2)]) },
        { "joined with three look bytes", new(RoomProtocol.PLAYER_JOINED, [.. Joined(8).Values.Take(5), RoomValue.Of(new byte[] { 1, 2, 3 }), .. Joined(8).Values.Skip(6)]) },
        { "joined at no number", new(RoomProtocol.PLAYER_JOINED, [RoomValue.Of(8), RoomValue.Of("Nan"), RoomValue.Of(float.NaN), .. Joined(8).Values.Skip(3)]) },
        { "joined again under an id that has a baby", Joined(5, "Twin") },
        { "joined under the player's own id", Joined(1, "Me") },
        { "left with the id as text", new(RoomProtocol.PLAYER_LEFT, RoomValue.Of("5")) },
        { "update without a code", new(RoomProtocol.STATE_UPDATE, RoomValue.Of(5)) },
        { "update with an empty code", new(RoomProtocol.STATE_UPDATE, RoomValue.Of(5), RoomValue.Of(Array.Empty<byte>())) },
        { "destination as text", Update(5, NetworkManager.UPDATE_STATE_DESTINATION, RoomValue.Of("1"), RoomValue.Of("2"), RoomValue.Of("3")) },
        { "destination at infinity", Update(5, NetworkManager.UPDATE_STATE_DESTINATION, RoomValue.Of(float.PositiveInfinity), RoomValue.Of(0f), RoomValue.Of(0f)) },
        { "skin past the table", Update(5, NetworkManager.UPDATE_STATE_BODY_COLOR, RoomValue.Of(new byte[] { 200 })) },
        { "clothes as a number", Update(5, NetworkManager.UPDATE_STATE_CLOTHES, RoomValue.Of(4)) },
        { "a code nobody knows", Update(5, 42, RoomValue.Of(1)) },
        { "a type nobody knows", new("player_kicked", RoomValue.Of(5)) },
    };

    /// <summary>Tests that a message whose fields do not read as its type needs changes no baby and throws nothing.</summary>
    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_message_changes_nothing(string what, RoomMessage message)
    {
        var room = InRoom();
        Deliver(room, Joined(5, "Eve", clothes: "Clothes_Dino"));
        var eve = Net(room).players.Single();
        // The tuple copies the values now, so it does not follow later changes to the baby and can
        // be compared with a second reading after the message.
        var before = (eve.PlayerName, eve.agent!.destination, eve.BodyIndex, eve.Clothes, eve.DiaperShown);
        Deliver(room, message);
        Assert.True(Net(room).IsInRoom(), what);
        Assert.Single(Net(room).players);
        // An equal-looking baby is not enough: the same object must remain, which rules out one
        // removed and built again, as a repeated join under id 5 might cause.
        Assert.Same(eve, Net(room).players[0]);
        Assert.Equal(before, (eve.PlayerName, eve.agent!.destination, eve.BodyIndex, eve.Clothes, eve.DiaperShown));
        Assert.Equal(1, Net(room).localPlayerId);
    }
}
