using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>The fit test of one shape against the board, in its own turn or, where the mode turns shapes, in all four.</summary>
public sealed class BlockShapePlacementCheckerP : Component
{
    public bool CheckShapeCanbePlaced(BlockShapeP blockShape)
    {
        var rules = PuzzleScreensP.Of(this)?.Rules;
        if (rules is null || blockShape.Shape is null)
        {
            return false;
        }

        return ShapeFitCheckerP.CanBePlaced(rules.Board, blockShape.Shape.Template, blockShape.Shape.Rotation, rules.currentModeSettings.allowRotation);
    }
}
