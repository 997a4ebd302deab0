/*
 * Plays the game's sounds through four sources and keeps two mute settings in Prefs. Initialise
 * reads the settings and applies them to the sources, the play methods check them before making a
 * sound, and MuteMusic and MuteEfx flip and store them. The shield and power loops go by the music
 * setting, not the effects one.
 */
using Cradlewood.Engine.Audio;

namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>The rocket game's sound: effects, music and the two protection loops, each switchable and remembered.</summary>
public sealed class AudioManagerRM : SingleRM<AudioManagerRM>
{
    public AudioSource? efxSource;
    public AudioSource? musicSource;
    public AudioSource? shieldSource;
    public AudioSource? powerSource;

    public AudioClip? bgMusic;
    public AudioClip? coin;
    public AudioClip? alert;
    public AudioClip? buttonClick;
    public AudioClip? noMoney;
    public AudioClip? addMoney;
    public AudioClip? highScore;
    public AudioClip? spin;
    public AudioClip? win;
    public AudioClip? explode;
    public AudioClip? shoot;
    public AudioClip? playerHit;
    public AudioClip? rocketExplode;

    public bool muteMusic;
    public bool muteEfx;

    protected override void Initialise()
    {
        muteMusic = Prefs.GetInt(ConstantsRM.MUTE_MUSIC) == 1;
        muteEfx = Prefs.GetInt(ConstantsRM.MUTE_EFX) == 1;
        if (efxSource != null)
        {
            // A source that was already muted stays muted; the stored setting can only add a mute
            // here.
            efxSource.mute = efxSource.mute || muteEfx;
        }
        foreach (var s in new[] { musicSource, shieldSource, powerSource })
        {
            if (s != null)
            {
                s.mute = s.mute || muteMusic;
            }
        }
    }

    /// <summary>
    /// Effects are one-shots on a shared source, so they can overlap. A null clip or muted effects
    /// makes the call do nothing.
    /// </summary>
    public void PlayEffects(AudioClip? clip)
    {
        if (!muteEfx && clip != null)
        {
            efxSource?.PlayOneShot(clip);
        }
    }

    public void PlayMusic(AudioClip? clip)
    {
        // A call made while music is muted is dropped, not kept for later; MuteMusic starts
        // bgMusic itself when music comes back on.
        if (muteMusic || musicSource == null)
        {
            return;
        }
        musicSource.clip = clip;
        // Play is called only on a source that is not already playing.
        if (!musicSource.isPlaying)
        {
            musicSource.Play();
        }
    }

    public void MuteMusic()
    {
        if (musicSource == null)
        {
            return;
        }
        if (muteMusic)
        {
            musicSource.mute = false;
            // Cleared before PlayMusic, which returns at once while this flag is set.
            muteMusic = false;
            PlayMusic(bgMusic);
            Prefs.SetInt(ConstantsRM.MUTE_MUSIC, 0);
        }
        else
        {
            musicSource.mute = true;
            musicSource.Stop();
            muteMusic = true;
            Prefs.SetInt(ConstantsRM.MUTE_MUSIC, 1);
        }
    }

    /// <summary>
    /// Unlike MuteMusic, this flips and stores the setting even when there is no source to mute.
    /// </summary>
    public void MuteEfx()
    {
        muteEfx = !muteEfx;
        if (efxSource != null)
        {
            efxSource.mute = muteEfx;
        }
        // Stored as 1 for muted, the only value Initialise takes as muted.
        Prefs.SetInt(ConstantsRM.MUTE_EFX, muteEfx ? 1 : 0);
    }

    public bool IsMusicMute() => muteMusic;

    public bool IsEfxMute() => muteEfx;

    public void ShieldSoundChangeState(bool on) => LoopChangeState(shieldSource, on);

    public void PowerSoundChangeState(bool on) => LoopChangeState(powerSource, on);

    private void LoopChangeState(AudioSource? loop, bool on)
    {
        if (muteMusic || loop == null)
        {
            return;
        }
        if (loop.isPlaying || !on)
        {
            loop.Stop();
        }
        else
        {
            loop.Play();
        }
    }
}
