namespace Morvanta.Engine.Storage;

/// <summary>
/// A flat per-application map from string keys to 32-bit integers, 32-bit floats and strings.
/// Reads of an absent key (or of a key that holds another kind) return the given default.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes every change to persistent storage.</summary>
    void Save();

    /// <summary>False after a <see cref="Save"/> that could not write; the values stay in memory and the next save tries again.</summary>
    bool LastSaveFailed => false;

    /// <summary>Where a damaged file was moved at start when neither it nor its backup could be used; null otherwise.</summary>
    string? LostFileKeptAt => null;
}
