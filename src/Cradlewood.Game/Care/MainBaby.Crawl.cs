/*
 * Chooses the baby's movement clips, either crawling or upright. Crawling gives way while
 * isWalking is set, and UprightWalk does nothing until then, so the two never choose clips for the
 * same state. UprightWalk clears the flag itself once the baby has stood long enough, which
 * returns control to Crawling. Both finish by switching the footstep sound to match the velocity.
 */
using Cradlewood.Game.Core;
using Cradlewood.Game.Multiplayer;

namespace Cradlewood.Game.Care;

public sealed partial class MainBaby
{
    // The four idle clips by number, named once rather than every time one starts.
    private static readonly string[] IdleClips = Enumerable.Range(0, 4).Select(i => MainPrefs.ANIMATION_IDLE + i).ToArray();

    private void Crawling()
    {
        if (isSleeping || isWalking || IsChangingDiaper)
        {
            return;
        }
        if (Velocity.X != 0f)
        {
            // Counts calls with sideways motion, not distance; the call that passes the maximum
            // earns 1 fun and restarts the count.
            counterStepsForFun++;
            if (counterStepsForFun > MAX_STEPS_FOR_FUN_XP)
            {
                counterStepsForFun = 0;
                main?.characterValues?.UpdateFunPercent(1, true);
            }
            // Started only when not already playing, or the clip would begin again on each call.
            if (!IsPlaying(MainPrefs.ANIMATION_MOVEMENT))
            {
                Play(MainPrefs.ANIMATION_MOVEMENT);
            }
        }
        else if (myAnimation != null && !myAnimation.isPlaying)
        {
            // The lively idles 0 and 1 come one time in eight.
            int r = Random.RangeExclusive(0, 8);
            // Clips 0 and 1 thus come up one time in 16 each, clips 2 and 3 seven times in 16
            // each.
            int phase = r == 0 ? Random.RangeExclusive(0, 2) : Random.RangeExclusive(2, 4);
            Play(IdleClips[phase]);
        }
        Footsteps();
    }

    private void Footsteps()
    {
        if (audioSourceFootsteps != null)
        {
            audioSourceFootsteps.enabled = Velocity.X != 0f || Velocity.Z != 0f;
        }
    }

    private void UprightWalk()
    {
        if (!isWalking)
        {
            return;
        }
        if (Velocity.X != 0f)
        {
            // Clip "0" is left to finish in both branches; after it, "2" serves for moving and "1"
            // for standing.
            if (!IsPlaying(MainPrefs.ANIMATION_WALKING + "2") && !IsPlaying(MainPrefs.ANIMATION_WALKING + "0"))
            {
                CrossFade(MainPrefs.ANIMATION_WALKING + "2", 0.1f);
            }
        }
        else
        {
            if (!IsPlaying(MainPrefs.ANIMATION_WALKING + "0") && !IsPlaying(MainPrefs.ANIMATION_WALKING + "1"))
            {
                CrossFade(MainPrefs.ANIMATION_WALKING + "1", 0.1f);
            }
            // Only standing time counts, and walking does not reset it.
            walkTimer += Time.deltaTime;
            // Standing 2 s, walking, then standing 3 s more makes 5 s. Passing walkTime ends the
            // upright walk, tells the network, lowers the agent to walkDownSpeed and plays clip
            // "3".
            if (walkTimer > walkTime)
            {
                walkTimer = 0f;
                isWalking = false;
                Sync(NetworkManager.UPDATE_STATE_IS_WALKING, (byte)0);
                if (agent != null)
                {
                    agent.speed = walkDownSpeed;
                }
                Play(MainPrefs.ANIMATION_WALKING + "3");
                SetShadow(false);
            }
        }
        Footsteps();
    }
}
