/*
 * Lays out the genes screen from `GeneUpgrades.All`, with the panel's height worked out from the
 * number of upgrades, so a new upgrade needs no layout change here. `Build` makes the shell and
 * header, then calls `Row` once per upgrade and keeps the returned `GeneRow` handles on the view.
 * Texts that depend on progress are left empty, and the screen is handed back hidden.
 */
using System.Globalization;
using Morvanta.Content.Ui;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Progression;
using Morvanta.Screens;

namespace Morvanta.Content.GameScene;

/// <summary>
/// The genes screen: a header with the genes held, and a row per permanent upgrade (name, level, effect, and a buy
/// button with its price in genes).
/// </summary>
public static class GenesBuilder
{
    private const float PanelWidth = 980f;
    private const float RowHeight = 178f;
    private const float RowGap = 12f;
    /// <summary>
    /// The header band ends at 180 + 80 = 260, which leaves 10 above the first row.
    /// </summary>
    private const float RowsTop = 270f;
    private const float BuyWidth = 230f;
    private const float BuyHeight = 110f;

    /// <summary>Room for a row's texts left of its buy button (row body 900 wide).</summary>
    private const float TextWidth = 560f;

    public static GenesView Build(Transform screens)
    {
        var view = ScreenShell.Create<GenesView>("GenesView", screens);
        int count = GeneUpgrades.All.Count;
        // Each row takes 178 + 12 = 190, so four upgrades would give 270 + 760 + 40 = 1070. The
        // last row's gap counts too, leaving 52 beneath it.
        float height = RowsTop + (count * (RowHeight + RowGap)) + 40f;
        var body = ScreenShell.DimmedPanel(view, PanelWidth, height).Content;
        view.closedButtonView = ScreenShell.Header(body, UiGlyph.Dna, UiPalette.Gem, "GENES");

        var header = UiFactory.Node("Header", body, UiPlace.TopBand(180f, 80f, 60f));
        Text explained = UiFactory.Text("Explained", header.Transform, UiPlace.Stretch(0f, 0f, 260f, 0f), "Earned by evolving, kept for good", 40f, UiPalette.TextMuted, TextAnchor.MiddleLeft);
        explained.Wrap = false;
        explained.BestFit = true;
        UiFactory.Glyph("Gene", header.Transform, UiPlace.At(1f, 0.5f, -200f, 0f, 70f, 70f), UiGlyph.Dna, UiPalette.Gem);
        view.genesText = UiFactory.Text("Genes", header.Transform, UiPlace.At(1f, 0.5f, 0f, 0f, 190f, 80f), string.Empty, 56f, UiPalette.Gem, TextAnchor.MiddleRight);
        view.genesText.Wrap = false;
        view.genesText.BestFit = true;

        // The collection expression runs the `Select` at once, so the rows exist before the view
        // is hidden, and `rows[i]` belongs to `GeneUpgrades.All[i]`.
        view.rows = [.. GeneUpgrades.All.Select((upgrade, i) => Row(body, upgrade, i))];
        view.contextRoot.SetActive(false);
        return view;
    }

    /// <summary>
    /// `index` sets the row's place: index 2 starts at 270 + 2 × 190 = 650.
    /// </summary>
    private static GeneRow Row(Transform body, GeneUpgrade upgrade, int index)
    {
        var panel = UiFactory.Panel(upgrade.Id, body,
            UiPlace.TopBand(RowsTop + (index * (RowHeight + RowGap)), RowHeight, 40f));
        var row = panel.Content;
        // Spans 40 to 400 across the row. The level text spans 420 to 600, and the buy button
        // starts at 900 - 30 - 230 = 640, so widening any of them eats into these gaps.
        var name = UiFactory.Text("Name", row, UiPlace.At(0f, 1f, 40f, -14f, TextWidth - 200f, 64f), upgrade.Name, 46f, alignment: TextAnchor.MiddleLeft);
        name.Wrap = false;
        name.BestFit = true;
        var level = UiFactory.Text("Level", row, UiPlace.At(0f, 1f, 40f + TextWidth - 180f, -14f, 180f, 64f), string.Empty, 38f, UiPalette.Gold, TextAnchor.MiddleRight);
        var effect = UiFactory.Text("Effect", row, UiPlace.At(0f, 0f, 40f, 14f, TextWidth, 80f), string.Empty, 34f, UiPalette.TextMuted, TextAnchor.MiddleLeft);
        effect.BestFit = true;
        effect.BestFit = true;
        var buy = UiFactory.Button("Buy" + index.ToString(CultureInfo.InvariantCulture), row,
            UiPlace.At(1f, 0.5f, -30f, 0f, BuyWidth, BuyHeight), UiSurface.Accent, string.Empty, UiGlyph.Dna, 44f);
        // The buy label is taken as present, so the button must go on being built with one for the
        // price.
        return new GeneRow(name, level, effect, buy.Button, buy.Label!);
    }
}
