// Traps: laser beams across a corridor and the piñata on its rope. A beam is a thin trigger tagged
// "Laser" under an emitter under the group whose name gives its colour ("Lasers_Rojos" kill the
// player, "Lasers_Verdes" the rabbit), so the game can read the colour two levels up.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Game;

namespace Redod.Content.Building.Props;

public static class Hazards
{
    /// <summary>
    /// Beams across a corridor: from <paramref name="from"/> to <paramref name="to"/> (floor points on the
    /// two walls), at each of <paramref name="heights"/>. Returns the group.
    /// </summary>
    public static GameObject Lasers(Transform parent, string groupName, string beamPrefix, Vector3 from, Vector3 to, IReadOnlyList<float> heights, Surface beam)
    {
        var group = LevelPieces.Node(groupName, parent, Vector3.Zero);
        var span = to - from;
        var length = new Vector2(span.X, span.Z).Length();
        var yaw = MathF.Atan2(span.X, span.Z) * Mathx.Rad2Deg;
        for (var i = 0; i < heights.Count; i++)
        {
            var emitter = LevelPieces.Node($"Emisor_{beamPrefix}{i + 1}", group.Transform, ((from + to) / 2f) + new Vector3(0f, heights[i], 0f), yaw);
            var e = emitter.Transform;
            LevelPieces.Box("Cabeza", e, new Vector3(0f, 0f, (-length / 2f) + 0.05f), new Vector3(0.12f, 0.12f, 0.1f), Surfaces.DarkMetal, isStatic: false);
            LevelPieces.Box("Cabeza", e, new Vector3(0f, 0f, (length / 2f) - 0.05f), new Vector3(0.12f, 0.12f, 0.1f), Surfaces.DarkMetal, isStatic: false);
            var ray = LevelPieces.Box($"{beamPrefix}{i + 1}", e, Vector3.Zero, new Vector3(0.02f, 0.02f, length - 0.2f), beam, isStatic: false);
            ray.Tag = Tags.Laser;
            ray.Layer = GameLayers.Volumes;
            ray.AddComponent(new BoxCollider { Size = new Vector3(0.06f, 0.06f, length - 0.2f), IsTrigger = true });
        }
        return group;
    }

    /// <summary>
    /// The piñata "Pinata" hanging from the usable rope "Soga" tied at <paramref name="ceilingPoint"/>.
    /// The rope's own point is its knot above the piñata, where a knife cuts it, so it is in reach from
    /// the floor. The piñata carries a sphere collider for its fall.
    /// </summary>
    /// <summary>How much of the rope, up from the knot, the knife takes.</summary>
    public const float KnotLength = 0.16f;

    public static (GameObject Rope, GameObject Pinata) Pinata(Transform parent, string ropeName, string pinataName, Vector3 ceilingPoint, float hangLength)
    {
        var rope = LevelPieces.Node(ropeName, parent, ceilingPoint - new Vector3(0f, hangLength, 0f)).Usable();
        // The cut is made at the knot: the usable volume is the rope's lower end, so reach, measured to
        // a part's middle, is measured to where the knife goes.
        rope.AddComponent(new BoxCollider { Center = new Vector3(0f, KnotLength / 2f, 0f), Size = new Vector3(0.12f, KnotLength, 0.12f) });
        LevelPieces.Cylinder("Cuerda", rope.Transform, new Vector3(0f, hangLength / 2f, 0f), 0.015f, hangLength, Surfaces.Rope, isStatic: false);
        var pinata = LevelPieces.Node(pinataName, parent, ceilingPoint - new Vector3(0f, hangLength + 0.35f, 0f));
        pinata.AddComponent(new SphereCollider { Radius = 0.35f });
        var p = pinata.Transform;
        LevelPieces.Sphere("Cuerpo", p, Vector3.Zero, new Vector3(0.35f), Surface.Plain("pinata-pink", new(0.9f, 0.3f, 0.6f)), isStatic: false);
        Surface[] cones = [Surfaces.BusYellow, Surface.Plain("pinata-blue", new(0.2f, 0.5f, 0.9f)), Surfaces.LaserGreen with { Emissive = false }, Surfaces.RedPlastic];
        Vector3[] dirs = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitY];
        for (var i = 0; i < dirs.Length; i++)
        {
            LevelPieces.Sphere("Pico", p, dirs[i] * 0.42f, new Vector3(0.12f) + (Vector3.Abs(dirs[i]) * 0.12f), cones[i % cones.Length], isStatic: false);
        }
        return (rope, pinata);
    }
}
