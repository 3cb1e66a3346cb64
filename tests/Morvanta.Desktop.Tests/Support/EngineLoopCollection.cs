namespace Morvanta.Desktop.Tests.Support;

/// <summary>Tests that create an engine loop: the engine's facades read one process-wide current loop, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineLoopCollection
{
    public const string Name = "engine loop";
}
