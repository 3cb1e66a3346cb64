using System.Collections;
using Morvanta.Engine.Hosting;

namespace Morvanta.Session.Boot;

/// <summary>The service-free boot controller: the same schedule, then the game scene at once.</summary>
public sealed class GameInit : BootController
{
    public static GameInit? instance
    {
        get => LoopContext.Current.Get<InstanceSlot>().Instance;
        private set => LoopContext.Current.Get<InstanceSlot>().Instance = value;
    }

    protected override void RegisterInstance() => instance = this;

    protected override IEnumerator AfterSchedule()
    {
        LoadGameScene();
        yield break;
    }

    private sealed class InstanceSlot
    {
        public GameInit? Instance { get; set; }
    }
}
