using Morvanta.Core;
using Morvanta.Creatures;
using Morvanta.Engine.Core;
using Morvanta.Screens;
using Morvanta.Tests.Creatures;
using Morvanta.Tests.Support;

namespace Morvanta.Tests.Layout;

/// <summary>
/// Where the creature shows: on every stage, at rest and through every press of it, the creature's meshes, projected
/// through the frame's camera, stay inside the band the HUD leaves free (between the side buttons, above the upgrade
/// panel and below the facts bar), so no button, panel or bar covers any of it. Once the chain is finished, the ape
/// and the HUD's "EVOLUTION COMPLETE" panel share that band without covering each other.
/// </summary>
[LongRun]
public sealed class CreatureBandTests
{
    private static readonly Dictionary<EvolutionStage, string> LandCounterKeys = new()
    {
        [EvolutionStage.Reptile] = ReptileAnimation.ClickCounterKey,
        [EvolutionStage.Ape] = ApeAnimation.ClickCounterKey,
    };

    /// <summary>Seconds between frames looked at while a press animates.</summary>
    private const float LookEvery = 0.3f;

    /// <summary>Canvas units a creature's outermost vertex may reach past the band: antialiasing, not a covered part.</summary>
    private const float Slack = 2f;

    /// <summary>Every stage from its start, and the land stages from a restart part way, the climb up the trunk included.</summary>
    public static TheoryData<EvolutionStage, int> Stages => new()
    {
        { EvolutionStage.Cell, 0 }, { EvolutionStage.Egg, 0 }, { EvolutionStage.Snake, 0 }, { EvolutionStage.SmallFish, 0 },
        { EvolutionStage.CatFish, 0 }, { EvolutionStage.FighterFish, 0 }, { EvolutionStage.Reptile, 0 }, { EvolutionStage.Ape, 0 },
        { EvolutionStage.Reptile, 30 }, { EvolutionStage.Reptile, 46 }, { EvolutionStage.Ape, 25 },
    };

    [Theory]
    [MemberData(nameof(Stages))]
    public void The_creature_stays_in_the_free_band_at_rest_and_through_every_press(EvolutionStage stage, int pressesDone)
    {
        var store = ChainPlay.StoreAtStage((int)stage);
        if (pressesDone > 0)
        {
            store.SetInt(LandCounterKeys[stage], pressesDone);
        }

        GameHarness game = GameHarness.StartPlayable(store);
        game.Host.RunFor(2.6f);
        GameplayView view = game.Game.gameplayView;
        Rect band = FreeBand(view);
        StageController creature = game.Game.StageControllerOf(stage) ?? throw new InvalidOperationException($"no {stage} in play");
        var reach = new Reach(band);
        reach.Look(game, creature, "at rest");
        for (int press = pressesDone + 1; press <= creature.Total; press++)
        {
            Assert.True(game.Host.Click(view.growButton), $"{stage}: press {press} was not taken");
            game.Host.RunFor(0.25f);
            for (float t = 0.25f; !view.isUpdateGrow; t += LookEvery)
            {
                Assert.True(t < 10f, $"{stage}: the animation of press {press} did not end");
                reach.Look(game, creature, $"press {press}, {t:0.0} s");
                game.Host.RunFor(LookEvery);
            }

            reach.Look(game, creature, $"after press {press}");
        }

        game.Host.Quit();
        Assert.True(reach.Outside.Count == 0, reach.Outside.Count == 0 ? string.Empty :
            $"{stage} reaches {Describe(reach.All)}, out of the free band {Describe(band)} {reach.Outside.Count} times, first {reach.Outside[0]}");
    }

    /// <summary>The reptile's walk widens the view step by step; the ape that follows shows as large as after a restart.</summary>
    [Fact]
    public void The_ape_that_follows_the_reptile_in_play_is_framed_as_after_a_restart()
    {
        var store = ChainPlay.StoreAtStage((int)EvolutionStage.Reptile);
        store.SetInt(ReptileAnimation.ClickCounterKey, Constants.REPTILE_TOTAL_CLICKS - 1);
        GameHarness game = GameHarness.StartPlayable(store);
        game.Host.RunFor(3f);
        ChainPlay.Grow(game);
        Assert.True(game.Host.RunUntil(() => game.Game.StageControllerOf(EvolutionStage.Ape) is not null, 30f), "no ape after the reptile");
        game.Host.RunFor(3f);
        Rect inPlay = ApeBox(game, "after the reptile");

        game = game.Restart();
        game.Host.RunFor(3f);
        Rect restarted = ApeBox(game, "after a restart");
        game.Host.Quit();
        Assert.True(MathF.Abs(inPlay.Height - restarted.Height) <= Slack && MathF.Abs(inPlay.Y - restarted.Y) <= Slack,
            $"the ape shows at {Describe(inPlay)} after the reptile, at {Describe(restarted)} after a restart");
    }

