using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Input;

/// <summary>Steps the live swipe detectors in the input phase, after the interface has seen the press.</summary>
internal sealed class SwipeSystem : IFrameSystem
{
    private readonly List<SwipeDetector> detectors = new();
    private readonly List<SwipeDetector> snapshot = new();

    public void Add(SwipeDetector d)
    {
        if (!detectors.Contains(d))
        {
            detectors.Add(d);
        }
    }

    public void Remove(SwipeDetector d) => detectors.Remove(d);

    public void Step(GameHost host)
    {
        // A detector may add or remove detectors while it steps; the snapshot list is reused.
        snapshot.Clear();
        snapshot.AddRange(detectors);
        for (int i = 0; i < snapshot.Count; i++)
        {
            var d = snapshot[i];
            if (d.isActiveAndEnabled)
            {
                d.Step(host);
            }
        }
        snapshot.Clear();
    }
}
