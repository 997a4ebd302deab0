/*
 * Turns the pointer into either a block tap or an aim direction. Taps runs first in
 * PlayerBS.Update and sets isBlockTapped, which Aim reads to hold still while the press rests on
 * that block. Aim leaves its result in difference, which Shoot uses for later balls, so the last
 * aim stays after release.
 */
using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.BallShooter;

public sealed partial class PlayerBS
{
    public const float AIM_DELAY = 0.1f;
    public const float MAX_TURN = 75f;

    private bool OverControl => Host.EventSystem.IsPointerOverGameObject();

    private Vector2 PointerWorld()
    {
        var p = Input.PointerPosition;
        if (worldCamera == null)
        {
            return p;
        }
        // The depth is the camera's distance to the plane z = 0: a camera at z = -10 passes 10.
        var w = worldCamera.ScreenToWorldPoint(new Vector3(p.X, p.Y, -worldCamera.transform.position.Z));
        return new Vector2(w.X, w.Y);
    }

    private void Aim(float dt)
    {
        bool held = Input.PointerHeld || Input.PointerDown;
        // The bottom fifth of the screen does not aim: on a height of 1920 the pointer must be
        // above 384.
        bool aboveButtons = Input.PointerPosition.Y > 2 * (Input.ScreenHeight / 10);
        if (!held || OverControl || !aboveButtons)
        {
            trajectories?.SetActive(false);
            trajectoryTimer = 0f;
            return;
        }
        // Time counts from the frame after the press, so a short tap never turns the shooter. It
        // also runs while a block is held, so sliding off the block can aim at once.
        if (!Input.PointerDown)
        {
            trajectoryTimer += dt;
        }
        if (trajectoryTimer > AIM_DELAY && !isBlockTapped)
        {
            trajectories?.SetActive(true);
            var from = transform.position;
            var d = PointerWorld() - new Vector2(from.X, from.Y);
            float length = d.Length();
            difference = length > 1e-5f ? d / length : Vector2.Zero;
            float angle = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI) - 90f;
            // Straight up is 0 degrees after the shift by 90; a pointer level to the right gives
            // -90, held at -75.
            transform.localRotation = MathUtil.FromEuler(0f, 0f, Math.Clamp(angle, -MAX_TURN, MAX_TURN));
        }
    }

    /// <summary>A press on a block taps it; aiming waits while the press stays on that block.</summary>
    private void Taps()
    {
        if (Input.PointerDown && !OverControl)
        {
            var hit = BlockAt(Host, PointerWorld());
            var block = hit?.GetComponent<BlockBS>();
            if (block != null && GameManagerBS._instance is { isPaused: false })
            {
                isBlockTapped = true;
                TappedBlock = block;
                block.Tap();
                return;
            }
        }
        if (!isBlockTapped)
        {
            return;
        }
        // The tap ends on release, when the block is gone, or when the pointer leaves it.
        if (!Input.PointerHeld || TappedBlock == null || BlockAt(Host, PointerWorld())?.gameObject != TappedBlock.gameObject)
        {
            isBlockTapped = false;
            TappedBlock = null;
        }
    }
}
