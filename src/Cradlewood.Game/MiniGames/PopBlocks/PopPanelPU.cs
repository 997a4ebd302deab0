using System.Collections;
using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>A modal panel's card springs open each time the panel is shown.</summary>
public sealed class PopPanelPU : Component
{
    public const float OPEN_SECONDS = 0.22f;

    public Transform? card;

    protected override void OnEnable()
    {
        if (card != null)
        {
            StartRoutine(IOpen(card));
        }
    }

    private IEnumerator IOpen(Transform target)
    {
        for (float t = 0f; t < OPEN_SECONDS; t += Time.deltaTime)
        {
            // Overshoots a little past full size before it settles: a friendly "boing".
            float p = t / OPEN_SECONDS;
            float k = 0.6f + 0.4f * (1f + 2.2f * (p - 1f) * (p - 1f) * (p - 1f) + 1.2f * (p - 1f) * (p - 1f));
            target.localScale = new Vector3(k, k, 1f);
            yield return null;
        }
        target.localScale = Vector3.One;
    }
}
