using Morvanta.Effects;

namespace Morvanta.Session;

public sealed partial class GameManager
{
    /// <summary>Floating texts and icons of the game scene.</summary>
    public UIEffects? uiEffects;

    /// <summary>The two pulse effects a scene control may bind to.</summary>
    public GameplayEffects? gameplayEffects;
}
