using Cradlewood.Engine.Storage;

namespace Cradlewood.Engine.Audio;

/// <summary>
/// The player's volumes: master, music and effects (0..1) and a mute switch, read from the settings and read again
/// when one of them changes, so nothing parses settings while sounds play.
/// </summary>
public sealed class AudioMix
{
    public const string KEY_MASTER = "audio.master";
    public const string KEY_MUSIC = "audio.music";
    public const string KEY_EFFECTS = "audio.effects";
    public const string KEY_MUTE = "audio.mute";
    public const float DEFAULT_MASTER = 1f;
    public const float DEFAULT_MUSIC = 0.5f;
    public const float DEFAULT_EFFECTS = 0.8f;

    public float Master { get; private set; } = DEFAULT_MASTER;

    public float Music { get; private set; } = DEFAULT_MUSIC;

    public float Effects { get; private set; } = DEFAULT_EFFECTS;

    public bool Mute { get; private set; }

    /// <summary>Reads the settings now and whenever one of the audio keys changes.</summary>
    public void Follow(GameSettings settings)
    {
        Read(settings);
        settings.Changed += key =>
        {
            if (key is KEY_MASTER or KEY_MUSIC or KEY_EFFECTS or KEY_MUTE)
            {
                Read(settings);
            }
        };
    }

    /// <summary>The factor a source of the group plays at.</summary>
    public float Of(AudioGroup group) => Mute ? 0f : Master * (group == AudioGroup.Music ? Music : Effects);

    private void Read(GameSettings settings)
    {
        Master = settings.GetFloat(KEY_MASTER, DEFAULT_MASTER, 0f, 1f);
        Music = settings.GetFloat(KEY_MUSIC, DEFAULT_MUSIC, 0f, 1f);
        Effects = settings.GetFloat(KEY_EFFECTS, DEFAULT_EFFECTS, 0f, 1f);
        Mute = settings.GetBool(KEY_MUTE, false);
    }
}
