using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.Tests;

/// <summary>The room's ways in: its buttons, its dispatcher and a finger on the screen.</summary>
internal sealed partial class TestRoom
{
    /// <summary>Presses the active button with that name, as a tap on it would.</summary>
    public void Press(string name)
    {
        var button = Host.Find(name)?.GetComponent<Cradlewood.Engine.UI.Button>()
            ?? throw new InvalidOperationException($"No active button \"{name}\".");
        Assert.True(button.Press(), $"The button \"{name}\" did not take the press.");
    }

    /// <summary>Presses the button, then runs a frame, as the scenario command does.</summary>
    public void PressAndStep(string name)
    {
        Press(name);
        Frames(1);
    }

    /// <summary>A button object made at run time (a slider entry) under the room's canvas.</summary>
    public GameObject RuntimeButton(string name) => new(name, Host.Find("Canvas_Main")!.transform);

    /// <summary>A press of a button made at run time, straight into the dispatcher.</summary>
    public void DispatchRuntime(string name) => Events.CanvasButtonEvent(RuntimeButton(name));

    /// <summary>A pointer down and up (one frame each) where the active camera shows the world point.</summary>
    public void TapWorld(Vector3 world)
    {
        var p = ScreenOf(world);
        Pointer(true, p);
        Pointer(false, p);
    }

    /// <summary>The screen pixel where the active camera shows a world point.</summary>
    public Vector2 ScreenOf(Vector3 world)
    {
        var cam = Host.MainCamera ?? throw new InvalidOperationException("No active camera.");
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Pointer down or up at a screen pixel, for one frame.</summary>
    public void Pointer(bool pressed, Vector2 pixels)
    {
        Host.Input.QueuePointer(pressed, pixels);
        Host.Step(FRAME);
    }

    /// <summary>Pointer down or up at a viewport position (0..1), for one frame.</summary>
    public void PointerAt(bool pressed, Vector2 viewport) =>
        Pointer(pressed, new Vector2(viewport.X * Host.Screen.width, viewport.Y * Host.Screen.height));

    public void Swipe(Engine.Input.SwipeDirection direction)
    {
        Host.Input.QueueSwipe(direction);
        Host.Step(FRAME);
    }
}
