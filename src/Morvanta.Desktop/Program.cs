/*
 * Gives the command line a callback that exports icons when a folder was named and otherwise runs
 * the app; Invoke's result becomes the exit code.
 */
using Morvanta.Desktop.Icons;

namespace Morvanta.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var commandLine = new DesktopCommandLine(Environment.GetEnvironmentVariable);
        return commandLine.Invoke(
            args,
            options => options.ExportIcons is { } folder
                ? IconExport.Run(folder, Console.Error)
                : DesktopApp.Run(options, Environment.GetEnvironmentVariable, Console.Error));
    }
}
