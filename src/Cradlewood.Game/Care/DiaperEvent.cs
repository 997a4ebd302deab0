/*
 * Runs a diaper change as two coroutines with a per-frame step between them. IDiaperChange moves
 * to the close-up, swaps the worn diaper for a separate one with open flaps and shows the overlay.
 * StartBlendShapeEvent then marks flaps as started, and Processing, called by the room root, eases
 * them shut. IDiaperCompleted saves the choice, puts the worn diaper back in the new material and
 * ends the change. TempDiaperName carries the item from the first coroutine to the second, so they
 * must run in that order.
 */
using System.Collections;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Core;
using Cradlewood.Game.Art.Care;

namespace Cradlewood.Game.Care;

/// <summary>The diaper change: close-up, clothes off, a fresh diaper whose three flaps close as the player swipes.</summary>
public sealed partial class DiaperEvent : Component
{
    public const float MAX_BLENDSHAPE_WEIGHT = 100.0f;
    public const float MIN_BLENDSHAPE_WEIGHT = 0.0f;
    public const float COMPLETED_WAIT = 1.7f;

    public Main? main;
    public GameObject? rendererDiaperInModel;
    public SkinnedMeshRenderer? rendererDiaperThirdParty;
    public GameObject? diaperGUI;
    public GameObject? imageHandObj;
    public CheckboxButton? checkBoxHelpingHind;

    /// <summary>
    /// 100 is an open flap and 0 a closed one.
    /// </summary>
    public float bsFrontalValue = MAX_BLENDSHAPE_WEIGHT;
    public float bsLeftValue = MAX_BLENDSHAPE_WEIGHT;
    public float bsRightValue = MAX_BLENDSHAPE_WEIGHT;
    public bool IsFrontalBsStarted;
    public bool IsLeftBsStarted;
    public bool IsRightBsStarted;
    public float transitionSpeed = 3.0f;

    public string TempDiaperName = "";

    /// <summary>The material resource the worn diaper shows.</summary>
    public string DiaperMaterial { get; private set; } = "";

    /// <summary>How many times the room root has stepped the flaps.</summary>
    public int ProcessedFrames { get; private set; }

    /// <summary>The helping hand's check box is ticked (the hand is hidden).</summary>
    public bool IsChecked => checkBoxHelpingHind?.IsChecked ?? false;

    /// <summary>
    /// The name is stored only after the first yield. Everything from there to the wait runs in one
    /// go, so Processing cannot see IsChangingDiaper set while the flaps still hold values from an
    /// earlier change.
    /// </summary>
    public IEnumerator IDiaperChange(string diaperName)
    {
        var baby = main?.m_MainBaby;
        baby?.StopAgent();
        yield return WaitForEndOfFrame.Instance;
        TempDiaperName = diaperName;
        if (baby != null)
        {
            baby.IsChangingDiaper = true;
        }
        baby?.StopAgent();
        baby?.SwitchCamera(baby.diapersCamera);
        main?.m_ShopManager?.PreviewBody(main.characterValues?.LastSelectedBody ?? 0);
        baby?.myAnimation?.Play(MainPrefs.ANIMATION_CHANGE_DIAPERS + "0");
        main?.mainGUIManager?.HideSlider();
        rendererDiaperInModel?.SetActive(false);
        if (rendererDiaperThirdParty != null)
        {
            rendererDiaperThirdParty.gameObject.SetActive(true);
            SetMaterial(rendererDiaperThirdParty, diaperName);
        }
        ResetFlaps();
        var steps = main?.diaperStepsManager;
        steps?.ShowText(DiaperStepsManager.STEP_1);
        steps?.PlayHand(DiaperStepsManager.HAND_FRONTAL);

        // Waits for two things: the opening clip has ended and the main camera is off. A missing
        // baby, animation or camera counts as done, so the wait cannot hang on it.
        yield return new WaitUntil(() =>
            !(baby?.myAnimation?.IsPlaying(MainPrefs.ANIMATION_CHANGE_DIAPERS + "0") ?? false)
            && !(baby?.mainCamera?.activeInHierarchy ?? false));

        diaperGUI?.SetActive(true);
        steps?.DiaperResetSteps();
        baby?.myAnimation?.Play(MainPrefs.ANIMATION_CHANGE_DIAPERS + "1");
        // Despite its name, ShowDiaperHand stores the check box state: true means the hand is
        // hidden. IDiaperCompleted writes it back the same way.
        checkBoxHelpingHind?.SetChecked(main?.characterValues?.ShowDiaperHand ?? false);
        ShowHelpingHand();
    }

