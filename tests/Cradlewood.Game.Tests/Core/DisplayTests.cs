using Cradlewood.Game.Core;

namespace Cradlewood.Game.Tests.Core;

/// <summary>Tests that the need circles turn full red at 4 and below, and the attention buttons bounce below 5.</summary>
public class DisplayTests
{
    [Theory]
    [InlineData(4, false, "4%", 1f, CirclePicture.Red)]
    [InlineData(0, true, "0%", 1f, CirclePicture.Red)]
    [InlineData(5, false, "5%", 0.05f, CirclePicture.Green)]
    [InlineData(5, true, "5%", 0.05f, CirclePicture.Violet)]
    [InlineData(100, false, "100%", 1f, CirclePicture.Green)]
    public void A_need_shows_its_text_fill_and_circle(int value, bool violet, string text, float fill, CirclePicture circle)
    {
        var shown = NeedShown.For(value, violet);
        Assert.Equal(text, shown.Text);
        Assert.Equal(fill, shown.Fill, 4);
        Assert.Equal(circle, shown.Circle);
    }

    [Theory]
    [InlineData(4, "Btn_Up_Down")]
    [InlineData(5, "Btn_Idle")]
    public void Food_diaper_and_sleep_buttons_bounce_below_five(int value, string state)
    {
        var room = new TestRoom(p =>
        {
            p.SetInt("Pref_Eat_Percent", value);
            p.SetInt("Pref_Diaper_Percent", value);
            p.SetInt("Pref_Sleep_Percent", value);
        });
        foreach (var name in new[] { "Anim_Up_Down_Eat", "Anim_Up_Down_Diaper", "Anim_Up_Down_Sleep" })
        {
            Assert.Equal(state, UiStates.CurrentState(room.Object(name)));
        }
        Assert.Equal(value, room.Values.EatPercent);
        Assert.Equal(value == 4 ? CirclePicture.Red : CirclePicture.Green, room.Values.EatShown.Circle);
    }

    [Fact]
    public void The_sleep_button_of_a_sleeping_baby_stays_still_until_rest_is_full()
    {
        var room = new TestRoom(p =>
        {
            p.SetInt("Pref_Sleep_Percent", 98);
            p.SetInt("Sleep_Pref_2", 1);
        });
        var sleep = room.Object("Anim_Up_Down_Sleep");
        var animator = sleep.GetComponent<Cradlewood.Engine.Animation.Animator>()!;
        // Asleep, rest rises one point every 16 s: at 99 the button stays still.
        room.Run(17f);
        Assert.Equal(99, room.Values.SleepPercent);
        Assert.Equal("Btn_Idle", UiStates.CurrentState(sleep));
        // At 100 the full-rest check starts the bounce, and the general check that follows leaves it running.
        room.Run(16f);
        Assert.Equal(100, room.Values.SleepPercent);
        room.Run(1f);
        Assert.False(animator.IsInTransition(0));
        Assert.Equal("Btn_Up_Down", animator.GetCurrentAnimatorStateInfo(0).name);
    }

    [Fact]
    public void A_button_already_in_its_state_is_not_restarted()
    {
        var room = new TestRoom(p => p.SetInt("Pref_Eat_Percent", 3));
        var eat = room.Object("Anim_Up_Down_Eat");
        int plays = eat.GetComponent<StateRecord>()!.Plays;
        room.Values.UpdateEatPercent(1, false);
        Assert.Equal(plays, eat.GetComponent<StateRecord>()!.Plays);
    }

    [Fact]
    public void A_button_turned_back_while_it_blends_settles_at_the_next_change()
    {
        var room = new TestRoom(p => p.SetInt("Pref_Eat_Percent", 3));
        var eat = room.Object("Anim_Up_Down_Eat");
        room.Run(0.5f);
        // Fed to 10, the button starts blending to still; a fall back to 3 within the blend is compared with the
        // state still playing (the bounce), so the blend to still runs on...
        room.Values.UpdateEatPercent(7, true);
        room.Values.UpdateEatPercent(7, false);
        room.Run(1f);
        var animator = eat.GetComponent<Cradlewood.Engine.Animation.Animator>()!;
        Assert.False(animator.IsInTransition(0));
        Assert.Equal("Btn_Idle", animator.GetCurrentAnimatorStateInfo(0).name);
        // ...and the need's next change brings the bounce back.
        room.Run(50f);
        Assert.Equal(2, room.Values.EatPercent);
        room.Run(1f);
        Assert.Equal("Btn_Up_Down", animator.GetCurrentAnimatorStateInfo(0).name);
    }

    [Fact]
    public void The_sleep_energy_button_shows_below_fifty_rest()
    {
        var room = new TestRoom(p => p.SetInt("Pref_Sleep_Percent", 49));
        room.Values.CheckForSleepButtonVideoAd();
        Assert.True(room.Object("Button_Sleep_Watch_Ad").activeSelf);
        room.Values.UpdateSleepPercent(1, true);
        room.Values.CheckForSleepButtonVideoAd();
        Assert.False(room.Object("Button_Sleep_Watch_Ad").activeSelf);
    }
}
