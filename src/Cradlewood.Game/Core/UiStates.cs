using Cradlewood.Engine.Animation;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.Core;

/// <summary>
/// The room's view of a state animator on an object: current state, play, cross-fade, normalised time.
/// Every request is also noted in a <see cref="StateRecord"/>, so objects without an animator keep their state too.
/// </summary>
public static class UiStates
{
    /// <summary>The state the object plays, or the one it is blending into.</summary>
    public static string CurrentState(GameObject? target)
    {
        if (target == null)
        {
            return "";
        }
        if (AnimatorOf(target) is { } a)
        {
            return a.IsInTransition(0) ? a.GetNextAnimatorStateInfo(0).name : a.GetCurrentAnimatorStateInfo(0).name;
        }
        return Record(target).State;
    }

    /// <summary>The state the object plays now; during a cross-fade that is the state faded from, not the one faded into.</summary>
    public static string PlayingState(GameObject? target)
    {
        if (target == null)
        {
            return "";
        }
        if (AnimatorOf(target) is { } a)
        {
            return a.GetCurrentAnimatorStateInfo(0).name;
        }
        return Record(target).State;
    }

    public static float NormalizedTime(GameObject? target)
    {
        if (target == null)
        {
            return 1f;
        }
        if (AnimatorOf(target) is { } a)
        {
            return a.GetCurrentAnimatorStateInfo(0).normalizedTime;
        }
        return Record(target).NormalizedTime;
    }

    /// <summary>Whether the object has an animator with a controller, so that it really plays states.</summary>
    public static bool HasAnimator(GameObject? target) => target != null && AnimatorOf(target) != null;

    /// <summary>Starts the state from its beginning.</summary>
    public static void Play(GameObject? target, string state)
    {
        if (target == null)
        {
            return;
        }
        var r = Record(target);
        r.State = state;
        r.NormalizedTime = 0f;
        r.Plays++;
        AnimatorOf(target)?.Play(state, 0, 0f);
    }

    public static void CrossFade(GameObject? target, string state, float normalizedDuration, int layer = 0, float normalizedOffset = 0f)
    {
        if (target == null)
        {
            return;
        }
        // A fade into the state that is already fading in changes nothing, so it is not another play.
        if (AnimatorOf(target) is { } fading && fading.IsInTransition(layer) && fading.GetNextAnimatorStateInfo(layer).name == state)
        {
            return;
        }
        var r = Record(target);
        r.State = state;
        r.NormalizedTime = normalizedOffset;
        r.Plays++;
        AnimatorOf(target)?.CrossFade(state, normalizedDuration, layer, normalizedOffset);
    }

    private static Animator? AnimatorOf(GameObject target) =>
        target.GetComponent<Animator>() is { runtimeAnimatorController: not null } a ? a : null;

    private static StateRecord Record(GameObject target) => target.GetComponent<StateRecord>() ?? target.AddComponent<StateRecord>();
}
