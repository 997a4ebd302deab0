namespace Cradlewood.RoomService.Rooms;

/// <summary>Where rooms live: their members, the members' records and the id counter. Every operation on one room is
/// atomic, also between nodes.</summary>
public interface IRoomStore
{
    /// <summary>Adds a member under a fresh id, unless the room is full (or unknown and <paramref name="create"/> is false).</summary>
    Task<JoinOutcome> JoinAsync(string room, bool create, string connectionId, int maxPlayers);

    /// <summary>The members who have sent their record, by id.</summary>
    Task<IReadOnlyList<RoomPlayer>> PlayersAsync(string room);

    /// <summary>Keeps a member's first record; false when it is not a member or already has one.</summary>
    Task<bool> SetRecordAsync(string room, int playerId, PlayerRecord record);

    /// <summary>Applies a state update to a member's record; false when there is no record to apply it to.</summary>
    Task<bool> ApplyAsync(string room, int playerId, StateUpdate update);

    /// <summary>Removes a member; false when it was not there (already left or cleaned up).</summary>
    Task<bool> LeaveAsync(string room, int playerId);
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
