/*
 * Steps the room frame by frame and reads the baby's counters to pin down when crawling pays fun
 * and when standing ends. Frames in which the agent moves feed counterStepsForFun, and time spent
 * still on its feet feeds walkTimer. The last test only watches which animation clips are enabled.
 */
using System.Numerics;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Tests.Care;

/// <summary>Tests that crawling raises fun every 101 moving frames and that standing time adds up to the 2.5 s before sitting down.</summary>
public sealed class CrawlAndWalkTests
{
    [Fact]
    public void OneHundredMovingFramesGiveNoFunTheHundredAndFirstGivesOne()
    {
        var room = new TestRoom();
        room.Baby.agent!.SetDestination(new Vector3(3f, MainScene.FLOOR_Y, 0.5f));
        // One frame gets the agent moving, and the counter is cleared after it, so the 100 frames
        // that follow are all moving frames counted from 0.
        room.Frames(1);
        Assert.NotEqual(0f, room.Baby.agent.velocity.X);
        room.Baby.counterStepsForFun = 0;
        int fun = room.Values.FunPercent;

        room.Frames(100);
        Assert.Equal(100, room.Baby.counterStepsForFun);
        Assert.Equal(fun, room.Values.FunPercent);

        room.Frames(1);
        // The 101st moving frame both adds the point and sets the counter back to 0, so the next
        // point needs a full new round.
        Assert.Equal(0, room.Baby.counterStepsForFun);
        Assert.Equal(fun + 1, room.Values.FunPercent);
        Assert.True(room.Baby.myAnimation!.IsPlaying("Movement"));
    }

    [Fact]
    public void StandingFramesDoNotCount()
    {
        var room = new TestRoom();
        room.Frames(200);
        Assert.Equal(0, room.Baby.counterStepsForFun);
    }

    [Fact]
    public void StandingTimeAddsUpAcrossAWalk()
    {
        var room = new TestRoom();
        room.Frames(2);
        room.TapWorld(room.Host.Find(MainPrefs.GLOBAL_MOVE)!.transform.position);
        Assert.True(room.Baby.isWalking);
        // The tap also sent the baby to the tapped point on its body; let it arrive.
        room.RunUntil(() => !room.Baby.agent!.hasPath, 2f);
        room.Frames(1);

        // Two seconds of standing stay under the 2.5 s limit. The later 0.6 s is too short alone,
        // but 2.0 + 0.6 = 2.6 passes it, so the baby sits down only if the short walk between did
        // not reset the timer.
        room.Run(2.0f);
        Assert.True(room.Baby.isWalking, $"timer {room.Baby.walkTimer}");

        room.Baby.agent!.SetDestination(room.BabyPosition + new Vector3(0.6f, 0f, 0f));
        room.RunUntil(() => room.Baby.agent.velocity == Vector3.Zero && !room.Baby.agent.hasPath, 5f);
        Assert.True(room.Baby.isWalking, $"timer {room.Baby.walkTimer}");

        room.Run(0.6f);
        Assert.False(room.Baby.isWalking, $"timer {room.Baby.walkTimer} at {room.BabyPosition} v {room.Baby.agent.velocity}");
        Assert.Equal(0.8f, room.Baby.agent.speed);
        Assert.True(room.Baby.myAnimation!.IsPlaying("Walking_Phase_3"));
        Assert.Equal(new Vector3(0.12f, 0.25f, 0.01f), room.Baby.shadow!.transform.localScale);
    }

    [Fact]
    public void IdlesAreDrawnWhenNoClipPlays()
    {
        var room = new TestRoom();
        var seen = new HashSet<string>();
        // 7200 frames are two minutes, long enough for several random draws. Idle_0 and Idle_1
        // count as alternatives below, since one of them may not be drawn.
        for (int i = 0; i < 60 * 120; i++)
        {
            room.Frames(1);
            foreach (var s in room.Baby.myAnimation!.States)
            {
                if (s.enabled)
                {
                    seen.Add(s.name);
                }
            }
        }
        Assert.Contains("Idle_2", seen);
        Assert.Contains("Idle_3", seen);
        Assert.True(seen.Contains("Idle_0") || seen.Contains("Idle_1"));
        Assert.DoesNotContain("Movement", seen);
    }
}
