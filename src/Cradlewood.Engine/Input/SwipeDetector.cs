using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Input;

/// <summary>
/// Recognises swipes: a press that travels at least minDistance (a share of the screen height) within
/// maxDuration seconds gives one swipe along its main axis, reported in the frame the distance is reached
/// (at the latest the frame the finger lifts). A swipe injected into the input is reported for its frame.
/// Detection runs in the input phase, so every Update of the frame sees the same Swipe.
/// </summary>
public sealed class SwipeDetector : Component
{
    /// <summary>Shortest swipe as a share of the screen height.</summary>
    public float minDistance = 0.08f;

    /// <summary>Longest time from press to recognition, in unscaled seconds.</summary>
    public float maxDuration = 0.6f;

    /// <summary>Ignore presses that the user interface took.</summary>
    public bool ignoreUiPresses;

    private bool tracking;
    private Vector2 startPosition;
    private float startTime;

    /// <summary>The swipe recognised in this frame, or None.</summary>
    public SwipeDirection Swipe { get; private set; }

    public bool SwipeUp => Swipe == SwipeDirection.Up;
    public bool SwipeLeft => Swipe == SwipeDirection.Left;
    public bool SwipeRight => Swipe == SwipeDirection.Right;

    public event Action<SwipeDirection>? OnSwipe;

    protected override void OnEnable() => Host.Swipes.Add(this);

    protected override void OnDisable()
    {
        Host.Swipes.Remove(this);
        tracking = false;
        Swipe = SwipeDirection.None;
    }

    internal void Step(GameHost host)
    {
        var input = host.Input;
        float now = host.Time.unscaledTime;
        var found = SwipeDirection.None;
        if (input.PointerDown && !(ignoreUiPresses && host.EventSystem.CurrentPressTakenByUI))
        {
            tracking = true;
            startPosition = input.PointerPosition;
            startTime = now;
        }
        else if (tracking && (input.PointerHeld || input.PointerUp))
        {
            if (now - startTime > maxDuration + 1e-4f)
            {
                tracking = false;
            }
            else
            {
                found = Classify(input.PointerPosition - startPosition, minDistance * input.ScreenHeight);
                if (found != SwipeDirection.None)
                {
                    // One swipe per press.
                    tracking = false;
                }
            }
            if (input.PointerUp)
            {
                tracking = false;
            }
        }
        if (found == SwipeDirection.None)
        {
            found = input.InjectedSwipe;
        }
        Swipe = found;
        if (found != SwipeDirection.None)
        {
            OnSwipe?.Invoke(found);
        }
    }

    /// <summary>The direction of a movement that is long enough, along its larger axis; None otherwise.</summary>
    public static SwipeDirection Classify(Vector2 delta, float minPixels)
    {
        if (delta.Length() < minPixels || delta == Vector2.Zero)
        {
            return SwipeDirection.None;
        }
        if (MathF.Abs(delta.X) > MathF.Abs(delta.Y))
        {
            return delta.X > 0f ? SwipeDirection.Right : SwipeDirection.Left;
        }
        return delta.Y > 0f ? SwipeDirection.Up : SwipeDirection.Down;
    }

    protected override void OnCloned(Component original)
    {
        tracking = false;
    }
}
