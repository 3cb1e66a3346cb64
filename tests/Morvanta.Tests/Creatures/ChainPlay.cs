using Morvanta.Core;
using Morvanta.Engine.Core;
using Morvanta.Engine.Drawing;
using Morvanta.Engine.Storage;
using Morvanta.Screens;
using Morvanta.Tests.Hud;
using Morvanta.Tests.Support;
using UIScreenManager;

namespace Morvanta.Tests.Creatures;

/// <summary>Plays the creature chain through the real game: grow presses on the HUD button and preset saved games.</summary>
internal static class ChainPlay
{
    /// <summary>Presses grow once as a player would and waits until the button is free again.</summary>
    public static void Grow(GameHarness game)
    {
        var view = game.Game.gameplayView;
        Assert.True(game.Host.Click(view.growButton), "the grow button did not take the press");
        game.Host.RunFor(0.25f);
        Assert.True(game.Host.RunUntil(() => view.isUpdateGrow, 10f), "the grow animation did not end");
    }

    public static void Grow(GameHarness game, int presses)
    {
        for (int i = 0; i < presses; i++)
        {
            Grow(game);
        }
    }

    /// <summary>A store holding a saved game whose first <paramref name="doneStages"/> stages are complete.</summary>
    public static MemoryPreferenceStore StoreAtStage(int doneStages)
    {
        var data = EvolutionStagesTests.MarkStagesDone(GameData.CreateFresh(), doneStages);
        data.isWaterScene = doneStages < 6;
        data.isLandScene = doneStages >= 6;
        var store = new MemoryPreferenceStore();
        store.SetString("gameData", data.ToJson());
        return store;
    }

    /// <summary>
    /// Presses an offer's "Evolve again", then on the choice screen the way at <paramref name="way"/> (0 a plain
    /// evolution, then the challenges in order), leaving the confirmation up.
    /// </summary>
    public static void ChooseEvolution(GameHarness game, EvolveAgainOffer offer, int way = 0)
    {
        Assert.True(game.Host.Click(offer.evolveAgainButton), "Evolve again did not take the press");
        game.Host.RunFor(0.4f);
        var choice = UIManager.GetScreen<ChallengesView>();
        Assert.True(choice.IsScreenActive(), "Evolve again opened no choice");
        Assert.True(game.Host.Click(choice.rows[way].Evolve), "the choice did not take the press");
        game.Host.RunFor(0.4f);
    }

    /// <summary>The texts a frame would draw, in draw order.</summary>
    public static List<(string Text, Color Color)> Texts(GameHarness game)
        => game.Host.RecordDrawList().Items
            .Where(i => i.Kind == DrawItemKind.Text && !string.IsNullOrEmpty(i.Value))
            .Select(i => (i.Value!, i.Color))
            .ToList();

    public static bool Shows(GameHarness game, string text) => Texts(game).Any(t => t.Text == text);
}
