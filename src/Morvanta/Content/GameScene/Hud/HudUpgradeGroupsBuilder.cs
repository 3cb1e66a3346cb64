/*
 * Builds the upgrade part of the HUD once and hands its pieces to a GameplayView. Build asks
 * BuildCard for each column in turn, then copies the controls from the returned Card record into
 * the view's fields; the record itself is dropped afterwards. For the offline and cell cards,
 * BuildGain adds one more text to the same card group. No press handlers are attached and no state
 * is kept here, so costs, levels and visibility depend on whoever drives the view through those
 * fields.
 */
using Morvanta.Content.Ui;
using Morvanta.Engine.Core;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Progression;
using Morvanta.Screens;

namespace Morvanta.Content.GameScene.Hud;

/// <summary>
/// The four upgrade cards. Each card pops on a press (it is the buy button's parent); the cost sits in a node of
/// its own inside the button, which the "Maxed" state hides whole. The two cards bought with cells also carry the
/// levels a bulk press gains, in the glyph's place, and a small toggle above the first card steps through the bulk modes.
/// </summary>
internal static class HudUpgradeGroupsBuilder
{
    /// <summary>
    /// Four cards and three gaps take 4 × 243 + 3 × 16 = 1020 units across, so widening a card or
    /// gap widens the whole centred row.
    /// </summary>
    private const float CardWidth = 243f;
    private const float CardHeight = 290f;
    private const float Gap = 16f;
    private const float ToggleWidth = 150f;
    private const float ToggleHeight = 58f;

    /// <summary>
    /// The view must already exist, since only its fields are filled. NutritionRule is read once,
    /// so the surface of the first two cards is settled at build time and a later change of the
    /// rule does not recolour them here. All four cards share the same bottom offset.
    /// </summary>
    public static void Build(Transform panel, GameplayView view, float bottom)
    {
        // The nutrition meter is full unless grows spend it: the two nutrition groups are built grey and maxed then.
        UiSurface nutritionSurface = NutritionRule.InForce() ? UiSurface.Accent : UiSurface.Disabled;
        Card max = BuildCard(panel, 0, bottom, "MaxLimit", "MAX LIMIT", UiGlyph.ArrowUp, nutritionSurface);
        view.maxLimitButton = max.Button;
        view.maxLimitCostText = max.Cost;
        view.maxLimitValueText = max.Value;
        view.maxLimitCounterText = max.Counter;
        view.maxLimitMaxedText = max.Maxed;

        Card fast = BuildCard(panel, 1, bottom, "FastRefill", "FAST REFILL", UiGlyph.Bolt, nutritionSurface);
        view.fastRefillButton = fast.Button;
        view.fastRefillCostText = fast.Cost;
        view.fastRefillValueText = fast.Value;
        view.fastRefillCounterText = fast.Counter;
        view.fastRefillMaxedText = fast.Maxed;

        Card offline = BuildCard(panel, 2, bottom, "OfflineRefill", "OFFLINE", UiGlyph.Moon, UiSurface.Accent);
        view.offlineRefillButton = offline.Button;
        view.offlineRefillCostText = offline.Cost;
        view.offlineRefillValueText = offline.Value;
        view.offlineRefillCounterText = offline.Counter;
        view.offlineRefillCenterImage = offline.Centre;
        // The glyph's parent is the card group that BuildCard made, which is why it cannot be
        // null. Moving the glyph into a nested node would move the gain text with it.
        view.offlineRefillGainText = BuildGain(offline.Centre.Transform.Parent!);
        // Uses the same glyph as the card above, so the two must be changed together.
        view.offlineRefillSprite = UiSprites.Glyph(UiGlyph.Moon, 96);

        Card cell = BuildCard(panel, 3, bottom, "CellUpgrade", "CELL POWER", UiGlyph.Cell, UiSurface.Accent);
        view.cellUpgradeButton = cell.Button;
        // The card's cost text goes to the field named for an amount here, unlike on the other
        // three cards.
        view.cellUpgradeAmountText = cell.Cost;
        view.cellUpgradeValueText = cell.Value;
        view.cellUpgradeCounterText = cell.Counter;
        view.cellUpgradeCenterImage = cell.Centre;
        view.cellUpgradeGainText = BuildGain(cell.Centre.Transform.Parent!);
        view.cellUpgradeSprite = UiSprites.Glyph(UiGlyph.Cell, 96);

        // Its offset is bottom + 290 + 10, which keeps it 10 units above the cards' top edge and
        // moves it along with them.
        UiButton toggle = UiFactory.Button("BulkModeButton", panel, UiPlace.At(0f, 0f, 30f, bottom + CardHeight + 10f, ToggleWidth, ToggleHeight),
            UiSurface.PanelDeep);
        view.bulkModeButton = toggle.Button;
        view.bulkModeText = UiFactory.Text("BulkModeText", toggle.Button.Transform, UiPlace.Inset(6f), "×1", 32f, UiPalette.Gold);
    }

