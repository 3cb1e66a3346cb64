using System.Collections;
using Morvanta.Core.RemoteConfigSystem;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Timing;

namespace Morvanta.Session.Boot;

/// <summary>
/// The boot scene's controller: after the opening schedule it starts the ad SDK and the remote-configuration
/// service, fills the tuning table from remote values, and loads the game scene. Remote-configuration
/// callbacks may arrive on worker threads; they only set the volatile flags below, which the sequence polls. The flags
/// and the instance are those of the game running on the calling flow: one run of the app per game loop.
/// </summary>
public sealed partial class InitManager : BootController
{
    /// <summary>The time an SDK that does not report its readiness is given to start; the longest wait for one that does.</summary>
    private const float AdStartSeconds = 2f;

    /// <summary>Longest wait for one remote-configuration step before the boot goes on with the defaults.</summary>
    public const float RemoteStepTimeoutSeconds = 10f;

    public static InitManager? instance { get => Shared.Instance; private set => Shared.Instance = value; }

    /// <summary>The remote-configuration defaults are installed.</summary>
    public static bool IsRemoteConfigInit { get => Shared.IsRemoteConfigInit; private set => Shared.IsRemoteConfigInit = value; }

    /// <summary>The remote-configuration service reported its dependencies available.</summary>
    public static bool IsRemoteServiceInit { get => Shared.IsRemoteServiceInit; private set => Shared.IsRemoteServiceInit = value; }

    /// <summary>The ad SDK has been started in this run of the app; while false, a boot starts it.</summary>
    public static bool IsAdInit { get => Shared.IsAdInit; private set => Shared.IsAdInit = value; }

    public IReadOnlyList<IRemoteConfigBaseClass> remoteConfigBases = [];

    protected override void RegisterInstance() => instance = this;

    protected override IEnumerator AfterSchedule()
    {
        yield return null;
        if (!IsAdInit)
        {
            StartAdSdk();
            yield return WaitForAdSdk();
            platform.Ads.ValidateIntegration();
            yield return null;
        }

        if (IsRemoteServiceInit)
        {
            LoadGameScene();
            yield break;
        }

        if (!Remote.HasSource)
        {
            KeepLocalValues();
            yield break;
        }

        StartCoroutine(FetchRemoteConfig());
    }

    private object WaitForAdSdk()
    {
        if (!platform.Ads.ReportsReadiness)
        {
            return new WaitForSeconds(AdStartSeconds);
        }

        float deadline = Time.UnscaledTime + AdStartSeconds;
        return new WaitUntil(() => platform.Ads.IsInitialized || Time.UnscaledTime >= deadline);
    }

    private void StartAdSdk()
    {
        string key = platform.Application.AdApplicationKey;
        if (!platform.Application.HasValidAdApplicationKey)
        {
            Log.Error($"Ad SDK not started: the application key '{key}' is not eight hexadecimal characters");
            return;
        }

        platform.Ads.Initialize(key);
        IsAdInit = true;
    }

    private static BootFlags Shared => LoopContext.Current.Get<BootFlags>();

    private sealed class BootFlags
    {
        private volatile bool isRemoteConfigInit;
        private volatile bool isRemoteServiceInit;
        private volatile bool isAdInit;

        public InitManager? Instance { get; set; }

        public bool IsRemoteConfigInit { get => isRemoteConfigInit; set => isRemoteConfigInit = value; }

        public bool IsRemoteServiceInit { get => isRemoteServiceInit; set => isRemoteServiceInit = value; }

        public bool IsAdInit { get => isAdInit; set => isAdInit = value; }
    }
}
