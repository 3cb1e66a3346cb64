using Morvanta.Engine.Logging;
using Morvanta.Platform;

namespace Morvanta.Core.RemoteConfigSystem;

/// <summary>
/// The cell-pack and time-travel tables. A value that is not a complete record, or that holds a number outside the
/// range its record documents, keeps the default table with a log line.
/// </summary>
public sealed class GeneralRemoteConfig(IRemoteConfigService service) : IRemoteConfigBaseClass
{
    public void Before(IDictionary<string, object> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults[CellsPackData.KEY] = new CellsPackData().ToJson();
        defaults[TimeTravelData.KEY] = new TimeTravelData().ToJson();
    }

    public void After()
    {
        Constants.Install(Constants.Table with
        {
            CELLS_PACK_DATA = Read(CellsPackData.KEY, CellsPackData.TryParse, packs => packs.OutOfRange(), () => new CellsPackData()),
            TIME_TRAVEL_DATA = Read(TimeTravelData.KEY, TimeTravelData.TryParse, travel => travel.OutOfRange(), () => new TimeTravelData()),
        });
    }

    private delegate bool Parser<T>(string? json, out T? record);

    private T Read<T>(string key, Parser<T> parse, Func<T, string?> outOfRange, Func<T> createDefault)
        where T : class
    {
        string json = service.GetString(key);
        Log.Debug($"Remote config \"{key}\": {json}");
        if (parse(json, out var record) && record is not null)
        {
            if (outOfRange(record) is not { } problem)
            {
                return record;
            }

            Log.Warning($"Remote config \"{key}\": {problem}; keeping the default table.");
            return createDefault();
        }

        Log.Warning($"Remote config \"{key}\" is not a complete record; keeping the default table.");
        return createDefault();
    }
}
