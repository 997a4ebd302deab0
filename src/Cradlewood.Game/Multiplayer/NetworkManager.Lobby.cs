/*
 * Takes the player from opening the lobby to a room and back: Connect authenticates, CreateRoom or
 * JoinRoom asks for a room, OnRoomConnection switches the scene to multiplayer and OnDisconnected
 * switches it back. Replies arrive later through callbacks, so each request takes a new number
 * from the shared attempt counter, and a reply with an older number is not acted on as current.
 * The lobby, loading, room and error forms are shown and hidden to match the step reached.
 */
using System.Text;
using Cradlewood.Engine.Core;
using Cradlewood.Game.Core;
using Cradlewood.Rooms;
using Cradlewood.Rooms.Client;

namespace Cradlewood.Game.Multiplayer;

public sealed partial class NetworkManager
{
    /// <summary>How often the paste button looks at the clipboard while the lobby shows: a code copied in another window shows it.</summary>
    public const float PASTE_CHECK_INTERVAL = 1f;

    /// <summary>The last step of opening the lobby: the form, connecting first when not connected.</summary>
    public void ShowInviteForm()
    {
        if (IsConnected)
        {
            main?.m_Forms?.ShowForm(Forms.FORM_INVITE);
            ShowPasteButton();
        }
        else
        {
            Connect();
            main?.m_Forms?.ShowForm(Forms.FORM_INVITE);
        }
    }

    /// <summary>
    /// Hides the other forms and shows loading until OnConnected or OnError replaces it.
    /// </summary>
    public void Connect()
    {
        Show(formLobby, false);
        Show(formRoom, false);
        Show(formError, false);
        Show(formLoading, true);
        var c = GetClient();
        if (c == null)
        {
            OnError("The room service address is not valid; set room.address to an http address.");
            return;
        }
        // The number this request must still match when its reply comes. If it took 3 and the
        // player leaves the lobby, the counter becomes 4 and both callbacks do nothing.
        int mine = ++attempt;
        var gameId = Host.Settings.GetString(SETTING_GAME_ID, DEFAULT_GAME_ID);
        c.Authenticate(gameId, connectionId, authArgs,
            () => { if (mine == attempt) { OnConnected(); } },
            error => { if (mine == attempt) { OnError(error); } });
    }

    private void OnConnected()
    {
        IsConnected = true;
        Show(formLoading, false);
        Show(formLobby, true);
        // Comes after the lobby is shown, because ShowPasteButton keeps the button hidden while
        // formLobby is inactive.
        ShowPasteButton();
        Log.Log(LOG_CONNECTED);
    }

