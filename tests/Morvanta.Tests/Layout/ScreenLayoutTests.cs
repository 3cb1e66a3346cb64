/*
 * Plays the game headless into its stages, screens, purchases and effects, and checks the geometry
 * of the frames it draws. A test boots a game, acts, runs some time, records a draw list and hands
 * it to AssertReadable or a panel check, which rely on DrawnTexts for the visible texts and solid
 * surfaces. Texts in motion are sampled every LookEvery seconds, and tests that search for a
 * particular item also count their finds, so they cannot pass by finding nothing. Screen names are
 * plain strings that Open turns into actions.
 */
using System.Numerics;
using Morvanta.Core;
using Morvanta.Effects;
using Morvanta.Engine.Core;
using Morvanta.Engine.Drawing;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.UI;
using Morvanta.Options;
using Morvanta.Screens;
using Morvanta.Platform;
using Morvanta.Progression;
using Morvanta.Session.Offline;
using Morvanta.Session.TimeTravel;
using Morvanta.Creatures;
using Morvanta.Economy;
using Morvanta.Engine.Scenes;
using Morvanta.Session.Timeline;
using Morvanta.Tests.Creatures;
using Morvanta.Tests.Hud;
using Morvanta.Tests.Support;
using Morvanta.Engine.Storage;
using Morvanta.Tests.Services;
using UIScreenManager;

namespace Morvanta.Tests.Layout;

/// <summary>
/// What the player reads: on every creature stage and every screen, no two texts cover each other and no text is cut
/// by the screen's edge; the texts that fly keep clear of the HUD's panels.
/// </summary>
[LongRun]
public sealed class ScreenLayoutTests
{
    /// <summary>Seconds between frames looked at while the player plays: every few frames of a text's flight.</summary>
    private const float LookEvery = 0.1f;

    /// <summary>
    /// Pairs the number of finished stages with the world it is played in: 0 to 5 in the water, 6
    /// to 8 on land. With 8 the whole chain is done.
    /// </summary>
    public static TheoryData<int, bool> Stages => new()
    {
        { 0, false }, { 1, false }, { 2, false }, { 3, false }, { 4, false }, { 5, false }, { 6, true }, { 7, true }, { 8, true },
    };

    [Theory]
    [MemberData(nameof(Stages))]
    public void Pressing_grow_fast_on_every_stage_keeps_every_text_apart_on_screen_and_the_flying_ones_off_the_panels(
        int stagesDone, bool onLand)
    {
        using var game = HudGame.Start(stagesDone: stagesDone, onLand: onLand);
        AssertReadable(game.Host.RecordDrawList(), $"stage {stagesDone} at rest");

        // A player who taps grow as fast as the button lets them: progress labels, years and completion texts in the air.
        for (int press = 0; press < 12; press++)
        {
            // The result of the tap is not checked: presses come 0.6 s apart, and one that arrives
            // while the button is busy with the previous grow is part of fast tapping.
            game.Host.Click(game.View.growButton);
            // Looks at six frames per press, 0.1 to 0.6 s after it. The game runs before the frame
            // is recorded, which is why the message names t + LookEvery.
            for (float t = 0f; t < 0.6f; t += LookEvery)
            {
                game.Host.RunFor(LookEvery);
                DrawList frame = game.Host.RecordDrawList();
                string moment = $"stage {stagesDone}, press {press + 1}, {t + LookEvery:0.0} s";
                AssertReadable(frame, moment);
                AssertFlyingTextsClearOfPanels(frame, moment);
            }
        }
    }

