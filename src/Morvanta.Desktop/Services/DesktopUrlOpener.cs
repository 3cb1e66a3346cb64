using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Morvanta.Engine.Logging;
using Morvanta.Platform;

namespace Morvanta.Desktop.Services;

/// <summary>
/// Opens http, https and mailto addresses with the system's opener: <c>xdg-open</c> on Linux, <c>open</c> on macOS,
/// the shell's default handler on Windows. The address is one argument of a process started without a shell, so no
/// part of it is ever read as a command; any other address is refused with a log line. The opener's exit status tells
/// whether it worked (xdg-open exits non-zero when no program takes the address); one still running after
/// <see cref="HandOverTime"/> has handed the address to a program and counts as opened. The game's own folder is shown
/// in the file manager the same way.
/// </summary>
internal sealed class DesktopUrlOpener : IUrlOpener
{
    public static readonly TimeSpan HandOverTime = TimeSpan.FromSeconds(15);

    private readonly Func<ProcessStartInfo, Process?> start;
    private readonly OSPlatform os;

    public DesktopUrlOpener()
        : this(Process.Start, HostOs.Current)
    {
    }

    /// <summary>For tests: a stand-in for starting the process, and the operating system to act as.</summary>
    internal DesktopUrlOpener(Func<ProcessStartInfo, Process?> start, OSPlatform os)
    {
        this.start = start;
        this.os = os;
    }

    public Task<UrlOpenOutcome> Open(string address)
    {
        if (!OpenableAddress.TryParse(address, out var uri))
        {
            return Task.FromResult(UrlOpenOutcome.Refused);
        }

        return Run(StartInfo(uri.AbsoluteUri, this.os), uri.AbsoluteUri);
    }

    public Task<UrlOpenOutcome> OpenFolder(string path)
    {
        return OpenableFolder.IsOpenable(path) ? Run(FolderStartInfo(path, this.os), path) : Task.FromResult(UrlOpenOutcome.Refused);
    }

    /// <summary>Starts the opener for <paramref name="target"/> and follows it to its outcome.</summary>
    private Task<UrlOpenOutcome> Run(ProcessStartInfo info, string target)
    {
        Process? process;
        try
        {
            process = this.start(info);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Error($"Could not open {target} with {info.FileName}: {e.Message}");
            return Task.FromResult(UrlOpenOutcome.Failed);
        }

        if (process is null)
        {
            // The shell handed the address to a program that was already running.
            Log.Info($"Opened {target} with {info.FileName}");
            return Task.FromResult(UrlOpenOutcome.Opened);
        }

        return Outcome(process, target, info.FileName);
    }

    private static async Task<UrlOpenOutcome> Outcome(Process process, string address, string opener)
    {
        using (process)
        {
            using var handOver = new CancellationTokenSource(HandOverTime);
            try
            {
                await process.WaitForExitAsync(handOver.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                Log.Info($"Opened {address} with {opener} (still running)");
                return UrlOpenOutcome.Opened;
            }

            if (process.ExitCode != 0)
            {
                Log.Error($"Could not open {address}: {opener} exited with status {process.ExitCode}");
                return UrlOpenOutcome.Failed;
            }

            Log.Info($"Opened {address} with {opener}");
            return UrlOpenOutcome.Opened;
        }
    }

    /// <summary>
    /// How the file manager is started for the folder <paramref name="path"/>: explorer on Windows, open on macOS,
    /// xdg-open elsewhere; the path is one argument, never read by a shell.
    /// </summary>
    internal static ProcessStartInfo FolderStartInfo(string path, OSPlatform os)
    {
        var opener = os == OSPlatform.Windows ? "explorer.exe" : os == OSPlatform.OSX ? "open" : "xdg-open";
        var info = new ProcessStartInfo(opener) { UseShellExecute = false };
        info.ArgumentList.Add(path);
        return info;
    }

    /// <summary>How the opener is started for <paramref name="address"/> on <paramref name="os"/>.</summary>
    internal static ProcessStartInfo StartInfo(string address, OSPlatform os)
    {
        if (os == OSPlatform.Windows)
        {
            // The shell's default handler for the address's scheme; the scheme was checked, so it is a browser or mail app.
            return new ProcessStartInfo(address) { UseShellExecute = true };
        }

        var info = new ProcessStartInfo(os == OSPlatform.OSX ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(address);
        return info;
    }
}
