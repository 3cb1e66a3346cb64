using Morvanta.Core;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;
using Morvanta.Engine.UI;

namespace Morvanta.Session.TimeTravel;

/// <summary>
/// Keeps a label telling when the free time travel is back ("Free in" over the time left), or "Free" once it is.
/// The stored moment is read again only when its text changes; the label is rewritten only when it reads otherwise.
/// </summary>
public sealed class FreeTravelCountdown : Behaviour
{
    public const string ReadyText = "Free";
    public const string WaitingText = "Free in\n";

    public Text label = null!;

    private string? readText;
    private DateTimeOffset? dueAt;

    /// <summary>The label's text with <paramref name="secondsLeft"/> to go, or, when null, with the free travel ready.</summary>
    public static string Caption(double? secondsLeft) =>
        secondsLeft is { } left ? WaitingText + DurationText.FromSeconds(Math.Ceiling(left)) : ReadyText;

    protected override void Update()
    {
        string stored = DataManager.GetString(Constants.FREE_TIMETRAVEL_TIME);
        if (stored != readText)
        {
            readText = stored;
            dueAt = FreeTimeTravelClock.Parse(stored);
        }

        // Ready strictly after the stored moment, as the time-travel screen decides.
        DateTimeOffset now = Time.WallClock.GetUtcNow();
        string caption = Caption(dueAt is { } due && now <= due ? (due - now).TotalSeconds : null);
        if (label.Value != caption)
        {
            label.Value = caption;
        }
    }
}
