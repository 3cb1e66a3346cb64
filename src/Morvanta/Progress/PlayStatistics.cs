using Morvanta.Core;

namespace Morvanta.Progress;

/// <summary>
/// What the player has done over the whole game: counted as the game runs, stored under keys of their own and
/// cleared by the reset. Counts only grow; a count at its limit stays there.
/// </summary>
public sealed class PlayStatistics
{
    public const string SecondsPlayedKey = "Stats_SecondsPlayed";
    public const string TapsKey = "Stats_Taps";
    public const string GrowsKey = "Stats_Grows";
    public const string CellsEarnedKey = "Stats_CellsEarned";
    public const string BestIncomeKey = "Stats_BestIncomePerSecond";
    public const string TimeTravelsKey = "Stats_TimeTravels";
    public const string OfflineSecondsKey = "Stats_OfflineSecondsCollected";
    public const string ClipsWatchedKey = "Stats_ClipsWatched";

    /// <summary>Every key of the statistics, for the reset (through the play record) and for whoever copies a save.</summary>
    public static readonly IReadOnlyList<string> Keys =
        [SecondsPlayedKey, TapsKey, GrowsKey, CellsEarnedKey, BestIncomeKey, TimeTravelsKey, OfflineSecondsKey, ClipsWatchedKey];

    public double SecondsPlayed { get; private set; }

    public long Taps { get; private set; }

    public long Grows { get; private set; }

    /// <summary>Cells that reached the wallet: taps, income, offline collections, time travels and unit packs.</summary>
    public IdleCurrency CellsEarned { get; private set; }

    public IdleCurrency BestIncomePerSecond { get; private set; }

    public long TimeTravels { get; private set; }

    public double OfflineSecondsCollected { get; private set; }

    /// <summary>Sponsored clips watched to their reward.</summary>
    public long ClipsWatched { get; private set; }

    public static PlayStatistics Load() => new()
    {
        SecondsPlayed = StoredValues.Seconds(SecondsPlayedKey),
        Taps = StoredValues.Count(TapsKey),
        Grows = StoredValues.Count(GrowsKey),
        CellsEarned = StoredValues.Amount(CellsEarnedKey),
        BestIncomePerSecond = StoredValues.Amount(BestIncomeKey),
        TimeTravels = StoredValues.Count(TimeTravelsKey),
        OfflineSecondsCollected = StoredValues.Seconds(OfflineSecondsKey),
        ClipsWatched = StoredValues.Count(ClipsWatchedKey),
    };

    public void Save()
    {
        DataManager.SetDouble(SecondsPlayedKey, SecondsPlayed);
        DataManager.SetLong(TapsKey, Taps);
        DataManager.SetLong(GrowsKey, Grows);
        DataManager.SetString(CellsEarnedKey, CellsEarned.GetStringForSave());
        DataManager.SetString(BestIncomeKey, BestIncomePerSecond.GetStringForSave());
        DataManager.SetLong(TimeTravelsKey, TimeTravels);
        DataManager.SetDouble(OfflineSecondsKey, OfflineSecondsCollected);
        DataManager.SetLong(ClipsWatchedKey, ClipsWatched);
    }

    public void CountPlayTime(double seconds) => SecondsPlayed = AddSeconds(SecondsPlayed, seconds);

    /// <summary>A cell tap; its cells are counted as the wallet earns them.</summary>
    public void CountTap() => Taps = Increment(Taps);

    public void CountGrow() => Grows = Increment(Grows);

    /// <summary>Takes over the grows of a game saved before grows were counted.</summary>
    public void CarryOverGrows(long grows) => Grows = Math.Max(Grows, grows);

    /// <summary>One second's income, which may be the best so far; its cells are counted as the wallet earns them.</summary>
    public void CountIncome(IdleCurrency perSecond)
    {
        if (perSecond > BestIncomePerSecond)
        {
            BestIncomePerSecond = perSecond;
        }
    }

    /// <summary>Hears a change of the wallet: the cells it earned are counted.</summary>
    public void OnWalletChanged(WalletChange change) => CellsEarned += change.Earned;

    public void CountTimeTravel() => TimeTravels = Increment(TimeTravels);

    public void CountOfflineCollection(double seconds) => OfflineSecondsCollected = AddSeconds(OfflineSecondsCollected, seconds);

    public void CountClipWatched() => ClipsWatched = Increment(ClipsWatched);

    private static long Increment(long count) => count == long.MaxValue ? count : count + 1;

    private static double AddSeconds(double total, double seconds) =>
        double.IsFinite(seconds) && seconds > 0 ? Math.Min(total + seconds, double.MaxValue) : total;
}