    /// <summary>
    /// The years of a grow fly up through the creature: through the first part of their flight they are drawn after
    /// every world item, whole and in an opaque outline, so the creature never shows through them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stages))]
    public void The_years_of_a_grow_are_drawn_solid_over_the_creature(int stagesDone, bool onLand)
    {
        if (stagesDone == 8)
        {
            return; // the chain is done: no years are taken, none fly
        }

        using var game = HudGame.Start(stagesDone: stagesDone, onLand: onLand);
        game.Host.Click(game.View.growButton);
        int seen = 0;
        // The years appear after the click animation and stay solid for GrowTextSolidSeconds. A
        // frame is recorded one LookEvery after t, so taking that step off the limit keeps the
        // last recorded frame inside the solid stretch.
        for (float t = 0f; t < EffectsUtil.ClickSeconds + UIEffects.GrowTextSolidSeconds - LookEvery; t += LookEvery)
        {
            game.Host.RunFor(LookEvery);
            IReadOnlyList<DrawItem> items = game.Host.RecordDrawList().Items;
            // Items are drawn in list order, so a text with a higher index than the last mesh,
            // particle or sprite lies over the whole world. Without a world item this is -1 and
            // any text passes.
            int lastWorldItem = items.ToList().FindLastIndex(i => i.Kind is DrawItemKind.Mesh or DrawItemKind.Particles or DrawItemKind.Sprite);
            for (int i = 0; i < items.Count; i++)
            {
                // A null Value gives null here, not false, so the comparison with true skips it
                // together with the texts that do not end in "M years".
                if (items[i] is not { Kind: DrawItemKind.Text, Text: { } text } item || item.Value?.EndsWith("M years", StringComparison.Ordinal) != true)
                {
                    continue;
                }

                seen++;
                string moment = $"stage {stagesDone}, {t + LookEvery:0.0} s: '{item.Value}'";
                Assert.True(i > lastWorldItem, $"{moment} is drawn before a world item");
                Assert.True(item.Color.A >= 0.95f, $"{moment} is drawn at alpha {item.Color.A:0.00}");
                Assert.True(text.OutlineColor is { A: >= 0.95f }, $"{moment} has the outline {text.OutlineColor}");
            }
        }

        // Counts drawn labels over the sampled frames, so the test cannot pass when no years fly
        // or when they show only for a moment.
        Assert.True(seen >= 3, $"stage {stagesDone}: the years flew in only {seen} of the frames looked at");
    }

    /// <summary>
    /// The names select the button sequence in the test's switch. Its last arm takes whatever the
    /// first two do not match, so a new name would silently run the mixed sequence.
    /// </summary>
    public static TheoryData<string> ButtonPresses => new() { "cell taps", "upgrades without the cells", "taps, upgrades and grows in turn" };

    /// <summary>
    /// A player who taps the cell button, the upgrades they cannot pay for and grow as fast as they can: the buttons'
    /// answers show one at a time, clear of the years, of each other and of every panel.
    /// </summary>
    [Theory]
    [MemberData(nameof(ButtonPresses))]
    public void Pressing_the_buttons_fast_keeps_their_feedback_apart_on_screen_and_off_the_panels(string presses)
    {
        using var game = HudGame.Start(stagesDone: 1);
        GameplayView view = game.View;
        Button[] upgrades = [view.cellUpgradeButton, view.offlineRefillButton, view.maxLimitButton, view.fastRefillButton];
        Button[] sequence = presses switch
        {
            "cell taps" => [view.cellGenerationButton],
            "upgrades without the cells" => upgrades,
            _ => [view.cellGenerationButton, .. upgrades, view.growButton],
        };
        // The sequence wraps around: four upgrades are pressed four times each, while the mixed
        // six buttons give two full rounds and then the cell button and the first three upgrades
        // again.
        for (int press = 0; press < 16; press++)
        {
            if (presses != "cell taps")
            {
                // Emptied before each press, because income and cell taps refill the wallet and an
                // upgrade that could be paid for would not give the refusal this case is about.
                game.Harness.Database.Wallet.Set(new IdleCurrency(0d));
            }

            game.Host.Click(sequence[press % sequence.Length]);
            for (float t = 0f; t < 0.3f; t += LookEvery)
            {
                game.Host.RunFor(LookEvery);
                DrawList frame = game.Host.RecordDrawList();
                string moment = $"{presses}, press {press + 1}, {t + LookEvery:0.0} s";
                AssertReadable(frame, moment);
                AssertFlyingTextsClearOfPanels(frame, moment);
            }
        }
    }

    /// <summary>Clicks of the bulk toggle: ×1, ×10, ×100 and Max.</summary>
    public static TheoryData<int> BulkModes => new() { 0, 1, 2, 3 };

