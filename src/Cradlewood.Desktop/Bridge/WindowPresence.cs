using Cradlewood.Desktop.Input;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Platform;

namespace Cradlewood.Desktop.Bridge;

/// <summary>
/// The window's state as the game knows it. Minimised is the background: the game hears it go (and saves), its frames
/// stop, and on return it hears it come back (and takes the time away once). A window that loses the focus but stays
/// on screen runs on: the game only hears the window focus change.
/// </summary>
public sealed class WindowPresence
{
    /// <summary>
    /// A window whose frames stopped this long was hidden (or the machine slept): a minimised window's drawing waits
    /// until it shows again, so the minimise itself may never be seen between two frames, nor a focus change with it.
    /// </summary>
    public static readonly TimeSpan HIDDEN_GAP = TimeSpan.FromSeconds(3);

    private DateTime? lastFrame;

    /// <summary>The window is minimised and the game is in the background.</summary>
    public bool InBackground { get; private set; }

    /// <summary>Tells the host what changed this frame; false while the game is in the background and must not step.</summary>
    public bool Apply(GameHost host, InputFrame input)
    {
        var now = host.Clock.Now;
        var previous = lastFrame;
        lastFrame = now;
        if (input.Minimized)
        {
            if (!InBackground)
            {
                InBackground = true;
                host.Log.Log("The window is minimised: the game goes to the background.");
                host.SetFocus(false);
            }
            return false;
        }
        if (InBackground)
        {
            InBackground = false;
            host.Log.Log("The window is back: the game comes back from the background.");
            host.SetFocus(true);
        }
        else if (previous is { } last && now - last >= HIDDEN_GAP)
        {
            ReturnFromHidden(host, last);
        }
        if (input.FocusLost)
        {
            host.SetWindowFocus(false);
        }
        if (input.FocusGained)
        {
            host.SetWindowFocus(true);
        }
        return true;
    }

    // No frame ran while the window was hidden, so the game is as it was at its last frame: it goes to the background
    // at that moment (its save carries that time) and comes back now, taking the time away once.
    private static void ReturnFromHidden(GameHost host, DateTime hiddenAt)
    {
        host.Log.Log($"The window was hidden for {(host.Clock.Now - hiddenAt).TotalSeconds:0} s: the game was in the background.");
        var clock = host.Clock;
        host.Clock = new ManualClock(hiddenAt);
        try
        {
            host.SetFocus(false);
        }
        finally
        {
            host.Clock = clock;
        }
        host.SetFocus(true);
    }
}
