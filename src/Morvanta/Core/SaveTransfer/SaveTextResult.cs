using Morvanta.Engine.Storage;

namespace Morvanta.Core.SaveTransfer;

/// <summary>What reading a save text gave: its values and export moment, or the reason it was refused.</summary>
public sealed record SaveTextResult(PreferenceSnapshot? Snapshot, DateTimeOffset ExportedAt, string? Problem)
{
    public static SaveTextResult Read(PreferenceSnapshot snapshot, DateTimeOffset exportedAt) => new(snapshot, exportedAt, null);

    public static SaveTextResult Refused(string problem) => new(null, default, problem);
}
