/*
 * Follows the baby from the choice of pajamas through the walk to bed, sleep and waking, and
 * across a restart from the same store file. ToBed stops while the baby is still walking, and
 * Asleep continues from there until the Sleep_Phase_1 clip plays; most tests start from one of the
 * two. State is checked right after a press where it must change at once, and after Run or
 * RunUntil where an animation or walk has to finish first. Tests that restart the game share a
 * temporary file between rooms and delete it in a finally block.
 */
using Cradlewood.Game.Care;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Tests.Care;

/// <summary>Tests pajamas and sleep: the walk to bed, falling asleep, the blanket, waking, the extra-energy offer and the start in bed.</summary>
public sealed class SleepTests
{
    [Fact]
    public void APajamaDressesTheBabyAndSendsItToBedWhereItFallsAsleep()
    {
        var room = ToBed();
        Assert.True(room.Baby.goSleep);
        Assert.False(room.Baby.canMove);
        Assert.True(room.Baby.IsButtonSleepBlocked);
        Assert.False(room.Gui.IsSliderOpened);
        Assert.Equal("Pijama_Luxury", room.Baby.GetComponent<BabyOutfit>()!.WornPijama);
        Assert.Equal("Pijama_Luxury", room.Values.LastSelectedPijama);
        Assert.True(room.Host.FindIncludingInactive("Rainbow_Particles")!.activeSelf);
        Assert.True(room.Baby.cameraMovement!.swapCamera);

        // The sleeping flag comes with the first clip, Sleep_Phase_0. The closed eyes are checked
        // only later, half a second into Sleep_Phase_1.
        room.RunUntil(() => room.Baby.isSleeping, 15f);
        Assert.True(room.Baby.myAnimation!.IsPlaying("Sleep_Phase_0"));
        Assert.True(room.Values.SleepStatus);
        Assert.True(room.Baby.sleepingZ!.activeSelf);
        Assert.False(room.Baby.IsButtonSleepBlocked);
        Assert.True(room.Baby.coverletHint!.GetComponent<CoverletHint>()!.isActivated);

        room.RunUntil(() => room.Baby.myAnimation.IsPlaying("Sleep_Phase_1"), 5f);
        room.Run(0.5f);
        Assert.True(room.Main.blendManager!.IsSleepingNow);
        Assert.Equal(100f, room.Main.blendManager.BlinkWeight);
        Assert.False(room.Host.FindIncludingInactive("Rainbow_Particles")!.activeSelf);
    }

    [Fact]
    public void TheSleepButtonOnTheWayToBedShowsTheHintAndTheWalkGoesOn()
    {
        var room = ToBed();
        room.Frames(30);
        room.Press(MainPrefs.BUTTON_SLEEP);
        Assert.Equal("Your baby is sleeping...", room.Main.hint!.ShownText);
        Assert.True(room.Baby.goSleep);
        // Has no assertion after it: the wait itself is the check that the refused press did not
        // stop the walk.
        room.RunUntil(() => room.Baby.isSleeping, 15f);
    }

    [Fact]
    public void TapsOnTheBlanketCoverAndUncoverTheSleepingBaby()
    {
        var room = Asleep();
        var coverlet = room.Baby.coverlet!;
        room.TapWorld(coverlet.transform.position);
        Assert.True(room.Baby.setCoverlet);
        room.Run(1.1f);
        // Blend shape weight 0 is the blanket drawn over the baby and 100 is the blanket folded
        // back. setCoverlet flips at the tap, while the weight needs about a second to follow,
        // hence the 1.1 s runs.
        Assert.Equal(0f, room.Baby.coverletRenderer!.GetBlendShapeWeight(0));
        room.TapWorld(coverlet.transform.position);
        Assert.False(room.Baby.setCoverlet);
        room.Run(1.1f);
        Assert.Equal(100f, room.Baby.coverletRenderer.GetBlendShapeWeight(0));
        Assert.True(room.Baby.isSleeping);
    }

    [Fact]
    public void ATapOnTheBlanketOfAnAwakeBabyIsForgottenAtOnce()
    {
        var room = new TestRoom();
        // Noted before the tap so the last line can show that the tap gave the agent no new
        // target.
        var destination = room.Baby.agent!.destination;
        room.TapWorld(room.Baby.coverlet!.transform.position);
        Assert.False(room.Baby.setCoverlet);
        Assert.Equal(100f, room.Baby.coverled);
        // The blanket is not floor: the awake baby does not crawl to the bed.
        Assert.Equal("non walkable", room.Baby.LastTapOutcome);
        Assert.Equal(destination, room.Baby.agent.destination);
    }

    [Fact]
    public void WakingFoldsTheBlanketBackAndWalksToTheWakeUpPoints()
    {
        var room = Asleep();
        // Covers the baby first; otherwise the weight would already be 100 and the folding back on
        // waking would prove nothing.
        room.TapWorld(room.Baby.coverlet!.transform.position);
        room.Run(1.1f);
        room.Press(MainPrefs.BUTTON_SLEEP);
        room.Frames(1);
        Assert.False(room.Baby.isSleeping);
        Assert.False(room.Values.SleepStatus);
        Assert.True(room.Baby.myAnimation!.IsPlaying("Sleep_Phase_2"));
        Assert.False(room.Baby.sleepingZ!.activeSelf);
        Assert.True(room.Main.blendManager!.IsWakeupNow);
        room.Run(1.1f);
        Assert.False(room.Baby.setCoverlet);
        Assert.Equal(100f, room.Baby.coverletRenderer!.GetBlendShapeWeight(0));

        // Movement is given back only at the end of the waking, and by then the button is free,
        // the camera swing is set to return and the pajamas are off.
        room.RunUntil(() => room.Baby.canMove, 20f);
        Assert.False(room.Baby.IsButtonSleepBlocked);
        Assert.False(room.Baby.cameraMovement!.cameraDirection);
        Assert.Equal("", room.Baby.GetComponent<BabyOutfit>()!.WornPijama);
        Assert.Equal(room.Baby.wakeupTargetStep1!.transform.position.X, room.Baby.agent!.destination.X, 3);
    }

