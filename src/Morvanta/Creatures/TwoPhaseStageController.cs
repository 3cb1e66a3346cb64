namespace Morvanta.Creatures;

/// <summary>
/// A stage whose presses come in two phases, each morphing a blend shape of its own by an equal step a press: the
/// jawless fish and the catfish. The total is both phases, known before the creature is set up.
/// </summary>
public abstract class TwoPhaseStageController : StageController
{
    public int totalClicks;
    public int click_1;
    public int click_2;
    public float blendShapeCounter_Diff_1;
    public float blendShapeCounter_Diff_2;

    protected TwoPhaseStageController(int firstPhase, int secondPhase)
    {
        click_1 = firstPhase;
        click_2 = secondPhase;
    }

    /// <summary>Both phases; known before the set-up copies it into <see cref="totalClicks"/>.</summary>
    public override int Total => click_1 + click_2;
}
