/*
 * Adds the row component to the settings screen's save area, gives it the game manager, the popup
 * and the platform's save transfer, and splits the area between its two buttons.
 */
using Morvanta.Content.Ui;
using Morvanta.Engine.Scenes;
using Morvanta.Platform;
using Morvanta.Screens;
using Morvanta.Session;

namespace Morvanta.Content.GameScene;

/// <summary>The "Export save" and "Import save" rows, side by side in the settings screen's save area.</summary>
public static class SaveTransferBuilder
{
    private const float RowGap = 24f;

    public static void Build(GamePlatform platform, GameManager gameManager, SettingsLayout settings, PopupView popup)
    {
        ArgumentNullException.ThrowIfNull(platform);
        ArgumentNullException.ThrowIfNull(settings);
        RectTransform area = settings.SaveArea;
        var rows = area.GameObject.AddComponent<SaveTransferRows>();
        rows.gameManager = gameManager;
        rows.popup = popup;
        rows.place = platform.SaveTransfer;
        // The area needs its final size before this runs. A width of 1024 gives two buttons of
        // 500, the second starting at 524, each as high as the area.
        var width = (area.Size.X - RowGap) / 2f;
        var height = area.Size.Y;
        rows.exportButton = UiFactory.Button("ExportSaveButton", area, UiPlace.At(0f, 1f, 0f, 0f, width, height), UiSurface.Secondary, "Export save", UiGlyph.ArrowUp).Button;
        rows.importButton = UiFactory.Button("ImportSaveButton", area, UiPlace.At(0f, 1f, width + RowGap, 0f, width, height), UiSurface.Secondary, "Import save", UiGlyph.Check).Button;
    }
}
