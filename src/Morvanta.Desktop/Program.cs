namespace Morvanta.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var commandLine = new DesktopCommandLine(Environment.GetEnvironmentVariable);
        return commandLine.Invoke(
            args,
            options => DesktopApp.Run(options, Environment.GetEnvironmentVariable, Console.Error));
    }
}
