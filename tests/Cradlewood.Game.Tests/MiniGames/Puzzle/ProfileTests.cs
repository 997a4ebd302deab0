using Cradlewood.Engine.Core;
using Cradlewood.Engine.Platform;
using Cradlewood.Engine.UI;

namespace Tessellon.Tests;

/// <summary>Tests that the switches, the music, the visit counter and the review prompts behave as the player set them.</summary>
public class ProfileTests
{
    private const float FRAME = 1f / 60f;

    private static GameHost Start(Action<GameHost>? before = null, AppSettings? app = null, ManualClock? clock = null)
    {
        var host = new GameHost(new HostOptions { RethrowExceptions = true, Seed = 2, Clock = clock });
        ReturningPlayerP.Set(host);
        before?.Invoke(host);
        if (app is not null)
        {
            host.Resources.Register(AppSettings.RESOURCE_PATH, app);
        }

        PuzzleScene.Register(host.Scenes);
        host.Scenes.LoadScene(PuzzleScene.SCENE_NAME);
        host.Run(1.5f);
        return host;
    }

    private static void Press(GameHost host, string name)
    {
        Assert.True(host.Find(name)!.GetComponent<Button>()!.Press(), name);
        host.Run(0.4f);
    }

    /// <summary>Tests that a fresh install has every switch on, and each switch on the settings screen stores 1 when turned off and 0 when on again.</summary>
    [Theory]
    [InlineData("Toggle_Sound", ProfileManagerP.SOUND_KEY)]
    [InlineData("Toggle_Music", ProfileManagerP.MUSIC_KEY)]
    [InlineData("Toggle_Vibration", ProfileManagerP.VIBRATION_KEY)]
    [InlineData("Toggle_Notification", ProfileManagerP.NOTIFICATION_KEY)]
    public void SwitchStoresOneWhenOff(string toggleName, string key)
    {
        var host = Start();
        var profile = ProfileManagerP.Instance!;
        Assert.True(profile.isSoundEnabled && profile.isMusicEnabled && profile.isVibrationEnabled && profile.isNotificationEnabled);
        Press(host, "Button_Settings");
        var toggle = host.Find(toggleName)!.GetComponent<Toggle>()!;
        Assert.True(toggle.isOn);
        toggle.isOn = false;
        Assert.Equal(1, host.Prefs.GetInt(key, -1));
        toggle.isOn = true;
        Assert.Equal(0, host.Prefs.GetInt(key, -1));
    }

    /// <summary>Tests that a build without vibration hides the switch and never gives a pulse, whatever was stored.</summary>
    [Fact]
    public void NoVibrationInTheBuildHidesTheSwitchAndThePulses()
    {
        var app = AppSettings.Shipped(new GameHost(new HostOptions()));
        app.enableVibrations = false;
        var host = Start(h => h.Prefs.SetInt(ProfileManagerP.VIBRATION_KEY, 0), app);
        var haptics = (RecordingHaptics)host.Platform.Haptics;
        Press(host, "Button_Settings");
        Assert.Null(host.Find("Toggle_Vibration"));
        Assert.NotNull(host.Find("Toggle_Sound"));
        Press(host, "Settings_Close");
        Assert.Equal(0, haptics.Count);
    }

    /// <summary>Tests that the music starts a second after the puzzle opens, loops, pauses when switched off and resumes when on; off from the start, it never plays.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MusicFollowsItsSwitch(bool offAtStart)
    {
        var host = Start(h => h.Prefs.SetInt(ProfileManagerP.MUSIC_KEY, offAtStart ? 1 : 0));
        var music = AudioControllerP.Instance!.musicSource!;
        Assert.Equal(!offAtStart, music.isPlaying);
        if (offAtStart)
        {
            ProfileManagerP.Instance!.ToggleMusicStatus();
            Assert.True(music.isPlaying);
            return;
        }

        Assert.True(music.loop);
        Assert.Equal(PuzzleMusicP.LENGTH, music.clip!.length, 0.01f);
        ProfileManagerP.Instance!.ToggleMusicStatus();
        Assert.True(music.isPaused);
        ProfileManagerP.Instance.ToggleMusicStatus();
        Assert.True(music.isPlaying);
    }

    /// <summary>Tests that the track ends where it starts, so the loop has no click.</summary>
    [Fact]
    public void MusicLoopsWithoutAJump()
    {
        Assert.InRange(MathF.Abs(PuzzleMusicP.Sample(0f) - PuzzleMusicP.Sample(PuzzleMusicP.LENGTH - 1f / 44100f)), 0f, 0.02f);
    }

    /// <summary>Tests that a return after two minutes or more counts a visit and a shorter one does not, and the review screen is queued at a listed visit.</summary>
    [Fact]
    public void VisitsCountReturnsAfterTwoMinutesAndPromptTheReview()
    {
        var clock = new ManualClock(new DateTime(2026, 12, 1, 9, 0, 0));
        var host = Start(h => h.Prefs.SetInt("currentSessionCount", 1), clock: clock);
        Assert.Equal(2, host.Prefs.GetInt("currentSessionCount"));

        host.SetFocus(false);
        clock.Advance(TimeSpan.FromSeconds(60));
        host.SetFocus(true);
        host.Run(1f);
        Assert.Equal(2, host.Prefs.GetInt("currentSessionCount"));
        Assert.NotEqual(ScreenNamesP.REVIEW_APP_SCREEN, UIControllerP.Instance!.Peek());

        host.SetFocus(false);
        clock.Advance(TimeSpan.FromSeconds(150));
        host.SetFocus(true);
        host.Run(1f);
        Assert.Equal(3, host.Prefs.GetInt("currentSessionCount"));
        Assert.False(host.Prefs.HasKey("lastPauseTime"));
        Assert.Equal(ScreenNamesP.REVIEW_APP_SCREEN, UIControllerP.Instance.Peek());
        // The clock runs on with the frames: the half second before the visit is counted.
        Assert.InRange(SessionManagerP.Instance!.currentSessionInfo!.durationSinceLastAccessed.TotalSeconds, 150, 151);
    }

    /// <summary>Tests that the game-over counter queues the review screen at a listed count, unless the puzzle was rated.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void GameOverCountPromptsTheReview(bool rated, bool prompted)
    {
        var host = Start(h =>
        {
            h.Prefs.SetInt("gameOverId", 4);
            if (rated)
            {
                h.Prefs.SetInt("AppRated", 1);
            }
        });
        UIControllerP.Instance!.LoadGamePlay(GameModeP.Classic);
        host.Run(1f);
        GamePlayUIP.Instance!.TryRescueGame(GameOverReasonP.GRID_FILLED);
        host.Run(2f);
        Press(host, "Rescue_Close");
        host.Run(2.5f);
        Assert.Equal(5, host.Prefs.GetInt("gameOverId"));
        Assert.Equal(prompted, UIControllerP.Instance.reviewScreen!.activeSelf);
    }
}
