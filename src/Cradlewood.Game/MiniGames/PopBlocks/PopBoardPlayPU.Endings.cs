using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.PopBlocks;

public sealed partial class PopBoardPlayPU
{
    /// <summary>The free-moves video was watched: the level goes on with more moves.</summary>
    public void AddFreeMoves()
    {
        if (Game.State != PopGameStatePU.OutOfMoves)
        {
            return;
        }
        Game.AddMoves(FREE_MOVES);
        outOfMovesPanel?.SetActive(false);
        view?.Show(Game);
    }

    /// <summary>The out-of-moves panel's give-up: the level is lost and costs a life.</summary>
    public void GiveUp()
    {
        if (Game.State != PopGameStatePU.OutOfMoves)
        {
            return;
        }
        Game.GiveUp();
        LifeTimer?.LoseLife();
        outOfMovesPanel?.SetActive(false);
        losePanel?.SetActive(true);
    }

    /// <summary>Leaving the board (map or home) while out of moves counts as giving up, so leaving never saves a life.</summary>
    public void LeaveLevel() => GiveUp();

    /// <summary>The map button of the board.</summary>
    public void BackToMap()
    {
        LeaveLevel();
        Manager?.OpenMap();
    }

    /// <summary>The win panel's next button: the next level, or the map when no life is left or the map has ended.</summary>
    public void PlayNext()
    {
        var manager = Manager;
        if (manager != null && !manager.PlayNextLevel(LifeTimer))
        {
            manager.OpenMap();
        }
    }

    /// <summary>The lose panel's retry: the same level again while a life is left, else the map with its lives panel.</summary>
    public void Retry()
    {
        var manager = Manager;
        if (manager == null)
        {
            return;
        }
        if (LifeTimer is { CanPlay: false })
        {
            manager.OpenMap();
            return;
        }
        manager.Replay();
    }

    private void Won()
    {
        Manager?.LevelWon(Game.Level.number);
        Payment = new GameObject("Level_Coins", transform).AddComponent<FormulaCoinsValuePU>();
    }

    private void ShowWin()
    {
        if (textCoinsWon != null && Payment != null)
        {
            textCoinsWon.text = PopTextsPU.Coins(Payment.CounterValue);
        }
        winPanel?.SetActive(true);
    }
}
