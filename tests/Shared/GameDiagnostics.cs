namespace Morvanta.Testing;

/// <summary>
/// The error-level lines the game writes as diagnostics of ordinary play rather than faults: a way-point path
/// starting at an index, the reptile's last press, and a press on a stage whose counter is already full. Any other
/// error line fails the frame that logged it.
/// </summary>
internal static class GameDiagnostics
{
    public static bool IsExpected(string line) =>
        line.StartsWith("Index: ", StringComparison.Ordinal) || line is "Click Completed" or "Game Over";
}
