/*
 * Turns room messages into changes on the remote babies in players, and changes of the local baby
 * into messages for the room. OnMessageReceived picks a handler by message type; the handlers
 * check field counts and kinds before they touch a baby, and answer false for a message that does
 * not read, which is then only logged. OnPlayerInit sets localPlayerId and initReceived, and
 * SyncLocalPlayerState sends nothing before that. Join and leave notices go through
 * AddConnectionsInfo into connectionsInfo, and ConnectionsInfoStep runs their shared timer down
 * frame by frame.
 */
using System.Numerics;
using System.Text;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;
using Cradlewood.Rooms;

namespace Cradlewood.Game.Multiplayer;

public sealed partial class NetworkManager
{
    public const int maxConnectionsInfo = 5;
    public const int MAX_SENT_STATES_KEPT = 256;
    public const float connectionsInfoTimeout = 6.0f;
    /// <summary>
    /// The name fills {0} outside the color tag, so only the words after it are coloured.
    /// </summary>
    public const string patternPlayerJoined = "{0} <color=#00FF22> joined the game. </color>";
    public const string patternPlayerLeft = "{0} <color=#FF0300> left the game. </color>";

    /// <summary>The template of a remote baby, and where the copies live.</summary>
    public GameObject? prefabPlayer;
    public Transform? parentPlayers;
    public Text? textConnections;

    /// <summary>The remote babies, in order of arrival.</summary>
    public readonly List<RemotePlayer> players = new();
    public readonly List<string> connectionsInfo = new();
    /// <summary>
    /// Seconds left for all the lines together; each new line sets it back to
    /// connectionsInfoTimeout.
    /// </summary>
    public float connectionsInfoTimer;

    /// <summary>Sends a state update of the local baby to the room; nothing happens outside a room.</summary>
    public void SyncLocalPlayerState(int state, object value)
    {
        // Before "player_init" this player has no id in the room yet; the own record it sends then carries the state.
        if (connection == null || !initReceived)
        {
            return;
        }
        // An update opens with the sender's id and a one-byte array holding the state code; the
        // payload starts at field 2. A destination has the most fields, 2 + 3 = 5, hence the
        // capacity.
        var values = new List<RoomValue>(5) { RoomValue.Of(localPlayerId), RoomValue.Of(new[] { (byte)state }) };
        switch (state)
        {
            // The when clauses tie each state to the type it needs: a known state with a value of
            // the wrong type falls to default, so nothing is sent or recorded.
            case UPDATE_STATE_DESTINATION when value is Vector3 p:
                values.Add(RoomValue.Of(p.X));
                values.Add(RoomValue.Of(p.Y));
                values.Add(RoomValue.Of(p.Z));
                break;
            case UPDATE_STATE_BODY_COLOR or UPDATE_STATE_HAIRSTYLE or UPDATE_STATE_EYES_COLOR or UPDATE_STATE_IS_WALKING
                when SmallValue(value) is byte b:
                values.Add(RoomValue.Of(new[] { b }));
                break;
            case UPDATE_STATE_EYES_STYLE when value is int i:
                values.Add(RoomValue.Of(i));
                break;
            // The pajama name is read from the shop manager at this moment and goes along as a
            // fourth field; the value argument carries only asleep or awake.
            case UPDATE_STATE_SLEEP when SmallValue(value) is byte asleep:
                values.Add(RoomValue.Of(new[] { asleep }));
                values.Add(RoomValue.Of(WornPijama()));
                break;
            case UPDATE_STATE_NAME or UPDATE_STATE_CLOTHES or UPDATE_STATE_CUBES or UPDATE_STATE_DIAPER when value is string s:
                values.Add(RoomValue.Of(s));
                break;
            default:
                Log.Warning($"State {state} with a value of {value?.GetType().Name ?? "null"} is not a room state.");
                return;
        }
        connection.Send(new RoomMessage(RoomProtocol.STATE_UPDATE, values));
        // Every tap sends one: a long session keeps only the latest.
        if (SentStates.Count >= MAX_SENT_STATES_KEPT)
        {
            SentStates.RemoveAt(0);
        }
        // Recorded only after the send, so rejected values and calls outside a room leave no
        // entry.
        SentStates.Add((state, value));
    }

