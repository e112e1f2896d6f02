// Outside and apart: the snowy patio under a night sky with the helicopter pad, the covered sled and
// its key; the garage with the bus; and the dark death room far from everything.
using System.Numerics;
using Redod.Content.Building;
using Redod.Content.Building.Props;
using Redod.Content.Layout;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;

namespace Redod.Content.Scenes.Escuela;

internal sealed partial class EscuelaBuilder
{
    /// <summary>
    /// World position shared by the pad itself and the helicopter marker in BuildPoints, so
    /// changing it moves both. It also serves as a local position because the patio node sits at
    /// the origin.
    /// </summary>
    internal static readonly Vector3 HelipadCenter = new(54f, 0f, 8f);

    /// <summary>The sky box's middle and size: from x = −40 to 130, past the school's west wall and the patio's east one.</summary>
    internal static readonly Vector3 SkyCentre = new(45f, 0f, 1.5f);
    internal static readonly Vector3 SkySize = new(170f, 90f, 170f);

    /// <summary>High over the patio's north-east corner, clear above the far wood.</summary>
    private static readonly Vector3 MoonAt = new(84f, 31f, 40f);

    private void BuildPatio()
    {
        var patio = LevelPieces.Node("Patio", outside, Vector3.Zero).Transform;
        // The sky is a box seen from inside that holds the whole school (its west wall stands at x = −36)
        // with room to spare, and whose corners stay within the camera's far plane from the patio.
        var sky = LevelPieces.Node("Cielo", outside, SkyCentre);
        LevelPieces.Show(sky, BoxMesh.Create(SkySize, SkyCentre, Surfaces.NightSky.TileU, Surfaces.NightSky.TileV, inward: true), Surfaces.NightSky, isStatic: true);
        // Inside the sky's own walls, the horizon all round: its haze and the pine wood beyond the patio's walls.
        var horizon = LevelPieces.Node("Horizonte", outside, Vector3.Zero);
        LevelPieces.Show(horizon, SkyMeshes.HorizonWalls(SkyCentre, SkySize - new Vector3(1f, 0f, 1f)), Surfaces.NightHorizon, isStatic: true);
        LevelPieces.Sphere("Luna", outside, MoonAt, new Vector3(2.8f), Surfaces.Moon, isStatic: true);
        // The halo just behind the moon, turned to the patio where it is seen from.
        var toPatio = HelipadCenter + new Vector3(0f, 1.6f, 0f) - MoonAt;
        var halo = LevelPieces.Node("HaloLuna", outside, MoonAt - (Vector3.Normalize(toPatio) * 3.5f));
        LevelPieces.Show(halo, SkyMeshes.FacingSquare(toPatio, 30f), Surfaces.MoonHalo, isStatic: true);
        LevelPieces.PointLight("LuzLuna", patio, new Vector3(50f, 18f, 2f), new Color(0.5f, 0.6f, 0.9f), 45f, 0.7f, isStatic: true);

        Helipad(patio);
        foreach (var (x, z) in new[] { (47f, 3f), (58f, -10f) })
        {
            LampPost(patio, new Vector3(x, 0f, z));
        }
        foreach (var (x, z, h) in new[] { (62f, 15f, 6f), (62f, -12f, 5f), (38.5f, 15f, 5.5f), (61.5f, 2f, 4.5f), (39f, -12.5f, 4f) })
        {
            Furniture.Pine(patio, new Vector3(x, 0f, z), h);
        }
        Furniture.Bench(patio, new Vector3(50f, 0f, -13.2f), 0f, snowy: true);
        Items.Item(items, "LlaveTrineo", ItemLook.Key, new Vector3(50.3f, 0.52f, -13.15f), 60f, new Color(0.3f, 0.7f, 0.9f));
        Snowman(patio, new Vector3(56f, 0f, -2f));

        var (sled, _) = Vehicles.Sled(items, SchoolNames.Sled, new Vector3(44f, 0f, -8f), 90f);
        sled.SetActive(false);
        var cover = LevelPieces.Box(SchoolNames.SledCover, items, new Vector3(44f, 0.45f, -8f), new Vector3(2.1f, 0.9f, 1.1f), Surfaces.Fabric with { Color = new Color(0.3f, 0.36f, 0.45f) }, isStatic: false, solid: true);
        LevelPieces.Box("Nieve", cover.Transform, new Vector3(0f, 0.47f, 0f), new Vector3(2f, 0.06f, 1f), Surfaces.Snow, isStatic: false);
        var (santa, santaYaw) = OnWall("Patio", Side.West, -6f, 1.3f);
        Items.Item(items, SchoolNames.SantaNotice, ItemLook.Notice, santa, santaYaw, new Color(0.8f, 0.1f, 0.1f));

        Drifts(patio);
        Snowfall(patio);
    }

