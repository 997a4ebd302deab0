namespace Tessellon;

/// <summary>The short lock that swallows presses right after an accepted one.</summary>
public sealed class InputLockP
{
    public const float BUTTON_LOCK = 0.25f;

    public bool isTouchAvailable = true;

    private float unlockIn = -1f;

    /// <summary>Raised when input is locked (false) or unlocked (true), to switch the UI event system.</summary>
    public event Action<bool>? TouchAvailabilityChanged;

    /// <summary>Whether input is open now; when it is and <paramref name="disableOnAvailable"/> holds, locks it for <paramref name="delay"/> seconds.</summary>
    public bool canInput(float delay = BUTTON_LOCK, bool disableOnAvailable = true)
    {
        bool available = isTouchAvailable;
        if (available && disableOnAvailable)
        {
            DisableTouchForDelay(delay);
        }

        return available;
    }

    public void DisableTouch()
    {
        unlockIn = -1f;
        SetAvailable(false);
    }

    public void EnableTouch()
    {
        unlockIn = -1f;
        SetAvailable(true);
    }

    /// <summary>Locks input and replaces any pending unlock with one <paramref name="delay"/> seconds from now.</summary>
    public void DisableTouchForDelay(float delay)
    {
        SetAvailable(false);
        unlockIn = Math.Max(0f, delay);
    }

    /// <summary>Lets unscaled time pass; unlocks when the pending unlock falls due.</summary>
    public void Advance(float deltaTime)
    {
        if (unlockIn < 0f)
        {
            return;
        }

        unlockIn -= deltaTime;
        if (unlockIn <= 0f)
        {
            unlockIn = -1f;
            SetAvailable(true);
        }
    }

    private void SetAvailable(bool available)
    {
        if (isTouchAvailable == available)
        {
            return;
        }

        isTouchAvailable = available;
        TouchAvailabilityChanged?.Invoke(available);
    }
}
