using Morvanta.Desktop.Fonts;
using Morvanta.Desktop.Rendering.Composition;
using Morvanta.Desktop.Rendering.Shaders;
using Morvanta.Desktop.Window;
using Morvanta.Engine.Drawing;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Morvanta.Desktop.Rendering;

/// <summary>
/// Draws one frame of the engine's scene model at the window's own resolution: black bars, the world in the
/// letterboxed viewport, then the UI over it. Owns the GPU caches (textures, meshes, shaders).
/// <para>
/// Composed (the default), the frame is built from layers that each keep their pixels between frames: the still
/// world (items unchanged for a while, drawn once), the HUD (premultiplied, so that it can be laid over anything),
/// and the frame itself. Each layer redraws only its patches where something changed, each under its own scissor:
/// a frame patch is the still world copied back, the live world items drawn over it, and the HUD blended on top.
/// The window then gets one copy of the frame. Most frames of an idle game repeat most of the previous one.
/// Direct, every frame is drawn whole into the window; both give the same picture.
/// </para>
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly Color Transparent = new(0, 0, 0, 0);

    private readonly TextureCache textures = new();
    private readonly MeshCache meshes = new();
    private readonly MaterialShaders shaders;
    private readonly ParticleDrawer particles;
    private readonly WorldRenderer world;
    private readonly UiRenderer ui;
    private readonly Scissor scissor = new();
    private readonly ComposedLayers? layers;
    private readonly FrameDamage? damage;
    private readonly Func<int, bool>? stillInPatch;
    private readonly Func<int, bool>? liveInPatch;
    private readonly Func<int, bool>? inPatch;
    private PixelRect patch;

    public SceneRenderer(GameFont font, bool composed = true)
    {
        shaders = new MaterialShaders(textures);
        particles = new ParticleDrawer(textures);
        world = new WorldRenderer(shaders, meshes, particles, new WorldSpriteDrawer(textures), scissor, rowsFromTop: composed);
        var texts = new TextDrawer(font);
        ui = new UiRenderer(new ImageDrawer(textures), texts, scissor);
        if (composed)
        {
            this.layers = new ComposedLayers();
            this.damage = new FrameDamage(new ItemBounds(texts));
            inPatch = index => this.damage.Touches(index, this.patch);
            stillInPatch = index => this.damage.IsStill(index) && this.damage.Touches(index, this.patch);
            liveInPatch = index => !this.damage.IsStill(index) && this.damage.Touches(index, this.patch);
        }
    }

    public void Draw(DrawList list, Letterbox letterbox)
    {
        world.Prepare(list, letterbox);
        if (this.layers is null || this.damage is null)
        {
            Raylib.ClearBackground(Color.Black);
            world.Draw(list, letterbox);
            ui.Draw(list, letterbox);
        }
        else
        {
            DrawComposed(list, letterbox, this.layers, this.damage);
            KeepShown(list);
        }

        textures.EndFrame();
        meshes.EndFrame();
    }

    /// <summary>Draws the next frame whole, as if nothing had been drawn before.</summary>
    public void Invalidate() => this.damage?.Invalidate();

    private void DrawComposed(DrawList list, Letterbox letterbox, ComposedLayers layers, FrameDamage damage)
    {
        var window = new PixelRect(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (layers.Fit(window.Width, window.Height))
        {
            damage.Invalidate();
        }

        var patches = damage.Measure(list, letterbox, window, world.Backdrop);
        Redraw(Layer.Still, layers.Still, patches.Still, list, letterbox);
        Redraw(Layer.Hud, layers.Hud, patches.Hud, list, letterbox);
        Redraw(Layer.Frame, layers.Frame, patches.Frame, list, letterbox);
        layers.Frame.CopyToWindow(new PixelRect(letterbox.OffsetX, letterbox.OffsetY, letterbox.Width, letterbox.Height));
    }

    /// <summary>Draws <paramref name="patches"/> of one layer, each under its own scissor.</summary>
    private void Redraw(Layer kind, RenderLayer layer, List<PixelRect> patches, DrawList list, Letterbox letterbox)
    {
        if (patches.Count == 0)
        {
            return;
        }

        layer.BeginDrawing();
        scissor.RowsFromTop = layer.RowsFromTop;
        foreach (var patch in patches)
        {
            this.patch = patch;
            scissor.Restrict(patch);
            DrawPatch(kind, list, letterbox);
        }

        scissor.Restrict(null);
        scissor.RowsFromTop = false;
        layer.EndDrawing();
    }

    private void DrawPatch(Layer kind, DrawList list, Letterbox letterbox)
    {
        switch (kind)
        {
            case Layer.Still:
                Raylib.ClearBackground(Color.Black);
                world.Draw(list, letterbox, stillInPatch);
                break;
            case Layer.Hud:
                Raylib.ClearBackground(Transparent);
                PremultipliedBlending.Begin();
                ui.Draw(list, letterbox, inPatch);
                PremultipliedBlending.End();
                break;
            default:
                var layers = this.layers!;
                layers.Still.CopyInto(layers.Frame, patch);
                world.Draw(list, letterbox, liveInPatch, background: false);
                layers.Hud.DrawOver(damage!.HudCover(patch));
                break;
        }
    }

    /// <summary>The cached picture shows every item of the frame, redrawn or not: their GPU copies stay.</summary>
    private void KeepShown(DrawList list)
    {
        foreach (ref readonly var item in list.AsSpan())
        {
            if (item.Renderer is { } renderer)
            {
                meshes.Keep(renderer);
            }

            if ((item.Sprite ?? item.SpriteRenderer?.Sprite ?? item.Particles?.Texture ?? item.Material?.MainTexture) is { } sprite)
            {
                textures.Keep(sprite);
            }
        }
    }

    public void Dispose()
    {
        this.layers?.Dispose();
        particles.Dispose();
        shaders.Dispose();
        meshes.Dispose();
        textures.Dispose();
    }

    private enum Layer
    {
        Still,
        Hud,
        Frame,
    }
}
