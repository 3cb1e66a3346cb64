using System.Globalization;
using System.Numerics;
using Morvanta.Core;
using Morvanta.Effects;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Session;
using UIScreenManager;

namespace Morvanta.Screens;

/// <summary>
/// The store: free gems for a rewarded video, and four unit packs that turn gems into many seconds of the
/// colony's per-second yield, paid through the result screen.
/// </summary>
public sealed class StoreView : BaseScreen
{
    public const string FreeDiamondLabel = "? Gems";
    public const string FreeDiamondTimerLabel = "Free";
    public const string RewardMessageSuffix = " gems\nrewarded successfully";

    private const float ScrollHintThreshold = 0.1f;
    private const float BackKeyCloseDelaySeconds = 0.1f;
    private const float HandFirstDelaySeconds = 0.5f;
    private const float HandRepeatSeconds = 0.8f;
    private const float HandPressSeconds = 0.05f;

    public Button closedButtonView = null!;
    public PopupView popupScreen = null!;
    public ScrollRect scrollRect = null!;
    public Image scrollDownImageView = null!;
    public Button freeDiamondButton = null!;
    public Text freeDiamondText = null!;
    public Text freeDiamondTimerText = null!;
    public Image tutDiamondHandImage = null!;
    public Sprite tutHand1 = null!;
    public Sprite tutHand2 = null!;
    public Button[] unitButtons = [];
    public Text[] unitButtonText = [];
    public Text[] unitText = [];

    /// <summary>The greyed gem shown with "Not enough" when a pack costs more gems than the player has.</summary>
    public Sprite notEnoughGemsSprite = null!;

    /// <summary>Where "Not enough" shows: a strip of the store's footer that the scroll view never reaches.</summary>
    public RectTransform notEnoughSpot = null!;

    /// <summary>Gems the last store video paid; the tuning value until one has paid.</summary>
    public int WATCH_VIDEO_AD_REWARD_DIAMONDS { get; private set; } = Constants.WATCH_VIDEO_AD_REWARD_DIAMONDS;

    public override void PrepareForInAnimation(UIManager.DataBundle? bundle) => Init();

    public override void PrepareForOutAnimation(UIManager.DataBundle? bundle) => Release();

