namespace Morvanta.Desktop.Hosting;

/// <summary>Where the game keeps its preference file, logs and window placement.</summary>
internal static class DataDirectory
{
    /// <summary>$XDG_DATA_HOME/morvanta, or ~/.local/share/morvanta when XDG_DATA_HOME is unset or relative.</summary>
    public static string Default(Func<string, string?> environment)
    {
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, "morvanta");
        }

        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        return Path.Combine(home, ".local", "share", "morvanta");
    }
}
