/*
 * Plays a list of sprites once: Start launches the Play coroutine, which swaps the sprite on this
 * object's renderer and may then destroy the object.
 */
using System.Collections;
using Morvanta.Engine.Core;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;

namespace Morvanta.Effects.Ambient;

/// <summary>A sprite flip-book: shows its frames 0.05 s apart from the start, then (with <see cref="destroyAuto"/>) removes its object.</summary>
public sealed class DestroyParticleOnAnimationComplete : Behaviour
{
    public const float FrameSeconds = 0.05f;

    public List<Sprite> sprites = [];

    public bool destroyAuto;

    private SpriteRenderer Renderer => GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException($"{GameObject.Name} has no sprite renderer to animate.");

    public void SetColor(Color colour) => Renderer.Color = colour;

    protected override void Start() => StartCoroutine(Play());

    private IEnumerator Play()
    {
        var renderer = Renderer;
        foreach (var frame in sprites)
        {
            renderer.Sprite = frame;
            // The wait follows the last frame too, so four sprites take about 0.2 s before
            // removal; an empty list goes straight to the destroyAuto check.
            yield return new WaitForSeconds(FrameSeconds);
        }

        if (destroyAuto)
        {
            GameObject.Destroy(GameObject);
        }
    }
}
