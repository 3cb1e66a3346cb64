/*
 * Pins how GoalNumbers.Text words an amount for its goal kind. Fractions are cut, not rounded
 * (59.9 gives 59s, 2.9 gives 2), and a zero minute part is dropped, so 3600 gives 1h but 5460
 * gives 1h 31m.
 */
using Morvanta.Progress;
using Morvanta.Screens;

namespace Morvanta.Tests.Progress;

public sealed class GoalNumbersTests
{
    [Theory]
    [InlineData(GoalKind.OfflineSeconds, 0.4, "0s")]
    [InlineData(GoalKind.OfflineSeconds, 59.9, "59s")]
    [InlineData(GoalKind.SecondsPlayed, 600, "10m")]
    [InlineData(GoalKind.SecondsPlayed, 3599, "59m")]
    [InlineData(GoalKind.SecondsPlayed, 3600, "1h")]
    [InlineData(GoalKind.SecondsPlayed, 5460, "1h 31m")]
    [InlineData(GoalKind.CellsEarned, 1_000_000, "1M")]
    [InlineData(GoalKind.Taps, 1000, "1,000")]
    [InlineData(GoalKind.Grows, 2.9, "2")]
    public void Amounts_are_written_short_in_the_unit_of_their_kind(GoalKind kind, double amount, string text) =>
        Assert.Equal(text, GoalNumbers.Text(kind, amount));
}
