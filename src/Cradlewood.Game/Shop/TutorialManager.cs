/*
 * Leads a new player through feeding and a diaper change by limiting the visible care buttons and
 * pointing hands at the next control. Initialize either starts phase 1 or, if Prefs says the
 * tutorial is done, hides the hands. StartFunTutorialPhase2 and TutorialHasBeenFinished move it on
 * when called from outside. In between, Update picks which hand of the current phase shows, from
 * the state of the slider, the shop and the baby.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Shop;

/// <summary>The guided first steps: one feeding, then one diaper change; finished once "Pref_tutorial_mode" holds 1.</summary>
public sealed class TutorialManager : Component
{
    public const string KEY_TUTORIAL_MODE = "Pref_tutorial_mode";
    public const int INDEX_FOOD = 0;
    public const int INDEX_DIAPER = 1;
    public const int TUTORIAL_FOOD_BONUS = 80;

    public Main? main;
    /// <summary>
    /// The order matters: INDEX_FOOD and INDEX_DIAPER are positions in this array, whether the
    /// scene or TutorialHands filled it.
    /// </summary>
    public GameObject?[] guiButtons = Array.Empty<GameObject?>();
    public GameObject? handMainGUIEatGesture;
    public GameObject? handSliderEatGesture;
    public GameObject? handMainGUIDiaperGesture;
    public GameObject? handSliderDiaperGesture;

    public bool IsTutorialFinished { get; set; }

    /// <summary>1 feeding, 2 diaper change, 0 finished.</summary>
    public int Phase { get; private set; }

    public void Initialize(Main root)
    {
        main = root;
        IsTutorialFinished = Prefs.GetInt(KEY_TUTORIAL_MODE, 0) == 1;
        TutorialHands.BuildIfMissing(this);
        if (IsTutorialFinished)
        {
            Phase = 0;
            HideAllSliderGestures();
            main.m_MainBaby?.CheckForSleepyStart();
            return;
        }
        Phase = 1;
        ShowOnlyOneGUIButton(INDEX_FOOD);
        main.characterValues?.CheckForBounceButtons();
        // Both hands of the phase go on here; Update then leaves at most one showing.
        handMainGUIEatGesture?.SetActive(true);
        handSliderEatGesture?.SetActive(true);
        handMainGUIDiaperGesture?.SetActive(false);
        handSliderDiaperGesture?.SetActive(false);
    }

    public void StartFunTutorialPhase2()
    {
        if (IsTutorialFinished)
        {
            return;
        }
        Phase = 2;
        ShowOnlyOneGUIButton(INDEX_DIAPER);
        main?.characterValues?.CheckForBounceButtons();
        handMainGUIEatGesture?.SetActive(false);
        handSliderEatGesture?.SetActive(false);
        handMainGUIDiaperGesture?.SetActive(true);
        handSliderDiaperGesture?.SetActive(true);
    }

    public void TutorialHasBeenFinished()
    {
        // Keeps a repeated call from granting the food bonus again.
        if (IsTutorialFinished)
        {
            return;
        }
        HideAllSliderGestures();
        ShowAllGUIButtons(true);
        main?.characterValues?.CheckForBounceButtons();
        IsTutorialFinished = true;
        Phase = 0;
        // Stored and saved before the bonus is given, so the next Initialize takes the finished
        // branch.
        Prefs.SetInt(KEY_TUTORIAL_MODE, 1);
        Prefs.Save();
        main?.characterValues?.UpdateEatPercent(TUTORIAL_FOOD_BONUS, true);
        main?.howToPlayManager?.CheckForHowToPlay();
    }

    /// <summary>The consumables shop's hand at the default diaper.</summary>
    public void ShowHandGestureShopItem() => main?.formShopManager?.ShopManagerInstance?.ShowTutorialHands(item: true);

    /// <summary>The consumables shop's hand moves to the close button.</summary>
    public void ShowHandGestureShopItemX() => main?.formShopManager?.ShopManagerInstance?.ShowTutorialHands(item: false);

    public void ShowOnlyOneGUIButton(int index)
    {
        for (int i = 0; i < guiButtons.Length; i++)
        {
            // An index outside the array hides all the buttons.
            guiButtons[i]?.SetActive(i == index);
        }
    }

    public void ShowAllGUIButtons(bool show)
    {
        foreach (var b in guiButtons)
        {
            b?.SetActive(show);
        }
    }

    // Of the two hands of a phase, the one at the button shows while the slider is folded, the one at the slider while it is open.
    protected override void Update()
    {
        var gui = main?.mainGUIManager;
        // In phase 0 the hands are no longer touched, so they must already be hidden when the
        // phase is set to 0; HideAllSliderGestures does that.
        if (Phase == 0 || gui == null)
        {
            return;
        }
        bool open = gui.IsSliderOpened;
        // The shop has hands of its own and a busy baby needs none; the room's hands wait.
        var baby = main?.m_MainBaby;
        // A missing shop form counts as closed and a missing baby as not busy.
        bool room = !(main?.formShopManager?.IsFormOpened ?? false) && !(baby != null && (baby.IsFoodStarted || baby.IsChangingDiaper));
        Point(handMainGUIEatGesture, room && Phase == 1 && !open);
        // In phase 1 with the slider open only this hand shows; once feeding starts, room turns
        // false and all four hide.
        Point(handSliderEatGesture, room && Phase == 1 && open);
        Point(handMainGUIDiaperGesture, room && Phase == 2 && !open);
        Point(handSliderDiaperGesture, room && Phase == 2 && open);
    }

    private static void Point(GameObject? hand, bool show)
    {
        // Calls SetActive only on a change, since Update runs this for every hand each time.
        if (hand != null && hand.activeSelf != show)
        {
            hand.SetActive(show);
        }
    }

    public void HideAllSliderGestures()
    {
        handMainGUIEatGesture?.SetActive(false);
        handSliderEatGesture?.SetActive(false);
        handMainGUIDiaperGesture?.SetActive(false);
        handSliderDiaperGesture?.SetActive(false);
    }
}
