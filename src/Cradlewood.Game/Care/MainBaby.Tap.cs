/*
 * Turns a press on the room into something the baby does. HandleTap drops presses that belong to
 * the interface or fall in a diaper change, casts a ray from the main camera, and then decides
 * separately whether the object hit means walking there, toggling the coverlet or standing up.
 * RoomRefusal names the room state that blocks both walking and standing up, so a new blocking
 * state belongs there.
 */
using Cradlewood.Engine.Physics;
using Cradlewood.Game.Core;
using Cradlewood.Game.Multiplayer;

namespace Cradlewood.Game.Care;

public sealed partial class MainBaby
{
    /// <summary>Why the last tap did not move the baby (empty when it moved); for the development log and tests.</summary>
    public string LastTapOutcome { get; private set; } = "";

    private void HandleTap()
    {
        var events = Host.EventSystem;
        if (events.CurrentPressTakenByUI || events.currentSelectedGameObject != null)
        {
            LastTapOutcome = "interface";
            return;
        }
        if (IsChangingDiaper)
        {
            LastTapOutcome = "diaper change";
            return;
        }
        var cam = Host.MainCamera;
        if (cam == null || !Host.Physics.Raycast(cam.ScreenPointToRay(Input.PointerPosition), out var hit))
        {
            LastTapOutcome = "nothing hit";
            return;
        }
        var hitObj = hit.collider.gameObject;
        if (!hitObj.CompareTag(MainPrefs.TAG_NON_WALKABLE) && canMove && RoomRefusal() is not { } refused)
        {
            // Choosing a new spot calls off going to bed. It also matters further down: CanStandUp
            // needs goSleep to be false, so the same tap can pass it.
            goSleep = false;
            SetDestination(hit.point);
            // The agent's own destination is sent once it has been set, or the raw hit point when
            // there is no agent.
            Sync(NetworkManager.UPDATE_STATE_DESTINATION, agent != null ? agent.destination : hit.point);
            clickEffect?.ShowPoint(hit.point.X, hit.point.Z);
            LastTapOutcome = "";
        }
        else
        {
            // The reasons are tested in the order of the condition above, so the last one is
            // reached only when RoomRefusal gave a text.
            LastTapOutcome = hitObj.CompareTag(MainPrefs.TAG_NON_WALKABLE) ? "non walkable" : !canMove ? "cannot move" : RoomRefusal()!;
        }
        // Runs whether or not the baby moved, so the coverlet can be toggled even while the baby
        // is asleep.
        if (hitObj.name == MainPrefs.COVERLET)
        {
            setCoverlet = !setCoverlet;
        }
        if (hitObj.name == MainPrefs.GLOBAL_MOVE && !hitObj.CompareTag(MainPrefs.TAG_NETWORK_BABY) && CanStandUp())
        {
            StandUp();
        }
    }

    /// <summary>The room state that keeps a tap from moving the baby, or null.</summary>
    private string? RoomRefusal()
    {
        // The first match wins: with the slider open over a sleeping baby the answer is "slider
        // open". A missing main or manager counts as no refusal.
        if (main?.mainGUIManager?.IsSliderOpened == true)
        {
            return "slider open";
        }
        if (isSleeping)
        {
            return "asleep";
        }
        if (IsFoodStarted)
        {
            return "eating";
        }
        if (IsChangingDiaper)
        {
            return "diaper change";
        }
        if (main?.m_Forms?.IsFormShowed == true)
        {
            return "form open";
        }
        if (main?.roomPanels?.IsPanelShown == true || main?.howToPlayManager?.IsActive == true || main?.m_RatingManager?.IsActive == true)
        {
            return "guidance form open";
        }
        return null;
    }

    private bool CanStandUp() => !isWalking && !goSleep && canMove && RoomRefusal() == null;

    private void StandUp()
    {
        // A sound still playing is left to finish, and an empty clip list is never indexed.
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
        Sync(NetworkManager.UPDATE_STATE_IS_WALKING, (byte)1);
        Play(MainPrefs.ANIMATION_WALKING + "0");
        SetShadow(true);
    }
}
