using Morvanta.Core;

namespace Morvanta.Progress;

/// <summary>
/// A list of distinct texts stored as one JSON array under one key, read by the rule of <see cref="StoredTextLists"/>.
/// The bounds repair at game start has logged and rewritten a stored list that breaks the rule; what is read here
/// follows it in any case (a value that is no such array reads as empty).
/// </summary>
internal static class StoredTextList
{
    public static List<string> Load(string key, int maxCount, int maxLength) =>
        StoredTextLists.Kept(StoredTextLists.Parse(DataManager.GetString(key, "[]")) ?? [], maxCount, maxLength);

    public static void Save(string key, List<string> texts) => DataManager.SetString(key, StoredTextLists.Format(texts));
}
