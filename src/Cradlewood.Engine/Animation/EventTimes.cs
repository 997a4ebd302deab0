namespace Cradlewood.Engine.Animation;

/// <summary>Finds the clip events a playback passed between two times, loops included.</summary>
internal static class EventTimes
{
    public static void Collect(AnimationClip clip, float period, bool loop, double from, double to, bool includeFrom, List<Action> into)
    {
        if (to < from)
        {
            (from, to) = (to, from);
        }
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (!loop)
            {
                if ((e.time > from || (includeFrom && e.time >= from)) && e.time <= to)
                {
                    into.Add(e.callback);
                }
                continue;
            }
            // Every repetition of the event inside the passed span.
            double k = Math.Ceiling((from - e.time) / period);
            for (double t = e.time + k * period; t <= to; t += period)
            {
                if (t > from || (includeFrom && t >= from))
                {
                    into.Add(e.callback);
                }
            }
        }
    }
}
