/*
 * Queues one textured quad per call in raylib's current batch, taking its texture from the shared
 * cache; the caller sets up depth state and flushes the batch.
 */
using System.Numerics;
using Morvanta.Engine.Drawing;
using Raylib_cs;

namespace Morvanta.Desktop.Rendering;

/// <summary>Draws a world sprite: a textured quad in its object's XY plane, centred, sized by pixels per unit.</summary>
internal sealed class WorldSpriteDrawer(TextureCache textures)
{
    /// <summary>Draws <paramref name="item"/>; <paramref name="toDrawSpace"/> maps engine world points to the draw space.</summary>
    public void Draw(in DrawItem item, Func<Vector3, Vector3> toDrawSpace)
    {
        var renderer = item.SpriteRenderer!;
        if (renderer.Sprite is not { } sprite || renderer.PixelsPerUnit <= 0f)
        {
            return;
        }

        // Returning before the cache lookup means an invisible sprite neither uploads a texture
        // nor refreshes its last use.
        var (r, g, b, a) = item.Color.ToBytes();
        if (a == 0)
        {
            return;
        }

        // Half extents in local units: 64 pixels at 100 per unit gives 0.32 either side of the
        // centre.
        var halfWidth = sprite.Width / renderer.PixelsPerUnit / 2f;
        var halfHeight = sprite.Height / renderer.PixelsPerUnit / 2f;
        // Flipping swaps texture coordinates, leaving corner positions and winding unchanged.
        var (left, right) = renderer.FlipX ? (1f, 0f) : (0f, 1f);
        var (top, bottom) = renderer.FlipY ? (1f, 0f) : (0f, 1f);
        var world = item.World;
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(textures.Get(sprite).Id);
        Rlgl.Color4ub(r, g, b, a);
        Corner(new Vector3(-halfWidth, halfHeight, 0f), left, top);
        Corner(new Vector3(-halfWidth, -halfHeight, 0f), left, bottom);
        Corner(new Vector3(halfWidth, -halfHeight, 0f), right, bottom);
        Corner(new Vector3(halfWidth, halfHeight, 0f), right, top);
        Rlgl.End();
        Rlgl.SetTexture(0);

        void Corner(Vector3 local, float u, float v)
        {
            var p = toDrawSpace(Vector3.Transform(local, world));
            // Set before the vertex, because rlgl stores the current coordinate with each vertex.
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex3f(p.X, p.Y, p.Z);
        }
    }
}
