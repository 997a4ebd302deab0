using System.Numerics;
using System.Text;
using Cradlewood.Desktop.Hosting;
using Raylib_cs;

namespace Cradlewood.Desktop.Input;

/// <summary>Reads raylib's input once per frame into an <see cref="InputFrame"/>.</summary>
public sealed class RaylibInput : IDisposable
{
    private readonly XRawButtons? rawButtons;
    private readonly MissedClicks missedClicks = new();
    private readonly StringBuilder typed = new();
    private readonly List<ButtonChange> changes = new();
    private bool? focused;
    private readonly HashSet<KeyboardKey> tapped = new();

    /// <summary>Reads the window's input; call once the window is open.</summary>
    public RaylibInput()
    {
        rawButtons = XRawButtons.TryOpen(out string? whyNot);
        if (rawButtons == null)
        {
            HostLog.Write("Clicks quicker than a frame may be missed: " + whyNot + ".");
        }
    }

    /// <summary>Reads this frame's input; call once per frame after the window has polled events.</summary>
    public InputFrame Poll()
    {
        bool nowFocused = Raylib.IsWindowFocused();
        // The first frame only learns the state: a window that opens unfocused has lost nothing.
        bool lost = focused == true && !nowFocused;
        bool gained = focused == false && nowFocused;
        focused = nowFocused;

        // A key pressed and let go between two frames (a quick tap on a slow frame) leaves no "pressed" state behind,
        // but it stands in raylib's queue of pressed keys.
        tapped.Clear();
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            tapped.Add((KeyboardKey)k);
        }

        typed.Clear();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c > 0 && c <= 0x10FFFF && (c < 0xD800 || c > 0xDFFF))
            {
                typed.Append(char.ConvertFromUtf32(c));
            }
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            typed.Append('\b');
        }

        // Alt+Enter is the window's (fullscreen), not the game's Enter.
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)
            || tapped.Contains(KeyboardKey.LeftAlt) || tapped.Contains(KeyboardKey.RightAlt);
        bool enter = Pressed(KeyboardKey.Enter) || Pressed(KeyboardKey.KpEnter);
        if (enter && !alt)
        {
            typed.Append('\n');
        }

        PointerSample pointer = ReadPointer();
        return new InputFrame
        {
            PointerDown = pointer.Down,
            PointerHeld = pointer.Held,
            PointerUp = pointer.Up,
            Position = pointer.Position,
            ViewportPosition = ToViewport(pointer.Position, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()),
            BackPressed = Pressed(KeyboardKey.Escape),
            FullscreenPressed = Pressed(KeyboardKey.F11) || (enter && alt),
            ShotPressed = Pressed(KeyboardKey.F10),
            TypedText = typed.Length == 0 ? "" : typed.ToString(),
            FocusLost = lost,
            FocusGained = gained,
            Minimized = Raylib.IsWindowMinimized() || Raylib.IsWindowHidden(),
            QuitRequested = Raylib.WindowShouldClose(),
            Wheel = Raylib.GetMouseWheelMove(),
        };
    }

    private bool Pressed(KeyboardKey key) => Raylib.IsKeyPressed(key) || tapped.Contains(key);

    /// <summary>Closes the connection that hears the button.</summary>
    public void Dispose() => rawButtons?.Dispose();

    private PointerSample ReadPointer()
    {
        var seen = new PointerSample(
            Raylib.IsMouseButtonPressed(MouseButton.Left),
            Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.IsMouseButtonReleased(MouseButton.Left),
            Raylib.GetMousePosition());
        if (rawButtons == null)
        {
            return seen;
        }

        changes.Clear();
        rawButtons.Drain(changes);
        // The window leaves the pointer's "on screen" state when it goes over another window or another client
        // grabs it, so a click that was not ours is not put back.
        return missedClicks.Next(seen, changes, Raylib.IsCursorOnScreen());
    }

    /// <summary>Window pixels to viewport units with y up, clamped to the window.</summary>
    public static Vector2 ToViewport(Vector2 pixels, int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            return Vector2.Zero;
        }

        return new Vector2(Math.Clamp(pixels.X / width, 0f, 1f), Math.Clamp(1f - pixels.Y / height, 0f, 1f));
    }
}
