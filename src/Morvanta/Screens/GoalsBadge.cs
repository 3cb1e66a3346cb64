using System.Globalization;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Progress;

namespace Morvanta.Screens;

/// <summary>The badge on the HUD's goals button: shown with the number of goals ready to claim, hidden when none is.</summary>
public sealed class GoalsBadge : Behaviour
{
    private const float RefreshSeconds = 0.5f;

    public PlayRecord playRecord = null!;
    public GameObject badge = null!;
    public Text countText = null!;

    public int ClaimableCount { get; private set; }

    public void Refresh()
    {
        int count = playRecord.Goals.ClaimableCount(playRecord.Facts);
        badge.SetActive(count > 0);
        if (count != ClaimableCount || countText.Value.Length == 0)
        {
            countText.Value = count.ToString(CultureInfo.InvariantCulture);
        }

        ClaimableCount = count;
    }

    protected override void Start()
    {
        Refresh();
        InvokeRepeating(Refresh, RefreshSeconds, RefreshSeconds);
    }
}
