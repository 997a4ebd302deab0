namespace Cradlewood.Engine.Animation;

/// <summary>The playing state of one layer of one animator, and its cross-fade.</summary>
internal sealed class LayerRuntime
{
    public StatePlayback? current;
    public StatePlayback? next;
    public float transitionSeconds;
    public float transitionElapsed;
    public float weight = 1f;

    public float TransitionProgress => next == null ? 0f : transitionSeconds <= 0f ? 1f : Math.Clamp(transitionElapsed / transitionSeconds, 0f, 1f);
}
