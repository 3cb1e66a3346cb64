using Morvanta.Engine.Hosting;
using Morvanta.Platform;

namespace Morvanta.Desktop.Services;

/// <summary>
/// Game analytics that only records its start, as "sdk_initialized" with the game's version, in a JSON-lines file.
/// </summary>
internal sealed class DesktopGameMetrics : IGameMetrics
{
    public const string FileName = "analytics-game-metrics.jsonl";
    private const string InitializedEvent = "sdk_initialized";

    private readonly AnalyticsJournal journal;

    public DesktopGameMetrics(AnalyticsJournal journal) => this.journal = journal;

    public void Initialize() => this.journal.Append(InitializedEvent, [KeyValuePair.Create("version", BuildVersion.Text)]);
}