    /// <summary>
    /// Brings the accepted types down to one byte: true gives 1, an int of 200 gives 200, an array
    /// gives its first element. An int outside 0 to 255, such as 300, an empty array or another
    /// type gives null, which fails the caller's pattern and ends in its warning.
    /// </summary>
    private static byte? SmallValue(object value) => value switch
    {
        byte b => b,
        byte[] { Length: > 0 } a => a[0],
        bool f => f ? (byte)1 : (byte)0,
        int i when i is >= 0 and <= 255 => (byte)i,
        _ => null,
    };

    /// <summary>One message of the room; a message whose fields are not what its type needs changes nothing.</summary>
    public void OnMessageReceived(RoomMessage message)
    {
        if (message == null)
        {
            return;
        }
        // False means that the fields did not read. AddPlayer, SendSleepIfResting and
        // RemovePlayerById return true in every case, so in the && chains only a failed read
        // causes the warning; types not listed here pass silently.
        bool handled = message.Type switch
        {
            RoomProtocol.PLAYER_INIT => OnPlayerInit(message),
            RoomProtocol.PLAYER_JOINED => RoomRecords.TryRead(message, 0, out var record) && AddPlayer(record) && SendSleepIfResting(),
            RoomProtocol.PLAYER_LEFT => message.Count >= 1 && message[0].IsInt && RemovePlayerById(message[0].AsInt()),
            RoomProtocol.STATE_UPDATE => OnStateUpdate(message),
            _ => true,
        };
        if (!handled)
        {
            Log.Warning($"Ignored a room message that does not read as \"{message.Type}\".");
        }
    }

    /// <summary>
    /// Reads the room code, the own id, a player count n and then n records. All records are read
    /// before any field of this class changes, so a broken last record cannot leave the room half
    /// set up.
    /// </summary>
    private bool OnPlayerInit(RoomMessage m)
    {
        if (m.Count < 3 || !m[0].IsString || !m[1].IsInt || !m[2].IsInt)
        {
            return false;
        }
        int n = m[2].AsInt();
        // The bound on n comes before the multiplication, so a huge count cannot overflow it. The
        // total must match exactly: with n = 2 there are 3 + 2 * PLAYER_RECORD_FIELDS fields, and
        // the second record starts at 3 + PLAYER_RECORD_FIELDS.
        if (n < 0 || n > RoomProtocol.MAX_PLAYERS_PER_ROOM || m.Count != 3 + n * RoomProtocol.PLAYER_RECORD_FIELDS)
        {
            return false;
        }
        var records = new List<RoomRecords.PlayerRecord>(n);
        for (int k = 0; k < n; k++)
        {
            if (!RoomRecords.TryRead(m, 3 + k * RoomProtocol.PLAYER_RECORD_FIELDS, out var record))
            {
                return false;
            }
            records.Add(record);
        }
        RoomIdCode = m[0].AsString();
        ShowInviteCode();
        // Id and flag are set before the loop and the sends: AddPlayer needs both to skip this
        // player's own record, and SyncLocalPlayerState needs them to send the sleep state.
        localPlayerId = m[1].AsInt();
        initReceived = true;
        foreach (var record in records)
        {
            AddPlayer(record);
        }
        // The own record goes out before the sleep update, because a receiver drops updates for an
        // id it has no baby for.
        SendOwnInit();
        SendSleepIfResting();
        return true;
    }

    // The record has no field for sleep: a newcomer learns it from the sleeper, who answers its arrival.
    private bool SendSleepIfResting()
    {
        // Pajamas count even when the baby is awake: the update then carries 0 and the pajama
        // name, which the record has no field for either.
        if (baby != null && (baby.isSleeping || WornPijama().Length > 0))
        {
            SyncLocalPlayerState(UPDATE_STATE_SLEEP, baby.isSleeping);
        }
        return true;
    }

    private string WornPijama() => main?.m_ShopManager?.Shown.Pijama ?? "";

