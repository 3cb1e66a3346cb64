using Morvanta.Core;
using Morvanta.Effects;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Screens;

/// <summary>
/// The number notation row of the settings screen: its button shows a sample amount in the current notation and
/// steps to the next one (letters, scientific, engineering). The choice is stored under "Notation" and applied to
/// every amount text at once. Wired while the settings screen is shown.
/// </summary>
public sealed class NotationSetting : Behaviour
{
    /// <summary>The amount the button prints, large enough to tell the three notations apart.</summary>
    public static readonly IdleCurrency Sample = new(0.12345678, 8);

    public Button notationButton = null!;
    public Text notationText = null!;
    public GameplayView gameplayView = null!;

    /// <summary>Applies the stored notation (the game start's bounds repair has already put it in range).</summary>
    public static void ApplyStored() =>
        AmountText.Notation = (NumberNotation)DataManager.GetInt(PreferenceKeys.Notation, (int)NumberNotation.Letters);

    /// <summary>Stores and applies the next notation, then reprints the HUD's amounts and this row.</summary>
    public void NextNotation()
    {
        var next = (NumberNotation)(((int)AmountText.Notation + 1) % Enum.GetValues<NumberNotation>().Length);
        DataManager.SetInt(PreferenceKeys.Notation, (int)next);
        AmountText.Notation = next;
        gameplayView.ReprintAmounts();
        ShowSample();
    }

    protected override void OnEnable()
    {
        ShowSample();
        EffectsUtil.WirePress(notationButton, NextNotation);
    }

    protected override void OnDisable() => notationButton.OnClick.RemoveAllListeners();

    private void ShowSample() => notationText.Value = AmountText.ShortRound(Sample);
}
