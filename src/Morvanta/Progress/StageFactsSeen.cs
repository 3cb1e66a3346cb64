using System.Globalization;
using Morvanta.Creatures;

namespace Morvanta.Progress;

/// <summary>
/// The facts the ticker has shown while each creature stage was in play, in the order first shown, one stored list
/// per stage (so damage to one stage's list loses no other's).
/// </summary>
public sealed class StageFactsSeen
{
    public const string KeyPrefix = "Journal_Facts_";
    public const int StageCount = 8;

    /// <summary>Most facts one stage's list keeps: far more than the facts text holds (a test holds the content to it).</summary>
    public const int MaxFactsPerStage = 512;

    /// <summary>Longest fact kept: the ticker shows facts of at most 19 words.</summary>
    public const int MaxFactLength = 400;

    private readonly List<string>[] facts;

    private StageFactsSeen(List<string>[] facts) => this.facts = facts;

    /// <summary>The key of one stage's list.</summary>
    public static string Key(EvolutionStage stage) => KeyPrefix + ((int)stage).ToString(CultureInfo.InvariantCulture);

    public static IEnumerable<string> Keys => Enumerable.Range(0, StageCount).Select(i => Key((EvolutionStage)i));

    public static StageFactsSeen Load() => new([.. Enumerable.Range(0, StageCount).Select(i => StoredTextList.Load(Key((EvolutionStage)i), MaxFactsPerStage, MaxFactLength))]);

    public IReadOnlyList<string> Of(EvolutionStage stage) => IsStage(stage) ? facts[(int)stage] : [];

    /// <summary>Notes a fact shown during <paramref name="stage"/>; a fact seen before in that stage is not repeated.</summary>
    public void Add(EvolutionStage stage, string fact)
    {
        string text = fact.Trim();
        if (IsStage(stage) && text.Length is > 0 and <= MaxFactLength && facts[(int)stage].Count < MaxFactsPerStage
            && !facts[(int)stage].Contains(text, StringComparer.Ordinal))
        {
            facts[(int)stage].Add(text);
        }
    }

    public void Save()
    {
        for (int i = 0; i < StageCount; i++)
        {
            StoredTextList.Save(Key((EvolutionStage)i), facts[i]);
        }
    }

    private static bool IsStage(EvolutionStage stage) => stage is >= EvolutionStage.Cell and <= EvolutionStage.Ape;
}
