using System.Globalization;
using Morvanta.Core;

namespace Morvanta.Session.Offline;

/// <summary>The offline screen's explanation of a payment: the cap and the share it was paid at, and the time beyond the cap.</summary>
public static class OfflinePayText
{
    /// <summary>"Paid for 2h (the cap) at 1% of your income" when the cap cut the absence short, otherwise the terms it fitted.</summary>
    public static string Terms(OfflinePay pay)
    {
        string cap = DurationText.Exact(pay.Rules.CapSeconds);
        string share = Percent(pay.Rules.IncomeShare);
        return pay.HasUnpaidTime
            ? $"Paid for {cap} (the cap) at {share} of your income"
            : $"Paid at {share} of your income, for up to {cap} away";
    }

    /// <summary>"3h 12m not paid": the time away beyond the cap, to the second.</summary>
    public static string Unpaid(OfflinePay pay) => DurationText.Exact(pay.UnpaidSeconds) + " not paid";

    /// <summary>"Automatic grow pressed 37 times while you were away", with the automatic taps when they ran; empty when nothing ran.</summary>
    public static string Automation(OfflineAutomation automation)
    {
        string taps = AmountText.ShortRound(new IdleCurrency(automation.Taps)) + " automatic taps";
        string grows = automation.Grows == 1
            ? "Automatic grow pressed once"
            : "Automatic grow pressed " + automation.Grows.ToString(CultureInfo.InvariantCulture) + " times";
        return (automation.Grows > 0, automation.Taps > 0) switch
        {
            (true, true) => grows + " and " + taps + " while you were away",
            (true, false) => grows + " while you were away",
            (false, true) => taps + " while you were away",
            _ => string.Empty,
        };
    }

    /// <summary>A share as a percentage to at most two decimals: 0.01 gives "1%", 0.025 gives "2.5%".</summary>
    private static string Percent(float share) =>
        Math.Round((double)share * 100, 2).ToString("0.##", CultureInfo.InvariantCulture) + "%";
}
