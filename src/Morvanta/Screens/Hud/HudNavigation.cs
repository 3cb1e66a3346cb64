/*
 * Connects the HUD's buttons to click handlers on the view and holds the shared route by which a
 * press leads to another screen. WireButtons binds view methods, not the Open methods here, so a
 * click reaches this class only through the view. Each Open method picks the object that takes the
 * press effect and hands Navigate a callback that looks up and displays the screen.
 */
using Morvanta.Effects;
using Morvanta.Engine.Scenes;
using Morvanta.Session;
using UIScreenManager;
using static Morvanta.Screens.Hud.HudParts;

namespace Morvanta.Screens.Hud;

/// <summary>The wiring of every HUD button and the seven navigation buttons, each opening its screen after its press effect.</summary>
public sealed class HudNavigation
{
    private readonly GameplayView view;
    /// <summary>
    /// Read only when the time travel callback runs, so Attach must come before that press but may
    /// follow WireButtons.
    /// </summary>
    private GameManager gameManager = null!;

    public HudNavigation(GameplayView view) => this.view = view;

    /// <summary>Takes the game's controller, which opens time travel.</summary>
    public void Attach(GameManager manager) => gameManager = manager;

    /// <summary>Clears every HUD button's listeners and attaches the screen's handler to each.</summary>
    public void WireButtons()
    {
        // Wire removes earlier listeners first, so running this again leaves one handler per
        // button, but a listener added elsewhere beforehand is lost. HudShortcuts invokes the same
        // OnClick, so a key runs the handler bound here.
        Wire(view.growButton, view.OnGrowButtonClicked);
        Wire(view.maxLimitButton, view.OnMaxLimitButtonClicked);
        Wire(view.fastRefillButton, view.OnFastRefillButtonClicked);
        Wire(view.offlineRefillButton, view.OnOfflineRefillButtonClicked);
        Wire(view.cellUpgradeButton, view.OnCellUpgradeButtonClicked);
        Wire(view.bulkModeButton, view.OnBulkModeButtonClicked);
        Wire(view.cellGenerationButton, view.OnCellGenerationButtonClicked);
        Wire(view.settingButton, view.OnSettingButtonClicked);
        Wire(view.timeTravelButton, view.OnTimeTravelButtonClicked);
        Wire(view.storeButton, view.OnStoreButtonClicked);
        Wire(view.gemsButton, view.OnGemsButtonClicked);
        Wire(view.evolutionButton, view.OnEvolutionButtonClicked);
        Wire(view.missionButton, view.OnMissionButtonClicked);
        Wire(view.debugButton, view.OnDebugViewButtonClicked);
    }

    public void OpenSettings() =>
        Navigate(FirstChildOf(view.settingButton), () => UIManager.GetScreen<SettingView>().Display());

    public void OpenTimeTravel() => Navigate(FirstChildOf(view.timeTravelButton), () => gameManager.OpenTimeTravelScreen());

    public void OpenStore() => Navigate(FirstChildOf(view.storeButton), StoreScreenOpen);

    /// <summary>
    /// Same destination as the store button, but the effect goes to the gems button's parent, or to
    /// the button itself at the root.
    /// </summary>
    public void OpenStoreFromGems() => Navigate(ParentOf(view.gemsButton.GameObject), StoreScreenOpen);

    public void OpenJournal() =>
        Navigate(FirstChildOf(view.evolutionButton), () => UIManager.GetScreen<EvolutionJournalView>().Display());

    public void OpenGoals() =>
        Navigate(FirstChildOf(view.missionButton), () => UIManager.GetScreen<GoalsView>().Display());

    public void OpenDebug() =>
        Navigate(view.debugButton.GameObject, () => UIManager.GetScreen<DebugScreenVIew>().Display());

    private static void StoreScreenOpen() => UIManager.GetScreen<StoreView>().Display();

    private static void Navigate(GameObject effectTarget, Action action)
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        // The action is passed on rather than called here, so the screen isn't opened by this
        // method directly.
        EffectsUtil.ButtonClickEffect(effectTarget, action, EffectsUtil.ClickSeconds);
    }
}