    [Fact]
    public void TheExtraEnergyButtonAddsTwentyFiveRestAndWakesTheBaby()
    {
        var room = Asleep(rest: 30);
        room.RunUntil(() => room.Values.sleepButtonVideoAdObj!.activeSelf, 5f);
        // Read after the wait, because time has passed since the room was set to 30, and right
        // before the press with no frame between, so the difference is exactly the 25 points of
        // the offer.
        int rest = room.Values.SleepPercent;
        room.Press(MainPrefs.BUTTON_SLEEP_WATCH_AD);
        Assert.Equal(rest + 25, room.Values.SleepPercent);
        Assert.False(room.Values.sleepButtonVideoAdObj!.activeSelf);
        room.Frames(1);
        Assert.False(room.Baby.isSleeping);
        Assert.False(room.Values.SleepStatus);
    }

    [Fact]
    public void ABabySavedAsleepStartsInBedInItsPajamas()
    {
        var file = Path.Combine(Path.GetTempPath(), "cw-sleep-" + Guid.NewGuid().ToString("N"));
        try
        {
            var first = Asleep(storeFile: file);
            // The test never calls Save here: losing focus has to write the store file before the
            // second room reads it.
            first.Host.SetFocus(false);
            var second = new TestRoom(storeFile: file);
            Assert.True(second.Baby.isSleeping);
            Assert.True(second.Baby.goSleep);
            Assert.False(second.Baby.canMove);
            Assert.True(second.Baby.sleepingZ!.activeSelf);
            Assert.Equal(second.Baby.sleepingPos, second.BabyPosition);
            Assert.True(second.Baby.myAnimation!.IsPlaying("Sleep_Phase_0"));
            Assert.True(second.Main.blendManager!.IsSleepingNow);
            Assert.Equal("Pijama_Luxury", second.Baby.GetComponent<BabyOutfit>()!.WornPijama);
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// Returns a room whose baby has just been sent to bed. One frame runs after opening the
    /// slider, before its pajama slot is pressed, and one more after the choice. Callers that need
    /// a sleeping baby must wait or use Asleep.
    /// </summary>
    internal static TestRoom ToBed(string? storeFile = null, int rest = 40)
    {
        var room = new TestRoom(p =>
        {
            p.SetInt("Pijama_Luxury", 2);
            p.SetInt("Pref_Sleep_Percent", rest);
        }, storeFile: storeFile);
        room.Press(MainPrefs.BUTTON_SLEEP);
        room.Frames(1);
        room.Press("Pijama_Luxury");
        room.Frames(1);
        return room;
    }

    /// <summary>
    /// Waiting for isSleeping alone would return during Sleep_Phase_0, so the clip is part of the
    /// condition.
    /// </summary>
    internal static TestRoom Asleep(string? storeFile = null, int rest = 40)
    {
        var room = ToBed(storeFile, rest);
        room.RunUntil(() => room.Baby.isSleeping && room.Baby.myAnimation!.IsPlaying("Sleep_Phase_1"), 20f);
        return room;
    }

    [Fact]
    public void TheBlanketHintPulsesTwiceOnTheFirstSleepOfTheFirstTwoRuns()
    {
        var file = Path.Combine(Path.GetTempPath(), "cw-coverlet-hint-" + Guid.NewGuid().ToString("N"));
        try
        {
            var first = ToBed(storeFile: file);
            first.RunUntil(() => first.Baby.isSleeping, 15f);
            var hint = first.Baby.coverletHint!.GetComponent<CoverletHint>()!;
            Assert.True(hint.gameObject.activeSelf);
            float brightest = 0f;
            // In for 2 s, out for 2 s, twice.
            for (int i = 0; i < 60 * 7 && hint.gameObject.activeSelf; i++)
            {
                first.Frames(1);
                brightest = MathF.Max(brightest, hint.newA);
            }
            // Two pulses of 4 s end at about 8 s. The loop covers at most 7 s, so the hint must
            // still be active after it and gone 2 s later. The peak of newA is compared to one
            // decimal, as it is sampled once a frame.
            Assert.Equal(2f, brightest, 1);
            Assert.True(hint.gameObject.activeSelf);
            first.Run(2f);
            Assert.False(hint.gameObject.activeSelf);
            first.Host.Prefs.Save();

            // Each new room on the same file counts as another run: the hint is active in the
            // second and gone in the third. The Save calls between them carry the counter over.
            var second = new TestRoom(storeFile: file);
            Assert.True(second.Baby.coverletHint!.activeSelf, $"counter {second.Host.Prefs.GetInt("Coverlet_Hint", -1)}");
            second.Host.Prefs.Save();
            var third = new TestRoom(storeFile: file);
            Assert.False(third.Baby.coverletHint!.activeSelf);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
