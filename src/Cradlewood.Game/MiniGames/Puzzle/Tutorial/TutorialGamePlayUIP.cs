using System.Collections;
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Tessellon.Tutorial;

/// <summary>
/// The guided first game on a 5 x 5 board: only the middle column is open, then only the middle row; the offered
/// shapes fill it, the line clears, and a pop-up leads into the mode the player chose.
/// </summary>
public sealed class TutorialGamePlayUIP : Component, IPuzzleScreenP
{
    public const int OPEN_LINE = 2;
    public const float CLOSED_OPACITY = 0.3f;
    public const float TEXT_FADE = 0.3f;
    public const float HAND_DELAY = 1f;
    public const float HIGHLIGHT_UNIT = 90f;

    /// <summary>Time for a line's clearing to finish before the next step opens (its steps and the cells' animation).</summary>
    public const float CLEAR_FINISH = 0.8f;

    public GamePlayP? gamePlay;
    public GamePlaySettingsP? gamePlaySettings;
    public GameObject? boardHighlightImage;
    public GameObject? shapeDragHandImage;
    public Text? txtTutorialText1;
    public Text? txtTutorialText2;
    public GameObject? tutorialCompletePopup;

    /// <summary>The panels behind the board and the tray, hidden with them at the end.</summary>
    public GameObject[] backdrops = [];

    /// <summary>The shapes offered for each line (the second list is kept for a scene that wants one; the first serves both).</summary>
    public List<BlockShapeInfo> tutorialBlockShapes_1 = [];
    public List<BlockShapeInfo> tutorialBlockShapes_2 = [];

    public int tutorialStep = 1;

    public GameModeSettings currentModeSettings = new();
    public GameModeP currentGameMode = GameModeP.Tutorial;

    private PuzzleGameP? rules;
    private string text1Tag = "";
    private string text2Tag = "";

    public PuzzleGameP Rules => rules ?? throw new InvalidOperationException("The guided game has not woken yet.");

    GamePlayP? IPuzzleScreenP.Board => gamePlay;

    protected override void Awake()
    {
        var settings = gamePlaySettings ?? Host.Resources.Load<GamePlaySettingsP>(GamePlaySettingsP.RESOURCE_PATH) ?? GamePlaySettingsP.Shipped();
        // The tutorial always plays on 5 x 5, whatever the record holds; it saves nothing and never ends.
        currentModeSettings = settings.tutorialModeSettings;
        currentModeSettings.boardSize = BoardSizeP.BoardSize_5X5;
        currentModeSettings.saveProgress = false;
        currentModeSettings.allowRescueGame = false;
        rules = new PuzzleGameP(settings, new GameRandomSourceP(Random));
        rules.LinesCleared += OnLinesCleared;
        gamePlay?.blockShapeController?.Attach(rules);
    }

    protected override void OnEnable()
    {
        LocalizationManagerP.OnLanguageChangedEvent += OnLanguageChanged;
        // A frame later: the board and tray under this screen wake only after the screen itself is enabled.
        Invoke(() => StartTutorial(GameModeP.Tutorial), 0f);
    }

    protected override void OnDisable() => LocalizationManagerP.OnLanguageChangedEvent -= OnLanguageChanged;

    public void StartTutorial(GameModeP gameMode)
    {
        StopAllRoutines();
        currentGameMode = gameMode;
        tutorialStep = 1;
        gamePlay?.ResetGame();
        Rules.ResetGame();
        Rules.Tray.Supply.UseFixedList(tutorialBlockShapes_1, 0f);
        gamePlay?.blockShapeController?.PrepareShapeContainer(currentModeSettings);
        Rules.StartGamePlay(GameModeP.Tutorial);
        gamePlay?.gameObject.SetActive(true);
        gamePlay?.blockShapeController?.gameObject.SetActive(true);
        foreach (var backdrop in backdrops)
        {
            backdrop.SetActive(true);
        }

        gamePlay?.GenerateBoard();
        foreach (var cell in Rules.Board.AllCells)
        {
            cell.isOpen = false;
        }

        tutorialCompletePopup?.SetActive(false);
        UpdateBoardForTutorial(1);
        PrepareShapeContainer(1);
        SetLine(txtTutorialText1, ref text1Tag, "txtTutorial1", fade: true);
        SetLine(txtTutorialText2, ref text2Tag, "", fade: false);
        if (boardHighlightImage is not null)
        {
            boardHighlightImage.transform.localScale = Vector3.One * (currentModeSettings.blockSize / HIGHLIGHT_UNIT);
        }
    }

