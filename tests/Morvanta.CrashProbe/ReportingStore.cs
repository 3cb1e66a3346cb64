using Morvanta.Engine.Storage;

namespace Morvanta.CrashProbe;

/// <summary>
/// The real file store with a mirror of its content: every flush is announced on standard output before it starts
/// ("saving N HASH") and after it returned ("saved N HASH"), so a killer knows which versions may be on disk.
/// </summary>
internal sealed class ReportingStore(FilePreferenceStore inner, StoreFingerprint mirror, TextWriter output) : IPreferenceStore
{
    private int saves;

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public bool HasKey(string key) => inner.HasKey(key);

    public void SetInt(string key, int value)
    {
        inner.SetInt(key, value);
        mirror.Set(key, StoreFingerprint.Int(value));
    }

    public void SetFloat(string key, float value)
    {
        inner.SetFloat(key, value);
        mirror.Set(key, StoreFingerprint.Float(value));
    }

    public void SetString(string key, string value)
    {
        inner.SetString(key, value);
        mirror.Set(key, StoreFingerprint.Text(value));
    }

    public void DeleteKey(string key)
    {
        inner.DeleteKey(key);
        mirror.Delete(key);
    }

    public void DeleteAll()
    {
        inner.DeleteAll();
        mirror.Clear();
    }

    public void Save()
    {
        saves++;
        var hash = mirror.Hash();
        output.WriteLine($"saving {saves} {hash}");
        inner.Save();
        output.WriteLine($"saved {saves} {hash}");
    }
}
