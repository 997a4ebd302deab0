using Cradlewood.Engine.Core;

namespace Cradlewood.Game.Care;

/// <summary>Hides the shelves and title while the slider is folded away, so that no label of theirs shows under it.</summary>
public sealed class SliderShelfVisibility : Component
{
    public const float SHOWN_SCALE = 0.05f;

    public GameObject?[] parts = Array.Empty<GameObject?>();

    protected override void LateUpdate()
    {
        bool shown = transform.localScale.Y > SHOWN_SCALE;
        foreach (var p in parts)
        {
            if (p != null && p.activeSelf != shown)
            {
                p.SetActive(shown);
            }
        }
    }
}
