using System.Numerics;
using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>A shape object in the tray: its blocks laid out as a grid with holes, dragged, previewed and dropped.</summary>
public sealed partial class BlockShapeP : Component
{
    /// <summary>UI units per world unit of the drag lift.</summary>
    public const float LIFT_UNITS_PER_WORLD_UNIT = 100f;

    public int rowSize;
    public int columnSize;
    public string spriteTag = "";
    public bool isAdvanceShape;
    public string? thisBlockSprite;
    public List<GameObject> activeBlocks = [];
    public List<BlockP> highlightingBlocks = [];
    public bool shouldDrag;
    public float pointerDownTime;
    public float dragOffset = 1.0f;

    /// <summary>Opacity of the shape's blocks: 0.5 while it fits nowhere.</summary>
    public float opacity = 1f;

    public TrayShapeP? Shape { get; private set; }

    public ShapeContainerP? Container { get; set; }

    /// <summary>Lays out the blocks of a drawn shape: one child per grid position, holes inactive.</summary>
    public void Build(TrayShapeP shape, GameModeSettings mode)
    {
        Shape = shape;
        name = shape.Name;
        rowSize = shape.Template.rowSize;
        columnSize = shape.Template.columnSize;
        spriteTag = shape.spriteTag;
        isAdvanceShape = shape.isAdvanceShape;
        thisBlockSprite = shape.spriteTag;
        dragOffset = mode.shapeDragPositionOffset;
        float s = mode.blockSize, g = mode.blockSpace;
        activeBlocks = [];
        for (int r = 0; r < rowSize; r++)
            for (int c = 0; c < columnSize; c++)
            {
                var block = new GameObject("block", transform);
                block.transform.localPosition = new Vector3(
                    BoardGeometryP.GetStartPointX(s, columnSize, g) + c * (s + g),
                    BoardGeometryP.GetStartPointY(s, rowSize, g) - r * (s + g), 0f);
                // Counter-turned so the block pictures stay upright in the tray.
                block.transform.localEulerAngles = new Vector3(0f, 0f, 360f - shape.Rotation);
                bool active = shape.Template.IsActive(r, c);
                block.SetActive(active);
                if (active)
                    activeBlocks.Add(block);
            }
        transform.localEulerAngles = new Vector3(0f, 0f, shape.Rotation);
        opacity = shape.opacity;
    }

    /// <summary>The free cell under each block, in block order; none where a block is over no free cell.</summary>
    public (int Row, int Column)?[] CellsUnderBlocks()
    {
        var gamePlay = GamePlayP.Instance;
        var cells = new (int Row, int Column)?[activeBlocks.Count];
        for (int i = 0; i < activeBlocks.Count; i++)
            cells[i] = gamePlay?.FreeCellUnder(activeBlocks[i].transform.position);
        return cells;
    }

    /// <summary>Index of the holding container in the tray.</summary>
    public int ContainerIndex => GamePlayP.Instance?.blockShapeController?.allShapeContainers.IndexOf(Container!) ?? -1;

    private Vector3 Lifted(Vector3 pointerWorld) =>
        new(pointerWorld.X, pointerWorld.Y + dragOffset * LIFT_UNITS_PER_WORLD_UNIT, 0f);
}
