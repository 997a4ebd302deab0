using Cradlewood.Engine.Core;

namespace Cradlewood.Game.Care;

/// <summary>The puff of the diaper change: hides itself a while after it shows.</summary>
public sealed class DiaperPoofEffectAutoHide : Component
{
    public const float HIDE_AFTER = 2.5f;

    private Routine? pending;

    protected override void OnEnable()
    {
        StopRoutine(pending);
        pending = StartRoutine(IHide());
    }

    private System.Collections.IEnumerator IHide()
    {
        yield return new WaitForSeconds(HIDE_AFTER);
        gameObject.SetActive(false);
    }
}
