using Morvanta.Services;

namespace Morvanta.Session;

/// <summary>The game controller's reference to the rewarded-video service.</summary>
public sealed partial class GameManager
{
    /// <summary>The rewarded-video and links service, set in the scene.</summary>
    public StoreScript _storeScript = null!;
}
