// What fills each stretch: the entrance's axes and first mine pack, the hall's columns and banners,
// the cloister's arcades, garden, pink key and panels, the walkways over the void with their blades
// and the third switch, and the throne room.
using System.Numerics;
using Redod.Content.Building;
using Redod.Content.Building.Props;
using Redod.Content.Textures;
using Redod.Engine.Core;
using Redod.Engine.Rendering;
using Redod.Game;

namespace Redod.Content.Scenes.RedodPlace;

internal sealed partial class CastleBuilder
{
    private static readonly Surface Grass = Surface.Plain("castle-grass", new Color(0.1f, 0.17f, 0.08f));
    private static readonly Surface Mist = Surface.Plain("castle-mist", new Color(0.16f, 0.17f, 0.22f, 0.32f));

    private readonly List<GameObject> axes = new();
    private readonly List<GameObject> blades = new();
    private readonly List<(GameObject Lever, GameObject? Lid, GameObject? Padlock)> panels = new();
    private GameObject pinkKey = null!;
    private GameObject voidTrigger = null!;

    private void BuildEntrance()
    {
        var s = stretches[0];
        // The way in, shut for good behind the player.
        LevelPieces.Box("PortonEntrada", s, new Vector3(0f, 1.8f, -0.25f), new Vector3(3.2f, 3.6f, 0.15f), CastleSurfaces.OakDoor.Fitted(3.2f, 3.6f), isStatic: true, solid: true);
        LevelPieces.Box("Caja", s, new Vector3(CastlePlan.MinePackAt.X, 0.3f, CastlePlan.MinePackAt.Z), new Vector3(0.6f, 0.6f, 0.6f), CastleSurfaces.Wood, isStatic: true, solid: true);
        Items.Item(s, CastlePlan.FirstMinePack, ItemLook.Mine, CastlePlan.MinePackAt, 20f, tag: Tags.Mina);
        for (var i = 0; i < CastlePlan.Axes.Count; i++)
        {
            var pivot = CastlePlan.Axes[i];
            LevelPieces.Box("Viga", s, pivot + new Vector3(0f, 0.35f, 0f), new Vector3(5f, 0.3f, 0.35f), CastleSurfaces.Wood, isStatic: true);
            axes.Add(CastleProps.Axe(s, $"Hacha_{i + 1:00}", pivot));
        }
        // Few torches, staggered: the axes swing half in the dark.
        Torch(0, new Vector3(-2.4f, 2.4f, -4f), 90f);
        Torch(0, new Vector3(2.4f, 2.4f, -4f), -90f);
        Torch(0, new Vector3(-2.4f, 2.4f, -11.75f), 90f);
        Torch(0, new Vector3(2.4f, 2.4f, -18f), -90f);
    }

    private void BuildHall()
    {
        var s = stretches[1];
        for (var z = -25f; z > -44f; z -= 5f)
        {
            CastleProps.Column(s, new Vector3(-4.6f, 0f, z), 7f);
            CastleProps.Column(s, new Vector3(4.6f, 0f, z), 7f);
        }
        foreach (var z in new[] { -27.5f, -37.5f })
        {
            CastleProps.Banner(s, new Vector3(-5.9f, 6f, z), 90f, 3.6f);
            CastleProps.Banner(s, new Vector3(5.9f, 6f, z), -90f, 3.6f);
        }
        // A cold hearth in the west wall.
        LevelPieces.Box("Chimenea", s, new Vector3(-5.55f, 1.1f, -32.5f), new Vector3(0.7f, 2.2f, 2.6f), CastleSurfaces.DarkStone, isStatic: true, solid: true);
        LevelPieces.Box("Hogar", s, new Vector3(-5.2f, 0.6f, -32.5f), new Vector3(0.05f, 1.1f, 1.6f), CastleSurfaces.Abyss, isStatic: true);
        foreach (var z in new[] { -22.5f, -32.5f, -42f })
        {
            Torch(1, new Vector3(5.9f, 2.6f, z), -90f);
        }
        Torch(1, new Vector3(-5.9f, 2.6f, -24f), 90f);
        Torch(1, new Vector3(-5.9f, 2.6f, -41f), 90f);
    }

