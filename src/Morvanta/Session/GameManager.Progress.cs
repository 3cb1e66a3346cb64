using Morvanta.Progress;

namespace Morvanta.Session;

/// <summary>The player's record: statistics, goals and the journal's facts, saved and reset with the game.</summary>
public sealed partial class GameManager
{
    public PlayRecord? playRecord;
}
