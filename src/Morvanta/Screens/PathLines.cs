namespace Morvanta.Screens;

/// <summary>
/// Breaks a folder path into lines at its separators, so a popup (which wraps only at spaces) shows it whole.
/// A single folder name longer than a line stays on a line of its own.
/// </summary>
public static class PathLines
{
    private const int LineLength = 26;

    public static string Wrap(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var lines = new List<string>();
        var line = string.Empty;
        foreach (var part in SplitKeepingSeparators(path))
        {
            if (line.Length > 0 && line.Length + part.Length > LineLength)
            {
                lines.Add(line);
                line = string.Empty;
            }

            line += part;
        }

        lines.Add(line);
        return string.Join('\n', lines);
    }

    /// <summary>"/a/bc/d" gives "/", "a/", "bc/", "d": each piece ends at a separator.</summary>
    private static IEnumerable<string> SplitKeepingSeparators(string path)
    {
        var start = 0;
        for (var i = 0; i < path.Length; i++)
        {
            if (path[i] is '/' or '\\')
            {
                yield return path[start..(i + 1)];
                start = i + 1;
            }
        }

        if (start < path.Length)
        {
            yield return path[start..];
        }
    }
}
