using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>The input lock every button of the puzzle asks first: after an accepted press all input rests briefly.</summary>
public sealed class InputManagerP : SingletonP<InputManagerP>
{
    private static InputLockP inputLock = new();

    private GameHost? host;

    public static bool isTouchAvailable => inputLock.isTouchAvailable;

    /// <summary>Raised when the UI event system should be switched off (false) or on (true).</summary>
    public static event Action<bool>? EventSystemSwitched;

    protected override void Awake()
    {
        base.Awake();
        // A fresh scene starts unlocked, whatever a previous one left behind.
        inputLock = new InputLockP();
        host = Host;
        inputLock.TouchAvailabilityChanged += on =>
        {
            // While locked, the interface takes no pointer at all.
            host.EventSystem.enabled = on;
            EventSystemSwitched?.Invoke(on);
        };
    }

    protected override void Update() => inputLock.Advance(Time.unscaledDeltaTime);

    // The event system serves every loaded scene: a puzzle left while locked must not leave the room without input.
    protected override void OnDisable()
    {
        if (host is not null)
        {
            host.EventSystem.enabled = true;
        }
    }

    protected override void OnEnable()
    {
        if (host is not null)
        {
            host.EventSystem.enabled = inputLock.isTouchAvailable;
        }
    }

    public static bool canInput(float delay = InputLockP.BUTTON_LOCK, bool disableOnAvailable = true) =>
        inputLock.canInput(delay, disableOnAvailable);

    public static void DisableTouch() => inputLock.DisableTouch();

    public static void EnableTouch() => inputLock.EnableTouch();

    public static void DisableTouchForDelay(float delay) => inputLock.DisableTouchForDelay(delay);
}
