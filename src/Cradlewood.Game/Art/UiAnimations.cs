using System.Numerics;
using Cradlewood.Engine.Animation;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Art;

/// <summary>The room's interface animations: forms pop open and shrink away, buttons squash when clicked, attention buttons pulse.</summary>
public sealed class UiAnimations
{
    private static readonly Vector3 One = Vector3.One;

    /// <summary>A form: "Open" grows it in and fades it up, "Close" shrinks and fades it out within the forms' half second.</summary>
    public AnimatorController Form { get; } = Controller("Form",
        (MainPrefs.ANIMATION_OPEN, new AnimationClip(MainPrefs.ANIMATION_OPEN)
            .Scale("", (0f, new Vector3(0.6f)), (0.18f, new Vector3(1.05f)), (0.3f, One))
            .Alpha("", (0f, 0f), (0.15f, 1f))),
        (MainPrefs.ANIMATION_CLOSE, new AnimationClip(MainPrefs.ANIMATION_CLOSE)
            .Scale("", (0f, One), (0.1f, new Vector3(1.04f)), (0.35f, new Vector3(0.6f)))
            .Alpha("", (0f, 1f), (0.35f, 0f))));

    /// <summary>A button: still until clicked, then a quick squash.</summary>
    public AnimatorController Button { get; } = Controller("Button",
        ("Normal", null),
        (MainPrefs.ANIMATION_CLICK, ClickClip()));

    /// <summary>The bathroom button also wrinkles its nose when the baby needs a bath.</summary>
    public AnimatorController BathButton { get; } = Controller("Bath_Button",
        ("Normal", null),
        (MainPrefs.ANIMATION_CLICK, ClickClip()),
        (MainPrefs.ANIM_STATE_NOSE, new AnimationClip(MainPrefs.ANIM_STATE_NOSE, loop: true)
            .Euler("", (0f, Vector3.Zero), (0.15f, new Vector3(0f, 0f, 10f)), (0.45f, new Vector3(0f, 0f, -10f)), (0.6f, Vector3.Zero))));

    /// <summary>A need button's attention: still, or pulsing while the need is low.</summary>
    public AnimatorController Attention { get; } = Controller("Attention",
        (MainPrefs.ANIMATION_BUTTON_IDLE, new AnimationClip(MainPrefs.ANIMATION_BUTTON_IDLE, loop: true)
            .Scale("", (0f, One), (1f, One))),
        (MainPrefs.ANIMATION_BUTTON_UP_DOWN, new AnimationClip(MainPrefs.ANIMATION_BUTTON_UP_DOWN, loop: true)
            .Scale("", (0f, One), (0.4f, new Vector3(1.14f)), (0.8f, One))));

    /// <summary>The main buttons slide away while the item slider is up.</summary>
    public AnimatorController ShowHide { get; } = Controller("Show_Hide",
        ("Show", new AnimationClip("Show").Scale("", (0f, One), (0.2f, One))),
        ("Hide", new AnimationClip("Hide").Scale("", (0f, One), (0.2f, Vector3.Zero))));

    /// <summary>The item slider: folded away until it slides up.</summary>
    public AnimatorController Slider { get; } = Controller("Slider",
        ("Hide", new AnimationClip("Hide").Scale("", (0f, new Vector3(1f, 0f, 1f)), (0.2f, new Vector3(1f, 0f, 1f)))),
        ("Slide", new AnimationClip("Slide").Scale("", (0f, new Vector3(1f, 0f, 1f)), (0.25f, One))));

    /// <summary>The toast fades in, and fades out in its closing half second.</summary>
    public AnimatorController Hint { get; } = Controller("Hint",
        (MainPrefs.ANIMATION_OPEN, new AnimationClip(MainPrefs.ANIMATION_OPEN).Alpha("", (0f, 0f), (0.25f, 1f))),
        (MainPrefs.ANIMATION_CLOSE, new AnimationClip(MainPrefs.ANIMATION_CLOSE).Alpha("", (0f, 1f), (0.5f, 0f))));

    private static AnimationClip ClickClip() => new AnimationClip(MainPrefs.ANIMATION_CLICK)
        .Scale("", (0f, One), (0.08f, new Vector3(0.86f)), (0.18f, new Vector3(1.06f)), (0.26f, One));

    private static AnimatorController Controller(string name, params (string state, AnimationClip? clip)[] states)
    {
        var c = new AnimatorController(name);
        foreach (var (state, clip) in states)
        {
            c.AddState(state, clip);
        }
        return c;
    }
}
