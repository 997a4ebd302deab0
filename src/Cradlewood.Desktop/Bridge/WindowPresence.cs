using Cradlewood.Desktop.Input;
using Cradlewood.Engine.Core;

namespace Cradlewood.Desktop.Bridge;

/// <summary>
/// The window's state as the game knows it. Minimised is the background: the game hears it go (and saves), its frames
/// stop, and on return it hears it come back (and takes the time away once). A window that loses the focus but stays
/// on screen runs on: the game only hears the window focus change.
/// </summary>
public sealed class WindowPresence
{
    /// <summary>The window is minimised and the game is in the background.</summary>
    public bool InBackground { get; private set; }

    /// <summary>Tells the host what changed this frame; false while the game is in the background and must not step.</summary>
    public bool Apply(GameHost host, InputFrame input)
    {
        if (input.Minimized)
        {
            if (!InBackground)
            {
                InBackground = true;
                host.SetFocus(false);
            }
            return false;
        }
        if (InBackground)
        {
            InBackground = false;
            host.SetFocus(true);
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
}
