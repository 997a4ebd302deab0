/*
 * Drives the settings form in a headless room and reads the outcome back from the form's labels,
 * the host's settings, the window and the JSON file on disk. Rooms made by one test share two file
 * paths in a temporary folder, so a second room stands for a restart that finds what the first one
 * wrote. Most tests open the form with the gear button, press a control and then compare what Text
 * and Written return.
 */
using System.Text.Json;
using Cradlewood.Engine.Platform;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Tests.Core;

/// <summary>Tests that the settings form behind the room's gear changes settings at once, writes them and finds them after a restart.</summary>
public sealed class SettingsFormTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the fresh Guid gives each
    /// case its own folder and no settings leak from one case into the next.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "cw-room-settings-" + Guid.NewGuid().ToString("N"));

    public SettingsFormTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string SettingsFile => Path.Combine(folder, "settings.json");

    private string StoreFile => Path.Combine(folder, "preferences.json");

    private TestRoom Room() => new(storeFile: StoreFile, settingsFile: SettingsFile);

    private static SettingsForm Form(TestRoom room) => room.Forms.allForms[Forms.FORM_SETTINGS]!.GetComponent<SettingsForm>()!;

    private static string Text(TestRoom room, string name) => room.Object(name).GetComponent<Cradlewood.Engine.UI.Text>()!.text;

    /// <summary>
    /// Parses the file again on each call, so it gives what is on disk at that moment. A missing
    /// file or key throws, which fails a test whose change was not written.
    /// </summary>
    private JsonElement Written() => JsonDocument.Parse(File.ReadAllText(SettingsFile)).RootElement;

    [Fact]
    public void A_tap_on_the_gear_opens_the_form_and_a_volume_step_is_set_written_and_back_after_a_restart()
    {
        var room = Room();
        // The tap goes in by screen position, down and then up, so the gear has to take it where
        // its graphic is drawn.
        var gear = room.Object(SettingsForm.BUTTON_SETTINGS).GetComponent<Cradlewood.Engine.UI.Graphic>()!.GetScreenRect();
        room.Pointer(true, gear.center);
        room.Pointer(false, gear.center);
        Assert.True(room.Forms.IsFormShowed);
        Assert.Equal(Forms.FORM_SETTINGS, room.Forms.currentFormIndex);
        Assert.Equal("100%", Text(room, "Room_Settings_Master_Value"));

        var heard = new List<string>();
        // Subscribed after the form is open, so the list holds only what the two presses raise:
        // one event each.
        room.Host.Settings.Changed += heard.Add;
        room.PressAndStep(SettingsForm.MASTER_DOWN);
        room.PressAndStep(SettingsForm.MASTER_DOWN);
        Assert.Equal(["audio.master", "audio.master"], heard);
        // Two steps of a tenth: 1 to 0.9 to 0.8. The comparison has no tolerance, so the steps
        // must not pile up rounding errors.
        Assert.Equal(0.8f, room.Host.Settings.GetFloat("audio.master", 1f));
        Assert.Equal("80%", Text(room, "Room_Settings_Master_Value"));
        // Compared as a double: 0.8f widened to double is about 0.800000012, so the file has to
        // hold the short decimal 0.8. It is read before Quit, so the write cannot wait for the end
        // of the session.
        Assert.Equal(0.8, Written().GetProperty("audio.master").GetDouble());
        room.Host.Quit();

        var again = Room();
        Assert.Equal(0.8f, again.Host.Settings.GetFloat("audio.master", 1f));
        again.PressAndStep(SettingsForm.BUTTON_SETTINGS);
        Assert.Equal("80%", Text(again, "Room_Settings_Master_Value"));
    }

    /// <summary>
    /// Columns: the control pressed, its settings key, the value after one press, the object that
    /// shows it and the text shown. Each row starts from the default, so music at 0.6 means a
    /// default of 0.5, and effects at 0.7 one of 0.8.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Controls => new()
    {
        { SettingsForm.MASTER_DOWN, "audio.master", "0.9", "Room_Settings_Master_Value", "90%" },
        { SettingsForm.MUSIC_UP, "audio.music", "0.6", "Room_Settings_Music_Value", "60%" },
        { SettingsForm.EFFECTS_DOWN, "audio.effects", "0.7", "Room_Settings_Effects_Value", "70%" },
        { SettingsForm.MUTE, "audio.mute", "true", SettingsForm.MUTE, "Sound: muted" },
        { SettingsForm.FULLSCREEN, "display.fullscreen", "true", SettingsForm.FULLSCREEN, "Fullscreen: on" },
        { SettingsForm.WINDOW_SIZE, "display.windowSize", "1280x720", SettingsForm.WINDOW_SIZE, "Window: 1280 x 720" },
        { SettingsForm.PATTERNS, "display.patterns", "false", SettingsForm.PATTERNS, "Colour patterns: off" },
        { SettingsForm.ANTIALIASING, "graphics.antialiasing", "off", SettingsForm.ANTIALIASING, "Anti-aliasing: off" },
    };

    [Theory]
    [MemberData(nameof(Controls))]
    public void Each_control_changes_its_key_from_the_default_and_says_so(string button, string key, string value, string label, string shown)
    {
        var room = Room();
        room.PressAndStep(SettingsForm.BUTTON_SETTINGS);
        room.PressAndStep(button);
        Assert.Equal(value, room.Host.Settings.GetString(key, ""));
        // A volume's value has a text object of its own, while the other controls carry their text
        // in a child named Label. A row says which by naming the button itself as its label.
        var text = label == button ? room.Object(label).transform.FindDeep("Label")!.GetComponent<Cradlewood.Engine.UI.Text>()!.text : Text(room, label);
        Assert.Equal(shown, text);
        // JsonElement gives a boolean as "True" or "False", hence the lower case; the value column
        // must be lower case too.
        Assert.Equal(value, Written().GetProperty(key).ToString().ToLowerInvariant());
    }

    [Fact]
    public void Fullscreen_and_a_size_preset_are_asked_of_the_window_and_the_cycle_comes_back_to_the_last_size()
    {
        var room = Room();
        var window = (HeadlessWindow)room.Host.Platform.Window;
        room.PressAndStep(SettingsForm.BUTTON_SETTINGS);
        room.PressAndStep(SettingsForm.FULLSCREEN);
        Assert.True(window.IsFullscreen);
        room.PressAndStep(SettingsForm.FULLSCREEN);
        Assert.False(window.IsFullscreen);
        // The cycle has four presses: 1280 x 720, 1600 x 900, one more, then back to the
        // remembered size.
        room.PressAndStep(SettingsForm.WINDOW_SIZE);
        room.PressAndStep(SettingsForm.WINDOW_SIZE);
        Assert.Equal((1600, 900), window.RequestedSize);
        room.PressAndStep(SettingsForm.WINDOW_SIZE);
        room.PressAndStep(SettingsForm.WINDOW_SIZE);
        Assert.Equal(SettingsForm.WINDOW_REMEMBER, room.Host.Settings.GetString("display.windowSize", ""));
        Assert.Equal((1920, 1080), window.RequestedSize);
    }

    [Fact]
    public void A_change_made_outside_the_form_while_it_is_open_is_shown()
    {
        var room = Room();
        room.PressAndStep(SettingsForm.BUTTON_SETTINGS);
        // As F11 in the window does it.
        room.Host.Settings.SetByPlayer("display.fullscreen", "true");
        // No frame is stepped after the change, so the open form has to update its label within
        // the SetByPlayer call.
        Assert.Equal("Fullscreen: on", room.Object(SettingsForm.FULLSCREEN).transform.FindDeep("Label")!.GetComponent<Cradlewood.Engine.UI.Text>()!.text);
    }

    /// <summary>
    /// Both 0.55 rows step from 0.5, down to 0.4 and up to 0.6, and 0.04 counts as 0 before it goes
    /// up to 0.1. At 1 and 0 a step outwards changes nothing.
    /// </summary>
    [Theory]
    [InlineData(1f, 1, 1f)]
    [InlineData(0f, -1, 0f)]
    [InlineData(0.3f, -1, 0.2f)]
    [InlineData(0.55f, -1, 0.4f)]
    [InlineData(0.55f, 1, 0.6f)]
    [InlineData(0.04f, 1, 0.1f)]
    public void A_volume_step_goes_a_tenth_from_the_nearest_tenth_and_stays_within_bounds(float from, int direction, float to) =>
        Assert.Equal(to, SettingsForm.StepVolume(from, direction), 4);

    [Fact]
    public void A_value_out_of_range_in_the_file_shows_the_default_and_steps_from_it()
    {
        // Written before the room exists, so the bad values are already there when its settings
        // are loaded.
        File.WriteAllText(SettingsFile, "{\"audio.music\": 7, \"graphics.antialiasing\": \"ultra\", \"display.windowSize\": \"huge\"}");
        var room = Room();
        room.PressAndStep(SettingsForm.BUTTON_SETTINGS);
        Assert.Equal("50%", Text(room, "Room_Settings_Music_Value"));
        Assert.Equal("Anti-aliasing: auto", Form(room).textAntialiasing!.text);
        Assert.Equal("Window: last size", Form(room).textWindowSize!.text);
        Assert.Contains(room.Host.Log.Lines, l => l.Contains("\"audio.music\"", StringComparison.Ordinal));
        // The step counts from the 0.5 on the form: 0.5 + 0.1 = 0.6. Had the 7 been held to the
        // upper bound instead, a step up would have left it at 1.
        room.PressAndStep(SettingsForm.MUSIC_UP);
        Assert.Equal(0.6, Written().GetProperty("audio.music").GetDouble());
    }

    [Fact]
    public void Escape_closes_the_settings_form_with_its_close_button_and_opens_no_exit_form()
    {
        var room = Room();
        room.PressAndStep(SettingsForm.BUTTON_SETTINGS);
        room.Host.Input.QueueBackKey();
        room.Frames(1);
        // One frame handles the queued key and only starts the closing; the 0.6 s run lets it
        // finish before the form is expected to be gone.
        Assert.Equal("Close", UiStates.CurrentState(room.Forms.allForms[Forms.FORM_SETTINGS]));
        room.Run(0.6f);
        Assert.False(room.Forms.IsFormShowed);
        Assert.False(room.Object("Form_Exit").activeSelf);
    }
}
