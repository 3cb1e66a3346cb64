using System.Diagnostics;

namespace Morvanta.Desktop.Tests.Support;

/// <summary>
/// A file system of a few hundred KiB (a tmpfs mounted for one test) that a test can fill to its last byte and free
/// again, to see what the game does on a full disk. Mounting needs root and a system that allows it.
/// </summary>
internal sealed class TinyDisk : IDisposable
{
    private const string FillerName = "filler";

    public TinyDisk(int kibibytes = 1024)
    {
        Path = Directory.CreateTempSubdirectory("morvanta-disk-").FullName;
        if (Mount(Path, kibibytes) is { } problem)
        {
            Directory.Delete(Path);
            throw new InvalidOperationException(problem);
        }
    }

    /// <summary>Why no tiny disk can be mounted here, or null; found once by trying.</summary>
    public static string? Unavailable { get; } = Probe();

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Takes every free byte of the disk.</summary>
    public void Fill()
    {
        using var filler = new FileStream(File(FillerName), FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        foreach (var size in new[] { block.Length, 1 })
        {
            try
            {
                while (true)
                {
                    filler.Write(block, 0, size);
                }
            }
            catch (IOException)
            {
                // Full at this size; the smaller writes take what is left of the last block.
            }
        }
    }

    /// <summary>Gives back what <see cref="Fill"/> took.</summary>
    public void Free() => System.IO.File.Delete(File(FillerName));

    public void Dispose()
    {
        Run("umount", "-l", Path);
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // Still busy while a process that used it is exiting; the system's temp cleaning removes it.
        }
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "a tiny tmpfs disk is only mounted on Linux";
        }

        if (!Environment.IsPrivilegedProcess)
        {
            return "mounting a tiny tmpfs disk needs root";
        }

        var folder = Directory.CreateTempSubdirectory("morvanta-disk-probe-").FullName;
        var problem = Mount(folder, 64);
        if (problem is null)
        {
            Run("umount", folder);
        }

        Directory.Delete(folder);
        return problem;
    }

    private static string? Mount(string folder, int kibibytes) =>
        Run("mount", "-t", "tmpfs", "-o", $"size={kibibytes}k", "tmpfs", folder) is { } error
            ? $"cannot mount a tiny tmpfs disk here: {error}"
            : null;

    /// <summary>Runs a system tool; null when it succeeded, else what it said.</summary>
    private static string? Run(string tool, params string[] arguments)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        try
        {
            using var process = Process.Start(start)!;
            var error = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : error.Trim();
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return e.Message;
        }
    }
}
