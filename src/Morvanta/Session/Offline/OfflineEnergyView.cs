using System.Globalization;
using System.Numerics;
using Morvanta.Core;
using Morvanta.Effects;
using Morvanta.Engine.Logging;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Tweening;
using Morvanta.Engine.UI;
using Morvanta.Progression;
using Morvanta.Screens;
using UIScreenManager;

namespace Morvanta.Session.Offline;

/// <summary>
/// The offline earnings screen: how long the player was away, the cells the colony made meanwhile and the terms they
/// were paid on (the cap, the share of the income, the time beyond the cap) and what the automatic grow and taps did
/// meanwhile (the taps' cells in the amount, the grows pressed as it is collected), collected plainly, doubled by a rewarded
/// video or tripled for gems.
/// </summary>
public sealed class OfflineEnergyView : BaseScreen
{
    /// <summary>
    /// {0} receives the length of the absence as a TimeSpan, not a time of day, and can be
    /// negative; {1} receives the minimum as a plain number of seconds.
    /// </summary>
    public const string WrongTimeError =
        "Wrong Time Time should be grater then the min offline time, current time is {0} and Min tims is {1}";

    private const float ParticleDelaySeconds = 1f;
    private const float RevealSeconds = 0.5f;

    /// <summary>Displays the scene's offline earnings screen.</summary>
    public static void Show() => UIManager.GetScreen<OfflineEnergyView>().Display();

    public Text offlineTimeTextView = null!;
    public Text finalCellsUserCanGetTextView = null!;

    /// <summary>The cap and the share of the income the amount was paid at.</summary>
    public Text offlineTermsTextView = null!;

    /// <summary>The time away beyond the cap; shown only when the cap left some unpaid.</summary>
    public Text unpaidTimeTextView = null!;

    /// <summary>What the automatic grow and taps did meanwhile; shown only when they ran.</summary>
    public Text automationTextView = null!;

    public Button closePopupButtonView = null!;
    public Button watchAdAndGetMoreCellsView = null!;
    public Button spendDiamondAdAndGetMoreCellsView = null!;
    public Text adButtonTextView1 = null!;
    public Text diamondButtonTextView1 = null!;
    public Text diamondCountTextView = null!;
    public ParticleSystem? offlineParticles;

    /// <summary>The greyed gem shown with "Not enough" when the gem offer costs more gems than the player has.</summary>
    public Sprite notEnoughGemsSprite = null!;

    /// <summary>Where "Not enough" shows: a strip of its own under the gem offer.</summary>
    public RectTransform notEnoughSpot = null!;

    private IdleCurrency finalCells;
    private IdleCurrency finalCellsAfterAd;
    private IdleCurrency finalCellsAfterDiamondSpent;
    private IdleCurrency totalNutrition;
    private OfflineAbsence absence;
    private OfflineAutomation automation;
    private double earningSeconds;
    private bool setUpFailed;

    /// <summary>The game controller whose database the collection pays into.</summary>
    private GameManager game = null!;

    /// <summary>Hands the screen the game controller it pays into, when the scene is built.</summary>
    public void Attach(GameManager owner) => game = owner;

    public override void PrepareForInAnimation(UIManager.DataBundle? bundle)
    {
        setUpFailed = !SetUp();
    }

    public override void RunScreenInAnimation(UIManager.DataBundle? bundle, Action? callback)
    {
        // After a failed set-up neither the base animation nor the callback is run from here.
        if (setUpFailed)
        {
            return;
        }

        base.RunScreenInAnimation(bundle, callback);
    }

    public override void PrepareForOutAnimation(UIManager.DataBundle? bundle)
    {
        closePopupButtonView.OnClick.RemoveAllListeners();
        watchAdAndGetMoreCellsView.OnClick.RemoveAllListeners();
        spendDiamondAdAndGetMoreCellsView.OnClick.RemoveAllListeners();
    }

    /// <summary>Pays the video amount; called by the rewarded-video service while this screen is shown.</summary>
    public void OnVideoSuccessOffline() => Collect(finalCellsAfterAd);

    protected override void Update()
    {
        // Back takes the close button's path, so leaving this way still collects the plain amount.
        if (contextRoot.ActiveSelf && Input.BackPressed)
        {
            OnCloseButtonClicked();
        }
    }