    /// <summary>
    /// Uses the same message type as the incoming init but another layout: name, position, four
    /// bytes (skin, hair, eyes color, walking), clothes, eyes style, cubes, diaper, and no id.
    /// Without main or baby the fallbacks still fill every field, so count and kinds stay the same.
    /// </summary>
    private void SendOwnInit()
    {
        var values = main?.characterValues;
        var p = OwnDestination();
        var own = new RoomMessage(RoomProtocol.PLAYER_INIT,
            RoomValue.Of(values?.CharacterName ?? ""),
            RoomValue.Of(p.X), RoomValue.Of(p.Y), RoomValue.Of(p.Z),
            RoomValue.Of(new[]
            {
                (byte)(values?.LastSelectedBody ?? 0), (byte)(values?.LastSelectedHair ?? 0), (byte)(values?.LastSelectedEyes ?? 0),
                (byte)(baby?.isWalking ?? false ? 1 : 0),
            }),
            RoomValue.Of(values?.LastSelectedClothes ?? Core.MainPrefs.DEFAULT_LAST_SELECTED_CLOTHES),
            RoomValue.Of(values?.LastSelectedEyesStyle ?? 0),
            RoomValue.Of(values?.LastSelectedCubes ?? ""),
            RoomValue.Of(values?.LastSelectedDiaper ?? ""));
        connection?.Send(own);
    }

    /// <summary>
    /// A skipped record returns true as well: a repeated or own record reads fine and needs no
    /// warning.
    /// </summary>
    private bool AddPlayer(RoomRecords.PlayerRecord r)
    {
        // One baby per player id, and never one for this player.
        if ((initReceived && r.Id == localPlayerId) || FindPlayer(r.Id) != null || prefabPlayer == null)
        {
            return true;
        }
        var copy = Instantiate(prefabPlayer, parentPlayers);
        copy.SetActive(true);
        var player = copy.GetComponent<RemotePlayer>()!;
        players.Add(player);
        // The order matters: Initialize finds the Main object whose shop tables the color setters
        // read, and SetClothes copies the skin that UpdatePlayerBodyColor has set.
        player.Initialize(r.Id, r.Position);
        player.UpdatePlayerName(r.Name);
        player.UpdatePlayerBodyColor(r.Skin);
        player.UpdatePlayerHairstyle(r.Hair);
        player.UpdatePlayerEyesColor(r.Eyes);
        player.UpdatePlayerIsWalking(r.Walking);
        player.SetClothes(r.Clothes);
        player.UpdatePlayerEyesStyle(r.EyesStyle);
        player.SetCubes(r.Cubes);
        player.SetDiaper(r.Diaper);
        AddConnectionsInfo(string.Format(System.Globalization.CultureInfo.InvariantCulture, patternPlayerJoined, PlainText(r.Name)));
        return true;
    }

    /// <summary>
    /// An id without a baby counts as handled, so a second leave message for one player passes
    /// without a warning.
    /// </summary>
    private bool RemovePlayerById(int id)
    {
        var player = FindPlayer(id);
        if (player == null)
        {
            return true;
        }
        // Read before Destroy, since the label and the object it comes from go with the baby.
        var name = player.PlayerName;
        Destroy(player.gameObject);
        players.Remove(player);
        AddConnectionsInfo(string.Format(System.Globalization.CultureInfo.InvariantCulture, patternPlayerLeft, PlainText(name)));
        return true;
    }

    public RemotePlayer? FindPlayer(int id) => players.Find(p => p != null && p.PlayerId == id);

