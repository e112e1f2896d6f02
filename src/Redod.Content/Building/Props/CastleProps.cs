// The castle's furnishings and traps: wall torches, swinging axes and turning blades (their deadly
// parts tagged "Obj_Peligroso"), portcullises, wall panels with a lid over a lever, a pedestal,
// columns, banners, a long table and the throne.
using System.Numerics;
using Redod.Content.Sounds;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;
using Redod.Game;
using Redod.Game.Castle;

namespace Redod.Content.Building.Props;

public static class CastleProps
{
    public static readonly Color TorchGlow = new(1f, 0.6f, 0.28f);

    public const float TorchRange = 7.5f;
    public const float TorchIntensity = 1.9f;

    /// <summary>The axe's arm from pivot to the blade's middle.</summary>
    public const float AxeArm = 3.9f;

    /// <summary>How long a blade's arm reaches from its hub.</summary>
    public const float BladeArm = 1.5f;

    /// <summary>A torch in an iron bracket on a wall face at <paramref name="wallPoint"/>, facing local +Z, lighting the stone.</summary>
    public static GameObject Torch(Transform parent, Vector3 wallPoint, float yaw, float phase)
    {
        var root = LevelPieces.Node("Antorcha", parent, wallPoint, yaw);
        var t = root.Transform;
        LevelPieces.Box("Soporte", t, new Vector3(0f, -0.1f, 0.06f), new Vector3(0.08f, 0.2f, 0.12f), CastleSurfaces.Iron, isStatic: true);
        LevelPieces.Cylinder("Mango", t, new Vector3(0f, 0.05f, 0.16f), 0.035f, 0.42f, CastleSurfaces.Wood, isStatic: true, pitch: 20f);
        // The flame's hot core; the fire around it is sprites.
        var flame = LevelPieces.Sphere("Llama", t, new Vector3(0f, 0.28f, 0.24f), new Vector3(0.035f, 0.06f, 0.035f), CastleSurfaces.Flame, isStatic: false);
        var light = LevelPieces.PointLight("Luz", t, new Vector3(0f, 0.35f, 0.45f), TorchGlow, TorchRange, TorchIntensity, isStatic: true);
        Flicker(light, flame, TorchIntensity, phase);
        FireSprites.Flame(t, new Vector3(0f, 0.27f, 0.24f), 1f, light, TorchIntensity);
        Crackle(flame, 0.45f, 5f);
        return root;
    }

    /// <summary>An iron fire basket on a tripod at <paramref name="floorPoint"/>: a big flame that lights a whole hall.</summary>
    public static GameObject Brazier(Transform parent, Vector3 floorPoint, float phase)
    {
        var root = LevelPieces.Node("Brasero", parent, floorPoint);
        var t = root.Transform;
        LevelPieces.Cylinder("Pie", t, new Vector3(0f, 0.5f, 0f), 0.05f, 1f, CastleSurfaces.Iron, isStatic: true);
        LevelPieces.Cylinder("Cesta", t, new Vector3(0f, 1.05f, 0f), 0.32f, 0.22f, CastleSurfaces.Iron, isStatic: true);
        var flame = LevelPieces.Sphere("Llama", t, new Vector3(0f, 1.28f, 0f), new Vector3(0.13f, 0.16f, 0.13f), CastleSurfaces.Flame, isStatic: false);
        var light = LevelPieces.PointLight("Luz", t, new Vector3(0f, 1.8f, 0f), TorchGlow, 14f, 2.2f, isStatic: true);
        Flicker(light, flame, 2.2f, phase);
        FireSprites.Flame(t, new Vector3(0f, 1.22f, 0f), 2.8f, light, 2.2f);
        Crackle(flame, 0.8f, 9f);
        return root;
    }

    /// <summary>The fire heard close by: its crackle loops on the flame, fading out within <paramref name="reach"/> metres.</summary>
    private static void Crackle(GameObject flame, float volume, float reach) => Loop(flame, SoundCatalogue.TorchFire, volume, 0.8f, reach);

