/*
 * Builds the privacy and help pages through one generic method, so both share the same layout.
 * Page measures each section's text first, because the scroll content needs its full height before
 * the headings and paragraphs are stacked into it. The finished views are returned hidden, with
 * their close button, scroll rect and optional web button stored in their fields.
 */
using Morvanta.Content.Pages;
using Morvanta.Content.Ui;
using Morvanta.Engine.Core;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Screens;

namespace Morvanta.Content.GameScene;

/// <summary>
/// The reading pages the settings open, privacy and help: a dimmed panel with a header, the page's sections in a scroll
/// view and, where its web address is configured, a button to the web version at the foot.
/// </summary>
public static class InfoPagesBuilder
{
    public const string WebPageLabel = "Read it online";

    private const float PanelWidth = 980f;
    private const float PanelHeight = 1720f;
    private const float SideMargin = 24f;
    private const float TextMargin = 40f;
    private const float HeadingHeight = 100f;
    private const float HeadingFontSize = 50f;
    private const float BodyFontSize = 42f;
    private const float SectionGap = 36f;
    private const float WebButtonHeight = 120f;

    /// <summary>Builds both pages under <paramref name="screens"/>; a page's web button shows only with its address.</summary>
    public static (PrivacyView Privacy, HelpView Help) Build(Transform screens, string dataFolder, bool hasPrivacyPage, bool hasHelpPage)
    {
        var privacy = Page<PrivacyView>(screens, UiGlyph.Flag, PrivacyPage.Title, PrivacyPage.Sections(dataFolder), hasPrivacyPage);
        var help = Page<HelpView>(screens, UiGlyph.Dna, HelpPage.Title, HelpPage.Sections(dataFolder), hasHelpPage);
        return (privacy, help);
    }

    private static TView Page<TView>(Transform screens, UiGlyph glyph, string title, IReadOnlyList<PageSection> sections, bool hasWebPage)
        where TView : InfoPageView, new()
    {
        var view = ScreenShell.Create<TView>(typeof(TView).Name, screens);
        var body = ScreenShell.DimmedPanel(view, PanelWidth, PanelHeight).Content;
        view.closedButtonView = ScreenShell.Header(body, glyph, UiPalette.Gold, title);

        // The scroll area ends at the side margin, or at 40 + 120 + 30 = 190 when the web button
        // needs the foot. Without a web page, webPageButton is not assigned here.
        float bottom = SideMargin;
        if (hasWebPage)
        {
            view.webPageButton = UiFactory.Button("WebPage", body, UiPlace.BottomBand(40f, WebButtonHeight, 200f), UiSurface.Secondary, WebPageLabel, UiGlyph.ArrowUp).Button;
            bottom = 40f + WebButtonHeight + 30f;
        }

        // Gives 980 - 2 × (24 + 40) = 852, the width the paragraphs get below. If the margins
        // there change without this, the measured heights no longer match the wrapped text.
        float width = PanelWidth - (2f * (SideMargin + TextMargin));
        var heights = sections.Select(s => HeadingHeight + TextBlock.Height(s.Body, width, BodyFontSize)).ToArray();
        // Each section counts one gap, the last included, so the text ends 36 units above the
        // content's end.
        var content = ScrollList.Build(body, UiPlace.Stretch(SideMargin, bottom, SideMargin, 200f), heights.Sum() + (sections.Count * SectionGap), out view.scrollRect);
        float top = 0f;
        for (int i = 0; i < sections.Count; i++)
        {
            UiFactory.Text("Heading" + i, content, UiPlace.TopBand(top, HeadingHeight, TextMargin), sections[i].Heading, HeadingFontSize, UiPalette.Gold, TextAnchor.MiddleLeft);
            var paragraph = UiFactory.Text("Body" + i, content, UiPlace.TopBand(top + HeadingHeight, heights[i] - HeadingHeight, TextMargin), sections[i].Body, BodyFontSize, UiPalette.TextPrimary, TextAnchor.UpperLeft);
            // Found by comparing headings, so the section must carry exactly HelpPage.KeysHeading
            // or these two fields stay unset. The paragraph keeps the height measured from the
            // body built here.
            if (view is HelpView help && sections[i].Heading == HelpPage.KeysHeading)
            {
                help.keysText = paragraph;
                help.keysSection = HelpPage.KeysText;
            }
            top += heights[i] + SectionGap;
        }

        view.contextRoot.SetActive(false);
        return view;
    }
}
