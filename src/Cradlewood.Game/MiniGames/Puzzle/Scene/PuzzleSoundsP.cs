using Cradlewood.Engine.Audio;
using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>The puzzle's sound clips, made from tones so the build needs no sound files.</summary>
public static class PuzzleSoundsP
{
    private const int FREQUENCY = ProceduralSounds.FREQUENCY;

    /// <summary>Puts the controller and its two sources on the object, with every clip assigned.</summary>
    public static AudioControllerP AddController(GameObject owner)
    {
        var audio = owner.AddComponent<AudioControllerP>();
        // Started on its own the puzzle has no room to hear it through.
        owner.AddComponent<AudioListener>();
        audio.mainSource = Source(owner, "MainAudio", 1f);
        audio.lowSource = Source(owner, "LowAudio", AudioControllerP.LOW_DEFAULT_VOLUME);
        audio.musicSource = Source(owner, "MusicAudio", 0.5f);
        audio.musicSource.group = AudioGroup.Music;
        audio.mainMusicClip = Music.Value;
        audio.btnPressSound = ProceduralSounds.Click();
        audio.blockPickSound = ProceduralSounds.Pop();
        audio.blockPlaceSound = Tone("BlockPlace", 0.12f, 330f, 30f);
        audio.blockResetSound = ProceduralSounds.Whoosh();
        audio.scoreChordSound = Tone("ScoreChord", 0.08f, 1568f, 40f);
        audio.gemsChordSound = Tone("GemsChord", 0.08f, 1760f, 40f);
        audio.gemsSound = Chord("Gems", 1318.5f);
        // Each further line rings a step higher.
        audio.lineBreakSounds = [Chord("LineBreak1", 523.25f), Chord("LineBreak2", 659.25f), Chord("LineBreak3", 783.99f), Chord("LineBreak4", 1046.5f)];
        return audio;
    }

    // The track is a few seconds of samples: made once and shared by every scene.
    private static readonly Lazy<AudioClip> Music = new(PuzzleMusicP.Build);

    private static AudioSource Source(GameObject owner, string name, float volume)
    {
        var child = new GameObject(name, owner.transform);
        var source = child.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.volume = volume;
        return source;
    }

    private static AudioClip Tone(string name, float seconds, float hz, float decay) =>
        AudioClip.FromFunction(name, seconds, t => MathF.Sin(MathF.Tau * hz * t) * 0.5f * MathF.Exp(-decay * t), FREQUENCY);

    private static AudioClip Chord(string name, float root) =>
        AudioClip.FromFunction(name, 0.5f, t =>
            (MathF.Sin(MathF.Tau * root * t) * 0.4f + MathF.Sin(MathF.Tau * root * 1.25f * t) * 0.25f + MathF.Sin(MathF.Tau * root * 1.5f * t) * 0.2f)
            * MathF.Exp(-6f * t) * MathF.Min(1f, t * 200f), FREQUENCY);
}