    /// <summary>The last flap closed: congratulate, then dress the baby in the new diaper and let the need rise.</summary>
    public IEnumerator IDiaperCompleted()
    {
        var steps = main?.diaperStepsManager;
        steps?.ShowText(DiaperStepsManager.CONGRATULATIONS);
        imageHandObj?.SetActive(false);
        steps?.ShowCompletionParticles();
        yield return new WaitForSeconds(COMPLETED_WAIT);

        main?.tutorialManager?.TutorialHasBeenFinished();
        main?.mainGUIManager?.ShowMainGUIButtons();
        var baby = main?.m_MainBaby;
        baby?.myAnimation?.Play(MainPrefs.ANIMATION_CHANGE_DIAPERS + "2");
        main?.characterValues?.StartUpdatingDiaperPercent(main.mainGUIManager?.UsedItemPercent ?? 0);
        diaperGUI?.SetActive(false);

        // The selection is saved only here, so a change that does not get this far leaves the last
        // diaper as it was.
        if (main?.characterValues is { } values)
        {
            values.ShowDiaperHand = IsChecked;
            values.LastSelectedDiaper = TempDiaperName;
        }
        // The worn diaper gets its material before it is shown and before the separate one is
        // hidden, so the old look does not reappear.
        PutDiaperMaterial(TempDiaperName);
        rendererDiaperInModel?.SetActive(true);
        rendererDiaperThirdParty?.gameObject.SetActive(false);

        baby?.StopDiaper();
        if (main?.characterValues is { } selection)
        {
            main.m_ShopManager?.SetClothes(selection.LastSelectedClothes);
        }
    }

    /// <summary>Shows the worn diaper in an item's material.</summary>
    public void PutDiaperMaterial(string diaperName)
    {
        // Records the requested path even when no such material is found and the renderer keeps
        // its old one.
        DiaperMaterial = MainGUIManager.PATH_DIAPERS + diaperName;
        SetMaterial(rendererDiaperInModel?.GetComponent<Renderer>(), diaperName);
    }

    /// <summary>
    /// Only raises a flag, so repeating a swipe is harmless; ResetFlaps lowers the flags for the
    /// next change.
    /// </summary>
    public void StartBlendShapeEvent(DiaperBlendShapes shape)
    {
        switch (shape)
        {
            case DiaperBlendShapes.Left:
                IsLeftBsStarted = true;
                break;
            case DiaperBlendShapes.Right:
                IsRightBsStarted = true;
                break;
            case DiaperBlendShapes.Frontal:
                IsFrontalBsStarted = true;
                break;
        }
    }

    /// <summary>Shows the helping hand exactly when the check box is not ticked.</summary>
    public void ShowHelpingHand() => imageHandObj?.SetActive(!IsChecked);

    /// <summary>The flaps' step, called by the room root each frame.</summary>
    public void Processing()
    {
        ProcessedFrames++;
        if (main?.m_MainBaby is not { IsChangingDiaper: true })
        {
            return;
        }
        // Each frame closes a share k of what is left. At 0.02 seconds and speed 3, k is 0.06 and
        // a flap goes 100, 94, 88.36, nearing 0 without quite reaching it. The clamp makes a frame
        // longer than a third of a second land on 0 instead of overshooting.
        float k = Math.Clamp(Time.deltaTime * transitionSpeed, 0f, 1f);
        if (IsFrontalBsStarted)
        {
            bsFrontalValue += (MIN_BLENDSHAPE_WEIGHT - bsFrontalValue) * k;
            rendererDiaperThirdParty?.SetBlendShapeWeight(2, bsFrontalValue);
        }
        // The sides cross over: the Left flag moves bsRightValue and shape 1, and the Right flag
        // moves bsLeftValue and shape 0.
        if (IsLeftBsStarted)
        {
            bsRightValue += (MIN_BLENDSHAPE_WEIGHT - bsRightValue) * k;
            rendererDiaperThirdParty?.SetBlendShapeWeight(1, bsRightValue);
        }
        if (IsRightBsStarted)
        {
            bsLeftValue += (MIN_BLENDSHAPE_WEIGHT - bsLeftValue) * k;
            rendererDiaperThirdParty?.SetBlendShapeWeight(0, bsLeftValue);
        }
    }

    /// <summary>
    /// Writes the weights to the renderer as well, because Processing touches only flaps that have
    /// started.
    /// </summary>
    private void ResetFlaps()
    {
        bsFrontalValue = bsLeftValue = bsRightValue = MAX_BLENDSHAPE_WEIGHT;
        IsFrontalBsStarted = IsLeftBsStarted = IsRightBsStarted = false;
        for (int i = 0; i < 3; i++)
        {
            rendererDiaperThirdParty?.SetBlendShapeWeight(i, MAX_BLENDSHAPE_WEIGHT);
        }
    }

    private void SetMaterial(Renderer? r, string diaperName)
    {
        // A missing renderer, host or material leaves the current look unchanged.
        if (r != null && gameObject.Host != null && CareResources.Of(Host).Load<Material>(MainGUIManager.PATH_DIAPERS + diaperName) is { } m)
        {
            r.sharedMaterial = m;
        }
    }
}
