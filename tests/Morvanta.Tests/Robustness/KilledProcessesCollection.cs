namespace Morvanta.Tests.Robustness;

/// <summary>
/// Tests that play the game only in child processes, never in this one, so they touch none of the game's statics and
/// run beside the in-process tests instead of after them.
/// </summary>
[CollectionDefinition(Name)]
public sealed class KilledProcessesCollection
{
    public const string Name = "Killed game processes";
}
