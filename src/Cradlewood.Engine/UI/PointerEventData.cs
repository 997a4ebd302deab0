using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.UI;

/// <summary>Which mouse button (or the primary touch) an event comes from.</summary>
public enum InputButton
{
    Left,
    Right,
    Middle,
}

/// <summary>The state of the pointer handed to event handlers.</summary>
public sealed class PointerEventData
{
    /// <summary>Pixels, origin bottom left.</summary>
    public Vector2 position;

    /// <summary>Movement since the last frame in pixels.</summary>
    public Vector2 delta;

    /// <summary>Where the current press went down.</summary>
    public Vector2 pressPosition;

    public InputButton button = InputButton.Left;

    /// <summary>The topmost interface object under the pointer, or null.</summary>
    public GameObject? pointerCurrentRaycast;

    /// <summary>The object under the pointer when the press went down.</summary>
    public GameObject? pointerPressRaycast;

    /// <summary>The object that took the press (it gets the up and maybe the click).</summary>
    public GameObject? pointerPress;

    /// <summary>The object that receives the drag events of this press.</summary>
    public GameObject? pointerDrag;

    public GameObject? pointerEnter;

    public bool dragging;

    public bool eligibleForClick;

    /// <summary>Unscaled time of the press.</summary>
    public float clickTime;

    public int clickCount;

    public bool used;

    public void Use() => used = true;
}
