using System.Globalization;
using Morvanta.Effects;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.UI;
using Morvanta.Progression;
using Morvanta.Session.Evolution;
using UIScreenManager;

namespace Morvanta.Screens;

/// <summary>
/// The genes screen: the genes held and a row per permanent upgrade with its level, the effect of its next level (of
/// its last, once maxed), and a buy button with the price. An upgrade not yet unlocked tells how many evolutions it waits for.
/// </summary>
public sealed class GenesView : BaseScreen
{
    public const string MaxedLabel = "Maxed";

    /// <summary>Before the effect an unmaxed row shows: what the next level brings.</summary>
    public const string NextPrefix = "Next: ";

    public Button closedButtonView = null!;
    public Text genesText = null!;

    /// <summary>One row per upgrade of <see cref="GeneUpgrades.All"/>, in the same order.</summary>
    public GeneRow[] rows = [];

    public override void PrepareForInAnimation(UIManager.DataBundle? bundle)
    {
        EffectsUtil.WirePress(closedButtonView, this.Hide);
        for (int i = 0; i < rows.Length; i++)
        {
            int index = i;
            EffectsUtil.WirePress(rows[i].Buy, () => Buy(index));
        }

        Refresh();
    }

    public override void PrepareForOutAnimation(UIManager.DataBundle? bundle)
    {
        closedButtonView.OnClick.RemoveAllListeners();
        foreach (GeneRow row in rows)
        {
            row.Buy.OnClick.RemoveAllListeners();
        }
    }

    /// <summary>Writes the genes held and every row from the store as it is now.</summary>
    public void Refresh()
    {
        int held = GeneBank.Held();
        int completed = EvolutionCycle.Completed();
        genesText.Value = held.ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < rows.Length && i < GeneUpgrades.All.Count; i++)
        {
            GeneUpgrade upgrade = GeneUpgrades.All[i];
            GeneRow row = rows[i];
            int level = GeneUpgrades.Level(upgrade);
            int price = upgrade.PriceAt(level);
            bool unlocked = GeneUpgrades.IsUnlocked(upgrade, completed);
            bool maxed = level >= upgrade.MaxLevel;
            row.Level.Value = upgrade.LevelText(level);
            row.Effect.Value = !unlocked ? Locked(upgrade.UnlockEvolutions)
                : maxed ? upgrade.Effect(level)
                : NextPrefix + upgrade.Effect(level + 1);
            row.Price.Value = maxed ? MaxedLabel : price.ToString(CultureInfo.InvariantCulture);
            row.Buy.Interactable = unlocked && !maxed && held >= price;
        }
    }

    private static string Locked(int evolutions) => evolutions == 1
        ? "Unlocks after the first evolution"
        : string.Create(CultureInfo.InvariantCulture, $"Unlocks after {evolutions} evolutions");

    protected override void Update()
    {
        if (contextRoot.ActiveSelf && Input.BackPressed)
        {
            SoundController.PlaySound(SoundController.ButtonClick);
            this.Hide();
        }
    }

    /// <summary>Runs only while the screen is shown; a press the genes no longer cover buys nothing.</summary>
    private void Buy(int index)
    {
        if (!IsScreenActive() || index >= GeneUpgrades.All.Count)
        {
            return;
        }

        if (GeneUpgrades.TryBuy(GeneUpgrades.All[index], EvolutionCycle.Completed()))
        {
            SoundController.PlaySound(SoundController.ParticlesSound);
            HapticTouchManager.MediumHapticTouch();
        }

        Refresh();
    }
}
