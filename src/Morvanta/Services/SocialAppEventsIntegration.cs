using Morvanta.Engine.Hosting;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Scenes;
using Morvanta.Platform;

namespace Morvanta.Services;

/// <summary>
/// Starts the social-network SDK and keeps its app activation reported (on creation, start, every return from a
/// pause and destruction); sends app events to it.
/// </summary>
public sealed class SocialAppEventsIntegration : Behaviour
{
    /// <summary>The integration of the game running on the calling flow.</summary>
    public static SocialAppEventsIntegration? instance
    {
        get => LoopContext.Current.Get<InstanceSlot>().Instance;
        set => LoopContext.Current.Get<InstanceSlot>().Instance = value;
    }

    /// <summary>The social-network SDK, set in the scene.</summary>
    public ISocialAppEvents sdk = null!;

    public static void Ad_Reward_Shown_Social(string eventName, string placement)
    {
        if (instance is null)
        {
            Log.Warning($"No social app-events integration in the scene; '{eventName}' not sent");
            return;
        }

        var parameters = new Dictionary<string, object> { [AnalyticsManager.PlacementParameter] = placement };
        instance.sdk.LogAppEvent(eventName, null, parameters);
    }

    protected override void Awake()
    {
        instance = this;
        InitOrActivate();
    }

    protected override void Start() => InitOrActivate();

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            InitOrActivate();
        }
    }

    protected override void OnDestroy()
    {
        InitOrActivate();
        if (instance == this)
        {
            instance = null;
        }
    }

    private void InitOrActivate()
    {
        if (sdk.IsInitialized)
        {
            sdk.ActivateApp();
        }
        else
        {
            sdk.Initialize(sdk.ActivateApp);
        }
    }

    private sealed class InstanceSlot
    {
        public SocialAppEventsIntegration? Instance { get; set; }
    }
}
