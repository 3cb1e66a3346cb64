using Morvanta.Core;
using Morvanta.Economy;
using Morvanta.Effects;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.Scenes;
using Morvanta.Session;
using UIScreenManager;

namespace Morvanta.Screens;

/// <summary>
/// Developer screen: change the wallet, gems and stored nutrition, play a test video, or hide its own controls to
/// look at the game underneath. Hidden controls come back with four touches, or with the F2 key on the desktop.
/// </summary>
public sealed class DebugScreenVIew : BaseScreen
{
    /// <summary>The key that brings the hidden controls back where four fingers are not at hand.</summary>
    public const Key ShowControlsKey = Key.F2;

    private const int TouchesToShowControls = 4;
    private static readonly IdleCurrency TenMillionCells = new(10_000_000d);

    /// <summary>The object that holds the screen's controls, set in the scene.</summary>
    public GameObject canvasUIObject = null!;

    /// <summary>The developer's panel sits beside the HUD, whose buttons stay in reach of the keys.</summary>
    protected override bool CoversHud => false;

    public void OnClose(GameObject go) => AfterPress(go, this.Hide);

    public void OnAdd10GemsBtnClicked(GameObject go) => AfterPress(go, () => GameData.userGems += 10);

    public void OnRemoveAllGemsBtnClicked(GameObject go) => AfterPress(go, () => GameData.userGems = 0);

    public void OnAdd10MCellsBtnClicked(GameObject go) => AfterPress(go, () => Database.Wallet.Set(Database.totalUserCells + TenMillionCells));

    public void OnRemoveAllCellsBtnClicked(GameObject go) => AfterPress(go, () => Database.Wallet.Set(new IdleCurrency(0d)));

    public void OnFullNutritionBtnClicked(GameObject go) =>
        AfterPress(go, () => SetNutrition(nutrition => nutrition.totalNutrition));

    public void OnRemoveAllNutritionBtnClicked(GameObject go) =>
        AfterPress(go, () => SetNutrition(_ => new IdleCurrency(0d)));

    public void OnShowRewardVideBtnClicked(GameObject go) =>
        AfterPress(go, () => GameObject.FindObjectOfType<StoreScript>()?.ShowRewardVideoAd());

    public void OnDisableUIBtnClicked(GameObject go) => AfterPress(go, () => canvasUIObject.SetActive(false));

    protected override void Update()
    {
        if (!canvasUIObject.ActiveSelf && (Input.TouchCount >= TouchesToShowControls || Input.GetKeyDown(ShowControlsKey)))
        {
            canvasUIObject.SetActive(true);
        }
    }

    private static GameDatabase Database => GameManager.Instance!.gameDatabase;

    private static GameData GameData => Database.gameData;

    private static void SetNutrition(Func<NutritionValidation, IdleCurrency> value)
    {
        if (Database.nutritionValidation is { } nutrition)
        {
            nutrition.currentNutrition = value(nutrition);
        }
    }

    private static void AfterPress(GameObject pressed, Action action)
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        EffectsUtil.ButtonClickEffect(pressed, action, EffectsUtil.ClickSeconds);
    }
}
