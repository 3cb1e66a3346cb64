using Morvanta.Content.Ui;
using Morvanta.Engine.Scenes;
using Morvanta.Screens;
using Morvanta.Services;
using Morvanta.Session;
using Morvanta.Session.Saving;

namespace Morvanta.Content.GameScene;

/// <summary>Builds a short notice over the canvas: a deep panel with one text, hidden until something is shown.</summary>
public static class NoticeBuilder
{
    public static ShareNotice Build(string name, Transform canvas, UiPlace place, float fontSize, string initialText)
    {
        var holder = UiFactory.Node(name, canvas, UiPlace.Stretch());
        var notice = holder.AddComponent<ShareNotice>();
        var panel = UiFactory.Panel("Panel", holder.Transform, place, UiSurface.PanelDeep);
        notice.messageText = UiFactory.Text("Message", panel.Content, UiPlace.Stretch(), initialText, fontSize, UiPalette.TextPrimary);
        notice.panel = panel.GameObject;
        notice.panel.SetActive(false);
        return notice;
    }

    /// <summary>
    /// The status notice above the share notice: what happens to the save (also the word that the save-now key saved),
    /// and links that could not be opened; the popup tells of a damaged save that was lost at the start.
    /// </summary>
    public static ShareNotice BuildStatus(Transform canvas, PopupView popup, GameManager gameManager)
    {
        StoreScript store = gameManager._storeScript;
        var notice = Build("StatusNotice", canvas, UiPlace.At(0.5f, 0f, 0f, 480f, 940f, 220f), 46f, string.Empty);
        var save = notice.GameObject.AddComponent<SaveStatusNotice>();
        save.notice = notice;
        save.popup = popup;
        store.linkNotice = notice;
        var saveNow = notice.GameObject.AddComponent<SaveNowShortcut>();
        saveNow.notice = notice;
        saveNow.gameManager = gameManager;
        return notice;
    }
}