    private void OnError(string message)
    {
        // A failed request over a connection that has gone needs a new authentication on the next try.
        if (client is IConnectionStatus { IsConnected: false })
        {
            IsConnected = false;
        }
        Show(formLoading, false);
        Show(formLobby, false);
        Show(formError, true);
        if (textError != null)
        {
            textError.text = (message ?? "").Replace(";", ".", StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// OnError may have cleared IsConnected. If it is still set, as after a refused room code, the
    /// lobby returns at once; otherwise authentication runs again.
    /// </summary>
    public void TryAgain()
    {
        Show(formError, false);
        if (IsConnected)
        {
            Show(formLobby, true);
            ShowPasteButton();
        }
        else
        {
            Connect();
        }
    }

    /// <summary>The paste button shows only on the lobby, and only for a clipboard text of exactly four characters.</summary>
    public void ShowPasteButton()
    {
        // The pattern also fails on null, so an empty clipboard hides the button.
        bool show = formLobby != null && formLobby.activeSelf && Host.Platform.Clipboard.GetText() is { Length: MAX_CODE_LENGHT };
        Show(buttonPasteCode, show);
    }

    private void PasteButtonStep(float dt)
    {
        if (formLobby == null || !formLobby.activeInHierarchy)
        {
            // Starting from zero means a reopened lobby waits a full interval for its next check;
            // the methods that open it do the first check themselves.
            pasteCheckTimer = 0f;
            return;
        }
        pasteCheckTimer += dt;
        if (pasteCheckTimer >= PASTE_CHECK_INTERVAL)
        {
            pasteCheckTimer = 0f;
            ShowPasteButton();
        }
    }

    /// <summary>
    /// The text goes in unchanged; JoinRoom turns it to upper case later.
    /// </summary>
    public void PasteCodeInInputField()
    {
        var text = Host.Platform.Clipboard.GetText() ?? "";
        if (inputFieldRoomId != null)
        {
            inputFieldRoomId.text = text;
        }
    }

    /// <summary>Four letters drawn from the code alphabet; letters may repeat.</summary>
    public string GenerateRoomId()
    {
        var sb = new StringBuilder(roomIdCount);
        for (int i = 0; i < roomIdCount; i++)
        {
            // The upper bound is exclusive, so the length itself is never drawn and the index
            // stays in range.
            sb.Append(roomIdParts[Random.RangeExclusive(0, roomIdParts.Length)]);
        }
        return sb.ToString();
    }

    public void CreateRoom()
    {
        var c = GetClient();
        if (c == null || !IsConnected)
        {
            return;
        }
        Show(formLoading, true);
        Show(formLobby, false);
        var code = GenerateRoomId();
        // Set before the reply arrives, and JoinRoom sets it to false in the same place, so the
        // role is known by the time the room opens.
        IsRoomOwner = true;
        int mine = ++attempt;
        c.CreateOrJoinRoom(code, ROOM_TYPE, true, roomData, joinArgs,
            room => EnteredOrLeave(mine, room),
            error => { if (mine == attempt) { OnError(error); } });
    }

    public void JoinRoom()
    {
        var text = inputFieldRoomId?.text ?? "";
        // An empty field sends no request and leaves the lobby as it is.
        if (text.Length == 0)
        {
            return;
        }
        JoinRoom(text);
    }

    public void JoinRoom(string roomId)
    {
        var c = GetClient();
        if (c == null || !IsConnected)
        {
            return;
        }
        // Codes are sent in upper case, so typing abcd asks for ABCD.
        var code = (roomId ?? "").ToUpperInvariant();
        Show(formLobby, false);
        Show(formLoading, true);
        IsRoomOwner = false;
        int mine = ++attempt;
        c.JoinRoom(code, joinArgs,
            room => EnteredOrLeave(mine, room),
            error => { if (mine == attempt) { OnError(error); } });
    }

    // A room that opens after the player gave up on it (left the lobby, logged out) is left at once.
    private void EnteredOrLeave(int mine, IRoomConnection room)
    {
        // The second test covers a room that is already open: the first one is kept and the
        // newcomer is disconnected.
        if (mine != attempt || connection != null)
        {
            room.Disconnect();
            return;
        }
        OnRoomConnection(room);
    }

    /// <summary>
    /// Makes the room current and swaps the normal interface for the multiplayer one.
    /// OnDisconnected undoes the interface changes, so a change made here needs its opposite there.
    /// </summary>
    private void OnRoomConnection(IRoomConnection room)
    {
        Show(formLoading, false);
        Show(formRoom, true);
        connection = room;
        initReceived = false;
        // Must be set before ShowInviteCode, which puts it into the text.
        RoomIdCode = room.RoomId;
        ShowInviteCode();
        room.MessageReceived += OnMessageReceived;
        room.Disconnected += OnDisconnected;
        Log.Log(LOG_CONNECTED_TO_ROOM);

        IsCharacterActiveInNetwork = true;
        foreach (var go in objectsUi)
        {
            Show(go, false);
        }
        foreach (var go in objectsUiEmpty)
        {
            Show(go, true);
        }
        SetBlanketShown(false);
        // The first coin appears on entry, and the timer starts from zero so the next waits its
        // full interval.
        coinTimer = 0f;
        SpawnCoin();
    }

    private void ShowInviteCode()
    {
        if (textInviteCode != null)
        {
            textInviteCode.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, patternInviteCode, RoomIdCode);
        }
    }

    /// <summary>
    /// Also works with no room open, where it just closes the forms, drops a pending request and
    /// logs out.
    /// </summary>
    public void LeaveRoom()
    {
        var room = connection;
        if (room != null)
        {
            // The end of the room runs here and now; the connection's own end notice then finds nothing to do.
            room.MessageReceived -= OnMessageReceived;
            room.Disconnected -= OnDisconnected;
            room.Disconnect();
        }
        Show(formRoom, false);
        HideForm();
        // Makes any request still waiting out of date before logging out, so its late reply cannot
        // open a room or show an error.
        ++attempt;
        client?.LogOut();
        if (room != null)
        {
            // Called by hand because the handler was taken off above; without this the players and
            // the interface would stay as they were in the room.
            OnDisconnected();
        }
        IsConnected = false;
    }

    /// <summary>
    /// Runs when the connection reports its end or when LeaveRoom calls it, and returns the scene
    /// to single play.
    /// </summary>
    private void OnDisconnected()
    {
        foreach (var player in players)
        {
            if (player != null)
            {
                Destroy(player.gameObject);
            }
        }
        players.Clear();

        // The end of a room also ends the login, so the next visit to the lobby authenticates
        // again.
        IsConnected = false;
        if (connection != null)
        {
            // After LeaveRoom the handlers are already gone, and removing an absent handler does
            // nothing.
            connection.MessageReceived -= OnMessageReceived;
            connection.Disconnected -= OnDisconnected;
        }
        connection = null;
        initReceived = false;
        Show(formRoom, false);
        Show(formLoading, false);
        HideForm();
        Log.Log(LOG_DISCONNECTED_FROM_ROOM);

        IsCharacterActiveInNetwork = false;
        foreach (var go in objectsUi)
        {
            Show(go, true);
        }
        foreach (var go in objectsUiEmpty)
        {
            Show(go, false);
        }

        ClearConnectionsInfo();

        // The player's own look is refreshed from local values: smell particles, dirt texture and
        // the last chosen cubes.
        var values = main?.characterValues;
        values?.CheckForDiaperSmellParticles();
        var shop = main?.m_ShopManager;
        shop?.UpdateDirtyTexture();
        if (values != null)
        {
            shop?.SetCubes(values.LastSelectedCubes);
        }
        SetBlanketShown(true);
    }

    /// <summary>
    /// Switches only the renderer, so the blanket object stays active while it cannot be seen. A
    /// missing shop or blanket is passed over.
    /// </summary>
    private void SetBlanketShown(bool shown)
    {
        if (main?.m_ShopManager?.coverletMeshRenderer is { } blanket)
        {
            blanket.enabled = shown;
        }
    }
}
