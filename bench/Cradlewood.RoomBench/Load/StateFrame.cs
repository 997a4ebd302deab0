using System.Buffers.Binary;
using System.Text;
using Cradlewood.Rooms;

namespace Cradlewood.RoomBench.Load;

/// <summary>The load's message: a "state_update" with code 1 (destination) and three floats. The send stamp travels in
/// x and y as two whole numbers below 2^24 (exact as floats, and finite ones), z carries the sender's index.</summary>
public static class StateFrame
{
    public const byte DESTINATION = 1;
    private const int STAMP_LIMIT = 1 << 24;

    // Offsets in the encoded frame: version, type, value count, then the int id (kind byte + 4), the one-byte code
    // array (kind + u16 length + 1) and three floats (kind + 4 each).
    private static readonly int idAt = 1 + 2 + Encoding.UTF8.GetByteCount(RoomProtocol.STATE_UPDATE) + 2 + 1;
    private static readonly int xAt = idAt + 4 + 1 + 2 + 1 + 1;
    private static readonly int yAt = xAt + 5;
    private static readonly int zAt = yAt + 5;
    private static readonly byte[] template = Build(0, 0, 0);

    public static int Length => template.Length;

    /// <summary>A fresh frame for one sender; <see cref="Stamp"/> rewrites its time in place before each send.</summary>
    public static byte[] Build(int playerId, int senderIndex, long stampMicros)
    {
        var (lo, hi) = Split(stampMicros);
        var frame = RoomCodec.Encode(new RoomMessage(RoomProtocol.STATE_UPDATE,
            RoomValue.Of(playerId), RoomValue.Of(new[] { DESTINATION }),
            RoomValue.Of(lo), RoomValue.Of(hi), RoomValue.Of((float)senderIndex)));
        if (frame.Length != zAt + 4 || frame[xAt - 1] != (byte)RoomValueKind.Float || frame[idAt - 1] != (byte)RoomValueKind.Int)
        {
            throw new InvalidOperationException("the room frame layout is not the one this load expects");
        }
        return frame;
    }

    public static void Stamp(byte[] frame, long stampMicros)
    {
        var (lo, hi) = Split(stampMicros);
        BinaryPrimitives.WriteSingleLittleEndian(frame.AsSpan(xAt), lo);
        BinaryPrimitives.WriteSingleLittleEndian(frame.AsSpan(yAt), hi);
    }

    /// <summary>Reads the stamp and sender of a load frame; any other frame (records, joins, leaves) gives false.</summary>
    public static bool TryRead(ReadOnlySpan<byte> frame, out long stampMicros, out int senderIndex)
    {
        stampMicros = 0;
        senderIndex = -1;
        if (frame.Length != template.Length
            || !frame[..idAt].SequenceEqual(template.AsSpan(0, idAt))
            || !frame[(idAt + 4)..xAt].SequenceEqual(template.AsSpan((idAt + 4)..xAt))
            || frame[yAt - 1] != (byte)RoomValueKind.Float || frame[zAt - 1] != (byte)RoomValueKind.Float)
        {
            return false;
        }
        var lo = BinaryPrimitives.ReadSingleLittleEndian(frame[xAt..]);
        var hi = BinaryPrimitives.ReadSingleLittleEndian(frame[yAt..]);
        stampMicros = ((long)hi * STAMP_LIMIT) + (long)lo;
        senderIndex = (int)BinaryPrimitives.ReadSingleLittleEndian(frame[zAt..]);
        return true;
    }

    private static (float Lo, float Hi) Split(long micros)
    {
        micros = Math.Max(0, micros);
        return (micros % STAMP_LIMIT, micros / STAMP_LIMIT);
    }
}
