/*
 * Turns one UI draw item at a time into raylib calls, holding no drawing state of its own beyond
 * the shared texture cache. `Draw` discards invisible items, sends those without an `Image` down a
 * simpler immediate path, and otherwise picks by image type. Partial fills get their visible
 * region from `FillGeometry` in Y-up normalised space, which is flipped here into the Y-down
 * canvas. Every rotated branch turns about the centre of the whole image rectangle, even when only
 * a part of it is drawn.
 */
using System.Numerics;
using Morvanta.Engine.Drawing;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.UI;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Image = Morvanta.Engine.UI.Image;

namespace Morvanta.Desktop.Rendering;

/// <summary>
/// Draws UI images in the Y-down canvas space: plain colour rectangles, sprites (simple, 9-sliced, aspect-kept) and
/// partial fills (horizontal, vertical, radial), each rotated about its rectangle's centre.
/// </summary>
internal sealed class ImageDrawer(TextureCache textures)
{
    public void Draw(in DrawItem item)
    {
        var rect = CanvasSpace.ToDrawRect(item.Rect);
        var color = CanvasSpace.ToRaylib(item.Color);
        // Rejecting empty rectangles here also keeps `FitAspect` from dividing by a zero height.
        if (color.A == 0 || rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        if (item.Image is not { } image)
        {
            DrawImmediate(item.Sprite, rect, color);
            return;
        }

        var sprite = image.Sprite;
        // Fitting comes before the centre and the fill are worked out, so a fill amount is a
        // fraction of the fitted rectangle, not of the item's full one.
        if (sprite is not null && image.PreserveAspect)
        {
            rect = FitAspect(rect, sprite.Width / (float)sprite.Height);
        }

        // raylib turns positive angles clockwise on screen, so the negation makes a positive item
        // rotation turn counter-clockwise.
        var rotation = -item.Rotation;
        var centre = new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f));
        // Tested first, so a filled image ignores its sprite's border and is never 9-sliced.
        if (image.Type == ImageType.Filled)
        {
            DrawFilled(image, sprite, rect, centre, rotation, color);
        }
        else if (sprite is null)
        {
            Raylib.DrawRectanglePro(Centred(rect), new Vector2(rect.Width / 2f, rect.Height / 2f), rotation, color);
        }
        else if (image.Type == ImageType.Sliced && sprite.Border != Vector4.Zero)
        {
            // Border components run left, bottom, right, top in X, Y, Z, W; the casts drop any
            // fraction of a pixel.
            var patch = new NPatchInfo
            {
                Source = new Rectangle(0, 0, sprite.Width, sprite.Height),
                Left = (int)sprite.Border.X,
                Bottom = (int)sprite.Border.Y,
                Right = (int)sprite.Border.Z,
                Top = (int)sprite.Border.W,
                Layout = NPatchLayout.NinePatch,
            };
            Raylib.DrawTextureNPatch(
                textures.Get(sprite), patch, Centred(rect), new Vector2(rect.Width / 2f, rect.Height / 2f), rotation, color);
        }
        else
        {
            Raylib.DrawTexturePro(
                textures.Get(sprite),
                new Rectangle(0, 0, sprite.Width, sprite.Height),
                Centred(rect),
                new Vector2(rect.Width / 2f, rect.Height / 2f),
                rotation,
                color);
        }
    }

    /// <summary>A rectangle or sprite from the immediate-mode pass: no fill, slicing or rotation.</summary>
    private void DrawImmediate(Sprite? sprite, Rectangle rect, Color color)
    {
        if (sprite is null)
        {
            Raylib.DrawRectangleRec(rect, color);
            return;
        }

        Raylib.DrawTexturePro(
            textures.Get(sprite), new Rectangle(0, 0, sprite.Width, sprite.Height), rect, Vector2.Zero, 0f, color);
    }

    private void DrawFilled(Image image, Sprite? sprite, Rectangle rect, Vector2 centre, float rotation, Color color)
    {
        if (image.FillAmount <= 0f)
        {
            return;
        }

        if (image.FillMethod == FillMethod.Radial360)
        {
            DrawRadial(image, sprite, rect, centre, rotation, color);
            return;
        }

        // Normalised space is Y up; the draw rectangle is Y down.
        var (min, max) = FillGeometry.Linear(image.FillMethod, image.FillOrigin, image.FillAmount);
        // The visible maximum Y becomes the top edge. For a 100x40 rectangle at (0, 0), a vertical
        // fill of 0.25 from the start gives y = 30 and height 10, the bottom strip.
        var part = new Rectangle(
            rect.X + (min.X * rect.Width),
            rect.Y + ((1f - max.Y) * rect.Height),
            (max.X - min.X) * rect.Width,
            (max.Y - min.Y) * rect.Height);
        // Pivot measured from the part's own corner, so the part turns about the full image's
        // centre. It may lie outside the part: for x = 75 in a 100 wide image it is -25.
        var origin = centre - new Vector2(part.X, part.Y);
        var destination = new Rectangle(centre.X, centre.Y, part.Width, part.Height);
        if (sprite is null)
        {
            Raylib.DrawRectanglePro(destination, origin, rotation, color);
            return;
        }

        // Takes the same fractions of the sprite as of the rectangle, so the picture is cropped
        // rather than squeezed.
        var source = new Rectangle(
            min.X * sprite.Width, (1f - max.Y) * sprite.Height, (max.X - min.X) * sprite.Width, (max.Y - min.Y) * sprite.Height);
        Raylib.DrawTexturePro(textures.Get(sprite), source, destination, origin, rotation, color);
    }

    private void DrawRadial(Image image, Sprite? sprite, Rectangle rect, Vector2 centre, float rotation, Color color)
    {
        Span<Vector2> fan = stackalloc Vector2[FillGeometry.MaxRadialPoints];
        fan = fan[..FillGeometry.Radial(image.FillOrigin, image.FillClockwise, image.FillAmount, fan)];
        if (fan.Length < 3)
        {
            return;
        }

        // Without a sprite, raylib's white default texture leaves the vertex colour unchanged.
        var textureId = sprite is null ? Rlgl.GetTextureIdDefault() : textures.Get(sprite).Id;
        var radians = rotation * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        // Begin first: starting another primitive mode resets the batch's texture.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(textureId);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var hub = Place(fan[0]);
        // Each neighbouring pair of edge points forms a triangle with the hub. A quarter turn
        // clockwise from the top passes one corner, giving four points and two triangles.
        for (var i = 1; i + 1 < fan.Length; i++)
        {
            var b = Place(fan[i]);
            var c = Place(fan[i + 1]);
            // raylib keeps triangles wound counter-clockwise on screen (negative cross product with Y down).
            var cross = ((b.Screen.X - hub.Screen.X) * (c.Screen.Y - hub.Screen.Y)) -
                ((b.Screen.Y - hub.Screen.Y) * (c.Screen.X - hub.Screen.X));
            // A clockwise sweep yields a positive cross product, so its two outer points are
            // swapped to keep the winding raylib accepts.
            Emit(hub);
            Emit(cross < 0f ? b : c);
            Emit(cross < 0f ? c : b);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);

        (Vector2 Screen, Vector2 Uv) Place(Vector2 normalised)
        {
            // Offset from the centre with Y flipped, ready to be rotated by hand since rlgl
            // receives final positions. The texture coordinate stays unrotated, so the picture
            // turns with its shape.
            var local = new Vector2(
                rect.X + (normalised.X * rect.Width) - centre.X,
                rect.Y + ((1f - normalised.Y) * rect.Height) - centre.Y);
            var turned = new Vector2((local.X * cos) - (local.Y * sin), (local.X * sin) + (local.Y * cos));
            return (centre + turned, new Vector2(normalised.X, 1f - normalised.Y));
        }

        static void Emit((Vector2 Screen, Vector2 Uv) vertex)
        {
            // rlgl attaches the current texture coordinate to the next vertex, so it must be set
            // first.
            Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
            Rlgl.Vertex2f(vertex.Screen.X, vertex.Screen.Y);
        }
    }

    /// <summary>
    /// raylib's rotating calls place the pivot at the destination's X and Y; paired with a
    /// half-size origin, this leaves the unrotated rectangle where it was.
    /// </summary>
    private static Rectangle Centred(Rectangle rect) =>
        new(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f), rect.Width, rect.Height);

    /// <summary>
    /// Largest rectangle of the given width-to-height ratio that fits, sharing the same centre.
    /// With ratio 1, 200x100 becomes 100x100 moved right by 50.
    /// </summary>
    private static Rectangle FitAspect(Rectangle rect, float aspect)
    {
        if (rect.Width / rect.Height > aspect)
        {
            var width = rect.Height * aspect;
            return new Rectangle(rect.X + ((rect.Width - width) / 2f), rect.Y, width, rect.Height);
        }

        var height = rect.Width / aspect;
        return new Rectangle(rect.X, rect.Y + ((rect.Height - height) / 2f), rect.Width, height);
    }
}
