/*
 * Carries a game from its end reason to the rescue offer or the game-over screen. TryRescueGame
 * passes the reason to the rules, whose EndPathStarted event runs GameOverPath; once the message
 * has been shown, that routine hands control back through FinishEndPath. The rules' RescueOffered
 * and GameOver events then open the matching screen.
 */
using System.Collections;
using Cradlewood.Engine.Core;

namespace Tessellon;

public sealed partial class GamePlayUIP
{
    public const float END_MESSAGE_WAIT = 1.5f;

    /// <summary>Starts the end of the game for a reason (once; a second reason meanwhile is ignored).</summary>
    public void TryRescueGame(GameOverReasonP reason) => Rules.StartEndPath(reason);

    private IEnumerator GameOverPath(GameOverReasonP reason)
    {
        // Progress is dropped before the message, so a game left during the wait has no saved
        // state to resume.
        GameProgressTrackerP.Instance?.ClearProgressData();
        GameProgressStoreP.DeleteProgress(Prefs, currentGameMode);
        inGameMessage?.ShowMessage(GameOverReasonTextP.TagFor(reason));
        yield return new WaitForSeconds(END_MESSAGE_WAIT);
        Rules.FinishEndPath();
    }

    public bool CanRescueGame() => Rules.CanRescueGame();

    public void OnRescueSuccessful()
    {
        Rules.OnRescueSuccessful();
        // Only a game that the rules have put back into play gets the tray check and the save
        // below.
        if (Rules.Phase != PuzzlePhaseP.Playing)
        {
            return;
        }

        gamePlay?.blockShapeController?.Invoke(() => gamePlay.blockShapeController.CheckAllShapesCanbePlaced(), 0.5f);
        if (Rules.currentModeSettings.saveProgress)
        {
            // Writes the progress anew, since GameOverPath deleted it when the end began.
            GameProgressTrackerP.Instance?.SaveProgressExplicitly();
        }
    }

    public void OnRescueCancelled() => Rules.OnRescueCancelled();

    public void OnGameOver() => Rules.OnGameOver();

    private void OpenRescueScreen(GameOverReasonP reason)
    {
        var screen = UIControllerP.Instance?.rescueGameScreen;
        if (screen is null)
        {
            // With no rescue screen to answer the offer, the game ends directly instead of waiting
            // for a choice.
            Rules.OnGameOver();
            return;
        }
        screen.GetComponent<RescueGameP>()?.SetRescueReason(reason);
        UIExtentionsP.Activate(screen, true);
    }

    private void ShowGameOver(GameModeP mode)
    {
        Events.gameOver?.Invoke(mode);
        GameProgressStoreP.DeleteProgress(Prefs, mode);
        var screen = UIControllerP.Instance?.gameOverScreen;
        if (screen is null)
        {
            return;
        }

        // Set before activation, because the screen takes its reward gems as it is enabled.
        screen.GetComponent<GameOverP>()?.SetGameData(currentGameOverReason, Rules.ScoreCounter.Score, totalLinesCompleted, mode);
        UIExtentionsP.Activate(screen, true);
    }
}
