using System.Collections;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>Plays the chosen level on "G Pop Game": taps to pops, the animations in turn, and the win and lose endings.</summary>
public sealed partial class PopBoardPlayPU : Component
{
    /// <summary>Moves the free-moves video gives.</summary>
    public const int FREE_MOVES = 5;

    public GameObject? winPanel;
    public GameObject? outOfMovesPanel;
    public GameObject? losePanel;

    /// <summary>The win panel's text of the coins the level paid.</summary>
    public Text? textCoinsWon;

    /// <summary>Draws the board and animates the pops; the rules run without it.</summary>
    public PopBoardViewPU? view;

    private Routine? playing;

    public PopGamePU Game { get; private set; } = null!;

    /// <summary>The coins the won level paid, once it is won.</summary>
    public FormulaCoinsValuePU? Payment { get; private set; }

    /// <summary>A pop is being animated; taps wait for it.</summary>
    public bool IsBusy => playing is { IsDone: false };

    public PopGameManagerPU? Manager => Find(PopNamesPU.GAME_MANAGER)?.GetComponent<PopGameManagerPU>();

    public MyLifeTimerPU? LifeTimer => Find(PopRewardsPU.MY_LIFE_TIMER_REWARD)?.GetComponent<MyLifeTimerPU>();

    protected override void Awake()
    {
        int number = Manager?.SelectedLevel ?? 1;
        Game = new PopGamePU(PopLevelsPU.Get(number), new GameRandomPU(Random));
        winPanel?.SetActive(false);
        outOfMovesPanel?.SetActive(false);
        losePanel?.SetActive(false);
    }

    protected override void Start() => view?.Show(Game);

    /// <summary>A tap on a board cell; refused taps (a lone block, an animation running, the level over) do nothing.</summary>
    public bool TapCell(int x, int y)
    {
        if (IsBusy)
        {
            return false;
        }
        var result = Game.Tap(x, y);
        if (!result.IsPop)
        {
            PopSoundsPU.Play(Host, PopSoundsPU.REFUSE);
            view?.Refuse(x, y);
            return false;
        }
        PopSoundsPU.Play(Host, PopSoundsPU.POP, result.Popped.Count);
        if (Game.State == PopGameStatePU.Won)
        {
            // Paid at once: leaving while the last blocks still fall must not lose the win.
            Won();
        }
        playing = StartRoutine(IPlayTap(result));
        return true;
    }

    private IEnumerator IPlayTap(PopTapResultPU result)
    {
        if (view != null)
        {
            yield return StartRoutine(view.IAnimateTap(Game, result));
        }
        switch (Game.State)
        {
            case PopGameStatePU.Won:
                PopSoundsPU.Play(Host, PopSoundsPU.WIN);
                ShowWin();
                break;
            case PopGameStatePU.OutOfMoves:
                PopSoundsPU.Play(Host, PopSoundsPU.LOSE);
                outOfMovesPanel?.SetActive(true);
                break;
        }
    }
}
