using System.Numerics;
using Cradlewood.Game.Core;
using Cradlewood.Game.Multiplayer;
using Cradlewood.Rooms;

namespace Cradlewood.Game.Tests.Multiplayer;

/// <summary>Tests that sleep crosses the room: the own baby going to bed, falling asleep and waking is sent with its
/// pajamas, a sleeper tells newcomers, and a remote baby lies in bed, walks nowhere and gets up back to idle.</summary>
public sealed class RemoteSleepTests
{
    internal const string PIJAMA = "Pijama_Luxury";

    private static TestRoom InRoom()
    {
        var room = new TestRoom(TestRoom.ReadyToPlay(Sleepy));
        room.EnterRoomByButtons();
        room.Press(MainPrefs.BUTTON_FORM_X);
        room.Run(0.6f);
        return room;
    }

    /// <summary>A tired baby that owns the pajamas.</summary>
    internal static void Sleepy(Cradlewood.Engine.Storage.PreferenceStore p)
    {
        p.SetInt(PIJAMA, 1);
        p.SetInt("Pref_Sleep_Percent", 40);
    }

    private static NetworkManager Net(TestRoom r) => r.Main.networkManager!;

    private static RoomMessage Update(int id, byte code, params RoomValue[] value) =>
        new(RoomProtocol.STATE_UPDATE, [RoomValue.Of(id), RoomValue.Of(new[] { code }), .. value]);

    private static RoomMessage Sleep(int id, byte asleep, string pijama) =>
        Update(id, NetworkManager.UPDATE_STATE_SLEEP, RoomValue.Of(new[] { asleep }), RoomValue.Of(pijama));

    private static void Deliver(TestRoom room, params RoomMessage[] messages)
    {
        foreach (var m in messages)
        {
            room.LocalRooms!.Room!.Push(m);
        }
        room.Frames(1);
    }

    private static List<(bool Asleep, string Pijama)> SentSleeps(TestRoom room) =>
        room.LocalRooms!.Room!.Sent
            .Where(m => m.Type == RoomProtocol.STATE_UPDATE && m[1].AsBytes()[0] == NetworkManager.UPDATE_STATE_SLEEP)
            .Select(m =>
            {
                Assert.Equal(Net(room).localPlayerId, m[0].AsInt());
                Assert.Equal(4, m.Count);
                return (m[2].AsBytes().Single() == 1, m[3].AsString());
            })
            .ToList();

    /// <summary>On the mattress (1.1 by 1.6 around the bed's middle), clear of the own baby's place in it.</summary>
    internal static void AssertInBed(TestRoom room, RemotePlayer p)
    {
        var pos = p.transform.position;
        var bed = room.Baby.sleepingPos;
        var local = Vector3.Transform(pos - bed, Quaternion.Inverse(Cradlewood.Engine.Core.MathUtil.FromEuler(room.Baby.sleepingRot)));
        Assert.InRange(local.X, -0.5f, 0.5f);
        Assert.InRange(local.Z, -0.75f, 0.75f);
        Assert.Equal(bed.Y, pos.Y, 3);
        Assert.True(Vector3.Distance(pos, bed) > 0.2f, $"A remote sleeper at {pos} lies in the own baby's place {bed}.");
    }

    internal static void GoToBed(TestRoom room)
    {
        room.Press(MainPrefs.BUTTON_SLEEP);
        room.Frames(1);
        room.Press(PIJAMA);
        room.RunUntil(() => room.Baby.isSleeping, 20f);
    }

    /// <summary>Tests that bedtime through the sleep button sends the pajamas, the bed as destination, asleep, awake in
    /// pajamas, then awake without them once they come off.</summary>
    [Fact]
    public void The_own_baby_sends_its_bedtime_and_waking()
    {
        var room = InRoom();
        GoToBed(room);
        var bed = room.Baby.sleepTarget!.transform.position;
        var destinations = room.LocalRooms!.Room!.Sent
            .Where(m => m.Type == RoomProtocol.STATE_UPDATE && m[1].AsBytes()[0] == NetworkManager.UPDATE_STATE_DESTINATION)
            .Select(m => new Vector3(m[2].AsFloat(), m[3].AsFloat(), m[4].AsFloat()));
        Assert.Contains(destinations, d => Vector3.Distance(d, bed) < 0.05f);
        Assert.Equal([(false, PIJAMA), (true, PIJAMA)], SentSleeps(room));

        room.RunUntil(() => room.Baby.myAnimation!.IsPlaying("Sleep_Phase_1"), 10f);
        room.Press(MainPrefs.BUTTON_SLEEP);
        room.RunUntil(() => room.Baby.canMove, 20f);
        Assert.Equal([(false, PIJAMA), (true, PIJAMA), (false, PIJAMA), (false, "")], SentSleeps(room));
    }

    /// <summary>Tests that a sleeper answers a newcomer's arrival with its sleep, and an awake baby in day clothes stays quiet.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_newcomer_hears_from_a_sleeper_only(bool asleep)
    {
        var room = InRoom();
        if (asleep)
        {
            GoToBed(room);
        }
        int before = SentSleeps(room).Count;
        Deliver(room, RemoteBabyTests.Joined(5, "Eve"));
        var sent = SentSleeps(room).Skip(before).ToList();
        Assert.Equal(asleep ? [(true, PIJAMA)] : [], sent);
    }

