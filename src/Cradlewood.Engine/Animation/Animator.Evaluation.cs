/*
 * Turns the playing states of an animator into one set of property values per frame. Update takes
 * the layers in order: each advances its playback, may start a transition, gathers the events it
 * passed, samples its clips and is blended over the layers below. The values are written once
 * after the last layer, and only then do event callbacks run. The pose and value tables are reused
 * between frames, while rest keeps what a property held before it was animated.
 */
namespace Cradlewood.Engine.Animation;

public sealed partial class Animator
{
    private Pose pose = new();
    private Dictionary<PoseKey, float> layerValues = new();
    private Dictionary<PoseKey, float> frameValues = new();
    private List<Action> dueEvents = new();
    private Dictionary<Core.GameObject, PoseWriter.Group> groups = new();

    /// <summary>Advances every layer by dt seconds (times the animator's speed) and writes the pose.</summary>
    public void Update(float deltaTime)
    {
        var c = controllerValue;
        if (c == null)
        {
            return;
        }
        float dt = deltaTime * speed;
        frameValues.Clear();
        dueEvents.Clear();
        for (int i = 0; i < c.Layers.Count; i++)
        {
            var rt = Runtime(i)!;
            Advance(rt, dt);
            CheckTransitions(c.Layers[i], rt);
            CollectEvents(rt);
            pose.Clear();
            float p = rt.TransitionProgress;
            if (rt.current is { } cur && cur.state.motion is { } clipA)
            {
                pose.Sample(clipA, cur.ClipTime, transform, bindings, rt.next == null ? 1f : 1f - p);
            }
            if (rt.next is { } nxt && nxt.state.motion is { } clipB)
            {
                pose.Sample(clipB, nxt.ClipTime, transform, bindings, p);
            }
            foreach (var key in pose.Keys)
            {
                RestValue(key);
            }
            layerValues.Clear();
            // Every key's rest value was read just above; passing the table spares a delegate a frame.
            pose.Resolve(layerValues, rest);
            float w = i == 0 ? 1f : rt.weight;
            foreach (var (key, v) in layerValues)
            {
                // A key that no lower layer has set blends from its rest value. With 10 below, v =
                // 20 and w = 0.25 the result is 12.5.
                float below = frameValues.TryGetValue(key, out var b) ? b : RestValue(key);
                frameValues[key] = below + (v - below) * w;
            }
        }
        // Values no state of this frame drives go back to what they were before the animator touched them.
        foreach (var (key, v) in rest)
        {
            frameValues.TryAdd(key, v);
        }
        PoseWriter.Write(frameValues, groups);
        // Callbacks run from a copy because one may call Update again, which clears dueEvents.
        foreach (var e in dueEvents.ToArray())
        {
            e();
        }
    }

    private float RestValue(PoseKey key)
    {
        // Read once, when a key is first met and before this animator writes it; a later read
        // would return an animated value.
        if (!rest.TryGetValue(key, out var v))
        {
            v = PoseWriter.Read(key);
            rest[key] = v;
        }
        return v;
    }

    private static void Advance(LayerRuntime rt, float dt)
    {
        Step(rt.current, dt);
        if (rt.next != null)
        {
            Step(rt.next, dt);
            rt.transitionElapsed += dt;
            // The small tolerance lets a sum of rounded steps finish on the expected frame. The
            // incoming playback keeps its time as it becomes current.
            if (rt.transitionElapsed >= rt.transitionSeconds - 1e-6f)
            {
                rt.current = rt.next;
                rt.next = null;
            }
        }
    }

    private static void Step(StatePlayback? p, float dt)
    {
        if (p == null)
        {
            return;
        }
        if (!p.fresh)
        {
            p.previousTime = p.time;
        }
        p.time += dt * p.state.speed;
    }

    private void CheckTransitions(AnimatorControllerLayer layer, LayerRuntime rt)
    {
        if (rt.next != null || rt.current == null)
        {
            return;
        }
        var cur = rt.current;
        foreach (var t in layer.AnyStateTransitions)
        {
            if (t.destination != cur.state.name && ConditionsHold(t) && Fire(layer, rt, t))
            {
                return;
            }
        }
        foreach (var t in cur.state.Transitions)
        {
            // Without an exit time, a transition that has no conditions does not fire.
            bool timeOk = t.exitTime is float exit ? cur.normalizedTime >= exit : t.conditions.Length > 0;
            // ConditionsHold removes triggers, so the time test must come first: a trigger set
            // early then waits for the exit time.
            if (timeOk && ConditionsHold(t) && Fire(layer, rt, t))
            {
                return;
            }
        }
    }

    private bool Fire(AnimatorControllerLayer layer, LayerRuntime rt, AnimatorTransition t)
    {
        var dest = layer.GetState(t.destination);
        if (dest == null)
        {
            ReportOnce($"Animator on {name} has no state \"{t.destination}\".");
            return false;
        }
        // The duration is a fraction of the destination's length: 0.25 of a 2 second state fades
        // for 0.5 seconds.
        StartTransition(rt, dest, t.duration * dest.length, t.offset);
        return true;
    }

    private void CollectEvents(LayerRuntime rt)
    {
        Collect(rt.current);
        Collect(rt.next);
    }

    private void Collect(StatePlayback? p)
    {
        if (p == null)
        {
            return;
        }
        // Only a playback's first span includes its start, so an event at exactly the start time
        // fires and later spans don't repeat it.
        bool inclusive = p.fresh;
        p.fresh = false;
        if (p.state.motion is not { } clip || clip.Events.Count == 0)
        {
            return;
        }
        EventTimes.Collect(clip, p.state.length, p.state.loop, p.previousTime, p.time, inclusive, dueEvents);
    }
}
