/*
 * Builds the headless host, canvases and buttons that tests start from; the host has to come
 * first, because objects take no host argument and yet are run by its steps.
 */
using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Engine.Tests;

/// <summary>Small builders shared by the tests.</summary>
internal static class TestScenes
{
    public static HeadlessHost NewHost(FakeTimeProvider? clock = null)
    {
        var fake = clock ?? new FakeTimeProvider(new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero));
        // The host gets the fake's own Advance, so a clock passed in by the caller and the host's
        // wall clock stay one and the same.
        return new HeadlessHost(fake) { AdvanceWallClock = fake.Advance };
    }

    public static GameObject Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var obj = GameObject.CreateUI(name);
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        return obj;
    }

    public static Button Button(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var obj = GameObject.CreateUI(name, parent);
        var rect = obj.RectTransform!;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        // The Image gives pointer hits a graphic to land on.
        obj.AddComponent<Image>();
        return obj.AddComponent<Button>();
    }
}
