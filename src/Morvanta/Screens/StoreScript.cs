using Morvanta.Core;
using Morvanta.Effects;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Scenes;
using Morvanta.Platform;
using Morvanta.Services;
using Morvanta.Session;
using Morvanta.Session.Offline;
using UIScreenManager;

namespace Morvanta.Screens;

/// <summary>
/// The rewarded-video service. Asks the ad SDK for a video and, when the SDK reports the video closed after it
/// granted its reward, pays the reward of the screen that is showing at that moment.
/// </summary>
public sealed partial class StoreScript : Behaviour
{
    public const string NotAvailableMessage = "Ad is not available right now.\n\nPlease try again later";

    /// <summary>Set when the SDK grants a reward; cleared at the end of every close.</summary>
    public static bool isVideoAdDisplayed { get => Shared.IsVideoAdDisplayed; set => Shared.IsVideoAdDisplayed = value; }

    /// <summary>The ad mediation SDK, set in the scene.</summary>
    public IAdProvider ads = null!;

    public PopupView popupScreen = null!;

    public SettingView settingView = null!;

    /// <summary>Overlay roots that the HUD's back key looks at, set in the scene.</summary>
    public GameObject[] uiObjects = [];

    public void AdMobShowDiamondRewards() => ShowVideoOrExplain();

    public void AdMobShowOfflineRewards() => ShowVideoOrExplain();

    public void AdMobShowTimeTravelRewards() => ShowVideoOrExplain();

    /// <summary>The debug screen's test video; nothing pays for it.</summary>
    public void ShowRewardVideoAd() => ShowVideoOrExplain();

    /// <summary>A reward granted before this scene's service existed belongs to no screen of it.</summary>
    protected override void Awake() => isVideoAdDisplayed = false;

    protected override void Start() => Application.KeepScreenAwake = true;

    /// <summary>
    /// A video that closed while the app was still in the foreground (an in-app clip) did not cause the coming trip to
    /// the background, so the return from that trip must not lose its offline earnings: leaving clears the flag. A video
    /// that sends the app away closes while it is away and sets the flag again before the return.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            GameManager.RVShown = false;
        }
    }

    protected override void OnEnable()
    {
        ads.RewardedVideoOpened += RewardedVideoAdOpenedEvent;
        ads.RewardedVideoStarted += max_rewardVideoStarted;
        ads.RewardedVideoRewarded += max_rewardedDidReceive;
        ads.RewardedVideoClosed += max_rewardVideoClosed;
        ads.RewardedVideoFailedToShow += max_rewardVideoFailedToDisplay;
        ads.RewardedVideoClicked += RewardedVideoAdClickedEvent;
        ads.RewardedVideoEnded += RewardedVideoAdEndedEvent;
        ads.RewardedVideoAvailabilityChanged += RewardedVideoAvailabilityChangedEvent;
    }

    protected override void OnDisable()
    {
        ads.RewardedVideoOpened -= RewardedVideoAdOpenedEvent;
        ads.RewardedVideoStarted -= max_rewardVideoStarted;
        ads.RewardedVideoRewarded -= max_rewardedDidReceive;
        ads.RewardedVideoClosed -= max_rewardVideoClosed;
        ads.RewardedVideoFailedToShow -= max_rewardVideoFailedToDisplay;
        ads.RewardedVideoClicked -= RewardedVideoAdClickedEvent;
        ads.RewardedVideoEnded -= RewardedVideoAdEndedEvent;
        ads.RewardedVideoAvailabilityChanged -= RewardedVideoAvailabilityChangedEvent;
    }

    private void ShowVideoOrExplain()
    {
        if (ads.IsRewardedVideoAvailable())
        {
            ads.ShowRewardedVideo();
            return;
        }

        popupScreen.DisplayPopup(Constants.APP_NAME, NotAvailableMessage, true);
    }

    private void RewardedVideoAdOpenedEvent() => MuteAudio();

    private void max_rewardVideoStarted() => MuteAudio();

    private void max_rewardedDidReceive(string placement)
    {
        Log.Debug($"Rewarded video granted its reward ({placement})");
        isVideoAdDisplayed = true;
        ReapplyAudioSettings();
    }

    private void max_rewardVideoClosed()
    {
        ReapplyAudioSettings();
        if (isVideoAdDisplayed)
        {
            GameManager.Instance?.playRecord?.Statistics.CountClipWatched();
            PayShowingScreen();
        }

        isVideoAdDisplayed = false;
        GameManager.RVShown = true;
    }

    private static void PayShowingScreen()
    {
        var store = UIManager.GetScreen<StoreView>();
        if (store.IsScreenActive())
        {
            store.OnVideoSuccessFreeDiamonds();
            AnalyticsManager.Ad_Reward_Shown_Analytics(AnalyticsManager.PlacementStoreFreeDiamonds);
            return;
        }

        var offline = UIManager.GetScreen<OfflineEnergyView>();
        if (offline.IsScreenActive())
        {
            AnalyticsManager.Ad_Reward_Shown_Analytics(AnalyticsManager.PlacementOffline);
            offline.OnVideoSuccessOffline();
            return;
        }

        var timeTravel = GameManager.Instance!.timeTravelScript;
        if (timeTravel is not null && timeTravel.GameObject.ActiveSelf)
        {
            AnalyticsManager.Ad_Reward_Shown_Analytics(AnalyticsManager.PlacementTimeTravel);
            store.OnVideoSuccessFreeTimeTravel();
            return;
        }

        Log.Debug("Rewarded video closed with its reward while no rewarding screen was shown; nothing paid");
    }

    private static void max_rewardVideoFailedToDisplay(string error) => Log.Debug($"Rewarded video failed to show: {error}");

    private static void RewardedVideoAdClickedEvent(string placement) => Log.Debug($"Rewarded video clicked ({placement})");

    private static void RewardedVideoAdEndedEvent() => Log.Debug("Rewarded video ended");

    private static void RewardedVideoAvailabilityChangedEvent(bool available) =>
        Log.Debug($"Rewarded video availability changed: {available}");

    private static void MuteAudio()
    {
        SoundController.BGSound(true);
        SoundController.SFXSound(true);
    }

    private void ReapplyAudioSettings()
    {
        settingView.MusicInit();
        settingView.SoundInit();
    }
}