    /// <summary>Opens the step's line (the middle column, then the middle row) and closes every other cell.</summary>
    public void UpdateBoardForTutorial(int step)
    {
        var board = Rules.Board;
        foreach (var cell in board.AllCells)
        {
            cell.isOpen = step == 1 ? cell.ColumnId == OPEN_LINE : step == 2 && cell.RowId == OPEN_LINE;
        }
        if (gamePlay is not null)
        {
            foreach (var row in gamePlay.allRows)
            {
                foreach (var block in row)
                {
                    if (block.cellImage is { } image)
                    {
                        image.color = Color.white.WithAlpha(block.Cell.isOpen ? 1f : CLOSED_OPACITY);
                    }
                }
            }
        }
        if (boardHighlightImage is not null)
        {
            boardHighlightImage.SetActive(step <= 2);
            boardHighlightImage.transform.localEulerAngles = new Vector3(0f, 0f, step == 2 ? 90f : 0f);
        }
    }

    /// <summary>Fills the tray for the step: the shapes upright for the column, turned flat for the row.</summary>
    public void PrepareShapeContainer(int step)
    {
        if (step > 2)
        {
            return;
        }

        Rules.PrepareTutorialTray(tutorialBlockShapes_1, step == 1 ? 0f : 90f);
        if (step == 1 && shapeDragHandImage is not null)
        {
            shapeDragHandImage.SetActive(false);
            Invoke(() =>
            {
                shapeDragHandImage.SetActive(tutorialStep == 1);
                StartRoutine(NudgeHand(shapeDragHandImage.transform));
            }, HAND_DELAY);
        }
    }

    /// <summary>The hand pushes up towards the shape and back, again and again, while it is shown.</summary>
    private static IEnumerator NudgeHand(Transform hand)
    {
        var rest = hand.localPosition;
        while (hand.gameObject.activeInHierarchy)
        {
            yield return hand.TLMoveLocal(rest + new Vector3(0f, 40f, 0f), 0.45f, 0f, TLEaseP.EaseOut);
            yield return hand.TLMoveLocal(rest, 0.45f);
        }
        hand.localPosition = rest;
    }

    /// <summary>A drag has begun: the hand hint goes.</summary>
    public void OnShapeDragStarted() => shapeDragHandImage?.SetActive(false);

    public void OnShapePlaced()
    {
        shapeDragHandImage?.SetActive(false);
        gamePlay?.blockShapeController?.OnShapePlaced();
        if (tutorialStep == 1 && text2Tag.Length == 0)
        {
            SetLine(txtTutorialText2, ref text2Tag, "txtTutorial2", fade: true);
        }
    }

    private void OnLinesCleared(int lines)
    {
        AudioControllerP.Instance?.PlayLineBreakSound(lines);
        StartRoutine(AfterClear());
    }

    private IEnumerator AfterClear()
    {
        yield return new WaitForSeconds(CLEAR_FINISH);
        TutorialStepCompleted();
    }

    /// <summary>A line finished clearing: the next line opens, or the guided game is done.</summary>
    public void TutorialStepCompleted()
    {
        tutorialStep++;
        UpdateBoardForTutorial(tutorialStep);
        PrepareShapeContainer(tutorialStep);
        if (tutorialStep == 2)
        {
            SetLine(txtTutorialText1, ref text1Tag, "txtTutorial3", fade: true);
            SetLine(txtTutorialText2, ref text2Tag, "", fade: false);
            return;
        }
        if (tutorialStep == 3)
        {
            gamePlay?.gameObject.SetActive(false);
            gamePlay?.blockShapeController?.gameObject.SetActive(false);
            boardHighlightImage?.SetActive(false);
            foreach (var backdrop in backdrops)
            {
                backdrop.SetActive(false);
            }

            SetLine(txtTutorialText1, ref text1Tag, "", fade: false);
            if (tutorialCompletePopup is not null)
            {
                UIExtentionsP.Activate(tutorialCompletePopup, false);
            }

            Prefs.SetInt("tutorialShown", 1);
        }
    }

    /// <summary>The completion pop-up's button: the mode chosen before the guided game starts.</summary>
    public void ContinueGamePlay()
    {
        if (!InputManagerP.canInput() || UIControllerP.Instance is not { } ui)
        {
            return;
        }

        // The guided screen steps aside, so it never shows through the screens opened later.
        UIExtentionsP.Deactivate(gameObject);
        ui.LoadGamePlay(ui.cachedSelectedMode);
    }

    private void OnLanguageChanged(LocalizedLanguage language)
    {
        SetLine(txtTutorialText1, ref text1Tag, text1Tag, fade: false);
        SetLine(txtTutorialText2, ref text2Tag, text2Tag, fade: false);
    }

    private static void SetLine(Text? label, ref string current, string tag, bool fade)
    {
        current = tag;
        if (label is null)
        {
            return;
        }

        label.text = tag.Length == 0 ? "" : LocalizationManagerP.Text(tag);
        if (fade)
        {
            label.color = label.color.WithAlpha(0f);
            label.TLFade(1f, TEXT_FADE);
        }
        else
        {
            label.color = label.color.WithAlpha(1f);
        }
    }
}
