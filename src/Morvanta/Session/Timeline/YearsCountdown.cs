using Morvanta.Core;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Tweening;
using Morvanta.Engine.UI;

namespace Morvanta.Session.Timeline;

/// <summary>The evolution countdown: years taken off per grow and the years text counting down to them.</summary>
public sealed class YearsCountdown(object tweenTarget, GameDatabase database, Func<Text> yearsText)
{
    private const float YearsTweenSeconds = 1f;

    /// <summary>Takes <paramref name="yearsReductionValue"/> million years off and animates the years text.</summary>
    public void YearsTimer(IdleCurrency years, double yearsReductionValue)
    {
        var reduction = new IdleCurrency(yearsReductionValue, 6);
        Log.Debug("Reduction years: " + reduction.ToShortStringRound(true));
        IdleCurrency remaining = years - reduction;
        if (database.cellValidation is { } cells)
        {
            cells.totalYears = remaining;
        }

        GetTimerForYears(years, remaining);
    }

    /// <summary>Counts the years text from <paramref name="currentYears"/> down to <paramref name="years"/> in 1 s.</summary>
    public void GetTimerForYears(IdleCurrency currentYears, IdleCurrency years)
    {
        Text text = yearsText();
        IdleCurrency target = years;
        Tweener.Value(tweenTarget, (float)currentYears, (float)years, YearsTweenSeconds,
                x => text.Value = ((IdleCurrency)x).ToShortStringRound(true))
            .OnComplete(() => text.Value = target.ToShortStringRound(true));
    }
}
