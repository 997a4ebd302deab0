/*
 * Passes one room's traffic between the game and the client it shares: Send and Disconnect hand
 * their work to that client, Deliver raises incoming messages and End closes the room. Messages
 * delivered while no handler is subscribed wait in a queue, which the next first subscriber drains
 * in arrival order. After End, sending, leaving and delivering do nothing.
 */
namespace Cradlewood.Rooms.Client;

/// <summary>One room of a <see cref="SignalRRoomClient"/>; its events run only on the frame loop.</summary>
internal sealed class SignalRRoomConnection : IRoomConnection
{
    private readonly SignalRRoomClient client;
    private readonly Queue<RoomMessage> held = new();
    private Action<RoomMessage>? messageReceived;
    private volatile string roomId;
    private bool ended;
    private bool abandoned;

    public SignalRRoomConnection(SignalRRoomClient client, string roomId)
    {
        this.client = client;
        this.roomId = roomId;
    }

    public string RoomId => roomId;

    public bool IsEnded => ended;

    public event Action<RoomMessage>? MessageReceived
    {
        add
        {
            bool first = messageReceived == null;
            messageReceived += value;
            if (first && value != null)
            {
                // A handler may unsubscribe while the queue drains; the loop then stops and the
                // remaining messages wait for the next subscriber.
                while (held.Count > 0 && messageReceived != null)
                {
                    messageReceived(held.Dequeue());
                }
            }
        }
        remove => messageReceived -= value;
    }

    public event Action? Disconnected;

    public void Send(RoomMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (!ended)
        {
            client.Send(this, message);
        }
    }

    public void Disconnect()
    {
        if (!ended)
        {
            client.Leave(this);
        }
    }

    internal void SetRoomId(string? id)
    {
        // A null or empty id leaves the one passed to the constructor in place.
        if (!string.IsNullOrEmpty(id))
        {
            roomId = id;
        }
    }

    internal void Deliver(RoomMessage message)
    {
        if (ended || abandoned)
        {
            return;
        }
        if (messageReceived == null)
        {
            held.Enqueue(message);
            return;
        }
        messageReceived(message);
    }

    // A request that failed never became a room: it gets no end either.
    internal void Abandon() => abandoned = true;

    internal void End()
    {
        if (ended)
        {
            return;
        }
        // Set before Disconnected runs, so a handler that calls Send or Disconnect has no effect
        // and a nested End returns at once.
        ended = true;
        held.Clear();
        if (!abandoned)
        {
            Disconnected?.Invoke();
        }
    }
}
