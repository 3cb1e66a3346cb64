namespace Morvanta.Engine.Storage;

/// <summary>
/// The key-value half of a preference store: reads and writes under one lock, and a flag that tells whether any
/// value changed since the store last cleared it. Subclasses decide what <see cref="Save"/> does.
/// </summary>
public abstract class LockedPreferenceStore : IPreferenceStore
{
    private protected LockedPreferenceStore()
    {
    }

    private protected Lock Gate { get; } = new();

    private protected PreferenceValues Values { get; set; } = new();

    /// <summary>Whether a write changed a value; only read and cleared under <see cref="Gate"/>.</summary>
    private protected bool Changed { get; set; }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (Gate)
        {
            return Values.GetInt(key, defaultValue);
        }
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (Gate)
        {
            return Values.GetFloat(key, defaultValue);
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (Gate)
        {
            return Values.GetString(key, defaultValue);
        }
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            Changed |= Values.SetInt(key, value);
        }
    }

    public void SetFloat(string key, float value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            Changed |= Values.SetFloat(key, value);
        }
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        lock (Gate)
        {
            Changed |= Values.SetString(key, value);
        }
    }

    public bool HasKey(string key)
    {
        lock (Gate)
        {
            return Values.Has(key);
        }
    }

    public void DeleteKey(string key)
    {
        lock (Gate)
        {
            Changed |= Values.Delete(key);
        }
    }

    public void DeleteAll()
    {
        lock (Gate)
        {
            Changed |= Values.Clear();
        }
    }

    public abstract void Save();

    public virtual bool LastSaveFailed => false;

    public virtual string? LostFileKeptAt => null;
}
