namespace Cradlewood.Rooms;

/// <summary>The names and limits both ends of a room connection agree on.</summary>
public static class RoomProtocol
{
    /// <summary>Path of the hub under the service's base address.</summary>
    public const string HUB_PATH = "/rooms";

    // Hub methods the client invokes. Each fails with a HubException whose message the player sees.
    /// <summary>Authenticate(string gameId, string connectionKind, Dictionary&lt;string,string&gt; authArgs): must come first on every connection.</summary>
    public const string AUTHENTICATE = "Authenticate";

    /// <summary>CreateOrJoinRoom(string roomId, string roomType, bool visible, Dictionary roomData, Dictionary joinData) returns the room id.</summary>
    public const string CREATE_OR_JOIN_ROOM = "CreateOrJoinRoom";

    /// <summary>JoinRoom(string roomId, Dictionary joinData) returns the room id; fails when no room has it.</summary>
    public const string JOIN_ROOM = "JoinRoom";

    /// <summary>Send(byte[] frame): one encoded message into the current room.</summary>
    public const string SEND = "Send";

    /// <summary>LeaveRoom(): leave the current room, staying connected.</summary>
    public const string LEAVE_ROOM = "LeaveRoom";

    // Methods the service calls on the client.
    /// <summary>Message(byte[] frame): one encoded message from the room.</summary>
    public const string MESSAGE = "Message";

    public const string PLAYER_INIT = "player_init";
    public const string PLAYER_JOINED = "player_joined";
    public const string PLAYER_LEFT = "player_left";
    public const string STATE_UPDATE = "state_update";

    /// <summary>Largest encoded frame either side accepts.</summary>
    public const int MAX_FRAME_BYTES = 4096;

    public const int MAX_PLAYERS_PER_ROOM = 8;

    /// <summary>Longest baby name (and any other string value) in a player record.</summary>
    public const int MAX_NAME_LENGTH = 40;

    /// <summary>Fields of one player record in "player_init" and "player_joined".</summary>
    public const int PLAYER_RECORD_FIELDS = 10;
}
