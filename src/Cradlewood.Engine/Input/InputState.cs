using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Input;

/// <summary>Swipe directions reported by the swipe detector.</summary>
public enum SwipeDirection
{
    None,
    Up,
    Down,
    Left,
    Right,
}

/// <summary>
/// The input of the current frame. Sources (the desktop window, the scenario runner, tests) queue raw samples;
/// each frame takes the next sample, or keeps the last one, and derives down and up edges from it.
/// Pixels have their origin at the bottom left of the screen, y up.
/// </summary>
public sealed class InputState
{
    private readonly Queue<(bool pressed, Vector2 position)> pointerSamples = new();
    private bool rawPressed;
    private Vector2 rawPosition;
    private bool backQueued;
    private string typedQueued = "";
    private SwipeDirection swipeQueued;
    private int screenW = 1280;
    private int screenH = 720;

    public bool PointerDown { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerUp { get; private set; }
    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public bool BackKeyDown { get; private set; }
    public string TypedText { get; private set; } = "";

    /// <summary>
    /// The text field that holds the keyboard, or null. While one does, the back key goes to it (as "Escape", which
    /// ends the edit) and not to the scenes: one press ends the typing and nothing else.
    /// </summary>
    public object? TextFocus { get; set; }

    /// <summary>Keys the desktop host saw go down this frame (names such as "Backspace", "Enter", "Space").</summary>
    public HashSet<string> KeysDown { get; } = new();

    /// <summary>A swipe injected for this frame (the swipe detector reports it).</summary>
    public SwipeDirection InjectedSwipe { get; private set; }

    /// <summary>Pointer position in viewport units (0..1 both ways, origin bottom left).</summary>
    public Vector2 ViewportPosition => new(PointerPosition.X / screenW, PointerPosition.Y / screenH);

    public int ScreenWidth => screenW;
    public int ScreenHeight => screenH;

    /// <summary>Queues the pointer state for one coming frame, in pixels.</summary>
    public void QueuePointer(bool pressed, Vector2 pixels) => pointerSamples.Enqueue((pressed, pixels));

    /// <summary>Sets the pointer state that holds from the next frame on (the window reports it every frame).</summary>
    public void SetPointer(bool pressed, Vector2 pixels)
    {
        pointerSamples.Clear();
        rawPressed = pressed;
        rawPosition = pixels;
    }

    public bool HasQueuedPointer => pointerSamples.Count > 0;

    public void QueueBackKey() => backQueued = true;

    public void QueueText(string text) => typedQueued += text;

    public void QueueKey(string key) => pendingKeys.Add(key);

    private readonly HashSet<string> pendingKeys = new();

    public void QueueSwipe(SwipeDirection direction) => swipeQueued = direction;

    internal void BeginFrame(Screen screen)
    {
        screenW = screen.width;
        screenH = screen.height;
        if (pointerSamples.Count > 0)
        {
            (rawPressed, rawPosition) = pointerSamples.Dequeue();
        }
        bool wasHeld = PointerHeld;
        PointerDown = rawPressed && !wasHeld;
        PointerUp = !rawPressed && wasHeld;
        PointerHeld = rawPressed;
        PointerDelta = rawPosition - PointerPosition;
        PointerPosition = rawPosition;
        BackKeyDown = backQueued && TextFocus == null;
        if (backQueued && TextFocus != null)
        {
            pendingKeys.Add("Escape");
        }
        backQueued = false;
        TypedText = typedQueued;
        typedQueued = "";
        InjectedSwipe = swipeQueued;
        swipeQueued = SwipeDirection.None;
        KeysDown.Clear();
        KeysDown.UnionWith(pendingKeys);
        pendingKeys.Clear();
    }

    internal void EndFrame()
    {
    }
}
