/*
 * Mirrors the engine's audio state in raylib sounds, one voice for each sound being played. Update
 * runs after an engine step: it sets the mute, applies stops, starts new sounds, then refreshes or
 * releases what is left in the voices list. Each voice holds a sound taken from RaylibAudio, which
 * is given back when the voice leaves the list.
 */
using Cradlewood.Desktop.Audio;
using Cradlewood.Engine.Audio;
using Cradlewood.Engine.Core;
using Raylib_cs;

namespace Cradlewood.Desktop.Bridge;

/// <summary>Plays the engine's sounds: starts what started this frame, follows volume and pitch, stops what stopped.</summary>
public sealed class SoundPlayer : IDisposable
{
    private readonly List<SoundEvent> startedScratch = new();
    private readonly List<AudioSource> stoppedScratch = new();
    /// <summary>
    /// One sound in play. A source can have several: its main sound and any number of one-shots.
    /// </summary>
    private sealed class Voice
    {
        public required AudioSource Source;
        public required Sound Sound;
        public required bool Loop;
        public required bool OneShot;
        public float Scale = 1f;
    }

    private readonly RaylibAudio audio;
    private readonly List<Voice> voices = new();
    /// <summary>
    /// The mute state last sent to the device, so the master volume is set only on a change.
    /// </summary>
    private bool silent;

    /// <summary>Plays through the host's audio device.</summary>
    public SoundPlayer(RaylibAudio audio) => this.audio = audio;

    /// <summary>Brings the voices in line with the engine's audio after a step.</summary>
    public void Update(GameHost host)
    {
        if (!audio.Available)
        {
            return;
        }

        AudioSystem system = host.Audio;
        // Muting only turns the master volume down; voices are still started, followed and
        // released below.
        bool mute = !system.HasListener || system.pause;
        if (mute != silent)
        {
            audio.SetMasterVolume(mute ? 0f : 1f);
            silent = mute;
        }

        // Stops go before starts: a source stopped and started again in one step would otherwise
        // lose its new voice.
        stoppedScratch.Clear();
        system.TakeStopped(stoppedScratch);
        foreach (AudioSource stopped in stoppedScratch)
        {
            StopVoices(v => ReferenceEquals(v.Source, stopped));
        }

        startedScratch.Clear();
        system.TakeStarted(startedScratch);
        foreach (SoundEvent e in startedScratch)
        {
            AudioClip clip = e.clip;
            Sound? sound = audio.Clip(clip, clip.Version, clip.frequency, clip.channels, () => clip.Data.ToArray());
            if (sound == null)
            {
                // Skipped before the replacement below, so a clip that gives no sound leaves the
                // source's old one playing.
                continue;
            }
            // A new main sound replaces the source's old one; one-shots pile up.
            if (!e.oneShot)
            {
                StopVoices(v => ReferenceEquals(v.Source, e.source) && !v.OneShot);
            }

            Sound voice = audio.Voice(sound.Value);
            // The scale rides along rather than being worked out from the volumes, which are 0 while muted.
            var playing = new Voice { Source = e.source, Sound = voice, Loop = e.loop, OneShot = e.oneShot, Scale = e.scale };
            Raylib.SetSoundVolume(voice, Math.Clamp(e.volume, 0f, 1f));
            // The floor keeps a zero or negative pitch from reaching raylib.
            Raylib.SetSoundPitch(voice, Math.Max(e.pitch, 0.01f));
            Raylib.PlaySound(voice);
            voices.Add(playing);
        }

        // Runs backwards so that removing a voice does not skip the next one.
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            Voice v = voices[i];
            bool running = Raylib.IsSoundPlaying(v.Sound);
            if (!v.Source.isPlaying || (!running && !v.Loop))
            {
                audio.Release(v.Sound);
                voices.RemoveAt(i);
                continue;
            }
            // Also covers voices started just above. An effective volume of 0.8 with a scale of
            // 0.5 plays at 0.4.
            Raylib.SetSoundVolume(v.Sound, Math.Clamp(v.Source.EffectiveVolume * v.Scale, 0f, 1f));
            Raylib.SetSoundPitch(v.Sound, Math.Max(v.Source.pitch, 0.01f));
            // A raylib sound plays once, so a loop is started again here when it has run out.
            if (!running && v.Loop)
            {
                Raylib.PlaySound(v.Sound);
            }
        }
    }

    private void StopVoices(Predicate<Voice> which)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            if (!which(voices[i]))
            {
                continue;
            }

            audio.Release(voices[i].Sound);
            voices.RemoveAt(i);
        }
    }

    /// <summary>Stops every voice.</summary>
    public void Dispose() => StopVoices(_ => true);
}
