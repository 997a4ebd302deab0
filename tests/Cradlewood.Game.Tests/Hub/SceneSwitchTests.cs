/*
 * Follows a scene switch through its stages: an open form closes, the game is saved, the loading
 * screen shows, the scene loads over the room, and going home unloads it again. ShowSceneGame only
 * starts this work and frames carry it out, so each check depends on how many frames have run
 * before it. Other tests look at what the room keeps doing while hidden, and at what it rereads
 * from the preferences on return.
 */
using Cradlewood.Engine.Audio;
using Cradlewood.Game.Core;
using Cradlewood.Game.Hub;

namespace Cradlewood.Game.Tests.Hub;

/// <summary>Tests that scenes load over the room in order, the room keeps running under them, and going home restores it.</summary>
public class SceneSwitchTests
{
    [Fact]
    public void An_open_form_closes_before_the_loading_screen_shows_and_the_state_is_saved()
    {
        var room = new TestRoom(hub: true);
        room.Main.m_Forms!.ShowForm(Forms.FORM_GAMES);
        room.Frames(1);
        // Taken once the form is open, so the later checks count only the saves made by the
        // switch.
        int saves = room.Host.Prefs.SaveCount;
        room.Switcher.ShowSceneGame(GameSwitcher.GAME_BALL_SHOOTER);
        room.Frames(2);
        // The form is still closing: nothing saved, nothing shown, nothing loaded.
        Assert.False(room.Switcher.IsLoadingShown);
        Assert.Equal(saves, room.Host.Prefs.SaveCount);
        Assert.False(room.Host.Scenes.IsLoaded(GameSwitcher.GAME_BALL_SHOOTER));
        // The two frames above are too few for the form to close; 0.6 seconds is enough for the
        // close, the single save and the load.
        room.Run(0.6f);
        Assert.False(room.Main.m_Forms.IsFormShowed);
        Assert.Equal(saves + 1, room.Host.Prefs.SaveCount);
        Assert.True(room.Host.Scenes.IsLoaded(GameSwitcher.GAME_BALL_SHOOTER));
    }

    [Fact]
    public void The_loading_screen_covers_the_switch_until_the_scene_takes_over()
    {
        var room = new TestRoom(hub: true);
        room.Switcher.ShowSceneGame(GameSwitcher.SCENE_BATHROOM);
        // The switch is sampled twice: after one frame the screen must be up with some progress,
        // and four frames later the scene must be loaded and the screen gone.
        room.Frames(1);
        Assert.True(room.Switcher.IsLoadingShown);
        var screen = room.Switcher.loading!.GetComponent<LoadingScreen>()!;
        Assert.True(screen.progressFill!.fillAmount > 0f, "the progress bar shows while the scene builds");
        room.Frames(4);
        Assert.True(room.Host.Scenes.IsLoaded(GameSwitcher.SCENE_BATHROOM));
        Assert.False(room.Switcher.IsLoadingShown);
    }

    [Fact]
    public void The_loading_spinner_turns_250_degrees_a_second_about_the_back_axis()
    {
        var room = new TestRoom(hub: true);
        room.Switcher.ShowLoading(true);
        room.Frames(1);
        var spinner = room.Switcher.loading!.transform.FindDeep("Loading_Spinner")!;
        var before = spinner.localRotation;
        room.Frames(6);
        // Multiplying by the inverse of the earlier rotation leaves only the turn made in the six
        // frames, whatever angle the spinner had before.
        var turn = System.Numerics.Quaternion.Inverse(before) * spinner.localRotation;
        // A turn about z: its angle, signed by the axis (back is negative z).
        float degrees = 2f * MathF.Atan2(turn.Z, turn.W) * 180f / MathF.PI;
        // Six frames of 1/60 second make 0.1 second, so the turn is 250 × 0.1 = 25 degrees,
        // negative because it runs about the back axis.
        Assert.Equal(-250f * 6f / 60f, degrees, 1);
    }

    [Theory]
    [InlineData(GameSwitcher.SCENE_BATHROOM)]
    [InlineData(GameSwitcher.GAME_PUZZLE)]
    [InlineData(GameSwitcher.SCENE_LOADER_POPUP)]
    public void The_room_hides_but_keeps_running_while_a_scene_is_shown(string sceneName)
    {
        var room = new TestRoom(p => p.SetInt("Pref_Eat_Percent", 60), hub: true);
        int eat = room.Values.EatPercent;
        room.Open(sceneName);
        Assert.False(room.Switcher.mainGameObj!.activeInHierarchy);
        // Only mainGameObj is switched off. Main has to stay active outside it, or its timers
        // would stop and the hunger check below would fail.
        Assert.True(room.Main.gameObject.activeInHierarchy);
        Assert.True(room.Host.Find(MainPrefs.VALUES_SCENE_GAME) != null);
        Assert.False(room.Host.Find("Canvas_Main")!.GetComponent<Engine.UI.Canvas>()!.enabled);
        Assert.DoesNotContain(room.Host.FindObjectsOfType<AudioListener>(), l => l.gameObject.scene!.name == MainPrefs.SCENE_MAIN && l.enabled);
        // One second past a single period leaves a margin for frame steps, so exactly one point is
        // lost.
        room.Run(CharacterValues.TIMER_DECREASE_EAT + 1f);
        Assert.Equal(eat - 1, room.Values.EatPercent);
    }