    /// <summary>
    /// Reads the layout that SyncLocalPlayerState writes. True means applied or deliberately
    /// ignored, as for an id without a baby here; false asks the caller for a warning.
    /// </summary>
    private bool OnStateUpdate(RoomMessage m)
    {
        if (m.Count < 2 || !m[0].IsInt || !m[1].IsBytes || m[1].AsBytes().Length < 1)
        {
            return false;
        }
        var player = FindPlayer(m[0].AsInt());
        if (player == null)
        {
            return true;
        }
        byte code = m[1].AsBytes()[0];
        switch (code)
        {
            case UPDATE_STATE_NAME when Has(m, RoomValueKind.String):
                player.UpdatePlayerName(m[2].AsString());
                return true;
            case UPDATE_STATE_DESTINATION when m.Count >= 5 && m[2].IsFloat && m[3].IsFloat && m[4].IsFloat:
                var p = new Vector3(m[2].AsFloat(), m[3].AsFloat(), m[4].AsFloat());
                // NaN and infinity pass as floats but are no place to walk to, so they count as
                // malformed before they reach the agent.
                if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z))
                {
                    return false;
                }
                player.UpdatePlayerDestination(p);
                return true;
            case UPDATE_STATE_BODY_COLOR when Byte(m) is byte skin:
                player.UpdatePlayerBodyColor(skin);
                return true;
            case UPDATE_STATE_HAIRSTYLE when Byte(m) is byte hair:
                player.UpdatePlayerHairstyle(hair);
                return true;
            case UPDATE_STATE_EYES_COLOR when Byte(m) is byte eyes:
                player.UpdatePlayerEyesColor(eyes);
                return true;
            case UPDATE_STATE_IS_WALKING when Byte(m) is byte walking:
                player.UpdatePlayerIsWalking(walking != 0);
                return true;
            case UPDATE_STATE_CLOTHES when Has(m, RoomValueKind.String):
                player.SetClothes(m[2].AsString());
                return true;
            case UPDATE_STATE_EYES_STYLE when Has(m, RoomValueKind.Int):
                player.UpdatePlayerEyesStyle(m[2].AsInt());
                return true;
            case UPDATE_STATE_CUBES when Has(m, RoomValueKind.String):
                player.SetCubes(m[2].AsString());
                return true;
            case UPDATE_STATE_DIAPER when Has(m, RoomValueKind.String):
                player.SetDiaper(m[2].AsString());
                return true;
            case UPDATE_STATE_SLEEP when Byte(m) is byte asleep:
                // The pajama field may be missing or of another kind: the sleep still counts, with no pajamas.
                player.UpdatePlayerIsSleeping(asleep != 0, m.Count >= 4 && m[3].IsString ? m[3].AsString() : "");
                return true;
            // Codes from 11 up are unknown here and pass silently. Codes 0 to 10 whose payload
            // fitted no case above reach default and give the warning.
            case > UPDATE_STATE_SLEEP:
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Tests field 2, the first after id and code; extra fields behind it are allowed.
    /// </summary>
    private static bool Has(RoomMessage m, RoomValueKind kind) => m.Count >= 3 && m[2].Kind == kind;

    /// <summary>
    /// Null for a missing, empty or non-byte field 2 makes the "is byte" pattern of the calling
    /// case fail.
    /// </summary>
    private static byte? Byte(RoomMessage m) => m.Count >= 3 && m[2].IsBytes && m[2].AsBytes().Length >= 1 ? m[2].AsBytes()[0] : null;

    /// <summary>Adds a notice line; the sixth pushes out the oldest, and all vanish six seconds after the last.</summary>
    public void AddConnectionsInfo(string line)
    {
        if (connectionsInfo.Count >= maxConnectionsInfo)
        {
            connectionsInfo.RemoveAt(0);
        }
        connectionsInfo.Add(line);
        var sb = new StringBuilder();
        foreach (var l in connectionsInfo)
        {
            sb.Append(l).Append('\n');
        }
        if (textConnections != null)
        {
            textConnections.text = sb.ToString();
        }
        connectionsInfoTimer = connectionsInfoTimeout;
    }

    /// <summary>
    /// Without a service connection the timer stands still and the lines stay. The test is below
    /// zero, not at zero: in steps of 0.5 s the 6.0 reaches 0 after 12 frames and the text goes on
    /// the 13th.
    /// </summary>
    private void ConnectionsInfoStep(float dt)
    {
        if (!IsConnected)
        {
            return;
        }
        connectionsInfoTimer -= dt;
        if (connectionsInfoTimer < 0f)
        {
            ClearConnectionsInfo();
        }
    }

    private void ClearConnectionsInfo()
    {
        if (textConnections != null)
        {
            textConnections.text = "";
        }
        connectionsInfo.Clear();
        connectionsInfoTimer = 0f;
    }

    /// <summary>A peer's text as it reads: a "&lt;" in it becomes a look-alike that opens no markup, so a name cannot colour the notices.</summary>
    public static string PlainText(string text) => (text ?? "").Replace('<', '\u2039');
}
