/*
 * Takes the baby to bed, through sleep and back to the room, using goSleep (the wish) and
 * isSleeping (the fact). StartSleepEvent only changes the wish; SleepStep, meant to run
 * repeatedly, compares the two and carries out the change. Both set means asleep, only goSleep
 * means walking to bed, only isSleeping means about to wake, and neither with canMove false means
 * walking to wakeupTarget. IsButtonSleepBlocked guards the transitions, and CheckForSleepyStart
 * enters the sleeping state directly.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Game.Core;
using Cradlewood.Game.Multiplayer;

namespace Cradlewood.Game.Care;

public sealed partial class MainBaby
{
    public const string ANIM_STATE_EMPTY = "Empty";
    public const string ANIM_STATE_NOSE = "NoseIdle";
    public const float SLEEP_ARRIVE_DISTANCE = 0.09f;

    public Vector3 sleepingPos = new(-4.2f, 1.05f, 2.3f);
    public Vector3 sleepingRot = new(0f, 14f, 0f);
    public float coverled = 100f;
    public float maxCoverled = 100f;
    public float minCoverled;
    public bool setCoverlet;

    /// <summary>Goes to bed, or wakes the baby (on its way to bed or asleep).</summary>
    public void StartSleepEvent()
    {
        if (IsButtonSleepBlocked || isWalking)
        {
            return;
        }
        // Holds off further presses during the transition; FallAsleep and the arrival at
        // wakeupTarget release it.
        IsButtonSleepBlocked = true;
        if (!goSleep && !IsFoodStarted && !IsChangingDiaper)
        {
            if (sleepTarget != null)
            {
                SetDestination(sleepTarget.transform.position);
                // Others receive the agent's own destination where there is an agent, and the bare
                // target position otherwise.
                Sync(NetworkManager.UPDATE_STATE_DESTINATION, agent != null ? agent.destination : sleepTarget.transform.position);
            }
            goSleep = true;
            SwingCamera(true);
            canMove = false;
            main?.m_Forms?.HideForm();
            main?.characterValues?.ForceSleepButtonAnimToIdle();
            return;
        }
        // A sleeping baby wakes in the next sleep step.
        goSleep = false;
    }

    /// <summary>The extra-energy offer: 25 more rest, and the sleeping baby wakes.</summary>
    public void Start25PercentFreeEnergy()
    {
        main?.characterValues?.UpdateSleepPercent(25, true);
        main?.characterValues?.ShowSleepButtonVideoAd(false);
        // This call toggles, so it wakes the baby only because goSleep is still set; on a baby
        // that is up it would start a trip to bed.
        StartSleepEvent();
    }

    /// <summary>A baby saved asleep starts in bed, lying down.</summary>
    public void CheckForSleepyStart()
    {
        var values = main?.characterValues;
        if (values == null || !values.SleepStatus)
        {
            return;
        }
        // Must be set together with isSleeping below: with isSleeping alone, the next SleepStep
        // would wake the baby.
        goSleep = true;
        if (sleepTarget != null)
        {
            SetDestination(sleepTarget.transform.position);
            agent?.Warp(sleepTarget.transform.position);
        }
        SwingCamera(true);
        canMove = false;
        // Written after the warp, so the lying pose replaces the position the agent was put at.
        transform.position = sleepingPos;
        transform.rotation = MathUtil.FromEuler(sleepingRot);
        Play(MainPrefs.ANIMATION_SLEEP + "0");
        isSleeping = true;
        sleepingZ?.SetActive(true);
        if (main?.blendManager != null)
        {
            main.blendManager.IsSleepingNow = true;
        }
        values.CheckForBounceButtonSleepingMax();
        // The shop dresses a sleeping baby again as well; dressing twice changes nothing.
        main?.pijamaEvent?.PutPijamaOnIfSleeping();
    }

    private void SwingCamera(bool towardsBed)
    {
        if (cameraMovement == null)
        {
            return;
        }
        // swapCamera is only ever raised here, on the way to bed; the way back changes the
        // direction alone.
        if (towardsBed)
        {
            cameraMovement.swapCamera = true;
        }
        cameraMovement.cameraDirection = towardsBed;
    }

    private void SleepStep()
    {
        var values = main?.characterValues;
        if (goSleep)
        {
            // Arrival is measured against the agent's destination, not sleepTarget, with a
            // tolerance of 0.09.
            if (!isSleeping && agent != null && DistanceXZ(transform.position, agent.destination) < SLEEP_ARRIVE_DISTANCE)
            {
                FallAsleep();
            }
        }
        else if (isSleeping)
        {
            // Clip "2" is the waking; the branch below holds the walk back until it has ended.
            Play(MainPrefs.ANIMATION_SLEEP + "2");
            isSleeping = false;
            myAudio?.PlayOneShot(wakeSound);
            sleepingZ?.SetActive(false);
            if (values != null)
            {
                values.SleepStatus = false;
            }
            UiStates.Play(main?.mainGUIManager?.funAnimator, ANIM_STATE_EMPTY);
            main?.blendManager?.StartWakeupBlendBlink();
            values?.ShowSleepButtonVideoAd(false);
            values?.CheckForBounceButtons();
            Sync(NetworkManager.UPDATE_STATE_SLEEP, false);
        }
        else if (!IsPlaying(MainPrefs.ANIMATION_SLEEP + "2") && !canMove && wakeupTarget != null)
        {
            // Repeated on each step until the baby arrives and canMove becomes true again.
            SetDestination(wakeupTarget.transform.position);
        }

        // Lets clip "0" run out before the sleeping loop "1" begins; in the step that falls
        // asleep, "0" has just started, so this waits.
        if (isSleeping && !IsPlaying(MainPrefs.ANIMATION_SLEEP + "1") && !IsPlaying(MainPrefs.ANIMATION_SLEEP + "0"))
        {
            Play(MainPrefs.ANIMATION_SLEEP + "1");
            main?.blendManager?.StartSleepingBlendBlink();
            values?.CheckForSleepButtonVideoAd();
        }

        // Unlike at the bed there is no tolerance: X and Z must equal the target's exactly, while
        // height is ignored. Until then the baby cannot be moved and the button stays blocked.
        // Clearing the block below makes this run once for each waking.
        if (IsButtonSleepBlocked && wakeupTarget != null && !goSleep && !isSleeping
            && transform.position.X == wakeupTarget.transform.position.X && transform.position.Z == wakeupTarget.transform.position.Z)
        {
            SwingCamera(false);
            canMove = true;
            IsButtonSleepBlocked = false;
            goSleep = false;
            if (wakeupTargetStep1 != null)
            {
                // A second, short walk away from wakeupTarget, made after control has been given
                // back.
                SetDestination(wakeupTargetStep1.transform.position);
                Sync(NetworkManager.UPDATE_STATE_DESTINATION, agent != null ? agent.destination : wakeupTargetStep1.transform.position);
            }
            isWalking = false;
            main?.pijamaEvent?.WakeUpTakePijamaOff();
            Sync(NetworkManager.UPDATE_STATE_SLEEP, false);
        }

        CoverletStep();
    }

    private void FallAsleep()
    {
        Play(MainPrefs.ANIMATION_SLEEP + "0");
        isSleeping = true;
        myAudio?.PlayOneShot(sleepSound);
        sleepingZ?.SetActive(true);
        coverletHint?.SetActive(true);
        if (coverletHint?.GetComponent<CoverletHint>() is { } hint)
        {
            hint.isActivated = true;
        }
        if (main?.characterValues != null)
        {
            main.characterValues.SleepStatus = true;
        }
        UiStates.Play(main?.mainGUIManager?.funAnimator, ANIM_STATE_NOSE);
        if (audioSourceFootsteps != null)
        {
            // Crawling returns early for a sleeping baby and no longer reaches Footsteps, so the
            // sound has to be switched off here.
            audioSourceFootsteps.enabled = false;
        }
        IsButtonSleepBlocked = false;
        Sync(NetworkManager.UPDATE_STATE_SLEEP, true);
    }

    private void CoverletStep()
    {
        // 100 units a second: the whole way from 100 to 0 takes one second, and a quarter of a
        // second moves 25.
        float d = Time.deltaTime * 100f;
        if (isSleeping)
        {
            // Asleep, the weight follows setCoverlet in either direction and stops at the limits.
            coverled = setCoverlet ? MathF.Max(minCoverled, coverled - d) : MathF.Min(maxCoverled, coverled + d);
        }
        else
        {
            // Awake, the weight only rises; once past the maximum it is clamped and the request is
            // dropped, so the next sleep begins with setCoverlet false.
            coverled += d;
            if (coverled > maxCoverled)
            {
                coverled = maxCoverled;
                setCoverlet = false;
            }
        }
        coverletRenderer?.SetBlendShapeWeight(0, coverled);
    }

    /// <summary>
    /// Height is left out, so points 0.05 apart in X and in Z are about 0.07 apart even if one lies
    /// a metre higher.
    /// </summary>
    private static float DistanceXZ(Vector3 a, Vector3 b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z));
}
