namespace Morvanta.Progress;

/// <summary>
/// The ids of the goals the player has claimed, stored under their own key. Ids of goals no longer authored are
/// kept, so a goal taken out and put back cannot be claimed a second time.
/// </summary>
public sealed class ClaimedGoals
{
    public const string Key = "Goals_Claimed";

    /// <summary>Most goals the list keeps: far more than are authored (a test holds the content to it), ids kept after their goal was taken out included.</summary>
    public const int MaxCount = 256;

    /// <summary>The longest id an authored goal may have.</summary>
    public const int MaxIdLength = 40;

    private readonly List<string> ids;

    private ClaimedGoals(List<string> ids) => this.ids = ids;

    public int Count => ids.Count;

    public static ClaimedGoals Load() => new(StoredTextList.Load(Key, MaxCount, MaxIdLength));

    public bool Contains(string id) => ids.Contains(id, StringComparer.Ordinal);

    /// <summary>Adds the id; false when it was already there.</summary>
    public bool Add(string id)
    {
        if (Contains(id))
        {
            return false;
        }

        ids.Add(id);
        return true;
    }

    public void Save() => StoredTextList.Save(Key, ids);
}
