using Morvanta.Engine.Hosting;

namespace Morvanta.Screens;

public sealed partial class GameplayView
{
    /// <summary>Set when the HUD asks the exit question; the popup's Yes quits only while it is set (per game loop).</summary>
    public static bool exitFromGame
    {
        get => LoopContext.Current.Get<ExitQuestion>().Asked;
        set => LoopContext.Current.Get<ExitQuestion>().Asked = value;
    }

    private sealed class ExitQuestion
    {
        public bool Asked { get; set; }
    }
}
