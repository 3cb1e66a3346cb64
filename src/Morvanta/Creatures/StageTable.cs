using Morvanta.Core;

namespace Morvanta.Creatures;

/// <summary>
/// The creature chain as data: one row per stage, in the order grow presses walk through them. Which stage is in
/// play, how many are done and what a press costs are all read from the rows, so a stage is added by adding its
/// row (and its controller). <see cref="Standard"/> is the game's chain.
/// </summary>
public sealed class StageTable
{
    private readonly StageRow[] rows;

    public StageTable(IEnumerable<StageRow> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        this.rows = [.. rows];
        for (int i = 0; i < this.rows.Length; i++)
        {
            if ((int)this.rows[i].Stage != i)
            {
                throw new ArgumentException($"Row {i} describes stage {this.rows[i].Stage}; rows go in stage order from 0.", nameof(rows));
            }
        }
    }

    /// <summary>The eight stages of the game, from the cell to the ape.</summary>
    public static StageTable Standard { get; } = new(StandardStages.Rows);

    public IReadOnlyList<StageRow> Rows => rows;

    public int Count => rows.Length;

    public IEnumerable<EvolutionStage> All => rows.Select(row => row.Stage);

    /// <summary>The row of <paramref name="stage"/>; null for <see cref="EvolutionStage.None"/> or a stage not in the table.</summary>
    public StageRow? Row(EvolutionStage stage) => (int)stage >= 0 && (int)stage < rows.Length ? rows[(int)stage] : null;

    /// <summary>
    /// The first stage whose flag is exactly 0 while every earlier flag is exactly 1; <see cref="EvolutionStage.None"/>
    /// when all are done or a flag holds another value.
    /// </summary>
    public EvolutionStage Current(GameData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        foreach (StageRow row in rows)
        {
            int flag = row.Flag.Read(data);
            if (flag == 0)
            {
                return row.Stage;
            }

            if (flag != 1)
            {
                return EvolutionStage.None;
            }
        }

        return EvolutionStage.None;
    }

    /// <summary>Stages finished in chain order: the run of flags that are exactly 1 from the first stage on.</summary>
    public int DoneCount(GameData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        int done = 0;
        while (done < rows.Length && rows[done].Flag.Read(data) == 1)
        {
            done++;
        }

        return done;
    }

    /// <summary>True when every stage's flag is exactly 1.</summary>
    public bool IsEveryStageDone(GameData data) => DoneCount(data) == rows.Length;

    /// <summary>Millions of years one grow press of the stage takes off the timeline; 0 for no stage.</summary>
    public int YearsReduction(EvolutionStage stage) => Row(stage)?.YearsReduction() ?? 0;

    /// <summary>Grow presses the stage takes; 0 for no stage.</summary>
    public int TotalPresses(EvolutionStage stage) => Row(stage)?.TotalPresses() ?? 0;

    /// <summary>Grow presses of the water stages together (230 with the built-in counts).</summary>
    public int WaterClicks => rows.Where(row => row.InWater).Sum(row => row.TotalPresses());

    /// <summary>A table of these rows and <paramref name="row"/> after them, as the next stage of the chain.</summary>
    public StageTable With(Func<EvolutionStage, StageRow> row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return new StageTable([.. rows, row((EvolutionStage)rows.Length)]);
    }
}
