using Cradlewood.Engine.Audio;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>
/// The module's sounds and its ears: a click for every button, a pop that rises with the size of the group, a dull
/// knock for a refused tap, and a win and a lose; lives in the loader, so one source serves the map and the board.
/// </summary>
public sealed class PopSoundsPU : HostSingle<PopSoundsPU>
{
    public const int CLICK = 0;
    public const int POP = 1;
    public const int REFUSE = 2;
    public const int WIN = 3;
    public const int LOSE = 4;

    private const int RATE = ProceduralSounds.FREQUENCY;

    public AudioSource? source;
    public AudioClip?[] clips = new AudioClip?[5];

    /// <summary>How often each sound started, for tests and the log.</summary>
    public int[] Played { get; } = new int[5];

    /// <summary>Plays a sound of the module; a bigger group pops a little higher.</summary>
    public static void Play(GameHost? host, int sound, int groupSize = 0)
    {
        var sounds = host?.Services.Get<PopSoundsPU>();
        if (sounds == null || sound < 0 || sound >= sounds.clips.Length || sounds.source == null)
        {
            return;
        }
        sounds.Played[sound]++;
        sounds.source.pitch = sound == POP ? 1f + Math.Min(groupSize, 12) * 0.03f : 1f;
        sounds.source.PlayOneShot(sounds.clips[sound]);
    }

    /// <summary>The listener, the source and the clips on one object.</summary>
    public static PopSoundsPU AddTo(GameObject owner)
    {
        // Over the room the room's listener is switched off; the module brings its own.
        owner.AddComponent<AudioListener>();
        var source = owner.AddComponent<AudioSource>();
        source.playOnAwake = false;
        var sounds = owner.AddComponent<PopSoundsPU>();
        sounds.source = source;
        sounds.clips[CLICK] = ProceduralSounds.Click();
        sounds.clips[POP] = ProceduralSounds.Pop();
        sounds.clips[REFUSE] = AudioClip.FromFunction("Pop_Refuse", 0.12f, t =>
            MathF.Sin(MathF.Tau * 150f * t) * 0.4f * MathF.Exp(-30f * t) * MathF.Min(1f, t / 0.004f), RATE);
        sounds.clips[WIN] = ProceduralSounds.Fanfare();
        sounds.clips[LOSE] = AudioClip.FromFunction("Pop_Lose", 0.7f, t =>
        {
            float f = 392f - 150f * (t / 0.7f);
            return MathF.Sin(MathF.Tau * f * t) * 0.3f * MathF.Exp(-3f * t) * MathF.Min(1f, t / 0.004f);
        }, RATE);
        return sounds;
    }
}
