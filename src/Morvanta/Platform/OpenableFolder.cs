using Morvanta.Engine.Logging;

namespace Morvanta.Platform;

/// <summary>The folders the game may show in the file manager: absolute paths of existing folders, without control characters.</summary>
public static class OpenableFolder
{
    public static bool IsOpenable(string? path)
    {
        if (string.IsNullOrEmpty(path) || path.Any(char.IsControl) || !Path.IsPathFullyQualified(path))
        {
            Log.Warning("Refused to show a folder that is not a full path");
            return false;
        }

        if (!Directory.Exists(path))
        {
            Log.Warning($"Refused to show {path}: no such folder");
            return false;
        }

        return true;
    }
}
