using Cradlewood.Rooms;

namespace Cradlewood.RoomService.Rooms;

/// <summary>What a player told the room about its baby: the nine fields of its own "player_init", kept current by
/// its state updates so that a later newcomer sees the baby as it is now.</summary>
public sealed class PlayerRecord
{
    public const int FIELDS = 9;

    // Positions inside the record (the player's "player_init" without the id).
    private const int NAME = 0;
    private const int X = 1;
    private const int LOOKS = 4;
    private const int CLOTHES = 5;
    private const int EYES_STYLE = 6;
    private const int CUBES = 7;
    private const int DIAPER = 8;

    private static readonly RoomValueKind[] Kinds =
    [
        RoomValueKind.String, RoomValueKind.Float, RoomValueKind.Float, RoomValueKind.Float, RoomValueKind.Bytes,
        RoomValueKind.String, RoomValueKind.Int, RoomValueKind.String, RoomValueKind.String,
    ];

    private readonly RoomValue[] fields;

    private PlayerRecord(RoomValue[] fields) => this.fields = fields;

    public IReadOnlyList<RoomValue> Fields => fields;

    public string Name => fields[NAME].AsString();

    /// <summary>Checks a player's own "player_init": nine fields of the right kinds, a 4-byte look array, short strings.</summary>
    public static bool TryFrom(RoomMessage message, out PlayerRecord? record, out string error)
    {
        record = null;
        if (message.Count != FIELDS)
        {
            error = $"player_init has {message.Count} fields, not {FIELDS}";
            return false;
        }
        for (var i = 0; i < FIELDS; i++)
        {
            if (message[i].Kind != Kinds[i])
            {
                error = $"player_init field {i} is {message[i].Kind}, not {Kinds[i]}";
                return false;
            }
            if (message[i].IsString && message[i].AsString().Length > RoomProtocol.MAX_NAME_LENGTH)
            {
                error = $"player_init field {i} is longer than {RoomProtocol.MAX_NAME_LENGTH} characters";
                return false;
            }
        }
        if (message[LOOKS].AsBytes().Length != 4)
        {
            error = "player_init looks are not 4 bytes";
            return false;
        }
        var copy = message.Values.ToArray();
        copy[LOOKS] = RoomValue.Of((byte[])message[LOOKS].AsBytes().Clone());
        record = new PlayerRecord(copy);
        error = "";
        return true;
    }

    /// <summary>The record as stored: its fields framed by the room codec.</summary>
    public byte[] ToBytes() => RoomCodec.Encode(new RoomMessage("record", fields));

    public static PlayerRecord? FromBytes(byte[] bytes)
    {
        if (!RoomCodec.TryDecode(bytes, out var message, out _) || !TryFrom(message!, out var record, out _))
        {
            return null;
        }
        return record;
    }

    /// <summary>The ten fields of this player in "player_init" and "player_joined": the id, then the record.</summary>
    public void AppendTo(List<RoomValue> values, int playerId)
    {
        values.Add(RoomValue.Of(playerId));
        values.AddRange(fields);
    }

    /// <summary>The record after a checked state update.</summary>
    public PlayerRecord With(StateUpdate update)
    {
        var next = (RoomValue[])fields.Clone();
        var v = update.Value;
        switch (update.Code)
        {
            case StateUpdate.NAME:
                next[NAME] = v[0];
                break;
            case StateUpdate.DESTINATION:
                next[X] = v[0];
                next[X + 1] = v[1];
                next[X + 2] = v[2];
                break;
            case >= StateUpdate.BODY_COLOR and <= StateUpdate.IS_WALKING:
                var looks = (byte[])next[LOOKS].AsBytes().Clone();
                looks[update.Code - StateUpdate.BODY_COLOR] = v[0].AsBytes()[0];
                next[LOOKS] = RoomValue.Of(looks);
                break;
            case StateUpdate.CLOTHES:
                next[CLOTHES] = v[0];
                break;
            case StateUpdate.EYES_STYLE:
                next[EYES_STYLE] = v[0];
                break;
            case StateUpdate.CUBES:
                next[CUBES] = v[0];
                break;
            case StateUpdate.SLEEP:
                // The record's ten fields have no place for it: the sleeper tells each newcomer itself.
                return this;
            default:
                next[DIAPER] = v[0];
                break;
        }
        return new PlayerRecord(next);
    }
}
