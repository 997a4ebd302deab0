using System.Collections;
using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>
/// The puzzle's gem balance, kept under "currentBalance". Its object is named "CurrencyManagerP": the room's video
/// service pays the free-gems video by calling <see cref="GiveRewardFreeGems"/> on it.
/// </summary>
public sealed class CurrencyManagerP : SingletonP<CurrencyManagerP>
{
    public const string OBJECT_NAME = "CurrencyManagerP";
    public const string BALANCE_KEY = "currentBalance";
    public const int DEFAULT_GEMS_AMOUNT = 240;
    public const int RESCUE_GAME_GEMS_AMOUNT = 35;

    private int? currentBalance;

    /// <summary>Gems promised but not added yet (a game-over reward waits a second); paid at the latest when the puzzle closes.</summary>
    private int pendingGems;

    private sealed class HostEvents
    {
        public Action<int>? currencyUpdated;
    }

    /// <summary>Raised with the new balance after every change (the running host's listeners only).</summary>
    public static event Action<int>? OnCurrencyUpdated
    {
        add => HostLocal.GetOrAdd<HostEvents>().currencyUpdated += value;
        remove => HostLocal.GetOrAdd<HostEvents>().currencyUpdated -= value;
    }

    public int PendingGems => pendingGems;

    public int GetCurrentGemsBalance() => currentBalance ??= Prefs.GetInt(BALANCE_KEY, ProfileManagerP.Settings(Host).defaultGemsAmount);

    /// <summary>Adds a positive amount; any call saves and reports the balance and rings the gems sound.</summary>
    public void AddGems(int amount)
    {
        int balance = GetCurrentGemsBalance();
        if (amount > 0)
        {
            balance += amount;
        }

        Store(balance);
        AudioControllerP.Instance?.PlayClip(AudioControllerP.Instance.gemsSound);
    }

    /// <summary>
    /// Adds the gems after a delay, on this manager rather than on the screen that asked, so that closing the screen
    /// meanwhile loses nothing; leaving the puzzle or quitting first pays them at once.
    /// </summary>
    public void AddGemsLater(int amount, float delay, Action? added = null)
    {
        if (amount <= 0)
        {
            return;
        }

        pendingGems += amount;
        StartRoutine(PayLater(amount, delay, added));
    }

    private IEnumerator PayLater(int amount, float delay, Action? added)
    {
        yield return new WaitForSeconds(delay);
        if (pendingGems < amount)
        {
            yield break;
        }

        pendingGems -= amount;
        AddGems(amount);
        added?.Invoke();
    }

    /// <summary>Takes the amount when the balance covers it; otherwise changes nothing.</summary>
    public bool DeductGems(int amount)
    {
        int balance = GetCurrentGemsBalance();
        if (balance < amount)
        {
            return false;
        }

        Store(balance - amount);
        return true;
    }

    /// <summary>The free-gems video was watched: the gems are added and the confirmation screen shows them arrive.</summary>
    public void GiveRewardFreeGems()
    {
        var settings = ProfileManagerP.Settings(Host);
        AddGems(settings.watchVideoRewardAmount);
        UIControllerP.Instance?.ShowRewardConfirmation(settings.watchVideoRewardAmount);
    }

    protected override void OnDisable() => PayPending();

    protected override void OnApplicationQuit() => PayPending();

    private void PayPending()
    {
        if (pendingGems <= 0)
        {
            return;
        }

        int amount = pendingGems;
        pendingGems = 0;
        Store(GetCurrentGemsBalance() + amount);
    }

    private void Store(int balance)
    {
        currentBalance = balance;
        Prefs.SetInt(BALANCE_KEY, balance);
        Host.Services.GetOrAdd<HostEvents>().currencyUpdated?.Invoke(balance);
    }
}
