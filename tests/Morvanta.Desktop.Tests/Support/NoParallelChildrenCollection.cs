namespace Morvanta.Desktop.Tests.Support;

/// <summary>
/// Tests of locks this test process takes and releases itself: they run after the other classes, alone in this
/// assembly. A child process another test starts holds a copy of every open descriptor from its fork until its exec,
/// and with the copy the lock on it, so a lock released here can still look held for a moment while classes that start
/// games, displays and tools run alongside.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class NoParallelChildrenCollection
{
    public const string Name = "no child processes started alongside";
}
