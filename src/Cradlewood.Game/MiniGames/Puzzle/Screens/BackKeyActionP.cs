namespace Tessellon;

/// <summary>What the back key does, decided by the screen on top of the stack.</summary>
public enum BackKeyActionP
{
    Nothing,
    AskToQuit,
    EndGameAndCloseRescue,
    CloseTop,
}
