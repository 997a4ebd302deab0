using System.Numerics;

namespace Cradlewood.Desktop.Input;

/// <summary>What the player did during one frame, read from the window.</summary>
/// <remarks>A value, so that reading the input leaves nothing for the collector every frame.</remarks>
public readonly struct InputFrame
{
    private readonly string? typedText;

    /// <summary>A frame with nothing done.</summary>
    public InputFrame()
    {
    }

    /// <summary>The primary touch (left mouse button) went down this frame.</summary>
    public bool PointerDown { get; init; }

    /// <summary>The primary touch is held.</summary>
    public bool PointerHeld { get; init; }

    /// <summary>The primary touch went up this frame.</summary>
    public bool PointerUp { get; init; }

    /// <summary>Pointer position in window pixels (y down).</summary>
    public Vector2 Position { get; init; }

    /// <summary>Pointer position in viewport units (0..1, y up like the engine's viewport).</summary>
    public Vector2 ViewportPosition { get; init; }

    /// <summary>The picture key (F10) went down this frame: the window's picture is written.</summary>
    public bool ShotPressed { get; init; }

    /// <summary>F11 or Alt+Enter went down this frame: fullscreen on or off.</summary>
    public bool FullscreenPressed { get; init; }

    /// <summary>The back key (Escape) went down this frame.</summary>
    public bool BackPressed { get; init; }

    /// <summary>Characters typed this frame, for the focused text field; '\b' stands for backspace, '\n' for enter.</summary>
    public string TypedText { get => typedText ?? ""; init => typedText = value; }

    /// <summary>The window lost focus this frame.</summary>
    public bool FocusLost { get; init; }

    /// <summary>The window regained focus this frame.</summary>
    public bool FocusGained { get; init; }

    /// <summary>The window is minimised (the game is in the background).</summary>
    public bool Minimized { get; init; }

    /// <summary>The player closed the window.</summary>
    public bool QuitRequested { get; init; }

    /// <summary>Mouse wheel movement (scroll views).</summary>
    public float Wheel { get; init; }
}
