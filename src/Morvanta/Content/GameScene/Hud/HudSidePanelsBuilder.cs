using Morvanta.Content.Ui;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Screens;
using Morvanta.Session.TimeTravel;

namespace Morvanta.Content.GameScene.Hud;

/// <summary>The two side columns of navigation buttons at the edges of the world view.</summary>
internal static class HudSidePanelsBuilder
{
    private const float ButtonSize = 148f;
    private const float Spacing = 24f;
    private const float EdgeMargin = 18f;
    private const float CountdownGap = 8f;
    private const float CountdownFontSize = 32f;
    private const float CountdownHeight = 2.2f * CountdownFontSize;

    /// <summary>Width of a column, from the screen's edge to its buttons' inner side.</summary>
    public const float ColumnWidth = ButtonSize + (2f * EdgeMargin);

    /// <summary>Vertical centre of the columns above the canvas centre, so they sit in the clear middle band.</summary>
    private const float CentreLift = 110f;

    public static void Build(Transform root, GameplayView view)
    {
        GameObject left = Column("LeftPanel", root, 0f, 2);
        view.leftPanel = left.RectTransform!;
        view.storeButton = NavButton("StoreButton", left.Transform, 0, UiGlyph.Cart, "Store", UiSurface.Accent);
        view.timeTravelButton = NavButton("TimeTravelButton", left.Transform, 1, UiGlyph.Hourglass, "Travel", UiSurface.Secondary);
        FreeTravelCountdown(left.Transform, 2);

        GameObject right = Column("RightPanel", root, 1f, 3);
        view.rightPanel = right.RectTransform!;
        view.evolutionButton = NavButton("EvolutionButton", right.Transform, 0, UiGlyph.Dna, "Evolve", UiSurface.Secondary);
        view.missionButton = NavButton("MissionButton", right.Transform, 1, UiGlyph.Flag, "Goals", UiSurface.Secondary);
        view.debugButton = NavButton("DebugButton", right.Transform, 2, UiGlyph.Wrench, "Debug", UiSurface.Panel);
    }

    private static GameObject Column(string name, Transform root, float anchorX, int buttons)
    {
        float height = (buttons * ButtonSize) + ((buttons - 1) * Spacing);
        return UiFactory.Node(name, root, UiPlace.At(anchorX, 0.5f, 0f, CentreLift, ColumnWidth, height));
    }

    /// <summary>Under the travel button, the time until the free travel is back, in the heavy outline of texts over the world.</summary>
    private static void FreeTravelCountdown(Transform column, int buttonsAbove)
    {
        float top = buttonsAbove * (ButtonSize + Spacing) - Spacing + CountdownGap;
        Text label = UiFactory.Text(
            "FreeTravelCountdown", column, UiPlace.At(0.5f, 1f, 0f, -top, ColumnWidth, CountdownHeight), string.Empty, CountdownFontSize);
        label.BestFit = true;
        label.Wrap = false;
        label.OutlineColor = UiPalette.TextHeavyOutline;
        label.OutlineDistance = new System.Numerics.Vector2(3f, -3f);
        label.GameObject.AddComponent<FreeTravelCountdown>().label = label;
    }

    private static Button NavButton(string name, Transform column, int index, UiGlyph glyph, string caption, UiSurface surface)
    {
        float y = -index * (ButtonSize + Spacing);
        return HudWidgets.IconButton(name, column, UiPlace.At(0.5f, 1f, 0f, y, ButtonSize, ButtonSize), glyph, caption, surface);
    }
}
