using System.Numerics;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.UI;
using Morvanta.Screens;
using Morvanta.Tests.Support;
using UIScreenManager;

namespace Morvanta.Tests.Screens;

/// <summary>A playable game worked from its keys and a test gamepad, with the controls' screens at hand.</summary>
internal sealed class ControlsFixture
{
    public const string PadName = "Test pad";
    public const float SettleSeconds = 0.5f;

    private ControlsFixture(GameHarness game) => Game = game;

    public GameHarness Game { get; }

    public KeyboardFocus Focus => Game.Host.ActiveScene.FindObjectOfType<KeyboardFocus>()!;

    public KeyListOverlay Overlay => Game.Host.ActiveScene.FindObjectOfType<KeyListOverlay>()!;

    public static SettingView Settings => UIManager.GetScreen<SettingView>();

    public static KeysView KeysPage => UIManager.GetScreen<KeysView>();

    public static ControlsFixture Start(GameHarness? game = null)
    {
        game ??= GameHarness.StartPlayable();
        game.Host.RunFor(3f);
        return new ControlsFixture(game);
    }

    public void PlugPad() => Game.Host.SetGamepad(GamepadState.Idle(PadName));

    public void Pad(PadButton button)
    {
        Game.Host.PressPad(button);
        Game.Host.RunFor(SettleSeconds);
    }

    public void Key(Key key)
    {
        Game.Host.PressKey(key);
        Game.Host.RunFor(SettleSeconds);
    }

    /// <summary>Presses <paramref name="key"/> with <paramref name="modifier"/> held, as a player does Ctrl+S.</summary>
    public void Chord(Key modifier, Key key)
    {
        Game.Host.Loop.Input.Feed.SetKey(modifier, held: true);
        Game.Host.PressKey(key);
        Game.Host.Loop.Input.Feed.SetKey(modifier, held: false);
        Game.Host.RunFor(SettleSeconds);
    }

    /// <summary>The settings' keys page, opened as a player does: the settings key, then the keys button.</summary>
    public KeysView OpenKeysPage()
    {
        Key(Engine.PlayerInput.Key.O);
        Assert.True(Settings.IsScreenActive(), "the settings key did not open the settings");
        Assert.True(Game.Host.Click(Settings.keysButton));
        Game.Host.RunFor(SettleSeconds);
        Assert.True(KeysPage.IsScreenActive(), "the keys button did not open the keys page");
        return KeysPage;
    }

    /// <summary>The row of <paramref name="action"/> in <paramref name="list"/>.</summary>
    public static ControlListView.Row Row(ControlListView list, Controls.ControlAction action) =>
        list.rows.Single(row => row.Control.Action == action);

    /// <summary>Moves the focus to <paramref name="target"/> with the D-pad alone, each press towards it; false when it never gets there.</summary>
    public bool PadTo(Button target)
    {
        for (int press = 0; press < 30 && Focus.Focused != target; press++)
        {
            PadButton toward = PadButton.Down;
            if (Focus.Focused is { } from)
            {
                Vector2 offset = target.GameObject.RectTransform!.CanvasRect.Center - from.GameObject.RectTransform!.CanvasRect.Center;
                toward = MathF.Abs(offset.Y) > 40f
                    ? (offset.Y > 0f ? PadButton.Up : PadButton.Down)
                    : (offset.X > 0f ? PadButton.Right : PadButton.Left);
            }

            Game.Host.PressPad(toward);
        }

        return Focus.Focused == target;
    }
}
