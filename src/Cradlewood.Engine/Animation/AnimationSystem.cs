/*
 * Keeps the set of registered animation components and advances the usable ones when Step runs.
 * Animators take scaled or unscaled time by their update mode; legacy animations take scaled time.
 */
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Animation;

/// <summary>Evaluates every enabled animator and legacy animation once a frame, after Update and before LateUpdate.</summary>
public sealed class AnimationSystem : IFrameSystem
{
    private readonly LiveSet<Component> live = new();

    public AnimationSystem(GameHost host)
    {
        _ = host;
    }

    public int Count => live.Count;

    internal void Register(Component c) => live.Add(c);

    internal void Unregister(Component c) => live.Remove(c);

    public void Step(GameHost h)
    {
        foreach (var c in live.Snapshot())
        {
            // A callback run by an earlier component in this loop can destroy or disable a later
            // one, so the test is made at each turn.
            if (c.IsDestroyed || !c.isActiveAndEnabled)
            {
                continue;
            }
            try
            {
                switch (c)
                {
                    case Animator a:
                        a.Update(a.updateMode == AnimatorUpdateMode.UnscaledTime ? h.Time.unscaledDeltaTime : h.Time.deltaTime);
                        break;
                    case Animation legacy:
                        legacy.Advance(h.Time.deltaTime);
                        break;
                }
            }
            catch (Exception e) when (!h.RethrowExceptions)
            {
                // A failing component is logged and the rest still run; with RethrowExceptions
                // set, the filter lets the exception leave Step.
                h.Log.Error($"{c.GetType().Name} on {c.name} failed: {e}");
            }
        }
    }
}
