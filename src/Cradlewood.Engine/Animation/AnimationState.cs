namespace Cradlewood.Engine.Animation;

/// <summary>A clip of a legacy animation component with its own speed, time and blend weight.</summary>
public sealed class AnimationState
{
    internal float fadeFrom;
    internal float fadeTo;
    internal float fadeSeconds;
    internal float fadeElapsed;
    internal bool fresh;
    internal double previousTime;
    private bool? loopOverride;

    internal AnimationState(string name, AnimationClip clip)
    {
        this.name = name;
        this.clip = clip;
    }

    public string name { get; }

    public AnimationClip clip { get; }

    /// <summary>Playback rate factor: at 2 the clip ends in half its length.</summary>
    public float speed { get; set; } = 1f;

    /// <summary>Seconds into the clip.</summary>
    public float time { get; set; }

    public float normalizedTime
    {
        get => length > 0f ? time / length : 0f;
        set => time = value * length;
    }

    public float length => clip.length;

    public float weight { get; set; }

    /// <summary>Playing (also while it fades out).</summary>
    public bool enabled { get; set; }

    public bool loop
    {
        get => loopOverride ?? clip.isLooping;
        set => loopOverride = value;
    }

    internal AnimationState Copy() => new(name, clip) { speed = speed, loopOverride = loopOverride };

    internal void StartFade(float target, float seconds)
    {
        fadeFrom = weight;
        fadeTo = target;
        fadeSeconds = seconds;
        fadeElapsed = 0f;
        if (seconds <= 0f)
        {
            weight = target;
        }
    }

    internal bool Fading => fadeSeconds > 0f && fadeElapsed < fadeSeconds;
}
