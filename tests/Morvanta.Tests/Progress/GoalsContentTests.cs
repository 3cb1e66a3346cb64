/*
 * Checks how goal definitions are read from JSON: the authored list must load without a complaint,
 * and a broken entry must drop out alone. Tests reach the reader through GoalsContent.Load, for
 * the authored list or a given path, or through GoalsContent.Parse, for inline text. A LogCapture
 * opened before the call collects the log lines, so each rejection is judged by both the goals
 * returned and the lines written.
 */
using Morvanta.Creatures;
using Morvanta.Progress;
using Morvanta.Testing;

namespace Morvanta.Tests.Progress;

public sealed class GoalsContentTests
{
    /// <summary>
    /// Valid on every count, so it must survive beside each bad entry. Its id is also reused by the
    /// "twice" case, so changing it here means changing it there.
    /// </summary>
    private const string Good = """{ "id": "good", "name": "A good goal", "kind": "grows", "target": 5, "gems": 3 }""";

    [Fact]
    public void The_authored_goals_all_load_with_unique_ids_and_cover_every_kind()
    {
        using var log = new LogCapture();

        IReadOnlyList<GoalDefinition> goals = GoalsContent.Load();

        // An authored entry that gets rejected would leave a line here, so silence means none was
        // dropped.
        Assert.Empty(log.Lines);
        Assert.InRange(goals.Count, 25, 40);
        Assert.Equal(goals.Count, goals.Select(g => g.Id).Distinct().Count());
        // Both sides are sorted and free of repeats, so this compares sets: a kind without a goal
        // fails even when the count is in range.
        Assert.Equal(Enum.GetValues<GoalKind>().Order(), goals.Select(g => g.Kind).Distinct().Order());
    }

    [Fact]
    public void Each_stage_after_the_cell_has_a_reach_goal_that_calls_it_by_its_one_name()
    {
        IReadOnlyList<GoalDefinition> goals = GoalsContent.Load();

        string[] reachGoals = [.. goals.Where(g => g.Kind == GoalKind.StagesReached).OrderBy(g => g.Target).Select(g => g.Name)];

        // Only the first letter is lowered, so a display name "Abc Def" gives "Reach the abc Def".
        // Skip(1) leaves out the starting stage, and the goals, sorted by target, must follow the
        // table's order.
        string[] expected = [.. StageTable.Standard.All.Skip(1).Select(stage => "Reach the " + char.ToLowerInvariant(StageTable.Standard.Row(stage)!.DisplayName[0]) + StageTable.Standard.Row(stage)!.DisplayName[1..])];
        Assert.Equal(expected, reachGoals);
    }

    [Theory]
    [InlineData("""{ "id": "Bad Id", "name": "n", "kind": "grows", "target": 1, "gems": 1 }""", "id")]
    [InlineData("""{ "id": "no-name", "kind": "grows", "target": 1, "gems": 1 }""", "name")]
    [InlineData("""{ "id": "kind", "name": "n", "kind": "jumps", "target": 1, "gems": 1 }""", "kind")]
    [InlineData("""{ "id": "number-kind", "name": "n", "kind": "3", "target": 1, "gems": 1 }""", "kind")]
    [InlineData("""{ "id": "zero", "name": "n", "kind": "taps", "target": 0, "gems": 1 }""", "target")]
    [InlineData("""{ "id": "ninth-stage", "name": "n", "kind": "stagesReached", "target": 9, "gems": 1 }""", "target")]
    [InlineData("""{ "id": "greedy", "name": "n", "kind": "taps", "target": 1, "gems": 1001 }""", "gems")]
    [InlineData("""{ "id": "free", "name": "n", "kind": "taps", "target": 1, "gems": 0 }""", "gems")]
    [InlineData("""{ "id": "good", "name": "again", "kind": "taps", "target": 1, "gems": 1 }""", "twice")]
    [InlineData("""[1, 2]""", "object")]
    public void A_goal_the_game_cannot_run_is_left_out_with_a_log_line_and_the_others_stay(string entry, string reason)
    {
        using var log = new LogCapture();

        // The good goal comes first, so in the duplicate case the later entry is the one refused.
        IReadOnlyList<GoalDefinition> goals = GoalsContent.Parse("[" + Good + "," + entry + "]");

        GoalDefinition kept = Assert.Single(goals);
        Assert.Equal(new GoalDefinition("good", "A good goal", GoalKind.Grows, 5, 3), kept);
        Assert.Contains(reason, Assert.Single(log.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_or_unreadable_file_gives_no_goals_and_says_so()
    {
        using var log = new LogCapture();
        string path = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N") + ".json");
        // Readable JSON whose root is an object, not the list a goals file needs; the ".missing"
        // path is never created.
        File.WriteAllText(path, "{ \"not\": \"a list\" }");
        try
        {
            Assert.Empty(GoalsContent.Load(path + ".missing"));
            Assert.Empty(GoalsContent.Load(path));
        }
        finally
        {
            File.Delete(path);
        }

        Assert.Equal(2, log.Lines.Count);
    }
}
