/*
 * Converts between a player record and ten consecutive values of a room message. TryRead checks
 * the field count, then the field kinds, then that the position is finite, and only then builds
 * the record. Write emits the same fields in the same order, so a change to the layout must be
 * made in both.
 */
using System.Numerics;
using Cradlewood.Rooms;

namespace Cradlewood.Game.Multiplayer;

/// <summary>Reads the ten-field player record of "player_init" and "player_joined", checking every field's kind.</summary>
public static class RoomRecords
{
    /// <summary>One other player as the room describes it.</summary>
    public readonly record struct PlayerRecord(int Id, string Name, Vector3 Position, byte Skin, byte Hair, byte Eyes, bool Walking,
        string Clothes, int EyesStyle, string Cubes, string Diaper);

    /// <summary>
    /// Reading starts at index at, so a record may follow other fields. On false the record is left
    /// at default, where its strings are null.
    /// </summary>
    public static bool TryRead(RoomMessage m, int at, out PlayerRecord record)
    {
        record = default;
        if (m == null || at < 0 || m.Count < at + RoomProtocol.PLAYER_RECORD_FIELDS)
        {
            return false;
        }
        // Kinds are tested before the fields are converted below; the four bytes carry skin, hair,
        // eyes and the walking flag.
        if (!m[at].IsInt || !m[at + 1].IsString || !m[at + 2].IsFloat || !m[at + 3].IsFloat || !m[at + 4].IsFloat
            || !m[at + 5].IsBytes || m[at + 5].AsBytes().Length != 4 || !m[at + 6].IsString || !m[at + 7].IsInt
            || !m[at + 8].IsString || !m[at + 9].IsString)
        {
            return false;
        }
        var p = new Vector3(m[at + 2].AsFloat(), m[at + 3].AsFloat(), m[at + 4].AsFloat());
        // A float field can still hold NaN or infinity, which the kind check lets through.
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z))
        {
            return false;
        }
        var looks = m[at + 5].AsBytes();
        // Any non-zero fourth byte reads as walking, though Write sends only 0 or 1.
        record = new PlayerRecord(m[at].AsInt(), m[at + 1].AsString(), p, looks[0], looks[1], looks[2], looks[3] != 0,
            m[at + 6].AsString(), m[at + 7].AsInt(), m[at + 8].AsString(), m[at + 9].AsString());
        return true;
    }

    /// <summary>The ten fields of a record, in their order.</summary>
    public static RoomValue[] Write(PlayerRecord r) =>
    [
        RoomValue.Of(r.Id), RoomValue.Of(r.Name), RoomValue.Of(r.Position.X), RoomValue.Of(r.Position.Y), RoomValue.Of(r.Position.Z),
        RoomValue.Of(new[] { r.Skin, r.Hair, r.Eyes, (byte)(r.Walking ? 1 : 0) }),
        RoomValue.Of(r.Clothes), RoomValue.Of(r.EyesStyle), RoomValue.Of(r.Cubes), RoomValue.Of(r.Diaper),
    ];
}
