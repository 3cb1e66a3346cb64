using System.Collections;
using Morvanta.Core;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;
using Morvanta.Engine.UI;
using Morvanta.Platform;

namespace Morvanta.Session.Boot;

/// <summary>
/// Shared part of the two boot controllers: the opening frame schedule, the game scene load, the loading bar
/// that follows it, the version label and the clear-all control.
/// </summary>
public abstract class BootController : Behaviour
{
    /// <summary>Build index of the boot scene, the first the app opens.</summary>
    public const int BootSceneIndex = 0;

    /// <summary>Build index of the game scene.</summary>
    public const int GameSceneIndex = 1;

    private const float MaxFillBeforeLoad = 0.4f;
    private const float MaxFillDuringLoad = 0.8f;
    private const float FillPerUnscaledSecond = 0.001f;

    public GamePlatform platform = null!;

    /// <summary>The loading bar: an image whose fill runs from 0 to 1.</summary>
    public Image? progressSlider;

    public Text? versionText;

    /// <summary>The game scene's load, once started.</summary>
    public AsyncOperation? asyncOperation;

    /// <summary>Idle frame, instance on the second frame, four idle frames, the platform's boot pause, then the boot work.</summary>
    protected override void Start()
    {
        VersionText();
        StartCoroutine(FrameSchedule());
    }

    /// <summary>Fills the loading bar: slowly and at most 0.4 before the load, then with the load up to 0.8.</summary>
    protected override void Update()
    {
        if (progressSlider is null)
        {
            return;
        }

        float fill = progressSlider.FillAmount;
        progressSlider.FillAmount = asyncOperation is null
            ? Math.Min(MaxFillBeforeLoad, fill + (Time.UnscaledDeltaTime * FillPerUnscaledSecond))
            : Math.Clamp(Math.Max(asyncOperation.Progress, fill), 0f, MaxFillDuringLoad);
    }

    public void VersionText()
    {
        if (versionText is not null)
        {
            versionText.Value = "v-" + Application.Version;
        }
    }

    /// <summary>Deletes every key of the preference store.</summary>
    public void ClearAll() => DataManager.DeleteAllData();

    /// <summary>Sets the controller's static instance (the second frame of the schedule).</summary>
    protected abstract void RegisterInstance();

    /// <summary>The boot work after the opening schedule; ends by loading the game scene.</summary>
    protected abstract IEnumerator AfterSchedule();

    protected void LoadGameScene() => asyncOperation = SceneManager.LoadSceneAsync(GameSceneIndex);

    private IEnumerator FrameSchedule()
    {
        yield return null;
        RegisterInstance();

        // Ends the second frame, then frames 3 to 6 pass idle.
        for (int frame = 2; frame <= 6; frame++)
        {
            yield return null;
        }

        if (platform.BootPause > TimeSpan.Zero)
        {
            yield return new WaitForSeconds((float)platform.BootPause.TotalSeconds);
        }

        StartCoroutine(AfterSchedule());
    }
}
