using System.Numerics;
using Cradlewood.Desktop.Input;
using Cradlewood.Engine.Core;
using Rectangle = Raylib_cs.Rectangle;

namespace Cradlewood.Desktop.Bridge;

/// <summary>Hands one frame of window input to the engine before it steps.</summary>
public static class InputFeeder
{
    /// <summary>Window pixels (y down) to engine pixels (y up) of the game's area.</summary>
    public static Vector2 ToEngine(Vector2 window, Rectangle area) => new(window.X - area.X, area.Y + area.Height - window.Y);

    /// <summary>Feeds input for a game that fills the window.</summary>
    public static bool Feed(GameHost host, InputFrame input, int width, int height) => Feed(host, input, new Rectangle(0, 0, width, height));

    /// <summary>Feeds pointer, back key, typed text and keys for a game drawn in <paramref name="area"/>; true when the window is closing.</summary>
    public static bool Feed(GameHost host, InputFrame input, Rectangle area)
    {
        host.Screen.SetSize((int)area.Width, (int)area.Height);
        // A scenario played in the window queues its own pointer samples; the mouse does not override them.
        if (!host.Input.HasQueuedPointer)
        {
            host.Input.SetPointer(input.PointerHeld, ToEngine(input.Position, area));
        }

        if (input.BackPressed)
        {
            host.Input.QueueBackKey();
        }

        string text = input.TypedText.Replace("\b", "").Replace("\n", "");
        if (text.Length > 0)
        {
            host.Input.QueueText(text);
            QueueLetterKeys(host, text);
        }

        if (input.TypedText.Contains('\b'))
        {
            host.Input.QueueKey("Backspace");
        }

        if (input.TypedText.Contains('\n'))
        {
            host.Input.QueueKey("Enter");
        }

        return input.QuitRequested;
    }

    // Letters by the character typed, so a key means what its cap shows on any keyboard layout; the game decides
    // what they do (nothing while a text field has the keyboard).
    private static void QueueLetterKeys(GameHost host, string text)
    {
        foreach (char c in text)
        {
            if (c == ' ')
            {
                host.Input.QueueKey("Space");
            }
            else if (char.IsAsciiLetter(c))
            {
                host.Input.QueueKey(char.ToUpperInvariant(c).ToString());
            }
        }
    }
}
