/*
 * Plays the diaper change from the shelf to the finished diaper and checks the steps, texts, blend
 * shapes and needs along the way. Changing opens the shelf, picks Diaper_Bat and waits for the
 * swipe screen; the tests then send swipes to diaperStepsManager, and after the third accepted one
 * a delayed completion ends the change. Swipes sent before that screen appears do not count. The
 * hint tests build several rooms on one preference file, so that what one start saves is read by
 * the next.
 */
using Cradlewood.Engine.Input;
using Cradlewood.Game.Care;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Tests.Care;

/// <summary>Tests the diaper change: the swipe order rules, the closing flaps, the completion after 1.7 s and the hint's runs.</summary>
public sealed class DiaperTests
{
    /// <summary>
    /// Each row gives the swipes, the step reached and whether the change completes. The step
    /// counts accepted swipes only: in Left, Up, Right the first Left comes too early and is
    /// dropped, Up makes 1 and Right makes 2. A second Left is dropped as well, and Down does not
    /// count at any point.
    /// </summary>
    public static TheoryData<SwipeDirection[], int, bool> Gestures => new()
    {
        { new[] { SwipeDirection.Up, SwipeDirection.Left, SwipeDirection.Right }, 3, true },
        { new[] { SwipeDirection.Up, SwipeDirection.Right, SwipeDirection.Left }, 3, true },
        { new[] { SwipeDirection.Left, SwipeDirection.Right }, 0, false },
        { new[] { SwipeDirection.Left, SwipeDirection.Up, SwipeDirection.Right }, 2, false },
        { new[] { SwipeDirection.Up, SwipeDirection.Left, SwipeDirection.Left }, 2, false },
        { new[] { SwipeDirection.Down, SwipeDirection.Up, SwipeDirection.Down, SwipeDirection.Right }, 2, false },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void OneUpThenLeftAndRightInEitherOrderCompleteTheChange(SwipeDirection[] swipes, int step, bool completes)
    {
        var room = Changing();
        foreach (var s in swipes)
        {
            room.Swipe(s);
        }
        Assert.Equal(step, room.Main.diaperStepsManager!.Step);
        Assert.Equal(completes, room.Main.diaperStepsManager.ShownText == DiaperStepsManager.CONGRATULATIONS);
        // Two seconds are longer than the 1.7 s delay, so a completed change is over by now and an
        // incomplete one must still be running.
        room.Run(2f);
        Assert.Equal(!completes, room.Baby.IsChangingDiaper);
    }

    [Fact]
    public void SwipesDuringTheLyingDownAreIgnored()
    {
        var room = new TestRoom(p => p.SetInt("Diaper_Bat", 1));
        room.Press(MainPrefs.BUTTON_DIAPER);
        room.Frames(1);
        room.Press("Diaper_Bat");
        // Three frames are enough to start the lying down clip but not to end it, so the swipe
        // falls before the gesture can count.
        room.Frames(3);
        Assert.True(room.Baby.myAnimation!.IsPlaying("Change_Diapers_Phase_0"));
        room.Swipe(SwipeDirection.Up);
        Assert.Equal(0, room.Main.diaperStepsManager!.Step);
        Assert.False(room.Main.diaperEvent!.IsFrontalBsStarted);
    }

    [Fact]
    public void EachSwipeShowsItsStepTextAndClosesItsFlap()
    {
        var room = Changing();
        var steps = room.Main.diaperStepsManager!;
        var diaper = room.Main.diaperEvent!;
        Assert.Equal("<color=#BAFB73>Step 1</color>\nSlipe up with your finger to put the diaper.", steps.textSteps!.text);
        room.Swipe(SwipeDirection.Up);
        Assert.Equal("<color=#BAFB73>Step 2</color>\nSlipe left or right to stick the diaper.", steps.textSteps.text);
        Assert.Equal("Left_Right", UiStates.CurrentState(steps.handAnimator));
        room.Run(2f);
        // A weight of 100 is an open flap and 0 a closed one. The up swipe closes shape 2 and
        // leaves shape 0, the last side flap, fully open.
        Assert.True(diaper.rendererDiaperThirdParty!.GetBlendShapeWeight(2) < 1f);
        Assert.Equal(100f, diaper.rendererDiaperThirdParty.GetBlendShapeWeight(0));
        room.Swipe(SwipeDirection.Left);
        Assert.Equal("<color=#BAFB73>Step 3</color>\nSwipe right to stick the diaper. That's it!", steps.textSteps.text);
        Assert.Equal("Right", UiStates.CurrentState(steps.handAnimator));
        room.Run(2f);
        // A left swipe closes the flap of blend shape 1.
        Assert.True(diaper.rendererDiaperThirdParty.GetBlendShapeWeight(1) < 1f);
        Assert.Equal(100f, diaper.rendererDiaperThirdParty.GetBlendShapeWeight(0));
        room.Swipe(SwipeDirection.Right);
        Assert.Equal("<color=#FFD600>Congratulations!</color>\nYou had completed all steps.", steps.textSteps.text);
    }

    [Fact]
    public void TheChangeCompletesAfterOnePointSevenSecondsAndTheDiaperNeedRises()
    {
        var room = Changing(diaper: 10);
        room.Swipe(SwipeDirection.Up);
        room.Swipe(SwipeDirection.Right);
        room.Swipe(SwipeDirection.Left);
        Assert.True(room.Host.FindIncludingInactive("Diaper_Poof")!.activeSelf);
        // 1.6 s is just short of the 1.7 s delay, and the next 0.15 s brings the total to 1.75, so
        // the two asserts enclose the moment of completion.
        room.Run(1.6f);
        Assert.True(room.Baby.IsChangingDiaper);
        room.Run(0.15f);
        Assert.False(room.Baby.IsChangingDiaper);
        Assert.True(room.Baby.myAnimation!.IsPlaying("Change_Diapers_Phase_2"));
        Assert.True(room.Baby.mainCamera!.activeInHierarchy);
        Assert.Equal("Diaper_Bat", room.Values.LastSelectedDiaper);
        Assert.Equal("Items\\Diapers\\Diaper_Bat", room.Main.diaperEvent!.DiaperMaterial);
        // The separate diaper used for the change is hidden and the one in the baby's model is
        // shown, so only one is visible afterwards.
        Assert.False(room.Main.diaperEvent.rendererDiaperThirdParty!.gameObject.activeSelf);
        Assert.True(room.Main.diaperEvent.rendererDiaperInModel!.activeSelf);
        // Diaper_Bat raises by 70, a point every 0.04 s.
        room.Run(3.5f);
        // 70 points at 0.04 s each take 2.8 s, which fits in the 3.5 s run, and 10 + 70 gives 80.
        Assert.Equal(80, room.Values.DiaperPercent);
        // The puff hid itself 2.5 s after it showed.
        Assert.False(room.Host.FindIncludingInactive("Diaper_Poof")!.activeSelf);
    }

    [Fact]
    public void TheHelpingHandCheckBoxHidesTheHandAndIsStoredAtTheEnd()
    {
        var room = Changing();
        var hand = room.Main.diaperEvent!.imageHandObj!;
        Assert.True(hand.activeSelf);
        room.Press(MainPrefs.CHECKBOX_DIAPER_HELPING_HAND);
        Assert.False(hand.activeSelf);
        // The flag still reads false right after the press. It is written when the change
        // completes, which the 2 s run below covers.
        Assert.False(room.Values.ShowDiaperHand);
        room.Swipe(SwipeDirection.Up);
        room.Swipe(SwipeDirection.Left);
        room.Swipe(SwipeDirection.Right);
        room.Run(2f);
        Assert.True(room.Values.ShowDiaperHand);
    }

    [Fact]
    public void TheFloatingHintShowsOnTheFirstTwoRunsOnly()
    {
        // A unique name keeps parallel or earlier runs from sharing the count, and the finally
        // block removes the file even when an assert fails.
        var file = Path.Combine(Path.GetTempPath(), "cw-diaper-hint-" + Guid.NewGuid().ToString("N"));
        try
        {
            var seen = new List<bool>();
            for (int run = 0; run < 3; run++)
            {
                // A new room on the same file stands for a new start of the game, so the count can
                // pass from run to run only through the store, which is why it is saved at the end
                // of each turn.
                var room = Changing(storeFile: file);
                seen.Add(room.Host.FindIncludingInactive("Diaper_Hint")!.activeSelf);
                room.Host.Prefs.Save();
            }
            Assert.Equal(new[] { true, true, false }, seen);
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>Tests that the floating hint counts the starts of the room, not the diaper changes.</summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void TheFloatingHintCountsStartsWithoutAChange(int startsWithoutChange, bool shownAtTheChange)
    {
        var file = Path.Combine(Path.GetTempPath(), "cw-diaper-hint-" + Guid.NewGuid().ToString("N"));
        try
        {
            for (int run = 0; run < startsWithoutChange; run++)
            {
                // This start opens the room and saves without a diaper change. One such start
                // makes the change below the second run, which still shows the hint; two make it
                // the third, which does not.
                var idle = new TestRoom(storeFile: file);
                idle.Run(5f);
                idle.Host.Prefs.Save();
            }
            var room = Changing(storeFile: file);
            var hint = room.Host.FindIncludingInactive("Diaper_Hint")!;
            Assert.Equal(shownAtTheChange, hint.activeInHierarchy);
            if (shownAtTheChange)
            {
                // Its wait began with the change, so the arrow shows two seconds into it.
                room.Run(2.1f);
                Assert.True(hint.GetComponent<DiaperHint>()!.picture!.gameObject.activeInHierarchy);
            }
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// Builds a room that is ready for the first swipe. One Diaper_Bat is put in stock so that the
    /// shelf offers it, and the diaper need starts at the given percent. A test that swipes must
    /// begin here or wait in the same way, because earlier swipes are ignored.
    /// </summary>
    internal static TestRoom Changing(int diaper = 30, string? storeFile = null)
    {
        var room = new TestRoom(p =>
        {
            p.SetInt("Diaper_Bat", 1);
            p.SetInt("Pref_Diaper_Percent", diaper);
        }, storeFile: storeFile);
        room.Press(MainPrefs.BUTTON_DIAPER);
        // The shelf gets a frame to show its items, since Press fails on a button that is not
        // active yet.
        room.Frames(1);
        room.Press("Diaper_Bat");
        // Waits for the swipe screen rather than a fixed time, as it appears only after the baby
        // has lain down; a change that does not get there within 5 s fails the test.
        room.RunUntil(() => room.Main.diaperEvent!.diaperGUI!.activeSelf, 5f);
        room.Frames(1);
        return room;
    }
}
