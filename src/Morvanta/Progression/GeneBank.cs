using Morvanta.Core;
using Morvanta.Engine.Storage;
using Morvanta.Progress;

namespace Morvanta.Progression;

/// <summary>
/// The genes the player holds and what this run has earned towards more. A run's cells are the record's lifetime
/// cells earned less the mark stored when the run began, so the income loops need no counter of their own. Both keys
/// outlive a new evolution; the new evolution itself credits the genes and moves the mark in the one store copy that
/// replaces the game, so no restart, kill or import can credit a run twice.
/// </summary>
public static class GeneBank
{
    public const string HeldKey = "Genes_Held";
    public const string RunStartKey = "Genes_RunStartCells";

    /// <summary>Genes held: more than any count of runs can earn stays below it.</summary>
    public const int MaxHeld = int.MaxValue;

    public static int Held() => Math.Max(0, DataManager.GetInt(HeldKey, 0));

    /// <summary>Cells earned since this run began (never below none, whatever the mark says).</summary>
    public static IdleCurrency RunCells(IdleCurrency lifetimeEarned, IdleCurrency runStart) =>
        lifetimeEarned > runStart ? lifetimeEarned - runStart : new IdleCurrency(0d);

    /// <summary>Cells this run has earned so far, by the record's count as last counted.</summary>
    public static IdleCurrency RunCells(PlayStatistics statistics)
    {
        ArgumentNullException.ThrowIfNull(statistics);
        return RunCells(statistics.CellsEarned, StoredValues.Amount(RunStartKey));
    }

    /// <summary>Spends <paramref name="genes"/>; false, with nothing spent, when fewer are held.</summary>
    public static bool TrySpend(int genes)
    {
        int held = Held();
        if (genes < 0 || held < genes)
        {
            return false;
        }

        DataManager.SetInt(HeldKey, held - genes);
        return true;
    }

    /// <summary>
    /// Into <paramref name="next"/>, the first store of a new evolution made from <paramref name="current"/>: the genes
    /// held plus those of the run just ended (raised by the challenge it played under), and the mark moved to the cells
    /// earned so far.
    /// </summary>
    public static void PayRun(PreferenceSnapshot current, IPreferenceStore next)
    {
        ArgumentNullException.ThrowIfNull(current);
        ArgumentNullException.ThrowIfNull(next);
        IdleCurrency earned = StoredAmount(current, PlayStatistics.CellsEarnedKey);
        int plain = GeneFormula.Genes(RunCells(earned, StoredAmount(current, RunStartKey)));
        int run = Challenges.ActiveIn(current) is { } challenge ? challenge.Pay(plain) : plain;
        long held = Math.Max(0, current.Ints.GetValueOrDefault(HeldKey, 0));
        next.SetInt(HeldKey, (int)Math.Min(MaxHeld, held + run));
        next.SetString(RunStartKey, earned.GetStringForSave());
    }

    private static IdleCurrency StoredAmount(PreferenceSnapshot snapshot, string key) =>
        snapshot.Strings.TryGetValue(key, out var text) && IdleCurrency.TryParse(text, out var amount) ? amount : new IdleCurrency(0d);
}
