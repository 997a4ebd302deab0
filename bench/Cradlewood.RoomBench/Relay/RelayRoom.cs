namespace Cradlewood.RoomBench.Relay;

/// <summary>The members of one relay room; a frame from one member goes to every other.</summary>
public sealed class RelayRoom
{
    private readonly object gate = new();
    private RelayMember[] members = [];

    /// <summary>Adds a member unless the room is full.</summary>
    public bool TryAdd(RelayMember member, int capacity)
    {
        lock (gate)
        {
            if (members.Length >= capacity)
            {
                return false;
            }
            members = [.. members, member];
            return true;
        }
    }

    /// <summary>Removes a member; true when the room is empty afterwards.</summary>
    public bool Remove(RelayMember member)
    {
        lock (gate)
        {
            members = Array.FindAll(members, m => m != member);
            return members.Length == 0;
        }
    }

    /// <summary>The members now; a copy-on-write array, so readers take no lock.</summary>
    public RelayMember[] Members => Volatile.Read(ref members);
}
