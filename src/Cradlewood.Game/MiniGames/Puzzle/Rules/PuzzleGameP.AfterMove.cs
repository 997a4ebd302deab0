namespace Tessellon;

public sealed partial class PuzzleGameP
{
    /// <summary>The tray's and the bombs' share of a placement: count it, tick the bombs, maybe add one.</summary>
    public void AfterShapePlaced()
    {
        Tray.totalShapesPlaced++;
        if (!IsBlast)
        {
            return;
        }

        // Bombs on the board when the shape landed tick; a bomb added below waits for the next move.
        bool blast = false;
        foreach (var cell in Board.AllCells.Where(c => c.isBomb).ToList())
        {
            cell.TickBomb();
            blast |= cell.bombCounter <= 0;
        }
        int every = gamePlaySettings.addBombAfterMoves;
        if (every > 0 && Tray.totalShapesPlaced % every == 0)
        {
            BombRuleFired?.Invoke(PlaceBombAtRandomPlace());
        }

        if (blast)
        {
            StartEndPath(GameOverReasonP.BOMB_BLAST);
        }
    }

    /// <summary>Puts a fresh bomb on a random free cell; none when the board is full.</summary>
    public BoardCellP? PlaceBombAtRandomPlace()
    {
        var cell = Board.GetRandomFreeCell(random);
        cell?.PlaceBomb(gamePlaySettings.blastModeCounter);
        return cell;
    }

    /// <summary>Refills the tray the way the mode wants it.</summary>
    public IReadOnlyList<TrayChangeP> UpdateShapeContainers()
    {
        var changes = Tray.UpdateShapeContainers(currentModeSettings.alwaysKeepFilled);
        TrayChanged?.Invoke(changes);
        return changes;
    }

    /// <summary>Dims what does not fit; when nothing fits the game heads for its end.</summary>
    public bool CheckAllShapesCanbePlaced()
    {
        bool any = Tray.CheckBlockShapeCanPlaced(Board, currentModeSettings.allowRotation);
        if (!any && !IsTutorial)
        {
            StartEndPath(GameOverReasonP.GRID_FILLED);
        }

        return any;
    }
}
