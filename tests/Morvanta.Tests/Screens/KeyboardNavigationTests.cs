/*
 * Runs the whole game in a headless harness and checks which button holds the keyboard focus after
 * simulated key presses. Each test starts a playable game, lets it run for three seconds and then
 * looks up the focus object in the active scene. Open brings up a named screen and hands back its
 * root, and Buttons works out from that root what should be reachable, without asking the focus
 * itself. Visit and FocusOn supply the Tab presses, the first recording a fixed number of stops
 * and the second stopping at a wanted button. The game has to be running before any of these
 * helpers is called, because they read its live scene and screens.
 */
using Morvanta.Core;
using Morvanta.Creatures;
using Morvanta.Engine.Storage;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Screens;
using Morvanta.Session.Offline;
using Morvanta.Tests.Creatures;
using Morvanta.Tests.Services;
using Morvanta.Tests.Support;
using UIScreenManager;

namespace Morvanta.Tests.Screens;

/// <summary>Every screen of the real game, worked with the keyboard alone.</summary>
public sealed class KeyboardNavigationTests
{
    /// <summary>
    /// Game time given to a screen to finish opening or closing before its state is checked.
    /// </summary>
    private const float SettleSeconds = 0.5f;

    /// <summary>Each screen, and whether it covers the screens below it (the debug panel leaves the HUD usable).</summary>
    public static TheoryData<string, bool> Screens => new()
    {
        { "hud", true }, { "settings", true }, { "store", true }, { "message", true }, { "exit question", true },
        { "rating", true }, { "five star", true }, { "time travel", true }, { "time travel result", true },
        { "offline", true }, { "debug", false }, { "goals", true }, { "journal", true }, { "journal statistics", true },
    };

    /// <summary>
    /// Compares two independent views of a screen: the buttons found under its root and the buttons
    /// that Tab really stops at. The screen must have at least one button, or the comparison would
    /// prove nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void Tab_reaches_every_button_of_the_top_screen_and_no_covered_button(string screen, bool covers)
    {
        var game = GameHarness.StartPlayable();
        game.Host.RunFor(3f);
        GameObject root = Open(game, screen);
        var expected = Buttons(root);
        Assert.NotEmpty(expected);
        // The focus's own count sets how many Tabs make one full round, so a wrong count shows up
        // below as a repeated or a missing button.
        int cycle = Focus(game).ReachableButtons().Count;

        var forward = Visit(game, Key.Tab, cycle);
        // The first argument is the larger set: each button of the screen must have been visited,
        // while extra stops are still allowed here, as the debug panel needs with the HUD usable
        // beneath it.
        Assert.Subset(forward.ToHashSet(), expected.ToHashSet());
        Assert.Equal(cycle, forward.Distinct().Count());
        Assert.All(forward, button => Assert.True(ButtonReach.IsReachable(button), $"{button.GameObject.Name} is covered"));
        if (covers)
        {
            // Together with the subset and the distinct count above, equal sizes mean that Tab
            // visits exactly this screen's buttons and nothing from below.
            Assert.Equal(expected.Count, cycle);
        }

        // Shift+Tab walks the same cycle backwards.
        game.Host.Loop.Input.Feed.SetKey(Key.LeftShift, held: true);
        // Shift is held through the input feed, so it stays down across all these presses. With a
        // cycle of A, B, C the forward walk ends on C, so the backward walk gives B, A and then
        // wraps to C: the forward list without its last entry, reversed, with that last entry
        // appended.
        var backward = Visit(game, Key.Tab, cycle);
        game.Host.Loop.Input.Feed.SetKey(Key.LeftShift, held: false);
        Assert.Equal(forward.Take(cycle - 1).Reverse().Append(forward[^1]), backward);
    }

