using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>The puzzle's gem balance, kept under "currentBalance".</summary>
public sealed class CurrencyManagerP : SingletonP<CurrencyManagerP>
{
    public const string BALANCE_KEY = "currentBalance";
    public const int DEFAULT_GEMS_AMOUNT = 240;
    public const int RESCUE_GAME_GEMS_AMOUNT = 35;

    public int defaultGemsAmount = DEFAULT_GEMS_AMOUNT;

    private int? currentBalance;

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

    public int GetCurrentGemsBalance() => currentBalance ??= Prefs.GetInt(BALANCE_KEY, defaultGemsAmount);

    /// <summary>Adds a positive amount; any call saves and reports the balance.</summary>
    public void AddGems(int amount)
    {
        int balance = GetCurrentGemsBalance();
        if (amount > 0)
        {
            balance += amount;
        }

        Store(balance);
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

    private void Store(int balance)
    {
        currentBalance = balance;
        Prefs.SetInt(BALANCE_KEY, balance);
        Host.Services.GetOrAdd<HostEvents>().currencyUpdated?.Invoke(balance);
    }
}
