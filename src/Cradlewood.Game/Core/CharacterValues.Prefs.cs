namespace Cradlewood.Game.Core;

public sealed partial class CharacterValues
{
    /// <summary>Reads the whole state, applies the decay for the time away and refreshes the display.</summary>
    public void LoadPrefs()
    {
        var now = Host.Clock.Now;
        bool hadSavedMoment = Prefs.HasKey(KEY_TIME_YEAR);
        Seconds = ReadInt(KEY_TIME_SEC, Host.Clock.Now.Second);
        Minutes = ReadInt(KEY_TIME_MIN, Host.Clock.Now.Minute);
        Hour = ReadInt(KEY_TIME_HOUR, Host.Clock.Now.Hour);
        Day = ReadInt(KEY_TIME_DAY, Host.Clock.Now.Day);
        Month = ReadInt(KEY_TIME_MONTH, Host.Clock.Now.Month);
        Year = ReadInt(KEY_TIME_YEAR, Host.Clock.Now.Year);

        EatPercent = ReadNeed(KEY_EAT, DEFAULT_EAT);
        DiaperPercent = ReadNeed(KEY_DIAPER, DEFAULT_DIAPER);
        FunPercent = ReadNeed(KEY_FUN, DEFAULT_FUN);
        DirtyPercent = ReadNeed(KEY_DIRTY, DEFAULT_DIRTY);
        SleepPercent = ReadNeed(KEY_SLEEP, DEFAULT_SLEEP);
        SleepStatus = ReadInt(KEY_SLEEP_STATUS, 0) == 1;

        xpPercent = ReadAtLeast(KEY_XP, 0, 0);
        level = ReadAtLeast(KEY_LEVEL, DEFAULT_LEVEL, 1);
        Coins = ReadInt(KEY_MONEY, MainPrefs.DEFAULT_MONEY_VALUE);

        LastSelectedEyes = ReadInt(KEY_EYES, 0);
        LastSelectedEyesStyle = ReadInt(KEY_EYES_STYLE, 0);
        LastSelectedHair = ReadInt(KEY_HAIR, 0);
        LastSelectedBody = ReadInt(KEY_SKIN, 0);
        LastSelectedDiaper = ReadString(KEY_LAST_DIAPER, MainPrefs.DEFAULT_LAST_SELECTED_DIAPER);
        LastSelectedClothes = ReadString(KEY_LAST_CLOTHES, MainPrefs.DEFAULT_LAST_SELECTED_CLOTHES);
        LastSelectedPijama = ReadString(KEY_LAST_PIJAMA, MainPrefs.DEFAULT_LAST_SELECTED_PIJAMA);
        LastSelectedCoverlet = ReadString(KEY_LAST_COVERLET, MainPrefs.DEFAULT_LAST_SELECTED_COVERLET);
        Prefs.SetInt(KEY_COVERLET_DEFAULT, 1);

        // A guest's cube toys are the ones the room shows.
        if (!(main?.networkManager?.IsCharacterActiveInNetwork ?? false))
        {
            LastSelectedCubes = ReadString(KEY_LAST_CUBES, MainPrefs.DEFAULT_LAST_SELECTED_CUBES);
        }
        Prefs.SetInt(KEY_CUBES_DEFAULT, 1);

        ShowDiaperHand = ReadInt(KEY_SHOW_DIAPER_HAND, 0) == 1;
        var dayBefore = FreeItemTime.DayBeforeFirstAd(now);
        LastWatchedFoodAd = ReadString(KEY_LAST_FOOD_AD, dayBefore);
        LastWatchedDiaperAd = ReadString(KEY_LAST_DIAPER_AD, dayBefore);
        LastWatchedPijamaAd = ReadString(KEY_LAST_PIJAMA_AD, dayBefore);

        if (string.IsNullOrEmpty(LastSelectedDiaper))
        {
            LastSelectedDiaper = MainPrefs.DEFAULT_LAST_SELECTED_DIAPER;
        }
        main?.diaperEvent?.PutDiaperMaterial(LastSelectedDiaper);
        if (string.IsNullOrEmpty(LastSelectedClothes))
        {
            LastSelectedClothes = MainPrefs.DEFAULT_LAST_SELECTED_CLOTHES;
        }
        if (string.IsNullOrEmpty(LastSelectedPijama))
        {
            LastSelectedPijama = MainPrefs.DEFAULT_LAST_SELECTED_PIJAMA;
        }
        if (string.IsNullOrEmpty(LastSelectedCoverlet))
        {
            LastSelectedCoverlet = MainPrefs.DEFAULT_LAST_SELECTED_COVERLET;
        }
        if (string.IsNullOrEmpty(LastSelectedCubes))
        {
            LastSelectedCubes = MainPrefs.DEFAULT_LAST_SELECTED_CUBES;
        }

        var before = Needs;
        HadAwayDecreaseValues();
        NoteAway(before, hadSavedMoment);

        ShowCoinsText(Coins.ToString(System.Globalization.CultureInfo.InvariantCulture));
        UpdateGUILevelXP();
        CharacterName = ReadString(KEY_NAME, MainPrefs.MAIN_CHARACTER_NAME_DEFAULT);

        var gui = main?.mainGUIManager;
        if (gui != null && gui.IsSliderOpened)
        {
            gui.HideSlider();
            gui.ShowMainGUIButtons();
        }
        IsLoadPrefs = true;
    }

