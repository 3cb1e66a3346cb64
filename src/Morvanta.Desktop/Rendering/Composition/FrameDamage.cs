using Morvanta.Desktop.Window;
using Morvanta.Engine.Drawing;
using EngineColor = Morvanta.Engine.Core.Color;

namespace Morvanta.Desktop.Rendering.Composition;

/// <summary>
/// Measures each frame's draw list against the previous one and gives what to redraw of each layer
/// (<see cref="LayerPatches"/>): the still world where an item joined or left it, the HUD where a UI item changed,
/// appeared or went, and the composed frame there and wherever a live world item or a particle was or is, unless an
/// opaque UI item hides that place (a full screen over the world). A change to the view of the world redraws the
/// whole world; a change of the window redraws everything.
/// </summary>
internal sealed class FrameDamage(ItemBounds bounds)
{
    /// <summary>Most patches redrawn of one layer in one frame: each one runs that layer's draw calls again under its scissor.</summary>
    public const int PatchLimit = 8;

    /// <summary>Fewest pixels of an opaque UI item for it to hide the world's changes: smaller ones rarely hide a whole patch.</summary>
    private const long HidingArea = 64 * 64;

    private readonly StillWorld stillWorld = new();
    private readonly HudDamage hud = new();
    private readonly LayerPatches patches = new();
    private readonly OpaqueCover opaque = new();
    private readonly List<PixelRect> hiding = [];
    private readonly List<PixelRect> itemBounds = [];
    private readonly List<int> slots = [];
    private List<PixelRect> particles = [];
    private List<PixelRect> nextParticles = [];
    private SceneLook? scene;
    private (PixelRect Window, Letterbox Letterbox)? frame;
    private bool invalid = true;

    /// <summary>The next frame is drawn whole (the layers were lost or are from another path).</summary>
    public void Invalidate() => invalid = true;

    /// <summary>
    /// What to redraw for <paramref name="list"/>, whose world is cleared to <paramref name="backdrop"/>: every layer
    /// whole after a change of window, none of them when the frame shows exactly what the previous one did.
    /// </summary>
    public LayerPatches Measure(DrawList list, Letterbox letterbox, PixelRect window, EngineColor? backdrop)
    {
        patches.Clear();
        var scene = SceneLook.Of(list, backdrop);
        var wholeFrame = invalid || this.frame != (window, letterbox);
        var wholeWorld = wholeFrame || scene != this.scene;
        (this.scene, this.frame, invalid) = (scene, (window, letterbox), false);
        WorldView? view = list.Camera is { } camera && !letterbox.IsEmpty ? WorldView.Of(camera, letterbox) : null;

        itemBounds.Clear();
        slots.Clear();
        nextParticles.Clear();
        hiding.Clear();
        stillWorld.BeginFrame();
        hud.BeginFrame();
        foreach (ref readonly var item in list.AsSpan())
        {
            var slot = -1;
            var drawn = default(PixelRect);
            if (item.Kind is DrawItemKind.Image or DrawItemKind.Text)
            {
                drawn = bounds.OfUi(item, letterbox);
                hud.Add((object?)item.Image ?? (object?)item.Text ?? item.Source, DrawnState.Of(item), drawn, patches.Hud);
                if (opaque.Of(item, letterbox, drawn) is { Area: >= HidingArea } cover)
                {
                    hiding.Add(cover);
                }
            }
            else if (view is not { } seen)
            {
                // No camera: the world draws nothing.
            }
            else if (item.Kind == DrawItemKind.Particles)
            {
                drawn = ParticlesOf(item, seen, letterbox);
            }
            else
            {
                drawn = bounds.OfWorld(item, seen, letterbox);
                object key = item.Kind == DrawItemKind.Mesh ? item.Renderer! : item.SpriteRenderer!;
                slot = stillWorld.Add(key, DrawnState.Of(item), drawn, WorldRenderer.IsBlended(item), patches.Frame);
            }

            itemBounds.Add(drawn);
            slots.Add(slot);
        }

        hud.EndFrame(patches.Hud);
        stillWorld.EndFrame(patches.Still, patches.Frame);
        patches.Frame.AddRange(particles);
        patches.Frame.AddRange(nextParticles);
        DropHidden(patches.Frame);
        patches.Frame.AddRange(patches.Hud);
        (particles, nextParticles) = (nextParticles, particles);

        Settle(patches.Still, window, wholeWorld);
        Settle(patches.Hud, window, wholeFrame);
        Settle(patches.Frame, window, wholeWorld);
        return patches;
    }

    /// <summary>True when the item at <paramref name="index"/> of the measured list can draw inside <paramref name="patch"/>.</summary>
    public bool Touches(int index, PixelRect patch) => itemBounds[index].Overlaps(patch);

    /// <summary>True when the world item at <paramref name="index"/> of the measured list is drawn in the still layer.</summary>
    public bool IsStill(int index) => slots[index] >= 0 && stillWorld.IsStill(slots[index]);

    /// <summary>The parts of <paramref name="patch"/> where the measured frame's UI draws anything, not overlapping.</summary>
    public List<PixelRect> HudCover(PixelRect patch) => hud.Cover(patch);

    /// <summary>
    /// Drops the world patches that an opaque UI item of this frame covers whole: the frame shows the HUD alone there.
    /// The frame keeps its older world beneath, and gets it back from the HUD's patches when the item moves or goes.
    /// </summary>
    private void DropHidden(List<PixelRect> world)
    {
        if (hiding.Count == 0)
        {
            return;
        }

        var kept = 0;
        for (var i = 0; i < world.Count; i++)
        {
            if (!IsHidden(world[i]))
            {
                world[kept++] = world[i];
            }
        }

        world.RemoveRange(kept, world.Count - kept);
    }

    private bool IsHidden(PixelRect patch)
    {
        foreach (var cover in hiding)
        {
            if (cover.Contains(patch))
            {
                return true;
            }
        }

        return false;
    }

    private PixelRect ParticlesOf(in DrawItem item, in WorldView view, Letterbox letterbox)
    {
        var first = nextParticles.Count;
        ItemBounds.OfParticles(item.Particles!, view, letterbox, nextParticles);
        var all = default(PixelRect);
        for (var i = first; i < nextParticles.Count; i++)
        {
            all = all.Union(nextParticles[i]);
        }

        return all;
    }

    private static void Settle(List<PixelRect> layer, PixelRect window, bool whole)
    {
        if (whole)
        {
            layer.Clear();
            layer.Add(window);
            return;
        }

        for (var i = 0; i < layer.Count; i++)
        {
            layer[i] = layer[i].Intersect(window);
        }

        PatchSet.Merge(layer, PatchLimit);
    }
}
