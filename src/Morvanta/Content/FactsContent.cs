using Morvanta.Engine.Logging;

namespace Morvanta.Content;

/// <summary>The facts text of the ticker, one fact per line under stage headings (<see cref="Session.StageFacts"/>), from content/facts.txt beside the game.</summary>
public static class FactsContent
{
    /// <summary>Path of the authored facts text.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", "facts.txt");

    /// <summary>The whole text; an unreadable file is logged and gives an empty text, so the ticker stays blank.</summary>
    public static string Load(string? path = null)
    {
        path ??= DefaultPath;
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Facts text '{path}' could not be read ({e.Message}); the facts ticker stays empty.");
            return string.Empty;
        }
    }
}
