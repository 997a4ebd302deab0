/*
 * Decides what a tap means and which clip fits the baby's motion. HandleTap either sends the agent
 * to the point hit or, when the baby itself is hit, calls StandUp, which sets isWalking. That flag
 * then chooses between Crawling and UprightWalk, which run one after the other in a frame and
 * return at once when it is not their turn. UprightWalk clears the flag after enough standing
 * still, and crawling resumes.
 */
using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.Bath;

public sealed partial class CharacterControllerBath
{
    private void HandleTap()
    {
        var events = Host.EventSystem;
        // Checked first, so pressing a button does not also send the baby across the floor behind
        // it.
        if (events.CurrentPressTakenByUI || events.currentSelectedGameObject != null)
        {
            LastTapOutcome = "interface";
            return;
        }
        if (!canMove)
        {
            LastTapOutcome = "cannot move";
            return;
        }
        // Falls back to the host's main camera when the assigned one is missing or switched off,
        // so the ray starts from a camera in use.
        var cam = mainCamera != null && mainCamera.isActiveAndEnabled ? mainCamera : Host.MainCamera;
        if (cam == null || !Host.Physics.Raycast(cam.ScreenPointToRay(new Vector3(Input.PointerPosition, 0f)), out var hit))
        {
            LastTapOutcome = "nothing hit";
            return;
        }
        var hitObj = hit.collider.gameObject;
        // An object with the baby's name but also this tag is not treated as the baby; its hit
        // point becomes a destination like the floor.
        if (hitObj.name == MainPrefsBath.GLOBAL_MOVE && !hitObj.CompareTag(MainPrefsBath.TAG_NETWORK_BABY))
        {
            if (!isWalking)
            {
                StandUp();
            }
            LastTapOutcome = "stood up";
            return;
        }
        agent?.SetDestination(hit.point);
        if (clickEffect != null)
        {
            // Raised by 0.01 so the ring does not lie in the same plane as the floor. Switching it
            // off and on runs its OnEnable again, so a quick second tap restarts the ring's life.
            clickEffect.transform.position = new Vector3(hit.point.X, hit.point.Y + 0.01f, hit.point.Z);
            clickEffect.SetActive(false);
            clickEffect.SetActive(true);
        }
        LastTapOutcome = "";
    }

    private void StandUp()
    {
        if (myAudio != null && !myAudio.isPlaying && babyClickAudio.Length > 0)
        {
            myAudio.clip = babyClickAudio[Random.RangeExclusive(0, babyClickAudio.Length)];
            myAudio.Play();
        }
        if (agent != null)
        {
            agent.speed = walkUpSpeed;
        }
        isWalking = true;
        PlayClip(MainPrefsBath.ANIMATION_WALKING + "0");
        SetShadow(upright: true);
    }

    // The four idle clips by number, named once rather than every time one starts.
    private static readonly string[] IdleClips = Enumerable.Range(0, 4).Select(i => MainPrefsBath.ANIMATION_IDLE + i).ToArray();

    private void Crawling()
    {
        if (isWalking || !canMove)
        {
            return;
        }
        if (Velocity.X != 0f)
        {
            // Started only when not already playing; otherwise the clip would begin anew in each
            // frame and never get past its start.
            if (!IsPlaying(MainPrefsBath.ANIMATION_MOVEMENT))
            {
                PlayClip(MainPrefsBath.ANIMATION_MOVEMENT);
            }
        }
        else if (myAnimation != null && !myAnimation.isPlaying)
        {
            // The lively idles 0 and 1 come one time in eight.
            int r = Random.RangeExclusive(0, 8);
            // Idles 0 and 1 thus get 1 chance in 16 each, idles 2 and 3 get 7 in 16 each.
            int phase = r == 0 ? Random.RangeExclusive(0, 2) : Random.RangeExclusive(2, 4);
            PlayClip(IdleClips[phase]);
        }
        Footsteps();
    }

    private void UprightWalk()
    {
        if (!isWalking)
        {
            return;
        }
        if (Velocity.X != 0f)
        {
            // Clip 0, the one StandUp starts, is left to finish in both branches before clip 2 or
            // 1 takes over.
            if (!IsPlaying(MainPrefsBath.ANIMATION_WALKING + "2") && !IsPlaying(MainPrefsBath.ANIMATION_WALKING + "0"))
            {
                PlayClip(MainPrefsBath.ANIMATION_WALKING + "2");
            }
        }
        else
        {
            if (!IsPlaying(MainPrefsBath.ANIMATION_WALKING + "0") && !IsPlaying(MainPrefsBath.ANIMATION_WALKING + "1"))
            {
                PlayClip(MainPrefsBath.ANIMATION_WALKING + "1");
            }
            // Counts standing time only, and walking in between does not reset it. With a walkTime
            // of 2.5, standing 1 second, walking, then standing 1.6 more brings the baby down.
            walkTimer += Time.deltaTime;
            if (walkTimer > walkTime)
            {
                walkTimer = 0f;
                isWalking = false;
                if (agent != null)
                {
                    agent.speed = walkDownSpeed;
                }
                // Crawling waits for any playing clip to end before it picks an idle, so this one
                // plays out if the baby stays still.
                PlayClip(MainPrefsBath.ANIMATION_WALKING + "3");
                SetShadow(upright: false);
            }
        }
        Footsteps();
    }

    /// <summary>
    /// Switches the looping steps through the source's enabled flag, and counts movement along
    /// either floor axis.
    /// </summary>
    private void Footsteps()
    {
        if (audioSourceFootsteps != null)
        {
            audioSourceFootsteps.enabled = Velocity.X != 0f || Velocity.Z != 0f;
        }
    }
}
