using Cradlewood.Engine.UI;

namespace Cradlewood.Engine.Core;

public sealed partial class GameHost
{
    // Scratch lists of the draw order, kept so that a frame's hit test allocates nothing.
    internal readonly List<Graphic> uiGraphicsScratch = new();
    internal readonly List<(int order, int index, Graphic g)> uiSortScratch = new();

    /// <summary>The user interface's pointer events, hit tests and selection.</summary>
    public EventSystem EventSystem { get; private set; } = null!;

    /// <summary>The layout passes of the canvases (before the event system and at the end of the frame).</summary>
    public UiLayoutSystem UiLayout { get; private set; } = null!;
}
