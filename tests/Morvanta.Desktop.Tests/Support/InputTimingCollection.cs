namespace Morvanta.Desktop.Tests.Support;

/// <summary>
/// Tests that count input events against real time: they run after the other classes, alone in this assembly, since a
/// machine so busy that the game misses frames for seconds reports an absence and shows the offline screen under the
/// pointer.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InputTimingCollection
{
    public const string Name = "input timing";
}
