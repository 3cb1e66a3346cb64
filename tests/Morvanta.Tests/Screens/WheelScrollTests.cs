/*
 * Starts a game, opens one scrolling list by tapping its HUD button and turns the wheel over 24
 * points spread across the list's viewport. At each point a notch down must move the list off its
 * top, where the normalized position is 1, and a notch up must bring it back. Points that fail are
 * collected, so one run reports all of them instead of stopping at the first.
 */
using System.Numerics;
using Morvanta.Creatures;
using Morvanta.Engine.UI;
using Morvanta.Progress;
using Morvanta.Screens;
using Morvanta.Tests.Hud;
using UIScreenManager;

namespace Morvanta.Tests.Screens;

/// <summary>The mouse wheel moves every scroll view of the game wherever the pointer is over its visible list.</summary>
public sealed class WheelScrollTests
{
    /// <summary>
    /// The two journal values open the same screen and part only inside the default branch of Open.
    /// </summary>
    public enum View
    {
        Store,
        Goals,
        JournalTimeline,
        JournalStagePage,
    }

    [Theory]
    [InlineData(View.Store)]
    [InlineData(View.Goals)]
    [InlineData(View.JournalTimeline)]
    [InlineData(View.JournalStagePage)]
    public void A_notch_over_any_point_of_the_list_scrolls_it_down_and_a_notch_back_up_returns(View view)
    {
        using var game = HudGame.Start(stagesDone: 3);
        var scroll = Open(game, view);
        // Read after Open has let the screen settle, since the grid points are computed from this
        // rectangle.
        var visible = scroll.Viewport!.CanvasRect;
        var input = game.Host.Loop.Input.Feed;
        var missed = new List<string>();

        foreach (var point in Grid(visible))
        {
            // Puts the list back at the top, so a miss at one point cannot spoil the result of the
            // next.
            scroll.VerticalNormalizedPosition = 1f;
            // Pointer and wheel input are fed before the step, and the frame that follows handles
            // them.
            input.SetHover(point);
            input.Scroll(-1f);
            game.Host.Step(1f / 60f);
            var down = scroll.VerticalNormalizedPosition;
            input.Scroll(1f);
            game.Host.Step(1f / 60f);
            // The 0.001 of slack absorbs rounding. Going to 0.93 and back to 1 passes; staying at
            // 1 after the first notch, or ending at 0.93 after the second, is a miss.
            if (down >= 0.999f || scroll.VerticalNormalizedPosition < 0.999f)
            {
                // Names the object the raycast hits, which shows what may be covering the list at
                // that point.
                missed.Add($"{point} ({game.Host.Loop.Events.Raycast(point)?.Name ?? "nothing"} under it): went to {down:0.###}, back to {scroll.VerticalNormalizedPosition:0.###}");
            }
        }

        Assert.True(missed.Count == 0, $"the wheel missed the {view} at:{Environment.NewLine}{string.Join(Environment.NewLine, missed)}");
    }

    private static ScrollRect Open(HudGame game, View view)
    {
        switch (view)
        {
            case View.Store:
                Assert.True(game.Host.Click(game.View.storeButton));
                // Half a second outlasts the 0.2 s press effect of the button, after which the
                // screen is open and can be fetched.
                game.Host.RunFor(0.5f);
                return UIManager.GetScreen<StoreView>().scrollRect;
            case View.Goals:
                Assert.True(game.Host.Click(game.View.missionButton));
                game.Host.RunFor(0.5f);
                return UIManager.GetScreen<GoalsView>().scrollRect;
            default:
                Assert.True(game.Host.Click(game.View.evolutionButton));
                game.Host.RunFor(0.5f);
                var journal = UIManager.GetScreen<EvolutionJournalView>();
                if (view == View.JournalTimeline)
                {
                    return journal.timelineScroll;
                }

                // Enough facts seen that the page is longer than the view.
                foreach (var fact in game.Harness.Database.factsList.Take(12))
                {
                    // Marked as seen before ShowStage is called, so the page is shown with these
                    // facts already counted.
                    game.Harness.Game.playRecord!.FactsSeen.Add(EvolutionStage.Cell, fact);
                }

                journal.ShowStage(EvolutionStage.Cell);
                game.Host.RunFor(0.25f);
                return journal.detail.Scroll;
        }
    }

    /// <summary>Points spread over the rectangle, kept a little inside its edges.</summary>
    private static IEnumerable<Vector2> Grid(Engine.Core.Rect area)
    {
        // Points sit at cell centres: with a width of 400 the columns fall at 50, 150, 250 and
        // 350, never on an edge.
        const int Columns = 4;
        const int Rows = 6;
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                yield return new Vector2(
                    area.X + (area.Width * (column + 0.5f) / Columns),
                    area.Y + (area.Height * (row + 0.5f) / Rows));
            }
        }
    }
}