    public static TheoryData<string, RoomMessage[], bool, string, bool> Remote => new()
    {
        { "asleep in pajamas", [Sleep(5, 1, PIJAMA)], true, PIJAMA, false },
        { "asleep, any non-zero byte", [Sleep(5, 7, PIJAMA)], true, PIJAMA, false },
        { "asleep in what it wears", [Sleep(5, 1, "")], true, "", true },
        { "asleep, pajamas nobody sells", [Sleep(5, 1, "Pijama_Nowhere")], true, "", true },
        { "asleep, no pajama field", [Update(5, NetworkManager.UPDATE_STATE_SLEEP, RoomValue.Of(new byte[] { 1 }))], true, "", true },
        { "on the way to bed in pajamas", [Sleep(5, 0, PIJAMA)], false, PIJAMA, false },
        { "woken, still in pajamas", [Sleep(5, 1, PIJAMA), Sleep(5, 0, PIJAMA)], false, PIJAMA, false },
        { "woken, pajamas off", [Sleep(5, 1, PIJAMA), Sleep(5, 0, PIJAMA), Sleep(5, 0, "")], false, "", true },
        { "no sleep byte", [Update(5, NetworkManager.UPDATE_STATE_SLEEP, RoomValue.Of(PIJAMA))], false, "", true },
        { "another player's id", [Sleep(6, 1, PIJAMA)], false, "", true },
    };

    /// <summary>Tests that sleep messages put the remote baby in bed, dress it and show its diaper as the fields say.</summary>
    [Theory]
    [MemberData(nameof(Remote))]
    public void A_sleep_message_puts_the_remote_baby_to_bed_as_it_says(string what, RoomMessage[] messages, bool asleep, string pijama, bool diaper)
    {
        var room = InRoom();
        Deliver(room, RemoteBabyTests.Joined(5, "Eve"));
        var eve = Net(room).players.Single();
        Deliver(room, messages);
        // Lying down takes three seconds at the remote baby's clip speed.
        room.Run(4f);
        Assert.True(eve.isSleeping == asleep, what);
        Assert.Equal(pijama, eve.Pijama);
        Assert.Equal(diaper, eve.DiaperShown);
        if (asleep)
        {
            Assert.True(eve.myAnimation!.IsPlaying("Sleep_Phase_1"), what);
            AssertInBed(room, eve);
            // The name floats over the sleeper, clear of its head on the pillow.
            Assert.True(eve.nameTransform!.position.Y > eve.transform.position.Y + 0.5f, $"name at {eve.nameTransform.position}");
        }
    }

    /// <summary>Tests that a remote sleeper walks nowhere, gets up beside the bed, goes back to idle and then walks where it was sent.</summary>
    [Fact]
    public void A_remote_sleeper_gets_up_before_it_walks()
    {
        var room = InRoom();
        Deliver(room, RemoteBabyTests.Joined(5, "Eve"));
        var eve = Net(room).players.Single();
        Deliver(room, Sleep(5, 1, PIJAMA));
        var target = new Vector3(1.5f, MainScene.FLOOR_Y, 0.8f);
        Deliver(room, Update(5, NetworkManager.UPDATE_STATE_DESTINATION, RoomValue.Of(target.X), RoomValue.Of(target.Y), RoomValue.Of(target.Z)));
        room.Run(4f);
        AssertInBed(room, eve);
        Assert.True(eve.myAnimation!.IsPlaying("Sleep_Phase_1"));

        Deliver(room, Sleep(5, 0, PIJAMA));
        Assert.True(eve.myAnimation.IsPlaying("Sleep_Phase_2"));
        Assert.True(eve.InBed);
        room.RunUntil(() => !eve.InBed, 5f);
        var bedside = room.Baby.sleepTarget!.transform.position;
        Assert.True(Vector3.Distance(eve.transform.position, bedside) < 0.05f);
        Assert.Equal(target, eve.agent!.destination);
        room.RunUntil(() => Vector3.Distance(eve.transform.position, bedside) > 0.3f, 10f);
        Assert.False(eve.myAnimation.IsPlaying("Sleep_Phase_1"));
        Assert.False(eve.myAnimation.IsPlaying("Sleep_Phase_2"));
    }

    /// <summary>Tests that clothes chosen while in pajamas wait under them and come on when the pajamas come off.</summary>
    [Fact]
    public void Clothes_sent_in_pajamas_come_on_when_they_come_off()
    {
        var room = InRoom();
        Deliver(room, RemoteBabyTests.Joined(5, "Eve", clothes: "Clothes_Sailor"));
        var eve = Net(room).players.Single();
        Deliver(room, Sleep(5, 1, PIJAMA));
        Assert.Equal("", eve.Clothes);
        Deliver(room, Sleep(5, 0, PIJAMA));
        Deliver(room, Update(5, NetworkManager.UPDATE_STATE_CLOTHES, RoomValue.Of("Clothes_Bunny")));
        Assert.Equal(PIJAMA, eve.Pijama);
        Deliver(room, Sleep(5, 0, ""));
        Assert.Equal("Clothes_Bunny", eve.Clothes);
        Assert.False(eve.DiaperShown);
    }
}
