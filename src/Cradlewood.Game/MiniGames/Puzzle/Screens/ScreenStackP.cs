namespace Tessellon;

/// <summary>The names of the open screens in the order opened, and the queue of pop-ups shown one at a time.</summary>
public sealed class ScreenStackP
{
    private static readonly string[] queuedPopups =
        [ScreenNamesP.CONSENT_SETTING, ScreenNamesP.DAILY_REWARD_SCREEN, ScreenNamesP.REVIEW_APP_SCREEN];

    private readonly Action<string> openPopup;

    /// <param name="openPopup">Opens the named pop-up screen and pushes it.</param>
    public ScreenStackP(Action<string> openPopup) => this.openPopup = openPopup;

    public readonly List<string> screenStack = [];
    public readonly List<string> orderedPopupStack = [];

    /// <summary>Pushes a name unless it is already on the stack.</summary>
    public void Push(string screenName)
    {
        if (!screenStack.Contains(screenName))
        {
            screenStack.Add(screenName);
        }
    }

    /// <summary>Removes the name; a closed pop-up leaves the queue and lets the next one open.</summary>
    public void Pop(string screenName)
    {
        screenStack.Remove(screenName);
        if (orderedPopupStack.Remove(screenName) && orderedPopupStack.Count > 0)
        {
            ShowQueue();
        }
    }

    public string Peek() => screenStack.Count == 0 ? "" : screenStack[^1];

    public bool IsOpen(string screenName) => screenStack.Contains(screenName);

    public void QueuePopup(string screenName)
    {
        orderedPopupStack.Add(screenName);
        ShowQueue();
    }

    /// <summary>Opens the first queued pop-up unless it is open already.</summary>
    public void ShowQueue()
    {
        if (orderedPopupStack.Count == 0)
        {
            return;
        }

        string first = orderedPopupStack[0];
        if (Array.IndexOf(queuedPopups, first) >= 0 && !IsOpen(first))
        {
            openPopup(first);
        }
    }
}
