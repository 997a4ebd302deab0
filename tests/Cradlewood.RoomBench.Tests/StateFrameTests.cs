/*
 * Checks the load frame from both ends: StateFrame must read back the stamp and sender it wrote,
 * and RoomCodec must decode the same bytes as a normal destination update. The first theory builds
 * a frame, stamps it and reads it both ways. The second hands TryRead frames that are not load,
 * some of them very close to it, and expects each to be refused.
 */
using Cradlewood.RoomBench.Load;
using Cradlewood.Rooms;

namespace Cradlewood.RoomBench.Tests;

/// <summary>Tests that the load's frame is an ordinary destination update the room contract accepts, and that the
/// send stamp and sender survive it exactly, long runs included.</summary>
public class StateFrameTests
{
    /// <summary>
    /// The cases crowd around 2^24 because a float holds every integer exactly only up to there:
    /// 16,777,217 is the first stamp that a single float would round.
    /// </summary>
    public static TheoryData<long, int, int> Stamps => new()
    {
        { 0, 0, 0 },
        { 1, 7, 3 },
        { (1 << 24) - 1, 999, 12 },
        { 1 << 24, 1, 1 },
        { (1L << 24) + 1, 9_999, 40 },
        // An hour and a day into a run: the high part is in use.
        { 3_600_000_000, 123, 5 },
        { 86_400_000_000, 4_321, 8 },
    };

    [Theory]
    [MemberData(nameof(Stamps))]
    public void StampAndSenderComeBackExactly(long stamp, int sender, int playerId)
    {
        var frame = StateFrame.Build(playerId, sender, 0);
        StateFrame.Stamp(frame, stamp);

        // Stamp writes into the array that Build returned, so both readers below see the finished
        // frame.
        Assert.True(StateFrame.TryRead(frame, out var read, out var from));
        Assert.Equal(stamp, read);
        Assert.Equal(sender, from);

        Assert.True(RoomCodec.TryDecode(frame, out var message, out _));
        Assert.Equal(RoomProtocol.STATE_UPDATE, message!.Type);
        Assert.Equal(playerId, message[0].AsInt());
        Assert.Equal(new[] { StateFrame.DESTINATION }, message[1].AsBytes());
        Assert.Equal(5, message.Count);
        // Beyond the id and the code only these three floats are left to carry stamp and sender,
        // and they must still be finite numbers.
        for (var i = 2; i < 5; i++)
        {
            Assert.True(float.IsFinite(message[i].AsFloat()));
        }
    }

    /// <summary>
    /// The skin change has five values just as load has, and the cut frame is real load without its
    /// last byte, so neither the count nor the start of a frame is enough to accept it.
    /// </summary>
    public static TheoryData<string, byte[]> OtherFrames => new()
    {
        { "a departure", RoomCodec.Encode(new RoomMessage(RoomProtocol.PLAYER_LEFT, RoomValue.Of(3))) },
        { "a skin change", RoomCodec.Encode(new RoomMessage(RoomProtocol.STATE_UPDATE, RoomValue.Of(1), RoomValue.Of(new byte[] { 2 }),
            RoomValue.Of(new byte[] { 1 }), RoomValue.Of(0f), RoomValue.Of(0f))) },
        { "another code with three floats", RoomCodec.Encode(new RoomMessage(RoomProtocol.STATE_UPDATE, RoomValue.Of(1), RoomValue.Of(new byte[] { 2 }),
            RoomValue.Of(1f), RoomValue.Of(2f), RoomValue.Of(3f))) },
        { "a destination of another type name", RoomCodec.Encode(new RoomMessage("state_updatE", RoomValue.Of(1), RoomValue.Of(new byte[] { 1 }),
            RoomValue.Of(1f), RoomValue.Of(2f), RoomValue.Of(3f))) },
        { "a cut frame", StateFrame.Build(1, 1, 5)[..^1] },
        { "nothing", [] },
    };

    [Theory]
    [MemberData(nameof(OtherFrames))]
    public void OtherFramesAreNotTakenForLoad(string what, byte[] frame)
    {
        Assert.False(StateFrame.TryRead(frame, out _, out _), what);
    }
}
