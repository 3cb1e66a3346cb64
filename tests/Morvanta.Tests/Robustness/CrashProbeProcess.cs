using System.Diagnostics;

namespace Morvanta.Tests.Robustness;

/// <summary>
/// Starts the crash probe (the real game over the real preference file, in its own process) on a data dir, waits
/// for a chosen moment and kills it with SIGKILL; returns everything it printed.
/// </summary>
public static class CrashProbeProcess
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);

    private static string ProbeDll => Path.Combine(AppContext.BaseDirectory, "Morvanta.CrashProbe.dll");

    /// <summary>
    /// Runs the probe until it printed <paramref name="waitFor"/> ("loaded" or "playable"), then lets it run
    /// <paramref name="delay"/> more and kills it.
    /// </summary>
    public static ProbeTranscript RunAndKill(string dataDir, int seed, string waitFor, TimeSpan delay)
    {
        var lines = new List<string>();
        using var reached = new ManualResetEventSlim();
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ProbeDll);
        start.ArgumentList.Add(dataDir);
        start.ArgumentList.Add(seed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not { } line)
            {
                return;
            }

            lock (lines)
            {
                lines.Add(line);
            }

            if (line.StartsWith(waitFor, StringComparison.Ordinal))
            {
                reached.Set();
            }
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
            {
                lock (lines)
                {
                    lines.Add("stderr " + line);
                }
            }
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!reached.Wait(StartTimeout))
        {
            process.Kill();
            process.WaitForExit();
            throw new TimeoutException($"The probe never printed '{waitFor}':\n{string.Join('\n', lines)}");
        }

        var exitedEarly = process.WaitForExit(delay);
        if (!exitedEarly)
        {
            process.Kill();
        }

        process.WaitForExit();
        lock (lines)
        {
            if (exitedEarly)
            {
                lines.Add($"exited by itself with code {process.ExitCode}");
            }

            return ProbeTranscript.Parse([.. lines]);
        }
    }
}
