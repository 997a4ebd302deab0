/*
 * Plays the player's part in a scenario: taps, swipes, the back key and focus changes. Pointer
 * commands end in Pointer, which queues one state and runs one frame, so a full tap takes two
 * frames, pressed then released. Viewport turns 0..1 coordinates into the pixels the input queue
 * takes. Handlers that run outside a frame are followed by CheckQuit, so a quit request takes
 * effect at once.
 */
using System.Globalization;
using System.Numerics;
using Cradlewood.Engine.Input;

namespace Cradlewood.Engine.Scripting;

public sealed partial class ScenarioRunner
{
    /// <summary>
    /// Where the pointer was last put. A release has no coordinates of its own and happens here, at
    /// the place of the latest press or move.
    /// </summary>
    private Vector2 pointerPixels;

    /// <summary>Input and application events; each runs the frames that carry it, so its effect is visible next.</summary>
    private void ExecuteInput(ScenarioCommand c)
    {
        var h = RunningHost(c);
        var a = c.Args;
        switch (c.Name)
        {
            case "press":
                // A non-null result is the reason the press failed. The press acts directly, not
                // through the pointer queue, so CheckQuit comes before the frame.
                if (UiBridge.Press(h, a[0]) is { } why)
                {
                    throw new ScenarioException(c, why);
                }
                CheckQuit();
                Frames(1);
                break;
            case "click":
                // Where the screen shows the object: whatever is drawn on top there takes the tap.
                var centre = UiBridge.ScreenCentre(h, a[0]) ?? throw new ScenarioException(c.Line, $"no active interface object named \"{a[0]}\"");
                // Only for the printed line: the tap itself goes through the pointer queue, so an
                // object covering the named one can receive it.
                var top = h.EventSystem.Raycast(centre);
                output.WriteLine($"line {c.Line}: click {a[0]} at ({centre.X:0}, {centre.Y:0}) reaches {top?.gameObject.name ?? "the world"}");
                Pointer(true, centre);
                Pointer(false, pointerPixels);
                break;
            case "tap":
                Pointer(true, Viewport(a[0], a[1]));
                Pointer(false, pointerPixels);
                break;
            case "tapworld":
                TapWorld(c);
                break;
            // Both leave the pointer pressed, so a drag is a down, any number of moves and an up,
            // with one frame for each.
            case "down":
            case "move":
                Pointer(true, Viewport(a[0], a[1]));
                break;
            case "up":
                Pointer(false, pointerPixels);
                break;
            case "swipe":
                h.Input.QueueSwipe(Enum.Parse<SwipeDirection>(a[0], ignoreCase: true));
                Frames(1);
                break;
            case "key":
                h.Input.QueueBackKey();
                Frames(1);
                break;
            case "focus":
                // Any word but "gained" means focus lost. No frame is run here.
                h.SetFocus(a[0] == "gained");
                CheckQuit();
                break;
            default:
                throw new ScenarioException(c, $"unknown command \"{c.Name}\"");
        }
    }

    private Vector2 Viewport(string x, string y) => Viewport(float.Parse(x, CultureInfo.InvariantCulture), float.Parse(y, CultureInfo.InvariantCulture));

    /// <summary>
    /// On an 800 by 400 screen, (0.5, 0.25) becomes pixel (400, 100).
    /// </summary>
    private Vector2 Viewport(float x, float y) => new(x * host!.Screen.width, y * host.Screen.height);

    /// <summary>One frame with the pointer in that state at that place.</summary>
    private void Pointer(bool pressed, Vector2 pixels)
    {
        // The frame of a press may end the game; the release that follows is then dropped.
        if (!IsRunning)
        {
            return;
        }
        pointerPixels = pixels;
        host!.Input.QueuePointer(pressed, pixels);
        Frames(1);
    }

    private void TapWorld(ScenarioCommand c)
    {
        var a = c.Args;
        var world = new Vector3(float.Parse(a[0], CultureInfo.InvariantCulture), float.Parse(a[1], CultureInfo.InvariantCulture), float.Parse(a[2], CultureInfo.InvariantCulture));
        var viewport = UiBridge.WorldToViewport(host!, world)
            ?? throw new ScenarioException(c, "no active camera in the loaded scenes");
        // A negative Z means the point lies behind the camera, where a tap at its projected
        // position would not touch it.
        if (viewport.Z < 0f)
        {
            throw new ScenarioException(c, $"the point ({a[0]}, {a[1]}, {a[2]}) is behind the camera");
        }
        Pointer(true, Viewport(viewport.X, viewport.Y));
        Pointer(false, pointerPixels);
    }

    /// <summary>A handler outside a frame (a button, a focus event) may ask to quit; honour it at once.</summary>
    private void CheckQuit()
    {
        // HasQuit keeps Quit from being called again for a request already carried out.
        if (host != null && host.QuitRequested && !host.HasQuit)
        {
            host.Quit();
        }
    }
}
