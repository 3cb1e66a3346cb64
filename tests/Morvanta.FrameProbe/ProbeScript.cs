using Morvanta.Engine.Hosting;
using Morvanta.Session;
using Raylib_cs;

namespace Morvanta.FrameProbe;

/// <summary>One frame of the probe: what the player does before it (if anything), and a name for the report.</summary>
internal sealed record ProbeStep(string Name, Action<HeadlessHost>? Act = null);

/// <summary>The frames the probe compares: a stretch of play that changes a little, a lot, and everything.</summary>
internal static class ProbeScript
{
    public static IEnumerable<ProbeStep> Steps(GameManager game)
    {
        var view = game.gameplayView;
        foreach (var step in Idle("idle", 40))
        {
            yield return step;
        }

        for (var tap = 0; tap < 12; tap++)
        {
            yield return new ProbeStep($"tap {tap}", host => host.Click(view.cellGenerationButton));
            yield return new ProbeStep($"after tap {tap}");
        }

        yield return new ProbeStep("grow", host => host.Click(view.growButton));
        foreach (var step in Idle("growing", 60))
        {
            yield return step;
        }

        yield return new ProbeStep("store", host => host.Click(view.storeButton));
        foreach (var step in Idle("store opening", 30))
        {
            yield return step;
        }

        yield return new ProbeStep("store scrolled", host => host.Drag(new(540f, 700f), new(540f, 1300f)));
        foreach (var step in Idle("store scrolling", 20))
        {
            yield return step;
        }

        yield return new ProbeStep("store closed", host => host.PressBack());
        foreach (var step in Idle("store closing", 30))
        {
            yield return step;
        }

        yield return new ProbeStep("settings", host => host.Click(view.settingButton));
        foreach (var step in Idle("settings opening", 30))
        {
            yield return step;
        }

        yield return new ProbeStep("settings closed", host => host.PressBack());
        yield return new ProbeStep("resized", _ => Raylib.SetWindowSize(600, 900));
        foreach (var step in Idle("after resize", 30))
        {
            yield return step;
        }
    }

    private static IEnumerable<ProbeStep> Idle(string name, int frames) =>
        Enumerable.Range(0, frames).Select(i => new ProbeStep($"{name} {i}"));
}
