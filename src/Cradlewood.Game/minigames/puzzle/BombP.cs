using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>The bomb on a cell: shows how many moves it has left.</summary>
public sealed class BombP : Component
{
    /// <summary>The counter label's text (until the engine's UI text exists, kept here).</summary>
    public string txtCounter = "";
    public GameObject? ringParticle;
    public int remainingCounter = 9;

    public void SetCounter(int remainCounter)
    {
        remainingCounter = remainCounter;
        txtCounter = remainCounter.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The tick after a move: the label shrinks, shows the new value with the ring, and grows back.</summary>
    public void PlayCountdown(int remainCounter) => StartRoutine(CountdownRoutine(remainCounter));

    private System.Collections.IEnumerator CountdownRoutine(int remainCounter)
    {
        yield return TweenP.Scale(transform, System.Numerics.Vector3.Zero, 0.15f);
        SetCounter(remainCounter);
        ringParticle?.SetActive(true);
        yield return TweenP.Scale(transform, System.Numerics.Vector3.One, 0.15f);
    }
}
