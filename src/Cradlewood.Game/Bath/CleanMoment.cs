using System.Collections;
using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.Bath;

/// <summary>The moment a bath is done: a big "Clean!" pops up with sparkles when cleanliness reaches 100, then fades.</summary>
public sealed class CleanMoment : Component
{
    public const float SHOW_SECONDS = 2.5f;
    public const float POP_SECONDS = 0.3f;

    /// <summary>The badge (hidden until the moment).</summary>
    public GameObject? badge;

    public int TimesShown { get; private set; }

    private Routine? running;

    public void Show()
    {
        if (badge == null)
        {
            return;
        }
        TimesShown++;
        if (running != null)
        {
            StopRoutine(running);
        }
        running = StartRoutine(IShow(badge));
    }

    private IEnumerator IShow(GameObject target)
    {
        target.SetActive(true);
        for (float t = 0f; t < POP_SECONDS; t += Time.deltaTime)
        {
            // A little overshoot past full size, then settle.
            float p = t / POP_SECONDS;
            float k = p < 0.7f ? p / 0.7f * 1.2f : 1.2f - (p - 0.7f) / 0.3f * 0.2f;
            target.transform.localScale = new Vector3(k, k, 1f);
            yield return null;
        }
        target.transform.localScale = Vector3.One;
        yield return new WaitForSeconds(SHOW_SECONDS - POP_SECONDS);
        target.SetActive(false);
        running = null;
    }
}
