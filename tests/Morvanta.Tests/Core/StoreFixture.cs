using Microsoft.Extensions.Time.Testing;
using Morvanta.Core;
using Morvanta.Engine.Storage;
using Morvanta.Testing;

namespace Morvanta.Tests.Core;

/// <summary>
/// A fresh preference store, a fixed local clock (UTC+1) and the default tuning table for each test, with the
/// warnings logged meanwhile. A test runs no game loop, so what it sets through the class-wide members is its own.
/// </summary>
public abstract class StoreFixture : IDisposable
{
    private readonly LogCapture log = new();

    protected StoreFixture()
    {
        Preferences.Store = Store;
        Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("UTC+1", TimeSpan.FromHours(1), "UTC+1", "UTC+1"));
        DataManager.Clock = Clock;
    }

    internal TestPreferenceStore Store { get; } = new();

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 12, 23, 13, 5, 9, TimeSpan.Zero));

    /// <summary>The warnings and errors this test logged so far.</summary>
    protected IReadOnlyList<string> Warnings => log.Messages();

    public void Dispose()
    {
        log.Dispose();
        GC.SuppressFinalize(this);
    }
}
