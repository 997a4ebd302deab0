using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>The input lock every button of the puzzle asks first: after an accepted press all input rests briefly.</summary>
public sealed class InputManagerP : SingletonP<InputManagerP>
{
    // The lock and its event belong to the running host: a puzzle in another host never shares them.
    private sealed class HostState
    {
        public InputLockP inputLock = new();
        public Action<bool>? eventSystemSwitched;
    }

    private static HostState State => HostLocal.GetOrAdd<HostState>();

    private static InputLockP inputLock => State.inputLock;

    private GameHost? host;

    public static bool isTouchAvailable => inputLock.isTouchAvailable;

    /// <summary>Raised when the UI event system should be switched off (false) or on (true).</summary>
    public static event Action<bool>? EventSystemSwitched
    {
        add => State.eventSystemSwitched += value;
        remove => State.eventSystemSwitched -= value;
    }

    protected override void Awake()
    {
        base.Awake();
        // A fresh scene starts unlocked.
        var state = State;
        state.inputLock = new InputLockP();
        host = Host;
        state.inputLock.TouchAvailabilityChanged += on =>
        {
            // While locked, the interface takes no pointer at all.
            host.EventSystem.enabled = on;
            state.eventSystemSwitched?.Invoke(on);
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
