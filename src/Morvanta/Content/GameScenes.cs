using Morvanta.Content.Boot;
using Morvanta.Content.GameScene;
using Morvanta.Core;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Storage;
using Morvanta.Platform;
using Morvanta.Session.Boot;

namespace Morvanta.Content;

/// <summary>The game's entry: registers the boot scene (index 0) and the game scene (index 1) with a game loop.</summary>
public static class GameScenes
{
    public const int BootSceneIndex = BootController.BootSceneIndex;
    public const int GameSceneIndex = BootController.GameSceneIndex;

    /// <summary>Registers both scenes; the game scene's builder reads the authored content it needs when it runs.</summary>
    public static void Register(GameLoop loop, GamePlatform platform)
    {
        ArgumentNullException.ThrowIfNull(loop);
        ArgumentNullException.ThrowIfNull(platform);
        loop.RegisterScene(BootSceneIndex, "Boot", scene => BootSceneBuilder.Build(scene, platform));
        loop.RegisterScene(GameSceneIndex, "Game", scene => GameSceneBuilder.Build(scene, platform));
    }

    /// <summary>
    /// Registers both scenes and opens the boot scene, as the app does when it starts. The game's statics reach the
    /// loop's preference store and wall clock.
    /// </summary>
    public static void Start(GameLoop loop, GamePlatform platform)
    {
        Register(loop, platform);
        loop.MakeCurrent();
        Preferences.Store = loop.Preferences ?? throw new InvalidOperationException("The game loop has no preference store.");
        DataManager.Clock = loop.TimeProvider;
        loop.LoadScene(BootSceneIndex);
    }
}
