using Morvanta.Core;
using Morvanta.Creatures;
using Morvanta.Progression;

namespace Morvanta.Screens.Grow;

/// <summary>
/// What the grow press changes as the game plays: how long the grow button fills and the world moves on a press,
/// and the years the last press took off. Each starts at its tuning value and lives as long as the gameplay screen,
/// so a game started anew (a reset, an import, a new evolution) starts from the tuning table again.
/// </summary>
public sealed class GrowSession
{
    /// <summary>Seconds of a land press's fill and world move once the land creature has taken a press.</summary>
    public const float LandPressAnimationSeconds = 7f;

    private float animationSeconds = Constants.BUTTON_CLICK_ANIMATION_TIME;

    /// <summary>
    /// Seconds of the grow button's fill (read as the grow starts) and of the world move (read after the stage
    /// advance), shortened by the faster grows bought with genes.
    /// </summary>
    public float BUTTON_CLICK_ANIMATION_TIME
    {
        get => animationSeconds * GeneEffects.GrowTimeFactor();
        private set => animationSeconds = value;
    }

    /// <summary>The years (in millions) the last grow press took off, which the flying years text shows.</summary>
    public int PER_CLICK_HOURS { get; private set; } = Constants.PER_CLICK_HOURS;

    /// <summary>
    /// The screen set-up is about to create <paramref name="stage"/>'s controller: the reptile's and the ape's first
    /// fill last their walk; the other stages keep the time they have.
    /// </summary>
    public void SettingUp(EvolutionStage stage) => BUTTON_CLICK_ANIMATION_TIME = stage switch
    {
        EvolutionStage.Reptile => ReptileAnimation.WALK_ANIMATION_TIME,
        EvolutionStage.Ape => ApeAnimation.WALK_ANIMATION_TIME,
        _ => animationSeconds,
    };

    /// <summary>
    /// <paramref name="stage"/>'s controller has been pressed: after a land press the world move of this press and
    /// every later fill last <see cref="LandPressAnimationSeconds"/>.
    /// </summary>
    public void Pressed(EvolutionStage stage)
    {
        if (stage is EvolutionStage.Reptile or EvolutionStage.Ape)
        {
            BUTTON_CLICK_ANIMATION_TIME = LandPressAnimationSeconds;
        }
    }

    /// <summary>The press took <paramref name="millions"/> million years off the timeline.</summary>
    public void TookYears(int millions) => PER_CLICK_HOURS = millions;
}
