/*
 * Builds the messages that tests send as a player and picks single player records out of the
 * service's "player_init". Values are positional, so their order here has to match what the
 * service reads.
 */
using Cradlewood.Rooms;

namespace Cradlewood.RoomService.Tests.Support;

/// <summary>Messages a game sends: its own "player_init" record and state updates.</summary>
internal static class Records
{
    /// <summary>
    /// The record carries no player id. The three colour bytes and the walking flag (1 or 0) travel
    /// together as one four-byte array.
    /// </summary>
    public static RoomMessage Init(string name, float x = 0.5f, float y = -0.285f, float z = 1.25f, byte skin = 1, byte hair = 2,
        byte eyes = 3, bool walking = false, string clothes = "Clothes_None", int eyesStyle = 0, string cubes = "Cubes_Default",
        string diaper = "Diaper_Default") =>
        new(RoomProtocol.PLAYER_INIT, RoomValue.Of(name), RoomValue.Of(x), RoomValue.Of(y), RoomValue.Of(z),
            RoomValue.Of(new[] { skin, hair, eyes, (byte)(walking ? 1 : 0) }), RoomValue.Of(clothes), RoomValue.Of(eyesStyle),
            RoomValue.Of(cubes), RoomValue.Of(diaper));

    /// <summary>
    /// The player's id and the code, as an array of one byte, come before the value: Name(7, "Bo")
    /// gives 7, [0], "Bo", so a receiver finds the name at index 2.
    /// </summary>
    public static RoomMessage Update(int playerId, byte code, params RoomValue[] value)
    {
        var values = new List<RoomValue> { RoomValue.Of(playerId), RoomValue.Of(new[] { code }) };
        values.AddRange(value);
        return new RoomMessage(RoomProtocol.STATE_UPDATE, values);
    }

    public static RoomMessage Name(int playerId, string name) => Update(playerId, 0, RoomValue.Of(name));

    /// <summary>The ten-field record of player <paramref name="index"/> (from 0) in a "player_init" from the service.</summary>
    public static IReadOnlyList<RoomValue> Listed(RoomMessage init, int index) =>
        init.Values.Skip(3 + (index * RoomProtocol.PLAYER_RECORD_FIELDS)).Take(RoomProtocol.PLAYER_RECORD_FIELDS).ToList();
}
