using Morvanta.Engine;

namespace Morvanta.Creatures;

/// <summary>
/// The cell stage's stored press count, read within 0..total: it never passes its total in play, so a damaged count
/// beyond it would never equal it and the stage would never complete. A count above the total reads as one press
/// short of it, so the next press completes the stage; a negative count reads as 0.
/// </summary>
internal static class StoredClickCounter
{
    /// <summary><paramref name="stored"/> brought within 0..<paramref name="total"/>, with a log line when it was outside.</summary>
    public static int InRange(string key, int stored, int total)
    {
        if (total <= 0 || (stored >= 0 && stored <= total))
        {
            return stored;
        }

        int repaired = stored < 0 ? 0 : total - 1;
        Log.Warning($"Stage counter \"{key}\" holds {stored}, outside 0..{total}; using {repaired}.");
        return repaired;
    }
}
