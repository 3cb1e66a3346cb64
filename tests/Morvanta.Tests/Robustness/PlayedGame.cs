using Morvanta.Tests.Support;

namespace Morvanta.Tests.Robustness;

/// <summary>One game played for a while (cells tapped, a few grows, a pause) and quit: its store and when it quit.</summary>
public static class PlayedGame
{
    private static readonly Lazy<(StoreSnapshot Save, DateTimeOffset SavedAt)> Played = new(Play);

    public static StoreSnapshot Save => Played.Value.Save;

    public static DateTimeOffset SavedAt => Played.Value.SavedAt;

    private static (StoreSnapshot Save, DateTimeOffset SavedAt) Play()
    {
        var harness = GameHarness.StartPlayable();
        var view = harness.Game.gameplayView;
        for (var i = 0; i < 6; i++)
        {
            harness.Host.Click(view.cellGenerationButton);
            harness.Host.Click(view.growButton);
            harness.Host.RunFor(3f);
        }

        harness.Host.Pause();
        harness.Host.Resume();
        harness.Host.Quit();
        return (StoreSnapshot.Of((ListingPreferenceStore)harness.Store), harness.Clock.GetUtcNow());
    }
}
