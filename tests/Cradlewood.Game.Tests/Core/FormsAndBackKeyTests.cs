/*
 * Each test builds its own TestRoom, acts through its forms, buttons, hint or queued input, and
 * then moves time on with Run, in seconds, or Frames, in frames, before it reads the result.
 * Closing is timed, so most checks come in pairs, one just before and one just after the moment
 * something should change. Queued keys and text act only when a frame runs, so a Frames call has
 * to follow them before the check.
 */
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Tests.Core;

/// <summary>Tests that forms stay shown through their closing animation, the back key opens the exit form, and quitting saves.</summary>
public class FormsAndBackKeyTests
{
    [Fact]
    public void A_form_counts_as_shown_until_half_a_second_after_it_closes()
    {
        var room = new TestRoom();
        room.Forms.ShowForm(Forms.FORM_ABOUT);
        room.Forms.HideForm();
        Assert.Equal("Close", UiStates.CurrentState(room.Forms.allForms[Forms.FORM_ABOUT]));
        // The two runs stop at 0.45 s and 0.55 s after the close, one on each side of the half
        // second, so frame rounding cannot decide the result.
        room.Run(0.45f);
        Assert.True(room.Forms.IsFormShowed);
        room.Run(0.1f);
        Assert.False(room.Forms.IsFormShowed);
        Assert.False(room.Forms.allForms[Forms.FORM_ABOUT]!.activeSelf);
        Assert.False(room.Forms.formBackground!.activeSelf);
    }

    /// <summary>
    /// The close that is pending is not bound to the form it was started for. The about form closes
    /// at 0 s, the shop opens at 0.2 s, and by 0.6 s the shop is inactive although nobody closed
    /// it.
    /// </summary>
    [Fact]
    public void A_pending_close_hides_a_form_opened_meanwhile()
    {
        var room = new TestRoom();
        room.Forms.ShowForm(Forms.FORM_ABOUT);
        room.Forms.HideForm();
        room.Run(0.2f);
        room.Forms.ShowForm(Forms.FORM_SHOP);
        Assert.Equal(Forms.FORM_SHOP, room.Forms.currentFormIndex);
        room.Run(0.4f);
        Assert.False(room.Forms.allForms[Forms.FORM_SHOP]!.activeSelf);
    }

    [Fact]
    public void The_main_camera_shows_the_main_interface_and_a_preview_camera_the_preview_interface()
    {
        var room = new TestRoom();
        Assert.True(room.Forms.cameras[0]!.activeSelf);
        Assert.True(room.Forms.canvasMainObj!.activeSelf);
        Assert.False(room.Forms.canvasPreviewObj!.activeSelf);
        room.Forms.ShowCameraPreview(MainPrefs.PREVIEW_CAMERA_COVERLET);
        // Comparing the whole row proves that the coverlet camera at index 2 is on and that the
        // main camera and the other previews are off.
        Assert.Equal(new[] { false, false, true, false }, room.Forms.cameras.Select(c => c!.activeSelf).ToArray());
        Assert.False(room.Forms.canvasMainObj.activeSelf);
        Assert.True(room.Forms.canvasPreviewObj.activeSelf);
    }

    [Fact]
    public void The_back_key_opens_the_exit_form_only_when_no_form_is_open()
    {
        var room = new TestRoom();
        room.Host.Input.QueueBackKey();
        room.Frames(1);
        Assert.Equal(Forms.FORM_EXIT, room.Forms.currentFormIndex);
        Assert.True(room.Object("Form_Exit").activeSelf);

        // A fresh room is needed because the first one now has the exit form open.
        var other = new TestRoom();
        other.Forms.ShowForm(Forms.FORM_ABOUT);
        other.Host.Input.QueueBackKey();
        other.Frames(1);
        Assert.Equal(Forms.FORM_ABOUT, other.Forms.currentFormIndex);
        Assert.False(other.Object("Form_Exit").activeSelf);
    }

