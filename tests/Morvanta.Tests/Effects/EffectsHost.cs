using Microsoft.Extensions.Time.Testing;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Storage;
using Morvanta.Engine.UI;

namespace Morvanta.Tests.Effects;

/// <summary>A bare headless host with one canvas, for effects that need no game scene.</summary>
internal static class EffectsHost
{
    public static HeadlessHost New()
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero));
        return new HeadlessHost(clock, new MemoryPreferenceStore()) { AdvanceWallClock = clock.Advance };
    }

    public static GameObject Canvas()
    {
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        return canvas;
    }
}
