using System.Numerics;
using Morvanta.Content.Ui;
using Morvanta.Effects.Ambient;
using Morvanta.Effects.Touch;
using Morvanta.Engine.Core;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Screens;
using Morvanta.Session;

namespace Morvanta.Content.GameScene;

/// <summary>
/// The ambient motion of the game scene: corals and land plants sway, plankton drifts through the water, a pointer
/// shows a new player the grow button, taps on open water release bubble puffs that clear themselves away, and
/// objects in the world receive the pointer.
/// </summary>
public static class AmbientBuilder
{
    private const float PointerSize = 150f;
    /// <summary>
    /// The grow hint's track: over the left end of the button, where only the cell icon sits, and drawn smaller, so
    /// the hand and its slide stay clear of "GROW", the price and the income gain.
    /// </summary>
    private static readonly Vector2 GrowHintTrackOffset = new(-190f, 0f);

    private const float GrowHintScale = 0.6f;

    public static void Build(GameManager gameManager, GameObject world)
    {
        ArgumentNullException.ThrowIfNull(gameManager);
        ArgumentNullException.ThrowIfNull(world);
        SwayChildren(gameManager.coralObjects.Transform, "Coral", new Vector3(3f, 0f, 5f), 0.7f);
        foreach (var setup in gameManager.evolutionSceneManager.sceneSetup)
        {
            if (setup.environment_Object is { } environment)
            {
                SwayChildren(environment.Transform, "Bush", new Vector3(0f, 0f, 4f), 0.9f);
                SwayChildren(environment.Transform, "FarCanopy", new Vector3(2f, 0f, 2f), 0.5f);
            }
        }

        Plankton(world.Transform);
        GrowHint(gameManager.gameplayView);

        var touch = new GameObject("WorldTouch");
        touch.AddComponent<WorldPointerRaycaster>();
        var bubbles = touch.AddComponent<WaterTapBubbles>();
        bubbles.tapDetection = touch.AddComponent<ScreenTapDetection>();
        bubbles.bubblePuff = BubblePuff;
        bubbles.isWaterScene = () => GameManager.Instance is { isGameInitialized: true } game && game.gameDatabase.gameData.isWaterScene;
    }

    /// <summary>A short puff of bubbles that rises, fades and removes its object once the last bubble is gone.</summary>
    public static Prefab BubblePuff { get; } = new("BubblePuff", root =>
    {
        root.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var system = root.AddComponent<ParticleSystem>();
        system.Looping = false;
        system.Duration = 0.3f;
        system.EmissionRate = 0f;
        system.AddBurst(0f, 14);
        system.StartLifetime = 1.4f;
        system.StartSpeed = 0.6f;
        system.StartSize = 0.05f;
        system.StartSizeVariation = 0.5f;
        system.StartColor = new Color(0.85f, 0.97f, 1f, 0.9f);
        system.EndColor = new Color(1f, 1f, 1f, 0f);
        system.GravityModifier = -0.05f;
        system.Shape = ParticleShape.Cone;
        system.ShapeRadius = 0.08f;
        system.ShapeAngle = 35f;
        root.AddComponent<ParticleAutoDestroy>().particles = system;
    });

    /// <summary>How long a swaying plant holds each pose: a twelfth of a second, a step of a third of a degree at most.</summary>
    private const float SwayStepSeconds = 1f / 12f;

    /// <summary>Rocks every child whose name starts with <paramref name="prefix"/> gently about its base, each at its own phase.</summary>
    private static void SwayChildren(Transform parent, string prefix, Vector3 degrees, float speed)
    {
        foreach (var child in parent.Children)
        {
            if (!child.GameObject.Name.StartsWith(prefix, StringComparison.Ordinal))
            {
                continue;
            }

            var sway = child.GameObject.AddComponent<SimpleFloating>();
            sway.animPos = false;
            sway.rotAmplitude = degrees;
            sway.rotSpeed = new Vector3(speed, speed, speed * 1.3f);
            sway.stepSeconds = SwayStepSeconds;
        }
    }

    /// <summary>Specks of plankton hanging in the water, their source circling slowly so they never line up.</summary>
    private static void Plankton(Transform world)
    {
        var holder = new GameObject("Plankton", world);
        holder.Transform.LocalPosition = new Vector3(0f, 0.6f, 2.5f);
        var drift = holder.AddComponent<WaveFunction>();
        drift.speed = new Vector2(0.15f, 0.22f);
        drift.offset = new Vector2(3f, 0.8f);
        drift.randomInStart = true;

        var system = holder.AddComponent<ParticleSystem>();
        system.EmissionRate = 4f;
        system.StartLifetime = 7f;
        system.StartSpeed = 0.06f;
        system.StartSize = 0.035f;
        system.StartSizeVariation = 0.6f;
        system.StartColor = new Color(0.85f, 1f, 0.9f, 0.55f);
        system.EndColor = new Color(1f, 1f, 1f, 0f);
        system.Shape = ParticleShape.Box;
        system.ShapeBoxSize = new Vector3(7f, 3f, 3f);
    }

    /// <summary>The pointing hand that slides across the grow button for a player who has not grown yet.</summary>
    private static void GrowHint(GameplayView view)
    {
        var group = view.growButton.Transform.Parent!;
        var track = UiFactory.Node("GrowHintTrack", group, UiPlace.Centre(GrowHintTrackOffset.X, GrowHintTrackOffset.Y, 0f, 0f));
        track.Transform.LocalScale = new Vector3(GrowHintScale);
        var hand = UiFactory.Image("GrowHintPointer", track.Transform, UiPlace.Centre(0f, 0f, PointerSize, PointerSize), StoreHandSprites.FingerUp(), Color.White);
        hand.RaycastTarget = false;
        var highlighter = hand.GameObject.AddComponent<HighlighterScript>();
        highlighter.go = hand.RectTransform;
        hand.GameObject.SetActive(false);

        var hint = group.GameObject.AddComponent<NewPlayerGrowHint>();
        hint.highlighter = highlighter;
        hint.gameplayRoot = view.contextRoot;
        hint.isNewPlayer = () =>
            GameManager.Instance is { isGameInitialized: true } game
            && game.gameDatabase.cellValidation is { } cells
            && cells.cellLevelNumber == cells.LevelNumberCells;
    }
}
