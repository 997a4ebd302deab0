using Cradlewood.Engine.Audio;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.Core;

/// <summary>The room's view of a sound source: play its clip (overlapping presses each sound), and count the plays.</summary>
public static class Sounds
{
    public static void Play(GameObject? source)
    {
        if (source == null)
        {
            return;
        }
        Record(source).Plays++;
        if (source.GetComponent<AudioSource>() is { } audio)
        {
            audio.PlayOneShot(audio.clip);
        }
    }

    public static int Plays(GameObject? source) => source == null ? 0 : Record(source).Plays;

    private static SoundRecord Record(GameObject source) => source.GetComponent<SoundRecord>() ?? source.AddComponent<SoundRecord>();
}
