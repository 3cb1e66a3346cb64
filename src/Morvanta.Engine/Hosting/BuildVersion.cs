using System.Reflection;

namespace Morvanta.Engine.Hosting;

/// <summary>The version the game was built as (the build's Version property, stamped on every assembly).</summary>
public static class BuildVersion
{
    public static string Text { get; } =
        typeof(BuildVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? "0.0.0";
}
