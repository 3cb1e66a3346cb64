using Morvanta.Core;
using Morvanta.Engine.UI;
using Morvanta.Platform;
using Morvanta.Tests.Support;
using UIScreenManager;

namespace Morvanta.Tests.Services;

/// <summary>Moves of a player that the offline, time-travel and store tests share.</summary>
internal static class ServicesPlay
{
    /// <summary>Seconds a click waits for its 0.2 s press effect to finish, with a frame to spare.</summary>
    public const float PressSettle = 0.25f;

    /// <summary>Sends the app to the background, moves the wall clock on and brings it back.</summary>
    public static void StayAway(this GameHarness harness, TimeSpan away)
    {
        harness.Host.Pause();
        harness.Clock.Advance(away);
        harness.Host.Resume();
    }

    /// <summary>Sets the cell earning, and so the per-second yield from the next recomputation on.</summary>
    public static void SetYield(this GameHarness harness, double cellsPerSecond) =>
        harness.Database.cellValidation!.cellEarning = new IdleCurrency(cellsPerSecond);

    public static T Screen<T>(this GameHarness _)
        where T : BaseScreen => UIManager.GetScreen<T>();

    /// <summary>Taps the button and lets its press effect and action run.</summary>
    public static void Press(this GameHarness harness, Button button)
    {
        Assert.True(harness.Host.Click(button), $"'{button.GameObject.Name}' did not take the tap.");
        harness.Host.RunFor(PressSettle);
    }

    public static double Wallet(this GameHarness harness) => harness.Database.totalUserCells.RealValue;

    /// <summary>The wallet as the preference store holds it.</summary>
    public static double SavedWallet(this GameHarness harness)
    {
        var saved = new IdleCurrency(0d);
        saved.SetValueFromString(harness.Store.GetString("user_total_cell"));
        return saved.RealValue;
    }

    public static int Gems(this GameHarness harness) => harness.Database.gameData.userGems;

    public static IReadOnlyList<(string EventName, IReadOnlyList<AnalyticsParameter> Parameters)> RecordedMobileAnalytics(this GamePlatform platform) =>
        ((HeadlessMobileAnalytics)platform.MobileAnalytics).Events;

    public static IReadOnlyList<(string EventName, float? ValueToSum, IReadOnlyDictionary<string, object> Parameters)> RecordedSocialEvents(this GamePlatform platform) =>
        ((HeadlessSocialAppEvents)platform.SocialAppEvents).Events;
}
