using Morvanta.Core;
using Morvanta.Tests.Support;

namespace Morvanta.Tests.Robustness;

/// <summary>
/// A stored press count beyond the cell stage's total, or below zero, must not lock the player in the stage: grow
/// presses still complete it.
/// </summary>
public sealed class DamagedStageCounterTests
{
    private const int MostPresses = 60;

    [Theory]
    [InlineData("CellController_Data-Clicks", 99999, false)]
    [InlineData("CellController_Data-Clicks", -4, false)]
    [InlineData("JellyFish_Click_Counter", -9, true)]
    public void GrowPressesStillCompleteTheStage(string key, int stored, bool cellStageDone)
    {
        var store = new ListingPreferenceStore();
        var saved = GameData.CreateFresh();
        saved.cellController = cellStageDone ? 1 : 0;
        store.SetString(PreferenceKeys.GameData, saved.ToJson());
        store.SetString(PreferenceKeys.UserTotalCell, "1,30");
        store.SetInt(key, stored);

        var game = GameHarness.StartPlayable(store);
        bool Completed() => cellStageDone ? game.Database.gameData.eggController == 1 : game.Database.gameData.cellController == 1;
        for (var press = 0; press < MostPresses && !Completed(); press++)
        {
            game.Host.Click(game.Game.gameplayView.growButton);
            game.Host.RunFor(4f);
        }

        Assert.True(Completed(), $"the stage did not complete within {MostPresses} presses");
    }
}
