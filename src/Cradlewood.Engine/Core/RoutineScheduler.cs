/*
 * Drives iterator-based routines: Start runs a body to its first real wait at once, then each Step
 * pass asks Ready whether a wait is over and Advance runs the routine on to its next one. Clocks
 * and frame count come from the host's Time. Stopping only marks a routine; StepEndOfFrame drops
 * the finished ones after its pass, so until then they stay in the list and in Count.
 */
using System.Collections;

namespace Cradlewood.Engine.Core;

/// <summary>Runs the resumable routines of one host in the order they were started.</summary>
public sealed class RoutineScheduler
{
    private readonly GameHost host;
    private List<Routine> routines = new();
    /// <summary>
    /// Empty buffer that Compact fills and swaps with routines, so the two lists are reused from
    /// frame to frame.
    /// </summary>
    private List<Routine> spare = new();

    internal RoutineScheduler(GameHost host) => this.host = host;

    public int Count => routines.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body) { scheduler = this };
        if (!owner.gameObject.IsLive)
        {
            // A routine cannot start on an inactive object; it is simply done.
            host.Log.Warning($"Routine not started: {owner.gameObject.name} is inactive.");
            r.IsDone = true;
            return r;
        }
        // Added before its first part runs, so routines that the body starts come after it, and a
        // StopAll from inside the body reaches it. The returned handle may already be done.
        routines.Add(r);
        Advance(r);
        return r;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in routines)
        {
            if (r.owner == owner || ReferenceEquals(r.owner, owner))
            {
                r.Stop();
            }
        }
    }

    internal void StopAllOf(GameObject go)
    {
        foreach (var r in routines)
        {
            if (ReferenceEquals(r.owner.gameObject, go))
            {
                r.Stop();
            }
        }
    }

    /// <summary>Resumes every routine whose wait is over, except end-of-frame waits.</summary>
    internal void StepRoutines()
    {
        Step(endOfFrame: false);
    }

    internal void StepEndOfFrame()
    {
        Step(endOfFrame: true);
        Compact();
    }

    private void Step(bool endOfFrame)
    {
        // Routines started during this pass run their first part at once, so a plain index loop is safe.
        int count = routines.Count;
        // The count is taken beforehand, so routines appended during the pass wait for a later
        // one. Nothing is removed here, which keeps the indexes valid.
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            if (r.IsDone || !Ready(r, endOfFrame))
            {
                continue;
            }
            Advance(r);
        }
    }

    private bool Ready(Routine r, bool endOfFrame)
    {
        var t = host.Time;
        switch (r.wait)
        {
            case WaitForEndOfFrame:
                return endOfFrame;
            case null:
                // The frame check stops a second resume in one frame: a routine that yields in
                // frame 10 is ready from frame 11.
                return !endOfFrame && r.lastStepFrame < t.frameCount;
            case WaitForSeconds:
                return !endOfFrame && t.timeAsDouble >= r.resumeAt && r.lastStepFrame < t.frameCount;
            case WaitForSecondsRealtime:
                return !endOfFrame && t.unscaledTimeAsDouble >= r.resumeAt && r.lastStepFrame < t.frameCount;
            case WaitUntil u:
                // Conditions and awaited routines have no frame check, so such a wait can end in
                // the same frame it began.
                return !endOfFrame && u.Condition();
            case WaitWhile w:
                return !endOfFrame && !w.Condition();
            case Routine other:
                return !endOfFrame && other.IsDone;
            default:
                return !endOfFrame && r.lastStepFrame < t.frameCount;
        }
    }

    private void Advance(Routine r)
    {
        var t = host.Time;
        r.wait = null;
        // Runs the innermost enumerator. One that ends is popped and its caller continues in the
        // same call, so nesting costs no extra frame.
        while (r.stack.Count > 0 && !r.IsDone)
        {
            var top = r.stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                host.Log.Error($"Routine of {r.owner.GetType().Name} on {r.owner.gameObject.name} failed: {e}");
                r.Stop();
                return;
            }
            // The body may have stopped its own routine during MoveNext. Its stack is then empty,
            // and the Pop below would throw.
            if (r.IsDone)
            {
                return;
            }
            if (!more)
            {
                r.stack.Pop();
                continue;
            }
            var y = top.Current;
            if (y is IEnumerator nested)
            {
                r.stack.Push(nested);
                continue;
            }
            r.wait = y;
            r.lastStepFrame = t.frameCount;
            switch (y)
            {
                case WaitForSeconds s:
                    // With a time of 2.0 and a wait of 0.5, the routine resumes in the first frame
                    // whose time is 2.5 or more.
                    r.resumeAt = t.timeAsDouble + s.Seconds;
                    if (s.Seconds <= 0f)
                    {
                        r.wait = null;
                    }
                    break;
                case WaitForSecondsRealtime s:
                    r.resumeAt = t.unscaledTimeAsDouble + s.Seconds;
                    break;
                case WaitUntil u when u.Condition():
                    // Already true: resume next frame like any other yield.
                    r.wait = null;
                    break;
                case Routine other when other.IsDone:
                    r.wait = null;
                    break;
            }
            return;
        }
        r.IsDone = true;
    }

    private void Compact()
    {
        spare.Clear();
        foreach (var r in routines)
        {
            if (!r.IsDone)
            {
                spare.Add(r);
            }
        }
        (routines, spare) = (spare, routines);
    }
}
