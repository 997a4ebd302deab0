/*
 * Moves every enabled state forward by one time step and blends the results into a single pose.
 * Each state updates its fade weight, then its time, then gathers due events and adds its sample
 * to the shared pose. The pose is resolved and written once, after the loop, and the event
 * callbacks run last.
 */
namespace Cradlewood.Engine.Animation;

public sealed partial class Animation
{
    /// <summary>Advances the playing clips by dt seconds (each at its speed) and writes their blended pose.</summary>
    public void Advance(float deltaTime)
    {
        pose.Clear();
        dueEvents.Clear();
        foreach (var s in states)
        {
            if (!s.enabled)
            {
                continue;
            }
            if (s.fadeSeconds > 0f && s.fadeElapsed < s.fadeSeconds)
            {
                s.fadeElapsed += deltaTime;
                s.weight = s.fadeFrom + (s.fadeTo - s.fadeFrom) * Math.Clamp(s.fadeElapsed / s.fadeSeconds, 0f, 1f);
            }
            // A state that has finished fading out is dropped before sampling, so it adds nothing
            // to this pose.
            if (s.fadeTo <= 0f && !s.Fading)
            {
                s.enabled = false;
                s.weight = 0f;
                continue;
            }
            bool inclusive = s.fresh;
            if (!s.fresh)
            {
                s.previousTime = s.time;
            }
            s.fresh = false;
            s.time += deltaTime * s.speed;
            bool ended = false;
            if (!s.loop && (s.time >= s.length - 1e-4f || s.time < 0f))
            {
                s.time = Math.Clamp(s.time, 0f, s.length);
                ended = true;
            }
            if (s.clip.Events.Count > 0)
            {
                EventTimes.Collect(s.clip, MathF.Max(s.length, 1e-4f), s.loop, s.previousTime, s.time, inclusive, dueEvents);
            }
            // For a loop, s.time keeps growing and only the sampled time wraps: at length 2, time
            // 4.5 samples 0.5.
            float clipTime = s.loop && s.length > 0f ? Core.MathUtil.Repeat(s.time, s.length) : s.time;
            pose.Sample(s.clip, clipTime, transform, bindings, s.weight);
            if (ended)
            {
                // The last pose stays; the clip no longer counts as playing.
                s.enabled = false;
                s.weight = 0f;
            }
        }
        values.Clear();
        pose.Resolve(values, PoseWriter.Read);
        PoseWriter.Write(values, groups);
        // Iterates a copy because a callback may re-enter Advance, which clears dueEvents.
        foreach (var e in dueEvents.ToArray())
        {
            e();
        }
    }
}
