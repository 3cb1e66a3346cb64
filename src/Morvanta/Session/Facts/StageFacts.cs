using Morvanta.Creatures;
using Morvanta.Engine.Logging;

namespace Morvanta.Session;

/// <summary>
/// The authored facts sorted by the time they tell of: a line "[stage]" (the stage's name, any case) starts the facts
/// of that stage, "[any]" the timeless ones that follow every stage's own, and lines starting with "#" are notes.
/// Facts before any heading count as timeless.
/// </summary>
public sealed class StageFacts
{
    private const string TimelessHeading = "any";

    private readonly Dictionary<EvolutionStage, List<string>> byStage = [];
    private readonly List<string> timeless = [];
    private readonly List<string> inFileOrder = [];

    private StageFacts()
    {
    }

    /// <summary>Sorts the facts of <paramref name="text"/>; a heading that names no stage is logged and its facts count as timeless.</summary>
    public static StageFacts Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var facts = new StageFacts();
        List<string> current = facts.timeless;
        foreach (string raw in text.Split('\n'))
        {
            string line = raw.TrimEnd('\r');
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            if (line.StartsWith('[') && line.EndsWith(']'))
            {
                current = facts.SectionFor(line[1..^1].Trim());
                continue;
            }

            current.Add(line);
            facts.inFileOrder.Add(line);
        }

        return facts;
    }

    /// <summary>
    /// The facts text for the ticker while <paramref name="stage"/> is in play: its own facts, then the timeless
    /// ones; with the chain complete (<see cref="EvolutionStage.None"/>) every fact in the file's order.
    /// </summary>
    public string TextFor(EvolutionStage stage)
    {
        IEnumerable<string> facts = stage == EvolutionStage.None
            ? inFileOrder
            : byStage.GetValueOrDefault(stage, []).Concat(timeless);
        return string.Join('\n', facts);
    }

    private List<string> SectionFor(string heading)
    {
        if (string.Equals(heading, TimelessHeading, StringComparison.OrdinalIgnoreCase))
        {
            return timeless;
        }

        if (Enum.TryParse(heading, ignoreCase: true, out EvolutionStage stage) && stage != EvolutionStage.None &&
            Enum.IsDefined(stage))
        {
            if (!byStage.TryGetValue(stage, out List<string>? section))
            {
                section = [];
                byStage.Add(stage, section);
            }

            return section;
        }

        Log.Warning($"Facts heading [{heading}] names no stage; its facts are shown at every stage.");
        return timeless;
    }
}
