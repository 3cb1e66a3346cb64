namespace Morvanta.Tests.Robustness;

/// <summary>What one run of the crash probe printed before it was killed.</summary>
public sealed class ProbeTranscript
{
    private ProbeTranscript(IReadOnlyList<string> lines)
    {
        Lines = lines;
        foreach (var line in lines)
        {
            var words = line.Split(' ');
            switch (words[0])
            {
                case "loaded":
                    LoadedHash = words[1];
                    break;
                case "playable":
                    ReachedPlayable = true;
                    break;
                case "saving":
                    PendingSaveHash = words[2];
                    break;
                case "saved":
                    LastSavedHash = words[2];
                    PendingSaveHash = null;
                    CompletedSaves++;
                    break;
                case "log" when !IsAboutStoredData(line):
                    break;
                default:
                    Problems.Add(line);
                    break;
            }
        }
    }

    public IReadOnlyList<string> Lines { get; }

    /// <summary>The fingerprint of the store as the run found it on disk.</summary>
    public string? LoadedHash { get; }

    public bool ReachedPlayable { get; }

    /// <summary>The last flush that returned; null when none did in this run.</summary>
    public string? LastSavedHash { get; }

    /// <summary>A flush that had started but not returned when the run was killed.</summary>
    public string? PendingSaveHash { get; }

    public int CompletedSaves { get; }

    /// <summary>Log lines at warning level or above, store mismatches and anything else unexpected.</summary>
    public List<string> Problems { get; } = [];

    /// <summary>The store versions the next start may find: the last complete one, or the one being written.</summary>
    public IReadOnlyList<string> AllowedNextLoads
    {
        get
        {
            var allowed = new List<string>();
            if ((LastSavedHash ?? LoadedHash) is { } complete)
            {
                allowed.Add(complete);
            }

            if (PendingSaveHash is { } pending)
            {
                allowed.Add(pending);
            }

            return allowed;
        }
    }

    /// <summary>Log lines of the store and of the game's loading of its keys: a repair means a damaged save.</summary>
    private static bool IsAboutStoredData(string line) =>
        line.Contains("Preferences", StringComparison.Ordinal) ||
        line.Contains("Saved game", StringComparison.Ordinal) ||
        line.Contains("Stored", StringComparison.Ordinal) ||
        line.Contains("Preference \"", StringComparison.Ordinal) ||
        line.Contains("free time-travel", StringComparison.Ordinal);

    public static ProbeTranscript Parse(IReadOnlyList<string> lines) => new(lines);
}