    /// <summary>Writes the whole state with the current moment and flushes the store to disk.</summary>
    public void SavePrefs()
    {
        Prefs.SetInt(KEY_TIME_SEC, Host.Clock.Now.Second);
        Prefs.SetInt(KEY_TIME_MIN, Host.Clock.Now.Minute);
        Prefs.SetInt(KEY_TIME_HOUR, Host.Clock.Now.Hour);
        Prefs.SetInt(KEY_TIME_DAY, Host.Clock.Now.Day);
        Prefs.SetInt(KEY_TIME_MONTH, Host.Clock.Now.Month);
        Prefs.SetInt(KEY_TIME_YEAR, Host.Clock.Now.Year);

        Prefs.SetInt(KEY_EAT, EatPercent);
        Prefs.SetInt(KEY_DIAPER, DiaperPercent);
        Prefs.SetInt(KEY_FUN, FunPercent);
        Prefs.SetInt(KEY_DIRTY, DirtyPercent);
        Prefs.SetInt(KEY_SLEEP, SleepPercent);
        Prefs.SetInt(KEY_SLEEP_STATUS, SleepStatus ? 1 : 0);

        Prefs.SetInt(KEY_SHOW_DIAPER_HAND, ShowDiaperHand ? 1 : 0);

        WriteIfNotEmpty(KEY_LAST_DIAPER, LastSelectedDiaper);
        WriteIfNotEmpty(KEY_LAST_CLOTHES, LastSelectedClothes);
        WriteIfNotEmpty(KEY_LAST_PIJAMA, LastSelectedPijama);
        WriteIfNotEmpty(KEY_LAST_COVERLET, LastSelectedCoverlet);
        WriteIfNotEmpty(KEY_LAST_CUBES, LastSelectedCubes);
        Prefs.SetString(KEY_LAST_FOOD_AD, LastWatchedFoodAd);
        Prefs.SetString(KEY_LAST_DIAPER_AD, LastWatchedDiaperAd);
        Prefs.SetString(KEY_LAST_PIJAMA_AD, LastWatchedPijamaAd);

        // The stored level never falls; a missing key counts as lower so the first save writes it.
        if (ReadInt(KEY_LEVEL, 0) < level)
        {
            Prefs.SetInt(KEY_LEVEL, level);
        }
        SaveProtectValues();

        Prefs.SetString(KEY_NAME, CharacterName);
        Prefs.Save();
    }

    private void SaveProtectValues()
    {
        Prefs.SetInt(KEY_XP, xpPercent);
        Prefs.SetInt(KEY_MONEY, Coins);
        Prefs.SetInt(KEY_EYES, LastSelectedEyes);
        Prefs.SetInt(KEY_EYES_STYLE, LastSelectedEyesStyle);
        Prefs.SetInt(KEY_HAIR, LastSelectedHair);
        Prefs.SetInt(KEY_SKIN, LastSelectedBody);
    }

    /// <summary>Re-reads cleanliness, which the bathroom writes itself.</summary>
    public void UpdateDirtyPref() => DirtyPercent = ReadNeed(KEY_DIRTY, DEFAULT_DIRTY);

    /// <summary>Re-reads the experience, which the bathroom writes itself.</summary>
    public void UpdateXPPref() => xpPercent = ReadAtLeast(KEY_XP, 0, 0);

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!AlreadyRun)
        {
            return;
        }
        if (hasFocus)
        {
            LoadPrefs();
        }
        else
        {
            SavePrefs();
        }
    }

    // The window lost the focus but stays on screen and runs on: save, and reload nothing when the focus returns,
    // so nothing that happens meanwhile is undone or counted twice.
    protected override void OnWindowFocus(bool hasFocus)
    {
        if (AlreadyRun && !hasFocus)
        {
            SavePrefs();
        }
    }

    // A quit that comes before the room has read its state (a signal while the window opens) must not write the
    // empty state over the saved baby.
    protected override void OnApplicationQuit()
    {
        if (AlreadyRun)
        {
            SavePrefs();
        }
    }

    private void WriteIfNotEmpty(string key, string value)
    {
        if (!string.IsNullOrEmpty(value))
        {
            Prefs.SetString(key, value);
        }
    }

    /// <summary>A stored integer; a value of another type reads as the default.</summary>
    private int ReadInt(string key, int defaultValue)
    {
        var type = Prefs.TypeOf(key);
        if (type != null && type != "int")
        {
            Log.Warning($"Saved value \"{key}\" is a {type}, not an int; the default {defaultValue} is used.");
            return defaultValue;
        }
        return Prefs.GetInt(key, defaultValue);
    }

    /// <summary>A stored need, clamped to 0..100 so a damaged save never shows 250 %.</summary>
    private int ReadNeed(string key, int defaultValue)
    {
        int value = ReadInt(key, defaultValue);
        if (value is < 0 or > MAX_PERCENT)
        {
            Log.Warning($"Saved value \"{key}\" = {value} is outside 0..100; it is clamped.");
            return Clamp(value);
        }
        return value;
    }

    /// <summary>A stored integer raised to its floor (a level below 1, a negative experience), reported when it was below.</summary>
    private int ReadAtLeast(string key, int defaultValue, int floor)
    {
        int value = ReadInt(key, defaultValue);
        if (value < floor)
        {
            Log.Warning($"Saved value \"{key}\" = {value} is below {floor}; it is raised to {floor}.");
            return floor;
        }
        return value;
    }

    private string ReadString(string key, string defaultValue)
    {
        var type = Prefs.TypeOf(key);
        if (type != null && type != "string")
        {
            Log.Warning($"Saved value \"{key}\" is a {type}, not a string; the default is used.");
            return defaultValue;
        }
        return Prefs.GetString(key, defaultValue);
    }
}
