using System.Runtime.InteropServices;

namespace Morvanta.Desktop.Hosting;

/// <summary>Where the game keeps its preference file, logs and window placement: the platform's per-user data folder.</summary>
internal static class DataDirectory
{
    public static string Default(Func<string, string?> environment) => Default(environment, HostOs.Current);

    /// <summary>
    /// Windows: %APPDATA%\Morvanta. macOS: ~/Library/Application Support/Morvanta. Elsewhere: $XDG_DATA_HOME/morvanta,
    /// or ~/.local/share/morvanta when XDG_DATA_HOME is unset or relative.
    /// </summary>
    public static string Default(Func<string, string?> environment, OSPlatform os)
    {
        if (os == OSPlatform.Windows)
        {
            var appData = environment("APPDATA");
            if (string.IsNullOrWhiteSpace(appData))
            {
                appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
            }

            return appData.TrimEnd('\\', '/') + "\\Morvanta";
        }

        if (os == OSPlatform.OSX)
        {
            return Path.Combine(Home(environment), "Library", "Application Support", "Morvanta");
        }

        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, "morvanta");
        }

        return Path.Combine(Home(environment), ".local", "share", "morvanta");
    }

    private static string Home(Func<string, string?> environment)
    {
        var home = environment("HOME");
        return string.IsNullOrWhiteSpace(home) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : home;
    }
}
