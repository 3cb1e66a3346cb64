using System.Diagnostics;
using Morvanta.Engine.Hosting;

namespace Morvanta.Desktop.Tests.Support;

/// <summary>
/// The Linux release archive that build/release.sh made, unpacked once into a folder whose name holds spaces, a dollar
/// and a percent sign (as a player's folder may). MORVANTA_RELEASE_ARCHIVE names the archive (CI sets it, and then a missing
/// archive fails the tests); otherwise the one in artifacts/release/ is used when present.
/// </summary>
public sealed class ReleaseArchive : IDisposable
{
    public const string ArchiveVariable = "MORVANTA_RELEASE_ARCHIVE";

    private readonly TemporaryDirectory unpacked = new();
    private readonly Lazy<string> folder;

    public ReleaseArchive() => this.folder = new Lazy<string>(Unpack);

    /// <summary>morvanta-VERSION-linux-x64: the archive's name without the extension and its top folder.</summary>
    public static string FolderName => $"morvanta-{BuildVersion.Text}-linux-x64";

    /// <summary>The unpacked top folder (unpacked on first use, so skipped tests need no archive).</summary>
    public string Folder => this.folder.Value;

    public string Executable => Path.Combine(Folder, "morvanta");

    /// <summary>Why the release tests cannot run, or null; known without unpacking.</summary>
    public static string? Unavailable =>
        Find() is not null || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(ArchiveVariable))
            ? null
            : $"no release archive: run build/release.sh linux-x64 (or set {ArchiveVariable})";

    public void Dispose() => unpacked.Dispose();

    private string Unpack()
    {
        var archive = Find() ?? throw new InvalidOperationException(
            $"{Environment.GetEnvironmentVariable(ArchiveVariable)} (named by {ArchiveVariable}) does not exist");
        var parent = Directory.CreateDirectory(Path.Combine(unpacked.Path, "my $games 100%")).FullName;
        var tar = new ProcessStartInfo("tar") { UseShellExecute = false };
        foreach (var argument in new[] { "-xzf", archive, "-C", parent })
        {
            tar.ArgumentList.Add(argument);
        }

        using var process = Process.Start(tar) ?? throw new InvalidOperationException("tar did not start");
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"tar could not unpack {archive}");
        }

        return Path.Combine(parent, FolderName);
    }

    private static string? Find()
    {
        if (Environment.GetEnvironmentVariable(ArchiveVariable) is { Length: > 0 } named)
        {
            return File.Exists(named) ? Path.GetFullPath(named) : null;
        }

        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Morvanta.sln")))
            {
                var archive = Path.Combine(folder.FullName, "artifacts", "release", FolderName + ".tar.gz");
                return File.Exists(archive) ? archive : null;
            }
        }

        return null;
    }
}
