using Morvanta.Session.Offline;
using UIScreenManager;

namespace Morvanta.Session;

/// <summary>The offline earnings step of the game start.</summary>
public sealed partial class GameStartFromHere
{
    partial void ShowOfflineEarningsIfDue()
    {
        if (gameManager.ShouldINeedToDisplayOfflineCellGeneration())
        {
            UIManager.GetScreen<OfflineEnergyView>().Display();
        }
    }
}
