using System.Globalization;
using Morvanta.Core;
using Morvanta.Effects;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Screens;
using MyCurrency;
using UIScreenManager;

namespace Morvanta.Session.TimeTravel;

/// <summary>
/// The time-travel screen: a free travel every 23.5 hours, the same travel for a rewarded video while the free one
/// is not ready, and larger travels bought with gems. Created from a template each time it opens.
/// </summary>
public sealed class TimeTravelView : BaseScreen
{
    private const float DestroyDelaySeconds = 2.5f;
    private const float LoadingSeconds = 2f;

    public TimeTravelStoreUI timeTravelStoreUI = null!;
    public Button closedButtonView = null!;
    public Button freeButtonView = null!;
    public Text freeButtonpriceText = null!;

    /// <summary>The greyed gem shown with "Not enough" when a travel costs more gems than the player has.</summary>
    public Sprite notEnoughGemsSprite = null!;

    /// <summary>Where "Not enough" shows: a strip of its own under the gem entries.</summary>
    public RectTransform notEnoughSpot = null!;

    /// <summary>
    /// True when rewarded videos are off for this run: the video entry is never offered, and while the free travel
    /// is not ready <see cref="freeTravelWait"/> takes its place and tells when it is.
    /// </summary>
    public bool videosOff;

    /// <summary>The panel that tells how long the free travel still takes, shown in the video entry's place.</summary>
    public GameObject freeTravelWait = null!;

    public Text freeTravelWaitText = null!;

    public const string FreeTravelBackIn = "Back in ";

    private bool released;

    /// <summary>The game controller that opened this screen.</summary>
    private GameManager game = null!;

    /// <summary>Fills the screen for <paramref name="owner"/> and decides, once, whether the free travel or the video entry is offered.</summary>
    public void InitTimeTravel(GameManager owner)
    {
        game = owner;
        GameObject.SetActive(true);
        var data = Constants.TIME_TRAVEL_DATA;
        var video = timeTravelStoreUI.largeButton;
        Wire(closedButtonView, OnCloseClicked);
        Wire(video.button, OnVideoClicked);
        Wire(freeButtonView, OnFreeClicked);

        var freeLabel = Constants.PLUS_SIGN + data.TIME_TRAVEL_VALUE_FOR_FREE.ToString(CultureInfo.InvariantCulture) + Constants.SECONDS_TEXT;
        video.priceText.Value = freeLabel;
        freeButtonpriceText.Value = freeLabel;

        var entries = timeTravelStoreUI.buttonInfos;
        for (var i = 0; i < entries.Length; i++)
        {
            var index = i;
            Wire(entries[i].button, () => OnGemEntryClicked(index));
            entries[i].priceText.Value = data.TIME_TRAVEL_DIAMOND_PRICE[i].ToString(CultureInfo.InvariantCulture);
            entries[i].Text.Value = Constants.PLUS_SIGN + CurrencyConvertor.FormatNumberCurrency(data.TIME_TRAVEL_VALUE[i]) + Constants.SECONDS_TEXT;
            game.CalCulateCellGenerationPerSecond();
            entries[i].unitsInfoText.Value = AmountText.Short(game.gameDatabase.cellPerSecond * new IdleCurrency(data.TIME_TRAVEL_VALUE[i]), IdleCurrency.DefaultShortFormat);
        }

        var freeReady = FreeTimeTravelWait.IsAvailable();
        freeButtonView.GameObject.SetActive(freeReady);
        video.button.GameObject.SetActive(!freeReady && !videosOff);
        freeTravelWait.SetActive(!freeReady && videosOff);
        ShowFreeTravelWait();
    }

    /// <summary>Travels <paramref name="timeTravelSeconds"/> seconds: releases this screen and opens the result screen.</summary>
    public void TimeTravel(int timeTravelSeconds)
    {
        if (released)
        {
            return;
        }

        game.playRecord?.Statistics.CountTimeTravel();
        game.CalCulateCellGenerationPerSecond();
        var cells = game.gameDatabase.cellPerSecond * new IdleCurrency(timeTravelSeconds);
        ReleaseTimeTravel();

        var result = game.TimeTravel.OpenResultScreen();
        result.ShowLoading();
        result.cellText.Value = AmountText.Short(cells, IdleCurrency.DefaultShortFormat);
        game.TimeDisplayData(timeTravelSeconds, result.timeTravelTimeText);
        result.CreditOnOk(cells);
        Invoke(ShowTravelResult, LoadingSeconds);
    }

    /// <summary>Closes the screen; its object is destroyed 2.5 s later.</summary>
    public void ReleaseTimeTravel()
    {
        released = true;
        GameObject.SetActive(false);
        closedButtonView.OnClick.RemoveAllListeners();
        timeTravelStoreUI.largeButton.button.OnClick.RemoveAllListeners();
        freeButtonView.OnClick.RemoveAllListeners();
        CancelInvoke(nameof(ShowTravelResult));

        game.timeTravelParent.SetActive(false);
        if (game.timeTravelScript == this)
        {
            game.timeTravelScript = null;
        }

        GameObject.Destroy(GameObject, DestroyDelaySeconds);
    }

    protected override void Update()
    {
        if (!contextRoot.ActiveSelf)
        {
            return;
        }

        if (Input.BackPressed)
        {
            OnCloseClicked();
        }

        if (freeTravelWait.ActiveSelf)
        {
            ShowFreeTravelWait();
        }
    }

    /// <summary>The wait in the video entry's place counts down while the screen shows.</summary>
    private void ShowFreeTravelWait() =>
        freeTravelWaitText.Value = FreeTravelBackIn + DurationText.FromSeconds(Math.Ceiling(FreeTimeTravelWait.SecondsLeft()));

    private static void Wire(Button button, Action handler)
    {
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(handler);
    }

    private static int FreeSeconds => (int)Constants.TIME_TRAVEL_DATA.TIME_TRAVEL_VALUE_FOR_FREE;

    private void ShowTravelResult() => game.timeTravelledScript?.ShowResult();

    private void OnFreeClicked()
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        EffectsUtil.ButtonClickEffect(freeButtonView.GameObject, () =>
        {
            if (released)
            {
                return;
            }

            FreeTimeTravelWait.StoreNext();
            TimeTravel(FreeSeconds);
        }, EffectsUtil.ClickSeconds);
    }

    private void OnVideoClicked()
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        EffectsUtil.ButtonClickEffect(
            timeTravelStoreUI.largeButton.button.GameObject,
            () => GameObject.FindObjectOfType<StoreScript>()?.AdMobShowTimeTravelRewards(), EffectsUtil.ClickSeconds);
    }

    private void OnGemEntryClicked(int index)
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        var data = Constants.TIME_TRAVEL_DATA;
        var gameData = game.gameDatabase.gameData;
        if (released)
        {
            return;
        }

        if (gameData.userGems < data.TIME_TRAVEL_DIAMOND_PRICE[index])
        {
            game.uiEffects?.DoNotEnoughEffect(timeTravelStoreUI.buttonInfos[index].button, notEnoughSpot, notEnoughGemsSprite);
            return;
        }

        gameData.userGems -= data.TIME_TRAVEL_DIAMOND_PRICE[index];
        TimeTravel(data.TIME_TRAVEL_VALUE[index]);
    }

    private void OnCloseClicked()
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        EffectsUtil.ButtonClickEffect(closedButtonView.GameObject, () =>
        {
            if (!released)
            {
                ReleaseTimeTravel();
            }
        }, EffectsUtil.ClickSeconds);
    }
}
