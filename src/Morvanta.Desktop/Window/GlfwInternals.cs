using System.Runtime.InteropServices;
using Morvanta.Desktop.Input;

namespace Morvanta.Desktop.Window;

/// <summary>
/// Functions of the windowing layer (GLFW) that is built into the raylib library but not exported by it: per-event
/// input callbacks and the monitors' work areas, which raylib's own interface does not offer. They are found in the
/// library's full symbol table, which the Linux build carries; the load address comes from a function raylib does
/// export, and a second exported function checks that the table belongs to the loaded file. Where any of this is
/// missing (other systems, a stripped build) <see cref="Find"/> says why and callers fall back to raylib's interface.
/// </summary>
internal sealed class GlfwInternals
{
    private const string Library = "libraylib.so";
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
        if (!OperatingSystem.IsLinux())
        {
            return (null, "the windowing layer's own functions are reachable only on Linux");
        }

        var path = File.ReadLines("/proc/self/maps")
            .Select(line => line.IndexOf('/', StringComparison.Ordinal) is var at and >= 0 ? line[at..] : null)
            .FirstOrDefault(file => file is not null && Path.GetFileName(file) == Library);
        if (path is null)
        {
            return (null, $"{Library} is not among the loaded libraries");
        }

        var symbols = ElfSymbols.Find(File.ReadAllBytes(path), Wanted);
        var missing = Wanted.Where(name => !symbols.ContainsKey(name)).ToList();
        if (missing.Count > 0)
        {
            return (null, $"{path} does not list {string.Join(", ", missing)}");
        }

        var handle = NativeLibrary.Load(path);
        var loadAddress = NativeLibrary.GetExport(handle, Anchor) - (nint)symbols[Anchor];
        if (loadAddress + (nint)symbols[Check] != NativeLibrary.GetExport(handle, Check))
        {
            return (null, $"the symbol table of {path} does not match the loaded library");
        }

        return (new GlfwInternals(symbols.ToDictionary(s => s.Key, s => loadAddress + (nint)s.Value)), null);
    }
}
