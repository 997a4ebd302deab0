namespace Tessellon;

/// <summary>A change of the tray for its view: a new shape slid into a container, or a shape moved along.</summary>
public readonly record struct TrayChangeP(TrayChangeKindP Kind, int From, int To);

/// <summary>Kinds of tray change.</summary>
public enum TrayChangeKindP
{
    /// <summary>A freshly drawn shape slides into container To from far right (whole-tray refill).</summary>
    Filled,

    /// <summary>A freshly drawn shape slides into container To from close by (kept-filled tray).</summary>
    Topped,

    /// <summary>The shape of container From moved into container To.</summary>
    Moved,

    /// <summary>Container To lost its shape without a new one.</summary>
    Emptied,
}
