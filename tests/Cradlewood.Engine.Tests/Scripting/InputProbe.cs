/*
 * Counts and stores what each frame's input looks like to a component, in public fields that
 * scenarios read by name, as in "expect InputProbe.downs == 1". Nothing resets them, so counts run
 * on for the component's life.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Input;

namespace Cradlewood.Engine.Tests.Scripting;

/// <summary>Records what input reached the game; the back key asks the application to quit.</summary>
internal sealed class InputProbe : Component
{
    public int downs;
    public int ups;
    public int heldFrames;
    public Vector2 lastDown;
    public Vector2 lastUp;
    public float dragged;
    private float downX;
    public SwipeDirection lastSwipe;
    public int backs;
    public bool focused = true;
    public bool quitOnBack;

    public void QuitOnBack() => quitOnBack = true;

    protected override void Update()
    {
        if (Input.PointerDown)
        {
            downs++;
            lastDown = Input.ViewportPosition;
            // Set before the held check below, so a press frame measures its drag from the new
            // start.
            downX = Input.PointerPosition.X;
        }
        if (Input.PointerHeld)
        {
            heldFrames++;
            // On an 800 wide screen, pressing at 0.5 and moving to 1 gives 400.
            dragged = Input.PointerPosition.X - downX;
        }
        if (Input.PointerUp)
        {
            ups++;
            lastUp = Input.ViewportPosition;
        }
        // Frames without a swipe keep the last one, so a later expect can still read it.
        if (Input.InjectedSwipe != SwipeDirection.None)
        {
            lastSwipe = Input.InjectedSwipe;
        }
        if (Input.BackKeyDown)
        {
            backs++;
            if (quitOnBack)
            {
                Host.RequestQuit();
            }
        }
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        focused = hasFocus;
        Log.Log(hasFocus ? "Focus gained" : "Focus lost");
    }
}
