namespace Morvanta.Creatures;

/// <summary>
/// One authored grow press of a stage: the entry at index k describes the press that moves the stage's
/// counter from k to k + 1.
/// </summary>
public sealed class CellControllerClickCounter
{
    /// <summary>The body part the press completes.</summary>
    public CellControllerEnums cellControllerEnum;

    /// <summary>Text shown after the percentage.</summary>
    public string infoText = "";

    /// <summary>
    /// For the cell: the target alpha cut-off of the part's material; for the other stages: the fraction of the
    /// stage shown as a percentage.
    /// </summary>
    public float progress;
}
