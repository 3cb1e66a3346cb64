using System.Runtime.CompilerServices;
using Morvanta.Core;
using Morvanta.Creatures;
using Morvanta.Engine.Scenes;

namespace Morvanta.Tests.Creatures;

/// <summary>A stage the game does not have: three presses counted in the store, nothing drawn.</summary>
internal sealed class CountingStage : StageController
{
    public const string Key = "Counting_Click_Counter";
    public const int Presses = 3;

    public override int Total => Presses;

    protected override string CounterKey => Key;

    protected override StageHandOver HandOver => new(CompleteCountingStage, Particle);

    public static Prefab Template() => new("CountingStage", root => root.AddComponent<CountingStage>());

    /// <summary>A row for this stage as the next of a chain; its flag lives in <paramref name="flag"/>, not in the saved game.</summary>
    public static StageRow Row(EvolutionStage stage, StrongBox<int> flag, bool inWater) => new(
        stage, typeof(CountingStage), new StageFlag(_ => flag.Value, (_, value) => flag.Value = value), Key,
        () => Presses, () => 2, new StageDelays(1f, 0.5f), "Counter", () => "COUNTER COMPLETE", inWater);

    public void CompleteCountingStage() => ReportCompleted();

    public void Particle() => ReportParticles();

    protected override void RestoreCreature()
    {
    }

    protected override void PressCreature() => DataManager.SetInt(Key, Counter + 1);
}
