/*
 * Drives routines through a headless host one frame at a time and compares a log or counter with
 * the expected order. Most tests take a host and a bare Host component from Make, start local
 * iterators on that component, then step the host. Starting a routine already runs its code up to
 * the first yield, so the logs hold entries before any frame has run. Frame counts matter
 * throughout, since one TestHost.FRAME is 1/60 s.
 */
using System.Collections;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Tests.Core;

/// <summary>Tests that routines resume after their waits and stop with their owner.</summary>
public class RoutineTests
{
    private sealed class Host : Component
    {
    }

    private static (GameHost, Host) Make()
    {
        Host? h = null;
        // The scene callback fills h while Create runs, which is why the null-forgiving return is
        // valid afterwards.
        var host = TestHost.Create(s => h = s.Create("R").AddComponent<Host>());
        return (host, h!);
    }

    private static IEnumerator Marks(List<string> log)
    {
        log.Add("start");
        yield return null;
        log.Add("after-null");
        yield return new WaitForSeconds(0.5f);
        log.Add("after-seconds");
    }

    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once_then_waits_in_scaled_time()
    {
        var (host, h) = Make();
        var log = new List<string>();
        h.StartRoutine(Marks(log));
        Assert.Equal(new[] { "start" }, log);
        host.Step(TestHost.FRAME);
        Assert.Equal(new[] { "start", "after-null" }, log);
        // The half second starts in the step that logged after-null. After 29 more frames only
        // 29/60 s, about 0.483 s, has passed, so the log must still hold two entries.
        host.RunFrames(29);
        Assert.Equal(2, log.Count);
        host.Step(TestHost.FRAME); // 30 frames of 1/60 s = 0.5 s
        Assert.Equal("after-seconds", log[^1]);
    }

    [Fact]
    public void Scaled_waits_stop_at_time_scale_zero_and_realtime_waits_do_not()
    {
        var (host, h) = Make();
        bool scaled = false, real = false;
        h.StartRoutine(Wait(new WaitForSeconds(0.1f), () => scaled = true));
        h.StartRoutine(Wait(new WaitForSecondsRealtime(0.1f), () => real = true));
        host.Time.timeScale = 0f;
        // Twenty frames are about 0.33 s of real time, well over the 0.1 s wait, while scaled time
        // gains nothing.
        host.RunFrames(20);
        Assert.False(scaled);
        Assert.True(real);
    }

    private static IEnumerator Wait(object wait, Action done)
    {
        yield return wait;
        done();
    }

    [Fact]
    public void End_of_frame_waits_resume_after_late_update_of_the_same_frame()
    {
        var log = new List<string>();
        EofProbe? p = null;
        var host = TestHost.Create(s => { p = s.Create("P").AddComponent<EofProbe>(); p.Calls = log; });
        host.Step(TestHost.FRAME);
        Assert.Equal(new[] { "update", "late", "eof" }, log);
    }

    private sealed class EofProbe : Component
    {
        public List<string> Calls = new();
        private bool begun;
        protected override void Update()
        {
            Calls.Add("update");
            // Update runs every frame, so the flag keeps it from starting another routine on each
            // one.
            if (!begun)
            {
                begun = true;
                StartRoutine(Eof());
            }
        }
        protected override void LateUpdate() => Calls.Add("late");
        private IEnumerator Eof()
        {
            yield return WaitForEndOfFrame.Instance;
            Calls.Add("eof");
        }
    }

    [Fact]
    public void Wait_until_and_nested_routines_resume_in_order()
    {
        var (host, h) = Make();
        var log = new List<string>();
        bool gate = false;
        IEnumerator Inner()
        {
            log.Add("inner");
            yield return new WaitUntil(() => gate);
            log.Add("inner-done");
        }
        IEnumerator Outer()
        {
            // Yielding an IEnumerator runs it as a nested routine: Inner logs at once, and Outer
            // goes on only when Inner has finished.
            yield return Inner();
            log.Add("outer-done");
        }
        var r = h.StartRoutine(Outer());
        host.RunFrames(5);
        Assert.Equal(new[] { "inner" }, log);
        gate = true;
        // One step must be enough for both: the gate releases Inner, and Outer resumes in that
        // same frame instead of one frame later.
        host.Step(TestHost.FRAME);
        Assert.Equal(new[] { "inner", "inner-done", "outer-done" }, log);
        Assert.True(r.IsDone);
    }

    [Fact]
    public void A_routine_can_wait_for_another_routine_handle()
    {
        var (host, h) = Make();
        var log = new List<string>();
        var first = h.StartRoutine(Wait(new WaitForSeconds(0.2f), () => log.Add("first")));
        IEnumerator Second()
        {
            // Yields the handle of a routine that is already running, so Second waits for that run
            // and does not start it again.
            yield return first;
            log.Add("second");
        }
        h.StartRoutine(Second());
        host.Run(0.25f);
        Assert.Equal(new[] { "first", "second" }, log);
    }

    [Theory]
    [InlineData("handle")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("stop-all")]
    public void A_stopped_routine_never_resumes(string how)
    {
        var (host, h) = Make();
        int ticks = 0;
        IEnumerator Tick()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        var r = h.StartRoutine(Tick());
        host.Step(TestHost.FRAME);
        switch (how)
        {
            case "handle": h.StopRoutine(r); break;
            case "deactivate": h.gameObject.SetActive(false); break;
            case "destroy": host.Destroy(h.gameObject); break;
            case "stop-all": h.StopAllRoutines(); break;
        }
        // By now ticks is 2, one from the start and one from the step. Any later resume would
        // raise it.
        int before = ticks;
        if (how == "deactivate")
        {
            h.gameObject.SetActive(true); // reactivation does not revive it
        }
        host.RunFrames(5);
        Assert.Equal(before, ticks);
        // The handle must report done for each way of stopping, so code that polls or waits on it
        // is not left hanging.
        Assert.True(r.IsDone);
    }

    [Fact]
    public void A_failing_routine_is_logged_and_stopped_when_exceptions_are_not_rethrown()
    {
        // Built directly, without setting RethrowExceptions, so the exception ends up in the
        // host's log instead of leaving RunFrames.
        var host = new GameHost();
        Host? h = null;
        host.Scenes.Register("S", s => h = s.Create("R").AddComponent<Host>());
        host.Scenes.LoadScene("S");
        IEnumerator Boom()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }
        var r = h!.StartRoutine(Boom());
        // Boom passes its yield in the first frame and throws there; the second frame shows that
        // the host keeps running after the failure.
        host.RunFrames(2);
        Assert.True(r.IsDone);
        Assert.Contains(host.Log.Lines, l => l.Contains("boom"));
    }
}