    private static void Helipad(Transform patio)
    {
        var pad = LevelPieces.Node("Helipuerto", patio, HelipadCenter).Transform;
        LevelPieces.Cylinder("Plataforma", pad, new Vector3(0f, 0.03f, 0f), 4.5f, 0.06f, Surfaces.Concrete, isStatic: true);
        var paint = Surface.Plain("pad-paint", new Color(0.85f, 0.85f, 0.8f));
        LevelPieces.Box("H", pad, new Vector3(-0.9f, 0.065f, 0f), new Vector3(0.35f, 0.01f, 3f), paint, isStatic: true);
        LevelPieces.Box("H", pad, new Vector3(0.9f, 0.065f, 0f), new Vector3(0.35f, 0.01f, 3f), paint, isStatic: true);
        LevelPieces.Box("H", pad, new Vector3(0f, 0.065f, 0f), new Vector3(1.5f, 0.01f, 0.35f), paint, isStatic: true);
        for (var i = 0; i < 8; i++)
        {
            var a = MathF.Tau * i / 8f;
            LevelPieces.Sphere("Baliza", pad, new Vector3(MathF.Sin(a) * 4.3f, 0.1f, MathF.Cos(a) * 4.3f), new Vector3(0.07f), Surfaces.ExitSign, isStatic: true);
        }
        LevelPieces.PointLight("LuzHelipuerto", pad, new Vector3(0f, 0.6f, 0f), new Color(0.3f, 0.9f, 0.45f), 7f, 0.4f, isStatic: true);
    }

    private static void LampPost(Transform patio, Vector3 at)
    {
        var post = LevelPieces.Node("Farol", patio, at).Transform;
        LevelPieces.Cylinder("Poste", post, new Vector3(0f, 2f, 0f), 0.06f, 4f, Surfaces.DarkMetal, isStatic: true);
        LevelPieces.Box("Lampara", post, new Vector3(0f, 4.05f, 0f), new Vector3(0.4f, 0.15f, 0.4f), Surfaces.LampOn with { Color = new Color(0.8f, 0.88f, 1f) }, isStatic: true);
        post.GameObject.AddComponent(new CapsuleCollider { Radius = 0.1f, Height = 4f, Center = new Vector3(0f, 2f, 0f) });
        LevelPieces.PointLight("Luz", post, new Vector3(0f, 3.7f, 0f), new Color(0.75f, 0.82f, 1f), 13f, 0.85f, isStatic: true);
    }

    private static void Snowman(Transform patio, Vector3 at)
    {
        var man = LevelPieces.Node("MunecoNieve", patio, at).Transform;
        man.GameObject.AddComponent(new SphereCollider { Radius = 0.5f, Center = new Vector3(0f, 0.5f, 0f) });
        LevelPieces.Sphere("Base", man, new Vector3(0f, 0.45f, 0f), new Vector3(0.5f), Surfaces.Snow, isStatic: true);
        LevelPieces.Sphere("Torso", man, new Vector3(0f, 1.1f, 0f), new Vector3(0.36f), Surfaces.Snow, isStatic: true);
        LevelPieces.Sphere("Cabeza", man, new Vector3(0f, 1.6f, 0f), new Vector3(0.24f), Surfaces.Snow, isStatic: true);
        LevelPieces.Sphere("Nariz", man, new Vector3(0f, 1.6f, -0.26f), new Vector3(0.04f, 0.04f, 0.1f), Surface.Plain("carrot", new Color(0.9f, 0.4f, 0.05f)), isStatic: true);
        LevelPieces.Cylinder("Sombrero", man, new Vector3(0f, 1.92f, 0f), 0.17f, 0.25f, Surfaces.Rubber, isStatic: true);
    }

