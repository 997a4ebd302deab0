/*
 * Slides the hand out from its resting place and back in a sine wave, in the direction given by
 * the UI state that DiaperStepsManager.PlayHand sets.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Care;

/// <summary>Moves the helping hand of the diaper change the way its state says: up, left and right, left, or right.</summary>
public sealed class HandGuide : Component
{
    public const float CYCLE = 1.2f;
    public const float REACH = 140f;

    private float t;
    private Vector2 home;
    private bool homeKnown;

    protected override void Update()
    {
        var rect = gameObject.transform as RectTransform;
        if (rect == null)
        {
            return;
        }
        // Read once, before the first move; reading it later would take an offset position as home
        // and let the hand drift.
        if (!homeKnown)
        {
            home = rect.anchoredPosition;
            homeKnown = true;
        }
        t = (t + Time.deltaTime) % CYCLE;
        // Half a sine wave: 0 at the start, 1 at 0.6 s (140 units out), and back to 0 at 1.2 s.
        float k = MathF.Sin(MathF.PI * t / CYCLE);
        var dir = UiStates.CurrentState(gameObject) switch
        {
            DiaperStepsManager.HAND_FRONTAL => new Vector2(0f, 1f),
            DiaperStepsManager.HAND_LEFT => new Vector2(-1f, 0f),
            DiaperStepsManager.HAND_RIGHT => new Vector2(1f, 0f),
            DiaperStepsManager.HAND_LEFT_RIGHT => new Vector2(t < CYCLE / 2f ? -1f : 1f, 0f),
            _ => Vector2.Zero,
        };
        // Each half cycle gets its own full swing: 140 left at 0.3 s, home at 0.6 s, 140 right at
        // 0.9 s.
        if (UiStates.CurrentState(gameObject) == DiaperStepsManager.HAND_LEFT_RIGHT)
        {
            k = MathF.Sin(MathF.PI * (t % (CYCLE / 2f)) / (CYCLE / 2f));
        }
        rect.anchoredPosition = home + dir * (REACH * k);
    }
}