    private void BuildCloister()
    {
        var s = stretches[2];
        for (var z = -47f; z > -66f; z -= 4f)
        {
            CastleProps.Column(s, new Vector3(-6f, 0f, z), 3.6f);
            CastleProps.Column(s, new Vector3(6f, 0f, z), 3.6f);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            var inner = side * 5.7f;
            var outer = side * 9.9f;
            LevelPieces.Slab("TejadoClaustro", s, new Vector3(MathF.Min(inner, outer), 3.6f, -65.9f), new Vector3(MathF.Max(inner, outer), 3.85f, -44.1f), CastleSurfaces.Wood, GameLayers.Walls);
            LevelPieces.Box("Jardin", s, new Vector3(side * 3.25f, 0.18f, -55.5f), new Vector3(3.5f, 0.36f, 13f), Grass, isStatic: true, solid: true);
            LevelPieces.Box("Bordillo", s, new Vector3(side * 3.25f, 0.2f, -55.5f), new Vector3(3.7f, 0.3f, 13.2f), CastleSurfaces.DarkStone, isStatic: true);
        }
        CastleProps.Pedestal(s, CastlePlan.PinkKeyAt with { Y = 0f }, CastlePlan.PinkKeyAt.Y - 0.02f);
        pinkKey = Items.Item(s, CastlePlan.PinkKey, ItemLook.Key, CastlePlan.PinkKeyAt, 30f, CastleSurfaces.PinkKey.Color);
        LevelPieces.PointLight("BrilloLlave", pinkKey.Transform, new Vector3(0f, 0.3f, 0f), CastleSurfaces.PinkKey.Color, 2.5f, 0.6f);
        for (var i = 0; i < 2; i++)
        {
            var (at, yaw) = CastlePlan.Switches[i];
            panels.Add(CastleProps.SwitchPanel(s, CastlePlan.SwitchNames[i], CastlePlan.LidNames[i], at, yaw));
        }
        foreach (var x in new[] { -7.5f, 1.5f, 7.5f })
        {
            Torch(2, new Vector3(x, 2.5f, -44.1f), 180f);
        }
        foreach (var x in new[] { -5f, 5f })
        {
            Torch(2, new Vector3(x, 2.5f, -65.9f), 0f);
        }
        Torch(2, new Vector3(-9.9f, 2.4f, -55f), 90f);
        Torch(2, new Vector3(9.9f, 2.4f, -55f), -90f);
    }

    /// <summary>
    /// A stretch of the cavern's wall, cut in courses where the mist thickens: the mist is worked out at
    /// the corners, and a wall from the bottom to the vault in one piece would carry it up past the top.
    /// </summary>
    private static void CavernWall(Transform s, Vector3 min, Vector3 max)
    {
        float[] cuts = [MistTop, MistTop - 6f, MistTop - 13f];
        var bottom = min.Y;
        foreach (var cut in cuts.Where(c => c > min.Y && c < max.Y).OrderBy(c => c))
        {
            LevelPieces.Slab("Muro_Caverna", s, min with { Y = bottom }, max with { Y = cut }, CastleSurfaces.DarkStone, GameLayers.Walls);
            bottom = cut;
        }
        LevelPieces.Slab("Muro_Caverna", s, min with { Y = bottom }, max, CastleSurfaces.DarkStone, GameLayers.Walls);
    }

    /// <summary>
    /// One layer of mist over the whole void at height <paramref name="y"/>, seen from above: a single
    /// face (no edges of a slab to catch the eye) whose veil thins out before it reaches the walls.
    /// </summary>
    private static void MistLayer(Transform s, float y, Color color, bool emissive, int layer)
    {
        var veil = LevelPieces.Node("Niebla", s, new Vector3(0f, y, -81f));
        // The plane is 10 m square; stretched over the cavern's 28 by 30 m.
        veil.Transform.LocalScale = new Vector3(2f * CastlePlan.CavernX / 10f, 1f, 3f);
        veil.AddComponent(new MeshRenderer
        {
            Shape = PrimitiveShape.Plane,
            Color = color,
            Texture = CastleTextures.Mist(layer),
            Emissive = emissive,
            Emission = emissive ? color : Color.Black,
            IsStatic = true,
        });
    }

