using Morvanta.Desktop.Fonts;
using Morvanta.Desktop.Rendering.Composition;
using Morvanta.Desktop.Rendering.Shaders;
using Morvanta.Desktop.Window;
using Morvanta.Engine;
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
    private readonly TextureCache _textures = new();
    private readonly MeshCache _meshes = new();
    private readonly MaterialShaders _shaders;
    private readonly ParticleDrawer _particles;
    private readonly WorldRenderer _world;
    private readonly UiRenderer _ui;
    private readonly Scissor _scissor = new();
    private readonly FrameCache? _cache;
    private readonly FrameDamage? _damage;
    private readonly Func<int, bool>? _inPatch;
    private Morvanta.Engine.Color? _backdrop;
    private PixelRect _patch;

    public SceneRenderer(GameFont font, bool composed = true)
    {
        _shaders = new MaterialShaders(_textures);
        _particles = new ParticleDrawer(_textures);
        _world = new WorldRenderer(_shaders, _meshes, _particles, new WorldSpriteDrawer(_textures), _scissor);
        var texts = new TextDrawer(font);
        _ui = new UiRenderer(new ImageDrawer(_textures), texts, _scissor);
        if (composed)
        {
            _cache = new FrameCache();
            _damage = new FrameDamage(new ItemBounds(texts));
            _inPatch = index => _damage.Touches(index, _patch);
        }
    }

    public void Draw(DrawList list, Letterbox letterbox)
    {
        _world.Prepare(list, letterbox);
        if (_cache is null || _damage is null)
        {
            DrawScene(list, letterbox, null);
        }
        else
        {
            DrawComposed(list, letterbox, _cache, _damage);
            KeepShown(list);
        }

        _textures.EndFrame();
        _meshes.EndFrame();
    }

    /// <summary>Draws the next frame whole, as if nothing had been drawn before.</summary>
    public void Invalidate() => _damage?.Invalidate();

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
        if (_world.Backdrop != _backdrop && patches.Count > 0 && patches[0] != window)
        {
            damage.Invalidate();
            patches = damage.Measure(list, letterbox, window);
        }

        _backdrop = _world.Backdrop;
        if (patches.Count > 0)
        {
            cache.BeginDrawing();
            foreach (var patch in patches)
            {
                _patch = patch;
                _scissor.Restrict(patch);
                DrawScene(list, letterbox, _inPatch);
            }

            _scissor.Restrict(null);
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
                _meshes.Keep(renderer);
            }

            if ((item.Sprite ?? item.SpriteRenderer?.Sprite ?? item.Particles?.Texture ?? item.Material?.MainTexture) is { } sprite)
            {
                _textures.Keep(sprite);
            }
        }
    }

    private void DrawScene(DrawList list, Letterbox letterbox, Func<int, bool>? include)
    {
        Raylib.ClearBackground(Color.Black);
        _world.Draw(list, letterbox, include);
        _ui.Draw(list, letterbox, include);
    }

    public void Dispose()
    {
        _cache?.Dispose();
        _particles.Dispose();
        _shaders.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
    }
}
