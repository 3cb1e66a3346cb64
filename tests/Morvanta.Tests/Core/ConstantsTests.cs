/*
 * Checks the tuning values that the rest of the game reads through the static Constants: their sum
 * over the stages, that nothing but Install can change them, and the names and defaults that saved
 * data relies on. Reflection covers the members as a whole, so a newly added property or field is
 * checked without a change here. Install swaps in a table built with a "with" expression from the
 * current one.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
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

        // Longer stages must be balanced by shorter ones, or this sum and the play-through of the
        // whole chain both fail.
        Assert.Equal(320, total);
    }

    [Fact]
    public void No_tuning_value_can_be_set_once_installed()
    {
        string[] settable = typeof(Constants).GetProperties(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
            .Where(p => p.SetMethod is not null)
            .Select(p => p.Name)
            .ToArray();
        // Constants and readonly fields pass; a static field that can still be assigned is listed
        // by name in the failure.
        string[] writable = typeof(Constants).GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
            .Where(f => !f.IsLiteral && !f.IsInitOnly)
            .Select(f => f.Name)
            .ToArray();
        // An init accessor also shows up as a SetMethod and is told apart by the IsExternalInit
        // modifier on its return parameter. It is allowed because "with" needs it.
        string[] settableInTable = typeof(TuningValues).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.SetMethod is { } set && !set.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(IsExternalInit)))
            .Select(p => p.Name)
            .ToArray();

        Assert.Empty(settable);
        Assert.Empty(writable);
        Assert.Empty(settableInTable);
    }

    [Fact]
    public void Installing_a_table_replaces_the_values_it_changes_and_keeps_the_rest()
    {
        var served = new CellsPackData { PACK_SECONDS_PER_GEM = 5 };

        Constants.Install(Constants.Table with { CELLS_PACK_DATA = served, HELP_URL = "https://help.example" });

        Assert.Same(served, Constants.CELLS_PACK_DATA);
        Assert.Equal("https://help.example", Constants.HELP_URL);
        Assert.Equal(1.8f, Constants.BUTTON_CLICK_ANIMATION_TIME);
        Assert.Equal(1000, Constants.PER_CLICK_HOURS);
        Assert.Equal(new TimeTravelData().ToJson(), Constants.TIME_TRAVEL_DATA.ToJson());
    }

    [Fact]
    public void Stored_key_names_stay_those_of_older_saves_and_the_fresh_wallet_agrees_with_the_key_table()
    {
        Assert.Equal("gameData", Constants.GAMEDATA);
        Assert.Equal("Free_TimeTravel_Time", Constants.FREE_TIMETRAVEL_TIME);
        // The default wallet exists as text in the key table and as a number in Constants, so a
        // change to one must be made to the other.
        Assert.Equal(PreferenceKeys.UserTotalCellDefault, new IdleCurrency(Constants.DEFAULT_CELLS, 0).GetStringForSave());
    }
}
