using Morvanta.Session.Timeline;

namespace Morvanta.Creatures;

/// <summary>
/// The one name the player reads for each stage, wherever a stage is named (goals, journal, progress and completion
/// texts): the creature the stage ends with. The code keeps the names of what a stage starts from (egg, snake, small
/// fish, catfish); docs/ARCHITECTURE.md has the glossary.
/// </summary>
public static class StageNames
{
    private static readonly string[] Names = ["Cell", "Jelly fish", "Jawless fish", "Fugu", "Fighter fish", "Reptile", "Crocodile", "Ape"];

    public static string Of(EvolutionStage stage) => Names[(int)stage];

    /// <summary>The text that grows in when the stage is finished, as the tuning table's completion texts read.</summary>
    public static string CompletionText(EvolutionStage stage) => Of(stage).ToUpperInvariant() + " COMPLETE";
}
