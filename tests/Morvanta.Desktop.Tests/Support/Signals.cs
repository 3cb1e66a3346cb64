using System.Globalization;

namespace Morvanta.Desktop.Tests.Support;

/// <summary>Sends a POSIX signal to a process, as a terminal, a session manager or kill(1) would.</summary>
internal static class Signals
{
    /// <param name="signal">The signal's name without "SIG": TERM, INT, HUP, QUIT.</param>
    public static void Send(int processId, string signal)
    {
        using var kill = System.Diagnostics.Process.Start("kill", ["-" + signal, processId.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }
}
