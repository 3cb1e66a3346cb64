using Morvanta.Content.Ui;
using Morvanta.Controls;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Screens;

namespace Morvanta.Content.GameScene;

/// <summary>
/// Lays out a <see cref="ControlListView"/> on a panel's body: column headings, then a line per control with the
/// action's name, its keys and its gamepad button.
/// </summary>
public static class ControlListBuilder
{
    public const float LineHeight = 82f;

    /// <summary>The height the list takes: the headings and every line.</summary>
    public static float Height => LineHeight * (ControlTable.Rows.Count + 1);

    private const float SideMargin = 50f;
    private const float LabelWidth = 360f;
    private const float KeysWidth = 260f;
    private const float PadWidth = 240f;
    private const float ChipHeight = 68f;
    private const float FontSize = 40f;

    /// <summary>
    /// Builds the list <paramref name="fromTop"/> below the top of <paramref name="body"/>; with
    /// <paramref name="rebindable"/> the key of each shortcut the player may change is a button.
    /// </summary>
    public static ControlListView Build(Transform body, float fromTop, bool rebindable)
    {
        var holder = UiFactory.Node("ControlList", body, UiPlace.TopBand(fromTop, Height));
        var view = holder.AddComponent<ControlListView>();
        float keysX = SideMargin + LabelWidth;
        float padX = keysX + KeysWidth + 20f;
        var headings = UiFactory.Node("Headings", holder.Transform, UiPlace.TopBand(0f, LineHeight));
        UiFactory.Text("KeysHeading", headings.Transform, Cell(keysX, 0f, KeysWidth), "Keyboard", FontSize, UiPalette.TextMuted);
        view.padHeading = UiFactory.Text("PadHeading", headings.Transform, Cell(padX, 0f, PadWidth), "Controller", FontSize, UiPalette.TextMuted).GameObject;

        var rows = new List<ControlListView.Row>();
        for (int i = 0; i < ControlTable.Rows.Count; i++)
        {
            ControlRow control = ControlTable.Rows[i];
            float top = (i + 1) * LineHeight;
            var line = UiFactory.Node("Control" + control.Action, holder.Transform, UiPlace.TopBand(top, LineHeight));
            UiFactory.Text("Action", line.Transform, Cell(SideMargin, 0f, LabelWidth - 20f), control.Label, FontSize, UiPalette.TextPrimary, TextAnchor.MiddleLeft);
            Text keys;
            Button? rebind = null;
            if (rebindable && control.Rebindable)
            {
                UiButton button = UiFactory.Button("Rebind", line.Transform, Cell(keysX, 0f, KeysWidth), UiSurface.Secondary, string.Empty, fontSize: FontSize);
                (keys, rebind) = (button.Label!, button.Button);
            }
            else
            {
                UiPanel chip = UiFactory.Panel("Keys", line.Transform, Cell(keysX, 0f, KeysWidth), UiSurface.Track);
                keys = UiFactory.Text("KeysText", chip.Content, UiPlace.Stretch(), string.Empty, FontSize, UiPalette.Gold);
                keys.BestFit = true;
                keys.Wrap = false;
            }

            UiPanel padChip = UiFactory.Panel("Pad", line.Transform, Cell(padX, 0f, PadWidth), UiSurface.Track);
            Text pad = UiFactory.Text("PadText", padChip.Content, UiPlace.Stretch(), string.Empty, FontSize, UiPalette.Gem);
            pad.BestFit = true;
            pad.Wrap = false;
            rows.Add(new ControlListView.Row(control, keys, rebind, pad, padChip.GameObject));
        }

        view.rows = [.. rows];
        return view;
    }

    /// <summary>A cell of a line, <paramref name="x"/> from the body's left edge, centred on the line.</summary>
    private static UiPlace Cell(float x, float y, float width) => UiPlace.At(0f, 0.5f, x + (width / 2f), y, width, ChipHeight).WithPivot(0.5f, 0.5f);
}
