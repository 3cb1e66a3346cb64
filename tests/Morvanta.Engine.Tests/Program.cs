using Morvanta.Engine.Tests.Storage;

namespace Morvanta.Engine.Tests;

/// <summary>Entry point used only when a test starts this assembly as a child process.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == PreferenceWriterProcess.Command)
        {
            PreferenceWriterProcess.RunForever(args[1]);
        }

        return 0;
    }
}