    /// <summary>The walkways' cavern: its end walls (cut for the doors), far side walls, a vault and the unseen bottom.</summary>
    private void BuildCavern()
    {
        var s = stretches[3];
        const float x = CastlePlan.CavernX;
        const float low = CastlePlan.CavernBottom;
        const float high = CastlePlan.CavernTop;
        const float t = RoomShell.HalfWall;
        foreach (var (door, face0, face1) in new[] { (2, -66f - t, -66f), (3, -96f, -96f + t) })
        {
            var d = CastlePlan.DoorAt[door].X;
            var half = CastlePlan.DoorWidth / 2f;
            CavernWall(s, new Vector3(-x, low, face0), new Vector3(d - half, high, face1));
            CavernWall(s, new Vector3(d + half, low, face0), new Vector3(x, high, face1));
            CavernWall(s, new Vector3(d - half, CastlePlan.DoorHeight, face0), new Vector3(d + half, high, face1));
            CavernWall(s, new Vector3(d - half, low, face0), new Vector3(d + half, -0.3f, face1));
        }
        CavernWall(s, new Vector3(-x - t, low, -96f), new Vector3(-x, high, -66f));
        CavernWall(s, new Vector3(x, low, -96f), new Vector3(x + t, high, -66f));
        // Seen, not solid: a vault overhead and the bottom far below, out of the walkable grid's reach.
        LevelPieces.Box("Boveda_Caverna", s, new Vector3(0f, high + 0.1f, -81f), new Vector3(2f * x, 0.2f, 30f), CastleSurfaces.Vault, isStatic: true);
        LevelPieces.Box("Fondo_Caverna", s, new Vector3(0f, low - 0.1f, -81f), new Vector3(2f * x, 0.2f, 30f), CastleSurfaces.Abyss, isStatic: true);
    }

    private void BuildWalkways()
    {
        var s = stretches[3];
        foreach (var (name, min, max) in CastlePlan.Walkways)
        {
            LevelPieces.Slab(name, s, new Vector3(min.X, -0.35f, min.Y), new Vector3(max.X, 0f, max.Y), CastleSurfaces.Flagstones, GameLayers.Floor, Tags.Suelo);
            // Stone piers carry each slab down into the dark.
            var middle = new Vector3((min.X + max.X) / 2f, 0f, (min.Y + max.Y) / 2f);
            LevelPieces.Box("Pilar", s, middle + new Vector3(0f, -6.35f, 0f), new Vector3(MathF.Min(1.2f, max.X - min.X), 12f, MathF.Min(1.2f, max.Y - min.Y)), CastleSurfaces.DarkStone, isStatic: true);
        }
        // The wall behind the third switch, at the end of the east walkway.
        LevelPieces.Box("MuroSwitch", s, new Vector3(11.8f, 1.5f, -80.5f), new Vector3(0.4f, 3f, 3f), CastleSurfaces.StoneWall, isStatic: true, solid: true);
        var (at, yaw) = CastlePlan.Switches[2];
        panels.Add(CastleProps.SwitchPanel(s, CastlePlan.SwitchNames[2], null, at, yaw));
        for (var i = 0; i < CastlePlan.Blades.Count; i++)
        {
            blades.Add(CastleProps.Blades(s, $"Cuchillas_{i + 1:00}", CastlePlan.Blades[i]));
        }
        // Mist lying over the void in layers, thicker as it goes down, lit from deep below, with motes
        // of dust falling through it: the piers fade into it and the drop has a depth.
        MistLayer(s, -3f, Mist.Color, emissive: false, layer: 0);
        MistLayer(s, -5.5f, new Color(0.05f, 0.065f, 0.09f, 0.5f), emissive: true, layer: 1);
        MistLayer(s, -8.5f, new Color(0.08f, 0.11f, 0.16f, 0.7f), emissive: true, layer: 2);
        LevelPieces.PointLight("LuzAbismo", s, new Vector3(0f, -11f, -81f), new Color(0.4f, 0.55f, 0.75f), 16f, 0.9f, isStatic: true);
        LevelPieces.Node("Motas", s, new Vector3(1f, 3f, -81f)).AddComponent(new ParticleEmitter
        {
            Capacity = 260,
            Rate = 22f,
            Prewarm = 12f,
            Life = new Vector2(9f, 12f),
            SpawnBox = new Vector3(13f, 0.5f, 14f),
            Velocity = new Vector3(0f, -0.6f, 0f),
            Spread = new Vector3(0.05f, 0.15f, 0.05f),
            Sway = 0.06f,
            Size = new Vector2(0.03f, 0.03f),
            StartColor = new Color(0.55f, 0.6f, 0.7f, 0.7f),
            EndColor = new Color(0.55f, 0.6f, 0.7f, 0f),
            Blend = SpriteBlend.Alpha,
            Shape = SpriteShape.Glow,
        });
        foreach (var post in new[] { new Vector3(-1.7f, 0f, -66.4f), new Vector3(4.7f, 0f, -66.4f), new Vector3(-6.7f, 0f, -78.3f), new Vector3(3.7f, 0f, -87.2f), new Vector3(4.7f, 0f, -95.6f) })
        {
            LevelPieces.Cylinder("Poste", s, post + new Vector3(0f, 0.9f, 0f), 0.06f, 1.8f, CastleSurfaces.Iron, isStatic: true);
            CastleProps.Torch(s, post + new Vector3(0f, 1.6f, 0f), 180f, post.X + post.Z);
        }
        // Cold light from cracks high in the cavern picks the walkways out of the dark.
        foreach (var high in new[] { new Vector3(-6f, 7f, -72f), new Vector3(8f, 7f, -80f), new Vector3(-4f, 7f, -90f) })
        {
            LevelPieces.PointLight("LuzCaverna", s, high, new Color(0.45f, 0.55f, 0.8f), 20f, 0.55f, isStatic: true);
        }
        CastleProps.Brazier(s, new Vector3(-5.5f, 0f, -83f), 1.3f);
        voidTrigger = LevelPieces.Trigger(CastlePlan.VoidTrigger, s, CastlePlan.VoidAt, CastlePlan.VoidSize, LevelPieces.Untagged);
    }

