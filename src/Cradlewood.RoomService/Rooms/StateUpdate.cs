/*
 * Checks a decoded "state_update" and holds it in typed form, and builds such messages in the
 * other direction. TryFrom looks up which kinds of field the code calls for, then compares count,
 * kinds and sizes. The constructor is private, so every instance has passed those checks, and
 * PlayerRecord.With relies on this when it indexes Value without testing it.
 */
using Cradlewood.Rooms;

namespace Cradlewood.RoomService.Rooms;

/// <summary>A checked "state_update": the sender's id, its state code and the value fields that code carries.</summary>
public sealed class StateUpdate
{
    public const byte NAME = 0;
    public const byte DESTINATION = 1;
    /// <summary>
    /// The codes from here to IS_WALKING must stay consecutive: PlayerRecord.With subtracts
    /// BODY_COLOR to find the look byte, so EYES_COLOR, 4 - 2, changes byte 2.
    /// </summary>
    public const byte BODY_COLOR = 2;
    public const byte HAIRSTYLE = 3;
    public const byte EYES_COLOR = 4;
    public const byte IS_WALKING = 5;
    public const byte CLOTHES = 6;
    public const byte EYES_STYLE = 7;
    public const byte CUBES = 8;
    public const byte DIAPER = 9;

    /// <summary>Asleep or awake (one byte) and the pajamas worn; relayed, not kept in the record.</summary>
    public const byte SLEEP = 10;

    private StateUpdate(int playerId, byte code, RoomValue[] value)
    {
        PlayerId = playerId;
        Code = code;
        Value = value;
    }

    public int PlayerId { get; }

    public byte Code { get; }

    /// <summary>The value fields, after the id and the code.</summary>
    public IReadOnlyList<RoomValue> Value { get; }

    public static bool TryFrom(RoomMessage message, out StateUpdate? update, out string error)
    {
        update = null;
        // The count is tested first because the later tests index fields 0 and 1.
        if (message.Count < 2 || !message[0].IsInt || !message[1].IsBytes || message[1].AsBytes().Length != 1)
        {
            error = "state_update does not start with an int id and a one-byte code";
            return false;
        }
        var code = message[1].AsBytes()[0];
        RoomValueKind[]? kinds = code switch
        {
            NAME or CLOTHES or CUBES or DIAPER => [RoomValueKind.String],
            DESTINATION => [RoomValueKind.Float, RoomValueKind.Float, RoomValueKind.Float],
            >= BODY_COLOR and <= IS_WALKING => [RoomValueKind.Bytes],
            EYES_STYLE => [RoomValueKind.Int],
            SLEEP => [RoomValueKind.Bytes, RoomValueKind.String],
            _ => null,
        };
        if (kinds == null)
        {
            error = $"state_update has the unknown code {code}";
            return false;
        }
        // The match is exact, so surplus fields are refused too: DESTINATION needs five in all,
        // the id, the code and three floats.
        if (message.Count != 2 + kinds.Length)
        {
            error = $"state_update code {code} has {message.Count - 2} value fields, not {kinds.Length}";
            return false;
        }
        var value = new RoomValue[kinds.Length];
        for (var i = 0; i < kinds.Length; i++)
        {
            var v = message[2 + i];
            if (v.Kind != kinds[i])
            {
                error = $"state_update code {code} value {i} is {v.Kind}, not {kinds[i]}";
                return false;
            }
            // The same limit as in PlayerRecord.TryFrom, so a record changed by this update can
            // still be read back from its stored bytes.
            if (v.IsString && v.AsString().Length > RoomProtocol.MAX_NAME_LENGTH)
            {
                error = $"state_update code {code} carries a string longer than {RoomProtocol.MAX_NAME_LENGTH} characters";
                return false;
            }
            // With reads just the first byte of such a value, so an empty array must not get
            // through.
            if (v.IsBytes && v.AsBytes().Length != 1)
            {
                error = $"state_update code {code} carries {v.AsBytes().Length} bytes, not 1";
                return false;
            }
            value[i] = v;
        }
        update = new StateUpdate(message[0].AsInt(), code, value);
        error = "";
        return true;
    }

    /// <summary>
    /// Nothing is checked here: the caller must pass the fields the code calls for, or TryFrom on
    /// the receiving side refuses the message.
    /// </summary>
    public static RoomMessage Message(int playerId, byte code, params RoomValue[] value)
    {
        var values = new RoomValue[2 + value.Length];
        values[0] = RoomValue.Of(playerId);
        values[1] = RoomValue.Of(new[] { code });
        value.CopyTo(values, 2);
        return new RoomMessage(RoomProtocol.STATE_UPDATE, values);
    }
}
