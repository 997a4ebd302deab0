/*
 * Turns a room message into one byte frame and back. Encode works in two passes, first adding up
 * the exact size and then writing each field at a moving offset, so both passes must agree on
 * every kind's length. TryDecode walks the same layout, checks that the bytes are there before
 * each read, and hands out a message only when the whole frame has been used up. Encode throws on
 * a message it cannot represent, while TryDecode reports bad input through its return value. No
 * state is kept between calls.
 */
using System.Buffers.Binary;
using System.Text;

namespace Cradlewood.Rooms;

/// <summary>Encodes room messages into frames and reads them back, exactly: kinds are tagged, floats travel as their bits.</summary>
/// <remarks>Frame: version byte 1, type (u16 length + UTF-8), value count (u16), then per value a kind byte and its
/// payload: string u16 length + UTF-8; int and float 4 bytes little-endian; bytes u16 length + bytes.</remarks>
public static class RoomCodec
{
    public const byte VERSION = 1;

    // Throws on bytes that are not UTF-8, so a damaged string is refused rather than read as replacement marks.
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    public static byte[] Encode(RoomMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        var size = 1 + 2 + Encoding.UTF8.GetByteCount(message.Type) + 2;
        foreach (var v in message.Values)
        {
            // The switch binds tighter than the plus, so each value costs its kind byte plus its
            // payload. Type "hi" with one int takes 1 + 2 + 2 + 2 = 7 bytes, then 1 + 4 more, 12
            // in all.
            size += 1 + v.Kind switch
            {
                RoomValueKind.String => 2 + Encoding.UTF8.GetByteCount(v.AsString()),
                RoomValueKind.Bytes => 2 + v.AsBytes().Length,
                _ => 4,
            };
        }
        var frame = new byte[size];
        var span = frame.AsSpan();
        span[0] = VERSION;
        var at = 1;
        at += WriteString(span[at..], message.Type);
        // The count has two bytes on the wire, so more than 65535 values throw an
        // OverflowException here instead of wrapping to a smaller count.
        BinaryPrimitives.WriteUInt16LittleEndian(span[at..], checked((ushort)message.Count));
        at += 2;
        foreach (var v in message.Values)
        {
            span[at++] = (byte)v.Kind;
            switch (v.Kind)
            {
                case RoomValueKind.String:
                    at += WriteString(span[at..], v.AsString());
                    break;
                case RoomValueKind.Int:
                    BinaryPrimitives.WriteInt32LittleEndian(span[at..], v.AsInt());
                    at += 4;
                    break;
                case RoomValueKind.Float:
                    // Writing the bits as an int keeps a NaN's payload and the sign of zero
                    // unchanged.
                    BinaryPrimitives.WriteInt32LittleEndian(span[at..], v.FloatBits);
                    at += 4;
                    break;
                // Takes byte arrays, and also a default RoomValue, whose kind is 0: AsBytes throws
                // for that one, so no frame with an unknown kind is produced.
                default:
                    var b = v.AsBytes();
                    BinaryPrimitives.WriteUInt16LittleEndian(span[at..], checked((ushort)b.Length));
                    b.CopyTo(span[(at + 2)..]);
                    at += 2 + b.Length;
                    break;
            }
        }
        return frame;
    }

    /// <summary>Reads a frame; a damaged or foreign frame gives false and a reason, never an exception.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> frame, out RoomMessage? message, out string error)
    {
        message = null;
        // The shortest valid frame is 5 bytes: the version, a zero type length and a zero value
        // count.
        if (frame.Length < 5)
        {
            error = "frame too short";
            return false;
        }
        if (frame[0] != VERSION)
        {
            error = $"unknown frame version {frame[0]}";
            return false;
        }
        var at = 1;
        // On success the offset stands just past the type, and the two bytes of the count must
        // still fit after it.
        if (!TryReadString(frame, ref at, out var type) || at + 2 > frame.Length)
        {
            error = "damaged message type";
            return false;
        }
        int count = BinaryPrimitives.ReadUInt16LittleEndian(frame[at..]);
        at += 2;
        var values = new RoomValue[count];
        for (var i = 0; i < count; i++)
        {
            if (at >= frame.Length)
            {
                error = $"frame ends before value {i}";
                return false;
            }
            // The cast accepts any byte, even one that names no kind; such a byte falls through to
            // the default case and is refused there.
            var kind = (RoomValueKind)frame[at++];
            switch (kind)
            {
                case RoomValueKind.String:
                    if (!TryReadString(frame, ref at, out var s))
                    {
                        error = $"damaged string at value {i}";
                        return false;
                    }
                    values[i] = RoomValue.Of(s);
                    break;
                case RoomValueKind.Int:
                case RoomValueKind.Float:
                    if (at + 4 > frame.Length)
                    {
                        error = $"frame ends inside value {i}";
                        return false;
                    }
                    var n = BinaryPrimitives.ReadInt32LittleEndian(frame[at..]);
                    at += 4;
                    // Both kinds share the four-byte read; only the kind byte decides whether the
                    // bits become an int or a float.
                    values[i] = kind == RoomValueKind.Int ? RoomValue.Of(n) : RoomValue.OfFloatBits(n);
                    break;
                case RoomValueKind.Bytes:
                    if (at + 2 > frame.Length)
                    {
                        error = $"frame ends inside value {i}";
                        return false;
                    }
                    int len = BinaryPrimitives.ReadUInt16LittleEndian(frame[at..]);
                    at += 2;
                    if (at + len > frame.Length)
                    {
                        error = $"frame ends inside value {i}";
                        return false;
                    }
                    // The copy gives the value its own array, since a span cannot be stored and
                    // the caller may reuse the buffer behind it.
                    values[i] = RoomValue.Of(frame.Slice(at, len).ToArray());
                    at += len;
                    break;
                default:
                    error = $"unknown value kind {(byte)kind} at value {i}";
                    return false;
            }
        }
        // Leftover bytes mean the count and the contents disagree, so the frame is refused even
        // though each value was readable.
        if (at != frame.Length)
        {
            error = "bytes after the last value";
            return false;
        }
        message = new RoomMessage(type, values);
        error = "";
        return true;
    }

    /// <summary>
    /// Writes the text after a two-byte gap, then fills the gap with the byte count, not the
    /// character count: "é" gives a length of 2 and a return value of 4. Text over 65535 bytes
    /// throws an OverflowException.
    /// </summary>
    private static int WriteString(Span<byte> span, string text)
    {
        var n = Encoding.UTF8.GetBytes(text, span[2..]);
        BinaryPrimitives.WriteUInt16LittleEndian(span, checked((ushort)n));
        return 2 + n;
    }

    /// <summary>
    /// Reads a length-prefixed string and moves the offset past it. On failure the offset stays
    /// where it was and the text is empty. With the offset at 1 and a length of 2, the frame needs
    /// at least 5 bytes and the offset ends at 5.
    /// </summary>
    private static bool TryReadString(ReadOnlySpan<byte> frame, ref int at, out string text)
    {
        text = "";
        if (at + 2 > frame.Length)
        {
            return false;
        }
        int len = BinaryPrimitives.ReadUInt16LittleEndian(frame[at..]);
        if (at + 2 + len > frame.Length)
        {
            return false;
        }
        try
        {
            text = StrictUtf8.GetString(frame.Slice(at + 2, len));
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
        at += 2 + len;
        return true;
    }
}
