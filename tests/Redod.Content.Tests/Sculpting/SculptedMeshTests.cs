// The mesher's surfaces: closed (every edge shared by exactly two triangles), facing out (each
// triangle winds outward and encloses the solid's own volume), with normals pointing out of the
// body, for every kind of solid and for blends and carvings; and the painter's bones and colours.
using System.Numerics;
using Redod.Content.Sculpting;
using Redod.Engine.Rendering;
using Xunit;

namespace Redod.Content.Tests.Sculpting;

/// <summary>
/// Builds small sculptures, meshes them with SculptedMesh and checks the result against the
/// sculpture's own distance field or against known geometry. Solid supplies the shapes for the edge
/// and facing theories, while Figure supplies one body in chosen colours for the repeatability and
/// repaint tests. Sculptures are chained from Add, Carve and Paint calls, with a cell size given at
/// the start. Nothing is shared between tests but the plain grey colour.
/// </summary>
public sealed class SculptedMeshTests
{
    private static readonly Color Plain = new(0.5f, 0.5f, 0.5f);

    public static TheoryData<string> Solids => new() { "sphere", "tapered capsule", "turned ellipsoid", "rounded box", "blended pair", "carved socket", "thin slab" };

    /// <summary>
    /// Makes the solid for a name in Solids at a cell size of 0.02. A name without a case of its
    /// own falls through to the thin slab, so a new entry needs its own case to be tested as
    /// itself.
    /// </summary>
    private static Sculpture Solid(string name)
    {
        var s = new Sculpture(name, 0.02f);
        // The turn sets flat faces and long axes askew to the grid, which is harder on the mesher
        // than shapes lined up with it.
        var turn = Quaternion.CreateFromYawPitchRoll(0.4f, 0.7f, 0.2f);
        switch (name)
        {
            case "sphere":
                s.Add(Shape.Sphere(new Vector3(0.1f, 0.2f, 0.3f), 0.3f), Plain, 0);
                break;
            case "tapered capsule":
                s.Add(Shape.Capsule(Vector3.Zero, new Vector3(0.2f, 0.5f, 0.1f), 0.15f, 0.05f), Plain, 0);
                break;
            case "turned ellipsoid":
                s.Add(Shape.Ellipsoid(Vector3.Zero, new Vector3(0.3f, 0.12f, 0.2f), turn), Plain, 0);
                break;
            case "rounded box":
                s.Add(Shape.RoundedBox(Vector3.Zero, new Vector3(0.3f, 0.2f, 0.1f), 0.04f, turn), Plain, 0);
                break;
            case "blended pair":
                // The centres are 0.3 apart and the radii add up to 0.35, so the spheres overlap
                // by 0.05 and must come out as one closed skin. They also sit on different bones.
                s.Add(Shape.Sphere(Vector3.Zero, 0.2f), Plain, 0).Add(Shape.Sphere(new Vector3(0.3f, 0f, 0f), 0.15f), Plain, 1, blend: 0.08f);
                break;
            case "carved socket":
                s.Add(Shape.Sphere(Vector3.Zero, 0.3f), Plain, 0).Carve(Shape.Sphere(new Vector3(0f, 0f, 0.3f), 0.12f), Color.Black, 0.03f);
                break;
            default:
                // Two and a half cells thick, turned across the grid: an ear's flat.
                s.Add(Shape.RoundedBox(Vector3.Zero, new Vector3(0.08f, 0.3f, 0.025f), 0.024f, turn), Plain, 0);
                break;
        }
        return s;
    }

