using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.UI;

/// <summary>Sizes its rect to what the layout group on the same object needs (scroll view contents use it).</summary>
public sealed class ContentSizeFitter : Component
{
    /// <summary>Whether an axis is left alone or follows the preferred size.</summary>
    public enum FitMode
    {
        Unconstrained,
        PreferredSize,
    }

    public FitMode horizontalFit = FitMode.Unconstrained;

    public FitMode verticalFit = FitMode.Unconstrained;

    internal void Fit()
    {
        var group = GetComponent<LayoutGroup>();
        if (group == null || !group.enabled || transform is not RectTransform rt)
        {
            return;
        }
        if (horizontalFit == FitMode.PreferredSize)
        {
            float w = group.GetPreferredSize(0);
            if (MathF.Abs(rt.rect.width - w) > 1e-4f)
            {
                rt.SetSizeWithCurrentAnchors(Axis.Horizontal, w);
            }
        }
        if (verticalFit == FitMode.PreferredSize)
        {
            float h = group.GetPreferredSize(1);
            if (MathF.Abs(rt.rect.height - h) > 1e-4f)
            {
                rt.SetSizeWithCurrentAnchors(Axis.Vertical, h);
            }
        }
    }
}