    /// <summary>A sound that goes on for as long as its object is there: full within <paramref name="near"/> metres, gone at <paramref name="reach"/>.</summary>
    public static AudioSource Loop(GameObject owner, AudioClip clip, float volume, float near, float reach)
        => owner.AddComponent(new AudioSource
        {
            Clip = clip,
            Loop = true,
            Volume = volume,
            Spatial = true,
            MinDistance = near,
            MaxDistance = reach,
            PlayOnAwake = true,
        });

    /// <summary>The light breathes like fire and the flame glows with it.</summary>
    private static void Flicker(Light light, GameObject flame, float intensity, float phase)
    {
        var fire = light.GameObject.AddComponent<Torch>();
        fire.intensity = intensity;
        fire.bulb = flame.GetComponent<MeshRenderer>();
        fire.bulbColor = CastleSurfaces.Flame.Color;
        fire.phase = phase;
    }

    /// <summary>
    /// A great axe hanging from a pivot at <paramref name="pivot"/>: the named pivot is what swings (about
    /// its local Z, across the way). The blade carries a moving trigger tagged "Obj_Peligroso".
    /// </summary>
    public static GameObject Axe(Transform parent, string name, Vector3 pivot)
    {
        var axe = LevelPieces.Node(name, parent, pivot);
        var t = axe.Transform;
        LevelPieces.Cylinder("Eje", t, Vector3.Zero, 0.09f, 0.5f, CastleSurfaces.Iron, isStatic: false, pitch: 90f);
        LevelPieces.Box("Asta", t, new Vector3(0f, -AxeArm / 2f, 0f), new Vector3(0.09f, AxeArm, 0.09f), CastleSurfaces.Wood, isStatic: false);
        var blade = LevelPieces.Box("Hoja", t, new Vector3(0f, -AxeArm, 0f), new Vector3(1.2f, 0.5f, 0.06f), CastleSurfaces.Steel, isStatic: false);
        LevelPieces.Box("Filo", t, new Vector3(0f, -AxeArm - 0.3f, 0f), new Vector3(1.0f, 0.1f, 0.03f), CastleSurfaces.HonedEdge, isStatic: false);
        // The edge is ground to a bevel on both faces: tilted strips that catch a torch as the blade swings.
        foreach (var side in new[] { -1f, 1f })
        {
            var bevel = LevelPieces.Box("Bisel", t, new Vector3(0f, -AxeArm - 0.235f, side * 0.03f), new Vector3(1.1f, 0.07f, 0.008f), CastleSurfaces.HonedEdge, isStatic: false);
            bevel.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, side * -0.4f);
        }
        Deadly(blade, new Vector3(1.3f, 0.75f, 0.5f), new Vector3(0f, -0.1f, 0f));
        return axe;
    }

    /// <summary>A post with a long blade turning flat over the walkway from <paramref name="hub"/>; the named rotor turns.</summary>
    public static GameObject Blades(Transform parent, string name, Vector3 hub)
    {
        var post = LevelPieces.Node("Poste_" + name, parent, hub with { Y = 0f });
        LevelPieces.Cylinder("Poste", post.Transform, new Vector3(0f, hub.Y / 2f, 0f), 0.08f, hub.Y, CastleSurfaces.Iron, isStatic: true);
        var rotor = LevelPieces.Node(name, parent, hub);
        var r = rotor.Transform;
        LevelPieces.Cylinder("Cubo", r, Vector3.Zero, 0.14f, 0.12f, CastleSurfaces.Iron, isStatic: false);
        // One arm along the rotor's +X: the way is clear while it sweeps the far side.
        var arm = LevelPieces.Box("Cuchilla", r, new Vector3(BladeArm / 2f, 0f, 0f), new Vector3(BladeArm, 0.05f, 0.18f), CastleSurfaces.Steel, isStatic: false);
        // Both long sides honed, so whichever way it turns a bright edge leads.
        foreach (var side in new[] { -1f, 1f })
        {
            LevelPieces.Box("Filo", r, new Vector3(BladeArm / 2f, 0f, side * 0.095f), new Vector3(BladeArm, 0.025f, 0.02f), CastleSurfaces.HonedEdge, isStatic: false);
        }
        Deadly(arm, new Vector3(BladeArm, 0.9f, 0.3f), Vector3.Zero);
        return rotor;
    }

    /// <summary>What kills on touch: a trigger tagged "Obj_Peligroso" that moves with its part, carried by a kinematic body.</summary>
    private static void Deadly(GameObject part, Vector3 size, Vector3 center)
    {
        part.Tag = Tags.ObjPeligroso;
        part.Layer = GameLayers.Volumes;
        part.AddComponent(new BoxCollider { Size = size, Center = center, IsTrigger = true });
        part.AddComponent(new Rigidbody { IsKinematic = true });
    }

    /// <summary>An iron portcullis filling a doorway whose middle at floor height is <paramref name="at"/>; solid.</summary>
    public static GameObject Portcullis(Transform parent, string name, Vector3 at, float width, float height)
    {
        var gate = LevelPieces.Node(name, parent, at);
        var t = gate.Transform;
        gate.Layer = GameLayers.Walls;
        gate.AddComponent(new BoxCollider { Center = new Vector3(0f, height / 2f, 0f), Size = new Vector3(width + 0.4f, height, 0.12f) });
        for (var x = -width / 2f; x <= (width / 2f) + 0.01f; x += 0.2f)
        {
            LevelPieces.Box("Barrote", t, new Vector3(x, height / 2f, 0f), new Vector3(0.04f, height, 0.04f), CastleSurfaces.Iron, isStatic: false);
        }
        for (var y = 0.4f; y < height; y += 0.6f)
        {
            LevelPieces.Box("Travesano", t, new Vector3(0f, y, 0f), new Vector3(width + 0.2f, 0.05f, 0.05f), CastleSurfaces.Iron, isStatic: false);
        }
        return gate;
    }

    /// <summary>
    /// An iron panel on a wall face with the lever <paramref name="switchName"/> inside; with a lid
    /// name, the usable lid (hinged on its left, with a padlock "Candado" on it) covers the lever.
    /// Returns the lever and the lid (or null).
    /// </summary>
    public static (GameObject Lever, GameObject? Lid, GameObject? Padlock) SwitchPanel(Transform parent, string switchName, string? lidName, Vector3 wallPoint, float yaw)
    {
        var root = LevelPieces.Node("Panel_" + switchName, parent, wallPoint, yaw);
        var t = root.Transform;
        LevelPieces.Box("Caja", t, new Vector3(0f, 0f, 0.06f), new Vector3(0.5f, 0.6f, 0.12f), CastleSurfaces.Iron, isStatic: true);
        var lever = LevelPieces.Node(switchName, t, new Vector3(0f, 0f, 0.14f)).Usable();
        lever.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.05f, 0.02f), Size = new Vector3(0.22f, 0.34f, 0.12f) });
        LevelPieces.Box("Base", lever.Transform, Vector3.Zero, new Vector3(0.16f, 0.2f, 0.04f), CastleSurfaces.Steel, isStatic: false);
        // The handle turns over on its pivot when thrown, and the lamp beside it goes from red to green.
        var pivot = LevelPieces.Node("Eje", lever.Transform, Vector3.Zero).Transform;
        LevelPieces.Cylinder("Palanca", pivot, new Vector3(0f, 0.1f, 0.05f), 0.02f, 0.24f, CastleSurfaces.Iron, isStatic: false, pitch: 30f);
        LevelPieces.Sphere("Pomo", pivot, new Vector3(0f, 0.2f, 0.11f), new Vector3(0.04f), CastleSurfaces.Carpet, isStatic: false);
        var lamp = LevelPieces.Sphere("Piloto", lever.Transform, new Vector3(0.16f, 0.2f, 0.01f), new Vector3(0.03f), CastleSurfaces.SwitchLamp, isStatic: false);
        var state = lever.AddComponent<Redod.Game.WorldEvents.SwitchState>();
        state.palanca = pivot;
        state.piloto = lamp.GetComponent<Redod.Engine.Rendering.MeshRenderer>();
        if (lidName is null)
        {
            return (lever, null, null);
        }
        var lid = LevelPieces.Node(lidName, t, new Vector3(-0.25f, 0f, 0.14f)).Usable();
        lid.AddComponent(new BoxCollider { Center = new Vector3(0.25f, 0f, 0.03f), Size = new Vector3(0.5f, 0.6f, 0.06f) });
        LevelPieces.Box("Tapa", lid.Transform, new Vector3(0.25f, 0f, 0.02f), new Vector3(0.5f, 0.6f, 0.03f), CastleSurfaces.Iron, isStatic: false);
        var padlock = LevelPieces.Node("Candado", lid.Transform, new Vector3(0.44f, 0f, 0.06f));
        LevelPieces.Box("Cuerpo", padlock.Transform, Vector3.Zero, new Vector3(0.07f, 0.08f, 0.03f), CastleSurfaces.PinkKey, isStatic: false);
        LevelPieces.Box("Arco", padlock.Transform, new Vector3(0f, 0.06f, 0f), new Vector3(0.05f, 0.04f, 0.015f), CastleSurfaces.Steel, isStatic: false);
        return (lever, lid, padlock);
    }

    /// <summary>A stone pedestal whose top is at <paramref name="top"/> (the floor point below).</summary>
    public static void Pedestal(Transform parent, Vector3 floorPoint, float height)
    {
        var p = LevelPieces.Node("Pedestal", parent, floorPoint).Transform;
        LevelPieces.Box("Fuste", p, new Vector3(0f, height / 2f, 0f), new Vector3(0.45f, height, 0.45f), CastleSurfaces.StoneWall, isStatic: true, solid: true);
        LevelPieces.Box("Capitel", p, new Vector3(0f, height - 0.03f, 0f), new Vector3(0.6f, 0.06f, 0.6f), CastleSurfaces.DarkStone, isStatic: true);
    }

    /// <summary>A round stone column from the floor at <paramref name="floorPoint"/> to <paramref name="height"/>, solid.</summary>
    public static void Column(Transform parent, Vector3 floorPoint, float height)
    {
        var c = LevelPieces.Node("Columna", parent, floorPoint).Transform;
        LevelPieces.Cylinder("Fuste", c, new Vector3(0f, height / 2f, 0f), 0.28f, height, CastleSurfaces.StoneWall, isStatic: true);
        LevelPieces.Box("Basa", c, new Vector3(0f, 0.15f, 0f), new Vector3(0.75f, 0.3f, 0.75f), CastleSurfaces.DarkStone, isStatic: true);
        LevelPieces.Box("Capitel", c, new Vector3(0f, height - 0.15f, 0f), new Vector3(0.75f, 0.3f, 0.75f), CastleSurfaces.DarkStone, isStatic: true);
        c.GameObject.AddComponent(new BoxCollider { Center = new Vector3(0f, height / 2f, 0f), Size = new Vector3(0.6f, height, 0.6f) });
    }

    /// <summary>A long red banner hanging on a wall face with a gold band, facing local +Z.</summary>
    public static void Banner(Transform parent, Vector3 wallTop, float yaw, float length)
    {
        var b = LevelPieces.Node("Estandarte", parent, wallTop, yaw).Transform;
        LevelPieces.Cylinder("Barra", b, new Vector3(0f, 0f, 0.08f), 0.025f, 1.1f, CastleSurfaces.Iron, isStatic: true, roll: 90f);
        LevelPieces.Box("Tela", b, new Vector3(0f, -length / 2f, 0.06f), new Vector3(0.9f, length, 0.02f), CastleSurfaces.Carpet, isStatic: true);
        LevelPieces.Box("Banda", b, new Vector3(0f, -length * 0.75f, 0.072f), new Vector3(0.9f, 0.12f, 0.01f), CastleSurfaces.Gold, isStatic: true);
        LevelPieces.Box("Escudo", b, new Vector3(0f, -length * 0.35f, 0.075f), new Vector3(0.36f, 0.42f, 0.01f), CastleSurfaces.Gold, isStatic: true);
    }

    /// <summary>A long trestle table with benches, its length along Z, solid.</summary>
    public static void Table(Transform parent, Vector3 floorPoint, float length)
    {
        var t = LevelPieces.Node("Mesa", parent, floorPoint).Transform;
        LevelPieces.Box("Tablero", t, new Vector3(0f, 0.78f, 0f), new Vector3(1.1f, 0.08f, length), CastleSurfaces.Wood, isStatic: true, solid: true);
        foreach (var z in new[] { (-length / 2f) + 0.4f, (length / 2f) - 0.4f })
        {
            LevelPieces.Box("Caballete", t, new Vector3(0f, 0.37f, z), new Vector3(0.9f, 0.74f, 0.1f), CastleSurfaces.Wood, isStatic: true);
        }
        foreach (var x in new[] { -0.85f, 0.85f })
        {
            LevelPieces.Box("Banco", t, new Vector3(x, 0.45f, 0f), new Vector3(0.35f, 0.06f, length - 0.4f), CastleSurfaces.Wood, isStatic: true, solid: true);
        }
    }

    /// <summary>The throne on a stepped dais, facing local +Z from <paramref name="floorPoint"/>.</summary>
    public static void Throne(Transform parent, Vector3 floorPoint, float yaw)
    {
        var t = LevelPieces.Node("Trono", parent, floorPoint, yaw).Transform;
        LevelPieces.Box("Estrado", t, new Vector3(0f, 0.2f, 0f), new Vector3(5f, 0.4f, 3.2f), CastleSurfaces.DarkStone, isStatic: true, solid: true);
        LevelPieces.Box("Escalon", t, new Vector3(0f, 0.1f, 1.9f), new Vector3(4f, 0.2f, 0.6f), CastleSurfaces.DarkStone, isStatic: true, solid: true);
        LevelPieces.Box("Asiento", t, new Vector3(0f, 0.85f, 0f), new Vector3(1.5f, 0.3f, 1.2f), CastleSurfaces.Gold, isStatic: true);
        LevelPieces.Box("Cojin", t, new Vector3(0f, 1.03f, 0.05f), new Vector3(1.3f, 0.08f, 1.0f), CastleSurfaces.Carpet, isStatic: true);
        LevelPieces.Box("Respaldo", t, new Vector3(0f, 2.0f, -0.55f), new Vector3(1.5f, 2.6f, 0.2f), CastleSurfaces.Gold, isStatic: true);
        LevelPieces.Box("Tapiz", t, new Vector3(0f, 1.9f, -0.44f), new Vector3(1.1f, 1.9f, 0.02f), CastleSurfaces.Carpet, isStatic: true);
        foreach (var x in new[] { -0.8f, 0.8f })
        {
            LevelPieces.Box("Brazo", t, new Vector3(x, 1.25f, 0f), new Vector3(0.16f, 0.5f, 1.2f), CastleSurfaces.Gold, isStatic: true);
            LevelPieces.Sphere("Remate", t, new Vector3(x, 3.35f, -0.55f), new Vector3(0.13f), CastleSurfaces.Gold, isStatic: true);
        }
    }
}
