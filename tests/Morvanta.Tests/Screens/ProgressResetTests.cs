/*
 * Checks what is left after the player's progress is wiped and the game is loaded again. One test
 * fills the store, clears it through the popup and follows the reload from scene 0 to a new
 * playable game. The other reloads several times and counts the pooled texts, which would add up
 * if old pools survived. In both, the popup starts the loading and the harness then runs the game
 * until it can be played again.
 */
using System.Numerics;
using Morvanta.Core;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Screens;
using Morvanta.Tests.Support;
using UIScreenManager;

namespace Morvanta.Tests.Screens;

public sealed class ProgressResetTests
{
    /// <summary>
    /// These keys are all written before the wipe, so their absence afterwards shows that they were
    /// deleted and not just never set.
    /// </summary>
    private static readonly string[] DisplayAndSoundKeys =
    [
        PreferenceKeys.SoundVolume, PreferenceKeys.MusicVolume, PreferenceKeys.MuteInBackground, PreferenceKeys.FrameRate,
        PreferenceKeys.Fullscreen, PreferenceKeys.ReducedMotion, PreferenceKeys.HighContrast, PreferenceKeys.TextSize,
    ];

    [Fact]
    public void Clearing_progress_leaves_only_the_wipe_marker_and_loading_starts_a_fresh_game()
    {
        var game = GameHarness.StartPlayable();
        game.Host.RunFor(3f);
        var oldManager = game.Game;
        var popup = UIManager.GetScreen<PopupView>();
        // Toggling the sound is what writes its key, as the next check confirms.
        UIManager.GetScreen<SettingView>().SoundClick();
        Assert.True(game.Store.HasKey("Sound"));
        foreach (var key in DisplayAndSoundKeys)
        {
            game.Store.SetInt(key, 1);
        }

        popup.ClearGameProgress();

        foreach (var key in new[] { "Sound", "Music", "Haptic", "gameData", "user_total_cell" }.Concat(DisplayAndSoundKeys))
        {
            Assert.False(game.Store.HasKey(key), $"{key} survived the wipe");
        }

        Assert.True(game.Store.HasKey("DeleteAll"));

        popup.LoadingScreen();
        game.Host.Step();
        Assert.Equal(0, game.Host.ActiveScene.BuildIndex);
        game.RunUntilPlayable();

        Assert.NotSame(oldManager, game.Game);
        // The fallback of -1 shows that the new game has stored a sound value of 0, since a
        // missing key would give -1.
        Assert.Equal(0, DataManager.GetInt(Constants.SOUND, -1));
        Assert.Equal(1f, TextAppearance.Scale);
        Assert.False(TextAppearance.HighContrast);
        Assert.False(UIManager.GetScreen<PopupView>().IsScreenActive());
    }

    /// <summary>
    /// Uses the cost text once in each of three runs and once more after the last reload. Only the
    /// pool of the current run may remain, so one parked text is expected, where pools that
    /// survived would raise the count.
    /// </summary>
    [Fact]
    public void Floating_text_pools_do_not_pile_up_across_reloads()
    {
        var game = GameHarness.StartPlayable();
        for (var run = 0; run < 3; run++)
        {
            game.Game.uiEffects!.DoCostTextEffectForButtonClick(this, "+1", Vector3.One);
            game.Host.RunFor(1f);
            UIManager.GetScreen<PopupView>().LoadingScreen();
            game.Host.Step();
            game.RunUntilPlayable();
        }

        game.Game.uiEffects!.DoCostTextEffectForButtonClick(this, "+1", Vector3.One);
        game.Host.RunFor(1f);
        var parked = GameObject.FindObjectsOfType<Text>(includeInactive: true)
            .Count(t => t.Transform.Root.GameObject.Name.StartsWith("Pool (", StringComparison.Ordinal));
        Assert.Equal(1, parked);
    }
}
