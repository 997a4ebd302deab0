namespace Tessellon.Tests;

/// <summary>Tests that the screen stack, the pop-up queue, the back key and the input lock behave as the screens rely on.</summary>
public class ScreenFlowTests
{
    /// <summary>Tests that a screen opened twice is on the stack once, and the top is the last one opened.</summary>
    [Fact]
    public void StackHoldsNoDuplicates()
    {
        var stack = new ScreenStackP(_ => { });
        stack.Push("GamePlay");
        stack.Push("PauseGame");
        stack.Push("GamePlay");

        Assert.Equal(["GamePlay", "PauseGame"], stack.screenStack);
        Assert.Equal("PauseGame", stack.Peek());
        stack.Pop("PauseGame");
        stack.Pop("PauseGame");
        Assert.Equal("GamePlay", stack.Peek());
        stack.Pop("GamePlay");
        Assert.Equal("", stack.Peek());
    }

    /// <summary>Tests what the back key does for each screen on top.</summary>
    [Theory]
    [InlineData("HomeScreen", BackKeyActionP.AskToQuit)]
    [InlineData("GamePlay", BackKeyActionP.Nothing)]
    [InlineData("RescueGame", BackKeyActionP.EndGameAndCloseRescue)]
    [InlineData("SelectMode", BackKeyActionP.CloseTop)]
    [InlineData("PauseGame", BackKeyActionP.CloseTop)]
    [InlineData("Settings", BackKeyActionP.CloseTop)]
    [InlineData("Shop", BackKeyActionP.CloseTop)]
    [InlineData("SelectLangauge", BackKeyActionP.CloseTop)]
    [InlineData("ReviewAppScreen", BackKeyActionP.CloseTop)]
    [InlineData("CommonMessageScreen", BackKeyActionP.CloseTop)]
    [InlineData("RewardConfirmation", BackKeyActionP.CloseTop)]
    [InlineData("DailyRewardScreen", BackKeyActionP.Nothing)]
    [InlineData("", BackKeyActionP.Nothing)]
    public void BackKeyActsOnTopScreen(string top, BackKeyActionP action)
    {
        Assert.Equal(action, BackKeyRulesP.Decide(top));
    }

    /// <summary>Tests that queued pop-ups open one at a time, in the order queued, each after the previous closes.</summary>
    [Fact]
    public void QueuedPopupsOpenOneAfterAnother()
    {
        var opened = new List<string>();
        ScreenStackP? stack = null;
        stack = new ScreenStackP(name => { opened.Add(name); stack!.Push(name); });

        stack.QueuePopup("DailyRewardScreen");
        stack.QueuePopup("ReviewAppScreen");
        Assert.Equal(["DailyRewardScreen"], opened);

        stack.Pop("DailyRewardScreen");
        Assert.Equal(["DailyRewardScreen", "ReviewAppScreen"], opened);
        stack.Pop("ReviewAppScreen");
        Assert.Empty(stack.orderedPopupStack);
        Assert.Equal(2, opened.Count);
    }

    /// <summary>Tests that a press within the lock is refused, and the lock lifts after its delay.</summary>
    [Fact]
    public void InputLockRefusesPressesUntilItLifts()
    {
        var input = new InputLockP();
        var switches = new List<bool>();
        input.TouchAvailabilityChanged += switches.Add;

        Assert.True(input.canInput(0.25f, true));
        Assert.False(input.canInput(0.25f, true));
        input.Advance(0.2f);
        Assert.False(input.canInput());
        input.Advance(0.06f);
        Assert.True(input.canInput(0.25f, false));
        Assert.True(input.isTouchAvailable);
        Assert.Equal([false, true], switches);
    }

    /// <summary>Tests that a new lock replaces the pending unlock instead of being cut short by it.</summary>
    [Fact]
    public void NewLockReplacesPendingUnlock()
    {
        var input = new InputLockP();
        input.canInput(0.25f, true);
        input.Advance(0.2f);
        input.DisableTouchForDelay(1f);
        input.Advance(0.1f);
        Assert.False(input.isTouchAvailable);
        input.Advance(0.95f);
        Assert.True(input.isTouchAvailable);
    }

    /// <summary>Tests that a lock without a delay holds until released.</summary>
    [Fact]
    public void DisabledTouchHoldsUntilEnabled()
    {
        var input = new InputLockP();
        input.DisableTouch();
        input.Advance(10f);
        Assert.False(input.canInput());
        input.EnableTouch();
        Assert.True(input.canInput());
    }
}
