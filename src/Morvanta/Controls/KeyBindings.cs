using Morvanta.Core;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Logging;

namespace Morvanta.Controls;

/// <summary>
/// The keys the player bound the game's shortcuts to, kept in the store under <see cref="PreferenceKeys.KeyBindings"/>
/// as "Action=Chord" entries joined by ';' for the shortcuts that differ from their default; a game without the key
/// (an older save, after the reset) has every default. No two actions ever share a key.
/// </summary>
public sealed class KeyBindings
{
    private string readText = string.Empty;
    private Dictionary<ControlAction, KeyChord> bound = [];

    /// <summary>The bindings of the game running on this flow.</summary>
    public static KeyBindings Current => LoopContext.Current.Get<KeyBindings>();

    /// <summary>The key that does <paramref name="action"/> now.</summary>
    public KeyChord ChordOf(ControlAction action)
    {
        Refresh();
        return bound.TryGetValue(action, out KeyChord chord) ? chord : ControlTable.Of(action).Default;
    }

    /// <summary>Every key that does <paramref name="action"/> now: its bound key, then the fixed ones.</summary>
    public IEnumerable<KeyChord> ChordsOf(ControlAction action) => [ChordOf(action), .. ControlTable.Of(action).Fixed];

    /// <summary>
    /// Binds <paramref name="action"/> to <paramref name="chord"/> and stores it; returns null when done, or why not
    /// (the key does another action already) and leaves every binding as it was.
    /// </summary>
    public string? Rebind(ControlAction action, KeyChord chord)
    {
        if (!ControlTable.Of(action).Rebindable)
        {
            throw new ArgumentException($"{action} keeps its keys", nameof(action));
        }

        if (HolderOf(chord) is { } holder && holder != action)
        {
            return $"{chord.Label} is taken by {ControlTable.Of(holder).Label}";
        }

        Refresh();
        bound[action] = chord;
        Store(bound);
        return null;
    }

    /// <summary>Every shortcut back on its default key.</summary>
    public void Reset()
    {
        DataManager.DeleteKey(PreferenceKeys.KeyBindings);
        Refresh();
    }

    /// <summary>The action a key does now, or null when it does none.</summary>
    public ControlAction? HolderOf(KeyChord chord)
    {
        foreach (ControlRow row in ControlTable.Rows)
        {
            if (ChordsOf(row.Action).Contains(chord))
            {
                return row.Action;
            }
        }

        return null;
    }

    /// <summary>A stored text the game itself could have written: known shortcuts, readable keys, no key twice.</summary>
    public static bool IsStoredText(string text) => Parse(text) is not null;

    /// <summary>The bindings a stored text holds, or null when it is not one the game writes.</summary>
    public static Dictionary<ControlAction, KeyChord>? Parse(string text)
    {
        var read = new Dictionary<ControlAction, KeyChord>();
        foreach (string entry in text.Length == 0 ? [] : text.Split(';'))
        {
            string[] parts = entry.Split('=');
            if (parts.Length != 2 || !Enum.TryParse(parts[0], ignoreCase: false, out ControlAction action) ||
                !Enum.IsDefined(action) || !char.IsLetter(parts[0][0]) || !ControlTable.Of(action).Rebindable ||
                !KeyChord.TryParse(parts[1], out KeyChord chord) || !read.TryAdd(action, chord))
            {
                return null;
            }
        }

        var used = new HashSet<KeyChord>();
        foreach (ControlRow row in ControlTable.Rows)
        {
            KeyChord primary = read.GetValueOrDefault(row.Action, row.Default);
            foreach (KeyChord chord in (KeyChord[])[primary, .. row.Fixed])
            {
                if (!used.Add(chord))
                {
                    return null;
                }
            }
        }

        return read;
    }

    private void Refresh()
    {
        string text = DataManager.GetString(PreferenceKeys.KeyBindings);
        if (text == readText)
        {
            return;
        }

        readText = text;
        Dictionary<ControlAction, KeyChord>? read = Parse(text);
        if (read is null)
        {
            Log.Warning($"Key bindings {LoggedText.Quote(text)} do not read; using the default keys.");
        }

        bound = read ?? [];
    }

    private void Store(Dictionary<ControlAction, KeyChord> bindings)
    {
        string text = string.Join(';', ControlTable.Rows
            .Where(row => bindings.TryGetValue(row.Action, out KeyChord chord) && chord != row.Default)
            .Select(row => $"{row.Action}={bindings[row.Action]}"));
        if (text.Length == 0)
        {
            DataManager.DeleteKey(PreferenceKeys.KeyBindings);
        }
        else
        {
            DataManager.SetString(PreferenceKeys.KeyBindings, text);
        }

        readText = text;
        bound = Parse(text) ?? [];
    }
}
