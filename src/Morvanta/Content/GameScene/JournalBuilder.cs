/*
 * Assembles the journal screen and stores its parts in an EvolutionJournalView, which is returned
 * hidden. Build prepares the data the view needs, then lays out the tabs and three pages stacked
 * in the same area. Only the timeline page is left active, matching the tab built in the "on"
 * surface, while the stage and statistics pages switch themselves off. Most texts and portraits
 * start empty, to be filled through the view's fields, and portraits are painted only when
 * portraitPainter is called.
 */
using System.Globalization;
using Morvanta.Content.Creatures;
using Morvanta.Content.Ui;
using Morvanta.Creatures;
using Morvanta.Engine.Core;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Progress;
using Morvanta.Screens;
using Morvanta.Session;

namespace Morvanta.Content.GameScene;

/// <summary>
/// The evolution journal: a deep panel with a title, a close cross and two tabs; the timeline page (a scroll view of
/// eight stage cards along a line), a stage's own page, and the statistics page.
/// </summary>
public static class JournalBuilder
{
    private const float PanelWidth = 980f;
    private const float PanelHeight = 1720f;
    /// <summary>
    /// The tabs start 180 below the top and are 100 high, so the pages begin 20 units under them.
    /// </summary>
    private const float PagesTop = 300f;
    private const float CardHeight = 280f;
    private const float CardGap = 24f;
    private const int CardPortraitSize = 240;
    private const int PagePortraitSize = 380;
    private const float DetailTextWidth = 840f;

    /// <summary>
    /// The lists are loaded into view.pressLists in this order, so reordering the names changes
    /// which list sits at which index.
    /// </summary>
    private static readonly string[] PressListNames =
    [
        PressLists.Cell, PressLists.Egg, PressLists.Snake, PressLists.SmallFish,
        PressLists.CatFish, PressLists.FighterFish, PressLists.Reptile, PressLists.Ape,
    ];

    /// <summary>
    /// Reads the manager's Stages and Chain at once, so both must be ready before the call.
    /// </summary>
    public static EvolutionJournalView Build(Transform screens, GameManager gameManager, PlayRecord record)
    {
        ArgumentNullException.ThrowIfNull(gameManager);
        var view = ScreenShell.Create<EvolutionJournalView>("EvolutionJournalView", screens);
        view.gameManager = gameManager;
        view.playRecord = record;
        view.pressLists = [.. PressListNames.Select(PressLists.Load)];
        Prefab?[] templates = Templates(gameManager);
        // Looks templates up by the stage's numeric value, so Stages.All must list the stages in
        // that order. Only the Page look gets the 380 size; Locked and the rest get 240, and
        // Locked also sets the last flag. A stage without a template gets a clear 1 × 1 sprite, so
        // the caller always has something to show.
        view.portraitPainter = (stage, look) => templates[(int)stage] is { } template
            ? CreaturePortraits.Render(template, stage, look == PortraitLook.Page ? PagePortraitSize : CardPortraitSize, look == PortraitLook.Locked)
            : Sprite.Solid("NoPortrait", 1, 1, Color.Clear);

        var body = ScreenShell.DimmedPanel(view, PanelWidth, PanelHeight).Content;
        view.closedButtonView = ScreenShell.Header(body, UiGlyph.Dna, UiPalette.SecondaryTop, "JOURNAL");
        Tabs(view, body);

        var pages = UiFactory.Node("Pages", body, UiPlace.Stretch(24f, 40f, 24f, PagesTop)).Transform;
        Timeline(view, pages, gameManager.Stages);
        view.detail = StagePage(pages);
        Statistics(view, pages);

        view.contextRoot.SetActive(false);
        return view;
    }

    /// <summary>
    /// Taken once at build time, one entry for each stage, null where the chain gives no template.
    /// </summary>
    private static Prefab?[] Templates(GameManager m) => [.. m.Stages.All.Select(m.Chain.TemplateOf)];

