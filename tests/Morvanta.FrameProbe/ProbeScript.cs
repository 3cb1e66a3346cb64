using Morvanta.Core;
using Morvanta.Creatures;
using Morvanta.Engine.Hosting;
using Morvanta.Session;
using Raylib_cs;

namespace Morvanta.FrameProbe;

/// <summary>
/// One frame of the probe: what the player does before it (if anything), a name for the report, and whether its
/// pictures are compared (frames between compared ones are still drawn, so that the layers follow every frame).
/// </summary>
internal sealed record ProbeStep(string Name, Action<HeadlessHost>? Act = null, bool Compared = true);

/// <summary>
/// The frames the probe compares: a stretch of play that changes a little, a lot, and everything. Popups open over
/// the breathing cell, and a stage hands over to the next one: its completion card comes over the world while one
/// creature leaves and the next arrives.
/// </summary>
internal static class ProbeScript
{
    /// <summary>Game seconds per frame while the hand-over to the next stage is followed.</summary>
    private const float HandOverFrameTime = 1f / 12f;

    /// <summary>Most frames the hand-over to the next stage is followed.</summary>
    private const int HandOverFrames = 160;

    /// <summary>Frames followed once the next stage is in play: its creature arrives and the card comes in.</summary>
    private const int ArrivalFrames = 48;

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
        yield return new ProbeStep("grown to the last press", host => GrowToLastPress(host, game));
        // Followed in longer frames: the hand-over takes several seconds.
        yield return new ProbeStep("last press", host =>
        {
            host.FrameTime = HandOverFrameTime;
            host.Click(view.growButton);
        });
        var before = StageTable.Standard.Current(game.gameDatabase.gameData);
        var arrived = -1;
        for (var frame = 0; frame < HandOverFrames && (arrived < 0 || frame - arrived < ArrivalFrames); frame++)
        {
            if (arrived < 0 && StageTable.Standard.Current(game.gameDatabase.gameData) != before)
            {
                arrived = frame;
            }

            yield return new ProbeStep($"stage change {frame}", Compared: frame % 5 == 0);
        }

        yield return new ProbeStep("next stage", host => host.FrameTime = 1f / 30f);

        yield return new ProbeStep("resized", _ => Raylib.SetWindowSize(600, 900));
        foreach (var step in Idle("after resize", 30))
        {
            yield return step;
        }
    }

    /// <summary>Presses grow, undrawn, until one press is left to complete the stage in play.</summary>
    private static void GrowToLastPress(HeadlessHost host, GameManager game)
    {
        var view = game.gameplayView;
        game.gameDatabase.Wallet.Set(new IdleCurrency(1e12));
        var stage = game.StageControllerOf(StageTable.Standard.Current(game.gameDatabase.gameData))!;
        while (stage.Counter < stage.Total - 1)
        {
            host.Click(view.growButton);
            host.RunFor(0.25f);
            host.RunUntil(() => view.isUpdateGrow, 10f);
        }
    }

    private static IEnumerable<ProbeStep> Idle(string name, int frames) =>
        Enumerable.Range(0, frames).Select(i => new ProbeStep($"{name} {i}"));
}
