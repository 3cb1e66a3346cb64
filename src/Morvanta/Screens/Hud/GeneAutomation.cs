using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;
using Morvanta.Progression;

namespace Morvanta.Screens.Hud;

/// <summary>
/// The automatic grow and taps bought with genes: each presses its HUD button at its own pace, only when the player
/// could press it too (the button free and nothing over it), so a card, a popup or a grow under way holds it back.
/// </summary>
public sealed class GeneAutomation : Behaviour
{
    public GameplayView gameplayView = null!;

    private float sinceGrow;
    private float tapsDue;

    protected override void Update()
    {
        float delta = Time.DeltaTime;
        AutomaticGrow(delta);
        AutomaticTaps(delta);
    }

    private void AutomaticGrow(float delta)
    {
        float interval = GeneEffects.AutoGrowSeconds();
        if (float.IsPositiveInfinity(interval))
        {
            return;
        }

        sinceGrow += delta;
        if (sinceGrow < interval || !gameplayView.isUpdateGrow || !ButtonReach.IsTappable(gameplayView.growButton))
        {
            return;
        }

        sinceGrow = 0f;
        gameplayView.OnGrowButtonClicked();
    }

    private void AutomaticTaps(float delta)
    {
        int perSecond = GeneEffects.AutoTapsPerSecond();
        if (perSecond == 0)
        {
            tapsDue = 0f;
            return;
        }

        // The button's reach is looked up only when a tap is due, not on every frame.
        tapsDue += delta * perSecond;
        if (tapsDue >= 1f && !ButtonReach.IsTappable(gameplayView.cellGenerationButton))
        {
            tapsDue = 0f;
            return;
        }

        for (; tapsDue >= 1f; tapsDue -= 1f)
        {
            gameplayView.AutomaticCellTap();
        }
    }
}
