using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestCollectionOrderer("Morvanta.Tests.Support.LongRunsFirst", "Morvanta.Tests")]

namespace Morvanta.Tests.Support;

/// <summary>Marks a test class that takes far longer than the others, so that it is started among the first.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class LongRunAttribute : Attribute;

/// <summary>
/// Starts the test classes marked <see cref="LongRunAttribute"/> first and the rest after them, so that the few long
/// classes do not begin when the short ones are done and draw the whole run out. Each class is a collection of its own.
/// </summary>
public sealed class LongRunsFirst : ITestCollectionOrderer
{
    private const string ClassCollectionPrefix = "Test collection for ";

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.OrderBy(c => IsLongRun(c) ? 0 : 1).ThenBy(c => c.DisplayName, StringComparer.Ordinal);

    private static bool IsLongRun(ITestCollection collection) =>
        collection.DisplayName.StartsWith(ClassCollectionPrefix, StringComparison.Ordinal)
        && collection.TestAssembly.Assembly.GetType(collection.DisplayName[ClassCollectionPrefix.Length..]) is { } type
        && type.GetCustomAttributes(typeof(LongRunAttribute)).Any();
}
