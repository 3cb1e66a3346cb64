using System.Runtime.InteropServices;
using Morvanta.Desktop.Native;

namespace Morvanta.Desktop.Window;

/// <summary>
/// Mesa's software rasterizer (llvmpipe) starts one thread per core and spends about a third of a small frame
/// keeping them in step; two threads draw this game's frames for half the CPU. The driver reads
/// <c>LP_NUM_THREADS</c> once, when the window's GL context is made, from the C library's environment (.NET's
/// own environment setter does not reach it).
/// <para>
/// Which driver will serve the window is only known once a context exists, so the count is set before the window
/// opens — unless the player set the variable — and checked against the GL renderer afterwards: on any other
/// driver the variable means nothing, and it is taken out of the environment again.
/// </para>
/// </summary>
internal static partial class SoftwareRasterizerThreads
{
    public const string Variable = "LP_NUM_THREADS";
    public const int Threads = 2;

    private const string GL = "libGL.so.1";
    private const uint GlRenderer = 0x1F01;

    /// <summary>Before the window opens: true when this process set the thread count (the variable was unset).</summary>
    public static bool Limit(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() || environment(Variable) is not null || Environment.ProcessorCount <= Threads)
        {
            return false;
        }

        return Libc.setenv(Variable, Threads.ToString(System.Globalization.CultureInfo.InvariantCulture), 0) == 0;
    }

    /// <summary>
    /// After the window opened: the GL renderer's name (null when it cannot be read); when the count was set here and
    /// the renderer is not llvmpipe, the variable is removed again.
    /// </summary>
    public static string? Confirm(bool limited)
    {
        var renderer = RendererName();
        if (limited && !IsLlvmpipe(renderer))
        {
            _ = Libc.unsetenv(Variable);
        }

        return renderer;
    }

    public static bool IsLlvmpipe(string? renderer) =>
        renderer is not null && renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase);

    private static string? RendererName()
    {
        try
        {
            return Marshal.PtrToStringUTF8(glGetString(GlRenderer));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport(GL)]
    private static partial IntPtr glGetString(uint name);
}
