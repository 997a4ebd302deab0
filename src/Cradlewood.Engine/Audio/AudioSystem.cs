using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Audio;

/// <summary>
/// The sounds of one host. The desktop host reads StartedThisFrame after each frame to start voices, keeps a voice
/// while its source <c>isPlaying</c> (following <c>EffectiveVolume</c> and pitch) and stops it otherwise.
/// </summary>
public sealed class AudioSystem
{
    private readonly GameHost host;
    private readonly List<SoundEvent> started = new();
    private readonly List<AudioSource> stopped = new();
    private readonly LiveSet<AudioSource> sources = new();
    private readonly List<AudioListener> listenerScratch = new();
    private int stampFrame = -1;
    private readonly List<SoundEvent> pendingStarted = new();
    private readonly List<AudioSource> pendingStopped = new();

    public AudioSystem(GameHost host)
    {
        this.host = host;
        Mix.Follow(host.Settings);
    }

    /// <summary>The player's master, music and effects volumes and mute, from the settings.</summary>
    public AudioMix Mix { get; } = new();

    /// <summary>Master volume 0..1 (the listener's volume).</summary>
    public float volume { get; set; } = 1f;

    /// <summary>Pauses every sound while set.</summary>
    public bool pause { get; set; }

    /// <summary>Enabled sources on live objects.</summary>
    public IReadOnlyList<AudioSource> Sources => sources.Items;

    /// <summary>Sounds started during the current frame (also those started between frames, before the next one).</summary>
    public IReadOnlyList<SoundEvent> StartedThisFrame => stampFrame == host.Time.frameCount ? started : Array.Empty<SoundEvent>();

    /// <summary>Sources stopped or paused during the current frame.</summary>
    public IReadOnlyList<AudioSource> StoppedThisFrame => stampFrame == host.Time.frameCount ? stopped : Array.Empty<AudioSource>();

    /// <summary>An enabled listener on a live object exists.</summary>
    public bool HasListener
    {
        get
        {
            host.CollectLive(listenerScratch);
            return listenerScratch.Count > 0;
        }
    }

    internal double Now => host.Time.unscaledTimeAsDouble;

    internal void Register(AudioSource s) => sources.Add(s);

    internal void Unregister(AudioSource s) => sources.Remove(s);

    internal void Started(SoundEvent e)
    {
        Stamp();
        started.Add(e);
        Keep(pendingStarted, e);
    }

    internal void Stopped(AudioSource s)
    {
        Stamp();
        stopped.Add(s);
        Keep(pendingStopped, s);
    }

    /// <summary>
    /// Moves every sound started since the last call into the list. The window host uses this rather than
    /// StartedThisFrame, so that a sound started between two frames (a scenario's press) is not missed.
    /// </summary>
    public void TakeStarted(List<SoundEvent> into)
    {
        into.AddRange(pendingStarted);
        pendingStarted.Clear();
    }

    /// <summary>Moves every source stopped since the last call into the list.</summary>
    public void TakeStopped(List<AudioSource> into)
    {
        into.AddRange(pendingStopped);
        pendingStopped.Clear();
    }

    // A headless run drains nothing; keep only the newest sounds so the queue cannot grow without end.
    private const int MAX_PENDING = 256;

    private static void Keep<T>(List<T> list, T item)
    {
        if (list.Count >= MAX_PENDING)
        {
            list.RemoveAt(0);
        }
        list.Add(item);
    }

    private void Stamp()
    {
        if (stampFrame != host.Time.frameCount)
        {
            started.Clear();
            stopped.Clear();
            stampFrame = host.Time.frameCount;
        }
    }
}
