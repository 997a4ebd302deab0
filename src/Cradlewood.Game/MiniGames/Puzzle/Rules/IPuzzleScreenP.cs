using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>A screen that plays a board and a tray: the gameplay screen or the guided first game.</summary>
public interface IPuzzleScreenP
{
    PuzzleGameP Rules { get; }

    GamePlayP? Board { get; }

    /// <summary>A shape of this screen's tray was dropped on its board.</summary>
    void OnShapePlaced();

    /// <summary>The player took a shape up.</summary>
    void OnShapeDragStarted()
    {
    }
}

/// <summary>Finds the screen a board, cell or shape object belongs to.</summary>
public static class PuzzleScreensP
{
    public static IPuzzleScreenP? Of(Component part) => part.gameObject is null ? null : part.GetComponentInParent<IPuzzleScreenP>() ?? GamePlayUIP.Instance;
}
