namespace Morvanta.Desktop.Tests.Support;

/// <summary>Tests that open the window share one virtual display.</summary>
[CollectionDefinition(Name)]
public sealed class DisplayCollection : ICollectionFixture<VirtualDisplay>
{
    public const string Name = "display";
}
