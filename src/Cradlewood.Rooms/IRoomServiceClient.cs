namespace Cradlewood.Rooms;

/// <summary>The game's view of the room service. Callbacks never run on their own: <see cref="DispatchPending"/>
/// runs them, in arrival order, on the frame loop.</summary>
public interface IRoomServiceClient : IDisposable
{
    /// <summary>Connects and authenticates. Either callback runs once.</summary>
    void Authenticate(string gameId, string connectionKind, IReadOnlyDictionary<string, string> authArgs, Action onSuccess, Action<string> onError);

    void CreateOrJoinRoom(string roomId, string roomType, bool visible, IReadOnlyDictionary<string, string> roomData,
        IReadOnlyDictionary<string, string> joinData, Action<IRoomConnection> onSuccess, Action<string> onError);

    void JoinRoom(string roomId, IReadOnlyDictionary<string, string> joinData, Action<IRoomConnection> onSuccess, Action<string> onError);

    /// <summary>Ends the authentication and the connection (and any room connection with it).</summary>
    void LogOut();

    /// <summary>Runs the callbacks and room events that arrived since the last call.</summary>
    void DispatchPending();
}

/// <summary>The connection to one room. Messages that arrive before a handler subscribes are held and delivered
/// to the first subscriber; <see cref="Disconnected"/> runs once, whatever ends the room connection.</summary>
public interface IRoomConnection
{
    string RoomId { get; }

    event Action<RoomMessage>? MessageReceived;

    event Action? Disconnected;

    void Send(RoomMessage message);

    void Disconnect();
}
