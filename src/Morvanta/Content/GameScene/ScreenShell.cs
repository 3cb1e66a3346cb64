using Morvanta.Content.Ui;
using Morvanta.Engine.Core;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using UIScreenManager;

namespace Morvanta.Content.GameScene;

/// <summary>
/// The objects a registered screen is built on: a holder named after the screen that carries the screen component,
/// and under it the animated root the screen manager shows and hides.
/// </summary>
public static class ScreenShell
{
    /// <summary>Creates the holder under <paramref name="screens"/>, the screen component and its stretched, animated root.</summary>
    public static TScreen Create<TScreen>(string name, Transform screens)
        where TScreen : BaseScreen, new()
    {
        var holder = UiFactory.Node(name, screens, UiPlace.Stretch());
        var view = holder.AddComponent<TScreen>();
        var root = UiFactory.Node("Root", holder.Transform, UiPlace.Stretch());
        root.AddComponent<UScreenBaseAnimation>();
        view.contextRoot = root;
        return view;
    }

    /// <summary>The head of a full panel: its icon at the left, its title, and the close cross at the right.</summary>
    public static Button Header(Transform body, UiGlyph glyph, Color glyphColour, string title)
    {
        UiFactory.Glyph("Icon", body, UiPlace.At(0f, 1f, 60f, -50f, 110f, 110f), glyph, glyphColour);
        UiFactory.Text("Title", body, UiPlace.TopBand(60f, 100f), title, 80f);
        return UiFactory.Button("Close", body, UiPlace.At(1f, 1f, -50f, -50f, 110f, 110f), UiSurface.Danger, icon: UiGlyph.Close).Button;
    }

    /// <summary>Dims the game behind the screen and lays a centred panel of the given size over it.</summary>
    public static UiPanel DimmedPanel(BaseScreen view, float width, float height)
    {
        ArgumentNullException.ThrowIfNull(view);
        var root = view.contextRoot.Transform;
        UiFactory.Overlay("Dim", root);
        return UiFactory.Panel("Panel", root, UiPlace.Centre(0f, 0f, width, height));
    }
}
