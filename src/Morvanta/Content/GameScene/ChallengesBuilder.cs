/*
 * Builds the evolve-again screen once, leaves it hidden, and returns its view with the header
 * button, genes line and rows attached. Build works out the panel height from the number of
 * challenges before creating the panel, then calls Row from index 0, the plain evolution, upwards.
 * Texts for the genes and rows start empty, as only their layout is decided here.
 */
using System.Globalization;
using Morvanta.Content.Ui;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Progression;
using Morvanta.Screens;

namespace Morvanta.Content.GameScene;

/// <summary>
/// The choice screen behind "Evolve again": a header line with the genes of evolving now, then a row for a plain
/// evolution and one per challenge (name, rule, pay, and an "Evolve" button).
/// </summary>
public static class ChallengesBuilder
{
    private const float PanelWidth = 980f;
    private const float RowHeight = 200f;
    private const float RowGap = 18f;
    private const float RowsTop = 270f;
    private const float ButtonWidth = 230f;
    private const float ButtonHeight = 110f;

    /// <summary>Room for a row's texts left of its button (row body 900 wide).</summary>
    private const float TextWidth = 580f;

    public static ChallengesView Build(Transform screens)
    {
        var view = ScreenShell.Create<ChallengesView>("ChallengesView", screens);
        int count = Challenges.All.Count + 1;
        // A gap is counted after the last row too: four challenges make five rows, so 270 + 5 *
        // 218 + 40 = 1400.
        float height = RowsTop + (count * (RowHeight + RowGap)) + 40f;
        var body = ScreenShell.DimmedPanel(view, PanelWidth, height).Content;
        view.closedButtonView = ScreenShell.Header(body, UiGlyph.Dna, UiPalette.Gem, "EVOLVE AGAIN");
        view.genesText = UiFactory.Text("Genes", body, UiPlace.TopBand(180f, 70f, 60f), string.Empty, 40f, UiPalette.Gem);
        // One line that shrinks, so a long text stays in its band, which ends at 250, 20 above the
        // first row.
        view.genesText.Wrap = false;
        view.genesText.BestFit = true;
        view.rows = [.. Enumerable.Range(0, count).Select(i => Row(body, i))];
        view.contextRoot.SetActive(false);
        return view;
    }

    /// <summary>
    /// Rows step down by 218, so index 2 starts at 706. The name hangs from the row's top, the rule
    /// sits about its middle and the pay rests on its bottom.
    /// </summary>
    private static ChallengeRow Row(Transform body, int index)
    {
        string id = index.ToString(CultureInfo.InvariantCulture);
        var panel = UiFactory.Panel("Way" + id, body, UiPlace.TopBand(RowsTop + (index * (RowHeight + RowGap)), RowHeight, 40f));
        var row = panel.Content;
        var name = UiFactory.Text("Name", row, UiPlace.At(0f, 1f, 40f, -20f, TextWidth, 60f), string.Empty, 44f, alignment: TextAnchor.MiddleLeft);
        var rule = UiFactory.Text("Rule", row, UiPlace.At(0f, 0.5f, 40f, -8f, TextWidth, 50f), string.Empty, 34f, UiPalette.TextMuted, TextAnchor.MiddleLeft);
        rule.BestFit = true;
        var pays = UiFactory.Text("Pays", row, UiPlace.At(0f, 0f, 40f, 16f, TextWidth, 50f), string.Empty, 34f, UiPalette.Gem, TextAnchor.MiddleLeft);
        pays.BestFit = true;
        var evolve = UiFactory.Button("Evolve" + id, row, UiPlace.At(1f, 0.5f, -30f, 0f, ButtonWidth, ButtonHeight),
            index == 0 ? UiSurface.Secondary : UiSurface.Accent, "Evolve", fontSize: 42f);
        return new ChallengeRow(name, rule, pays, evolve.Button);
    }
}
