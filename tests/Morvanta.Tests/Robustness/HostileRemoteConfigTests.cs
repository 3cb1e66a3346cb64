/*
 * Serves values through a headless remote config service, boots the game with it, and reads the
 * outcome from the static tables in Constants. The theory damages one key per case and expects
 * both tables to equal freshly constructed records. The fact serves both keys with values that
 * must be accepted and expects to find them in the tables. Values have to be set before
 * GameHarness.StartPlayable, because the tables are checked as soon as it returns.
 */
using Morvanta.Testing;
using Morvanta.Core;
using Morvanta.Platform;
using Morvanta.Tests.Support;

namespace Morvanta.Tests.Robustness;

/// <summary>
/// Remote values of the wrong shape, deeply nested, huge or hostile (prices that would pay gems): the boot still
/// reaches the playable HUD, logs that it kept the default table, and the tuning holds the built-in records.
/// </summary>
public sealed class HostileRemoteConfigTests
{
    private const string Packs = "cells_pack";
    private const string Travel = "timetravel_data";

    /// <summary>
    /// Each row is a case name, the key to set and the raw text to serve; the name only labels the
    /// case. The numeric rows differ in what can catch them: 1e39 is beyond the largest float,
    /// about 3.4e38, so it becomes infinity as a float, whereas 3.4e38 stays finite and 2147483647
    /// still fits an int, so those two take a range check, not just a parse or a finiteness check.
    /// </summary>
    public static TheoryData<string, string, string> Values => new()
    {
        { "packs as a number", Packs, "42" },
        { "packs as an array", Packs, "[1,2,3]" },
        { "packs nested ten thousand deep", Packs, new string('[', 10_000) + new string(']', 10_000) },
        { "packs with a million prices", Packs, $"{{\"PACK_PRICE\":[{string.Join(',', Enumerable.Repeat(1, 1_000_000))}]}}" },
        { "packs with a negative price", Packs, "{\"PACK_SECONDS_PER_GEM\":1,\"PACK_PRICE\":[-25,100,650,5000],\"PACK_MULTIPLIER\":[1,2,3,4]}" },
        { "packs with an infinite multiplier", Packs, "{\"PACK_SECONDS_PER_GEM\":1,\"PACK_PRICE\":[25,100,650,5000],\"PACK_MULTIPLIER\":[1e39,2,3,4]}" },
        { "travel as null", Travel, "null" },
        { "travel with text for numbers", Travel, "{\"TIME_TRAVEL_VALUE\":\"lots\"}" },
        { "travel with a negative price", Travel, "{\"TIME_TRAVEL_VALUE_FOR_FREE\":200,\"TIME_TRAVEL_VALUE\":[1000,5000,12000],\"TIME_TRAVEL_DIAMOND_PRICE\":[-15,50,80]}" },
        { "travel with negative seconds", Travel, "{\"TIME_TRAVEL_VALUE_FOR_FREE\":200,\"TIME_TRAVEL_VALUE\":[-1000,5000,12000],\"TIME_TRAVEL_DIAMOND_PRICE\":[15,50,80]}" },
        { "travel with infinite free seconds", Travel, "{\"TIME_TRAVEL_VALUE_FOR_FREE\":1e39,\"TIME_TRAVEL_VALUE\":[1000,5000,12000],\"TIME_TRAVEL_DIAMOND_PRICE\":[15,50,80]}" },
        { "travel of ten megabytes of white space", Travel, new string(' ', 10 << 20) + "{\"TIME_TRAVEL_VALUE\":[1,2]}" },
        { "packs with the largest float as multiplier", Packs, "{\"PACK_SECONDS_PER_GEM\":1,\"PACK_PRICE\":[25,100,650,5000],\"PACK_MULTIPLIER\":[3.4e38,2,3,4]}" },
        { "packs worth a day of income per gem", Packs, "{\"PACK_SECONDS_PER_GEM\":86400,\"PACK_PRICE\":[25,100,650,5000],\"PACK_MULTIPLIER\":[1,2,3,4]}" },
        { "travel of 2^31 seconds", Travel, "{\"TIME_TRAVEL_VALUE_FOR_FREE\":200,\"TIME_TRAVEL_VALUE\":[1000,5000,2147483647],\"TIME_TRAVEL_DIAMOND_PRICE\":[15,50,80]}" },
        { "a free travel of the largest float", Travel, "{\"TIME_TRAVEL_VALUE_FOR_FREE\":3.4e38,\"TIME_TRAVEL_VALUE\":[1000,5000,12000],\"TIME_TRAVEL_DIAMOND_PRICE\":[15,50,80]}" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void The_boot_keeps_the_built_in_record_and_reaches_the_hud(string name, string key, string value)
    {
        var remote = new HeadlessRemoteConfigService();
        remote.SetServerValue(key, value);

        // Opened before the boot, because the capture holds only lines logged after its
        // construction.
        using var log = new LogCapture();
        var game = GameHarness.StartPlayable(platform: p => p with { RemoteConfig = remote });

        Assert.True(game.IsPlayable, name);
        // LogCapture drops levels below Warning, so the message must be logged as a warning or
        // worse to be found here.
        Assert.Contains(log.Lines, line => line.Contains($"Remote config \"{key}\"", StringComparison.Ordinal));
        // Both tables are compared whole, as JSON, so a bad value under one key must not alter the
        // other table either.
        Assert.Equal(new CellsPackData().ToJson(), Constants.CELLS_PACK_DATA.ToJson());
        Assert.Equal(new TimeTravelData().ToJson(), Constants.TIME_TRAVEL_DATA.ToJson());
    }

    /// <summary>
    /// Counterpart of the theory: zero prices and a zero multiplier are accepted, and 3600 seconds
    /// per gem is activated where 86400 is refused.
    /// </summary>
    [Fact]
    public void Records_at_the_edges_of_their_ranges_are_activated_free_prices_included()
    {
        var remote = new HeadlessRemoteConfigService();
        remote.SetServerValue(Packs, "{\"PACK_SECONDS_PER_GEM\":3600,\"PACK_PRICE\":[0,0,0,1000000],\"PACK_MULTIPLIER\":[0,1,2,1000]}");
        remote.SetServerValue(Travel, "{\"TIME_TRAVEL_VALUE_FOR_FREE\":86400,\"TIME_TRAVEL_VALUE\":[0,1,604800],\"TIME_TRAVEL_DIAMOND_PRICE\":[0,0,1000000]}");

        var game = GameHarness.StartPlayable(platform: p => p with { RemoteConfig = remote });

        Assert.True(game.IsPlayable);
        Assert.Equal([0, 0, 0, 1_000_000], Constants.CELLS_PACK_DATA.PACK_PRICE);
        Assert.Equal(1000f, Constants.CELLS_PACK_DATA.PACK_MULTIPLIER[3]);
        Assert.Equal([0, 1, 604_800], Constants.TIME_TRAVEL_DATA.TIME_TRAVEL_VALUE);
        Assert.Equal(86_400f, Constants.TIME_TRAVEL_DATA.TIME_TRAVEL_VALUE_FOR_FREE);
    }
}