    /// <summary>
    /// The last row opens the loader but leaves from the levels scene, because the loader brings
    /// that scene in and both stay loaded.
    /// </summary>
    [Theory]
    [InlineData(GameSwitcher.SCENE_BATHROOM, GameSwitcher.SCENE_BATHROOM)]
    [InlineData(GameSwitcher.GAME_BALL_SHOOTER, GameSwitcher.GAME_BALL_SHOOTER)]
    [InlineData(GameSwitcher.SCENE_LOADER_POPUP, GameSwitcher.SCENE_LEVELS_POPUP)]
    public void Going_home_unloads_every_scene_over_the_room_and_restores_it(string opened, string leaveFrom)
    {
        var room = new TestRoom(hub: true);
        room.Open(opened);
        if (opened == GameSwitcher.SCENE_LOADER_POPUP)
        {
            room.Host.Scenes.LoadSceneAsync(GameSwitcher.SCENE_GAME_POPUP, Engine.Core.LoadSceneMode.Additive);
            room.Frames(2);
            // The four are the room, the loader, the levels and the game, so going home has three
            // scenes to unload.
            Assert.Equal(4, room.Host.Scenes.LoadedScenes.Count);
        }
        // Fog is turned off by hand so that finding it on at the end proves the way home restored
        // it.
        room.Host.RenderSettings.fog = false;
        room.GoHome(leaveFrom);
        Assert.Equal(new[] { MainPrefs.SCENE_MAIN }, room.Host.Scenes.LoadedScenes.Select(s => s.name));
        Assert.True(room.Switcher.mainGameObj!.activeInHierarchy);
        Assert.True(room.Host.Find("Canvas_Main")!.GetComponent<Engine.UI.Canvas>()!.enabled);
        Assert.True(room.Host.RenderSettings.fog);
        Assert.Contains(room.Host.FindObjectsOfType<AudioListener>(), l => l.enabled);
        Assert.False(room.Switcher.IsLoadingShown);
    }

    [Fact]
    public void Going_home_destroys_the_scene_managers_first()
    {
        var room = new TestRoom(hub: true);
        room.Open(GameSwitcher.GAME_ROCKET_MOVE);
        var manager = room.Host.Find(TestRoom.MANAGER)!;
        // GoHome is called directly and followed by one frame, so the managers are checked early
        // in the return and not after it has settled.
        room.InScene<GameSwitcherOperations>(GameSwitcher.GAME_ROCKET_MOVE).GoHome();
        room.Frames(1);
        // The variable still holds its reference; a destroyed engine object compares equal to
        // null, so this has to use the == operator.
        Assert.True(manager == null);
    }

    [Fact]
    public void Returning_from_the_bathroom_shows_the_cleanliness_and_experience_it_wrote()
    {
        var room = new TestRoom(p => { p.SetInt("Pref_Dirty_Percent", 20); p.SetInt("Expiriance_0", 30); }, hub: true);
        room.Open(GameSwitcher.SCENE_BATHROOM);
        // These writes play the part of the bathroom's own saving. The room still holds 20 and 30
        // in memory and must read the store again on return.
        room.Host.Prefs.SetInt("Pref_Dirty_Percent", 84);
        room.Host.Prefs.SetInt("Expiriance_0", 33);
        room.GoHome(GameSwitcher.SCENE_BATHROOM);
        Assert.Equal(84, room.Values.DirtyPercent);
        Assert.Equal("84%", room.Values.DirtyText);
        Assert.Equal(33, room.Values.xpPercent);
        Assert.Equal("33 %", room.Values.XPText);
    }

    [Fact]
    public void A_mini_game_does_not_make_the_room_reread_its_cleanliness()
    {
        var room = new TestRoom(p => p.SetInt("Pref_Dirty_Percent", 20), hub: true);
        room.Open(GameSwitcher.GAME_PUZZLE);
        room.Host.Prefs.SetInt("Pref_Dirty_Percent", 84);
        room.GoHome(GameSwitcher.GAME_PUZZLE);
        // The store holds 84 but the room keeps its own 20, so coming back from Puzzle does not
        // trigger the reread that the bathroom does.
        Assert.Equal(20, room.Values.DirtyPercent);
    }

    [Fact]
    public void A_scene_missing_from_the_build_leaves_the_room_as_it_was()
    {
        var room = new TestRoom(hub: true);
        // No scene is registered under this name, so the switch must be abandoned, with the name
        // left in the log.
        room.Open("G Not Built");
        Assert.True(room.Switcher.mainGameObj!.activeInHierarchy);
        Assert.False(room.Switcher.IsLoadingShown);
        Assert.Contains(room.Host.Log.Lines, l => l.Contains("G Not Built"));
    }
}
