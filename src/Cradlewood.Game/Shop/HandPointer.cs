using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.Shop;

/// <summary>
/// Keeps a tutorial hand's fingertip on the control it points at, wherever that control is laid out, so the hand
/// follows the slider's shelf and the shop's entries instead of a fixed spot on the screen.
/// </summary>
public sealed class HandPointer : Component
{
    /// <summary>The object names of the controls in the order they are wanted; the first one on screen is taken.</summary>
    public string[] targetNames = Array.Empty<string>();

    /// <summary>The fingertip in screen pixels (origin bottom left), where a tap reaches the control.</summary>
    public Vector2 Tip { get; private set; }

    /// <summary>The control pointed at, or null when none is on screen.</summary>
    public GameObject? Target { get; private set; }

    protected override void LateUpdate() => Place();

    public void Place()
    {
        Target = FindOnScreen();
        // A hand with nothing to point at shows nothing rather than pointing at empty screen.
        if (GetComponent<Image>() is { } picture && picture.enabled != (Target != null))
        {
            picture.enabled = Target != null;
        }
        if (Target?.transform is not RectTransform target || transform is not RectTransform hand || hand.parent is not RectTransform parent)
        {
            return;
        }
        var screen = parent.GetScreenRect();
        float scale = parent.rect.height > 0f ? screen.height / parent.rect.height : 1f;
        var r = target.GetScreenRect();
        float half = hand.rect.height * scale / 2f;
        var centre = new Vector2(r.x + r.width / 2f, r.y + r.height / 2f);
        // The fingertip rests on the control's middle, so the hand covers the control rather than its neighbours; the hand points down unless it would leave the window.
        bool down = centre.Y + r.height * 0.1f + 2f * half <= Host.Screen.height;
        Tip = down ? centre + new Vector2(0f, r.height * 0.1f) : centre - new Vector2(0f, r.height * 0.1f);
        var handCentre = down ? Tip + new Vector2(0f, half) : Tip - new Vector2(0f, half);
        hand.localRotation = down ? MathUtil.FromEuler(0f, 0f, 180f) : Quaternion.Identity;
        var local = parent.ScreenToLocal(handCentre);
        var home = new Vector3(local.X, local.Y, 0f);
        if (GetComponent<HandBob>() is { } bob)
        {
            bob.MoveHome(home);
        }
        else
        {
            transform.localPosition = home;
        }
    }

    private GameObject? FindOnScreen()
    {
        foreach (var name in targetNames)
        {
            if (FindOnScreen(name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private GameObject? FindOnScreen(string targetName)
    {
        // Runs every frame: a walk in place, past inactive branches (nothing below them is active), since the
        // scene iterators allocate per object.
        var scenes = Host.Scenes.LoadedScenes;
        for (int i = scenes.Count - 1; i >= 0; i--)
        {
            var roots = scenes[i].RootObjects;
            for (int r = 0; r < roots.Count; r++)
            {
                if (FindOnScreen(roots[r], targetName) is { } found)
                {
                    return found;
                }
            }
        }
        return null;
    }

    private GameObject? FindOnScreen(GameObject go, string targetName)
    {
        if (go.IsDestroyed || !go.activeInHierarchy)
        {
            return null;
        }
        if (go.name == targetName && go.transform is RectTransform rect && IsOnScreen(rect))
        {
            return go;
        }
        var children = go.transform;
        for (int i = 0; i < children.childCount; i++)
        {
            if (FindOnScreen(children.GetChild(i).gameObject, targetName) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private bool IsOnScreen(RectTransform rect)
    {
        var r = rect.GetScreenRect();
        float cx = r.x + r.width / 2f;
        float cy = r.y + r.height / 2f;
        return cx >= 0f && cx <= Host.Screen.width && cy >= 0f && cy <= Host.Screen.height;
    }
}
