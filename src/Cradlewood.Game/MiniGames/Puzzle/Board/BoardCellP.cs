namespace Tessellon;

/// <summary>The rules state of one board cell; sprites are named by their theme sprite tags.</summary>
public sealed class BoardCellP
{
    public BoardCellP(int rowId, int columnId, string defaultSpriteTag)
    {
        RowId = rowId;
        ColumnId = columnId;
        this.defaultSpriteTag = defaultSpriteTag;
        assignedSpriteTag = defaultSpriteTag;
    }

    public int RowId { get; private set; }

    public int ColumnId { get; private set; }

    /// <summary>Full for the line tests: a placed block, a bomb, or a cell under the dragged shape.</summary>
    public bool isFilled;

    /// <summary>No placed block and no bomb; the cell's hit area is on exactly while this holds.</summary>
    public bool isAvailable = true;

    public bool isBomb;

    /// <summary>The cell takes shapes; the guided first game closes every cell but its open line.</summary>
    public bool isOpen = true;

    /// <summary>Moves left before this cell's bomb goes off; meaningful while <see cref="isBomb"/>.</summary>
    public int bombCounter;

    public string defaultSpriteTag;
    public string assignedSpriteTag;

    /// <summary>Tag of the block last placed here; the overlay falls back to it when a preview ends.</summary>
    public string? defaultSprite;

    public bool overlayOn;
    public string? overlaySprite;

    /// <summary>Raised after every operation, for the cell's view.</summary>
    public event Action<BoardCellP, CellChangeP>? Changed;

    public void SetBlockLocation(int rowIndex, int columnIndex)
    {
        RowId = rowIndex;
        ColumnId = columnIndex;
    }

    public void Highlight(string sprite)
    {
        overlaySprite = sprite;
        overlayOn = true;
        isFilled = true;
        Changed?.Invoke(this, CellChangeP.Highlighted);
    }

    public void Reset()
    {
        if (isAvailable)
        {
            overlayOn = false;
            isFilled = false;
        }
        else
        {
            overlaySprite = defaultSprite;
        }
        Changed?.Invoke(this, CellChangeP.Reset);
    }

    public void PlaceBlock(string spriteTag)
    {
        overlayOn = true;
        overlaySprite = spriteTag;
        assignedSpriteTag = spriteTag;
        defaultSprite = spriteTag;
        isFilled = true;
        isAvailable = false;
        Changed?.Invoke(this, CellChangeP.Placed);
    }

    /// <summary>Frees the cell at once; a bomb on it is defused.</summary>
    public void Clear()
    {
        bool hadBomb = isBomb;
        MakeFree();
        overlayOn = false;
        overlaySprite = null;
        Changed?.Invoke(this, CellChangeP.Cleared);
        if (hadBomb)
        {
            Changed?.Invoke(this, CellChangeP.BombRemoved);
        }
    }

    public void PlaceBomb(int remainCounter)
    {
        bombCounter = remainCounter;
        isFilled = true;
        isAvailable = false;
        isBomb = true;
        Changed?.Invoke(this, CellChangeP.BombPlaced);
    }

    /// <summary>One move closer to going off.</summary>
    public void TickBomb()
    {
        if (!isBomb)
        {
            return;
        }

        bombCounter--;
        Changed?.Invoke(this, CellChangeP.BombTicked);
    }

    public void ClearBombExplicitly()
    {
        bool hadBomb = isBomb;
        MakeFree();
        if (hadBomb)
        {
            Changed?.Invoke(this, CellChangeP.BombRemoved);
        }
    }

    public int GetRemainingCounter(int blastModeCounter) => isBomb ? bombCounter : blastModeCounter;

    private void MakeFree()
    {
        isFilled = false;
        isAvailable = true;
        isBomb = false;
        bombCounter = 0;
        assignedSpriteTag = defaultSpriteTag;
    }

    public override string ToString() => $"block-{RowId}{ColumnId}";
}
