using System.Globalization;
using System.Runtime.InteropServices;
using Morvanta.Desktop.Input;
using Morvanta.Desktop.Native;
using Raylib_cs;

namespace Morvanta.Desktop.Window;

/// <summary>
/// Functions of the windowing layer (GLFW) that is built into the raylib library but not exported by it: per-event
/// input callbacks and the monitors' work areas, which raylib's own interface does not offer. They are found in the
/// library's full symbol table, which the Linux and macOS builds carry (ELF and Mach-O files); the load address comes
/// from a function raylib does export, and a second exported function checks that the table belongs to the loaded
/// file. Where any of this is missing (Windows, whose raylib keeps no such table; a stripped build) <see cref="Find"/>
/// says why and callers fall back to raylib's interface.
/// </summary>
internal sealed class GlfwInternals
{
    private const string Anchor = "InitWindow";
    private const string Check = "GetMousePosition";

    private static readonly string[] Wanted =
    [
        Anchor, Check, "glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwSetScrollCallback",
        "glfwGetMonitors", "glfwGetMonitorWorkarea",
    ];

    private static (GlfwInternals? Found, string? Problem)? cached;

    private readonly Dictionary<string, nint> addresses;

    private GlfwInternals(Dictionary<string, nint> addresses) => this.addresses = addresses;

    /// <summary>The functions of the loaded library, or why they cannot be had. Looked up once per process.</summary>
    public static (GlfwInternals? Found, string? Problem) Find() => cached ??= Look();

    /// <summary>The address of one of the windowing layer's functions.</summary>
    public nint this[string name] => this.addresses[name];

    private static (GlfwInternals?, string?) Look()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return (null, "the raylib library of this system lists no windowing functions");
        }

        if (!NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var handle) ||
            !NativeLibrary.TryGetExport(handle, Anchor, out var anchor) ||
            !NativeLibrary.TryGetExport(handle, Check, out var check))
        {
            return (null, "the raylib library is not loaded");
        }

        var path = OperatingSystem.IsLinux() ? LinuxLibraryHolding(anchor) : Libc.LibraryHolding(anchor);
        if (path is null || !File.Exists(path))
        {
            return (null, "the raylib library's file cannot be found");
        }

        var read = OperatingSystem.IsLinux() ? ElfSymbols.Find(File.ReadAllBytes(path), Wanted)
            : MachOSymbols.ProcessorOfThisProcess is { } processor ? MachOSymbols.Find(File.ReadAllBytes(path), Wanted, processor)
            : LibrarySymbols.Unreadable($"no Mach-O processor type for {RuntimeInformation.ProcessArchitecture}");
        if (read.Problem is { } problem)
        {
            return (null, $"{path}: {problem}");
        }

        var symbols = read.Values;
        var missing = Wanted.Where(name => !symbols.ContainsKey(name)).ToList();
        if (missing.Count > 0)
        {
            return (null, $"{path} does not list {string.Join(", ", missing)}");
        }

        var loadAddress = anchor - (nint)symbols[Anchor];
        if (loadAddress + (nint)symbols[Check] != check)
        {
            return (null, $"the symbol table of {path} does not match the loaded library");
        }

        return (new GlfwInternals(symbols.ToDictionary(s => s.Key, s => loadAddress + (nint)s.Value)), null);
    }

    /// <summary>The file mapped at <paramref name="address"/>, from the process's memory map.</summary>
    private static string? LinuxLibraryHolding(nint address)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // "start-end perms offset device inode path", the addresses in hexadecimal.
            var dash = line.IndexOf('-', StringComparison.Ordinal);
            var space = line.IndexOf(' ', StringComparison.Ordinal);
            var file = line.IndexOf('/', StringComparison.Ordinal);
            if (dash > 0 && space > dash && file > space &&
                ulong.TryParse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start) &&
                ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end) &&
                (ulong)address >= start && (ulong)address < end)
            {
                return line[file..];
            }
        }

        return null;
    }
}
