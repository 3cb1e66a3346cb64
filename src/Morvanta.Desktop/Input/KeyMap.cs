/*
 * Builds one table of key pairs when the type is first used and serves lookups both ways:
 * InputSampler and InputWake walk the pairs to ask raylib what is down, and ToEngine translates a
 * queued press through a dictionary.
 */
using Morvanta.Engine.PlayerInput;
using Raylib_cs;

namespace Morvanta.Desktop.Input;

/// <summary>The engine's keys and the raylib keys they come from.</summary>
internal static class KeyMap
{
    private static readonly (Key Engine, KeyboardKey Raylib)[] Pairs = BuildPairs();

    /// <summary>
    /// Must stay below Pairs, since static initialisers run in textual order. A raylib key listed
    /// twice would make ToDictionary throw and the type unusable.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> ByRaylib = Pairs.ToDictionary(p => p.Raylib, p => p.Engine);

    public static IReadOnlyList<(Key Engine, KeyboardKey Raylib)> All => Pairs;

    /// <summary>Every engine key that a raylib key feeds.</summary>
    public static IReadOnlyList<Key> EngineKeys { get; } = [.. Pairs.Select(p => p.Engine)];

    /// <summary>The engine key for a raylib key, or <see cref="Key.None"/> for keys the engine does not know.</summary>
    public static Key ToEngine(KeyboardKey key) => ByRaylib.GetValueOrDefault(key, Key.None);

    private static (Key, KeyboardKey)[] BuildPairs()
    {
        var pairs = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape),
            (Key.Enter, KeyboardKey.Enter),
            (Key.Space, KeyboardKey.Space),
            (Key.Backspace, KeyboardKey.Backspace),
            (Key.Tab, KeyboardKey.Tab),
            (Key.Left, KeyboardKey.Left),
            (Key.Right, KeyboardKey.Right),
            (Key.Up, KeyboardKey.Up),
            (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift),
            (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl),
            (Key.RightControl, KeyboardKey.RightControl),
            (Key.Slash, KeyboardKey.Slash),
        };
        // Stepping both enums together needs the letters to be consecutive in each: i = 2 pairs C
        // with C.
        for (var i = 0; i < 26; i++)
        {
            pairs.Add((Key.A + i, KeyboardKey.A + i));
        }

        for (var i = 0; i < 10; i++)
        {
            pairs.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        }

        // F11 (i = 10) is paired too, but InputSampler takes it as the fullscreen toggle before
        // the game hears it.
        for (var i = 0; i < 12; i++)
        {
            pairs.Add((Key.F1 + i, KeyboardKey.F1 + i));
        }

        return [.. pairs];
    }
}
