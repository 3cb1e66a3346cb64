using Morvanta.Controls;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Storage;
using Morvanta.Services;

namespace Morvanta.Session.Saving;

/// <summary>The save-now key (Ctrl+S by default): saves the game at once, on any screen, and says so in the notice.</summary>
public sealed class SaveNowShortcut : Behaviour
{
    public const string Saved = "Game saved.";
    public const string NotSaved = "The game could not be saved now. It keeps trying.";

    public ShareNotice notice = null!;
    public GameManager gameManager = null!;

    protected override void Update()
    {
        if (!ControlInput.Pressed(ControlAction.SaveNow))
        {
            return;
        }

        gameManager.SaveData();
        notice.Show(Preferences.Store.LastSaveFailed ? NotSaved : Saved);
    }
}
