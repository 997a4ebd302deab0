/*
 * Most tests put values into the preferences, or into a store file, build a room on them and
 * compare what its Values report. The restart tests build two rooms on the same file, and the
 * first must quit before the second is created, since the quit writes the state. Reading repairs
 * bad input: numbers are brought into range, and wrong types and empty names become defaults. The
 * remaining tests cover the moments that save, such as losing focus or ending the name edit, and
 * what else those moments do.
 */
using Cradlewood.Engine.Storage;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Tests.Core;

/// <summary>Tests that the baby's state survives a quit and a restart on the same store file, and that bad saves read sensibly.</summary>
public sealed class SavedStateTests : IDisposable
{
    /// <summary>
    /// The random part gives each test its own folder, because xUnit creates a new instance of the
    /// class for each test. No test can read another's save.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "cradlewood-room-" + Guid.NewGuid().ToString("N"));

    private string StoreFile => Path.Combine(folder, PreferenceStore.FILE_NAME);

    public void Dispose()
    {
        // Tests that keep their preferences in memory never create the folder, and deleting a
        // missing one would throw.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Quit_and_restart_bring_back_every_key()
    {
        var first = new TestRoom(storeFile: StoreFile);
        var v = first.Values;
        // The Update calls add to the first-start values, so the expected numbers below are sums:
        // fun 10 + 3 = 13, dirt 50 + 4 = 54, and coins 140 + 20 = 160.
        v.UpdateEatPercent(61, true);
        v.UpdateDiaperPercent(72, true);
        v.UpdateFunPercent(3, true);
        v.UpdateDirtyPercent(4, true);
        v.UpdateSleepPercent(5, true);
        // The baby is left asleep on purpose. That is why sleep reads 56 after the restart: 50 + 5
        // = 55, and one point for the ten seconds away.
        v.SleepStatus = true;
        v.xpPercent = 42;
        v.level = 3;
        v.UpdateCoins(20, true);
        v.LastSelectedEyes = 1;
        v.LastSelectedEyesStyle = 1;
        v.LastSelectedHair = 2;
        v.LastSelectedBody = 3;
        v.LastSelectedDiaper = "Diaper_Bat";
        v.LastSelectedClothes = "Clothes_Red";
        v.LastSelectedPijama = "Pijama_Planets";
        v.LastSelectedCoverlet = "Coverlet_Stars";
        v.LastSelectedCubes = "Cubes_Wood";
        v.ShowDiaperHand = true;
        v.LastWatchedFoodAd = "12/23/2026 09:00:00";
        v.LastWatchedDiaperAd = "12/23/2026 09:01:00";
        v.LastWatchedPijamaAd = "12/23/2026 09:02:00";
        v.CharacterName = "Lumi";
        first.Host.Quit();

        // Back 10 s later: no whole fall period passed, and a sleeping baby gains one point of rest.
        var second = new TestRoom(storeFile: StoreFile, now: first.Clock.Now.AddSeconds(10));
        var w = second.Values;
        Assert.Equal((61, 72, 13, 54, 56), (w.EatPercent, w.DiaperPercent, w.FunPercent, w.DirtyPercent, w.SleepPercent));
        Assert.True(w.SleepStatus);
        Assert.Equal((42, 3, 160), (w.xpPercent, w.level, w.Coins));
        Assert.Equal((1, 1, 2, 3), (w.LastSelectedEyes, w.LastSelectedEyesStyle, w.LastSelectedHair, w.LastSelectedBody));
        Assert.Equal(("Diaper_Bat", "Clothes_Red", "Pijama_Planets", "Coverlet_Stars", "Cubes_Wood"),
            (w.LastSelectedDiaper, w.LastSelectedClothes, w.LastSelectedPijama, w.LastSelectedCoverlet, w.LastSelectedCubes));
        Assert.True(w.ShowDiaperHand);
        Assert.Equal(("12/23/2026 09:00:00", "12/23/2026 09:01:00", "12/23/2026 09:02:00"), (w.LastWatchedFoodAd, w.LastWatchedDiaperAd, w.LastWatchedPijamaAd));
        Assert.Equal("Lumi", w.CharacterName);
        // The time read back is the one of the quit, taken from the first room's clock, and not
        // the second room's start ten seconds later.
        Assert.Equal((first.Clock.Now.Hour, first.Clock.Now.Minute, first.Clock.Now.Second), (w.Hour, w.Minutes, w.Seconds));
        Assert.Equal((first.Clock.Now.Day, first.Clock.Now.Month, first.Clock.Now.Year), (w.Day, w.Month, w.Year));
        // The default coverlet and cubes still stand at 1 although others were selected before the
        // quit.
        Assert.Equal(1, second.Host.Prefs.GetInt("Coverlet_Default"));
        Assert.Equal(1, second.Host.Prefs.GetInt("Cubes_Default"));
        // The restored selection must reach the object that uses it, here as a material path built
        // with backslashes, and not only the stored name.
        Assert.Equal("Items\\Diapers\\Diaper_Bat", second.Main.diaperEvent!.DiaperMaterial);
    }

    [Fact]
    public void A_quit_before_the_room_has_run_its_first_frame_keeps_the_saved_baby()
    {
        // A signal or a lost display while the window is still opening: the room is loaded but has not read its state.
        var room = new TestRoom(p => { p.SetInt("Money_Pref", 777); p.SetString("Name_Pref", "Lumi"); }, storeFile: StoreFile, start: false);
        // The scene is loaded but no frame runs, so Values has not read the save yet. A quit that
        // wrote Values now would replace the 777 coins with something the player never had.
        room.Host.Scenes.LoadScene(MainScene.NAME);
        room.Host.Quit();

        // A second store opened on the file shows what is really on disk, independent of what the
        // room holds in memory.
        var saved = new PreferenceStore(StoreFile, new Cradlewood.Engine.Core.GameLog());
        Assert.Equal((777, "Lumi"), (saved.GetInt("Money_Pref"), saved.GetString("Name_Pref")));
    }

    [Fact]
    public void A_first_start_reads_the_defaults()
    {
        var room = new TestRoom();
        var v = room.Values;
        // Other tests here add to these starting values, so changing a default changes their
        // expected sums as well.
        Assert.Equal((0, 0, 10, 50, 50), (v.EatPercent, v.DiaperPercent, v.FunPercent, v.DirtyPercent, v.SleepPercent));
        Assert.False(v.SleepStatus);
        Assert.Equal((0, 1, 140), (v.xpPercent, v.level, v.Coins));
        Assert.Equal(("Diaper_Default", "Clothes_None", "Pijama_Babies", "Coverlet_Default", "Cubes_Default"),
            (v.LastSelectedDiaper, v.LastSelectedClothes, v.LastSelectedPijama, v.LastSelectedCoverlet, v.LastSelectedCubes));
        Assert.Equal("Pipkin", v.CharacterName);
        // Noon of the day before, so the free items are due.
        Assert.Equal(FreeItemTime.Format(new DateTime(2026, 12, 22, 12, 0, 0)), v.LastWatchedFoodAd);
        // The stored text must parse back to the same moment, or the waiting time for free items
        // could not be worked out from it.
        Assert.True(FreeItemTime.TryParse(v.LastWatchedPijamaAd, out var parsed));
        Assert.Equal(new DateTime(2026, 12, 22, 12, 0, 0), parsed);
    }

    [Fact]
    public void Empty_selection_names_read_as_their_defaults_and_are_not_written()
    {
        var room = new TestRoom(p =>
        {
            p.SetString("Pref_Last_Selected_Diaper", "");
            p.SetString("Pref_Last_Selected_Cubes", "");
        });
        Assert.Equal("Diaper_Default", room.Values.LastSelectedDiaper);
        Assert.Equal("Cubes_Default", room.Values.LastSelectedCubes);
        // An empty selection is skipped on saving. The key was not there before, so it must still
        // be missing afterwards.
        room.Values.LastSelectedClothes = "";
        room.Values.SavePrefs();
        Assert.False(room.Host.Prefs.HasKey("Pref_Last_Selected_Clothes"));
    }

    [Fact]
    public void The_stored_level_never_falls()
    {
        var room = new TestRoom(p => p.SetInt("Level_Pref", 5));
        // Saving keeps the higher of the stored and the current level: 2 against a stored 5 leaves
        // 5, and 6 replaces it.
        room.Values.level = 2;
        room.Values.SavePrefs();
        Assert.Equal(5, room.Host.Prefs.GetInt("Level_Pref"));
        room.Values.level = 6;
        room.Values.SavePrefs();
        Assert.Equal(6, room.Host.Prefs.GetInt("Level_Pref"));
    }

    [Theory]
    [InlineData(250, 100)]
    [InlineData(-40, 0)]
    [InlineData(77, 77)]
    public void A_stored_need_outside_0_to_100_is_clamped(int stored, int read)
    {
        var room = new TestRoom(p =>
        {
            p.SetInt("Pref_Eat_Percent", stored);
            p.SetInt("Pref_Fun_Percent", stored);
        });
        Assert.Equal((read, read), (room.Values.EatPercent, room.Values.FunPercent));
        Assert.Equal(read + "%", room.Values.EatShown.Text);
        // The log names the key only when the value had to be changed: 250 and -40 leave a line,
        // 77 leaves none.
        Assert.Equal(stored != read, room.Host.Log.Lines.Any(l => l.Contains("Pref_Eat_Percent", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The two values are repaired separately: level -7 becomes 1 while the valid experience of 55
    /// beside it is kept.
    /// </summary>
    [Theory]
    [InlineData(0, -3, 1, 0)]
    [InlineData(-7, 55, 1, 55)]
    [InlineData(4, 12, 4, 12)]
    public void A_stored_level_below_1_or_experience_below_0_is_raised_to_its_floor(int level, int xp, int readLevel, int readXp)
    {
        var room = new TestRoom(p =>
        {
            p.SetInt("Level_Pref", level);
            p.SetInt("Expiriance_0", xp);
        });
        Assert.Equal((readLevel, readXp), (room.Values.GetLevel(), room.Values.xpPercent));
    }

    [Fact]
    public void A_stored_value_of_the_wrong_type_reads_as_the_default()
    {
        // None of these is converted. The float 999.5 does not become 999 coins but the default
        // 140, and the text "1" does not count as asleep.
        var room = new TestRoom(p =>
        {
            p.SetString("Pref_Fun_Percent", "lots");
            p.SetFloat("Money_Pref", 999.5f);
            p.SetInt("Name_Pref", 7);
            p.SetString("Sleep_Pref_2", "1");
        });
        Assert.Equal(10, room.Values.FunPercent);
        Assert.Equal(140, room.Values.Coins);
        Assert.Equal("Pipkin", room.Values.CharacterName);
        Assert.False(room.Values.SleepStatus);
        Assert.Contains(room.Host.Log.Lines, l => l.Contains("\"Money_Pref\" is a float", StringComparison.Ordinal));
    }

    [Fact]
    public void The_bathroom_keys_read_back_clamped_and_of_their_type()
    {
        var room = new TestRoom();
        room.Host.Prefs.SetInt("Pref_Dirty_Percent", 130);
        room.Host.Prefs.SetString("Expiriance_0", "many");
        // The 40 is set so that the 0 at the end proves a fresh read: without one, the old value
        // would still be there. The text "many" is no number and gives the default 0, and 130 is
        // held at 100.
        room.Values.xpPercent = 40;
        room.Values.UpdateDirtyPref();
        room.Values.UpdateXPPref();
        Assert.Equal((100, 0), (room.Values.DirtyPercent, room.Values.xpPercent));
    }

    [Fact]
    public void A_damaged_store_file_starts_from_defaults_and_is_kept_aside()
    {
        Directory.CreateDirectory(folder);
        // The text breaks off in the middle of a value, as a write that was cut short would leave
        // it.
        File.WriteAllText(StoreFile, "{ \"format\": \"cradlewood-preferences\", \"values\": { \"Money_Pref\": { \"int\": 9");
        var room = new TestRoom(storeFile: StoreFile);
        Assert.Equal(140, room.Values.Coins);
        Assert.Equal(0, room.Values.EatPercent);
        Assert.Contains(room.Log.Lines, l => l.Contains("damaged", StringComparison.Ordinal));
        // The unreadable file is kept under a name with .damaged- in it, so the player's data is
        // not lost when a new store is written.
        Assert.Contains(Directory.GetFiles(folder), f => f.Contains(".damaged-", StringComparison.Ordinal));

        // The quit writes to the same path again, and a further start on it has to work with the
        // bad file out of the way.
        room.Host.Quit();
        var again = new TestRoom(storeFile: StoreFile);
        Assert.Equal(140, again.Values.Coins);
    }

    [Fact]
    public void Losing_focus_saves_and_the_name_field_stores_the_name()
    {
        var room = new TestRoom(storeFile: StoreFile);
        room.Values.CharacterName = "Bo";
        room.Values.OnEndEditCharacterName();
        Assert.Equal("Bo", room.Host.Prefs.GetString("Name_Pref"));
        // The count is taken after the name edit, so only the saves caused by losing focus are
        // measured.
        int saves = room.Host.Prefs.SaveCount;
        room.Host.SetFocus(false);
        Assert.Equal(saves + 2, room.Host.Prefs.SaveCount); // the needs, then the item counts
        Assert.True(File.Exists(StoreFile));
    }

    [Fact]
    public void Regaining_focus_closes_an_open_slider()
    {
        var room = new TestRoom(p => p.SetInt("Pref_Eat_Percent", 50));
        room.Press("Button_Eat");
        Assert.True(room.Main.mainGUIManager!.IsSliderOpened);
        // The slider is still open when focus goes, and the check comes after the return, with no
        // frame run in between.
        room.Host.SetFocus(false);
        room.Host.SetFocus(true);
        Assert.False(room.Main.mainGUIManager.IsSliderOpened);
    }

    [Fact]
    public void In_a_multiplayer_room_the_name_goes_to_the_others()
    {
        var room = new TestRoom(TestRoom.ReadyToPlay());
        var network = room.Main.networkManager!;
        room.Values.CharacterName = "Bo";
        room.Values.OnEndEditCharacterName();
        // Outside a multiplayer room, ending the edit sends nothing to the network.
        Assert.Empty(network.SentStates);
        room.EnterRoomByButtons();
        room.Values.OnEndEditCharacterName();
        // Single demands exactly one message in all, so joining the room must not send one either.
        // The cast to object gives the expected tuple the same type as the recorded one.
        Assert.Equal((0, (object)"Bo"), network.SentStates.Single());
    }
}
