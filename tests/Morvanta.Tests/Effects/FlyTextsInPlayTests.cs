/*
 * Checks the flying texts as they are drawn in a running game, reading the host's recorded draw
 * list rather than the effect objects. Real clicks on HUD buttons trigger the texts, and an item
 * counts only if its text lies under the uiEffects object, which keeps ordinary HUD labels out.
 * One test follows the yield text of a cell tap through two moments; the other presses grow until
 * a progress label appears and then inspects its outline.
 */
using Morvanta.Engine.Core;
using Morvanta.Engine.Drawing;
using Morvanta.Engine.UI;
using Morvanta.Tests.Hud;
using Morvanta.Tests.Support;

namespace Morvanta.Tests.Effects;

public sealed class FlyTextsInPlayTests
{
    [Fact]
    public void A_cell_tap_flies_its_yield_upward_on_screen_above_the_tap_button_and_the_bottom_panel()
    {
        var game = GameHarness.StartPlayable();
        game.Host.RunFor(2f);
        var hud = game.Game.gameplayView;

        Assert.True(game.Host.Click(hud.cellGenerationButton));
        game.Host.RunFor(0.1f);
        // Recorded 0.1 s after the tap and again at 0.6 s. Comparing the two needs each item to
        // keep the rectangle it had when it was recorded.
        var early = FlyingText(game, '+');
        game.Host.RunFor(0.5f);
        var later = FlyingText(game, '+');

        var canvas = new Rect(0f, 0f, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        Assert.True(canvas.Contains(early.Rect.Center), $"fly text at {early.Rect} is off the canvas");
        Assert.True(later.Rect.Center.Y > early.Rect.Center.Y + 20f, "the fly text rises");
        var button = hud.cellGenerationButton.GetComponent<Image>()!.RectTransform.CanvasRect;
        Assert.InRange(early.Rect.Center.X, button.X, button.XMax);
        Assert.True(early.Rect.Y >= hud.bottomPanel.CanvasRect.YMax, $"fly text at {early.Rect} starts on the bottom panel");
    }

    /// <summary>
    /// The stage's progress label rises over the land's bright sky: it wears the opaque, wide outline of the texts
    /// drawn straight over the world, not the thin translucent one.
    /// </summary>
    [Fact]
    public void The_stage_progress_label_over_the_land_sky_is_drawn_in_the_heavy_outline()
    {
        using var game = HudGame.Start(stagesDone: 6, onLand: true);
        DrawItem? label = null;
        // Not each press has to bring up a progress label, so it presses up to 40 times, 0.3 s
        // apart, and stops at the first text with a percent sign.
        for (int press = 0; press < 40 && label is null; press++)
        {
            game.Host.Click(game.View.growButton);
            game.Host.RunFor(0.3f);
            label = game.Host.RecordDrawList().Items.FirstOrDefault(i =>
                i.Text is { } text && text.Value.Contains('%', StringComparison.Ordinal) &&
                text.Transform.IsChildOf(game.Harness.Game.uiEffects!.Transform));
        }

        // If no label turned up, the value is null and the test fails here.
        Text shown = Assert.IsType<Text>(label?.Text);
        Assert.Equal(1f, shown.OutlineColor?.A);
        // The length of the offset measures the thickness, so an outline of (4, 3) would just pass
        // with 5.
        Assert.True(shown.OutlineDistance.Length() >= 5f, $"outline {shown.OutlineDistance} is thin");
    }

    private static DrawItem FlyingText(GameHarness game, char sign)
    {
        var effects = game.Game.uiEffects!.GameObject;
        // Single makes the lookup strict: it throws if no text with that sign is flying, and also
        // if two are.
        return game.Host.RecordDrawList().Items.Single(i =>
            i.Text is { } text && text.Value.StartsWith(sign) && text.Transform.IsChildOf(effects.Transform));
    }
}