    private static void Tabs(EvolutionJournalView view, Transform body)
    {
        const float width = 400f;
        const float height = 100f;
        // These repeat the surfaces and size of the two buttons below, so swapping sprites on a
        // tab change keeps the look they were built with.
        view.tabOnSprite = UiSprites.StretchableOrPlainSurface(UiSurface.Secondary, (int)width, (int)height);
        view.tabOffSprite = UiSprites.StretchableOrPlainSurface(UiSurface.Disabled, (int)width, (int)height);
        // The centres lie 215 units either side of the middle, which leaves 30 between two tabs of
        // 400.
        var timeline = UiFactory.Button("TimelineTab", body, UiPlace.At(0.5f, 1f, -(width / 2f) - 15f, -180f, width, height), UiSurface.Secondary, "Timeline", UiGlyph.Dna, 46f);
        var statistics = UiFactory.Button("StatisticsTab", body, UiPlace.At(0.5f, 1f, (width / 2f) + 15f, -180f, width, height), UiSurface.Disabled, "Statistics", UiGlyph.Star, 46f);
        (view.timelineTab, view.timelineTabSurface) = (timeline.Button, timeline.Image);
        (view.statisticsTab, view.statisticsTabSurface) = (statistics.Button, statistics.Image);
    }

    private static void Timeline(EvolutionJournalView view, Transform pages, StageTable stages)
    {
        var page = UiFactory.Node("TimelinePage", pages, UiPlace.Stretch());
        view.timelinePage = page;
        // One gap above each card and one below the last: eight stages give 8 × 304 + 24 = 2456.
        // The line below starts at the first card's middle, 24 + 140 = 164, and is 2456 - 48 - 280
        // = 2128 long, so it ends at 2292, the middle of the last card.
        float height = (stages.Count * (CardHeight + CardGap)) + CardGap;
        var content = ScrollList.Build(page.Transform, UiPlace.Stretch(), height, out view.timelineScroll);
        // The line of time runs down the cards' left edge, through every portrait.
        UiFactory.Image("TimeLine", content, UiPlace.At(0f, 1f, 150f, -CardGap, 10f, height - (2f * CardGap) - CardHeight).WithPivot(0.5f, 1f).Moved(0f, -(CardHeight / 2f)),
            null, UiPalette.PanelBorder);
        view.cards = [.. stages.All.Select(stage => Card(content, stage))];
    }

    private static JournalCard Card(Transform content, EvolutionStage stage)
    {
        // The position comes from the enum value, not the place in the list: stage 0 starts at 24
        // and stage 2 at 24 + 2 × 304 = 632. Values must run from 0 without holes, or cards leave
        // gaps or fall outside the content.
        int index = (int)stage;
        var place = UiPlace.TopBand(CardGap + (index * (CardHeight + CardGap)), CardHeight, 10f);
        var card = UiFactory.Button("Stage" + index.ToString(CultureInfo.InvariantCulture), content, place, UiSurface.Panel);
        var face = card.Content;
        // The left offset of 20, half the portrait and the band's margin of 10 put its centre at
        // 150, where the timeline runs. Changing one of these means moving the line as well.
        var portrait = UiFactory.Image("Portrait", face, UiPlace.At(0f, 0.5f, 20f, 0f, CardPortraitSize, CardPortraitSize), null, Color.White);
        portrait.PreserveAspect = true;
        var name = UiFactory.Text("Name", face, UiPlace.At(0f, 1f, 290f, -30f, 600f, 80f), string.Empty, 58f, alignment: TextAnchor.MiddleLeft);
        var years = UiFactory.Text("Years", face, UiPlace.At(0f, 1f, 290f, -118f, 600f, 56f), string.Empty, 38f, UiPalette.Gold, TextAnchor.MiddleLeft);
        var summary = UiFactory.Text("Summary", face, UiPlace.At(0f, 1f, 290f, -184f, 600f, 56f), string.Empty, 36f, UiPalette.TextMuted, TextAnchor.MiddleLeft);
        // Each text has a fixed box of 600, so long names or numbers shrink to one line instead of
        // running into the row below.
        foreach (Text text in (Text[])[name, years, summary])
        {
            text.BestFit = true;
            text.Wrap = false;
        }

        return new JournalCard(card.Button, portrait, name, years, summary);
    }

