/*
 * Holds one value of a room message together with its kind, which decides which of the three
 * private fields carries the content. The factory methods set kind and content together, and the
 * As methods give the content back or throw an InvalidCastException when another kind is asked
 * for; nothing is converted between kinds. A default value has kind 0, which matches no named
 * kind, so each of those reads throws on it.
 */
using System.Globalization;

namespace Cradlewood.Rooms;

/// <summary>The kinds of value a room message carries; the numbers are on the wire.</summary>
public enum RoomValueKind : byte
{
    String = 1,
    Int = 2,
    Float = 3,
    Bytes = 4,
}

/// <summary>One value of a room message: a string, a 32-bit int, a 32-bit float (kept bit for bit) or a byte array.</summary>
public readonly struct RoomValue : IEquatable<RoomValue>
{
    private readonly string? text;
    private readonly byte[]? bytes;
    /// <summary>
    /// Holds an int as it is, or a float's raw bits: 1f is kept as 0x3F800000.
    /// </summary>
    private readonly int bits;

    private RoomValue(RoomValueKind kind, string? text, byte[]? bytes, int bits)
    {
        Kind = kind;
        this.text = text;
        this.bytes = bytes;
        this.bits = bits;
    }

    public RoomValueKind Kind { get; }

    public static RoomValue Of(string value) => new(RoomValueKind.String, value ?? "", null, 0);

    public static RoomValue Of(int value) => new(RoomValueKind.Int, null, null, value);

    public static RoomValue Of(float value) => new(RoomValueKind.Float, null, null, BitConverter.SingleToInt32Bits(value));

    /// <summary>
    /// The array is kept, not copied, and AsBytes returns the same one, so writing to it changes
    /// this value too.
    /// </summary>
    public static RoomValue Of(byte[] value) => new(RoomValueKind.Bytes, null, value ?? [], 0);

    /// <summary>A float from its raw bits, as the wire carries it.</summary>
    public static RoomValue OfFloatBits(int floatBits) => new(RoomValueKind.Float, null, null, floatBits);

    public bool IsString => Kind == RoomValueKind.String;

    public bool IsInt => Kind == RoomValueKind.Int;

    public bool IsFloat => Kind == RoomValueKind.Float;

    public bool IsBytes => Kind == RoomValueKind.Bytes;

    /// <summary>
    /// The text cannot be null for this kind, because Of replaces a null string with an empty one.
    /// </summary>
    public string AsString() => Kind == RoomValueKind.String ? text! : throw WrongKind(RoomValueKind.String);

    public int AsInt() => Kind == RoomValueKind.Int ? bits : throw WrongKind(RoomValueKind.Int);

    public float AsFloat() => Kind == RoomValueKind.Float ? BitConverter.Int32BitsToSingle(bits) : throw WrongKind(RoomValueKind.Float);

    /// <summary>The raw bits of a float value.</summary>
    public int FloatBits => Kind == RoomValueKind.Float ? bits : throw WrongKind(RoomValueKind.Float);

    public byte[] AsBytes() => Kind == RoomValueKind.Bytes ? bytes! : throw WrongKind(RoomValueKind.Bytes);

    /// <summary>
    /// Floats compare by their bits, unlike the float operator: a NaN equals a NaN with the same
    /// bits, while 0f and -0f differ. An int and a float with equal bits differ by kind.
    /// </summary>
    public bool Equals(RoomValue other) => Kind == other.Kind && Kind switch
    {
        RoomValueKind.String => string.Equals(text, other.text, StringComparison.Ordinal),
        RoomValueKind.Bytes => bytes.AsSpan().SequenceEqual(other.bytes),
        _ => bits == other.bits,
    };

    public override bool Equals(object? obj) => obj is RoomValue v && Equals(v);

    /// <summary>
    /// Byte arrays hash by length alone. Equal arrays still get equal hashes, as hashing requires;
    /// different arrays of one length collide and Equals tells them apart.
    /// </summary>
    public override int GetHashCode() => Kind switch
    {
        RoomValueKind.String => HashCode.Combine(Kind, text),
        RoomValueKind.Bytes => HashCode.Combine(Kind, bytes!.Length),
        _ => HashCode.Combine(Kind, bits),
    };

    public static bool operator ==(RoomValue left, RoomValue right) => left.Equals(right);

    public static bool operator !=(RoomValue left, RoomValue right) => !left.Equals(right);

    /// <summary>
    /// The invariant culture keeps the text the same on every machine, so 1.5f prints with a point;
    /// a default value prints as a question mark instead of throwing.
    /// </summary>
    public override string ToString() => Kind switch
    {
        RoomValueKind.String => text!,
        RoomValueKind.Int => bits.ToString(CultureInfo.InvariantCulture),
        RoomValueKind.Float => AsFloat().ToString("R", CultureInfo.InvariantCulture),
        RoomValueKind.Bytes => "[" + string.Join(",", bytes!) + "]",
        _ => "?",
    };

    private InvalidCastException WrongKind(RoomValueKind wanted) => new($"room value is {Kind}, not {wanted}");
}
