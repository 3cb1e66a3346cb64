namespace Morvanta.Economy;

/// <summary>How many levels one press of an upgrade buys: one, ten, a hundred, or as many as the wallet covers.</summary>
public enum BulkMode
{
    One = 0,
    Ten = 1,
    Hundred = 2,
    Max = 3,
}
