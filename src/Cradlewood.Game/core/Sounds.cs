using Cradlewood.Engine.Core;

namespace Cradlewood.Game.core;

/// <summary>The room's view of a sound source: play it, and how often it played.</summary>
public static class Sounds
{
    public static void Play(GameObject? source)
    {
        if (source != null)
        {
            Record(source).Plays++;
        }
    }

    public static int Plays(GameObject? source) => source == null ? 0 : Record(source).Plays;

    private static SoundRecord Record(GameObject source) => source.GetComponent<SoundRecord>() ?? source.AddComponent<SoundRecord>();
}
