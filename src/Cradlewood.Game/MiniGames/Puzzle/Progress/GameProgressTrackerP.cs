using System.Collections;
using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>
/// Saves the running game of a mode a moment after each move, and flushes a save still waiting when the puzzle
/// quits, loses focus or closes, so the last move is never lost.
/// </summary>
public sealed class GameProgressTrackerP : SingletonP<GameProgressTrackerP>
{
    public const float SAVE_DELAY = 1f;
    public const float EXPLICIT_SAVE_DELAY = 2f;

    private ProgressData? currentProgress;
    private PuzzleGameP? rules;
    private Routine? scheduled;

    /// <summary>A save is scheduled and not written yet.</summary>
    public bool IsSavePending => scheduled is not null;

    protected override void OnEnable()
    {
        GamePlayUIP.OnGameStartedEvent += OnGameStarted;
        GamePlayUIP.OnShapePlacedEvent += OnShapePlaced;
        GamePlayUIP.OnGameOverEvent += OnGameOver;
    }

    protected override void OnDisable()
    {
        Flush();
        GamePlayUIP.OnGameStartedEvent -= OnGameStarted;
        GamePlayUIP.OnShapePlacedEvent -= OnShapePlaced;
        GamePlayUIP.OnGameOverEvent -= OnGameOver;
    }

    protected override void OnApplicationQuit() => Flush();

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            Flush();
        }
    }

    // Another window took the keyboard while this one stays on screen: the move is kept all the same.
    protected override void OnWindowFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            Flush();
        }
    }

    public bool HasGameProgress(GameModeP mode) => GameProgressStoreP.HasGameProgress(Prefs, mode);

    public ProgressData? GetGameProgress(GameModeP mode, GamePlaySettingsP? settings = null) =>
        GameProgressStoreP.GetGameProgress(Prefs, Log, mode, settings);

    public void DeleteProgress(GameModeP mode) => GameProgressStoreP.DeleteProgress(Prefs, mode);

    /// <summary>Forgets the running record and deletes the running mode's saved game.</summary>
    public void ClearProgressData()
    {
        Cancel();
        currentProgress = null;
        if (rules is not null)
        {
            DeleteProgress(rules.currentGameMode);
        }
    }

    /// <summary>A fresh record for the game going on (after a rescue), saved a little later.</summary>
    public void SaveProgressExplicitly()
    {
        currentProgress = new ProgressData();
        Schedule(EXPLICIT_SAVE_DELAY);
    }

    /// <summary>Writes a scheduled save at once.</summary>
    public void Flush()
    {
        if (scheduled is not null)
        {
            SaveNow();
        }
    }

    private void OnGameStarted(GameModeP mode)
    {
        Cancel();
        rules = GamePlayUIP.Instance?.Rules;
        currentProgress = new ProgressData();
    }

    private void OnShapePlaced()
    {
        if (rules?.currentModeSettings.saveProgress == true)
        {
            Schedule(SAVE_DELAY);
        }
    }

    private void OnGameOver(GameModeP mode) => ClearProgressData();

    private void Schedule(float delay)
    {
        Cancel();
        if (isActiveAndEnabled)
        {
            scheduled = StartRoutine(SaveLater(delay));
        }
    }

    private IEnumerator SaveLater(float delay)
    {
        yield return new WaitForSeconds(delay);
        SaveNow();
    }

    private void Cancel()
    {
        if (scheduled is not null)
        {
            StopRoutine(scheduled);
            scheduled = null;
        }
    }

    private void SaveNow()
    {
        Cancel();
        // The end path has begun (or no game runs): the game is not saved any more.
        if (currentProgress is null || rules is not { Phase: PuzzlePhaseP.Playing })
        {
            return;
        }

        var now = rules.GetProgress();
        currentProgress.gridData = now.gridData;
        currentProgress.currentShapesInfo = now.currentShapesInfo;
        currentProgress.allBombInfo = now.allBombInfo;
        currentProgress.score = now.score;
        currentProgress.totalLinesCompleted = now.totalLinesCompleted;
        currentProgress.rescueDone = now.rescueDone;
        currentProgress.remainingTimer = now.remainingTimer;
        currentProgress.totalShapesPlaced = now.totalShapesPlaced;
        GameProgressStoreP.Save(Prefs, rules.currentGameMode, currentProgress);
        // On disk at once: a game killed later (Ctrl+C in a terminal) still finds this move.
        Prefs.Save();
    }
}
