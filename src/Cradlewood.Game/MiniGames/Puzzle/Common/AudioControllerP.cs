using Cradlewood.Engine.Audio;

namespace Tessellon;

/// <summary>The puzzle's sounds: effects on the main source, the score and gem counters quieter on a second one.</summary>
public sealed class AudioControllerP : SingletonP<AudioControllerP>
{
    public const float LOW_DEFAULT_VOLUME = 0.1f;
    public const float COUNTER_VOLUME = 0.15f;

    public AudioSource? mainSource;
    public AudioSource? lowSource;

    public AudioClip? btnPressSound;
    public AudioClip? blockPickSound;
    public AudioClip? blockPlaceSound;
    public AudioClip? blockResetSound;
    public AudioClip? scoreChordSound;
    public AudioClip? gemsChordSound;

    /// <summary>The sounds of one, two, three and of any other number of cleared lines.</summary>
    public AudioClip?[] lineBreakSounds = new AudioClip?[4];

    /// <summary>Sound is on while "isSoundEnabled" is absent or 0.</summary>
    public bool IsSoundOn => Prefs.GetInt(SettingsScreenP.SOUND_KEY, 0) == 0;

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
