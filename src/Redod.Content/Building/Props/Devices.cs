// Fixtures of a building: ceiling lamps (mostly dark), emergency exit signs and red lamps, the phone,
// the fuse box, wall switches, the security camera and padlocks.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;

namespace Redod.Content.Building.Props;

public static class Devices
{
    public static readonly Color LampGlow = new(1f, 0.78f, 0.5f);
    public static readonly Color ExitGlow = new(0.2f, 1f, 0.4f);
    public static readonly Color AlarmGlow = new(1f, 0.15f, 0.1f);

    /// <summary>A fluorescent panel under a ceiling at <paramref name="ceilingPoint"/>; when lit it glows and casts a dim warm light.</summary>
    public static GameObject CeilingLamp(Transform parent, Vector3 ceilingPoint, bool lit, float yaw = 0f)
    {
        var root = LevelPieces.Node(lit ? "LamparaEncendida" : "Lampara", parent, ceilingPoint, yaw);
        LevelPieces.Box("Caja", root.Transform, new Vector3(0f, -0.03f, 0f), new Vector3(1.2f, 0.06f, 0.3f), Surfaces.Metal, isStatic: true);
        LevelPieces.Box("Difusor", root.Transform, new Vector3(0f, -0.065f, 0f), new Vector3(1.1f, 0.01f, 0.22f), lit ? Surfaces.LampOn : Surfaces.LampOff, isStatic: true);
        if (lit)
        {
            LevelPieces.PointLight("Luz", root.Transform, new Vector3(0f, -0.4f, 0f), LampGlow, 7f, 0.7f, isStatic: true);
        }
        return root;
    }

    /// <summary>A green exit sign over a door, on the wall face at <paramref name="wallPoint"/>, facing local +Z.</summary>
    public static GameObject ExitSign(Transform parent, Vector3 wallPoint, float yaw)
    {
        var root = LevelPieces.Node("SalidaEmergencia", parent, wallPoint, yaw);
        LevelPieces.Box("Caja", root.Transform, new Vector3(0f, 0f, 0.04f), new Vector3(0.42f, 0.18f, 0.08f), Surfaces.Porcelain, isStatic: true);
        LevelPieces.Box("Letrero", root.Transform, new Vector3(0f, 0f, 0.085f), new Vector3(0.36f, 0.12f, 0.01f), Surfaces.ExitSign, isStatic: true);
        LevelPieces.PointLight("Luz", root.Transform, new Vector3(0f, -0.2f, 0.5f), ExitGlow, 4.5f, 0.45f, isStatic: true);
        return root;
    }

    /// <summary>A red emergency lamp on a wall; <paramref name="light"/> decides whether it casts light or only glows.</summary>
    public static GameObject RedLamp(Transform parent, Vector3 wallPoint, float yaw, bool light = true)
    {
        var root = LevelPieces.Node("LamparaRoja", parent, wallPoint, yaw);
        LevelPieces.Box("Base", root.Transform, new Vector3(0f, 0f, 0.03f), new Vector3(0.16f, 0.16f, 0.06f), Surfaces.DarkMetal, isStatic: true);
        LevelPieces.Sphere("Foco", root.Transform, new Vector3(0f, 0f, 0.08f), new Vector3(0.06f), Surfaces.RedLamp, isStatic: true);
        if (light)
        {
            LevelPieces.PointLight("Luz", root.Transform, new Vector3(0f, 0f, 0.4f), AlarmGlow, 3.5f, 0.5f, isStatic: true);
        }
        return root;
    }

