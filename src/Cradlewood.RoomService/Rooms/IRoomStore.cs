namespace Cradlewood.RoomService.Rooms;

/// <summary>Where rooms live: their members, the members' records and the id counter. Every operation on one room is
/// atomic, also between nodes, and names the members to tell as they are at that moment: whoever joins after a change
/// finds it in the records, whoever joined before is told of it, nobody both.</summary>
public interface IRoomStore
{
    /// <summary>Adds a member under a fresh id, unless the room is full (or unknown and <paramref name="create"/> is false).</summary>
    Task<JoinOutcome> JoinAsync(string room, bool create, string connectionId, int maxPlayers);

    /// <summary>Keeps a member's first record; the other members' connections, or null when it is not a member or
    /// already has one.</summary>
    Task<IReadOnlyList<string>?> SetRecordAsync(string room, int playerId, PlayerRecord record);

    /// <summary>Applies a state update to a member's record; the other members' connections, or null when there is no
    /// record to apply it to.</summary>
    Task<IReadOnlyList<string>?> ApplyAsync(string room, int playerId, StateUpdate update);

    /// <summary>Removes a member; the connections of those still in the room, or null when it was not there.</summary>
    Task<IReadOnlyList<string>?> LeaveAsync(string room, int playerId);
}

/// <summary>How a join went.</summary>
public enum JoinStatus
{
    Joined,
    UnknownRoom,
    Full,
}

/// <summary>A join's result: the new member's id and the players already there with their records.</summary>
public sealed record JoinOutcome(JoinStatus Status, int PlayerId, IReadOnlyList<RoomPlayer> Players);

/// <summary>A member with its record.</summary>
public sealed record RoomPlayer(int PlayerId, PlayerRecord Record);