    /// <summary>"+10" where the glyph sits, shown only while a press buys more than one level.</summary>
    private static Text BuildGain(Transform card)
    {
        // The box overlaps the glyph's place, so only one of the two should be visible at a time;
        // that is why it starts inactive. With wrapping off and best fit on, a long number shrinks
        // instead of breaking onto a second line.
        Text gain = UiFactory.Text("GainText", card, UiPlace.At(0f, 1f, 10f, -62f, 118f, 56f), string.Empty, 34f, UiPalette.Gold);
        gain.Wrap = false;
        gain.BestFit = true;
        gain.GameObject.SetActive(false);
        return gain;
    }

    private static Card BuildCard(Transform panel, int index, float bottom, string name, string title, UiGlyph glyph, UiSurface buy)
    {
        // Centres the columns on the panel: 1.5 is the middle of indexes 0 to 3 and each step is
        // 259 units, giving -388.5, -129.5, 129.5 and 388.5. Another number of cards needs another
        // middle value.
        float x = (index - 1.5f) * (CardWidth + Gap);
        // Group moves the pivot to the card's centre, so the press effect grows evenly; a plain
        // node would grow from the pivot given by its place.
        GameObject group = HudWidgets.Group(name, panel, UiPlace.At(0.5f, 0f, x, bottom, CardWidth, CardHeight));
        Transform content = group.Transform;
        UiFactory.Panel("Card", content, UiPlace.Stretch());
        UiFactory.Text("Title", content, UiPlace.TopBand(10f, 40f, 8f), title, 30f, UiPalette.TextMuted);
        Image centre = UiFactory.Glyph("CentreImage", content, UiPlace.At(0f, 1f, 16f, -58f, 70f, 70f), glyph, UiPalette.Gem);

        // The counter is inset by 36 on the left for the caption and 4 on the right, leaving about
        // 58 of the 98 units, so large levels rely on best fit.
        UiPanel levelBadge = UiFactory.Panel("Level", content, UiPlace.At(1f, 1f, -12f, -62f, 98f, 56f), UiSurface.PanelDeep);
        HudWidgets.Caption("Lv", levelBadge.Content, UiPlace.At(0f, 0.5f, 6f, 0f, 36f, 40f), "LV", 22f);
        Text counter = UiFactory.Text("Counter", levelBadge.Content, UiPlace.Stretch(36f, 0f, 4f, 0f), "0", 34f);
        counter.Wrap = false;
        counter.BestFit = true;

        // The band runs from 134 to 182 below the card's top. The buy button begins at 290 - 12 -
        // 86 = 192, so only 10 units separate them.
        Text value = UiFactory.Text("Value", content, UiPlace.TopBand(134f, 48f, 8f), string.Empty, 38f, UiPalette.TextPrimary);
        value.Wrap = false;
        value.BestFit = true;

        UiButton button = UiFactory.Button("BuyButton", content, UiPlace.BottomBand(12f, 86f, 12f), buy);
        // White adds no tint of its own, so a disabled button keeps the colours of its surface.
        button.Button.DisabledColor = Color.White;
        GameObject costNode = UiFactory.Node("Cost", button.Content, UiPlace.Stretch());
        UiFactory.Glyph("CellIcon", costNode.Transform, UiPlace.At(0f, 0.5f, 14f, 0f, 48f, 48f), UiGlyph.Cell, UiPalette.Gold);
        // The left inset of 66 clears the icon, which ends at 14 + 48 = 62.
        Text cost = UiFactory.Text("CostText", costNode.Transform, UiPlace.Stretch(66f, 0f, 12f, 0f), string.Empty, 40f,
            UiPalette.TextOnAccent);
        cost.Wrap = false;
        cost.BestFit = true;
        // A sibling of the cost node rather than its child, so it stays visible when that node is
        // hidden.
        Text maxed = UiFactory.Text("MaxedText", button.Content, UiPlace.Stretch(), string.Empty, 40f, UiPalette.TextOnAccent);

        return new Card(button.Button, cost, value, counter, maxed, centre);
    }

    private sealed record Card(Button Button, Text Cost, Text Value, Text Counter, Text Maxed, Image Centre);
}
