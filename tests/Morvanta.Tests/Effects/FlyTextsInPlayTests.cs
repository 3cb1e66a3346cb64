/*
 * Plays the real game through a harness, taps the cell button and follows the yield text in the
 * recorded draw list. Two samples half a second apart show that the text is on the canvas, above
 * the bottom panel and rising.
 */
using Morvanta.Engine.Core;
using Morvanta.Engine.Drawing;
using Morvanta.Engine.UI;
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
    /// Searches what is drawn rather than what exists, limited to texts under the effects object
    /// that begin with the sign. Single makes the test fail if there is no such text or more than
    /// one.
    /// </summary>
    private static DrawItem FlyingText(GameHarness game, char sign)
    {
        var effects = game.Game.uiEffects!.GameObject;
        return game.Host.RecordDrawList().Items.Single(i =>
            i.Text is { } text && text.Value.StartsWith(sign) && text.Transform.IsChildOf(effects.Transform));
    }
}
