/*
 * Checks where HUD elements lie on the canvas, using rectangles rather than pixels. One test
 * slides the panels out and looks for images that still reach into the canvas; the other follows a
 * progress text in flight and compares its height band with those of the fixed texts. GlyphBand
 * narrows a text's box to the part its letters fill, as the boxes themselves can be taller.
 */
using Morvanta.Engine.Core;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Screens;

namespace Morvanta.Tests.Hud;

public sealed class HudLayoutTests
{
    private static readonly Rect Canvas = new(0f, 0f, 1080f, 1920f);

    [Fact]
    public void Panels_slid_out_leave_nothing_of_the_hud_on_screen()
    {
        using var game = HudGame.Start();
        GameplayView view = game.View;
        view.gameManager.GamePlayTransformOut();
        game.Host.RunFor(2f);

        foreach (RectTransform panel in new[] { view.topPanel, view.bottomPanel, view.leftPanel, view.rightPanel })
        {
            var images = new List<Image>();
            panel.GameObject.GetComponentsInChildren(images);
            // Without this a panel that has no images would pass the loop unchecked.
            Assert.NotEmpty(images);
            foreach (Image image in images.Where(i => i.Enabled))
            {
                // An image is out of sight as soon as the overlap has no width or no height, so
                // touching the edge is allowed.
                Rect overlap = image.RectTransform.CanvasRect.Intersect(Canvas);
                Assert.True(overlap.Width <= 0f || overlap.Height <= 0f,
                    $"'{image.GameObject.Name}' of '{panel.GameObject.Name}' still shows {overlap} while the panel is out");
            }
        }
    }

    [Fact]
    public void A_progress_text_rises_clear_of_the_years_and_the_wallet()
    {
        using var game = HudGame.Start();
        Assert.True(game.Host.Click(game.View.growButton));
        game.Host.RunFor(1.3f);

        var texts = new List<Text>();
        game.View.gameManager.uiEffects!.GameObject.GetComponentsInChildren(texts);
        Text progress = Assert.Single(texts, t => t.Value.Contains('%', StringComparison.Ordinal));
        Rect glyphs = GlyphBand(progress);

        foreach (Text other in new[] { game.View.totalYearsText, game.View.totalUserCellsText, YearsCaption(game.View) })
        {
            Rect overlap = glyphs.Intersect(GlyphBand(other));
            // Height alone is judged, so the texts must be clear vertically even where they stand
            // side by side.
            Assert.True(overlap.Height <= 0f, $"the progress text overlaps '{other.GameObject.Name}' by {overlap.Height} px");
        }
    }

    /// <summary>The band a line of the text's glyphs covers: its font size, centred in its rectangle.</summary>
    private static Rect GlyphBand(Text text)
    {
        Rect box = text.RectTransform.CanvasRect;
        // Four fifths of the font size is counted: size 50 gives a band of 40, 20 either side of
        // the centre.
        float height = text.FontSize * 0.8f;
        return new Rect(box.X, box.Center.Y - (height / 2f), box.Width, height);
    }

    private static Text YearsCaption(GameplayView view) =>
        view.totalYearsText.Transform.Parent!.GameObject.FindChild("YearsCaption")!.GetComponent<Text>()!;
}
