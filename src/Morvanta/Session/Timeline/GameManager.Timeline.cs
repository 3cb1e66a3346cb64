using Morvanta.Core;
using Morvanta.Engine.Core;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Tweening;
using Morvanta.Engine.UI;
using Morvanta.Session.Timeline;

namespace Morvanta.Session;

/// <summary>The evolution countdown: years taken off per grow, its animated text, and the fog step.</summary>
public partial class GameManager
{
    private const float YearsTweenSeconds = 1f;
    private const float FogAlphaStep = 20f / 255f;
    private const float FogEndDistance = 10f;
    private const float MinFogStart = 1f;

    /// <summary>Rebuilds the water or land environment, set in the scene.</summary>
    public EvolutionSceneManager evolutionSceneManager = null!;

    /// <summary>Fog start step of <see cref="FogStart"/>.</summary>
    public float val = 0.5f;

    /// <summary>Grow presses of the six water stages together (230 with the built-in counts).</summary>
    public float TOTAL_WATER_CLICKS => Stages.WaterClicks;

    /// <summary>Takes <paramref name="yearsReductionValue"/> million years off and animates the years text.</summary>
    public void YearsTimer(IdleCurrency _years, double yearsReductionValue)
    {
        var reduction = new IdleCurrency(yearsReductionValue, 6);
        Log.Debug("Reduction years: " + reduction.ToShortStringRound(true));
        IdleCurrency remaining = _years - reduction;
        if (gameDatabase.cellValidation is { } cells)
        {
            cells.totalYears = remaining;
        }

        GetTimerForYears(_years, remaining);
    }

    /// <summary>Counts the years text from <paramref name="_currentYears"/> down to <paramref name="_years"/> in 1 s.</summary>
    public void GetTimerForYears(IdleCurrency _currentYears, IdleCurrency _years)
    {
        Text yearsText = gameplayView.totalYearsText;
        IdleCurrency target = _years;
        Tweener.Value(this, (float)_currentYears, (float)_years, YearsTweenSeconds,
                x => yearsText.Value = ((IdleCurrency)x).ToShortStringRound(true))
            .OnComplete(() => yearsText.Value = target.ToShortStringRound(true));
    }

    /// <summary>Thins the background plane and pulls the fog closer, never to a start below 1.</summary>
    public void FogStart()
    {
        if (planeBG != null)
        {
            Color color = planeBG.GetColor(Material.ColorProperty);
            planeBG.SetColor(Material.ColorProperty, color with { A = color.A - FogAlphaStep });
        }

        RenderSettings.FogStartDistance = MathF.Max(RenderSettings.FogStartDistance - val, MinFogStart);
        RenderSettings.FogEndDistance = FogEndDistance;
    }
}