    private void BuildThroneRoom()
    {
        var s = stretches[4];
        LevelPieces.Box("Alfombra", s, new Vector3(0f, 0.01f, -116f), new Vector3(2.2f, 0.02f, 38f), CastleSurfaces.Carpet, isStatic: true);
        for (var z = -104f; z > -135f; z -= 7f)
        {
            CastleProps.Column(s, new Vector3(-6f, 0f, z), 9f);
            CastleProps.Column(s, new Vector3(6f, 0f, z), 9f);
        }
        foreach (var z in new[] { -107.5f, -121.5f })
        {
            Torch(4, new Vector3(-8.9f, 2.8f, z), 90f);
            Torch(4, new Vector3(8.9f, 2.8f, z), -90f);
        }
        foreach (var z in new[] { -107.5f, -121.5f })
        {
            CastleProps.Banner(s, new Vector3(-8.9f, 7.5f, z), 90f, 4.5f);
            CastleProps.Banner(s, new Vector3(8.9f, 7.5f, z), -90f, 4.5f);
        }
        CastleProps.Throne(s, new Vector3(0f, 0f, -138f), 0f);
        CastleProps.Brazier(s, new Vector3(-3.2f, 0f, -134.5f), 0.4f);
        CastleProps.Brazier(s, new Vector3(3.2f, 0f, -134.5f), 2.1f);
        CastleProps.Brazier(s, new Vector3(-3.2f, 0f, -103f), 3.3f);
        CastleProps.Brazier(s, new Vector3(3.2f, 0f, -103f), 1.7f);
        CastleProps.Banner(s, new Vector3(0f, 8f, -139.9f), 0f, 5f);
        Torch(4, new Vector3(-3f, 3f, -139.9f), 0f);
        Torch(4, new Vector3(3f, 3f, -139.9f), 0f);
        Torch(4, new Vector3(-4f, 2.8f, -96.1f), 180f);
        Torch(4, new Vector3(5.5f, 2.8f, -96.1f), 180f);
        var (supply, yaw) = CastlePlan.SpawnPoints[6];
        CastleTemplates.MineSupply.Instantiate(supply, LevelPieces.Yaw(yaw), s);
    }
}
