// The castle's furnishings and traps: wall torches, swinging axes and turning blades (their deadly
// parts tagged "Obj_Peligroso"), portcullises, wall panels with a lid over a lever, a pedestal,
// columns, banners, a long table and the throne.
using System.Numerics;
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
        var root = Kit.Node("Antorcha", parent, wallPoint, yaw);
        var t = root.Transform;
        Kit.Box("Soporte", t, new Vector3(0f, -0.1f, 0.06f), new Vector3(0.08f, 0.2f, 0.12f), CastleLooks.Iron, isStatic: true);
        Kit.Cylinder("Mango", t, new Vector3(0f, 0.05f, 0.16f), 0.035f, 0.42f, CastleLooks.Wood, isStatic: true, pitch: 20f);
        var flame = Kit.Sphere("Llama", t, new Vector3(0f, 0.3f, 0.24f), new Vector3(0.07f, 0.13f, 0.07f), CastleLooks.Flame, isStatic: false);
        var light = Kit.PointLight("Luz", t, new Vector3(0f, 0.35f, 0.45f), TorchGlow, TorchRange, TorchIntensity);
        Flicker(light, flame, TorchIntensity, phase);
        return root;
    }

    /// <summary>An iron fire basket on a tripod at <paramref name="floorPoint"/>: a big flame that lights a whole hall.</summary>
    public static GameObject Brazier(Transform parent, Vector3 floorPoint, float phase)
    {
        var root = Kit.Node("Brasero", parent, floorPoint);
        var t = root.Transform;
        Kit.Cylinder("Pie", t, new Vector3(0f, 0.5f, 0f), 0.05f, 1f, CastleLooks.Iron, isStatic: true);
        Kit.Cylinder("Cesta", t, new Vector3(0f, 1.05f, 0f), 0.32f, 0.22f, CastleLooks.Iron, isStatic: true);
        var flame = Kit.Sphere("Llama", t, new Vector3(0f, 1.35f, 0f), new Vector3(0.26f, 0.38f, 0.26f), CastleLooks.Flame, isStatic: false);
        var light = Kit.PointLight("Luz", t, new Vector3(0f, 1.8f, 0f), TorchGlow, 14f, 2.2f);
        Flicker(light, flame, 2.2f, phase);
        return root;
    }

    /// <summary>The light breathes like fire and the flame glows with it.</summary>
    private static void Flicker(Light light, GameObject flame, float intensity, float phase)
    {
        var fire = light.GameObject.AddComponent<Antorcha>();
        fire.intensidad = intensity;
        fire.bombilla = flame.GetComponent<MeshRenderer>();
        fire.colorBombilla = CastleLooks.Flame.Color;
        fire.desfase = phase;
    }

    /// <summary>
    /// A great axe hanging from a pivot at <paramref name="pivot"/>: the named pivot is what swings (about
    /// its local Z, across the way). The blade carries a moving trigger tagged "Obj_Peligroso".
    /// </summary>
    public static GameObject Axe(Transform parent, string name, Vector3 pivot)
    {
        var axe = Kit.Node(name, parent, pivot);
        var t = axe.Transform;
        Kit.Cylinder("Eje", t, Vector3.Zero, 0.09f, 0.5f, CastleLooks.Iron, isStatic: false, pitch: 90f);
        Kit.Box("Asta", t, new Vector3(0f, -AxeArm / 2f, 0f), new Vector3(0.09f, AxeArm, 0.09f), CastleLooks.Wood, isStatic: false);
        var blade = Kit.Box("Hoja", t, new Vector3(0f, -AxeArm, 0f), new Vector3(1.2f, 0.5f, 0.06f), CastleLooks.Steel, isStatic: false);
        Kit.Box("Filo", t, new Vector3(0f, -AxeArm - 0.3f, 0f), new Vector3(1.0f, 0.1f, 0.03f), CastleLooks.Steel, isStatic: false);
        Deadly(blade, new Vector3(1.3f, 0.75f, 0.5f), new Vector3(0f, -0.1f, 0f));
        return axe;
    }

    /// <summary>A post with a long blade turning flat over the walkway from <paramref name="hub"/>; the named rotor turns.</summary>
    public static GameObject Blades(Transform parent, string name, Vector3 hub)
    {
        var post = Kit.Node("Poste_" + name, parent, hub with { Y = 0f });
        Kit.Cylinder("Poste", post.Transform, new Vector3(0f, hub.Y / 2f, 0f), 0.08f, hub.Y, CastleLooks.Iron, isStatic: true);
        var rotor = Kit.Node(name, parent, hub);
        var r = rotor.Transform;
        Kit.Cylinder("Cubo", r, Vector3.Zero, 0.14f, 0.12f, CastleLooks.Iron, isStatic: false);
        // One arm along the rotor's +X: the way is clear while it sweeps the far side.
        var arm = Kit.Box("Cuchilla", r, new Vector3(BladeArm / 2f, 0f, 0f), new Vector3(BladeArm, 0.05f, 0.18f), CastleLooks.Steel, isStatic: false);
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
        var gate = Kit.Node(name, parent, at);
        var t = gate.Transform;
        gate.Layer = GameLayers.Walls;
        gate.AddComponent(new BoxCollider { Center = new Vector3(0f, height / 2f, 0f), Size = new Vector3(width + 0.4f, height, 0.12f) });
        for (var x = -width / 2f; x <= (width / 2f) + 0.01f; x += 0.2f)
        {
            Kit.Box("Barrote", t, new Vector3(x, height / 2f, 0f), new Vector3(0.04f, height, 0.04f), CastleLooks.Iron, isStatic: false);
        }
        for (var y = 0.4f; y < height; y += 0.6f)
        {
            Kit.Box("Travesano", t, new Vector3(0f, y, 0f), new Vector3(width + 0.2f, 0.05f, 0.05f), CastleLooks.Iron, isStatic: false);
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
        var root = Kit.Node("Panel_" + switchName, parent, wallPoint, yaw);
        var t = root.Transform;
        Kit.Box("Caja", t, new Vector3(0f, 0f, 0.06f), new Vector3(0.5f, 0.6f, 0.12f), CastleLooks.Iron, isStatic: true);
        var lever = Kit.Node(switchName, t, new Vector3(0f, 0f, 0.14f)).Usable();
        lever.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.05f, 0.02f), Size = new Vector3(0.22f, 0.34f, 0.12f) });
        Kit.Box("Base", lever.Transform, Vector3.Zero, new Vector3(0.16f, 0.2f, 0.04f), CastleLooks.Steel, isStatic: false);
        Kit.Cylinder("Palanca", lever.Transform, new Vector3(0f, 0.1f, 0.05f), 0.02f, 0.24f, CastleLooks.Iron, isStatic: false, pitch: 30f);
        Kit.Sphere("Pomo", lever.Transform, new Vector3(0f, 0.2f, 0.11f), new Vector3(0.04f), CastleLooks.Carpet, isStatic: false);
        if (lidName is null)
        {
            return (lever, null, null);
        }
        var lid = Kit.Node(lidName, t, new Vector3(-0.25f, 0f, 0.14f)).Usable();
        lid.AddComponent(new BoxCollider { Center = new Vector3(0.25f, 0f, 0.03f), Size = new Vector3(0.5f, 0.6f, 0.06f) });
        Kit.Box("Tapa", lid.Transform, new Vector3(0.25f, 0f, 0.02f), new Vector3(0.5f, 0.6f, 0.03f), CastleLooks.Iron, isStatic: false);
        var padlock = Kit.Node("Candado", lid.Transform, new Vector3(0.44f, 0f, 0.06f));
        Kit.Box("Cuerpo", padlock.Transform, Vector3.Zero, new Vector3(0.07f, 0.08f, 0.03f), CastleLooks.PinkKey, isStatic: false);
        Kit.Box("Arco", padlock.Transform, new Vector3(0f, 0.06f, 0f), new Vector3(0.05f, 0.04f, 0.015f), CastleLooks.Steel, isStatic: false);
        return (lever, lid, padlock);
    }

    /// <summary>A stone pedestal whose top is at <paramref name="top"/> (the floor point below).</summary>
    public static void Pedestal(Transform parent, Vector3 floorPoint, float height)
    {
        var p = Kit.Node("Pedestal", parent, floorPoint).Transform;
        Kit.Box("Fuste", p, new Vector3(0f, height / 2f, 0f), new Vector3(0.45f, height, 0.45f), CastleLooks.StoneWall, isStatic: true, solid: true);
        Kit.Box("Capitel", p, new Vector3(0f, height - 0.03f, 0f), new Vector3(0.6f, 0.06f, 0.6f), CastleLooks.DarkStone, isStatic: true);
    }

    /// <summary>A round stone column from the floor at <paramref name="floorPoint"/> to <paramref name="height"/>, solid.</summary>
    public static void Column(Transform parent, Vector3 floorPoint, float height)
    {
        var c = Kit.Node("Columna", parent, floorPoint).Transform;
        Kit.Cylinder("Fuste", c, new Vector3(0f, height / 2f, 0f), 0.28f, height, CastleLooks.StoneWall, isStatic: true);
        Kit.Box("Basa", c, new Vector3(0f, 0.15f, 0f), new Vector3(0.75f, 0.3f, 0.75f), CastleLooks.DarkStone, isStatic: true);
        Kit.Box("Capitel", c, new Vector3(0f, height - 0.15f, 0f), new Vector3(0.75f, 0.3f, 0.75f), CastleLooks.DarkStone, isStatic: true);
        c.GameObject.AddComponent(new BoxCollider { Center = new Vector3(0f, height / 2f, 0f), Size = new Vector3(0.6f, height, 0.6f) });
    }

    /// <summary>A long red banner hanging on a wall face with a gold band, facing local +Z.</summary>
    public static void Banner(Transform parent, Vector3 wallTop, float yaw, float length)
    {
        var b = Kit.Node("Estandarte", parent, wallTop, yaw).Transform;
        Kit.Cylinder("Barra", b, new Vector3(0f, 0f, 0.08f), 0.025f, 1.1f, CastleLooks.Iron, isStatic: true, roll: 90f);
        Kit.Box("Tela", b, new Vector3(0f, -length / 2f, 0.06f), new Vector3(0.9f, length, 0.02f), CastleLooks.Carpet, isStatic: true);
        Kit.Box("Banda", b, new Vector3(0f, -length * 0.75f, 0.072f), new Vector3(0.9f, 0.12f, 0.01f), CastleLooks.Gold, isStatic: true);
        Kit.Box("Escudo", b, new Vector3(0f, -length * 0.35f, 0.075f), new Vector3(0.36f, 0.42f, 0.01f), CastleLooks.Gold, isStatic: true);
    }

    /// <summary>A long trestle table with benches, its length along Z, solid.</summary>
    public static void Table(Transform parent, Vector3 floorPoint, float length)
    {
        var t = Kit.Node("Mesa", parent, floorPoint).Transform;
        Kit.Box("Tablero", t, new Vector3(0f, 0.78f, 0f), new Vector3(1.1f, 0.08f, length), CastleLooks.Wood, isStatic: true, solid: true);
        foreach (var z in new[] { (-length / 2f) + 0.4f, (length / 2f) - 0.4f })
        {
            Kit.Box("Caballete", t, new Vector3(0f, 0.37f, z), new Vector3(0.9f, 0.74f, 0.1f), CastleLooks.Wood, isStatic: true);
        }
        foreach (var x in new[] { -0.85f, 0.85f })
        {
            Kit.Box("Banco", t, new Vector3(x, 0.45f, 0f), new Vector3(0.35f, 0.06f, length - 0.4f), CastleLooks.Wood, isStatic: true, solid: true);
        }
    }

    /// <summary>The throne on a stepped dais, facing local +Z from <paramref name="floorPoint"/>.</summary>
    public static void Throne(Transform parent, Vector3 floorPoint, float yaw)
    {
        var t = Kit.Node("Trono", parent, floorPoint, yaw).Transform;
        Kit.Box("Estrado", t, new Vector3(0f, 0.2f, 0f), new Vector3(5f, 0.4f, 3.2f), CastleLooks.DarkStone, isStatic: true, solid: true);
        Kit.Box("Escalon", t, new Vector3(0f, 0.1f, 1.9f), new Vector3(4f, 0.2f, 0.6f), CastleLooks.DarkStone, isStatic: true, solid: true);
        Kit.Box("Asiento", t, new Vector3(0f, 0.85f, 0f), new Vector3(1.5f, 0.3f, 1.2f), CastleLooks.Gold, isStatic: true);
        Kit.Box("Cojin", t, new Vector3(0f, 1.03f, 0.05f), new Vector3(1.3f, 0.08f, 1.0f), CastleLooks.Carpet, isStatic: true);
        Kit.Box("Respaldo", t, new Vector3(0f, 2.0f, -0.55f), new Vector3(1.5f, 2.6f, 0.2f), CastleLooks.Gold, isStatic: true);
        Kit.Box("Tapiz", t, new Vector3(0f, 1.9f, -0.44f), new Vector3(1.1f, 1.9f, 0.02f), CastleLooks.Carpet, isStatic: true);
        foreach (var x in new[] { -0.8f, 0.8f })
        {
            Kit.Box("Brazo", t, new Vector3(x, 1.25f, 0f), new Vector3(0.16f, 0.5f, 1.2f), CastleLooks.Gold, isStatic: true);
            Kit.Sphere("Remate", t, new Vector3(x, 3.35f, -0.55f), new Vector3(0.13f), CastleLooks.Gold, isStatic: true);
        }
    }
}
