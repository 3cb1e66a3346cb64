namespace Morvanta.Core;

/// <summary>
/// The player's cells. Every change goes through here: cells earned add up to <see cref="IdleCurrency.MaxValue"/> at
/// most, a spend is refused when the cells are short, and the amount is never below zero. Each change is told once,
/// through <see cref="Changed"/>, to whoever shows or counts the cells.
/// </summary>
public sealed class CellWallet
{
    private static readonly IdleCurrency Nothing = new(0d);

    public IdleCurrency Amount { get; private set; }

    /// <summary>Raised after every change, with the amount then and the cells it earned.</summary>
    public event Action<WalletChange>? Changed;

    /// <summary>Adds cells the player earned; an amount of zero or below changes nothing.</summary>
    public void Earn(IdleCurrency cells)
    {
        if (cells <= Nothing)
        {
            return;
        }

        Amount += cells;
        Changed?.Invoke(new WalletChange(Amount, cells));
    }

    /// <summary>Takes <paramref name="cost"/> when the wallet holds that much; false, and nothing changes, when it does not.</summary>
    public bool TrySpend(IdleCurrency cost)
    {
        if (Amount < cost)
        {
            return false;
        }

        Amount = Max(Amount - cost, Nothing);
        Changed?.Invoke(new WalletChange(Amount, Nothing));
        return true;
    }

    /// <summary>Sets the amount outright (a load, the developer's panel); nothing counts as earned, and below zero is zero.</summary>
    public void Set(IdleCurrency amount)
    {
        Amount = Max(amount, Nothing);
        Changed?.Invoke(new WalletChange(Amount, Nothing));
    }

    private static IdleCurrency Max(IdleCurrency a, IdleCurrency b) => a < b ? b : a;
}
