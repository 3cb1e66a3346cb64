using Morvanta.Core;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Storage;
using Morvanta.Services;

namespace Morvanta.Screens;

/// <summary>
/// Tells the player what happens to the save behind the scenes: once when saving starts to fail, once when it works
/// again, and, once at the start, that a damaged save file could not be loaded and where it was kept.
/// </summary>
public sealed class SaveStatusNotice : Behaviour
{
    public const string CannotSave = "Progress cannot be saved right now. The game keeps trying.";
    public const string SavingAgain = "Progress is being saved again.";
    public const float VisibleSeconds = 6f;

    public ShareNotice notice = null!;

    public PopupView popup = null!;

    private bool failing;

    /// <summary>The popup text after a start that could use neither copy of the save.</summary>
    public static string LostSaveMessage(string keptAt) =>
        "Your saved game was damaged, so a new game has begun. The damaged file is kept in\n"
        + BreakAtSlashes(ShortenHome(Path.GetDirectoryName(keptAt) ?? keptAt));

    /// <summary>The longest line of a folder in the popup, whose text wraps only at spaces.</summary>
    private const int FolderLineLength = 30;

    /// <summary>Breaks a folder's path after a '/' wherever a line would pass <see cref="FolderLineLength"/>.</summary>
    private static string BreakAtSlashes(string folder)
    {
        var text = new System.Text.StringBuilder();
        var lineLength = 0;
        var parts = folder.Split('/');
        for (var i = 0; i < parts.Length; i++)
        {
            var piece = i == 0 ? parts[i] : "/" + parts[i];
            if (lineLength > 0 && lineLength + piece.Length > FolderLineLength)
            {
                text.Append('\n');
                lineLength = 0;
            }

            text.Append(piece);
            lineLength += piece.Length;
        }

        return text.ToString();
    }

    /// <summary>"~" for the home folder at the start of <paramref name="path"/>.</summary>
    private static string ShortenHome(string path)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return home.Length > 1 && path.StartsWith(home + "/", StringComparison.Ordinal) ? "~" + path[home.Length..] : path;
    }

    protected override void Start()
    {
        if (Preferences.Store.LostFileKeptAt is { } keptAt)
        {
            popup.DisplayPopup(Constants.APP_NAME, LostSaveMessage(keptAt), true);
        }
    }

    protected override void Update()
    {
        var failed = Preferences.Store.LastSaveFailed;
        if (failed != failing)
        {
            failing = failed;
            notice.Show(failed ? CannotSave : SavingAgain, VisibleSeconds);
        }
    }
}
