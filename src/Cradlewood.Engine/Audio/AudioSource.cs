using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Audio;

/// <summary>
/// Plays clips. Playback runs in unscaled time at the source's pitch: a clip that does not loop stops playing
/// once its length has passed. One-shots play over the main clip and count in isPlaying.
/// </summary>
public sealed class AudioSource : Component
{
    private bool playingMain;
    private bool paused;
    private double startedAt;
    private float startOffset;
    private float pausedTime;
    private List<(AudioClip clip, double at, float pitch)> oneShots = new();

    public AudioClip? clip { get; set; }

    public bool loop { get; set; }

    /// <summary>Music or effects: which of the player's volumes the source follows.</summary>
    public AudioGroup group { get; set; }

    public bool mute { get; set; }

    public float volume
    {
        get => volumeValue;
        set => volumeValue = Math.Clamp(value, 0f, 1f);
    }

    private float volumeValue = 1f;

    public float pitch { get; set; } = 1f;

    /// <summary>Plays the clip each time the source is switched on.</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>The volume the host should play at: source volume and mute, the listener's volume and the player's mix together.</summary>
    public float EffectiveVolume
    {
        get
        {
            if (mute)
            {
                return 0f;
            }
            var audio = gameObject?.Host?.Audio;
            return audio == null ? volume : volume * audio.volume * audio.Mix.Of(group);
        }
    }

    /// <summary>Main clip or a one-shot is sounding.</summary>
    public bool isPlaying => MainPlaying || OneShotsPlaying;

    public bool isPaused => paused;

    /// <summary>Seconds into the main clip.</summary>
    public float time
    {
        get
        {
            if (!playingMain)
            {
                return paused ? pausedTime : 0f;
            }
            float t = startOffset + Elapsed(startedAt, pitch);
            float len = clip?.length ?? 0f;
            return len <= 0f ? 0f : loop ? t % len : MathF.Min(t, len);
        }
        set
        {
            if (playingMain)
            {
                startOffset = MathF.Max(0f, value);
                startedAt = Now;
            }
            else if (paused)
            {
                pausedTime = MathF.Max(0f, value);
            }
        }
    }

    private double Now => gameObject?.Host?.Audio.Now ?? 0d;

    private float Elapsed(double at, float rate) => (float)((Now - at) * MathF.Abs(rate));

    private bool MainPlaying
    {
        get
        {
            if (!playingMain || clip == null)
            {
                return false;
            }
            if (loop)
            {
                return true;
            }
            if (startOffset + Elapsed(startedAt, pitch) >= clip.length)
            {
                playingMain = false;
                return false;
            }
            return true;
        }
    }

    private bool OneShotsPlaying
    {
        get
        {
            oneShots.RemoveAll(s => Elapsed(s.at, s.pitch) >= s.clip.length);
            return oneShots.Count > 0;
        }
    }

    /// <summary>Plays the clip from the start (a paused clip starts again too).</summary>
    public void Play()
    {
        if (clip == null || !isActiveAndEnabled)
        {
            return;
        }
        playingMain = true;
        paused = false;
        startOffset = 0f;
        startedAt = Now;
        Host.Audio.Started(new SoundEvent(this, clip, EffectiveVolume, pitch, loop, false));
    }

    /// <summary>Plays a clip once over whatever plays, at volumeScale times the source's volume.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null || !isActiveAndEnabled)
        {
            return;
        }
        oneShots.Add((oneShot, Now, pitch));
        float scale = Math.Clamp(volumeScale, 0f, 1f);
        Host.Audio.Started(new SoundEvent(this, oneShot, EffectiveVolume * scale, pitch, false, true, scale));
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        bool was = playingMain || paused || oneShots.Count > 0;
        playingMain = false;
        paused = false;
        oneShots.Clear();
        if (was)
        {
            gameObject?.Host?.Audio.Stopped(this);
        }
    }

    public void Pause()
    {
        if (!MainPlaying)
        {
            return;
        }
        pausedTime = time;
        playingMain = false;
        paused = true;
        Host.Audio.Stopped(this);
    }

    public void UnPause()
    {
        if (!paused || clip == null)
        {
            return;
        }
        paused = false;
        playingMain = true;
        startOffset = pausedTime;
        startedAt = Now;
        Host.Audio.Started(new SoundEvent(this, clip, EffectiveVolume, pitch, loop, false));
    }

    protected override void OnEnable()
    {
        Host.Audio.Register(this);
        if (playOnAwake && clip != null)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop();
        gameObject.Host?.Audio.Unregister(this);
    }

    protected override void OnCloned(Component original)
    {
        oneShots = new();
        playingMain = false;
        paused = false;
    }
}
