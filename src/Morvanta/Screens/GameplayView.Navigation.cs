/*
 * Connects the HUD's buttons to their handlers and opens the other screens from it. ButtonInit
 * wires the buttons, including those whose handlers belong to growing, tapping and the completion
 * cards. A navigation press runs through Navigate, which plays the click and hands the opening of
 * the screen to the button effect as its action.
 */
using Morvanta.Effects;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using UIScreenManager;

namespace Morvanta.Screens;

/// <summary>The seven navigation buttons and the wiring of every HUD button.</summary>
public sealed partial class GameplayView
{
    public Button settingButton = null!;
    public Button timeTravelButton = null!;
    public Button storeButton = null!;
    public Button gemsButton = null!;
    public Button evolutionButton = null!;
    public Button missionButton = null!;
    public Button debugButton = null!;

    private void ButtonInit()
    {
        Wire(growButton, OnGrowButtonClicked);
        Wire(maxLimitButton, OnMaxLimitButtonClicked);
        Wire(fastRefillButton, OnFastRefillButtonClicked);
        Wire(offlineRefillButton, OnOfflineRefillButtonClicked);
        Wire(cellUpgradeButton, OnCellUpgradeButtonClicked);
        Wire(cellGenerationButton, OnCellGenerationButtonClicked);
        Wire(settingButton, OnSettingButtonClicked);
        Wire(timeTravelButton, OnTimeTravelButtonClicked);
        Wire(storeButton, OnStoreButtonClicked);
        Wire(gemsButton, OnGemsButtonClicked);
        Wire(evolutionButton, OnEvolutionButtonClicked);
        Wire(missionButton, OnMissionButtonClicked);
        Wire(debugButton, OnDebugViewButtonClicked);
        CompletionButtonInit();
    }

    public void OnSettingButtonClicked() =>
        Navigate(FirstChildOf(settingButton), () => UIManager.GetScreen<SettingView>().Display());

    public void OnTimeTravelButtonClicked() => Navigate(FirstChildOf(timeTravelButton), OpenTimeTravel);

    public void OnStoreButtonClicked() => Navigate(FirstChildOf(storeButton), StoreScreenOpen);

    /// <summary>
    /// Opens the same store screen as the store button; only the object that pops differs, here the
    /// parent of the button.
    /// </summary>
    public void OnGemsButtonClicked() => Navigate(ParentOf(gemsButton.GameObject), StoreScreenOpen);

    public void OnEvolutionButtonClicked() =>
        Navigate(FirstChildOf(evolutionButton), () => UIManager.GetScreen<EvolutionJournalView>().Display());

    public void OnMissionButtonClicked() =>
        Navigate(FirstChildOf(missionButton), () => UIManager.GetScreen<GoalsView>().Display());

    public void OnDebugViewButtonClicked() =>
        Navigate(debugButton.GameObject, () => UIManager.GetScreen<DebugScreenVIew>().Display());

    private static void StoreScreenOpen() => UIManager.GetScreen<StoreView>().Display();

    private void OpenTimeTravel() => gameManager.OpenTimeTravelScreen();

    /// <summary>
    /// The sound plays at once, while the action is passed on to the effect together with its
    /// duration. The target is only what gets animated and need not be the button itself.
    /// </summary>
    private static void Navigate(GameObject effectTarget, Action action)
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        EffectsUtil.ButtonClickEffect(effectTarget, action, ClickEffectSeconds);
    }

    /// <summary>
    /// Picks the first child as the object to animate, and falls back to the button where there is
    /// none, since GetChild(0) needs a child.
    /// </summary>
    private static GameObject FirstChildOf(Button button) =>
        button.Transform.ChildCount > 0 ? button.Transform.GetChild(0).GameObject : button.GameObject;

    /// <summary>
    /// Clearing first keeps a repeated ButtonInit from running a handler twice per press. It also
    /// drops listeners added elsewhere, so a further one must be added after this call.
    /// </summary>
    private static void Wire(Button button, Action handler)
    {
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(handler);
    }
}
