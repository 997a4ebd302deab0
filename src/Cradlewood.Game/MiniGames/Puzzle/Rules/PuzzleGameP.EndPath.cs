namespace Tessellon;

public sealed partial class PuzzleGameP
{
    public const float RESCUE_TIME_BONUS = 15f;
    public const int RESCUE_BOMB_LIMIT = 4;
    public const int TIMED_PAUSE_MINIMUM = 5;

    /// <summary>Begins the end of the game for a reason; refused while another end is under way.</summary>
    public bool StartEndPath(GameOverReasonP reason)
    {
        if (Phase != PuzzlePhaseP.Playing)
        {
            return false;
        }

        Phase = PuzzlePhaseP.EndPath;
        currentGameOverReason = reason;
        TimedBar.PauseTimer();
        EndPathStarted?.Invoke(reason);
        return true;
    }

    /// <summary>After the reason was shown: offer the rescue, or end the game.</summary>
    public void FinishEndPath()
    {
        if (Phase != PuzzlePhaseP.EndPath)
        {
            return;
        }

        if (CanRescueGame())
        {
            Phase = PuzzlePhaseP.RescueOffered;
            RescueOffered?.Invoke(currentGameOverReason);
        }
        else
        {
            OnGameOver();
        }
    }

    public bool CanRescueGame() => !rescueDone && currentModeSettings.allowRescueGame;

    public void OnGameOver()
    {
        if (Phase is PuzzlePhaseP.Over or PuzzlePhaseP.Idle)
        {
            return;
        }

        Phase = PuzzlePhaseP.Over;
        TimedBar.StopTimer();
        EndPreview();
        GameOver?.Invoke(currentGameMode);
    }

    public void OnRescueCancelled() => OnGameOver();

    /// <summary>The rescue was paid for: fix the board for the reason and play on.</summary>
    public void OnRescueSuccessful()
    {
        if (Phase != PuzzlePhaseP.RescueOffered)
        {
            return;
        }

        PerfromRescueAction(currentGameOverReason);
        rescueDone = true;
        Phase = PuzzlePhaseP.Playing;
        UpdateShapeContainers();
        if (IsTimed)
        {
            TimedBar.ResumeTimer();
        }
    }

    public void PerfromRescueAction(GameOverReasonP reason)
    {
        switch (reason)
        {
            case GameOverReasonP.GRID_FILLED:
                ClearMiddleLines();
                break;
            case GameOverReasonP.TIME_OVER:
                if (!IsTimed)
                {
                    return;
                }

                TimedBar.AddTime(RESCUE_TIME_BONUS);
                if (!Tray.CheckBlockShapeCanPlaced(Board, currentModeSettings.allowRotation))
                {
                    ClearMiddleLines();
                }

                break;
            case GameOverReasonP.BOMB_BLAST:
                foreach (var cell in Board.AllCells.Where(c => c.isBomb && c.bombCounter <= RESCUE_BOMB_LIMIT).ToList())
                {
                    cell.ClearBombExplicitly();
                }

                if (!Tray.CheckBlockShapeCanPlaced(Board, currentModeSettings.allowRotation))
                {
                    ClearMiddleLines();
                }

                break;
        }
    }

    /// <summary>The first of the three middle rows and columns a full-board rescue clears.</summary>
    public static int MiddleLinesStart(int boardSize) => (boardSize - 3) / 2;

    private void ClearMiddleLines()
    {
        int k = MiddleLinesStart(Board.BoardSize);
        int[] lines = [k, k + 1, k + 2];
        LinesClearing?.Invoke(lines, lines);
        Board.ClearRows(lines);
        Board.ClearColumns(lines);
        totalLinesCompleted += 6;
        PayCoins(ScoreCounter.AddScore(6, 0));
        LinesCleared?.Invoke(6);
    }

    /// <summary>A Timed game cannot be paused in its last seconds.</summary>
    public bool CanPause() => !IsTimed || TimedBar.GetRemainingTimer() >= TIMED_PAUSE_MINIMUM;

    /// <summary>Pause on or off: the Timed bar stops and starts with it.</summary>
    public void SetPaused(bool paused)
    {
        if (!IsTimed)
        {
            return;
        }

        if (paused)
        {
            TimedBar.PauseTimer();
        }
        else if (Phase == PuzzlePhaseP.Playing)
        {
            TimedBar.ResumeTimer();
        }
    }

    /// <summary>Lets game time pass for the Timed bar.</summary>
    public void AdvanceTime(float deltaTime)
    {
        if (IsTimed && Phase == PuzzlePhaseP.Playing)
        {
            TimedBar.Advance(deltaTime);
        }
    }
}
