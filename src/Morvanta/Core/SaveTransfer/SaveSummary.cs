/*
 * Builds the line from two stored texts, the saved game and the wallet amount, each with its own
 * fallback, so a snapshot that lacks either or holds an unreadable one still gets a summary.
 */
using System.Globalization;
using Morvanta.Engine.Storage;

namespace Morvanta.Core.SaveTransfer;

/// <summary>One line that tells two saves apart for the player: creatures done, cells in the wallet, gems.</summary>
public static class SaveSummary
{
    /// <summary>
    /// Must equal the number of flags listed in Describe, because the printed total comes from here
    /// and is not counted.
    /// </summary>
    private const int Creatures = 8;

    public static string Describe(PreferenceSnapshot snapshot)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        GameData data = snapshot.Strings.TryGetValue(PreferenceKeys.GameData, out var json) && GameData.TryParse(json, out var parsed)
            ? parsed
            : GameData.CreateFresh();
        var walletText = snapshot.Strings.GetValueOrDefault(PreferenceKeys.UserTotalCell, PreferenceKeys.UserTotalCellDefault);
        var wallet = IdleCurrency.TryParse(walletText, out var amount) ? amount : default;
        ReadOnlySpan<int> flags =
        [
            data.cellController, data.eggController, data.snakeController, data.smallFishController,
            data.catFishController, data.fighterFishController, data.reptileController, data.apeController,
        ];
        var done = 0;
        foreach (var flag in flags)
        {
            // Only exactly 1 counts, so flags 1, 1, 0, 0, 0, 0, 0, 0 give "2 of 8 creatures".
            done += flag == 1 ? 1 : 0;
        }

        return string.Create(
            CultureInfo.InvariantCulture,
            $"{done} of {Creatures} creatures, {AmountText.ShortRound(wallet)} cells, {data.userGems} gems");
    }
}