    [Fact]
    public void The_finished_chains_panel_and_the_ape_share_the_free_band_without_overlapping()
    {
        var store = ChainPlay.StoreAtStage((int)EvolutionStage.Ape);
        store.SetInt(ApeAnimation.ClickCounterKey, 39);
        GameHarness game = GameHarness.StartPlayable(store);
        game.Host.RunFor(3f);
        ChainPlay.Grow(game);
        GameplayView view = game.Game.gameplayView;
        Assert.True(game.Host.RunUntil(() => view.evolutionCompleteObject.GetComponent<CompletionCard>()!.IsSettled, 30f), "no end card");
        Assert.True(game.Host.Click(view.evolutionCompleteContinueButton));
        game.Host.RunFor(2f);
        AssertApeClearOfThePanel(game, "after the last walk");

        game = game.Restart();
        game.Host.RunFor(3f);
        AssertApeClearOfThePanel(game, "after a restart");
        game.Host.Quit();
    }

    private static void AssertApeClearOfThePanel(GameHarness game, string moment)
    {
        GameplayView view = game.Game.gameplayView;
        Assert.True(view.finishedChainPanel.ActiveInHierarchy, $"{moment}: the HUD does not show the finished chain");
        // The panel's body, without the soft shadow around it.
        Rect band = FreeBand(view), panel = view.finishedChainPanel.Transform.Find("Content")!.GameObject.RectTransform!.CanvasRect;
        Rect box = ApeBox(game, moment);
        Assert.True(Inside(panel, band, 0f), $"{moment}: the panel at {Describe(panel)} leaves the free band {Describe(band)}");
        Assert.True(Inside(box, band, Slack), $"{moment}: the ape at {Describe(box)} leaves the free band {Describe(band)}");
        Rect overlap = box.Intersect(panel);
        Assert.True(overlap.Width <= Slack || overlap.Height <= Slack, $"{moment}: the ape at {Describe(box)} runs under the panel at {Describe(panel)}");
    }

    private static Rect ApeBox(GameHarness game, string moment) =>
        WorldOnCanvas.BoxOf(game.Host.RecordDrawList(), game.Game.apeControllerParent!) ?? throw new InvalidOperationException($"{moment}: the ape does not show");

    private static bool Inside(Rect box, Rect band, float slack) =>
        box.X >= band.X - slack && box.XMax <= band.XMax + slack && box.Y >= band.Y - slack && box.YMax <= band.YMax + slack;

    /// <summary>The canvas between the side columns' inner edges, the bottom panel's top and the top panel's bottom.</summary>
    private static Rect FreeBand(GameplayView view)
    {
        float left = view.leftPanel.CanvasRect.XMax, right = view.rightPanel.CanvasRect.X;
        float bottom = view.bottomPanel.CanvasRect.YMax, top = view.topPanel.CanvasRect.Y;
        return new Rect(left, bottom, right - left, top - bottom);
    }

    /// <summary>Every box the creature's frames covered, and the moments it covered some of the HUD.</summary>
    private sealed class Reach(Rect band)
    {
        public Rect All { get; private set; }

        public List<string> Outside { get; } = [];

        public void Look(GameHarness game, StageController creature, string moment)
        {
            if (WorldOnCanvas.BoxOf(game.Host.RecordDrawList(), creature.GameObject) is not { } box)
            {
                return;
            }

            All = All.Width == 0f ? box : Union(All, box);
            if (!Inside(box, band, Slack))
            {
                Outside.Add($"{moment} at {Describe(box)}");
            }
        }

        private static Rect Union(Rect a, Rect b)
        {
            float left = MathF.Min(a.X, b.X), bottom = MathF.Min(a.Y, b.Y);
            return new Rect(left, bottom, MathF.Max(a.XMax, b.XMax) - left, MathF.Max(a.YMax, b.YMax) - bottom);
        }
    }

    private static string Describe(Rect r) => $"x {r.X:0}..{r.XMax:0}, y {r.Y:0}..{r.YMax:0}";
}
