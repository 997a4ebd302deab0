using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Care;
using Cradlewood.Game.Core;
using Cradlewood.Rooms;
using Cradlewood.Rooms.Client;

namespace Cradlewood.Game.Multiplayer;

/// <summary>The multiplayer room client: the lobby and its forms, the room's state messages, the other players'
/// babies, the join and leave notices and the room's coins.</summary>
public sealed partial class NetworkManager : Component
{
    public const byte UPDATE_STATE_NAME = 0;
    public const byte UPDATE_STATE_DESTINATION = 1;
    public const byte UPDATE_STATE_BODY_COLOR = 2;
    public const byte UPDATE_STATE_HAIRSTYLE = 3;
    public const byte UPDATE_STATE_EYES_COLOR = 4;
    public const byte UPDATE_STATE_IS_WALKING = 5;
    public const byte UPDATE_STATE_CLOTHES = 6;
    public const byte UPDATE_STATE_EYES_STYLE = 7;
    public const byte UPDATE_STATE_CUBES = 8;
    public const byte UPDATE_STATE_DIAPER = 9;

    /// <summary>Asleep (1) or awake (0), then the pajamas the baby wears ("" for none). Older peers ignore it.</summary>
    public const byte UPDATE_STATE_SLEEP = 10;

    /// <summary>The service's connection kind.</summary>
    public const string connectionId = "public";
    public const string ROOM_TYPE = "DivuVuvezev";
    public const int roomIdCount = 4;
    public const int MAX_CODE_LENGHT = 4;

    public const string SETTING_ADDRESS = "room.address";
    public const string SETTING_GAME_ID = "room.gameId";
    public const string DEFAULT_ADDRESS = "http://127.0.0.1:5099";
    public const string DEFAULT_GAME_ID = "cradlewood";

    public const string LOG_CONNECTED = "Connected";
    public const string LOG_CONNECTED_TO_ROOM = "Connected to room";
    public const string LOG_DISCONNECTED_FROM_ROOM = "Disconnected from room";

    public const string patternInviteCode =
        "Share the code with friend\n<color=#DDFFAC> {0} </color>\nvia Viber, WhatsApp, Messanger, etc\nto invite him to your baby room.";

    public readonly string roomIdParts = "QWERTYUIOPASDFGHJKLZXCVBNM";
    public readonly Dictionary<string, string> joinArgs = new() { [ROOM_TYPE] = "Room" };
    public readonly Dictionary<string, string> roomData = new() { [ROOM_TYPE] = "Room" };
    public readonly Dictionary<string, string> authArgs = new() { ["userId"] = "velmo" };

    public Main? main;
    public MainBaby? baby;

    // The lobby's objects, set by the room's builder.
    public GameObject? formLobby;
    public GameObject? formRoom;
    public GameObject? formLoading;
    public GameObject? formError;
    public Text? textError;
    public Text? textInviteCode;
    public InputField? inputFieldRoomId;
    public GameObject? buttonPasteCode;
    public GameObject?[] objectsUi = Array.Empty<GameObject?>();
    public GameObject?[] objectsUiEmpty = Array.Empty<GameObject?>();

    private IRoomServiceClient? client;
    private bool ownsClient;
    private IRoomConnection? connection;
    public int localPlayerId;
    private bool initReceived;
    private int attempt;
    private float pasteCheckTimer;

    /// <summary>Authenticated with the service: the lobby is usable.</summary>
    public bool IsConnected { get; private set; }

    /// <summary>The player is inside a multiplayer room (the room's interface is switched).</summary>
    public bool IsCharacterActiveInNetwork { get; set; }

    public bool IsRoomOwner { get; private set; }

    public string RoomIdCode { get; set; } = "";

    /// <summary>The latest state updates sent to the room, in order.</summary>
    public List<(int State, object Value)> SentStates { get; } = new();

    /// <summary>The client in use, once the lobby has asked for one.</summary>
    public IRoomServiceClient? Client => client;

    public void Initialize(Main root)
    {
        main = root;
        baby ??= root.m_MainBaby;
    }

    /// <summary>A room connection exists.</summary>
    public bool IsInRoom() => connection != null;

    /// <summary>Closes the room's open form with its animation.</summary>
    public void HideForm() => main?.m_Forms?.HideForm();

    protected override void Update()
    {
        // Network callbacks run here, on the frame loop, in the order they arrived.
        client?.DispatchPending();
        float dt = Time.deltaTime;
        ConnectionsInfoStep(dt);
        CoinsStep(dt);
        PasteButtonStep(dt);
    }

    protected override void OnApplicationQuit()
    {
        if (IsInRoom())
        {
            LeaveRoom();
        }
    }

    protected override void OnDestroy()
    {
        if (ownsClient)
        {
            client?.Dispose();
            client = null;
        }
    }

    // The client the host was given, else one for the configured service.
    private IRoomServiceClient? GetClient()
    {
        if (client != null)
        {
            return client;
        }
        client = Host.Services.Get<IRoomServiceClient>();
        if (client != null)
        {
            return client;
        }
        var address = Host.Settings.GetString(SETTING_ADDRESS, DEFAULT_ADDRESS);
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"The room service address \"{address}\" is not an http or https address.");
            return null;
        }
        var log = Log;
        client = new SignalRRoomClient(uri) { Log = line => log.Log(line) };
        ownsClient = true;
        return client;
    }

    private static void Show(GameObject? go, bool show) => go?.SetActive(show);

    private Vector3 OwnDestination()
    {
        var agent = baby?.agent;
        if (agent != null && agent.hasPath)
        {
            return agent.destination;
        }
        return baby?.transform.position ?? Vector3.Zero;
    }
}
