using System.Collections;
using Morvanta.Core.RemoteConfigSystem;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Timing;

namespace Morvanta.Session.Boot;

/// <summary>
/// The boot scene's controller: after the opening schedule it starts the ad SDK and the remote-configuration
/// service, fills the tuning table from remote values, and loads the game scene. Remote-configuration
/// callbacks may arrive on worker threads; they only set the volatile flags below, which the sequence polls.
/// </summary>
public sealed partial class InitManager : BootController
{
    private const float AdStartSeconds = 2f;

    /// <summary>Longest wait for one remote-configuration step before the boot goes on with the defaults.</summary>
    public const float RemoteStepTimeoutSeconds = 10f;

    private static volatile bool isRemoteConfigInit;
    private static volatile bool isRemoteServiceInit;
    private static volatile bool isAdInit;

    public static InitManager? instance { get; private set; }

    /// <summary>The remote-configuration defaults are installed.</summary>
    public static bool IsRemoteConfigInit { get => isRemoteConfigInit; private set => isRemoteConfigInit = value; }

    /// <summary>The remote-configuration service reported its dependencies available.</summary>
    public static bool IsRemoteServiceInit { get => isRemoteServiceInit; private set => isRemoteServiceInit = value; }

    /// <summary>The ad SDK has been started in this process; while false, a boot starts it.</summary>
    public static bool IsAdInit { get => isAdInit; private set => isAdInit = value; }

    public IReadOnlyList<IRemoteConfigBaseClass> remoteConfigBases = [];

    /// <summary>Forgets what earlier boots of this process did, as a fresh start of the app would.</summary>
    internal static void ResetForNewProcess()
    {
        instance = null;
        IsRemoteConfigInit = false;
        IsRemoteServiceInit = false;
        IsAdInit = false;
    }

    protected override void RegisterInstance() => instance = this;

    protected override IEnumerator AfterSchedule()
    {
        yield return null;
        if (!IsAdInit)
        {
            StartAdSdk();
            yield return new WaitForSeconds(AdStartSeconds);
            platform.Ads.ValidateIntegration();
            yield return null;
        }

        if (IsRemoteServiceInit)
        {
            LoadGameScene();
            yield break;
        }

        StartCoroutine(FetchRemoteConfig());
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
}
