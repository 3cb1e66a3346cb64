using System.Globalization;

namespace Morvanta.Progression;

/// <summary>
/// An evolution with a rule, chosen before evolving: its number in the stored choice, its name and rule as the
/// player reads them, the factor on the genes the run pays when it ends, and the factor on the run's income.
/// </summary>
public sealed record Challenge(int Number, string Id, string Name, string Rule, double GeneFactor, double IncomeFactor = 1d)
{
    /// <summary>How many runs under this rule have been completed.</summary>
    public string WonKey => "Challenge_Won_" + Id;

    /// <summary>The genes a run that earned <paramref name="genes"/> plain genes pays under this rule.</summary>
    public int Pay(int genes)
    {
        double paid = Math.Floor(Math.Max(0, genes) * GeneFactor);
        return paid >= int.MaxValue ? int.MaxValue : (int)paid;
    }

    /// <summary>"x2", the factor as the player reads it.</summary>
    public string FactorText => "x" + GeneFactor.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>"Pays genes x2" as the choice shows it.</summary>
    public string PayText => "Pays genes " + FactorText;
}
