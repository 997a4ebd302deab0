using Cradlewood.Engine.Audio;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Tests.Audio;

/// <summary>Tests that the player's master, music and effects volumes and mute, read from the settings, scale each source by its group and follow a change at once.</summary>
public class AudioMixTests
{
    private const float F = Tests.Animation.TestWorld.Frame;

    private static (GameHost host, AudioSource src) World(AudioGroup group)
    {
        AudioSource src = null!;
        var host = Tests.Animation.TestWorld.Create(s =>
        {
            s.Create("Listener").AddComponent<AudioListener>();
            src = s.Create("Sound").AddComponent<AudioSource>();
            src.playOnAwake = false;
            src.group = group;
            src.loop = true;
            src.clip = AudioClip.FromFunction("tone", 0.5f, t => MathF.Sin(t * 2000f), 8000);
        });
        return (host, src);
    }

    private static void Apply(GameHost host, string? master, string? music, string? effects, string? mute)
    {
        foreach (var (key, value) in new[] { (AudioMix.KEY_MASTER, master), (AudioMix.KEY_MUSIC, music), (AudioMix.KEY_EFFECTS, effects), (AudioMix.KEY_MUTE, mute) })
        {
            if (value != null)
            {
                host.Settings.Set(key, value);
            }
        }
    }

    public static TheoryData<string?, string?, string?, string?, AudioGroup, float, float> Mixes => new()
    {
        // master, music, effects, mute; the source's group and volume; the volume it plays at
        { null, null, null, null, AudioGroup.Effects, 1f, 0.8f },
        { null, null, null, null, AudioGroup.Music, 1f, 0.5f },
        { "0.5", null, "1", null, AudioGroup.Effects, 0.5f, 0.25f },
        { "0.5", "0.4", "1", null, AudioGroup.Music, 1f, 0.2f },
        // Music and effects are apart: turning one down leaves the other.
        { "1", "0", "1", null, AudioGroup.Effects, 1f, 1f },
        { "1", "1", "0", null, AudioGroup.Music, 1f, 1f },
        { "0", "1", "1", null, AudioGroup.Music, 1f, 0f },
        { "1", "1", "1", "true", AudioGroup.Effects, 1f, 0f },
        { "1", "1", "1", "true", AudioGroup.Music, 1f, 0f },
        { "1", "1", "1", "false", AudioGroup.Music, 0.6f, 0.6f },
        // A value outside 0..1 or no number takes the default; an odd mute is off.
        { "2", null, null, null, AudioGroup.Effects, 1f, 0.8f },
        { "abc", "-1", "0.3", "maybe", AudioGroup.Effects, 1f, 0.3f },
        { "NaN", "-1", "0.3", null, AudioGroup.Music, 1f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Mixes))]
    public void A_source_plays_at_its_volume_times_the_players_volumes_of_its_group(string? master, string? music, string? effects, string? mute,
        AudioGroup group, float volume, float expected)
    {
        var (host, src) = World(group);
        src.volume = volume;
        Apply(host, master, music, effects, mute);
        host.Step(F);
        src.Play();
        Assert.Equal(expected, src.EffectiveVolume, 4);
        Assert.Equal(expected, Assert.Single(host.Audio.StartedThisFrame).volume, 4);
        // The listener's own volume (a game's switch) multiplies on top.
        host.Audio.volume = 0.5f;
        Assert.Equal(expected * 0.5f, src.EffectiveVolume, 4);
    }

    [Fact]
    public void A_change_of_a_setting_reaches_a_source_that_is_playing_and_one_that_started_muted()
    {
        var (host, music) = World(AudioGroup.Music);
        host.Settings.Set(AudioMix.KEY_MUTE, "true");
        host.Step(F);
        music.Play();
        Assert.Equal(0f, Assert.Single(host.Audio.StartedThisFrame).volume);
        host.Settings.Set(AudioMix.KEY_MUTE, "false");
        Assert.Equal(0.5f, music.EffectiveVolume, 4);
        host.Settings.Set(AudioMix.KEY_MUSIC, "0.9");
        Assert.Equal(0.9f, music.EffectiveVolume, 4);
        // Other keys do not disturb the mix.
        host.Settings.Set("display.patterns", "false");
        Assert.Equal(0.9f, host.Audio.Mix.Music, 4);
    }

    [Fact]
    public void A_volume_out_of_range_is_reported_once()
    {
        var (host, _) = World(AudioGroup.Effects);
        host.Settings.Set(AudioMix.KEY_EFFECTS, "7");
        host.Settings.Set(AudioMix.KEY_MUSIC, "0.2");
        Assert.Single(host.Log.Lines, l => l.Contains("audio.effects", StringComparison.Ordinal));
        Assert.Equal(AudioMix.DEFAULT_EFFECTS, host.Audio.Mix.Effects);
    }
}