    [Theory]
    [MemberData(nameof(Solids))]
    public void EveryEdgeIsSharedByExactlyTwoTriangles(string solid)
    {
        var mesh = SculptedMesh.Build(Solid(solid));
        // Without this, an empty mesh would pass, as there would be no edges to count.
        Assert.NotEmpty(mesh.Triangles);
        var uses = new Dictionary<(int, int), int>();
        var t = mesh.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            foreach (var (a, b) in new[] { (t[i], t[i + 1]), (t[i + 1], t[i + 2]), (t[i + 2], t[i]) })
            {
                // An edge from a vertex to itself means a collapsed triangle, which would upset
                // the counts.
                Assert.NotEqual(a, b);
                // Neighbouring triangles run along a shared edge in opposite directions, so the
                // smaller index goes first: (7, 3) and (3, 7) both count under (3, 7).
                var key = (Math.Min(a, b), Math.Max(a, b));
                uses[key] = uses.GetValueOrDefault(key) + 1;
            }
        }
        // One use would be the rim of a hole, and three or more would be sheets meeting along a
        // line. Edges go by index, so the mesh must share vertices between triangles and not
        // repeat them.
        Assert.All(uses.Values, n => Assert.Equal(2, n));
    }

    [Theory]
    [MemberData(nameof(Solids))]
    public void TrianglesAndNormalsFaceOutOfTheBody(string solid)
    {
        var sculpture = Solid(solid);
        var mesh = SculptedMesh.Build(sculpture);
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        var facingOut = 0;
        var facets = 0;
        for (var i = 0; i < t.Length; i += 3)
        {
            var cross = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // The cross product's length is twice the facet's area. Slivers near zero are skipped,
            // since their direction is mostly rounding error.
            if (cross.Length() < 1e-6f)
            {
                continue;
            }
            facets++;
            var centre = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            // A step out along the facet's normal leaves the body; a step in enters it.
            var n = Vector3.Normalize(cross);
            // Comparing the two sides with each other, not with zero, keeps the check sound even
            // where the facet lies slightly off the true surface.
            if (sculpture.Distance(centre + (n * 0.003f)) > sculpture.Distance(centre - (n * 0.003f)))
            {
                facingOut++;
            }
        }
        // Up to about one facet in two hundred may face wrong: of 2000, at least 1991 must face
        // out. If every facet were skipped, 0 > 0 would fail the test. Vertex normals below get no
        // such allowance.
        Assert.True(facingOut > facets * 0.995, $"{facingOut} of {facets} facets face out");
        for (var i = 0; i < v.Length; i++)
        {
            Assert.True(sculpture.Distance(v[i] + (mesh.Normals[i] * 0.003f)) > sculpture.Distance(v[i] - (mesh.Normals[i] * 0.003f)), $"normal {i} points in");
        }
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.12f)]
    public void ASphereEnclosesTheVolumeOfASphere(float radius)
    {
        // The cell size follows the radius, 0.025 for 0.3 and 0.01 for 0.12, so both balls are
        // meshed equally finely and the same tolerances suit them.
        var s = new Sculpture("ball", radius / 12f).Add(Shape.Sphere(Vector3.Zero, radius), Plain, 0);
        var mesh = SculptedMesh.Build(s);
        var volume = 0.0;
        var t = mesh.Triangles;
        var v = mesh.Vertices;
        for (var i = 0; i < t.Length; i += 3)
        {
            // Each triangle forms a tetrahedron with the origin, and their signed volumes add up
            // to the enclosed volume. Triangles wound inward would make the sum negative.
            volume += Vector3.Dot(v[t[i]], Vector3.Cross(v[t[i + 1]], v[t[i + 2]])) / 6.0;
        }
        // For a radius of 0.3 this is about 0.1131, so the volume may lie between about 0.1097 and
        // 0.1165.
        var expected = 4.0 / 3.0 * Math.PI * radius * radius * radius;
        // Positive: wound outward; within 3 %: the surface sits where the field crosses zero.
        Assert.InRange(volume, expected * 0.97, expected * 1.03);
        // The volume alone could hide bumps that cancel out, so each vertex must also lie within 2
        // % of the radius.
        Assert.All(v, p => Assert.InRange(p.Length(), radius * 0.98f, radius * 1.02f));
    }

    [Fact]
    public void SkinFarFromAJointFollowsItsOwnBoneAndTheJointBlendsBoth()
    {
        // Two capsules meet end to end at Y = -0.3, the upper on bone 2 and the lower on bone 3,
        // so a vertex's height tells which bone should move it.
        var s = new Sculpture("arm", 0.015f)
            .Add(Shape.Capsule(Vector3.Zero, new Vector3(0f, -0.3f, 0f), 0.05f), Plain, 2)
            .Add(Shape.Capsule(new Vector3(0f, -0.3f, 0f), new Vector3(0f, -0.6f, 0f), 0.045f), Plain, 3);
        var mesh = SculptedMesh.Build(s);
        var bones = mesh.Bones!;
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            var y = mesh.Vertices[i].Y;
            var w = bones[i];
            // A bone may sit in any of the four slots, so its weight is the sum over the slots
            // that name it.
            float WeightOf(int bone) => (w.Bone0 == bone ? w.Weights.X : 0f) + (w.Bone1 == bone ? w.Weights.Y : 0f) + (w.Bone2 == bone ? w.Weights.Z : 0f) + (w.Bone3 == bone ? w.Weights.W : 0f);
            Assert.InRange(w.Weights.X + w.Weights.Y + w.Weights.Z + w.Weights.W, 0.999f, 1.001f);
            // Heights between these three bands are not held to a share, because the weights pass
            // from one bone to the other there.
            if (y > -0.1f)
            {
                Assert.True(WeightOf(2) > 0.9f, $"upper vertex at {y} weighs {WeightOf(2)} on its bone");
            }
            else if (y < -0.5f)
            {
                Assert.True(WeightOf(3) > 0.9f, $"lower vertex at {y} weighs {WeightOf(3)} on its bone");
            }
            else if (MathF.Abs(y + 0.3f) < 0.01f)
            {
                // Near the joint neither bone may take over: with the weights adding up to one,
                // bone 2 holds between 0.3 and 0.7.
                Assert.InRange(WeightOf(2), 0.3f, 0.7f);
            }
        }
    }

    [Fact]
    public void ALinedHollowIsColouredByItsLiningAndPaintGoesOverTheSkin()
    {
        var fur = new Color(0.8f, 0.7f, 0.6f);
        var red = new Color(0.9f, 0.1f, 0.1f);
        var s = new Sculpture("head", 0.01f)
            .Add(Shape.Sphere(Vector3.Zero, 0.2f), fur, 0)
            .Carve(Shape.Sphere(new Vector3(0f, 0f, 0.2f), 0.06f), Color.Black, 0.005f)
            .Paint(Shape.Sphere(new Vector3(0f, 0.2f, 0f), 0.05f), red);
        var mesh = SculptedMesh.Build(s);
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            var p = mesh.Vertices[i];
            var c = mesh.Colors![i];
            if (Vector3.Distance(p, new Vector3(0f, 0f, 0.2f)) < 0.055f && p.Z < 0.19f)
            {
                Assert.True(c.R < 0.1f, $"socket wall at {p} is {c}");
            }
            else if (Vector3.Distance(p, new Vector3(0f, 0.2f, 0f)) < 0.04f)
            {
                // The paint has a radius of 0.05 and is checked within 0.04, and the fur beyond
                // 0.06, so the edge between them is left out. Comparing red is enough to tell them
                // apart: 0.9 and 0.8 differ by more than the 0.02 tolerance.
                Assert.Equal(red.R, c.R, 0.02f);
            }
            else if (p.Z < 0f && Vector3.Distance(p, new Vector3(0f, 0.2f, 0f)) > 0.06f)
            {
                Assert.Equal(fur.R, c.R, 0.02f);
            }
        }
    }

    /// <summary>
    /// The shape and bones are fixed and just the two colours vary, so two figures must give the
    /// same vertices, triangles and bones. The repaint test depends on that.
    /// </summary>
    private static Sculpture Figure(Color coat, Color eye) => new Sculpture("figure", 0.012f)
        .Add(Shape.Ellipsoid(Vector3.Zero, new Vector3(0.2f, 0.3f, 0.15f), Quaternion.CreateFromYawPitchRoll(0.3f, 0.1f, 0f)), coat, 0)
        .Add(Shape.Capsule(new Vector3(0.15f, 0.1f, 0f), new Vector3(0.4f, -0.2f, 0.05f), 0.06f, 0.04f), coat, 1, blend: 0.04f)
        .Carve(Shape.Sphere(new Vector3(0f, 0.15f, 0.15f), 0.05f), eye, 0.01f);

    [Fact]
    public void TheSameSculptureMeshesToTheSameSkinEveryTime()
    {
        // Start-up works on every core at once; the skins it makes must not depend on who finished first.
        var first = SculptedMesh.Build(Figure(Plain, Color.Black));
        // The second mesh comes from a newly made sculpture, and the arrays are compared exactly
        // and in order, so even the same surface with its vertices numbered differently would
        // fail.
        var second = SculptedMesh.Build(Figure(Plain, Color.Black));
        Assert.Equal(first.Vertices, second.Vertices);
        Assert.Equal(first.Triangles, second.Triangles);
        Assert.Equal(first.Colors, second.Colors);
        Assert.Equal(first.Bones, second.Bones);
    }

    [Fact]
    public void ARepaintedSkinIsTheSkinSculptedInItsOwnColours()
    {
        var red = new Color(0.7f, 0.1f, 0.1f);
        var glow = new Color(0.9f, 0.8f, 0.2f);
        var shape = SculptedMesh.Build(Figure(Plain, Color.Black));
        // Repaint takes the finished mesh and a sculpture of the same shape in new colours. Its
        // result must match a full build of that sculpture to the last value.
        var repainted = SculptedMesh.Repaint(shape, Figure(red, glow));
        var sculpted = SculptedMesh.Build(Figure(red, glow));
        Assert.Equal(sculpted.Vertices, repainted.Vertices);
        Assert.Equal(sculpted.Triangles, repainted.Triangles);
        Assert.Equal(sculpted.Colors, repainted.Colors);
        Assert.Equal(sculpted.Bones, repainted.Bones);
        // Shows that the colours did change, and also that Repaint left the first mesh's colours
        // alone: had it written over them, the two would be equal here.
        Assert.NotEqual(shape.Colors, repainted.Colors);
    }
}
