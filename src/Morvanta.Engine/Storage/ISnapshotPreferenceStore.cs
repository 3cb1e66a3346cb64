namespace Morvanta.Engine.Storage;

/// <summary>A preference store whose whole content can be copied out and replaced in one step.</summary>
public interface ISnapshotPreferenceStore : IPreferenceStore
{
    PreferenceSnapshot TakeSnapshot();

    /// <summary>Replaces every value by the snapshot's; <see cref="IPreferenceStore.Save"/> writes it.</summary>
    void Restore(PreferenceSnapshot snapshot);
}
