using Morvanta.Engine.Hosting;
using Morvanta.Platform;

namespace Morvanta.Screens;

/// <summary>The class-wide members of the rewarded-video service, kept per game loop.</summary>
public sealed partial class StoreScript
{
    private static StoreSlot Shared => LoopContext.Current.Get<StoreSlot>();

    private sealed class StoreSlot
    {
        public bool IsVideoAdDisplayed { get; set; }

        public INetworkReachability? Network { get; set; }
    }
}
