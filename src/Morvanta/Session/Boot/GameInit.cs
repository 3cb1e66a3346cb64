using System.Collections;

namespace Morvanta.Session.Boot;

/// <summary>The service-free boot controller: the same schedule, then the game scene at once.</summary>
public sealed class GameInit : BootController
{
    public static GameInit? instance { get; private set; }

    protected override void RegisterInstance() => instance = this;

    protected override IEnumerator AfterSchedule()
    {
        LoadGameScene();
        yield break;
    }
}
