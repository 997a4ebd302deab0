/*
 * Keys are sent through the host's input and judged by what the RoomKeys component recorded in
 * LastPressed, together with the visible effect on the slider, the forms or the scenes. A letter
 * counts only while its button could be clicked, so several tests first put something in the way,
 * such as the slider, a form, a focused field or another scene. Space and enter go to the default
 * button of whatever is open on top. The last tests move the pointer instead and check the
 * tooltips that name the keys.
 */
using Cradlewood.Engine.UI;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Tests.Core;

/// <summary>Tests that the room's keys press the buttons a click would, only when nothing else has the keyboard, and that tooltips name them.</summary>
public class RoomKeysTests
{
    /// <summary>
    /// The room sees a queued key only when a frame runs, so the key and its frame belong together.
    /// </summary>
    private static void Key(TestRoom room, string key)
    {
        room.Host.Input.QueueKey(key);
        room.Frames(1);
    }

    /// <summary>
    /// LastPressed on this component stays null until a key has pressed a button, which lets tests
    /// prove that nothing fired.
    /// </summary>
    private static RoomKeys Keys(TestRoom room) => room.Main.gameObject.GetComponent<RoomKeys>()!;

    public static TheoryData<string, string> Actions => new()
    {
        { "F", MainPrefs.BUTTON_EAT },
        { "D", MainPrefs.BUTTON_DIAPER },
        { "S", MainPrefs.BUTTON_SHOP },
        { "G", MainPrefs.BUTTON_FUN },
        { "B", MainPrefs.BUTTON_BATHROOM },
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void A_letter_presses_its_button_through_the_dispatcher(string key, string button)
    {
        var room = new TestRoom(hub: true);
        Key(room, key);
        Assert.Equal(button, Keys(room).LastPressed);
        // The dispatcher's last row is checked as well, so a key that recorded itself without
        // sending the button's event would fail.
        Assert.Equal(button, room.Events.LastRow?.Name);
    }

    [Fact]
    public void F_opens_the_food_slider_as_the_button_does()
    {
        var room = new TestRoom();
        Key(room, "F");
        Assert.True(room.Gui.IsSliderOpened);
        Assert.Equal(Cradlewood.Game.Care.Category.Food, room.Gui.LastSelectedCategory);
    }

    [Fact]
    public void A_letter_waits_while_its_button_is_folded_away_under_the_slider()
    {
        var room = new TestRoom();
        Key(room, "F");
        // The other buttons need this time to fold away under the open slider. Only then are D and
        // S expected to do nothing.
        room.Run(0.4f);
        Key(room, "D");
        Key(room, "S");
        Assert.Equal(Cradlewood.Game.Care.Category.Food, room.Gui.LastSelectedCategory);
        Assert.False(room.Forms.IsFormShowed);
        // Closing the slider and waiting brings the buttons back, and D works again, so the letter
        // was only blocked for as long as its button was away.
        room.PressAndStep(MainPrefs.BUTTON_HIDE_SLIDER_X);
        room.Run(0.4f);
        Key(room, "D");
        Assert.Equal(MainPrefs.BUTTON_DIAPER, Keys(room).LastPressed);
    }

    [Fact]
    public void B_loads_the_bathroom_over_the_room_and_then_the_room_hears_no_letters()
    {
        var room = new TestRoom(hub: true);
        Key(room, "B");
        // The bathroom does not have to be there in the frame of the key press, so the load gets
        // four more frames before the scene is looked up.
        room.Frames(4);
        Assert.NotNull(room.Host.Scenes.GetSceneByName(Cradlewood.Game.Bath.BathroomScene.NAME));
        Key(room, "S");
        // The last press is still the bathroom's, so S was not heard although the room remains
        // loaded underneath.
        Assert.Equal(MainPrefs.BUTTON_BATHROOM, Keys(room).LastPressed);
        Assert.False(room.Forms.IsFormShowed);
    }

    [Fact]
    public void No_letter_fires_while_the_name_is_typed()
    {
        var room = new TestRoom();
        var field = room.Object("Input_Name").GetComponent<InputField>()!;
        Assert.True(field.Press());
        // A real keystroke arrives both as text and as a key. Both are queued for the same frame,
        // and only the name field may use them.
        room.Host.Input.QueueText("f");
        Key(room, "F");
        Assert.False(room.Gui.IsSliderOpened);
        Assert.Null(Keys(room).LastPressed);
        Assert.True(field.isFocused);
    }

    [Theory]
    [InlineData(Forms.FORM_ABOUT)]
    [InlineData(Forms.FORM_SETTINGS)]
    public void No_letter_fires_under_a_form(int form)
    {
        var room = new TestRoom();
        room.Forms.ShowForm(form);
        Key(room, "F");
        Key(room, "S");
        Assert.False(room.Gui.IsSliderOpened);
        Assert.Equal(form, room.Forms.currentFormIndex);
        // Null shows that no button was pressed at all, which the unchanged slider and form index
        // alone would not prove.
        Assert.Null(Keys(room).LastPressed);
    }

    /// <summary>
    /// Each row holds the button that opens a form, the key, and the button that key must press.
    /// The closing button differs by form: the games form and the daily reward have their own, the
    /// others share one.
    /// </summary>
    public static TheoryData<string, string, string> Defaults => new()
    {
        { MainPrefs.BUTTON_ABOUT, RoomKeys.KEY_SPACE, MainPrefs.BUTTON_FORM_X },
        { MainPrefs.BUTTON_SHOP, RoomKeys.KEY_ENTER, MainPrefs.BUTTON_FORM_X },
        { MainPrefs.BUTTON_FUN, RoomKeys.KEY_ENTER, MainPrefs.BUTTON_GAMES_X },
        { SettingsForm.BUTTON_SETTINGS, RoomKeys.KEY_SPACE, MainPrefs.BUTTON_FORM_X },
        { MainPrefs.BUTTON_DAILY_REWARD, RoomKeys.KEY_ENTER, MainPrefs.BUTTON_EVENT_X },
    };

    [Theory]
    [MemberData(nameof(Defaults))]
    public void Space_or_enter_presses_the_open_forms_default_button(string opener, string key, string pressed)
    {
        var room = new TestRoom();
        room.PressAndStep(opener);
        Assert.True(room.Forms.IsFormShowed);
        Key(room, key);
        Assert.Equal(pressed, Keys(room).LastPressed);
        // This outlasts the half second of the closing animation, during which the form still
        // counts as shown.
        room.Run(0.6f);
        Assert.False(room.Forms.IsFormShowed);
    }

    [Fact]
    public void Enter_on_the_exit_form_quits_and_does_nothing_in_a_clear_room()
    {
        var room = new TestRoom();
        Key(room, RoomKeys.KEY_ENTER);
        Key(room, RoomKeys.KEY_SPACE);
        // With no form open neither key has a default button, so nothing has been pressed up to
        // here.
        Assert.Null(Keys(room).LastPressed);
        room.Host.Input.QueueBackKey();
        room.Frames(1);
        Key(room, RoomKeys.KEY_ENTER);
        // The default on the exit form is the confirming button and not the closing one, so enter
        // leads to a quit once the form has closed.
        Assert.Equal(MainPrefs.BUTTON_QUIT_OK, Keys(room).LastPressed);
        room.Run(0.6f);
        Assert.True(room.Host.QuitRequested);
    }

    [Fact]
    public void A_panel_over_a_form_takes_enter_before_the_form()
    {
        var room = new TestRoom();
        room.PressAndStep(MainPrefs.BUTTON_ABOUT);
        room.PressAndStep(MainPrefs.BUTTON_HOW_TO_PLAY);
        room.Run(0.6f);
        // The panel was opened from the about form. Enter has to reach the panel's own button and
        // not the closing button of the form below.
        Assert.True(room.Object("Form_How_To_Play").activeSelf);
        Key(room, RoomKeys.KEY_ENTER);
        Assert.Equal(MainPrefs.BUTTON_HOW_TO_PLAY_OK, Keys(room).LastPressed);
    }

    /// <summary>
    /// Puts the pointer on the middle of the named element's screen rectangle and runs one frame,
    /// in which the tooltip can react.
    /// </summary>
    private static void Hover(TestRoom room, string name)
    {
        var r = room.Object(name).GetComponent<Graphic>()!.GetScreenRect();
        room.Host.Input.SetPointer(false, r.center);
        room.Frames(1);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: one ending at x =
    /// 100 and one starting at x = 100 are clear of each other.
    /// </summary>
    private static bool Overlaps(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    private static RoomTooltips Tips(TestRoom room) => room.Object("Canvas_Tooltips").GetComponent<RoomTooltips>()!;

    [Theory]
    [InlineData(MainPrefs.BUTTON_EAT, "Feed (F)")]
    [InlineData(MainPrefs.BUTTON_DIAPER, "Diaper (D)")]
    [InlineData(MainPrefs.BUTTON_BATHROOM, "Bath (B)")]
    [InlineData(MainPrefs.BUTTON_SHOP, "Shop (S)")]
    [InlineData(MainPrefs.BUTTON_FUN, "Games (G)")]
    [InlineData(SettingsForm.BUTTON_SETTINGS, "Settings")]
    public void Hovering_an_action_shows_its_key_in_a_tooltip_that_stays_on_screen_and_clear_of_the_buttons(string button, string words)
    {
        var room = new TestRoom();
        Hover(room, button);
        Assert.Equal(words, Tips(room).Shown);
        var tip = room.Object(RoomTooltips.TOOLTIP).GetComponent<Graphic>()!.GetScreenRect();
        Assert.True(tip.xMin >= 0f && tip.yMin >= 0f && tip.xMax <= room.Host.Screen.width && tip.yMax <= room.Host.Screen.height, $"{tip} is off the screen");
        // Neither the button it names nor a neighbour is hidden under it.
        foreach (var other in room.Object("Canvas_Main").GetComponentsInChildren<Button>().Where(b => b.gameObject.activeInHierarchy))
        {
            var r = other.GetComponent<Graphic>()!.GetScreenRect();
            Assert.False(Overlaps(tip, r), $"{tip} covers {other.name} at {r}");
        }
        // Once the pointer leaves the button for the middle of the room, the tooltip has to go
        // within one frame.
        room.Host.Input.SetPointer(false, new System.Numerics.Vector2(640f, 360f));
        room.Frames(1);
        Assert.Null(Tips(room).Shown);
    }

    [Fact]
    public void No_tooltip_shows_while_a_form_is_open_and_the_tooltips_draw_above_every_form()
    {
        var room = new TestRoom();
        room.PressAndStep(MainPrefs.BUTTON_ABOUT);
        Hover(room, MainPrefs.BUTTON_EAT);
        Assert.Null(Tips(room).Shown);
        // Inactive canvases are compared too, since a closed form could open later. The order must
        // be strictly lower, so a tie fails. The hint's canvas is left out because it may lie
        // above the tooltips.
        int tooltips = room.Object("Canvas_Tooltips").GetComponent<Canvas>()!.sortingOrder;
        Assert.All(room.Host.FindObjectsOfType<Canvas>(includeInactive: true).Where(c => c.gameObject.scene == room.Main.gameObject.scene && c.name != "Canvas_Tooltips" && c.name != Hint.CANVAS),
            c => Assert.True(c.sortingOrder < tooltips, $"{c.name} draws over the tooltips"));
    }
}
