/*
 * Exercises PlayerRecord and StateUpdate directly, with no service running. The theory makes a
 * record from a player_init, applies one update with With, compares the fields before and after,
 * and then passes the result through ToBytes and FromBytes. The last test checks that a record
 * owns its look bytes.
 */
using Cradlewood.Rooms;
using Cradlewood.RoomService.Rooms;
using Cradlewood.RoomService.Tests.Support;

namespace Cradlewood.RoomService.Tests;

/// <summary>Tests that a record applies each state code to its own field (sleep to none), and keeps it bit for bit when stored.</summary>
public sealed class PlayerRecordTests
{
    /// <summary>
    /// One update for each code from 0 to 10. The destination holds a negative zero and a NaN with
    /// extra bits set, which a plain float comparison could not check. Each value must differ from
    /// the one in the starting record, or its field would not count as changed.
    /// </summary>
    private static readonly RoomMessage[] Codes =
    [
        Records.Update(3, 0, RoomValue.Of("Renamed")),
        Records.Update(3, 1, RoomValue.Of(2f), RoomValue.Of(-0f), RoomValue.OfFloatBits(unchecked((int)0x7FC00042))),
        Records.Update(3, 2, RoomValue.Of(new byte[] { 9 })),
        Records.Update(3, 3, RoomValue.Of(new byte[] { 8 })),
        Records.Update(3, 4, RoomValue.Of(new byte[] { 7 })),
        Records.Update(3, 5, RoomValue.Of(new byte[] { 1 })),
        Records.Update(3, 6, RoomValue.Of("Clothes_Bear")),
        Records.Update(3, 7, RoomValue.Of(-4)),
        Records.Update(3, 8, RoomValue.Of("Cubes_Moon")),
        Records.Update(3, 9, RoomValue.Of("Diaper_UFO")),
        Records.Update(3, 10, RoomValue.Of(new byte[] { 1 }), RoomValue.Of("Pijama_Luxury")),
    ];

    public static TheoryData<RoomMessage> EachCode => new(Codes);

    [Theory]
    [MemberData(nameof(EachCode))]
    public void One_update_changes_its_own_field_and_nothing_else(RoomMessage message)
    {
        Assert.True(PlayerRecord.TryFrom(Records.Init("Ann"), out var record, out _));
        Assert.True(StateUpdate.TryFrom(message, out var update, out var error), error);
        var after = record!.With(update!);

        var changed = Enumerable.Range(0, PlayerRecord.FIELDS).Where(i => after.Fields[i] != record.Fields[i]).ToList();
        // Codes 2 to 5 share field 4, which holds four look bytes. Sleep is relayed to players but
        // has no field, so nothing may change.
        int[] expected = update!.Code switch
        {
            StateUpdate.NAME => [0],
            StateUpdate.DESTINATION => [1, 2, 3],
            >= StateUpdate.BODY_COLOR and <= StateUpdate.IS_WALKING => [4],
            StateUpdate.CLOTHES => [5],
            StateUpdate.EYES_STYLE => [6],
            StateUpdate.CUBES => [7],
            StateUpdate.SLEEP => [],
            _ => [8],
        };
        Assert.Equal(expected, changed);
        if (update.Code is >= StateUpdate.BODY_COLOR and <= StateUpdate.IS_WALKING)
        {
            // Works on a clone so that the expected bytes are not written into the record under
            // test. Code 4, for example, replaces the byte at index 4 - 2 = 2.
            var looks = (byte[])record.Fields[4].AsBytes().Clone();
            looks[update.Code - StateUpdate.BODY_COLOR] = message[2].AsBytes()[0];
            Assert.Equal(looks, after.Fields[4].AsBytes());
        }
        else if (expected.Length > 0)
        {
            // After the id and the code, the update's values must land in the changed fields in
            // the same order.
            Assert.Equal(message.Values.Skip(2), changed.Select(i => after.Fields[i]));
        }
        // The record it came from is left as it was.
        Assert.Equal(Records.Init("Ann").Values, record.Fields);

        // The stored form keeps it bit for bit.
        var stored = PlayerRecord.FromBytes(after.ToBytes());
        Assert.Equal(after.Fields, stored!.Fields);
    }

    [Fact]
    public void A_record_does_not_share_its_look_bytes_with_the_message_it_came_from()
    {
        var looks = new byte[] { 1, 2, 3, 0 };
        var message = new RoomMessage(RoomProtocol.PLAYER_INIT, [.. Records.Init("Ann").Values.Take(4), RoomValue.Of(looks), .. Records.Init("Ann").Values.Skip(5)]);
        Assert.True(PlayerRecord.TryFrom(message, out var record, out _));
        // Changing the caller's array after the record is made must not show in the record, which
        // therefore needs a copy of its own.
        looks[0] = 99;
        Assert.Equal(1, record!.Fields[4].AsBytes()[0]);
    }
}
