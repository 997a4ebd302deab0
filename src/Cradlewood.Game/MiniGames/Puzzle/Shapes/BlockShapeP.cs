using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Tessellon;

/// <summary>A shape object in the tray: its blocks laid out as a grid with holes, dragged, previewed and dropped.</summary>
public sealed partial class BlockShapeP : Component
{
    /// <summary>Canvas units a dragged shape floats above the pointer per unit of the mode's lift.</summary>
    public const float LIFT_CANVAS_UNITS = 190f;

    /// <summary>The press area around a resting shape, in canvas units at rest; wide so small shapes are easy to catch.</summary>
    public const float GRAB_AREA = 300f;

    public int rowSize;
    public int columnSize;
    public string spriteTag = "";
    public bool isAdvanceShape;
    public Sprite? thisBlockSprite;
    public List<GameObject> activeBlocks = [];
    public List<BlockP> highlightingBlocks = [];
    public bool shouldDrag;
    public float pointerDownTime;
    public float dragOffset = 1.0f;

    private float opacityValue = 1f;

    /// <summary>Opacity of the shape's blocks: 0.5 while it fits nowhere.</summary>
    public float opacity
    {
        get => opacityValue;
        set
        {
            opacityValue = value;
            foreach (var block in activeBlocks)
            {
                if (block.GetComponent<Image>() is { } image)
                {
                    image.color = Color.white.WithAlpha(value);
                }
            }
        }
    }

    public TrayShapeP? Shape { get; private set; }

    public ShapeContainerP? Container { get; set; }

    /// <summary>Lays out the blocks of a drawn shape: one child per grid position, holes inactive.</summary>
    public void Build(TrayShapeP shape, GameModeSettings mode, float restingScale)
    {
        Shape = shape;
        name = shape.Name;
        rowSize = shape.Template.rowSize;
        columnSize = shape.Template.columnSize;
        spriteTag = shape.spriteTag;
        isAdvanceShape = shape.isAdvanceShape;
        var host = gameObject.Host;
        thisBlockSprite = host is null ? null : ThemeManagerP.BlockSprite(host, spriteTag);
        dragOffset = mode.shapeDragPositionOffset;
        float s = mode.blockSize, g = mode.blockSpace;

        // The shape's own picture is a clear press area; its blocks do not take the pointer.
        var hit = gameObject.GetComponent<Image>() ?? gameObject.AddComponent<Image>();
        hit.color = Color.clear;
        float grab = GRAB_AREA / MathF.Max(0.1f, restingScale);
        this.Rect().sizeDelta = new Vector2(grab, grab);

        activeBlocks = [];
        for (int r = 0; r < rowSize; r++)
        {
            for (int c = 0; c < columnSize; c++)
            {
                var image = UiFactory.CreateImage("block", transform, Color.white, thisBlockSprite);
                image.raycastTarget = false;
                image.rectTransform.sizeDelta = new Vector2(s, s);
                image.transform.localPosition = new Vector3(
                    BoardGeometryP.GetStartPointX(s, columnSize, g) + c * (s + g),
                    BoardGeometryP.GetStartPointY(s, rowSize, g) - r * (s + g), 0f);
                // Counter-turned so the block pictures stay upright in the tray.
                image.transform.localEulerAngles = new Vector3(0f, 0f, 360f - shape.Rotation);
                bool active = shape.Template.IsActive(r, c);
                image.gameObject.SetActive(active);
                if (active)
                {
                    activeBlocks.Add(image.gameObject);
                }
            }
        }

        transform.localEulerAngles = new Vector3(0f, 0f, shape.Rotation);
        opacity = shape.opacity;
    }

    /// <summary>The free cell under each block, in block order; none where a block is over no free cell.</summary>
    public (int Row, int Column)?[] CellsUnderBlocks()
    {
        var gamePlay = Screen?.Board;
        var cells = new (int Row, int Column)?[activeBlocks.Count];
        for (int i = 0; i < activeBlocks.Count; i++)
        {
            cells[i] = gamePlay?.FreeCellUnder(activeBlocks[i].transform.position);
        }

        return cells;
    }

    /// <summary>Index of the holding container in the tray.</summary>
    public int ContainerIndex => Screen?.Board?.blockShapeController?.allShapeContainers.IndexOf(Container!) ?? -1;

    /// <summary>The lift above the pointer in world units (screen pixels on the puzzle's canvas).</summary>
    public float LiftWorld => dragOffset * LIFT_CANVAS_UNITS * (this.Rect().rootCanvas?.scaleFactor ?? 1f);

    private Vector3 Lifted(Vector3 pointerWorld) => new(pointerWorld.X, pointerWorld.Y + LiftWorld, 0f);
}
