using Morvanta.Engine;
using Morvanta.Platform;

namespace Morvanta.Core.RemoteConfigSystem;

/// <summary>The cell-pack and time-travel tables. A value that is not a complete record keeps the default table.</summary>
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
        Constants.CELLS_PACK_DATA = Read(CellsPackData.KEY, CellsPackData.TryParse, () => new CellsPackData());
        Constants.TIME_TRAVEL_DATA = Read(TimeTravelData.KEY, TimeTravelData.TryParse, () => new TimeTravelData());
    }

    private delegate bool Parser<T>(string? json, out T? record);

    private T Read<T>(string key, Parser<T> parse, Func<T> createDefault)
        where T : class
    {
        string json = service.GetString(key);
        Log.Debug($"Remote config \"{key}\": {json}");
        if (parse(json, out var record) && record is not null)
        {
            return record;
        }

        Log.Warning($"Remote config \"{key}\" is not a complete record; keeping the default table.");
        return createDefault();
    }
}
