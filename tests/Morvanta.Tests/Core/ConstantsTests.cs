/*
 * Guards the game's static tuning values. They can be changed while the game runs, so one test
 * alters several and checks that ResetToDefaults brings them back. The others pin the length of
 * the stage chain and the names and texts that saved data depends on.
 */
using Morvanta.Core;

namespace Morvanta.Tests.Core;

public class ConstantsTests : StoreFixture
{
    [Fact]
    public void The_chain_of_stages_takes_320_grows()
    {
        int total = Constants.CELL_TOTAL_CLICKS + Constants.JELLY_FISH_TOTAL_CLICKS + Constants.SNAKE_TOTAL_CLICKS
            + Constants.SMALL_FISH_TOTAL_CLICKS + Constants.CAT_FISH_TOTAL_CLICKS + Constants.FIGHTER_FISH_TOTAL_CLICKS
            + Constants.REPTILE_TOTAL_CLICKS + Constants.APE_TOTAL_CLICKS;

        Assert.Equal(320, total);
    }

    [Fact]
    public void Reset_restores_what_the_game_changes_while_running()
    {
        // Each value is moved off its default first, or the reset would prove nothing.
        // CELLS_PACK_DATA is replaced as an object while TIME_TRAVEL_DATA is changed inside its
        // array, so the reset must undo both kinds of change.
        Constants.PER_CLICK_HOURS = 100;
        Constants.BUTTON_CLICK_ANIMATION_TIME = 7f;
        Constants.WATCH_VIDEO_AD_REWARD_DIAMONDS = 2;
        Constants.CELLS_PACK_DATA = new CellsPackData { PACK_SECONDS_PER_GEM = 5 };
        Constants.TIME_TRAVEL_DATA.TIME_TRAVEL_VALUE[0] = 1;

        Constants.ResetToDefaults();

        Assert.Equal(1000, Constants.PER_CLICK_HOURS);
        Assert.Equal(1.8f, Constants.BUTTON_CLICK_ANIMATION_TIME);
        Assert.Equal(5, Constants.WATCH_VIDEO_AD_REWARD_DIAMONDS);
        Assert.Equal(new CellsPackData().ToJson(), Constants.CELLS_PACK_DATA.ToJson());
        Assert.Equal(new TimeTravelData().ToJson(), Constants.TIME_TRAVEL_DATA.ToJson());
    }

    [Fact]
    public void Stored_key_names_stay_those_of_older_saves_and_the_fresh_wallet_agrees_with_the_key_table()
    {
        // Values are looked up by these exact strings, so renaming one would leave what players
        // have already saved unread.
        Assert.Equal("gameData", Constants.GAMEDATA);
        Assert.Equal("Free_TimeTravel_Time", Constants.FREE_TIMETRAVEL_TIME);
        // The starting wallet is held twice, as a number and as save text, and the two must change
        // together.
        Assert.Equal(PreferenceKeys.UserTotalCellDefault, new IdleCurrency(Constants.DEFAULT_CELLS, 0).GetStringForSave());
    }
}
