using System.Globalization;
using Morvanta.Controls;
using Morvanta.Core;
using Morvanta.Creatures;
using Morvanta.Effects;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;
using Morvanta.Engine.UI;
using Morvanta.Progress;
using Morvanta.Session;
using Morvanta.Session.Evolution;
using UIScreenManager;

namespace Morvanta.Screens;

/// <summary>
/// The evolution journal: a timeline of the eight stages (those reached in any evolution with their portrait, the
/// years left when they were reached and this evolution's progress on them; the others as silhouettes), a page per
/// reached stage with the traits its presses added and the facts seen during it, and a page of the player's statistics.
/// </summary>
public sealed class EvolutionJournalView : BaseScreen
{
    public const string LockedName = "???";
    public const string LockedYears = "Not reached yet";
    public const string NoFactsYet = "No facts seen in this stage yet.";
    public const string NoTraitsYet = "No traits yet: grow to add them.";
    public const string NotReachedThisEvolution = "Not yet this time";

    public GameManager gameManager = null!;
    public PlayRecord playRecord = null!;
    public Button closedButtonView = null!;
    public Button timelineTab = null!;
    public Button statisticsTab = null!;
    public Image timelineTabSurface = null!;
    public Image statisticsTabSurface = null!;
    public Sprite tabOnSprite = null!;
    public Sprite tabOffSprite = null!;
    public GameObject timelinePage = null!;
    public ScrollRect timelineScroll = null!;
    public GameObject statisticsPage = null!;
    /// <summary>
    /// Indexed by the number of the stage: cards[2] belongs to (EvolutionStage)2. The array must
    /// hold a card for each stage in JournalStages.All, in enum order, or ShowTimeline indexes past
    /// its end.
    /// </summary>
    public JournalCard[] cards = [];
    public JournalDetail detail = null!;

    /// <summary>One value text per row of <see cref="JournalStatistics.Rows"/>.</summary>
    public Text[] statisticValues = [];

    /// <summary>The head of the statistics page, kept for what repeated evolutions add (their count and income multiplier).</summary>
    public Text evolutionSummaryText = null!;

    /// <summary>The "Evolve again" offer at the foot of the statistics page, shown once the chain is complete.</summary>
    public GameObject evolveAgainOffer = null!;

    /// <summary>Opens the genes screen in the journal's place; shown once an evolution has paid genes.</summary>
    public Button genesButton = null!;

    /// <summary>Each stage's press list, in stage order, set in the scene.</summary>
    public IReadOnlyList<CellControllerClickCounter?>[] pressLists = [];

    /// <summary>Paints a stage's creature in one look; set in the scene, called once per stage and look.</summary>
    public Func<EvolutionStage, PortraitLook, Sprite> portraitPainter = null!;

    private const float StatisticsRefreshSeconds = 1f;

    /// <summary>
    /// Filled on first request and kept as long as the view, so reopening a page reuses its sprite.
    /// The look is part of the key because one stage can need its locked, card and page pictures in
    /// the same session.
    /// </summary>
    private readonly Dictionary<(EvolutionStage, PortraitLook), Sprite> portraits = [];

    /// <summary>Seconds until the open statistics page reads the values again.</summary>
    private float statisticsRefreshIn;

    /// <summary>The stage whose page is open; null on the timeline and statistics pages.</summary>
    public EvolutionStage? OpenStage { get; private set; }

    public override void PrepareForInAnimation(UIManager.DataBundle? bundle)
    {
        EffectsUtil.WirePress(closedButtonView, this.Hide);
        EffectsUtil.WirePress(timelineTab, ShowTimeline);
        EffectsUtil.WirePress(statisticsTab, ShowStatistics);
        EffectsUtil.WirePress(genesButton, OpenGenes);
        EffectsUtil.WirePress(detail.Back, ShowTimeline);
        for (int i = 0; i < cards.Length; i++)
        {
            var stage = (EvolutionStage)i;
            EffectsUtil.WirePress(cards[i].Button, () => ShowStage(stage));
        }

        ShowTimeline();
    }

    public override void PrepareForOutAnimation(UIManager.DataBundle? bundle)
    {
        foreach (Button button in (Button[])[closedButtonView, timelineTab, statisticsTab, genesButton, detail.Back, .. cards.Select(c => c.Button)])
        {
            button.OnClick.RemoveAllListeners();
        }
    }