    /// <summary>The upgrade panel in each bulk mode, with a wallet that covers some levels and not others.</summary>
    [Theory]
    [MemberData(nameof(BulkModes))]
    public void The_upgrade_panel_keeps_its_texts_apart_in_every_bulk_mode(int toggles)
    {
        using var game = HudGame.Start(stagesDone: 1);
        for (int i = 0; i < toggles; i++)
        {
            game.Host.Click(game.View.bulkModeButton);
        }

        // Sets 0.123456 × 10^9, that is 123,456,000 cells, once the mode is chosen; the 0.3 s
        // after it let the panel show prices for that wallet.
        game.Harness.Database.Wallet.Set(new IdleCurrency(0.123456, 9));
        game.Host.RunFor(0.3f);
        AssertReadable(game.Host.RecordDrawList(), $"bulk toggle pressed {toggles} times");
    }

    /// <summary>
    /// The names select the screen that OpenGemOffers opens; an unknown one throws there.
    /// </summary>
    public static TheoryData<string> GemPurchases => new() { "store packs", "time travel entries", "offline gem offer" };

    /// <summary>
    /// A player without the gems presses every gem offer of a screen in turn: "Not enough" shows each time in the
    /// screen's own spot, whole, over no button or card and under no other text, also when the store scrolls away.
    /// </summary>
    [Theory]
    [MemberData(nameof(GemPurchases))]
    public void Buying_without_the_gems_says_not_enough_clear_of_every_text_and_button(string offers)
    {
        using var game = HudGame.Start();
        game.Harness.Database.gameData.userGems = 0;
        (Button[] buttons, Action<int> beforePress) = OpenGemOffers(game, offers);
        for (int i = 0; i < buttons.Length; i++)
        {
            // Scrolls the offer into view where needed; the step after it runs a frame with the
            // new position before the tap is aimed at the button.
            beforePress(i);
            game.Host.Step();
            Assert.True(game.Host.Click(buttons[i]), $"{offers}: offer {i} did not take the tap");
            int seen = 0;
            // Samples about 19 frames over 1.9 s, and at least 10 of them must show the refusal.
            // One that flashes up briefly, or is missing for a later offer, fails.
            for (float t = 0f; t < 1.9f; t += LookEvery)
            {
                game.Host.RunFor(LookEvery);
                DrawList frame = game.Host.RecordDrawList();
                string moment = $"{offers}, offer {i}, {t + LookEvery:0.0} s";
                AssertReadable(frame, moment);
                foreach (DrawnText notEnough in DrawnTexts.Of(frame).Where(text => text.Value == UIEffects.NotEnoughText))
                {
                    seen++;
                    // Compares only with panels drawn above the surface the text sits on. The HUD
                    // lies under the open screen, and its covered buttons would otherwise count as
                    // collisions.
                    AssertClearOf(DrawnTexts.PanelsAbove(frame, notEnough), notEnough, moment);
                }
            }

            Assert.True(seen >= 10, $"{offers}: offer {i} showed \"{UIEffects.NotEnoughText}\" in only {seen} of the frames looked at");
        }
    }

    /// <summary>
    /// Opens the screen for the named offers and returns its buy buttons with an action to run
    /// before the press of a given index. Only the store needs that action, to scroll; the other
    /// two return one that does nothing.
    /// </summary>
    private static (Button[] Buttons, Action<int> BeforePress) OpenGemOffers(HudGame game, string offers)
    {
        switch (offers)
        {
            case "store packs":
                game.Harness.Press(game.View.storeButton);
                StoreView store = UIManager.GetScreen<StoreView>();
                // The first packs show with the list at its top, the last two with it at its bottom.
                return (store.unitButtons, i => store.scrollRect.VerticalNormalizedPosition = i < 2 ? 1f : 0f);
            case "time travel entries":
                return (game.Harness.Game.OpenTimeTravelScreen().timeTravelStoreUI.buttonInfos.Select(b => b.button).ToArray(), _ => { });
            case "offline gem offer":
                // A three-hour absence brings up the offline earnings screen, whose gem button is
                // the single offer here; the second that follows gives the screen time to appear.
                game.Harness.StayAway(TimeSpan.FromHours(3));
                game.Host.RunFor(1f);
                return ([UIManager.GetScreen<OfflineEnergyView>().spendDiamondAdAndGetMoreCellsView], _ => { });
            default: throw new ArgumentOutOfRangeException(nameof(offers), offers, "no such offers");
        }
    }

