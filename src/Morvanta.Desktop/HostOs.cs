using System.Runtime.InteropServices;

namespace Morvanta.Desktop;

/// <summary>The operating system the game runs on, as the choices that differ by platform take it.</summary>
internal static class HostOs
{
    public static OSPlatform Current { get; } =
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;
}