    private bool SetUp()
    {
        var database = game.gameDatabase;
        game.CalCulateCellGenerationPerSecond();

        absence = OfflineClock.Measure();
        var secs = absence.Seconds;
        if (secs < Constants.MIN_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND)
        {
            Log.Error(string.Format(
                CultureInfo.InvariantCulture, WrongTimeError, TimeSpan.FromSeconds(secs), Constants.MIN_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND));
            return false;
        }

        offlineTimeTextView.Value = DurationText.FromSeconds(secs);

        var n = OfflineRules.CountedSeconds(secs);
        if (database.nutritionValidation is { } nutrition)
        {
            nutrition.LoadData();
            totalNutrition = (nutrition.offlineNutrition * new IdleCurrency(n)) + nutrition.currentNutrition;
        }

        var rules = new OfflineRules(GeneEffects.OfflineCapSeconds(), GeneEffects.OfflineRate());
        var pay = rules.Pay(secs, database.cellPerSecond);
        earningSeconds = pay.EarningSeconds;
        automation = AutomationWhileAway(earningSeconds);
        finalCells = pay.Cells + automation.TapCells;
        finalCellsUserCanGetTextView.Value = AmountText.ShortRound(finalCells);
        offlineTermsTextView.Value = OfflinePayText.Terms(pay);
        unpaidTimeTextView.Value = pay.HasUnpaidTime ? OfflinePayText.Unpaid(pay) : string.Empty;
        unpaidTimeTextView.GameObject.SetActive(pay.HasUnpaidTime);
        automationTextView.Value = OfflinePayText.Automation(automation);
        automationTextView.GameObject.SetActive(automation.DidAnything);

        finalCellsAfterAd = finalCells * Constants.GET_MORE_OFFLINE_CELLS_AFTER_WATCHING_AD;
        adButtonTextView1.Value = "Get " + Constants.GET_MORE_OFFLINE_CELLS_AFTER_WATCHING_AD.ToString(CultureInfo.InvariantCulture) + "x";

        diamondCountTextView.Value = Constants.SPEND_DIAMOND_FOR_OFFLINE_SCREEN.ToString(CultureInfo.InvariantCulture);
        diamondButtonTextView1.Value = "Get " + Constants.GET_MORE_OFFLINE_CELLS_AFTER_SPEND_DIAMONDS.ToString(CultureInfo.InvariantCulture) + "x";
        finalCellsAfterDiamondSpent = finalCells * Constants.GET_MORE_OFFLINE_CELLS_AFTER_SPEND_DIAMONDS;

        closePopupButtonView.OnClick.RemoveAllListeners();
        closePopupButtonView.OnClick.AddListener(OnCloseButtonClicked);
        closePopupButtonView.GameObject.SetActive(false);
        if (!IsInvoking(nameof(ActiveCloseButton)))
        {
            Invoke(ActiveCloseButton, Constants.NO_THANK_WAIT_TIME);
        }

        watchAdAndGetMoreCellsView.OnClick.RemoveAllListeners();
        watchAdAndGetMoreCellsView.OnClick.AddListener(OnWatchAdButtonClicked);
        spendDiamondAdAndGetMoreCellsView.OnClick.RemoveAllListeners();
        spendDiamondAdAndGetMoreCellsView.OnClick.AddListener(OnSpendDiamondButtonClicked);
        return true;
    }

    /// <summary>The automation of the seconds that earned, from the stage in play and the grow and tap paces as they are now.</summary>
    private OfflineAutomation AutomationWhileAway(double seconds)
    {
        var database = game.gameDatabase;
        int pressesLeft = game.StageControllerOf(game.Stages.Current(database.gameData)) is { } stage ? stage.Total - stage.Counter : 0;
        IdleCurrency perTap = database.cellValidation?.TotalCellUpgrade ?? new IdleCurrency(0d);
        return OfflineAutomation.Plan(
            seconds, GeneEffects.AutoGrowSeconds(), game.gameplayView.growSession.BUTTON_CLICK_ANIMATION_TIME, pressesLeft,
            GeneEffects.AutoTapsPerSecond(), perTap);
    }

    private void ActiveCloseButton()
    {
        var button = closePopupButtonView.Transform;
        closePopupButtonView.GameObject.SetActive(true);
        button.LocalScale = Vector3.Zero;
        Tweener.Scale(button, 1f, RevealSeconds).SetEase(Ease.InOutBack);
    }

    private void OnCloseButtonClicked()
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        EffectsUtil.ButtonClickEffect(closePopupButtonView.GameObject, () => Collect(finalCells), EffectsUtil.ClickSeconds);
    }

    private void OnWatchAdButtonClicked()
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        // Pressing only requests the video; the payment arrives through OnVideoSuccessOffline.
        // With no StoreScript in the scene, nothing follows the click effect.
        EffectsUtil.ButtonClickEffect(
            watchAdAndGetMoreCellsView.Transform.Parent!.GameObject,
            () => GameObject.FindObjectOfType<StoreScript>()?.AdMobShowOfflineRewards(), EffectsUtil.ClickSeconds);
    }

    private void OnSpendDiamondButtonClicked()
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        EffectsUtil.ButtonClickEffect(spendDiamondAdAndGetMoreCellsView.Transform.Parent!.GameObject, SpendDiamondsAndCollect, EffectsUtil.ClickSeconds);
    }

    private void SpendDiamondsAndCollect()
    {
        var gameData = game.gameDatabase.gameData;
        if (!IsScreenActive())
        {
            return;
        }

        if (gameData.userGems < Constants.SPEND_DIAMOND_FOR_OFFLINE_SCREEN)
        {
            game.uiEffects?.DoNotEnoughEffect(spendDiamondAdAndGetMoreCellsView, notEnoughSpot, notEnoughGemsSprite);
            return;
        }

        gameData.userGems -= Constants.SPEND_DIAMOND_FOR_OFFLINE_SCREEN;
        Collect(finalCellsAfterDiamondSpent);
    }

    /// <summary>Credits one collection. Runs only while the screen is shown, so two quick presses cannot pay twice.</summary>
    private void Collect(IdleCurrency amount)
    {
        if (!IsScreenActive())
        {
            return;
        }

        AllocationOfflineData(amount);
        // The seconds are passed without the offer's multiplier: a larger offer pays more cells
        // for the same stretch of time, so the mark moves equally far.
        OfflineClock.MarkPaid(absence, earningSeconds);
        Invoke(ParticleEffectOnCollection, ParticleDelaySeconds);
        this.Hide();
    }

    private void AllocationOfflineData(IdleCurrency amount)
    {
        var database = game.gameDatabase;
        if (database.nutritionValidation is { } nutrition)
        {
            nutrition.currentNutrition = totalNutrition;
        }

        database.Wallet.Earn(amount);
        game.playRecord?.Statistics.CountOfflineCollection(earningSeconds);
        game.gameplayView.PressWhileAway(automation.Grows);
    }

    private void ParticleEffectOnCollection()
    {
        if (offlineParticles is null)
        {
            return;
        }

        offlineParticles.Play();
        SoundController.PlaySound(SoundController.ParticlesSound);
    }
}
