/*
 * The tests read the sounds the host's audio has started and the state of the room's looping
 * music. Started sounds are handed out once, so a test first calls Heard to throw away older ones,
 * then acts, then calls it again. Volumes are the product of the master setting and the group's
 * setting, and the music has its own base level, MUSIC_VOLUME, on top. The last test works on the
 * samples of the lullaby itself and needs no room.
 */
using Cradlewood.Engine.Audio;
using Cradlewood.Engine.Core;
using Cradlewood.Game.Core;
using Cradlewood.Game.MiniGames.PopBlocks;
using Cradlewood.Game.Tests.MiniGames.PopBlocks;

namespace Cradlewood.Game.Tests.Core;

/// <summary>Tests that the room's clicks and music play at the player's volumes, the music rests under a mini game, and activities and mini games make their sounds.</summary>
public class RoomSoundTests
{
    /// <summary>Every sound started since the last call.</summary>
    private static List<SoundEvent> Heard(GameHost host)
    {
        var list = new List<SoundEvent>();
        host.Audio.TakeStarted(list);
        return list;
    }

    /// <summary>
    /// Settings are kept as text, so the volumes are passed as strings and mute is spelled out as
    /// true or false.
    /// </summary>
    private static Dictionary<string, string> Settings(string master, string music, string effects, bool mute) => new()
    {
        [AudioMix.KEY_MASTER] = master,
        [AudioMix.KEY_MUSIC] = music,
        [AudioMix.KEY_EFFECTS] = effects,
        [AudioMix.KEY_MUTE] = mute ? "true" : "false",
    };

