using Morvanta.Core;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;
using Morvanta.Engine.UI;
using Morvanta.Session.TimeTravel;

namespace Morvanta.Session;

/// <summary>The time-travel objects of the game controller and the free-travel timer.</summary>
public sealed partial class GameManager
{
    /// <summary>Template of the time-travel screen, set in the scene.</summary>
    public Prefab timeTravelTemplate = null!;

    public GameObject timeTravelParent = null!;

    /// <summary>Template of the result screen, set in the scene.</summary>
    public Prefab timeTravelledTemplate = null!;

    public GameObject timeTravelledParent = null!;

    /// <summary>Played when a result is collected; may be absent.</summary>
    public ParticleSystem? timeTravelParticles;

    /// <summary>The open time-travel screen, or none.</summary>
    public TimeTravelView? timeTravelScript;

    /// <summary>The open result screen, or none.</summary>
    public TimeTraveledView? timeTravelledScript;

    /// <summary>Opens the time-travel screen (the HUD's time-travel button).</summary>
    public TimeTravelView OpenTimeTravelScreen()
    {
        timeTravelParent.SetActive(true);
        var screen = GameObject.Instantiate(timeTravelTemplate, timeTravelParent.Transform).GetComponent<TimeTravelView>()
            ?? throw new InvalidOperationException("The time-travel template has no TimeTravelView.");
        timeTravelScript = screen;
        screen.InitTimeTravel();
        return screen;
    }

    /// <summary>Opens a result screen, shown and with OK wired, for a travel or a unit pack to fill.</summary>
    public TimeTraveledView OpenTimeTravelledScreen()
    {
        timeTravelledParent.SetActive(true);
        var screen = GameObject.Instantiate(timeTravelledTemplate, timeTravelledParent.Transform).GetComponent<TimeTraveledView>()
            ?? throw new InvalidOperationException("The result template has no TimeTraveledView.");
        timeTravelledScript = screen;
        screen.Init();
        return screen;
    }

    /// <summary>Prints <paramref name="secs"/> as a duration: "3m 20s", "01:23:20" or "1d 1h".</summary>
    public void TimeDisplayData(double secs, Text text)
    {
        ArgumentNullException.ThrowIfNull(text);
        text.Value = DurationText.FromSeconds(secs);
    }

    /// <summary>Whether the free travel is ready now; an unreadable stored time counts as ready.</summary>
    public bool IsFreeTimeTravelAvailable()
    {
        var stored = DataManager.GetString(Constants.FREE_TIMETRAVEL_TIME);
        if (FreeTimeTravelClock.Parse(stored) is null)
        {
            Log.Warning($"Unreadable free time-travel time '{stored}'; the free travel counts as available");
        }

        return FreeTimeTravelClock.IsAvailable(stored, Time.WallClock.GetUtcNow());
    }

    /// <summary>Seconds until the free travel is ready again; zero when it is ready (an unreadable stored time included).</summary>
    public double SecondsToFreeTimeTravel()
    {
        var dueAt = FreeTimeTravelClock.Parse(DataManager.GetString(Constants.FREE_TIMETRAVEL_TIME));
        return dueAt is { } due ? Math.Max(0d, (due - Time.WallClock.GetUtcNow()).TotalSeconds) : 0d;
    }

    /// <summary>Starts the wait for the next free travel: now (UTC) plus the free-travel interval.</summary>
    public void StoreNextFreeTimeTravel()
    {
        var next = Time.WallClock.GetUtcNow().AddSeconds(Constants.FREE_POWER_TIME_DURATION_SECONDS);
        DataManager.SetString(Constants.FREE_TIMETRAVEL_TIME, FreeTimeTravelClock.Format(next));
    }
}