    /// <summary>Plays the click and hides the store at once.</summary>
    public void OnClose()
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        this.Hide();
    }

    /// <summary>Bound to the scroll view: the scroll-down hint shows while the view is not near the bottom.</summary>
    public void ScrollValueChanged(Vector2 position) => scrollDownImageView.Enabled = position.Y >= ScrollHintThreshold;

    public void OnFreeDiamondBtnClicked()
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        EffectsUtil.ButtonClickEffect(ParentOf(freeDiamondButton), () =>
        {
            GameObject.FindObjectOfType<StoreScript>()?.AdMobShowDiamondRewards();
            tutDiamondHandImage.GameObject.SetActive(false);
            CancelInvoke(nameof(HandAnimation));
        }, EffectsUtil.ClickSeconds);
    }

    public void OnUnitButtonClicked(int i)
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        EffectsUtil.ButtonClickEffect(ParentOf(unitButtons[i]), () => BuyUnitPack(i), EffectsUtil.ClickSeconds);
    }

    /// <summary>Cells of a pack at the current per-second yield.</summary>
    public IdleCurrency UnitCalculation(float multiplier, int packPrice, int secondsPerGems)
    {
        var manager = GameManager.Instance!;
        manager.CalCulateCellGenerationPerSecond();
        var seconds = packPrice * multiplier * secondsPerGems;
        return new IdleCurrency(seconds) * manager.gameDatabase.cellPerSecond;
    }

    /// <summary>Hides the store and shows the pack's cells on the result screen; OK credits them.</summary>
    public void UnitsAllocation(IdleCurrency cells)
    {
        this.Hide();
        GameManager.Instance!.TimeTravel.OpenResultScreen().ShowUnitPack(cells);
    }

    /// <summary>The free-gems payout of a store video.</summary>
    public void OnVideoSuccessFreeDiamonds()
    {
        WATCH_VIDEO_AD_REWARD_DIAMONDS = Constants.WATCH_VIDEO_AD_MIN_REWARD_DIAMONDS;
        GameManager.Instance!.gameDatabase.gameData.userGems += WATCH_VIDEO_AD_REWARD_DIAMONDS;
        popupScreen.DisplayPopup(
            Constants.APP_NAME,
            WATCH_VIDEO_AD_REWARD_DIAMONDS.ToString(CultureInfo.InvariantCulture) + RewardMessageSuffix,
            true,
            aboutGems: true);
        this.Hide();
    }

    /// <summary>The free time travel of a time-travel video.</summary>
    public void OnVideoSuccessFreeTimeTravel() =>
        GameManager.Instance!.timeTravelScript?.TimeTravel((int)Constants.TIME_TRAVEL_DATA.TIME_TRAVEL_VALUE_FOR_FREE);

    protected override void Update()
    {
        if (contextRoot.ActiveSelf && Input.BackPressed)
        {
            Invoke(OnClose, BackKeyCloseDelaySeconds);
        }
    }

    private static GameObject ParentOf(Button button) => button.Transform.Parent?.GameObject ?? button.GameObject;

    private void Init()
    {
        scrollRect.VerticalNormalizedPosition = 1f;
        Wire(closedButtonView, OnClose);
        Wire(freeDiamondButton, OnFreeDiamondBtnClicked);
        freeDiamondText.Value = FreeDiamondLabel;
        freeDiamondTimerText.Value = FreeDiamondTimerLabel;

        var packs = Constants.CELLS_PACK_DATA;
        for (var i = 0; i < unitButtons.Length; i++)
        {
            var index = i;
            Wire(unitButtons[i], () => OnUnitButtonClicked(index));
            unitButtonText[i].Value = packs.PACK_PRICE[i].ToString(CultureInfo.InvariantCulture);
            unitText[i].Value = AmountText.ShortRound(UnitCalculation(packs.PACK_MULTIPLIER[i], packs.PACK_PRICE[i], packs.PACK_SECONDS_PER_GEM));
        }

        if (tutDiamondHandImage.GameObject.ActiveSelf && !IsInvoking(nameof(HandAnimation)))
        {
            InvokeRepeating(HandAnimation, HandFirstDelaySeconds, HandRepeatSeconds);
        }

        closedButtonView.GameObject.SetActive(true);
    }

    private void Release()
    {
        closedButtonView.OnClick.RemoveAllListeners();
        freeDiamondButton.OnClick.RemoveAllListeners();
        foreach (var button in unitButtons)
        {
            button.OnClick.RemoveAllListeners();
        }

        CancelInvoke(nameof(HandAnimation));
    }

    private static void Wire(Button button, Action handler)
    {
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(handler);
    }

    private void HandAnimation()
    {
        tutDiamondHandImage.GameObject.SetActive(true);
        tutDiamondHandImage.Sprite = tutHand1;
        Invoke(HandPressed, HandPressSeconds);
    }

    private void HandPressed() => tutDiamondHandImage.Sprite = tutHand2;

    /// <summary>
    /// Asks before the pack spends its gems; Yes buys it. Runs only while the store is shown and asks nothing yet,
    /// so two quick presses ask once and cannot buy twice.
    /// </summary>
    private void BuyUnitPack(int i)
    {
        if (!IsScreenActive() || popupScreen.IsScreenActive())
        {
            return;
        }

        var packs = Constants.CELLS_PACK_DATA;
        var price = packs.PACK_PRICE[i];
        if (GameManager.Instance!.gameDatabase.gameData.userGems < price)
        {
            GameManager.Instance!.uiEffects?.DoNotEnoughEffect(unitButtons[i], notEnoughSpot, notEnoughGemsSprite);
            scrollRect.VerticalNormalizedPosition = Constants.STORE_DIAMOND_VERTICAL_NORMAL_POSITION;
            return;
        }

        var cells = AmountText.ShortRound(UnitCalculation(packs.PACK_MULTIPLIER[i], price, packs.PACK_SECONDS_PER_GEM));
        popupScreen.DisplayConfirmPopup(
            "Buy " + cells + " cells\nfor " + price.ToString(CultureInfo.InvariantCulture) + " gems?",
            () => PayForUnitPack(i));
    }

    /// <summary>The answered Yes: spends the gems and pays the pack at the yield of this moment.</summary>
    private void PayForUnitPack(int i)
    {
        var packs = Constants.CELLS_PACK_DATA;
        var gameData = GameManager.Instance!.gameDatabase.gameData;
        if (!IsScreenActive() || gameData.userGems < packs.PACK_PRICE[i])
        {
            return;
        }

        gameData.userGems -= packs.PACK_PRICE[i];
        UnitsAllocation(UnitCalculation(packs.PACK_MULTIPLIER[i], packs.PACK_PRICE[i], packs.PACK_SECONDS_PER_GEM));
    }
}