    /// <summary>
    /// The desk phone "Telefono" on a surface; its handset model (inactive until the call) is the
    /// child "Bocina_Tel01". Returns the phone and the handset model.
    /// </summary>
    public static (GameObject Phone, GameObject Handset) Phone(Transform parent, string name, Vector3 position, float yaw)
    {
        var phone = LevelPieces.Node(name, parent, position, yaw).Usable();
        phone.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.05f, 0f), Size = new Vector3(0.26f, 0.12f, 0.22f) });
        LevelPieces.Box("Base", phone.Transform, new Vector3(0f, 0.03f, 0f), new Vector3(0.2f, 0.06f, 0.18f), Surfaces.RedPlastic, isStatic: false);
        LevelPieces.Box("Teclado", phone.Transform, new Vector3(0f, 0.061f, 0.04f), new Vector3(0.1f, 0.005f, 0.07f), Surfaces.Porcelain, isStatic: false);
        LevelPieces.Box("Horquilla", phone.Transform, new Vector3(0f, 0.07f, -0.05f), new Vector3(0.18f, 0.02f, 0.05f), Surfaces.DarkMetal, isStatic: false);
        var handset = LevelPieces.Box("Bocina_Tel01", phone.Transform, new Vector3(0f, 0.09f, -0.05f), new Vector3(0.2f, 0.035f, 0.05f), Surfaces.RedPlastic, isStatic: false);
        handset.SetActive(false);
        return (phone, handset);
    }

    /// <summary>
    /// The fuse box "CentroCarga" on a wall; its three fuse models (inactive until placed) are returned
    /// in slot order.
    /// </summary>
    public static (GameObject Box, IReadOnlyList<GameObject> Fuses) FuseBox(Transform parent, string name, Vector3 wallPoint, float yaw)
    {
        var box = LevelPieces.Node(name, parent, wallPoint, yaw).Usable();
        box.AddComponent(new BoxCollider { Center = new Vector3(0f, 0f, 0.08f), Size = new Vector3(0.5f, 0.7f, 0.16f) });
        LevelPieces.Box("Gabinete", box.Transform, new Vector3(0f, 0f, 0.07f), new Vector3(0.5f, 0.7f, 0.14f), Surfaces.Metal, isStatic: false);
        LevelPieces.Box("Rayo", box.Transform, new Vector3(0f, 0.22f, 0.145f), new Vector3(0.08f, 0.12f, 0.005f), Surface.Plain("warning", new Color(0.9f, 0.8f, 0.1f)), isStatic: false);
        var fuses = new List<GameObject>();
        for (var i = 0; i < 3; i++)
        {
            var x = (i - 1) * 0.13f;
            LevelPieces.Box("Ranura", box.Transform, new Vector3(x, -0.05f, 0.142f), new Vector3(0.06f, 0.18f, 0.005f), Surfaces.Rubber, isStatic: false);
            var fuse = LevelPieces.Cylinder($"FusibleCaja{i + 1}", box.Transform, new Vector3(x, -0.05f, 0.16f), 0.025f, 0.14f, Surfaces.Porcelain, isStatic: false);
            fuse.SetActive(false);
            fuses.Add(fuse);
        }
        return (box, fuses);
    }

    /// <summary>A wall switch plate with a lever, usable by its name.</summary>
    public static GameObject Switch(Transform parent, string name, Vector3 wallPoint, float yaw, Surface lamp)
    {
        var sw = LevelPieces.Node(name, parent, wallPoint, yaw).Usable();
        sw.AddComponent(new BoxCollider { Center = new Vector3(0f, 0f, 0.04f), Size = new Vector3(0.2f, 0.3f, 0.08f) });
        LevelPieces.Box("Placa", sw.Transform, new Vector3(0f, 0f, 0.02f), new Vector3(0.16f, 0.26f, 0.04f), Surfaces.DarkMetal, isStatic: false);
        // The toggle flips down on its pivot when thrown.
        var pivot = LevelPieces.Node("Eje", sw.Transform, new Vector3(0f, 0f, 0.06f)).Transform;
        LevelPieces.Box("Palanca", pivot, new Vector3(0f, 0.03f, 0f), new Vector3(0.04f, 0.1f, 0.04f), Surfaces.Porcelain, isStatic: false);
        sw.AddComponent<Redod.Game.WorldEvents.SwitchState>().palanca = pivot;
        LevelPieces.Sphere("Piloto", sw.Transform, new Vector3(0f, -0.08f, 0.045f), new Vector3(0.015f), lamp, isStatic: false);
        return sw;
    }

    /// <summary>
    /// A security camera on a wall bracket. The model (child "CamaraModelo", which sweeps when animated)
    /// and the watcher that turns to the player are built apart; the watcher hangs lower, since it looks
    /// from one metre above itself, and carries the field of view as a sphere trigger.
    /// </summary>
    public static (GameObject Model, GameObject Watcher) SecurityCamera(Transform parent, string modelName, string watcherName, Vector3 wallPoint, float yaw, float fieldRadius)
    {
        var mount = LevelPieces.Node("Soporte_" + modelName, parent, wallPoint, yaw);
        LevelPieces.Box("Brazo", mount.Transform, new Vector3(0f, 0f, 0.12f), new Vector3(0.05f, 0.05f, 0.24f), Surfaces.DarkMetal, isStatic: true);
        var model = LevelPieces.Node(modelName, mount.Transform, new Vector3(0f, -0.06f, 0.24f));
        LevelPieces.Box("Cuerpo", model.Transform, new Vector3(0f, 0f, 0.1f), new Vector3(0.12f, 0.1f, 0.26f), Surfaces.Porcelain, isStatic: false);
        LevelPieces.Cylinder("Lente", model.Transform, new Vector3(0f, 0f, 0.24f), 0.035f, 0.03f, Surfaces.Rubber, isStatic: false, pitch: 90f);
        LevelPieces.Sphere("Piloto", model.Transform, new Vector3(0.04f, 0.04f, 0.2f), new Vector3(0.012f), Surfaces.RedLamp, isStatic: false);
        var watcher = LevelPieces.Node(watcherName, mount.Transform, new Vector3(0f, -1.3f, 0.5f));
        watcher.Layer = GameLayers.Volumes;
        watcher.AddComponent(new SphereCollider { Radius = fieldRadius, IsTrigger = true });
        return (model, watcher);
    }

    /// <summary>A brass padlock hanging from a hasp; removed by the game when its lock is opened.</summary>
    public static GameObject Padlock(Transform parent, string name, Vector3 position, float yaw)
    {
        var lockObj = LevelPieces.Node(name, parent, position, yaw);
        LevelPieces.Box("Cuerpo", lockObj.Transform, Vector3.Zero, new Vector3(0.07f, 0.06f, 0.03f), Surfaces.Brass, isStatic: false);
        LevelPieces.Box("Arco", lockObj.Transform, new Vector3(0f, 0.05f, 0f), new Vector3(0.05f, 0.04f, 0.012f), Surfaces.Metal, isStatic: false);
        return lockObj;
    }
}