    /// <summary>Taps in a quick burst add up in one flying amount: "+10" five times reads "+50", once.</summary>
    [Fact]
    public void A_burst_of_cell_taps_shows_its_sum_in_one_text()
    {
        using var game = HudGame.Start();
        string perTap = game.View.cellGenerationText.Value;
        // Pins the yield of one tap, because the sums further down are written out as literals:
        // five taps of 10 make "+50".
        Assert.Equal("+10 Cells", perTap);
        for (int tap = 0; tap < 5; tap++)
        {
            game.Host.Click(game.View.cellGenerationButton);
            game.Host.RunFor(0.2f);
        }

        // Compares the whole list of floating texts, so a second amount left in the air fails as
        // surely as a wrong sum.
        Assert.Equal(["+50"], DrawnTexts.Of(game.Host.RecordDrawList()).Where(t => t.IsFloating).Select(t => t.Value));
        // A pause ends the burst: 1.2 s after the fifth tap the next one must start again at "+10"
        // and not continue to "+60".
        game.Host.RunFor(1f);
        game.Host.Click(game.View.cellGenerationButton);
        game.Host.RunFor(0.2f);
        Assert.Equal(["+10"], DrawnTexts.Of(game.Host.RecordDrawList()).Where(t => t.IsFloating).Select(t => t.Value));
    }

    /// <summary>
    /// A name is both the test case and the key of a case in Open. The endings " without videos"
    /// and " with a controller" are handled by the test and cut off before Open sees the name. A
    /// name without a matching case throws.
    /// </summary>
    private static readonly string[] ScreenNames =
    [
        "store", "settings", "exit question", "coming soon", "debug", "time travel", "time travel result", "offline earnings", "offline earnings within the cap",
        "privacy page", "help page", "import question", "pack question", "water chapter card", "evolution card", "store without videos", "time travel without videos", "offline earnings without videos",
        "key list", "key list with a controller", "keys page", "keys page with a controller", "keys page waiting for a key", "keys page refusing a key",
        "genes", "journal statistics after an evolution", "evolution choice",
        "display page",
    ];

