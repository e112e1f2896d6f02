// A headless world with the school loaded, and the geometric questions the school tests ask of it.
using System.Numerics;
using Redod.Content.Scenes.Escuela;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;

namespace Redod.Content.Tests.School;

internal sealed class LoadedSchool : IDisposable
{
    public LoadedSchool()
    {
        Host = new HeadlessHost();
        EscuelaScene.Register(Host.World.SceneManager);
        // The name is written out because plain Scenes would bind to the namespace
        // Redod.Content.Tests.Scenes. Loading goes by name, so the scene is registered first.
        Redod.Engine.Core.Scenes.Load(EscuelaScene.Name, additive: true);
    }

    public HeadlessHost Host { get; }

    /// <summary>Every object, active or not, in creation order.</summary>
    public IReadOnlyList<GameObject> All => Host.World.AllObjects;

    public List<GameObject> Named(string name) => All.Where(o => o.Name == name).ToList();

    /// <summary>
    /// Takes the first match in creation order and throws when there is none. It accepts
    /// duplicates, so a test of uniqueness must count through Named.
    /// </summary>
    public GameObject One(string name) => Named(name) is [var only, ..] ? only : throw new Xunit.Sdk.XunitException($"No object named {name}.");

    /// <summary>
    /// Includes boxes on inactive objects; callers that care filter on ActiveInHierarchy.
    /// </summary>
    public IEnumerable<BoxCollider> SolidBoxes => All.SelectMany(o => o.GetComponents<BoxCollider>()).Where(c => !c.IsTrigger);

    public IEnumerable<BoxCollider> Floors => SolidBoxes.Where(c => c.GameObject.Tag == "Suelo");

    public static BoundingBox WorldBox(BoxCollider c)
        => new BoundingBox(c.Center - (c.Size / 2f), c.Center + (c.Size / 2f)).Transformed(c.Transform.LocalToWorldMatrix);

    /// <summary>
    /// Boxes that only touch do not overlap: if a ends at 2 and b begins at 2, the test 2 &gt;
    /// 2.001 fails.
    /// </summary>
    public static bool Overlap(BoundingBox a, BoundingBox b, float eps = 1e-3f)
        => a.Min.X < b.Max.X - eps && a.Max.X > b.Min.X + eps
        && a.Min.Y < b.Max.Y - eps && a.Max.Y > b.Min.Y + eps
        && a.Min.Z < b.Max.Z - eps && a.Max.Z > b.Min.Z + eps;

    /// <summary>
    /// A point on a face, or within eps of it, counts as outside.
    /// </summary>
    public static bool Inside(BoundingBox box, Vector3 p, float eps = 1e-3f)
        => p.X > box.Min.X + eps && p.X < box.Max.X - eps
        && p.Y > box.Min.Y + eps && p.Y < box.Max.Y - eps
        && p.Z > box.Min.Z + eps && p.Z < box.Max.Z - eps;

    /// <summary>The top of the highest floor slab under a point (a straight drop), or null when there is none.</summary>
    public float? FloorBelow(Vector3 p)
    {
        float? best = null;
        foreach (var floor in Floors)
        {
            var b = WorldBox(floor);
            // Edges count as covered, and the 1 cm allowance lets a point resting on the slab find
            // it despite rounding.
            if (p.X >= b.Min.X && p.X <= b.Max.X && p.Z >= b.Min.Z && p.Z <= b.Max.Z && b.Max.Y <= p.Y + 0.01f && (best is null || b.Max.Y > best))
            {
                best = b.Max.Y;
            }
        }
        return best;
    }

    public void Dispose() => Host.Dispose();
}
