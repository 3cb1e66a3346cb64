/*
 * Checks the generated creature meshes and the MeshBuilder shapes they rest on. The model test
 * covers vertex count, morph targets and index range, while the others build small shapes to test
 * winding, matching layouts and smooth seams.
 */
using System.Numerics;
using Morvanta.Content.Creatures;
using Morvanta.Content.Creatures.Geometry;

namespace Morvanta.Tests.Creatures;

public class CreatureGeometryTests
{
    /// <summary>
    /// Each row holds a name, the creature's parts and the number of morph targets that every one
    /// of those parts must have.
    /// </summary>
    public static TheoryData<string, MorphGeometry[], int> Creatures => new()
    {
        { "cell", CellModel.Build(), 0 },
        { "jelly fish", [JellyFishModel.Bell(), JellyFishModel.Tentacles()], 1 },
        { "jawless fish", [MorphGeometry.From(FishModel.Build(FishBodies.Agnatha), FishModel.Build(FishBodies.AgnathaLarva), FishModel.Build(FishBodies.AgnathaAdult))], 2 },
        { "reptile", [ReptileModel.Body(), .. Enumerable.Range(0, 4).Select(ReptileModel.Leg)], 1 },
        { "ape", [ApeModel.Torso(), ApeModel.Muzzle(), ApeModel.Face(), ApeModel.Limb(true), ApeModel.Limb(false)], 0 },
    };

    [Theory]
    [MemberData(nameof(Creatures))]
    public void Creatures_stay_within_a_software_renderer_budget_and_keep_their_targets_aligned(
        string name, MorphGeometry[] parts, int targets)
    {
        // The budget applies to the sum over the parts, whereas the target and index checks apply
        // to each part alone.
        int vertices = parts.Sum(p => p.Positions.Length);
        Assert.True(vertices is >= 200 and <= 6000, $"{name}: {vertices} vertices");
        Assert.All(parts, p =>
        {
            Assert.Equal(targets, p.Targets.Length);
            // A target moves vertices index for index, so it needs one entry for each base
            // position.
            Assert.All(p.Targets, t => Assert.Equal(p.Positions.Length, t.Length));
            Assert.All(p.Indices, i => Assert.InRange(i, 0, p.Positions.Length - 1));
        });
    }

    [Fact]
    public void Closed_shapes_face_outward_so_back_face_culling_keeps_them()
    {
        var mesh = new MeshBuilder();
        mesh.AddEllipsoid(new Vector3(1f, 2f, 1f), Matrix4x4.CreateTranslation(3f, 0f, 0f));
        mesh.AddTube(8, 8, Matrix4x4.Identity, t => new Vector3(t * 4f, 0f, 0f), _ => new Vector2(0.5f));

        var geometry = MorphGeometry.From(mesh);
        for (int i = 0; i < geometry.Indices.Length; i += 3)
        {
            Vector3 a = geometry.Positions[geometry.Indices[i]];
            Vector3 b = geometry.Positions[geometry.Indices[i + 1]];
            Vector3 c = geometry.Positions[geometry.Indices[i + 2]];
            Vector3 face = Vector3.Cross(b - a, c - a);
            // Triangles that collapse to a line or point, as at a pole, have no usable normal and
            // so no facing to test.
            if (face.LengthSquared() < 1e-10f)
            {
                continue;
            }

            Vector3 centre = (a + b + c) / 3f;
            // The ellipsoid was added first and fills the first 840 indices: 10 rings by 14
            // segments, with two triangles of three indices for each cell. Its axis is the upright
            // line at X 3; later triangles belong to the tube, whose axis is the X axis. A change
            // to the default ring or segment count must be repeated here.
            Vector3 axisPoint = i < 6 * 10 * 14 ? new Vector3(3f, centre.Y, 0f) : new Vector3(centre.X, 0f, 0f);
            Assert.True(Vector3.Dot(face, centre - axisPoint) > 0f, $"triangle {i / 3} faces inward");
        }
    }

    [Fact]
    public void A_target_with_another_layout_is_refused()
    {
        var a = new MeshBuilder();
        // Four rings of six segments make 5 * 7 = 35 vertices and five rings make 42, so the two
        // cannot be paired.
        a.AddEllipsoid(Vector3.One, Matrix4x4.Identity, 4, 6);
        var b = new MeshBuilder();
        b.AddEllipsoid(Vector3.One, Matrix4x4.Identity, 5, 6);

        Assert.Throws<ArgumentException>(() => MorphGeometry.From(a, b));
    }

    /// <summary>The two copies of a lathe's seam (and its poles) shade alike, so no hard line runs down a round body.</summary>
    [Fact]
    public void A_seam_shades_like_the_surface_around_it()
    {
        const int rings = 8, segments = 12;
        var mesh = new MeshBuilder();
        mesh.AddEllipsoid(Vector3.One, Matrix4x4.Identity, rings, segments);
        Vector3[] normals = mesh.ComputeNormals();

        for (int ring = 0; ring <= rings; ring++)
        {
            // A ring stores 13 vertices for 12 segments, the last repeating the first to close the
            // seam. Ring 2, for example, runs from 26 to 38.
            int first = ring * (segments + 1);
            int last = first + segments;
            Assert.True(Vector3.Distance(mesh.Positions[first], mesh.Positions[last]) < 1e-5f, "the seam is not closed");
            Assert.True(Vector3.Distance(normals[first], normals[last]) < 1e-4f, $"ring {ring}: {normals[first]} vs {normals[last]}");
            if (ring is > 0 and < rings)
            {
                // On a unit sphere the position is also the true normal; 0.95 allows about 18
                // degrees between them.
                Assert.True(Vector3.Dot(normals[first], Vector3.Normalize(mesh.Positions[first])) > 0.95f, $"ring {ring} is not smooth");
            }
        }
    }
}
