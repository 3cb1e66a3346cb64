using Morvanta.Engine.Storage;
using Morvanta.Screens;
using Morvanta.Tests.Support;

namespace Morvanta.Tests.Robustness;

/// <summary>
/// Saves that fail while the game runs (here the preference file replaced by a folder): the game goes on, the player
/// is told once that progress cannot be saved, and once more when saving works again.
/// </summary>
public sealed class SaveStatusNoticeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("morvanta-notice-").FullName;

    [Fact]
    public void The_player_is_told_once_when_saving_fails_and_once_when_it_works_again()
    {
        var path = Path.Combine(folder, "preferences.json");
        var game = GameHarness.StartPlayable(new FilePreferenceStore(path));
        game.Host.ExpectedErrorLine = line => line.StartsWith("Preferences could not be saved", StringComparison.Ordinal);
        var notice = GameObjectOf<SaveStatusNotice>().notice;
        game.Host.Step(0.1f);
        Assert.False(notice.IsShowing);

        File.Delete(path);
        Directory.CreateDirectory(path);
        game.Game.SaveData();
        game.Host.Step(0.1f);
        Assert.True(notice.IsShowing);
        Assert.Equal(SaveStatusNotice.CannotSave, notice.messageText.Value);

        // Later failures say nothing new once the notice has gone.
        game.Host.RunFor(SaveStatusNotice.VisibleSeconds + 0.1f);
        game.Game.SaveData();
        game.Host.Step(0.1f);
        Assert.False(notice.IsShowing);
        Assert.True(game.IsPlayable);

        Directory.Delete(path);
        game.Game.SaveData();
        game.Host.Step(0.1f);
        Assert.True(notice.IsShowing);
        Assert.Equal(SaveStatusNotice.SavingAgain, notice.messageText.Value);
        Assert.True(new FilePreferenceStore(path).HasKey("gameData"));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static T GameObjectOf<T>()
        where T : Engine.Scenes.Component =>
        Engine.Scenes.GameObject.FindObjectOfType<T>(includeInactive: true)!;
}
