/*
 * Checks when the game empties the notification tray, read as a pair of cancel and clear counts
 * from the recording platform. Starting the scene already counts one of each, so the pause and
 * resume tests reset the recorder first and then see only their own calls.
 */
using Morvanta.Core;
using Morvanta.Platform;
using Morvanta.Tests.Support;

namespace Morvanta.Tests.Services;

public sealed class NotificationTests
{
    [Fact]
    public void The_game_scene_empties_the_tray_once_when_it_starts()
    {
        var game = GameHarness.StartPlayable();

        Assert.Equal((1, 1), Calls(game));
    }

    [Fact]
    public void Going_away_with_notifications_on_touches_nothing_and_coming_back_empties_the_tray()
    {
        var game = GameHarness.StartPlayable();
        Tray(game).Reset();

        game.Host.Pause();
        Assert.Equal((0, 0), Calls(game));

        game.Host.Resume();
        Assert.Equal((1, 1), Calls(game));
    }

    [Fact]
    public void Going_away_with_notifications_off_empties_the_tray()
    {
        var game = GameHarness.StartPlayable();
        // A stored 1 means notifications are off. It must be set before the pause, since the
        // choice whether to empty the tray is made as the app goes away.
        DataManager.SetInt(Constants.NOTIFICATION, 1);
        Tray(game).Reset();

        game.Host.Pause();

        Assert.Equal((1, 1), Calls(game));
    }

    private static RecordingLocalNotifications Tray(GameHarness game) => (RecordingLocalNotifications)game.Platform.Notifications;

    private static (int Cancel, int Clear) Calls(GameHarness game) => (Tray(game).CancelCalls, Tray(game).ClearCalls);
}