    /// <summary>
    /// Gives the back key the same sound and button effect as a press, with Hide handed to the
    /// effect as its action.
    /// </summary>
    public void OnClose()
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        EffectsUtil.ButtonClickEffect(closedButtonView.GameObject, this.Hide, EffectsUtil.ClickSeconds);
    }

    public void ShowTimeline()
    {
        ShowPage(timelinePage, timelineTab: true);
        timelineScroll.VerticalNormalizedPosition = 1f;
        foreach (EvolutionStage stage in gameManager.Stages.All.Take(cards.Length))
        {
            JournalCard card = cards[(int)stage];
            bool reached = IsEverReached(stage);
            card.Portrait.Sprite = Portrait(stage, reached ? PortraitLook.Card : PortraitLook.Locked);
            card.Button.Interactable = reached;
            card.Name.Value = reached ? gameManager.Stages.Row(stage)!.JournalName : LockedName;
            card.Years.Value = reached ? YearsText(stage) : LockedYears;
            card.Summary.Value = reached ? Summary(stage) : string.Empty;
        }
    }

    public void ShowStatistics()
    {
        ShowPage(statisticsPage, timelineTab: false);
        FillStatistics();
    }

    /// <summary>The statistics page's values as they are now; while the page shows, again every second.</summary>
    private void FillStatistics()
    {
        statisticsRefreshIn = StatisticsRefreshSeconds;
        PlayStatistics statistics = playRecord.Statistics;
        for (int i = 0; i < statisticValues.Length; i++)
        {
            statisticValues[i].Value = JournalStatistics.Rows[i].Value(statistics);
        }

        evolveAgainOffer.SetActive(gameManager.Stages.IsEveryStageDone(gameManager.gameDatabase.gameData));
        int evolutions = EvolutionCycle.Completed();
        evolutionSummaryText.GameObject.SetActive(evolutions > 0);
        genesButton.GameObject.SetActive(evolutions > 0);
        evolutionSummaryText.Value = string.Create(
            CultureInfo.InvariantCulture,
            $"{evolutions} {(evolutions == 1 ? "evolution" : "evolutions")} completed, income x{EvolutionCycle.IncomeMultiplier(evolutions).ToShortString(IdleCurrency.DefaultShortFormat)}");
    }

    private void OpenGenes()
    {
        this.Hide();
        UIManager.GetScreen<GenesView>().Display();
    }

    /// <summary>Opens the page of a reached stage; a locked stage keeps the timeline.</summary>
    public void ShowStage(EvolutionStage stage)
    {
        if (!IsEverReached(stage))
        {
            return;
        }

        ShowPage(detail.Page, timelineTab: true);
        OpenStage = stage;
        detail.Scroll.VerticalNormalizedPosition = 1f;
        detail.Portrait.Sprite = Portrait(stage, PortraitLook.Page);
        detail.Name.Value = gameManager.Stages.Row(stage)!.JournalName;
        detail.Years.Value = YearsText(stage);
        IReadOnlyList<string> traits = Traits(stage);
        detail.Traits.Value = traits.Count == 0 ? NoTraitsYet : string.Join("  ·  ", traits);
        IReadOnlyList<string> facts = playRecord.FactsSeen.Of(stage);
        detail.Facts.Value = facts.Count == 0 ? NoFactsYet : string.Join("\n\n", facts);
        LayOutDetailText();
    }

    protected override void Update()
    {
        if (!contextRoot.ActiveSelf)
        {
            return;
        }

        if (ControlInput.Pressed(ControlAction.PreviousTab) || ControlInput.Pressed(ControlAction.NextTab))
        {
            SwitchTab();
        }

        if (statisticsPage.ActiveSelf && (statisticsRefreshIn -= Time.UnscaledDeltaTime) <= 0f)
        {
            FillStatistics();
        }

        if (!Input.BackPressed)
        {
            return;
        }

        if (OpenStage is not null)
        {
            ShowTimeline();
        }
        else
        {
            OnClose();
        }
    }

    /// <summary>The tab key of either way: the journal has two tabs, so both go to the other one (a stage's page belongs to the timeline).</summary>
    private void SwitchTab()
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        if (statisticsPage.ActiveSelf)
        {
            ShowTimeline();
        }
        else
        {
            ShowStatistics();
        }
    }

    /// <summary>
    /// Compares the given page with each of the three by reference, so the two others go inactive.
    /// The stage page passes true for timelineTab as well, since it is reached from the timeline
    /// and keeps that tab lit.
    /// </summary>
    private void ShowPage(GameObject page, bool timelineTab)
    {
        OpenStage = null;
        timelinePage.SetActive(page == timelinePage);
        statisticsPage.SetActive(page == statisticsPage);
        detail.Page.SetActive(page == detail.Page);
        timelineTabSurface.Sprite = timelineTab ? tabOnSprite : tabOffSprite;
        statisticsTabSurface.Sprite = timelineTab ? tabOffSprite : tabOnSprite;
    }

    /// <summary>Sizes the traits and facts texts to what they hold and stacks the facts under the traits.</summary>
    private void LayOutDetailText()
    {
        // The tops below are distances down from the top of the content, while the anchored Y is
        // negative downwards, hence the sign changes. For example, traits at Y -100 and 60 high
        // put the heading at 100 + 60 + 24 = 184; a heading 40 high puts the facts at 184 + 40 +
        // 24 = 248; facts 300 high make the content 248 + 300 + 24 = 572.
        const float HeadingGap = 24f;
        RectTransform traits = detail.Traits.RectTransform;
        RectTransform heading = detail.FactsHeading.RectTransform;
        RectTransform facts = detail.Facts.RectTransform;
        float traitsHeight = TextBlock.Height(detail.Traits.Value, traits.Size.X, detail.Traits.FontSize);
        traits.SizeDelta = traits.SizeDelta with { Y = traitsHeight };
        float headingTop = -traits.AnchoredPosition.Y + traitsHeight + HeadingGap;
        heading.AnchoredPosition = heading.AnchoredPosition with { Y = -headingTop };
        float factsTop = headingTop + heading.SizeDelta.Y + HeadingGap;
        float factsHeight = TextBlock.Height(detail.Facts.Value, facts.Size.X, detail.Facts.FontSize);
        facts.AnchoredPosition = facts.AnchoredPosition with { Y = -factsTop };
        facts.SizeDelta = facts.SizeDelta with { Y = factsHeight };
        RectTransform content = detail.Scroll.Content!;
        content.SizeDelta = content.SizeDelta with { Y = factsTop + factsHeight + HeadingGap };
    }

    private Sprite Portrait(EvolutionStage stage, PortraitLook look)
    {
        if (!portraits.TryGetValue((stage, look), out Sprite? sprite))
        {
            sprite = portraitPainter(stage, look);
            portraits.Add((stage, look), sprite);
        }

        return sprite;
    }

    private string YearsText(EvolutionStage stage)
    {
        IdleCurrency start = gameManager.gameDatabase.cellValidation?.TotalYears ?? new IdleCurrency(40, 8);
        return "Reached with " + JournalStages.YearsWhenReached(gameManager.Stages, stage, start).ToShortStringRound(true) + " years to go";
    }

    private bool IsEverReached(EvolutionStage stage) =>
        JournalStages.IsEverReached(gameManager.Stages, gameManager.gameDatabase.gameData, stage, EvolutionCycle.Completed());

    /// <summary>This evolution's progress on the stage, then what every evolution together found of it.</summary>
    private string Summary(EvolutionStage stage)
    {
        int traits = Traits(stage).Count;
        int facts = playRecord.FactsSeen.Of(stage).Count;
        return string.Create(CultureInfo.InvariantCulture, $"{ThisEvolution(stage)}  ·  {traits} {Plural(traits, "trait")}  ·  {facts} {Plural(facts, "fact")}");
    }

    private string ThisEvolution(EvolutionStage stage)
    {
        GameData game = gameManager.gameDatabase.gameData;
        if (JournalStages.IsDone(gameManager.Stages, game, stage))
        {
            return "Complete";
        }

        return JournalStages.IsReached(gameManager.Stages, game, stage)
            ? string.Create(CultureInfo.InvariantCulture, $"Growing {JournalStages.PressesMade(gameManager, stage)}/{gameManager.Stages.TotalPresses(stage)}")
            : NotReachedThisEvolution;
    }

    /// <summary>The traits of the presses made on the stage: all of them once an earlier evolution finished the chain.</summary>
    private IReadOnlyList<string> Traits(EvolutionStage stage)
    {
        if ((int)stage >= pressLists.Length)
        {
            return [];
        }

        int presses = EvolutionCycle.Completed() > 0 ? gameManager.Stages.TotalPresses(stage) : JournalStages.PressesMade(gameManager, stage);
        return JournalStages.Traits(pressLists[(int)stage], presses);
    }

    /// <summary>
    /// Only appends an "s", so the word must have a regular plural. Zero takes the plural too: "0
    /// facts".
    /// </summary>
    private static string Plural(int count, string word) => count == 1 ? word : word + "s";
}
