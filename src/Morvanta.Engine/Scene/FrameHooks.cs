/*
 * Finds by reflection which frame hooks a behaviour type overrides, and caches the answer per type
 * as combined flags.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Morvanta.Engine;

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
    private static readonly ConcurrentDictionary<Type, FrameHooks> Cache = new();

    /// <summary>
    /// A type overriding only Update and OnGUI yields 2 | 8 = 10.
    /// </summary>
    public static FrameHooks Of(Type type) => Cache.GetOrAdd(type, static t =>
        (Overrides(t, "FixedUpdate") ? FrameHooks.FixedUpdate : FrameHooks.None)
        | (Overrides(t, "Update") ? FrameHooks.Update : FrameHooks.None)
        | (Overrides(t, "LateUpdate") ? FrameHooks.LateUpdate : FrameHooks.None)
        | (Overrides(t, "OnGUI") ? FrameHooks.Gui : FrameHooks.None));

    /// <summary>
    /// An inherited, untouched hook is still declared by Behaviour and gives false; an override in
    /// any class below it gives true. A lookup that finds no method compares null and also gives
    /// true.
    /// </summary>
    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}