    /// <summary>
    /// Follows one focus through a whole visit to the settings: none at first, on the HUD after
    /// Tab, inside the settings after Enter, and none again once a click has closed them.
    /// </summary>
    [Fact]
    public void Enter_presses_the_focused_button_and_the_focus_follows_to_the_screen_it_opens()
    {
        var game = GameHarness.StartPlayable();
        game.Host.RunFor(3f);
        KeyboardFocus focus = Focus(game);
        Assert.Null(focus.Focused);

        game.Host.PressKey(Key.Tab);
        Assert.True(FocusOn(game, focus, game.Game.gameplayView.settingButton), "Tab never reached the settings button");
        game.Host.PressKey(Key.Enter);
        game.Host.RunFor(SettleSeconds);
        Assert.True(UIManager.GetScreen<SettingView>().IsScreenActive());
        // The ring and the focus must have moved into the new screen by themselves, as no key has
        // been pressed since Enter.
        Assert.True(focus.Focused!.Transform.IsChildOf(UIManager.GetScreen<SettingView>().contextRoot.Transform));
        Assert.True(focus.ring.GameObject.ActiveSelf);

        NotationSetting row = game.Host.ActiveScene.FindObjectOfType<NotationSetting>()!;
        Assert.True(FocusOn(game, focus, row.notationButton), "Tab never reached the notation row");
        game.Host.PressKey(Key.Enter);
        game.Host.RunFor(SettleSeconds);
        // The fallback of -1 keeps a key that was never written from passing as a stored notation.
        Assert.Equal((int)NumberNotation.Scientific, game.Store.GetInt(PreferenceKeys.Notation, -1));

        // The settings are closed with the pointer and not with a key, after which neither a
        // focused button nor its ring may remain.
        game.Host.Click(UIManager.GetScreen<SettingView>().closedButtonView);
        game.Host.RunFor(SettleSeconds);
        Assert.Null(focus.Focused);
        Assert.False(focus.ring.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Checks that Enter acts on the focused button. Pressing No must close the question and leave
    /// the app running, so both results are checked.
    /// </summary>
    [Fact]
    public void Enter_on_the_exit_question_presses_the_framed_No_instead_of_answering_Yes()
    {
        var game = GameHarness.StartPlayable();
        game.Host.RunFor(3f);
        PopupView popup = UIManager.GetScreen<PopupView>();
        game.Host.PressBack();
        game.Host.RunFor(SettleSeconds);
        KeyboardFocus focus = Focus(game);
        // Presses no key at all when No already has the focus, because FocusOn tests its target
        // before each Tab.
        Assert.True(FocusOn(game, focus, popup.noButton));

        game.Host.PressKey(Key.Enter);
        game.Host.RunFor(SettleSeconds);

        Assert.False(game.Host.Loop.HasQuit);
        Assert.False(popup.IsScreenActive());
    }

    /// <summary>An arrow goes to the nearest button that way and stays at the screen's edge instead of wrapping.</summary>
    [Theory]
    [InlineData("travel", Key.Up, "store")]
    [InlineData("store", Key.Down, "travel")]
    [InlineData("store", Key.Left, "store")]
    [InlineData("store", Key.Right, "evolve")]
    [InlineData("goals", Key.Up, "evolve")]
    [InlineData("goals", Key.Right, "goals")]
    [InlineData("goals", Key.Left, "store")]
    [InlineData("travel", Key.Right, "goals")]
    [InlineData("settings", Key.Right, "settings")]
    [InlineData("settings", Key.Up, "settings")]
    [InlineData("grow", Key.Left, "cells")]
    [InlineData("cells", Key.Right, "grow")]
    [InlineData("grow", Key.Down, "grow")]
    public void An_arrow_moves_to_the_nearest_button_that_way_without_wrapping(string from, Key arrow, string to)
    {
        var game = GameHarness.StartPlayable();
        game.Host.RunFor(3f);
        KeyboardFocus focus = Focus(game);
        // Tab puts the focus on the starting button, so the single arrow press below is the only
        // move being judged.
        Assert.True(FocusOn(game, focus, HudButton(game, from)), $"Tab never reached {from}");

        game.Host.PressKey(arrow);

        // In rows where both names are equal, such as store with the left arrow, this proves that
        // the focus stayed where it was.
        Assert.Same(HudButton(game, to), focus.Focused);
    }

    /// <summary>A card, a question, a screen: Tab and the arrows keep to what covers the HUD, and Enter presses only what they frame.</summary>
    [Theory]
    [InlineData("water card")]
    [InlineData("exit question")]
    [InlineData("settings")]
    [InlineData("journal")]
    public void The_focus_stays_inside_what_covers_the_hud(string cover)
    {
        // Only the water card needs a prepared save, one that a single press of grow completes.
        // The other covers open over a game started without one.
        var game = GameHarness.StartPlayable(cover == "water card" ? AtLastWaterPress() : null);
        game.Host.RunFor(3f);
        GameObject root;
        if (cover == "water card")
        {
            Assert.True(game.Host.Click(game.Game.gameplayView.growButton));
            // The card appears some time after the press, so the test waits for its continue
            // button, for at most ten seconds, and then gives the card another 1.5 seconds before
            // using it.
            Assert.True(game.Host.RunUntil(() => game.Game.gameplayView.ShownContinueButton is not null, 10f));
            game.Host.RunFor(1.5f);
            root = game.Game.gameplayView.gameCompleteObject;
        }
        else
        {
            root = Open(game, cover);
        }

        KeyboardFocus focus = Focus(game);
        // The keys mix Tab with all four arrows, and the focus is checked after each press, so a
        // short trip outside the cover is caught even if a later key would bring it back.
        foreach (Key key in new[] { Key.Tab, Key.Down, Key.Right, Key.Up, Key.Left, Key.Tab, Key.Tab, Key.Down, Key.Down, Key.Tab })
        {
            game.Host.PressKey(key);
            Assert.NotNull(focus.Focused);
            Assert.True(focus.Focused!.Transform.IsChildOf(root.Transform), $"{key} took the focus to {focus.Focused.GameObject.Name}, outside the {cover}");
        }

        // Ten presses need not visit each button, so the full list of reachable buttons is checked
        // as well.
        Assert.All(focus.ReachableButtons(), button => Assert.True(button.Transform.IsChildOf(root.Transform), $"{button.GameObject.Name} is reachable under the {cover}"));
    }

    [Fact]
    public void The_focus_scrolls_the_store_to_the_button_it_reaches()
    {
        var game = GameHarness.StartPlayable();
        game.Host.RunFor(3f);
        _ = Open(game, "store");
        StoreView store = UIManager.GetScreen<StoreView>();
        KeyboardFocus focus = Focus(game);
        // The smallest canvas Y marks the lowest button, the one furthest from sight when the
        // store opens.
        Button lowest = Buttons(store.contextRoot).OrderBy(b => b.GameObject.RectTransform!.CanvasRect.Y).First();
        // A precondition of the test: if this button were already in sight, the check after the
        // focus reaches it would pass without any scrolling.
        Assert.False(ButtonReach.IsTappable(lowest), "the store's lowest button is in sight before any scrolling");

        Assert.True(FocusOn(game, focus, lowest));
        // One more frame runs before the check, so that the scroll position and the button's place
        // on the canvas are up to date.
        game.Host.Step();
        Assert.True(ButtonReach.IsTappable(lowest), "the focus left its button out of sight");
    }

    /// <summary>
    /// Opens a screen by name, lets it settle and returns the root that holds its buttons. It fails
    /// at once if that root is not active in the hierarchy, so a screen that did not open is not
    /// mistaken for a fault of the focus. An unknown name throws.
    /// </summary>
    private static GameObject Open(GameHarness game, string screen)
    {
        PopupView popup = UIManager.GetScreen<PopupView>();
        GameObject root;
        switch (screen)
        {
            case "hud":
                root = game.Game.gameplayView.contextRoot;
                break;
            case "settings":
                root = Shown(UIManager.GetScreen<SettingView>());
                break;
            case "store":
                root = Shown(UIManager.GetScreen<StoreView>());
                break;
            case "message":
                popup.DisplayPopup(Constants.APP_NAME, Constants.COMING_SOON, true);
                root = popup.contextRoot;
                break;
            case "exit question":
                // The question is raised with the back key, as in play, and not by calling the
                // popup directly.
                game.Host.PressBack();
                root = popup.contextRoot;
                break;
            case "rating":
                popup.DisplayRatePopup("test");
                root = popup.contextRoot;
                break;
            case "five star":
                popup.DisplayFiveStarPopup("test");
                root = popup.contextRoot;
                break;
            case "time travel":
                root = game.Game.OpenTimeTravelScreen().contextRoot;
                break;
            case "time travel result":
                root = game.Game.TimeTravel.OpenResultScreen().contextRoot;
                break;
            case "offline":
                // An hour away brings up the offline screen, which is looked up only afterwards
                // and gets three extra seconds on top of the usual settling time.
                game.StayAway(TimeSpan.FromHours(1));
                root = game.Screen<OfflineEnergyView>().contextRoot;
                game.Host.RunFor(3f);
                break;
            case "debug":
                root = Shown(UIManager.GetScreen<DebugScreenVIew>());
                break;
            case "goals":
                root = Shown(UIManager.GetScreen<GoalsView>());
                break;
            case "journal":
                root = Shown(UIManager.GetScreen<EvolutionJournalView>());
                break;
            case "journal statistics":
                root = Shown(UIManager.GetScreen<EvolutionJournalView>());
                // The statistics are a page of the journal and share its root, so the journal has
                // to be displayed first.
                UIManager.GetScreen<EvolutionJournalView>().ShowStatistics();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(screen), screen, "no such screen");
        }

        game.Host.RunFor(SettleSeconds);
        Assert.True(root.ActiveInHierarchy, $"the {screen} screen is not shown");
        return root;
    }

    /// <summary>
    /// Displays the screen without waiting for it, since Open runs the settling time for all its
    /// cases.
    /// </summary>
    private static GameObject Shown(BaseScreen screen)
    {
        screen.Display();
        return screen.contextRoot;
    }

    /// <summary>The buttons a player sees on a screen and could press.</summary>
    private static List<Button> Buttons(GameObject root)
    {
        var all = new List<Button>();
        root.GetComponentsInChildren(all);
        // Disabled and non-interactable buttons are dropped, because the focus is not expected to
        // stop at them.
        return [.. all.Where(b => b.IsActiveAndEnabled && b.IsInteractable())];
    }

    /// <summary>
    /// Presses the key count times and records the focus after each press, in order and with
    /// repeats. The button focused beforehand is not recorded unless the walk returns to it, and a
    /// press that leaves no focus throws.
    /// </summary>
    private static List<Button> Visit(GameHarness game, Key key, int count)
    {
        KeyboardFocus focus = Focus(game);
        var visited = new List<Button>();
        for (int i = 0; i < count; i++)
        {
            game.Host.PressKey(key);
            visited.Add(focus.Focused ?? throw new InvalidOperationException($"no focus after {i + 1} presses"));
        }

        return visited;
    }

    /// <summary>
    /// Tabs until the target has the focus and reports whether it got there. The limit of 60
    /// presses ends the loop when the target cannot be reached, and callers assert the result so
    /// that this becomes a clear failure.
    /// </summary>
    private static bool FocusOn(GameHarness game, KeyboardFocus focus, Button target)
    {
        for (int i = 0; i < 60 && focus.Focused != target; i++)
        {
            game.Host.PressKey(Key.Tab);
        }

        return focus.Focused == target;
    }

    /// <summary>
    /// Turns the short names in the arrow test's data rows into buttons of the running HUD, since
    /// attribute arguments cannot hold objects. An unknown name throws.
    /// </summary>
    private static Button HudButton(GameHarness game, string name)
    {
        GameplayView view = game.Game.gameplayView;
        return name switch
        {
            "travel" => view.timeTravelButton,
            "store" => view.storeButton,
            "evolve" => view.evolutionButton,
            "goals" => view.missionButton,
            "settings" => view.settingButton,
            "grow" => view.growButton,
            "cells" => view.cellGenerationButton,
            _ => throw new ArgumentOutOfRangeException(nameof(name), name, "no such HUD button"),
        };
    }

    /// <summary>A saved game one grow before the hand-over from water to land.</summary>
    private static MemoryPreferenceStore AtLastWaterPress()
    {
        var store = ChainPlay.StoreAtStage(5);
        // The counter stands at 49, so the one click on grow in the water card case is the press
        // that brings up the card.
        store.SetInt(FighterFish_to_ReptileAnimation.ClickCounterKey, 49);
        return store;
    }

    /// <summary>
    /// Searches the active scene on each call, so after a scene change it has to be called again.
    /// The result is taken to exist, and a scene without a focus object makes the caller fail.
    /// </summary>
    private static KeyboardFocus Focus(GameHarness game) => game.Host.ActiveScene.FindObjectOfType<KeyboardFocus>()!;
}
