using System.Collections;
using Cradlewood.Engine.Audio;
using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>The puzzle's sounds: effects on the main source, the score and gem counters quieter on a second one.</summary>
public sealed class AudioControllerP : SingletonP<AudioControllerP>
{
    public const float LOW_DEFAULT_VOLUME = 0.1f;
    public const float COUNTER_VOLUME = 0.15f;
    public const float MUSIC_START_DELAY = 1f;

    public AudioSource? mainSource;
    public AudioSource? lowSource;

    /// <summary>The looping background track's source.</summary>
    public AudioSource? musicSource;
    public AudioClip? mainMusicClip;

    public AudioClip? btnPressSound;
    public AudioClip? blockPickSound;
    public AudioClip? blockPlaceSound;
    public AudioClip? blockResetSound;
    public AudioClip? scoreChordSound;
    public AudioClip? gemsChordSound;
    public AudioClip? gemsSound;

    /// <summary>The sounds of one, two, three and of any other number of cleared lines.</summary>
    public AudioClip?[] lineBreakSounds = new AudioClip?[4];

    /// <summary>Sound is on while the profile's switch is (the key "isSoundEnabled" absent or 0).</summary>
    public bool IsSoundOn => ProfileManagerP.SoundOn(Host);

    protected override void OnEnable() => ProfileManagerP.OnMusicStatusChangedEvent += OnMusicStatusChanged;

    protected override void OnDisable() => ProfileManagerP.OnMusicStatusChangedEvent -= OnMusicStatusChanged;

    protected override void Start() => StartRoutine(StartMusic());

    private IEnumerator StartMusic()
    {
        yield return new WaitForSeconds(MUSIC_START_DELAY);
        if (musicSource is not null && mainMusicClip is not null && ProfileManagerP.MusicOn(Host) && !musicSource.isPlaying && !musicSource.isPaused)
        {
            musicSource.clip = mainMusicClip;
            musicSource.loop = true;
            musicSource.Play();
        }
    }

    private void OnMusicStatusChanged(bool on)
    {
        if (musicSource is null)
        {
            return;
        }

        if (!on)
        {
            musicSource.Pause();
        }
        else if (musicSource.isPaused)
        {
            musicSource.UnPause();
        }
        else if (!musicSource.isPlaying && mainMusicClip is not null)
        {
            musicSource.clip = mainMusicClip;
            musicSource.loop = true;
            musicSource.Play();
        }
    }

    public void PlayClip(AudioClip? clip)
    {
        if (clip is not null && IsSoundOn)
        {
            mainSource?.PlayOneShot(clip);
        }
    }

    /// <summary>A counter's chord on the second source, at the given volume or its default.</summary>
    public void PlayLowClip(AudioClip? clip, float? volume = null)
    {
        if (clip is null || lowSource is null || !IsSoundOn)
        {
            return;
        }

        lowSource.volume = volume ?? LOW_DEFAULT_VOLUME;
        lowSource.PlayOneShot(clip);
    }

    public void PlayLineBreakSound(int lines)
    {
        int index = lines is >= 1 and <= 3 ? lines - 1 : 3;
        if (index < lineBreakSounds.Length)
        {
            PlayClip(lineBreakSounds[index]);
        }
    }
}
