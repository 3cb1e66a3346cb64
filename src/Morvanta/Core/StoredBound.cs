using System.Globalization;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Storage;

namespace Morvanta.Core;

/// <summary>
/// The values one preference key may hold: its kind and its range. <see cref="Problem"/> tells what is wrong with a
/// stored value, in words for the repair log line and the import's refusal, or null when the value is one the game
/// can reach; <see cref="Repair"/> makes it one (by default by deleting it, so its reader falls back to its default).
/// </summary>
public abstract record StoredBound(string Key, string Range)
{
    private protected const string OtherKind = "a value of another kind";

    /// <summary>What the repair does, for its log line; null when the repair logs what it does itself.</summary>
    public virtual string? RepairText => "using its default";

    /// <summary>What the key holds when it is outside this bound; null when it is absent or within it.</summary>
    public string? Problem(IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        return store.HasKey(Key) ? ProblemOfPresent(store) : null;
    }

    /// <summary>Puts a value outside the bound right.</summary>
    public virtual void Repair(IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.DeleteKey(Key);
    }

    /// <summary>An integer within [min, max].</summary>
    public static StoredBound Int(string key, int min, int max) =>
        new IntBound(key, string.Create(CultureInfo.InvariantCulture, $"the integers {min}..{max}"), value => value >= min && value <= max);

    /// <summary>An integer that is one of <paramref name="values"/>.</summary>
    public static StoredBound OneOf(string key, IReadOnlyList<int> values) =>
        new IntBound(key, "one of " + string.Join(", ", values.Select(v => v.ToString(CultureInfo.InvariantCulture))), values.Contains);

    /// <summary>A finite float within [min, max].</summary>
    public static StoredBound Float(string key, float min, float max) => new FloatBound(key, min, max);

    /// <summary>An amount's save text with a non-negative value of at most <paramref name="max"/>.</summary>
    public static StoredBound Amount(string key, IdleCurrency max) =>
        new TextBound(key, "amounts 0.." + max.GetStringForSave(), text => IsAmountWithin(text, max));

    /// <summary>A count stored as an invariant text of a whole number, 0 or more.</summary>
    public static StoredBound Count(string key) =>
        new TextBound(key, "whole numbers 0.." + long.MaxValue.ToString(CultureInfo.InvariantCulture), text =>
            long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out _));

    /// <summary>A duration stored as an invariant text of a finite number of seconds, 0 or more.</summary>
    public static StoredBound Seconds(string key) =>
        new TextBound(key, "finite numbers of seconds, 0 or more", text =>
            double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds) && double.IsFinite(seconds) && seconds >= 0);

    /// <summary>A text that <paramref name="isValid"/> accepts.</summary>
    public static StoredBound Text(string key, string range, Func<string, bool> isValid) => new TextBound(key, range, isValid);

    /// <summary>A text that <paramref name="isValid"/> accepts; any other value is put right by <paramref name="repair"/>, which logs what it finds.</summary>
    public static StoredBound Text(string key, string range, Func<string, bool> isValid, Action<IPreferenceStore> repair) =>
        new RepairedTextBound(key, range, isValid, repair);

    /// <summary>A list of distinct texts (<see cref="StoredTextLists"/>) of at most <paramref name="maxCount"/> entries of at most <paramref name="maxLength"/> characters.</summary>
    public static StoredBound TextList(string key, int maxCount, int maxLength) => new TextListBound(key, maxCount, maxLength);

    private protected abstract string? ProblemOfPresent(IPreferenceStore store);

    private protected static bool IsInt(IPreferenceStore store, string key) => store.GetInt(key, 0) == store.GetInt(key, 1);

    private protected static bool IsFloat(IPreferenceStore store, string key) => store.GetFloat(key, 0f).Equals(store.GetFloat(key, 1f));

    /// <summary>The stored text, or null when the key holds a number.</summary>
    private protected static string? TextOf(IPreferenceStore store, string key) =>
        IsInt(store, key) || IsFloat(store, key) ? null : store.GetString(key);

    private sealed record IntBound(string Key, string Range, Func<int, bool> Accepts) : StoredBound(Key, Range)
    {
        private protected override string? ProblemOfPresent(IPreferenceStore store)
        {
            if (!IsInt(store, Key))
            {
                return OtherKind;
            }

            int value = store.GetInt(Key);
            return Accepts(value) ? null : value.ToString(CultureInfo.InvariantCulture);
        }
    }

    private sealed record FloatBound(string Key, float Min, float Max)
        : StoredBound(Key, string.Create(CultureInfo.InvariantCulture, $"the numbers {Min}..{Max}"))
    {
        private protected override string? ProblemOfPresent(IPreferenceStore store)
        {
            if (!IsFloat(store, Key))
            {
                return OtherKind;
            }

            float value = store.GetFloat(Key);
            return value >= Min && value <= Max ? null : value.ToString("R", CultureInfo.InvariantCulture);
        }
    }

    private record TextBound(string Key, string Range, Func<string, bool> IsValid) : StoredBound(Key, Range)
    {
        private protected override string? ProblemOfPresent(IPreferenceStore store)
        {
            if (TextOf(store, Key) is not { } text)
            {
                return OtherKind;
            }

            return IsValid(text) ? null : LoggedText.Quote(text);
        }
    }

    private sealed record RepairedTextBound(string Key, string Range, Func<string, bool> IsValid, Action<IPreferenceStore> Repairer)
        : TextBound(Key, Range, IsValid)
    {
        public override string? RepairText => null;

        public override void Repair(IPreferenceStore store) => Repairer(store);
    }

    private sealed record TextListBound(string Key, int MaxCount, int MaxLength)
        : StoredBound(Key, string.Create(CultureInfo.InvariantCulture, $"lists of at most {MaxCount} distinct texts of 1..{MaxLength} characters"))
    {
        public override string? RepairText => "keeping the entries that fit";

        private protected override string? ProblemOfPresent(IPreferenceStore store)
        {
            string? text = TextOf(store, Key);
            if (text is null || StoredTextLists.Parse(text) is not { } entries)
            {
                return text is null ? OtherKind : LoggedText.Quote(text);
            }

            int kept = StoredTextLists.Kept(entries, MaxCount, MaxLength).Count;
            return kept == entries.Count
                ? null
                : string.Create(CultureInfo.InvariantCulture, $"{entries.Count} entries of which {entries.Count - kept} are blank, repeated, too long or too many");
        }

        public override void Repair(IPreferenceStore store)
        {
            ArgumentNullException.ThrowIfNull(store);
            if (StoredTextLists.Parse(store.GetString(Key)) is { } entries)
            {
                store.SetString(Key, StoredTextLists.Format(StoredTextLists.Kept(entries, MaxCount, MaxLength)));
            }
            else
            {
                store.DeleteKey(Key);
            }
        }
    }

    private static bool IsAmountWithin(string text, IdleCurrency max) =>
        IdleCurrency.TryParse(text, out var amount) && amount.Value >= 0 && amount.IsWithinRange && amount <= max;
}