    /// <summary>
    /// The expected values multiply the settings: a master of 0.5 with effects at 1 gives a click
    /// of 0.5, and mute brings both results to 0.
    /// </summary>
    public static TheoryData<string, string, string, bool, float, float> Volumes => new()
    {
        // master, music, effects, mute; then a click's and the music's volume
        { "1", "0.5", "0.8", false, 0.8f, MainScene.MUSIC_VOLUME * 0.5f },
        { "0.5", "1", "1", false, 0.5f, MainScene.MUSIC_VOLUME * 0.5f },
        { "1", "0", "1", false, 1f, 0f },
        { "1", "1", "0", false, 0f, MainScene.MUSIC_VOLUME },
        { "1", "1", "1", true, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Volumes))]
    public void A_button_click_and_the_music_play_at_the_players_volumes(string master, string music, string effects, bool mute, float click, float musicVolume)
    {
        var room = new TestRoom(settings: Settings(master, music, effects, mute));
        // Clears whatever was started while the room was built, so that the single click found
        // below comes from the press.
        Heard(room.Host);
        room.PressAndStep(MainPrefs.BUTTON_ABOUT);
        var clicked = Assert.Single(Heard(room.Host), e => e.clip.name == "Click");
        Assert.Equal(click, clicked.volume, 4);
        var lullaby = room.Main.audioMusic!;
        // The music must be playing in every row, even at volume 0 or muted: silence comes from
        // the volume and not from stopping the source.
        Assert.True(lullaby.isPlaying);
        Assert.Equal(AudioGroup.Music, lullaby.group);
        Assert.Equal(musicVolume, lullaby.EffectiveVolume, 4);
    }

    [Fact]
    public void Turning_the_music_up_in_the_settings_reaches_the_playing_music_at_once()
    {
        var room = new TestRoom(settings: Settings("1", "0", "1", false));
        var lullaby = room.Main.audioMusic!;
        Assert.Equal(0f, lullaby.EffectiveVolume);
        // Nothing runs between the change and the check, so the playing source has to follow the
        // setting without waiting for a frame.
        room.Host.Settings.Set(AudioMix.KEY_MUSIC, "1");
        Assert.Equal(MainScene.MUSIC_VOLUME, lullaby.EffectiveVolume, 4);
        Assert.True(lullaby.isPlaying);
    }

    [Fact]
    public void The_room_music_rests_under_pop_blocks_whose_buttons_and_tiles_sound_and_comes_back_home()
    {
        var room = new TestRoom(hub: true);
        var lullaby = room.Main.audioMusic!;
        Assert.True(lullaby.isPlaying);
        room.PressAndStep(MainPrefs.BUTTON_FUN);
        room.PressAndStep(MainPrefs.BUTTON_GAME_HONEYDROP);
        room.Run(1.5f);
        Assert.False(lullaby.isPlaying);
        // Resting the room must not leave the audio without a listener, or the mini game would be
        // silent.
        Assert.True(room.Host.Audio.HasListener);

        Heard(room.Host);
        room.PressAndStep("Level_1");
        room.Run(1f);
        Assert.Contains(Heard(room.Host), e => e.clip.name == "Click");

        var play = room.Host.FindObjectOfType<PopBoardPlayPU>()!;
        var cell = PopPlayerPU.Pick(play.Game, toWin: true)!.Value;
        room.PressAndStep($"Cell_{cell.x}_{cell.y}");
        var popped = Heard(room.Host);
        // A move makes exactly one pop, however many tiles it removes.
        var pop = Assert.Single(popped, e => e.clip.name == "Pop");
        // The pop follows the player's effects volume like every effect.
        Assert.Equal(room.Host.Audio.Mix.Effects, pop.volume, 4);

        room.Run(2f);
        room.PressAndStep("Button_Pop_Home");
        // The room is home again when it is the only scene left, for which ten seconds are
        // allowed. The two frames after that let it start its music again.
        room.RunUntil(() => room.Host.Scenes.LoadedScenes.Count == 1, 10f);
        room.Frames(2);
        Assert.True(lullaby.isPlaying);
    }

    [Fact]
    public void The_baby_falling_asleep_and_waking_sound()
    {
        var room = Care.SleepTests.ToBed();
        Heard(room.Host);
        room.RunUntil(() => room.Baby.isSleeping, 15f);
        Assert.Contains(Heard(room.Host), e => e.clip.name == "Baby_Sleep");
        // The same button that sends the baby to sleep wakes it, and the list was emptied by the
        // check above, so the waking sound is new.
        room.Press(MainPrefs.BUTTON_SLEEP);
        room.RunUntil(() => !room.Baby.isSleeping, 5f);
        Assert.Contains(Heard(room.Host), e => e.clip.name == "Baby_Wake");
    }

    [Fact]
    public void Getting_into_the_tub_splashes_and_the_water_runs_while_in_it()
    {
        var room = TestRoom.InBathroom();
        Heard(room.Host);
        room.EnterTub();
        // The list is taken once and used for both checks, because a second call would come back
        // without these sounds.
        var heard = Heard(room.Host);
        Assert.Contains(heard, e => e.clip.name == "Splash");
        Assert.Contains(heard, e => e.clip.name == "Bath_Water" && e.loop);
    }

    [Fact]
    public void The_lullaby_loops_without_a_seam()
    {
        var clip = Cradlewood.Game.Art.RoomMusic.Lullaby();
        var data = clip.Data;
        // The clip lasts between 10 and 20 s, and the peak below must be loud enough to hear
        // without going past full scale.
        Assert.InRange(clip.length, 10f, 20f);
        float peak = 0f;
        foreach (float v in data)
        {
            peak = MathF.Max(peak, MathF.Abs(v));
        }
        Assert.InRange(peak, 0.2f, 1f);
        // The last sample runs into the first as neighbouring samples do: no click at the wrap.
        float wrap = MathF.Abs(data[0] - data[^1]);
        // The largest jump between neighbours is the yardstick for the wrap: if samples inside
        // differ by up to 0.10, a wrap of 0.05 passes and one of 0.30 fails.
        float largestStep = 0f;
        for (int i = 1; i < data.Length; i++)
        {
            largestStep = MathF.Max(largestStep, MathF.Abs(data[i] - data[i - 1]));
        }
        Assert.True(wrap <= largestStep, $"the wrap jumps {wrap}, the largest step inside is {largestStep}");
    }
}
