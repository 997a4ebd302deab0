/*
 * Pairs a type name with an ordered list of values, replacing a null type or list with an empty
 * one so that neither property is null.
 */
namespace Cradlewood.Rooms;

/// <summary>A room message: its type and its values, read by position.</summary>
public sealed class RoomMessage
{
    public RoomMessage(string type, IReadOnlyList<RoomValue> values)
    {
        Type = type ?? "";
        // The caller's list is kept, not copied, so later changes to it show here.
        Values = values ?? [];
    }

    /// <summary>
    /// The cast selects the other constructor; without it this one would call itself.
    /// </summary>
    public RoomMessage(string type, params RoomValue[] values)
        : this(type, (IReadOnlyList<RoomValue>)values)
    {
    }

    public string Type { get; }

    public IReadOnlyList<RoomValue> Values { get; }

    public int Count => Values.Count;

    public RoomValue this[int index] => Values[index];

    public override string ToString() => Type + "(" + string.Join(", ", Values) + ")";
}
