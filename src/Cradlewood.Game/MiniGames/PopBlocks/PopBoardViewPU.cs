using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Art;

namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>Draws the board of "G Pop Game" as a grid of tappable blocks and animates pops, falls and refills.</summary>
public sealed partial class PopBoardViewPU : Component
{
    /// <summary>The largest area the board may fill, in canvas units.</summary>
    public static readonly Vector2 AREA = new(680f, 820f);

    /// <summary>The board's panel; blocks dropping in from above are clipped by it.</summary>
    public RectTransform? boardRect;

    public PopBoardPlayPU? play;

    private Image[,] cells = new Image[0, 0];
    private float cellSize;

    /// <summary>The block image of a cell (tests tap it through the event system).</summary>
    public Image Cell(int x, int y) => cells[x, y];

    private PopGamePU? shown;
    private GameHost? owner;

    protected override void Awake()
    {
        owner = Host;
        PatternSwitch.For(owner).Toggled += OnPatternsToggled;
    }

    protected override void OnDestroy()
    {
        if (owner != null)
        {
            PatternSwitch.For(owner).Toggled -= OnPatternsToggled;
        }
    }

    // The marks come and go with the player's switch, at once.
    private void OnPatternsToggled(bool on)
    {
        if (shown != null && !IsDestroyed)
        {
            Show(shown);
        }
    }

    /// <summary>Draws every block where it rests.</summary>
    public void Show(PopGamePU game)
    {
        shown = game;
        var board = game.Board;
        if (cells.GetLength(0) != board.Width || cells.GetLength(1) != board.Height)
        {
            Build(board.Width, board.Height);
        }
        for (int y = 0; y < board.Height; y++)
        {
            for (int x = 0; x < board.Width; x++)
            {
                var cell = cells[x, y];
                cell.color = PopPalettePU.Block(board[x, y]);
                cell.sprite = PopTilesPU.For(Host, board[x, y]);
                cell.rectTransform.anchoredPosition = RestPosition(x, y, board.Width, board.Height);
                cell.transform.localScale = Vector3.One;
            }
        }
    }

    private Vector2 RestPosition(int x, float row, int width, int height) =>
        new((x - (width - 1) / 2f) * cellSize, (row - (height - 1) / 2f) * cellSize);

    private void Build(int width, int height)
    {
        var parent = boardRect ?? this.Rect();
        foreach (var old in cells)
        {
            Destroy(old.gameObject);
        }
        cellSize = MathF.Floor(MathF.Min(AREA.X / width, AREA.Y / height));
        parent.sizeDelta = new Vector2(cellSize * width + 16f, cellSize * height + 16f);
        cells = new Image[width, height];
        float block = cellSize - 6f;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int cx = x, cy = y;
                var button = UiFactory.CreateButton($"Cell_{x}_{y}", parent, _ => play?.TapCell(cx, cy));
                var image = (Image)button.targetGraphic!;
                image.rectTransform.Place(new Vector2(0.5f, 0.5f), RestPosition(x, y, width, height), new Vector2(block, block));
                // A light band on the upper part of each block makes it read as a shiny, pressable tile.
                var shine = UiFactory.CreateImage("Shine", image.transform, new Cradlewood.Engine.Rendering.Color(1f, 1f, 1f, 0.28f));
                shine.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -block * 0.12f), new Vector2(block * 0.78f, block * 0.22f), new Vector2(0.5f, 1f));
                shine.raycastTarget = false;
                cells[x, y] = image;
            }
        }
    }
}
