/*
 * Ramps the blink weight between open (min) and closed (max), one step per call. BlinkAndSleep
 * chooses the ramp: sleep closes the eyes and holds them, waking opens them once and clears its
 * own flag, and otherwise a pending blink closes and reopens them. The ramps share
 * lerpTimeInterpolator and the two bounds, and isMinMaxInitialized tells whether the bounds are
 * already captured.
 */
namespace Cradlewood.Game.Care;

public sealed partial class BlendManager
{
    private void BlinkAndSleep(float min, float max, float dt)
    {
        if (!IsSleepingNow && !IsWakeupNow && isBlinkProcessing)
        {
            Blink(min, max, dt);
        }
        if (IsSleepingNow)
        {
            // Cleared on each sleeping frame, because the timer in LateUpdate keeps running and
            // sets it again.
            isBlinkProcessing = false;
            if (!isMinMaxInitialized)
            {
                minimumBlend = min;
                maximumBlend = max;
                isMinMaxInitialized = true;
            }
            // Halfway through, bounds of 60 and 87 give 73.5. At BLINK_SPEED 3 the whole ramp
            // takes about a third of a second.
            SetWeight(BLEND_INDEX_BLINK, minimumBlend + (maximumBlend - minimumBlend) * Math.Clamp(lerpTimeInterpolator, 0f, 1f));
            lerpTimeInterpolator += dt * BLINK_SPEED;
            if (lerpTimeInterpolator > 1f)
            {
                // Held at 2 so the eyes stay closed.
                SetWeight(BLEND_INDEX_BLINK, max);
                lerpTimeInterpolator = 2f;
            }
        }
        else if (IsWakeupNow)
        {
            isBlinkProcessing = false;
            if (!isMinMaxInitialized)
            {
                minimumBlend = min;
                maximumBlend = max;
                isMinMaxInitialized = true;
            }
            SetWeight(BLEND_INDEX_BLINK, maximumBlend + (minimumBlend - maximumBlend) * Math.Clamp(lerpTimeInterpolator, 0f, 1f));
            lerpTimeInterpolator += dt * BLINK_SPEED;
            if (lerpTimeInterpolator > 1f)
            {
                SetWeight(BLEND_INDEX_BLINK, min);
                IsWakeupNow = false;
                lerpTimeInterpolator = 0f;
                isMinMaxInitialized = false;
            }
        }
    }

    private void Blink(float min, float max, float dt)
    {
        if (!isMinMaxInitialized)
        {
            minimumBlend = min;
            maximumBlend = max;
            isMinMaxInitialized = true;
        }
        SetWeight(BLEND_INDEX_BLINK, minimumBlend + (maximumBlend - minimumBlend) * Math.Clamp(lerpTimeInterpolator, 0f, 1f));
        lerpTimeInterpolator += dt * BLINK_SPEED;
        if (lerpTimeInterpolator <= 1f)
        {
            return;
        }
        // The first ramp has closed the eyes. Swapping the bounds, say 0 and 100 to 100 and 0,
        // lets the same formula open them on the second ramp.
        if (!isClosedEyesTemp)
        {
            lerpTimeInterpolator = 0f;
            isClosedEyesTemp = true;
            (minimumBlend, maximumBlend) = (maximumBlend, minimumBlend);
        }
        else
        {
            blendLerpValue = 0f;
            lerpTimeInterpolator = 0f;
            minimumBlend = min;
            maximumBlend = max;
            isClosedEyesTemp = false;
            isMinMaxInitialized = false;
            isBlinkProcessing = false;
        }
    }
}