    [Fact]
    public void The_quit_button_closes_the_form_then_quits_and_the_quit_saves()
    {
        var room = new TestRoom();
        room.Forms.ShowForm(Forms.FORM_EXIT);
        room.Values.UpdateEatPercent(33, true);
        room.Press("Button_Quit_OK");
        // The press only starts the closing: 0.4 s later no quit is requested, and at 0.6 s, past
        // the half second of the animation, it is.
        room.Run(0.4f);
        Assert.False(room.Host.QuitRequested);
        room.Run(0.2f);
        Assert.True(room.Host.QuitRequested);
        // The request only raises a flag here, so the test quits the host itself and then expects
        // the 33 percent set earlier in the preferences.
        room.Host.Quit();
        Assert.Equal(33, room.Host.Prefs.GetInt("Pref_Eat_Percent"));
    }

    [Theory]
    [InlineData(2.5f)]
    [InlineData(3.2f)] // while the first one fades out: the second must show again
    public void A_second_hint_replaces_the_first_and_stays_its_full_time(float after)
    {
        var room = new TestRoom();
        var hint = room.Main.hint!;
        hint.Show(hint.iconCoin, "one");
        room.Run(after);
        hint.Show(hint.iconWarning, "two");
        Assert.Equal("two", hint.ShownText);
        Assert.Equal("Open", UiStates.CurrentState(hint.hint));
        // The second hint gets three seconds of its own: still up at 2.9 s, closing at 3.1 s, gone
        // at 3.7 s. With 2.5 s before it, a timer left from the first hint would close it after
        // only 0.5 s, and the check at 2.9 s would catch that.
        room.Run(2.9f);
        Assert.True(hint.IsShowing);
        Assert.NotEqual("Close", UiStates.CurrentState(hint.hint));
        room.Run(0.2f);
        Assert.Equal("Close", UiStates.CurrentState(hint.hint));
        room.Run(0.6f);
        Assert.False(hint.IsShowing);
    }

    [Fact]
    public void A_hint_still_closes_when_the_main_interface_was_hidden_meanwhile()
    {
        var room = new TestRoom();
        var hint = room.Main.hint!;
        hint.Show(hint.iconCoin, "one");
        room.Run(1f);
        // The main interface is hidden from 1 s to 2 s of the hint's life. At 4 s the hint has to
        // be gone, so hiding its surroundings must not leave it stuck on screen.
        room.Forms.ShowCameraPreview(MainPrefs.PREVIEW_CAMERA_PREVIEW);
        room.Run(1f);
        room.Forms.ShowCameraPreview(MainPrefs.PREVIEW_CAMERA_MAIN);
        room.Run(2f);
        Assert.False(hint.IsShowing);
    }

    [Fact]
    public void The_video_reward_badge_shows_plus_and_the_number()
    {
        var room = new TestRoom();
        room.Main.hint!.ShowVideoReward(100);
        Assert.Equal("+ 100", room.Main.hint.VideoRewardText);
        Assert.True(room.Main.hint.hintVideoReward!.activeSelf);
    }

    /// <summary>Tests that the back key while the baby's name is typed ends the edit (and keeps the name) but opens no form.</summary>
    [Fact]
    public void The_back_key_while_typing_the_name_ends_the_edit_only()
    {
        var room = new TestRoom();
        var field = room.Object("Input_Name").GetComponent<Cradlewood.Engine.UI.InputField>()!;
        Assert.True(field.Press());
        room.Host.Input.QueueText("a");
        room.Frames(1);
        room.Host.Input.QueueBackKey();
        // The second frame gives a back key that was wrongly passed on the chance to open the exit
        // form. The name is the default "Pipkin" with the typed "a" behind it.
        room.Frames(2);
        Assert.False(field.isFocused);
        Assert.Equal("Pipkina", room.Host.Prefs.GetString("Name_Pref", ""));
        Assert.False(room.Forms.IsFormShowed);
        // With the field no longer focused the same key opens the exit form, so the edit used up
        // only the first press.
        room.Host.Input.QueueBackKey();
        room.Frames(2);
        Assert.True(room.Object("Form_Exit").activeSelf);
    }
}
