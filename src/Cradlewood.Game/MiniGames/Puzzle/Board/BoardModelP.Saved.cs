namespace Tessellon;

public sealed partial class BoardModelP
{
    /// <summary>One text per row: each cell as its free flag ("True"/"False"), a '-' and its sprite tag.</summary>
    public string[] GetGridData() => allRows
        .Select(row => string.Join(",", row.Select(c => (c.isAvailable ? "True" : "False") + "-" + c.assignedSpriteTag)))
        .ToArray();

    /// <summary>Fills the cells a saved game marks as taken; what lies beyond the board is ignored.</summary>
    public void RestoreGrid(IReadOnlyList<string>? gridData)
    {
        if (gridData is null)
        {
            return;
        }

        for (int i = 0; i < gridData.Count && i < BoardSize; i++)
        {
            string[] entries = (gridData[i] ?? "").Split(',');
            for (int j = 0; j < entries.Length && j < BoardSize; j++)
            {
                int dash = entries[j].IndexOf('-');
                string flag = dash < 0 ? entries[j] : entries[j][..dash];
                string tag = dash < 0 ? "" : entries[j][(dash + 1)..];
                bool readsAsFlag = bool.TryParse(flag.Trim(), out bool free);
                // A cell stays free only when its flag clearly says so; an unreadable flag counts as taken.
                if (readsAsFlag && free)
                {
                    continue;
                }

                if (tag.Length == 0)
                {
                    continue;
                }

                allRows[i][j].PlaceBlock(tag);
            }
        }
    }

    public void RestoreBombs(IEnumerable<BombInfo>? bombs)
    {
        if (bombs is null)
        {
            return;
        }

        foreach (var bomb in bombs)
        {
            if (bomb is not null && InBounds(bomb.rowId, bomb.columnId))
            {
                allRows[bomb.rowId][bomb.columnId].PlaceBomb(bomb.remainCounter);
            }
        }
    }
}