    /// <summary>Snow heaped against the patio walls.</summary>
    private static void Drifts(Transform patio)
    {
        var r = SchoolPlan.Rooms["Patio"];
        var n = 0;
        for (var x = r.X0 + 1.5f; x < r.X1; x += 3f)
        {
            foreach (var z in new[] { r.Z0 + 0.2f, r.Z1 - 0.2f })
            {
                LevelPieces.Sphere("Monticulo", patio, new Vector3(x, 0f, z), new Vector3(1.8f, 0.35f + ((n++ % 3) * 0.12f), 0.7f), Surfaces.Snow, isStatic: true);
            }
        }
        for (var z = r.Z0 + 1.5f; z < r.Z1; z += 3f)
        {
            if (MathF.Abs(z - 1.5f) > 2.5f)
            {
                LevelPieces.Sphere("Monticulo", patio, new Vector3(r.X0 + 0.2f, 0f, z), new Vector3(0.7f, 0.35f + ((n++ % 3) * 0.12f), 1.8f), Surfaces.Snow, isStatic: true);
            }
            LevelPieces.Sphere("Monticulo", patio, new Vector3(r.X1 - 0.2f, 0f, z), new Vector3(0.7f, 0.35f + ((n++ % 3) * 0.12f), 1.8f), Surfaces.Snow, isStatic: true);
        }
    }

    /// <summary>Flakes hanging in the air over the patio: one mesh, so one draw.</summary>
    /// <summary>Snow falling over the whole patio, drifting as it falls, already falling when the patio is first seen.</summary>
    private static void Snowfall(Transform patio)
    {
        var r = SchoolPlan.Rooms["Patio"];
        var middle = new Vector3(r.X0 + (r.Width / 2f), 9.5f, r.Z0 + (r.Depth / 2f));
        LevelPieces.Node("Copos", patio, middle).AddComponent(new ParticleEmitter
        {
            Capacity = 1100,
            Rate = 95f,
            Prewarm = 12f,
            Life = new Vector2(10f, 12f),
            SpawnBox = new Vector3(r.Width / 2f, 0.2f, r.Depth / 2f),
            Velocity = new Vector3(0.12f, -0.85f, 0f),
            Spread = new Vector3(0.1f, 0.15f, 0.1f),
            Sway = 0.05f,
            Size = new Vector2(0.05f, 0.05f),
            StartColor = new Color(0.8f, 0.84f, 0.92f, 0.9f),
            EndColor = new Color(0.8f, 0.84f, 0.92f, 0.9f),
            Blend = SpriteBlend.Alpha,
            Shape = SpriteShape.Glow,
        });
    }

    private void BuildGarage()
    {
        var garage = LevelPieces.Node("Garaje", outside, Vector3.Zero).Transform;
        var (bus, _, _) = Vehicles.Bus(items, SchoolNames.Bus, new Vector3(-14f, 0f, 20f), -90f);
        _ = bus;
        var (door, doorYaw) = OnWall("Garaje", Side.West, 20f, 0f);
        var rollUp = LevelPieces.Node("Cortina", garage, door, doorYaw).Transform;
        for (var i = 0; i < 19; i++)
        {
            LevelPieces.Box("Lama", rollUp, new Vector3(0f, 0.1f + (i * 0.2f), 0.03f), new Vector3(8f, 0.18f, 0.04f), Surfaces.Metal, isStatic: true);
        }
        var (shelf, shelfYaw) = OnWall("Garaje", Side.North, -8f, 0f);
        Furniture.Bookshelf(garage, shelf, shelfYaw);
        var (shelf2, _) = OnWall("Garaje", Side.North, -7f, 0f);
        Furniture.Bookshelf(garage, shelf2, shelfYaw);
        for (var i = 0; i < 4; i++)
        {
            LevelPieces.Cylinder("Tambo", garage, new Vector3(-5f, 0.45f, 14f + (i * 0.7f)), 0.3f, 0.9f, i % 2 == 0 ? Surfaces.RedPlastic : Surfaces.ChairPlastic, isStatic: true);
            LevelPieces.Cylinder("Llanta", garage, new Vector3(-22.5f, 0.12f + (i * 0.24f), 25.5f), 0.45f, 0.24f, Surfaces.Rubber, isStatic: true);
        }
        LevelPieces.Box("Mancha", garage, new Vector3(-13f, 0.005f, 20f), new Vector3(3f, 0.01f, 1.6f), Surface.Plain("oil", new Color(0.06f, 0.06f, 0.07f)), isStatic: true);
    }

    private void BuildDeathRoom()
    {
        var room = LevelPieces.Node("CuartoMuerte", outside, Vector3.Zero).Transform;
        LevelPieces.PointLight("LuzMuerte", room, SchoolPlan.DeathRoomPoint + new Vector3(0f, 2.6f, 0f), new Color(0.7f, 0.08f, 0.06f), 6f, 0.5f, isStatic: true);
    }
}
