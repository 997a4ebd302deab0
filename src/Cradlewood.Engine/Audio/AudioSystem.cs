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
    private readonly List<AudioSource> sources = new();
    private readonly List<AudioListener> listenerScratch = new();
    private int stampFrame = -1;

    public AudioSystem(GameHost host) => this.host = host;

    /// <summary>Master volume 0..1 (the listener's volume).</summary>
    public float volume { get; set; } = 1f;

    /// <summary>Pauses every sound while set.</summary>
    public bool pause { get; set; }

    /// <summary>Enabled sources on live objects.</summary>
    public IReadOnlyList<AudioSource> Sources => sources;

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

    internal void Register(AudioSource s)
    {
        if (!sources.Contains(s))
        {
            sources.Add(s);
        }
    }

    internal void Unregister(AudioSource s) => sources.Remove(s);

    internal void Started(SoundEvent e)
    {
        Stamp();
        started.Add(e);
    }

    internal void Stopped(AudioSource s)
    {
        Stamp();
        stopped.Add(s);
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
