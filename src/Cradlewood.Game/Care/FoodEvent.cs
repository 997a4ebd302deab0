/*
 * Runs a feeding as two coroutines. IWaitingForFood marks the baby as eating, sets up camera,
 * clips and bottle, and dresses the bottle in the materials of the chosen food. IStartEatingLoop
 * belongs after it, once the bottle is at the mouth: it waits on the bottle's blend shape, then on
 * the mouth-wiping clip, and ends in StopEatingEvent, which hands control back to the room. The
 * objects it drives are reached through main and may be missing, in which case their steps are
 * skipped.
 */
using System.Collections;
using Cradlewood.Engine.Audio;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Core;
using Cradlewood.Game.Art.Care;

namespace Cradlewood.Game.Care;

/// <summary>The feeding: the baby waits in close-up, drinks from the bottle the player brings, wipes its mouth, and the food rises.</summary>
public sealed class FoodEvent : Component
{
    public const float SPEED_BOTTLE_FOOD = 1.0f;
    public const float SPEED_BOTTLE_FOOD_EATING = 2.2f;
    public const string ANIM_IDLE = "Idle";
    public const string ANIM_MOVE_OUT = "MoveOut";
    /// <summary>
    /// Despite the name it follows the food name: the path is PATH_FOOD, then the food, then
    /// "_Top".
    /// </summary>
    public const string PREFIX_TOP = "_Top";
    public const string PREFIX_MILK = "_Milk";
    /// <summary>
    /// Compared with the bottle's BlendShapeEmptyBottle, which grows as the bottle empties; exactly
    /// 80 still counts as drinking.
    /// </summary>
    public const float EMPTY_ENOUGH = 80f;
    public const float BABY_CROSS_FADE = 0.3f;

    public Main? main;
    public Renderer? rendererBottle;
    public Renderer? rendererBottleTop0;
    public Renderer? rendererBottleTop1;
    public SkinnedMeshRenderer? rendererBottleMilk;
    public GameObject? animatorBottleMove;
    public GameObject? animatorBottlePulse;
    public GameObject? foodGUI;

    public string TempFoodName = "";

    /// <summary>The pulse speed of the bottle: slow while waiting, fast while drinking.</summary>
    public float PulseSpeed { get; private set; }

    public IEnumerator IWaitingForFood(string foodName)
    {
        var baby = main?.m_MainBaby;
        baby?.StopAgent();
        // The agent is stopped on both sides of this wait, so a destination set later in the same
        // frame does not carry the baby off during the feeding.
        yield return WaitForEndOfFrame.Instance;
        TempFoodName = foodName;
        if (baby != null)
        {
            // MainBaby.StartFoodEvent and StartSleepEvent read this flag, so no second feeding or
            // trip to bed starts until StopFoodEating clears it.
            baby.IsFoodStarted = true;
        }
        foodGUI?.SetActive(true);
        UiStates.Play(animatorBottleMove, ANIM_IDLE);
        SetPulse(SPEED_BOTTLE_FOOD);
        baby?.StopAgent();
        baby?.SwitchCamera(baby.foodCamera);
        main?.mainGUIManager?.HideSlider();
        baby?.myAnimation?.Play(MainPrefs.ANIMATION_IDLE_WAIT_FOR_FOOD);
        var bottle = main?.bottleMovement;
        if (bottle != null)
        {
            bottle.main = main;
        }
        Dress(foodName);
    }

    /// <summary>The bottle reached the mouth: drink until it is four-fifths empty, then wipe the mouth.</summary>
    public IEnumerator IStartEatingLoop()
    {
        var baby = main?.m_MainBaby;
        var bottle = main?.bottleMovement;
        foodGUI?.SetActive(false);
        bottle?.audioSourceEating?.Play();
        SetPulse(SPEED_BOTTLE_FOOD_EATING);
        baby?.myAnimation?.CrossFade(MainPrefs.ANIMATION_LOOP_EATING, BABY_CROSS_FADE);
        // With no bottle the condition is true at once, so the routine moves on to the wiping
        // instead of waiting forever.
        yield return new WaitUntil(() => bottle == null || bottle.BlendShapeEmptyBottle > EMPTY_ENOUGH);
        bottle?.audioSourceEating?.Stop();
        UiStates.Play(animatorBottleMove, ANIM_MOVE_OUT);
        baby?.myAnimation?.CrossFade(MainPrefs.ANIMATION_CLEANING_MOUTH_AFTER_FOOD, BABY_CROSS_FADE);
        // Gives the cross-fade a frame to begin before the clip is polled; if IsPlaying were still
        // false, the next wait would end immediately and the wiping would be cut off.
        yield return null;
        yield return new WaitWhile(() => baby?.myAnimation != null && baby.myAnimation.IsPlaying(MainPrefs.ANIMATION_CLEANING_MOUTH_AFTER_FOOD));
        StopEatingEvent();
    }

    private void StopEatingEvent()
    {
        // Clears IsFoodStarted, allows the food rise and restores the room camera before the rise
        // itself is started below.
        main?.m_MainBaby?.StopFoodEating();
        main?.mainGUIManager?.ShowMainGUIButtons();
        // The rise takes its size from the item used; without a GUI manager it is 0.
        main?.characterValues?.StartUpdatingFoodPercent(main.mainGUIManager?.UsedItemPercent ?? 0);
        if (main?.bottleMovement != null)
        {
            main.bottleMovement.IsBottleIsInMouth = false;
        }
        main?.tutorialManager?.StartFunTutorialPhase2();
    }

    private void SetPulse(float speed)
    {
        // Recorded even when there is no pulse animator, so PulseSpeed tells the requested speed,
        // not proof of a moving bottle.
        PulseSpeed = speed;
        if (animatorBottlePulse?.GetComponent<Engine.Animation.Animator>() is { } a)
        {
            a.speed = speed;
        }
    }

    private void Dress(string foodName)
    {
        var res = CareResources.Of(Host);
        // The body has to get its new material before the transparency is set, because the alpha
        // of 0.6 is written to the material the renderer holds then.
        SetMaterial(rendererBottle, res.Load<Material>(MainGUIManager.PATH_FOOD + foodName));
        if (rendererBottle?.sharedMaterial != null)
        {
            // The body shows the milk inside, so the player sees the bottle empty.
            var body = rendererBottle.material!;
            body.transparent = true;
            body.color = body.color.WithAlpha(0.6f);
        }
        var top = res.Load<Material>(MainGUIManager.PATH_FOOD + foodName + PREFIX_TOP);
        SetMaterial(rendererBottleTop0, top);
        SetMaterial(rendererBottleTop1, top);
        SetMaterial(rendererBottleMilk, res.Load<Material>(MainGUIManager.PATH_FOOD + foodName + PREFIX_MILK));
    }

    private static void SetMaterial(Renderer? r, Material? m)
    {
        // A food without one of its materials leaves the renderer with the one it had, rather than
        // with none.
        if (r != null && m != null)
        {
            r.sharedMaterial = m;
        }
    }
}
