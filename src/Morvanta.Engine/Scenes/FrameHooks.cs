using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Morvanta.Engine.Scenes;

/// <summary>Which per-frame hooks a behaviour type overrides, so the loop skips the calls that would do nothing.</summary>
[Flags]
internal enum FrameHooks
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
    Gui = 8,
}

internal static class FrameHookCache
{
    /// <summary>What the lookup reads of a behaviour type; the hooks are protected, so non-public methods too.</summary>
    public const DynamicallyAccessedMemberTypes HookMembers =
        DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private static readonly ConcurrentDictionary<Type, FrameHooks> Cache = new();

    public static FrameHooks Of([DynamicallyAccessedMembers(HookMembers)] Type type)
    {
        if (Cache.TryGetValue(type, out var known))
        {
            return known;
        }

        var hooks = (Overrides(type, "FixedUpdate") ? FrameHooks.FixedUpdate : FrameHooks.None)
            | (Overrides(type, "Update") ? FrameHooks.Update : FrameHooks.None)
            | (Overrides(type, "LateUpdate") ? FrameHooks.LateUpdate : FrameHooks.None)
            | (Overrides(type, "OnGUI") ? FrameHooks.Gui : FrameHooks.None);
        Cache.TryAdd(type, hooks);
        return hooks;
    }

    private static bool Overrides([DynamicallyAccessedMembers(HookMembers)] Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}
