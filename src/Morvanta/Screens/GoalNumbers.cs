using System.Globalization;
using Morvanta.Core;
using Morvanta.Progress;

namespace Morvanta.Screens;

/// <summary>How the goals screen writes an amount of what a goal measures: times, cell amounts or plain counts.</summary>
public static class GoalNumbers
{
    public static string Text(GoalKind kind, double amount) => kind switch
    {
        GoalKind.SecondsPlayed or GoalKind.OfflineSeconds => DurationText.FromSeconds(amount),
        GoalKind.CellsEarned or GoalKind.BestIncome => new IdleCurrency(Math.Floor(amount)).ToShortStringRound(true),
        _ => Math.Floor(amount).ToString("#,0", CultureInfo.InvariantCulture),
    };
}
