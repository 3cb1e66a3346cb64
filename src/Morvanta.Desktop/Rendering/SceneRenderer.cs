using Morvanta.Desktop.Rendering.Shaders;
using Morvanta.Desktop.Fonts;
using Morvanta.Desktop.Window;
using Morvanta.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Morvanta.Desktop.Rendering;

/// <summary>
/// Draws one frame of the engine's scene model at the window's own resolution: black bars, the world in the
/// letterboxed viewport, then the UI over it. Owns the GPU caches (textures, meshes, shaders).
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly TextureCache _textures = new();
    private readonly MeshCache _meshes = new();
    private readonly MaterialShaders _shaders;
    private readonly ParticleDrawer _particles;
    private readonly WorldRenderer _world;
    private readonly UiRenderer _ui;

    public SceneRenderer(GameFont font)
    {
        _shaders = new MaterialShaders(_textures);
        _particles = new ParticleDrawer(_textures);
        _world = new WorldRenderer(_shaders, _meshes, _particles, new WorldSpriteDrawer(_textures));
        _ui = new UiRenderer(new ImageDrawer(_textures), new TextDrawer(font));
    }

    public void Draw(DrawList list, Letterbox letterbox)
    {
        Raylib.ClearBackground(Color.Black);
        _world.Draw(list, letterbox);
        _ui.Draw(list, letterbox);
        _textures.EndFrame();
        _meshes.EndFrame();
    }

    public void Dispose()
    {
        _particles.Dispose();
        _shaders.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
    }
}
