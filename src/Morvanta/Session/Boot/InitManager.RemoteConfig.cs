using System.Collections;
using Morvanta.Core;
using Morvanta.Core.RemoteConfigSystem;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Timing;
using Morvanta.Platform;

namespace Morvanta.Session.Boot;

public sealed partial class InitManager
{
    private RemoteConfigSections? remoteConfig;
    private volatile bool remoteDependencyFailed;
    private volatile bool remoteFetchDone;
    private volatile bool remoteFetchActivated;

    private IRemoteConfigService Remote => platform.RemoteConfig;

    private RemoteConfigSections RemoteConfig => remoteConfig ??= new RemoteConfigSections(Remote);

    /// <summary>The remote-configuration sections in use.</summary>
    public IReadOnlyList<IRemoteConfigBaseClass> GetListRemoteConfigData() => RemoteConfig.GetListRemoteConfigData();

    /// <summary>A new dictionary filled by every section's defaults, in list order.</summary>
    public Dictionary<string, object> GetDefaultRemoteConfigData() => RemoteConfig.GetDefaultRemoteConfigData();

    /// <summary>Installs the defaults with the service; the sequence sets <see cref="IsRemoteConfigInit"/> when that has finished.</summary>
    public void SetupRemoteConfigData() => RemoteConfig.SetupRemoteConfigData();

    /// <summary>Reads every section's active values into the tuning table, in list order.</summary>
    public void SetRemoteConfigData() => RemoteConfig.SetRemoteConfigData();

    /// <summary>
    /// Dependency check, settings, defaults, fetch-and-activate and read-back, then the game scene. A step that fails,
    /// throws or does not finish within <see cref="RemoteStepTimeoutSeconds"/> ends the remote part early: the tuning
    /// table keeps its built-in defaults and the boot goes on.
    /// </summary>
    private IEnumerator FetchRemoteConfig()
    {
        if (!TryRemote("dependency check", () =>
        {
            remoteConfigBases = GetListRemoteConfigData();
            Remote.CheckDependencies(OnDependenciesChecked);
        }))
        {
            yield break;
        }

        yield return WaitForRemote(() => IsRemoteServiceInit || remoteDependencyFailed);
        if (!IsRemoteServiceInit)
        {
            ContinueWithLocalValues(remoteDependencyFailed ? "dependencies not available" : "dependency check timed out");
            yield break;
        }

        if (!TryRemote("defaults", () =>
        {
            Remote.SetSettings(RemoteConfigSettings.Default);
            SetupRemoteConfigData();
        }))
        {
            yield break;
        }

        yield return WaitForRemote(() => RemoteConfig.IsRemoteConfigInit);
        IsRemoteConfigInit = RemoteConfig.IsRemoteConfigInit;
        if (!IsRemoteConfigInit)
        {
            ContinueWithLocalValues("installing the defaults timed out");
            yield break;
        }

        if (!TryRemote("fetch", () => Remote.FetchAndActivate(OnFetched)))
        {
            yield break;
        }

        yield return WaitForRemote(() => remoteFetchDone);
        Log.Info(remoteFetchDone && remoteFetchActivated ? "Game continue with remote value" : "Game continue with local value");
        if (TryRemote("read-back", SetRemoteConfigData))
        {
            LoadGameScene();
        }
    }

    private void OnDependenciesChecked(bool available)
    {
        if (available)
        {
            IsRemoteServiceInit = true;
            return;
        }

        Log.Error("Remote configuration dependencies are not available");
        remoteDependencyFailed = true;
    }

    private void OnFetched(bool activated)
    {
        remoteFetchActivated = activated;
        remoteFetchDone = true;
    }

    /// <summary>Runs one call into the service; when it throws, logs it and goes on to the game with the defaults.</summary>
    private bool TryRemote(string step, Action call)
    {
        try
        {
            call();
            return true;
        }
#pragma warning disable CA1031 // Any failure of the service must leave the boot running.
        catch (Exception e)
#pragma warning restore CA1031
        {
            ContinueWithLocalValues($"{step} failed: {e.GetType().Name}: {e.Message}");
            return false;
        }
    }

    private void ContinueWithLocalValues(string reason)
    {
        Log.Warning($"Remote configuration skipped ({reason})");
        KeepLocalValues();
    }

    /// <summary>Puts the built-in tuning tables in place and goes on to the game scene.</summary>
    private void KeepLocalValues()
    {
        Log.Info("Game continue with local value");
        Constants.Install(Constants.Table with { CELLS_PACK_DATA = new CellsPackData(), TIME_TRAVEL_DATA = new TimeTravelData() });
        LoadGameScene();
    }

    private static WaitUntil WaitForRemote(Func<bool> done)
    {
        float deadline = Time.UnscaledTime + RemoteStepTimeoutSeconds;
        return new WaitUntil(() => done() || Time.UnscaledTime >= deadline);
    }
}
