/*
 * Builds the hidden goals screen and the ready-count badge on the HUD's goals button, both reading
 * the same play record. The build makes the header, a scroll list with one row per goal in the
 * record's order, and the sprites the view needs for its claim buttons. Texts that depend on
 * progress start empty here, and the view and badge hold the references needed to fill them.
 */
using System.Globalization;
using Morvanta.Content.Ui;
using Morvanta.Engine.Core;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Progress;
using Morvanta.Screens;

namespace Morvanta.Content.GameScene;

/// <summary>
/// The goals screen (a scroll view of goal rows: name, progress bar and text, claim button with the gem reward, under
/// a header with the player's gems) and the badge on the HUD's goals button.
/// </summary>
public static class GoalsBuilder
{
    private const float PanelWidth = 980f;
    private const float PanelHeight = 1720f;
    private const float RowHeight = 190f;
    private const float RowGap = 18f;
    private const float ClaimWidth = 250f;
    private const float ClaimHeight = 110f;
    private const float BadgeSize = 64f;

    /// <summary>Room for a goal's name left of its claim button (row body 900 wide).</summary>
    private const float NameWidth = 560f;

    public static GoalsView Build(Transform screens, PlayRecord record, Button goalsButton)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(goalsButton);
        var view = ScreenShell.Create<GoalsView>("GoalsView", screens);
        view.playRecord = record;
        var body = ScreenShell.DimmedPanel(view, PanelWidth, PanelHeight).Content;
        view.closedButtonView = ScreenShell.Header(body, UiGlyph.Flag, UiPalette.Gold, "GOALS");

        var header = UiFactory.Node("Header", body, UiPlace.TopBand(180f, 80f, 60f));
        // Stops 300 units short of the right edge: the gem count takes the last 190 and the glyph
        // spans 200 to 270, which leaves 30 free.
        view.summaryText = UiFactory.Text("Claimed", header.Transform, UiPlace.Stretch(0f, 0f, 300f, 0f), string.Empty, 44f, UiPalette.TextMuted, TextAnchor.MiddleLeft);
        UiFactory.Glyph("Gem", header.Transform, UiPlace.At(1f, 0.5f, -200f, 0f, 70f, 70f), UiGlyph.Gem, UiPalette.Gem);
        view.gemsText = UiFactory.Text("Gems", header.Transform, UiPlace.At(1f, 0.5f, 0f, 0f, 190f, 80f), string.Empty, 56f, UiPalette.Gem, TextAnchor.MiddleRight);

        // Both sprites are made at the claim button's exact size, so a button can swap between
        // them without a change of shape.
        view.claimSprite = UiSprites.StretchableOrPlainSurface(UiSurface.Accent, (int)ClaimWidth, (int)ClaimHeight);
        view.waitSprite = UiSprites.StretchableOrPlainSurface(UiSurface.Disabled, (int)ClaimWidth, (int)ClaimHeight);
        IReadOnlyList<GoalDefinition> goals = record.Goals.Goals;
        // The content height counts a gap above each row and one below the last: 10 goals give 10
        // * (190 + 18) + 18 = 2098 units.
        var content = ScrollList.Build(body, UiPlace.Stretch(24f, 40f, 24f, 280f), (goals.Count * (RowHeight + RowGap)) + RowGap, out view.scrollRect);
        view.rows = [.. goals.Select((goal, i) => Row(content, goal, i))];
        // With no goals there is no row to take an icon from, and both icon sprites stay unset.
        if (view.rows.Length > 0)
        {
            Image icon = view.rows[0].ClaimIcon;
            // Each row is built with the gem glyph, so the first row's icon supplies the shared
            // gem sprite, and the check mark is drawn at the same width to fit its place.
            view.gemIcon = icon.Sprite!;
            view.claimedIcon = UiSprites.Glyph(UiGlyph.Check, icon.Sprite!.Width);
        }

        Badge(goalsButton, record);
        view.contextRoot.SetActive(false);
        return view;
    }

    private static GoalRow Row(Transform content, GoalDefinition goal, int index)
    {
        // Uses the same row pitch as the content height above, so the two must change together.
        // Row 2 starts at 18 + 2 * (190 + 18) = 434.
        var panel = UiFactory.Panel("Goal" + index.ToString(CultureInfo.InvariantCulture), content,
            UiPlace.TopBand(RowGap + (index * (RowHeight + RowGap)), RowHeight, 16f));
        var row = panel.Content;
        // The name ends at 40 + 560 = 600 and the claim button begins at 900 - 30 - 250 = 620, so
        // 20 units separate them.
        UiFactory.Text("Name", row, UiPlace.At(0f, 1f, 40f, -22f, NameWidth, 64f), goal.Name, 46f, alignment: TextAnchor.MiddleLeft);

        var bar = UiFactory.FillBar("Bar", row, UiPlace.At(0f, 0f, 40f, 34f, 360f, 40f));
        var progress = UiFactory.Text("Progress", row, UiPlace.At(0f, 0f, 420f, 24f, 180f, 60f), string.Empty, 36f, UiPalette.TextMuted, TextAnchor.MiddleLeft);
        // Lets long progress figures shrink to the 180 unit box instead of running under the claim
        // button.
        progress.BestFit = true;

        // The label is passed as empty text and the icon as a gem so that both objects exist; the
        // row below relies on neither being null.
        var claim = UiFactory.Button("Claim", row, UiPlace.At(1f, 0.5f, -30f, 0f, ClaimWidth, ClaimHeight), UiSurface.Accent, string.Empty, UiGlyph.Gem, 46f);
        return new GoalRow(panel.Image.RectTransform, progress, bar.Fill, claim.Button, claim.Image, claim.Label!, claim.Icon!);
    }

    /// <summary>
    /// A red disc with the number of goals ready, on the corner of the goals button's face (it pops with it), kept in from
    /// the screen's edge far enough for two digits.
    /// </summary>
    private static void Badge(Button goalsButton, PlayRecord record)
    {
        // The first child is taken as the button's face; a button without children carries the
        // badge itself.
        Transform face = goalsButton.Transform.ChildCount > 0 ? goalsButton.Transform.GetChild(0) : goalsButton.Transform;
        var disc = UiFactory.Image("GoalsBadge", face, UiPlace.At(1f, 1f, -4f, 14f, BadgeSize, BadgeSize),
            UiSprites.Disc((int)BadgeSize, UiPalette.DangerBottom, UiPalette.TextPrimary, 4f), Color.White);
        var count = UiFactory.Text("Count", disc.Transform, UiPlace.Stretch(), string.Empty, 36f);
        // Sits on the face and not on the disc, so switching the disc off does not switch off the
        // component that controls it.
        var badge = face.GameObject.AddComponent<GoalsBadge>();
        badge.playRecord = record;
        badge.badge = disc.GameObject;
        badge.countText = count;
        disc.GameObject.SetActive(false);
    }
}
