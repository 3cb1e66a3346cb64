using Morvanta.Core;
using Morvanta.Engine.Storage;

namespace Morvanta.Progression;

/// <summary>
/// The challenges and the one the running evolution plays under. The choice is stored as a number (0: a plain
/// evolution) in the same store copy that starts the evolution, so a kill or restart keeps it; the run's progress is
/// the run itself (its stages and cells), and the extra genes are paid with the run's genes when it ends.
/// </summary>
public static class Challenges
{
    public const string ActiveKey = "Challenge_Active";

    /// <summary>Grows spend nutrition: the meter, its limit and its refill come into play.</summary>
    public static readonly Challenge LeanTimes = new(1, "LeanTimes", "Lean times", "Every grow spends nutrition", 1.5d);

    /// <summary>The cell button gives nothing, by hand or by itself, and the income is halved.</summary>
    public static readonly Challenge HandsOff = new(2, "HandsOff", "Hands off", "No cell taps, half income", 1.5d, 0.5d);

    public static IReadOnlyList<Challenge> All { get; } = [LeanTimes, HandsOff];

    /// <summary>The challenge of the running evolution, or null for a plain one.</summary>
    public static Challenge? Active() => Of(DataManager.GetInt(ActiveKey, 0));

    public static bool IsActive(Challenge challenge) => Active() == challenge;

    /// <summary>The factor the running evolution's rule puts on its income (1 for a plain one).</summary>
    public static double IncomeFactor() => Active()?.IncomeFactor ?? 1d;

    /// <summary>The challenge of a stored number; null for 0 or a number no challenge has.</summary>
    public static Challenge? Of(int number) => All.FirstOrDefault(challenge => challenge.Number == number);

    /// <summary>Runs completed under <paramref name="challenge"/>.</summary>
    public static int Won(Challenge challenge) => Math.Max(0, DataManager.GetInt(challenge.WonKey, 0));

    /// <summary>
    /// Into <paramref name="next"/>, the first store of a new evolution: the run just ended counted as won under its
    /// challenge, and the chosen challenge (null: plain) set for the run that begins.
    /// </summary>
    public static void StartNext(PreferenceSnapshot current, IPreferenceStore next, Challenge? chosen)
    {
        ArgumentNullException.ThrowIfNull(current);
        ArgumentNullException.ThrowIfNull(next);
        if (Of(current.Ints.GetValueOrDefault(ActiveKey, 0)) is { } ended)
        {
            long won = Math.Max(0, current.Ints.GetValueOrDefault(ended.WonKey, 0));
            next.SetInt(ended.WonKey, (int)Math.Min(int.MaxValue, won + 1));
        }

        next.SetInt(ActiveKey, chosen?.Number ?? 0);
    }

    /// <summary>The challenge a stored game's running evolution plays under.</summary>
    public static Challenge? ActiveIn(PreferenceSnapshot snapshot) =>
        Of(snapshot is null ? 0 : snapshot.Ints.GetValueOrDefault(ActiveKey, 0));
}
