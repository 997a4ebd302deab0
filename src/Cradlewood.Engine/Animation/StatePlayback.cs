namespace Cradlewood.Engine.Animation;

/// <summary>One state being played: its seconds of playback and the time of the previous frame (for events).</summary>
internal sealed class StatePlayback
{
    public StatePlayback(AnimatorState state, float normalizedStart)
    {
        this.state = state;
        time = normalizedStart * state.length;
        previousTime = time;
    }

    public AnimatorState state { get; }

    /// <summary>Seconds into the state, growing past the length.</summary>
    public double time;

    public double previousTime;

    /// <summary>Entered this frame: the first evaluation samples the start time without advancing.</summary>
    public bool fresh = true;

    public float normalizedTime => (float)(time / state.length);

    public float ClipTime => ClipTimeAt(time);

    public float ClipTimeAt(double t)
    {
        float len = state.length;
        if (state.loop)
        {
            return (float)(t - Math.Floor(t / len) * len);
        }
        return (float)Math.Clamp(t, 0, len);
    }
}
