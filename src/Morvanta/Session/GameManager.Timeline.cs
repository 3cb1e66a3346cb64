using Morvanta.Core;
using Morvanta.Engine.Rendering;
using Morvanta.Session.Timeline;

namespace Morvanta.Session;

/// <summary>The evolution countdown and the fog step of a grow, as the gameplay screen reaches them.</summary>
public partial class GameManager
{
    /// <summary>Rebuilds the water or land environment, set in the scene.</summary>
    public EvolutionSceneManager evolutionSceneManager = null!;

    /// <summary>Fog start step of <see cref="FogStart"/>.</summary>
    public float val = 0.5f;

    /// <summary>Grow presses of the six water stages together (230 with the built-in counts).</summary>
    public float TOTAL_WATER_CLICKS => Stages.WaterClicks;

    /// <summary>The years left and their animated text.</summary>
    public YearsCountdown Years => field ??= new YearsCountdown(this, gameDatabase, () => gameplayView.totalYearsText);

    public void YearsTimer(IdleCurrency _years, double yearsReductionValue) => Years.YearsTimer(_years, yearsReductionValue);

    public void GetTimerForYears(IdleCurrency _currentYears, IdleCurrency _years) => Years.GetTimerForYears(_currentYears, _years);

    public void FogStart() => FogStep.Apply(planeBG, val);
}
