/*
 * Checks when FlatBackdrop.ColourOf may replace a drawn quad by one plain colour and depth, and
 * when it must answer null. Quad builds a mesh item facing a fixed camera, with a material from
 * one of the two material helpers. At distance 10 the view reaches about 10 * tan 25° = 4.66 up
 * and 2.62 sideways, so a half size of 20 covers it and 2 does not.
 */
using System.Numerics;
using Morvanta.Desktop.Rendering;
using Morvanta.Desktop.Tests.Support;
using Morvanta.Engine.Core;
using Morvanta.Engine.Drawing;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;

namespace Morvanta.Desktop.Tests.Rendering;

public sealed class FlatBackdropTests
{
    private readonly GameLoop loop = new();

    /// <summary>A camera at the origin looking down -Z, 50° field of view, portrait.</summary>
    private static readonly Matrix4x4 ToClip =
        Matrix4x4.CreateLookAt(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY) *
        Matrix4x4.CreatePerspectiveFieldOfView(50f * MathF.PI / 180f, 9f / 16f, 0.3f, 100f);

    [Fact]
    public void An_opaque_unlit_quad_over_the_whole_view_gives_its_colour_and_depth()
    {
        // An alpha of 255 lies far above 1, so it counts as opaque and comes back as 1.
        var item = Quad(halfSize: 20f, distance: 10f, Material(ShaderKind.Transparent, new Color(0.2f, 0.4f, 0.6f, 255f)));

        var colour = FlatBackdrop.ColourOf(item, Matrix4x4.Identity, ToClip, out var depth);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), colour);
        // Depth is the distance in front of the eye in world units, not a clip-space value.
        Assert.Equal(10f, depth, 3);
    }

    [Theory]
    [InlineData("see-through")]
    [InlineData("lit and fogged")]
    [InlineData("dissolving")]
    [InlineData("too small for the view")]
    [InlineData("behind the eye")]
    [InlineData("textured")]
    [InlineData("vertex coloured")]
    public void Anything_that_would_not_paint_every_pixel_in_one_colour_is_refused(string why)
    {
        var unlit = Material(ShaderKind.Unlit, Color.White);
        // The last arm takes any name not listed above it, so a new case needs its own arm or it
        // silently tests vertex colours.
        var item = why switch
        {
            "see-through" => Quad(20f, 10f, Material(ShaderKind.Transparent, new Color(0.2f, 0.4f, 0.6f, 0.5f))),
            "lit and fogged" => Quad(20f, 10f, Material(ShaderKind.Lit, Color.White)),
            "dissolving" => Quad(20f, 10f, Material(ShaderKind.Cutout, Color.White)),
            "too small for the view" => Quad(2f, 10f, unlit),
            "behind the eye" => Quad(20f, -10f, unlit),
            "textured" => Quad(20f, 10f, Textured()),
            _ => Quad(20f, 10f, unlit, coloured: true),
        };

        Assert.True(FlatBackdrop.ColourOf(item, Matrix4x4.Identity, ToClip, out _) is null, why);
    }

    private static Material Material(ShaderKind kind, Color colour)
    {
        var material = new Material("M", kind);
        // The longer name is needed because inside this class Material.ColorProperty would find
        // the method Material, not the type.
        material.SetColor(Engine.Rendering.Material.ColorProperty, colour);
        return material;
    }

    private static Material Textured()
    {
        var material = Material(ShaderKind.Unlit, Color.White);
        // Two by two pixels at four bytes each make the 16 bytes.
        material.MainTexture = new Sprite("Dots", 2, 2, new byte[16]);
        return material;
    }

    /// <summary>
    /// The corners lie at z = -distance because the camera looks down -Z; a negative distance
    /// therefore puts the quad behind the eye.
    /// </summary>
    private static DrawItem Quad(float halfSize, float distance, Material material, bool coloured = false)
    {
        var mesh = new Mesh("Quad")
        {
            Vertices =
            [
                new(-halfSize, -halfSize, -distance), new(halfSize, -halfSize, -distance),
                new(halfSize, halfSize, -distance), new(-halfSize, halfSize, -distance),
            ],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        if (coloured)
        {
            // All four are the same white, so the refusal must come from the mesh having colours
            // at all, not from their differing.
            mesh.Colors = [Color.White, Color.White, Color.White, Color.White];
        }

        var holder = new GameObject("Backdrop");
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return new DrawItem { Kind = DrawItemKind.Mesh, Source = holder, Renderer = renderer, World = Matrix4x4.Identity };
    }
}
