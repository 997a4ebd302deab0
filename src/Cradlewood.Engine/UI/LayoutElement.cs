using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.UI;

/// <summary>Overrides the size a layout group gives a child, or takes the child out of the layout.</summary>
public sealed class LayoutElement : Component
{
    public bool ignoreLayout;

    /// <summary>Negative means unset: the child's own size is used.</summary>
    public float preferredWidth = -1f;

    public float preferredHeight = -1f;

    public float minWidth = -1f;

    public float minHeight = -1f;

    /// <summary>Share of the leftover space when the group expands its children (0 = none).</summary>
    public float flexibleWidth = -1f;

    public float flexibleHeight = -1f;
}