    /// <summary>Every screen at every text size the player can choose.</summary>
    public static TheoryData<string, int> Screens
    {
        get
        {
            var cases = new TheoryData<string, int>();
            foreach (string screen in ScreenNames)
            {
                foreach (int size in DisplayOptions.TextSizes)
                {
                    cases.Add(screen, size);
                }
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_screen_keeps_its_texts_apart_and_on_screen(string screen, int textSize)
    {
        // The two cards need a save whose next completion is theirs: five stages done for the
        // water chapter, seven on land for the evolution. Names ending in " without videos" get a
        // platform whose ad provider is switched off, which has to be decided before the boot.
        using var game = screen switch
        {
            "water chapter card" => HudGame.Start(stagesDone: 5),
            "evolution card" => HudGame.Start(stagesDone: 7, onLand: true),
            _ when screen.EndsWith(" without videos", StringComparison.Ordinal) =>
                HudGame.Start(platform: p => p with { Ads = new HeadlessAdProvider { IsSwitchedOff = true } }),
            _ => HudGame.Start(),
        };
        if (screen == "time travel without videos")
        {
            // The free travel taken an hour ago: its place tells when it is back.
            DateTimeOffset back = game.Harness.Clock.GetUtcNow().AddSeconds(Constants.FREE_POWER_TIME_DURATION_SECONDS - 3600);
            // The store keeps the moment the free travel returns, not the moment it was taken: now
            // plus the full waiting time minus 3,600 s. It is written before the screen opens, so
            // the screen shows the waiting state.
            game.Harness.Store.SetString(Constants.FREE_TIMETRAVEL_TIME, FreeTimeTravelClock.Format(back));
        }

        // Applied to the running game before the screen opens, so the HUD behind it is checked at
        // this size as well.
        DisplayOptions.TextSize = textSize;
        if (screen.EndsWith(" with a controller", StringComparison.Ordinal))
        {
            game.Host.SetGamepad(GamepadState.Idle("Test pad"));
        }

        // Drops the endings already dealt with: "keys page with a controller" opens "keys page".
        // "offline earnings within the cap" holds neither ending and reaches its own case
        // unchanged.
        Open(game, screen.Replace(" without videos", string.Empty, StringComparison.Ordinal).Replace(" with a controller", string.Empty, StringComparison.Ordinal));
        game.Host.RunFor(0.5f);

        AssertReadable(game.Host.RecordDrawList(), $"{screen} at {textSize} % text");
    }

    /// <summary>
    /// Brings the running game to the named screen, by its button or key where the case uses one
    /// and otherwise by calling Display. Cases that depend on saved values write them before the
    /// screen is displayed. The asserts inside confirm that the wanted state was reached, so the
    /// layout check that follows does not judge a different screen.
    /// </summary>
    private static void Open(HudGame game, string screen)
    {
        GameplayView view = game.View;
        switch (screen)
        {
            case "store": game.Harness.Press(view.storeButton); break;
            case "settings": game.Harness.Press(view.settingButton); break;
            case "exit question": game.Host.PressBack(); break;
            case "coming soon": game.Harness.Press(view.missionButton); break;
            case "debug": UIManager.GetScreen<DebugScreenVIew>().Display(); break;
            case "genes":
                // Fills the page with varied content: a seven-digit gene count, one upgrade at its
                // maximum level and one part way at level 3.
                game.Harness.Store.SetInt(PreferenceKeys.EvolutionsCompleted, 2);
                game.Harness.Store.SetInt(GeneBank.HeldKey, 1_234_567);
                game.Harness.Store.SetInt(GeneUpgrades.AutoGrow.LevelKey, GeneUpgrades.AutoGrow.MaxLevel);
                game.Harness.Store.SetInt(GeneUpgrades.FasterGrows.LevelKey, 3);
                UIManager.GetScreen<GenesView>().Display();
                break;
            case "evolution choice":
                // Gives the page a challenge under way and another one already won, so both kinds
                // of entry are laid out.
                game.Harness.Store.SetInt(PreferenceKeys.EvolutionsCompleted, 4);
                game.Harness.Store.SetInt(Challenges.ActiveKey, Challenges.LeanTimes.Number);
                game.Harness.Store.SetInt(Challenges.HandsOff.WonKey, 12);
                UIManager.GetScreen<ChallengesView>().Display();
                break;
            case "journal statistics after an evolution":
                game.Harness.Store.SetInt(PreferenceKeys.EvolutionsCompleted, 12);
                EvolutionJournalView journal = UIManager.GetScreen<EvolutionJournalView>();
                journal.Display();
                journal.ShowStatistics();
                // The genes button is part of what this case lays out, so it must be showing with
                // twelve evolutions completed.
                Assert.True(journal.genesButton.GameObject.ActiveSelf);
                break;
            case "privacy page": UIManager.GetScreen<PrivacyView>().Display(); break;
            case "help page": UIManager.GetScreen<HelpView>().Display(); break;
            case "key list": game.Host.PressKey(Key.F1); break;
            case "keys page": UIManager.GetScreen<KeysView>().Display(); break;
            case "display page": UIManager.GetScreen<DisplaySoundView>().Display(); break;
            case "keys page waiting for a key" or "keys page refusing a key":
                KeysView keys = UIManager.GetScreen<KeysView>();
                keys.Display();
                game.Host.RunFor(0.5f);
                // The half second before the tap lets the page arrive. Tapping the first row's
                // button starts the capture, and the refusing case continues from that same state.
                Assert.True(game.Host.Click(keys.list.rows[0].Rebind!));
                game.Host.RunFor(0.5f);
                if (screen == "keys page refusing a key")
                {
                    // C is a key the capture turns down; the assert makes sure the refusal is
                    // really on screen when the frame is recorded.
                    game.Host.PressKey(Key.C);
                    Assert.True(keys.capture.Refused);
                }
                break;
            case "pack question":
                // Enough gems to afford the first pack, so the press leads to the purchase
                // question and not to the "Not enough" text.
                game.Harness.Database.gameData.userGems = 5000;
                game.Harness.Press(view.storeButton);
                game.Harness.Press(UIManager.GetScreen<StoreView>().unitButtons[0]);
                Assert.StartsWith("Buy ", UIManager.GetScreen<PopupView>().detailText.Value, StringComparison.Ordinal);
                break;
            case "import question":
                game.Harness.Press(view.settingButton);
                SaveTransferRows rows = game.Host.ActiveScene.FindObjectOfType<SaveTransferRows>()!;
                // Exports first, so the import that follows finds a save and asks before replacing
                // the current game.
                rows.ExportSave();
                rows.ImportSave();
                Assert.StartsWith("Replace this game", UIManager.GetScreen<PopupView>().detailText.Value, StringComparison.Ordinal);
                break;
            case "time travel": game.Harness.Game.OpenTimeTravelScreen(); break;
            case "time travel result":
                game.Host.Click(game.Harness.Game.OpenTimeTravelScreen().freeButtonView);
                game.Host.RunFor(3f);
                Assert.NotNull(game.Harness.Game.timeTravelledScript);
                break;
            case "offline earnings" or "offline earnings within the cap":
                // Both cases open the same screen and differ only in the time away: three hours
                // against 50 minutes.
                game.Harness.StayAway(screen == "offline earnings" ? TimeSpan.FromHours(3) : TimeSpan.FromMinutes(50));
                game.Host.RunFor(1f);
                Assert.True(UIManager.GetScreen<OfflineEnergyView>().IsScreenActive());
                break;
            case "water chapter card":
                // Calls the controller's completion directly instead of playing the stage's
                // presses; the 1.5 s let the card come up.
                game.Harness.Game.fighterFishControllerManager!.CompleteReptileController();
                game.Host.RunFor(1.5f);
                Assert.True(view.gameCompleteObject.ActiveSelf, "the water card is not up");
                break;
            case "evolution card":
                // Runs the ape's ending in order: the particles, a second of play, then the
                // completion, which must activate the card at once. The last 1.2 s let it settle
                // before the frame is judged.
                game.Harness.Game.apeControllerManager!.Particle();
                game.Host.RunFor(1f);
                game.Harness.Game.apeControllerManager!.CompleteReptileController();
                Assert.True(view.evolutionCompleteObject.ActiveSelf, "the evolution card is not up");
                game.Host.RunFor(1.2f);
                break;
            default: throw new ArgumentOutOfRangeException(nameof(screen), screen, "no such screen");
        }
    }

    /// <summary>
    /// Fails when the frame shows no text at all, when two texts overlap visibly, or when one is
    /// cut by the canvas edge. The first check matters because an empty frame would pass the other
    /// two. All offending texts go into the message, not just the first.
    /// </summary>
    private static void AssertReadable(DrawList frame, string moment)
    {
        List<DrawnText> texts = DrawnTexts.Of(frame);
        Assert.NotEmpty(texts);
        string overlaps = string.Join("\n", DrawnTexts.Overlaps(frame, texts).Select(p => $"{p.A}\n  over {p.B}"));
        Assert.True(overlaps.Length == 0, $"{moment}: texts drawn over each other:\n{overlaps}");
        string cut = string.Join("\n", DrawnTexts.OffScreen(texts));
        Assert.True(cut.Length == 0, $"{moment}: texts cut by the screen's edge:\n{cut}");
    }

    /// <summary>The floating texts (everything under the effects layer) cross no card, button or bar of the HUD.</summary>
    private static void AssertFlyingTextsClearOfPanels(DrawList frame, string moment)
    {
        // Panels and texts come from the same frame, so a panel that is moving is compared at the
        // place where it was drawn.
        List<(string Name, Rect Rect)> panels = DrawnTexts.Panels(frame);
        foreach (DrawnText text in DrawnTexts.Of(frame).Where(t => t.IsFloating))
        {
            AssertClearOf(panels, text, moment);
        }
    }

    private static void AssertClearOf(List<(string Name, Rect Rect)> panels, DrawnText text, string moment)
    {
        foreach ((string name, Rect rect) in panels)
        {
            Rect overlap = text.Ink.Intersect(rect);
            // Both directions must exceed 2 canvas units: an overlap 30 wide and 1.5 high only
            // grazes the edge and passes, while one of 3 by 3 fails.
            Assert.False(overlap.Width > 2f && overlap.Height > 2f, $"{moment}: {text} flies over the panel '{name}' at {rect}");
        }
    }

    public static TheoryData<string> Bursts => new() { "water completion bubbles", "land completion dust" };

    /// <summary>A completion burst plays where the player sees it: in the world band the HUD's panels leave clear.</summary>
    [Theory]
    [MemberData(nameof(Bursts))]
    public void A_completion_burst_plays_in_the_clear_world_band(string burst)
    {
        bool onLand = burst == "land completion dust";
        using var game = HudGame.Start(stagesDone: onLand ? 6 : 1, onLand: onLand);
        ParticleSystem system = onLand ? game.Harness.Game.dustParticles! : game.Harness.Game.bubbleParticles!;
        // Starts the burst by itself, without completing a stage, so only its place is tested; 0.4
        // s later its particles are in the air.
        system.Play();
        game.Host.RunFor(0.4f);

        DrawList frame = game.Host.RecordDrawList();
        Camera camera = frame.Camera ?? throw new InvalidOperationException("no camera draws the world");
        float bandBottom = game.View.bottomPanel.CanvasRect.YMax;
        float bandTop = game.View.topPanel.CanvasRect.Y;
        // Particle positions are relative to their system, so they go through its matrix into the
        // world first and then through the frame's camera onto the canvas, where the panel edges
        // are measured.
        Matrix4x4 toWorld = system.Transform.LocalToWorldMatrix;
        var heights = new List<float>();
        foreach (Particle particle in system.Particles)
        {
            heights.Add(WorldOnCanvas.PointOf(camera, Vector3.Transform(particle.Position, toWorld)).Y);
        }

        Assert.NotEmpty(heights);
        // The cast keeps the division from being a whole-number one, which would give 0 for a
        // partial share. With 50 particles, at least 40 must lie strictly between the panels.
        float inBand = heights.Count(y => y > bandBottom && y < bandTop) / (float)heights.Count;
        Assert.True(inBand >= 0.8f,
            $"only {inBand:P0} of the {burst} is between the panels ({bandBottom:0}..{bandTop:0}); median height {heights.Order().ElementAt(heights.Count / 2):0}");
    }

    /// <summary>
    /// The ape's last press as a player makes it, from a saved game where the world has moved as far as 319 grows move
    /// it: the end card comes up, and the ape, which stays in the world, shows whole beside it, covered by no card,
    /// panel or button.
    /// </summary>
    [Fact]
    public void The_evolution_card_leaves_the_ape_whole_in_view()
    {
        GameData data = EvolutionStagesTests.MarkStagesDone(GameData.CreateFresh(), 7);
        (data.isWaterScene, data.isLandScene) = (false, true);
        // The world moves by MAIN_CONTROLLER_POSX / WaterClicks per grow, so 319 grows put it at
        // 319 of those steps. The same count is stored as the cell level below, which keeps
        // position and progress in agreement.
        data.posX = 319 * Constants.MAIN_CONTROLLER_POSX / StageTable.Standard.WaterClicks;
        var store = new MemoryPreferenceStore();
        store.SetString(PreferenceKeys.GameData, data.ToJson());
        // One press short of the ape's total, so the single grow further down finishes the chain.
        store.SetInt(ApeAnimation.ClickCounterKey, Constants.APE_TOTAL_CLICKS - 1);
        store.SetInt(BaseValidation.CellDataPrefix + "-CellLevelNumber", 319);
        GameHarness game = GameHarness.StartPlayable(store);
        game.Host.RunFor(2.6f);
        ChainPlay.Grow(game);
        GameplayView view = game.Game.gameplayView;
        CompletionCard card = view.evolutionCompleteObject.GetComponent<CompletionCard>()!;
        Assert.True(game.Host.RunUntil(() => card.IsSettled, 30f), "the evolution card did not come up");
        game.Host.RunFor(1.2f);

        DrawList frame = game.Host.RecordDrawList();
        AssertReadable(frame, "the evolution card");
        Rect ape = WorldOnCanvas.BoxOf(frame, game.Game.FinishedWorld.Ape!.GameObject) ?? throw new InvalidOperationException("the ape draws nothing");
        // Cutting the ape's box to the canvas must leave it unchanged; any part beyond an edge
        // would make the two rectangles differ.
        Assert.True(ape.Intersect(DrawnTexts.Canvas) == ape, $"the ape at {ape} is not whole on screen");
        // The card's own rectangle is added by hand, because Panels leaves out translucent images
        // and those of a quarter of the screen or more, and the card must be compared whatever its
        // size.
        foreach ((string name, Rect rect) in DrawnTexts.Panels(frame).Append(("EvolutionComplete", view.evolutionCompleteObject.RectTransform!.CanvasRect)))
        {
            Rect overlap = ape.Intersect(rect);
            Assert.False(overlap.Width > 2f && overlap.Height > 2f, $"'{name}' at {rect} covers the ape at {ape}");
        }

        game.Host.Quit();
    }

    /// <summary>
    /// These are the names of the objects that draw the hands; the test finds a hand's images in
    /// the frame by them.
    /// </summary>
    public static TheoryData<string> Hints => new() { "GrowHintPointer", "TutHand" };

    /// <summary>Over a few rounds of its tap, a hint's hand covers no text and stays inside its own view.</summary>
    [Theory]
    [MemberData(nameof(Hints))]
    public void A_hint_hand_points_without_covering_a_text(string hand)
    {
        // The two hands show in different places: TutHand is looked for in the store after five
        // saved grows, GrowHintPointer on the HUD of a fresh game.
        using var game = HudGame.Start(grows: hand == "TutHand" ? 5 : null);
        if (hand == "TutHand")
        {
            game.Harness.Press(game.View.storeButton);
        }

        int seen = 0;
        for (float t = 0f; t < 3.5f; t += LookEvery)
        {
            game.Host.RunFor(LookEvery);
            DrawList frame = game.Host.RecordDrawList();
            foreach (DrawItem item in frame.Items.Where(i => i.Kind == DrawItemKind.Image && i.Source.Name == hand))
            {
                seen++;
                Rect drawn = item.Clip is { } clip ? item.Rect.Intersect(clip) : item.Rect;
                // An image cut by its clip rectangle comes out smaller than its own rectangle, so
                // equality means the hand stays wholly inside its view.
                Assert.True(item.Clip is null || drawn == item.Rect, $"the hand at {item.Rect} reaches out of its view {item.Clip}");
                // DrawnText is a struct, so without the cast to a nullable FirstOrDefault would
                // return a blank text when nothing is covered, and the null check after it could
                // not tell the difference.
                DrawnText? covered = DrawnTexts.Of(frame).Cast<DrawnText?>()
                    .FirstOrDefault(text => text!.Value.Ink.Intersect(drawn) is { Width: > 2f, Height: > 2f });
                Assert.True(covered is null, $"at {t:0.0} s the hand at {drawn} covers {covered}");
            }
        }

        Assert.True(seen > 0, "the hand never showed");
    }

    public static TheoryData<string> CompletionTexts => new()
    {
        Constants.NAME_CREATURE_CELL_COMPLETE, Constants.NAME_CREATURE_JELLY_FISH_COMPLETE,
        Constants.NAME_CREATURE_AGNATHA_FISH_COMPLETE, Constants.NAME_CREATURE_FUGU_FISH_COMPLETE,
        Constants.NAME_CREATURE_FIGHTER_FISH_COMPLETE, Constants.NAME_CREATURE_CROCODILE_COMPLETE,
        Constants.NAME_CREATURE_REPTILE_COMPLETE, Constants.NAME_CREATURE_APE_COMPLETE,
    };

    /// <summary>Every completion text fits the screen in the stage label's band, clear of the HUD's texts and buttons.</summary>
    [Theory]
    [MemberData(nameof(CompletionTexts))]
    public void Every_completion_text_fits_its_band(string text)
    {
        using var game = HudGame.Start();
        // Shows the text directly instead of finishing its stage, so the eight texts are judged
        // against the same fresh HUD; 1.1 s later it must be visible.
        game.View.gameManager.DisplayCompleteText(text);
        game.Host.RunFor(1.1f);

        DrawList frame = game.Host.RecordDrawList();
        Assert.Contains(DrawnTexts.Of(frame), t => t.Value == text);
        AssertReadable(frame, text);
        AssertFlyingTextsClearOfPanels(frame, text);
    }

    /// <summary>"Not enough" and the cells of a tap rise from their buttons whole, also from the rightmost card.</summary>
    [Fact]
    public void Button_feedback_texts_stay_whole_on_screen()
    {
        using var game = HudGame.Start();
        // With no cells the two upgrades answer "Not enough". The cell button is pressed last, so
        // the cells it brings cannot pay for an upgrade.
        game.Harness.Database.Wallet.Set(new IdleCurrency(0d));
        foreach (Button button in new[] { game.View.cellUpgradeButton, game.View.offlineRefillButton, game.View.cellGenerationButton })
        {
            Assert.True(game.Host.Click(button));
            game.Host.RunFor(0.3f);
            List<DrawnText> texts = DrawnTexts.Of(game.Host.RecordDrawList());
            Assert.Contains(texts, t => t.IsFloating);
            Assert.Empty(DrawnTexts.OffScreen(texts));
            // Lets the text fade before the next press, so the floating text found then belongs to
            // the button just pressed.
            game.Host.RunFor(1f);
        }
    }
}
