using System.Numerics;
using Morvanta.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Morvanta.Desktop.Rendering;

/// <summary>
/// Draws particles as quads facing the camera, with the emitter's texture or a soft round dot, blended over the
/// world without writing depth.
/// </summary>
internal sealed class ParticleDrawer : IDisposable
{
    private const int DotSize = 64;

    private readonly TextureCache textures;
    private readonly Texture2D dot;

    public ParticleDrawer(TextureCache textures)
    {
        this.textures = textures;
        var image = Raylib.GenImageGradientRadial(DotSize, DotSize, 0.3f, Color.White, new Color(255, 255, 255, 0));
        dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(dot, TextureFilter.Bilinear);
    }

    /// <summary>
    /// Draws one emitter. <paramref name="toDrawSpace"/> maps engine world points into the draw space, and
    /// <paramref name="right"/>/<paramref name="up"/> are the camera's axes there.
    /// </summary>
    public void Draw(ParticleSystem system, Func<Vector3, Vector3> toDrawSpace, Vector3 right, Vector3 up)
    {
        var texture = system.Texture is { } sprite ? this.textures.Get(sprite) : dot;
        // Begin first: starting another primitive mode resets the batch's texture.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(texture.Id);
        foreach (ref readonly var particle in system.Particles)
        {
            var (r, g, b, a) = system.ColorOf(particle).ToBytes();
            if (a == 0)
            {
                continue;
            }

            var half = system.SizeOf(particle) / 2f;
            var centre = toDrawSpace(particle.Position);
            var x = right * half;
            var y = up * half;
            Rlgl.Color4ub(r, g, b, a);
            Corner(centre - x + y, 0f, 0f);
            Corner(centre - x - y, 0f, 1f);
            Corner(centre + x - y, 1f, 1f);
            Corner(centre + x + y, 1f, 0f);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void Dispose() => Raylib.UnloadTexture(dot);

    private static void Corner(Vector3 position, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }
}