    private static JournalDetail StagePage(Transform pages)
    {
        var page = UiFactory.Node("StagePage", pages, UiPlace.Stretch());
        // Placed on the page and not in the scroll content, so it stays put while the text
        // scrolls.
        var back = UiFactory.Button("Back", page.Transform, UiPlace.At(0f, 1f, 10f, 0f, 110f, 110f), UiSurface.Secondary, icon: UiGlyph.ArrowUp);
        // A quarter turn lays the up arrow on its side to serve as a back arrow.
        back.Icon!.RectTransform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, 90f);
        // The content height of 1200 is fixed before any text is known; the scroll is passed on in
        // the detail record with the texts.
        var content = ScrollList.Build(page.Transform, UiPlace.Stretch(0f, 0f, 0f, 0f), 1200f, out var scroll);
        var portrait = UiFactory.Image("Portrait", content, UiPlace.At(0.5f, 1f, 0f, -20f, PagePortraitSize, PagePortraitSize), null, Color.White);
        portrait.PreserveAspect = true;
        var name = UiFactory.Text("Name", content, UiPlace.At(0.5f, 1f, 0f, -420f, DetailTextWidth, 84f), string.Empty, 66f);
        var years = UiFactory.Text("Years", content, UiPlace.At(0.5f, 1f, 0f, -506f, DetailTextWidth, 56f), string.Empty, 40f, UiPalette.Gold);
        UiFactory.Text("TraitsHeading", content, UiPlace.At(0.5f, 1f, 0f, -590f, DetailTextWidth, 60f), "TRAITS", 46f, UiPalette.SecondaryTop, TextAnchor.MiddleLeft);
        // The block starts 60 high and ends at 720, only 40 above the facts heading. Longer traits
        // need that heading and the facts moved down, which is possible because the record carries
        // all three.
        var traits = BlockText("Traits", content, -660f);
        var factsHeading = UiFactory.Text("FactsHeading", content, UiPlace.At(0.5f, 1f, 0f, -760f, DetailTextWidth, 60f), "FACTS SEEN", 46f, UiPalette.SecondaryTop, TextAnchor.MiddleLeft);
        var facts = BlockText("Facts", content, -840f);
        page.SetActive(false);
        return new JournalDetail(page, back.Button, scroll, portrait, name, years, traits, factsHeading, facts);
    }

    private static Text BlockText(string name, Transform content, float y)
    {
        var text = UiFactory.Text(name, content, UiPlace.At(0.5f, 1f, 0f, y, DetailTextWidth, 60f), string.Empty, 38f, UiPalette.TextPrimary, TextAnchor.UpperLeft);
        text.Wrap = true;
        return text;
    }

    private static void Statistics(EvolutionJournalView view, Transform pages)
    {
        const float rowHeight = 118f;
        var page = UiFactory.Node("StatisticsPage", pages, UiPlace.Stretch());
        view.statisticsPage = page;
        // This text and the genes button share the strip above the rows, ending at 80 and 84, just
        // before the first row at 100. Both start hidden.
        view.evolutionSummaryText = UiFactory.Text("EvolutionSummary", page.Transform, UiPlace.At(0f, 1f, 20f, -10f, 630f, 70f).WithPivot(0f, 1f), string.Empty, 44f, UiPalette.Gold, TextAnchor.MiddleLeft);
        view.evolutionSummaryText.BestFit = true;
        view.evolutionSummaryText.GameObject.SetActive(false);
        view.genesButton = UiFactory.Button("GenesButton", page.Transform, UiPlace.At(1f, 1f, -20f, -8f, 240f, 76f).WithPivot(1f, 1f), UiSurface.Accent, "Genes", UiGlyph.Dna, 40f).Button;
        view.genesButton.GameObject.SetActive(false);
        // values[i] belongs to JournalStatistics.Rows[i], so whoever fills the texts must follow
        // the order of Rows.
        var values = new Text[JournalStatistics.Rows.Count];
        for (int i = 0; i < values.Length; i++)
        {
            // Rows step by 118 + 16 = 134, so the third starts at 100 + 2 × 134 = 368.
            var row = UiFactory.Panel("Row" + i.ToString(CultureInfo.InvariantCulture), page.Transform, UiPlace.TopBand(100f + (i * (rowHeight + 16f)), rowHeight, 20f));
            UiFactory.Text("Label", row.Content, UiPlace.Stretch(40f, 0f, 440f, 0f), JournalStatistics.Rows[i].Label, 44f, UiPalette.TextMuted, TextAnchor.MiddleLeft);
            values[i] = UiFactory.Text("Value", row.Content, UiPlace.Stretch(500f, 0f, 40f, 0f), string.Empty, 52f, UiPalette.TextPrimary, TextAnchor.MiddleRight);
        }

        view.statisticValues = values;
        // Built under the statistics page, so it is shown and hidden together with it.
        view.evolveAgainOffer = EvolveAgainBuilder.BuildInJournal(page.Transform);
        page.SetActive(false);
    }
}
