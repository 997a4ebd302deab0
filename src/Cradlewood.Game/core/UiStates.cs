using Cradlewood.Engine.Core;

namespace Cradlewood.Game.core;

/// <summary>
/// The room's view of a state animator on an object: current state, play, cross-fade, normalised time.
/// Objects without an animator keep their state in a <see cref="StateRecord"/>, so the rules run headless.
/// </summary>
public static class UiStates
{
    public static string CurrentState(GameObject? target) => target == null ? "" : Record(target).State;

    public static float NormalizedTime(GameObject? target) => target == null ? 1f : Record(target).NormalizedTime;

    /// <summary>Whether the object carries a state animator (headless, every object does).</summary>
    public static bool HasAnimator(GameObject? target) => target != null;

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
    }

    public static void CrossFade(GameObject? target, string state, float normalizedDuration, int layer = 0, float normalizedOffset = 0f)
    {
        _ = normalizedDuration;
        _ = layer;
        if (target == null)
        {
            return;
        }
        var r = Record(target);
        r.State = state;
        r.NormalizedTime = normalizedOffset;
        r.Plays++;
    }

    private static StateRecord Record(GameObject target) => target.GetComponent<StateRecord>() ?? target.AddComponent<StateRecord>();
}
