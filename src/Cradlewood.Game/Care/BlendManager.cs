/*
 * Writes the face's blend shape weights each frame, after the other updates. LateUpdate first
 * applies the base weights of the current eye style, then lets BlinkAndSleep override the blink
 * shape, and last counts down to the next random blink. Initialize takes the style from the
 * character's values; SetEyesStyle changes only the shown one until SetEyesStyleInCharacterValues
 * stores it. The sleep and wakeup methods just set flags that the next LateUpdate acts on.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Care;

/// <summary>Keeps a baby's face in its eye style, blinks at random, and closes the eyes in sleep.</summary>
public sealed partial class BlendManager : Component
{
    public const int EYES_STYLE_EUROPEAN = 0;
    public const int EYES_STYLE_ASIAN = 1;

    /// <summary>
    /// These numbers address shapes by position on characterRenderer, so they must follow the order
    /// of the shapes in its mesh.
    /// </summary>
    public const int BLEND_INDEX_BLINK = 0;
    public const int BLEND_INDEX_L_BLINK = 1;
    public const int BLEND_INDEX_R_BLINK = 2;
    public const int BLEND_INDEX_L_BROW = 7;
    public const int BLEND_INDEX_R_BROW = 8;
    public const int BLEND_INDEX_ANGRY_EYES = 9;
    public const int BLEND_INDEX_HAPPY_EYES = 11;
    public const int BLEND_INDEX_FROWN_EYES = 16;

    public const float MIN_EUROPEAN_BLINK = 0f;
    public const float MAX_EUROPEAN_BLINK = 100f;
    /// <summary>
    /// Open eyes rest at 60 in this style, so a blink covers 27 units in the time the other style
    /// covers 100.
    /// </summary>
    public const float MIN_ASIAN_BLINK = 60f;
    public const float MAX_ASIAN_BLINK = 87f;

    public const float MIN_WAIT_TIME_TO_BLINK = 1.9f;
    public const float MAX_WAIT_TIME_TO_BLINK = 3.5f;
    public const float BLINK_SPEED = 3.0f;

    public Main? main;
    public SkinnedMeshRenderer? characterRenderer;

    public int LastSelectedEyesStyleTemp;
    public float maxWaitTime = MAX_WAIT_TIME_TO_BLINK;
    public float blinkTimerWaitToBlink;
    public bool isBlinkProcessing;
    public bool isClosedEyesTemp;
    public bool isMinMaxInitialized;
    public float minimumBlend;
    public float maximumBlend;
    /// <summary>
    /// The last blink weight written; BlinkWeight falls back on it when there is no renderer.
    /// </summary>
    public float blendLerpValue;
    public float lerpTimeInterpolator;

    public bool IsSleepingNow;
    public bool IsWakeupNow;

    public void Initialize(Main root)
    {
        main = root;
        LastSelectedEyesStyleTemp = root.characterValues?.LastSelectedEyesStyle ?? EYES_STYLE_EUROPEAN;
    }

    /// <summary>Shows an eye style (shop preview, remote babies).</summary>
    public void SetEyesStyle(int style) => LastSelectedEyesStyleTemp = style;

    /// <summary>Keeps the shown style as the baby's own.</summary>
    public void SetEyesStyleInCharacterValues()
    {
        if (main?.characterValues != null)
        {
            main.characterValues.LastSelectedEyesStyle = LastSelectedEyesStyleTemp;
        }
    }

    public void StartSleepingBlendBlink()
    {
        IsSleepingNow = true;
        IsWakeupNow = false;
        // Forces the bounds to be captured again, since a blink that was under way may have
        // swapped them.
        isMinMaxInitialized = false;
    }

    public void StartWakeupBlendBlink()
    {
        IsSleepingNow = false;
        IsWakeupNow = true;
        isMinMaxInitialized = false;
        // Sleep holds this value at 2, from which the opening ramp would finish in its first
        // frame.
        lerpTimeInterpolator = 0f;
    }

    /// <summary>The weight of the blink shape this frame.</summary>
    public float BlinkWeight => characterRenderer?.GetBlendShapeWeight(BLEND_INDEX_BLINK) ?? blendLerpValue;

    // After every other per-frame step, so the face is final for the frame.
    protected override void LateUpdate()
    {
        float dt = Time.deltaTime;
        // A style other than these two leaves the face as it is, while the blink timer below still
        // runs.
        switch (LastSelectedEyesStyleTemp)
        {
            case EYES_STYLE_EUROPEAN:
                // The base pass leaves the blink shape alone during a blink. It must run before
                // BlinkAndSleep, or it would overwrite the sleeping weight with the style's own.
                ApplyBase(StyleWeights.European, !isBlinkProcessing);
                BlinkAndSleep(MIN_EUROPEAN_BLINK, MAX_EUROPEAN_BLINK, dt);
                break;
            case EYES_STYLE_ASIAN:
                ApplyBase(StyleWeights.Asian, !isBlinkProcessing);
                BlinkAndSleep(MIN_ASIAN_BLINK, MAX_ASIAN_BLINK, dt);
                break;
        }
        blinkTimerWaitToBlink += dt;
        // A blink's two ramps take about 0.67 s together, well under the shortest wait of 1.9 s,
        // so one blink ends before the next is due.
        if (blinkTimerWaitToBlink > maxWaitTime)
        {
            isBlinkProcessing = true;
            blinkTimerWaitToBlink = 0f;
            maxWaitTime = Random.RangeFloat(MIN_WAIT_TIME_TO_BLINK, MAX_WAIT_TIME_TO_BLINK);
        }
    }

    private void ApplyBase((int Index, float Weight)[] weights, bool withBlink)
    {
        for (int i = 0; i < weights.Length; i++)
        {
            var (index, weight) = weights[i];
            if (index != BLEND_INDEX_BLINK || withBlink)
            {
                SetWeight(index, weight);
            }
        }
    }

    private void SetWeight(int index, float weight)
    {
        if (index == BLEND_INDEX_BLINK)
        {
            blendLerpValue = weight;
        }
        characterRenderer?.SetBlendShapeWeight(index, weight);
    }
}
