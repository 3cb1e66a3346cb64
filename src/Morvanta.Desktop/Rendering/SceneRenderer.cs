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
/// Composed (the default), a frame is kept in a cache and only the patches where something changed since the
/// previous frame are drawn again, each the direct way under its own scissor; the window then gets one copy of the
/// cache. Most frames of an idle game repeat most of the previous one. Direct, every frame is drawn whole into the
/// window; both give the same pixels.
/// </para>
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly TextureCache textures = new();
    private readonly MeshCache meshes = new();
    private readonly MaterialShaders shaders;
    private readonly ParticleDrawer particles;
    private readonly WorldRenderer world;
    private readonly UiRenderer ui;
    private readonly Scissor scissor = new();
    private readonly FrameCache? cache;
    private readonly FrameDamage? damage;
    private readonly Func<int, bool>? inPatch;
    private Morvanta.Engine.Core.Color? backdrop;
    private PixelRect patch;

    public SceneRenderer(GameFont font, bool composed = true)
    {
        shaders = new MaterialShaders(textures);
        particles = new ParticleDrawer(textures);
        world = new WorldRenderer(shaders, meshes, particles, new WorldSpriteDrawer(textures), scissor);
        var texts = new TextDrawer(font);
        ui = new UiRenderer(new ImageDrawer(textures), texts, scissor);
        if (composed)
        {
            this.cache = new FrameCache();
            this.damage = new FrameDamage(new ItemBounds(texts));
            inPatch = index => this.damage.Touches(index, this.patch);
        }
    }

    public void Draw(DrawList list, Letterbox letterbox)
    {
        world.Prepare(list, letterbox);
        if (this.cache is null || this.damage is null)
        {
            DrawScene(list, letterbox, null);
        }
        else
        {
            DrawComposed(list, letterbox, this.cache, this.damage);
            KeepShown(list);
        }

        textures.EndFrame();
        meshes.EndFrame();
    }

    /// <summary>Draws the next frame whole, as if nothing had been drawn before.</summary>
    public void Invalidate() => this.damage?.Invalidate();

    private void DrawComposed(DrawList list, Letterbox letterbox, FrameCache cache, FrameDamage damage)
    {
        var window = new PixelRect(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (cache.Fit(window.Width, window.Height))
        {
            damage.Invalidate();
        }

        var patches = damage.Measure(list, letterbox, window);
        // The flat backdrop the world clears to depends on what stands behind it: when it changes, all of the view
        // changes with it.
        if (world.Backdrop != backdrop && patches.Count > 0 && patches[0] != window)
        {
            damage.Invalidate();
            patches = damage.Measure(list, letterbox, window);
        }

        backdrop = world.Backdrop;
        if (patches.Count > 0)
        {
            cache.BeginDrawing();
            foreach (var patch in patches)
            {
                this.patch = patch;
                scissor.Restrict(patch);
                DrawScene(list, letterbox, inPatch);
            }

            scissor.Restrict(null);
            cache.EndDrawing();
        }

        cache.CopyToWindow(new PixelRect(letterbox.OffsetX, letterbox.OffsetY, letterbox.Width, letterbox.Height));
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

    private void DrawScene(DrawList list, Letterbox letterbox, Func<int, bool>? include)
    {
        Raylib.ClearBackground(Color.Black);
        world.Draw(list, letterbox, include);
        ui.Draw(list, letterbox, include);
    }

    public void Dispose()
    {
        this.cache?.Dispose();
        particles.Dispose();
        shaders.Dispose();
        meshes.Dispose();
        textures.Dispose();
    }
}
