// The player's three buttons: the action ray from the camera, laying a mine, and firing the rocket
// launcher. Every press casts a ray along the camera's view and acts on the first thing it hits;
// what a used object does is decided by that object's EventoObjetos, not here. The action forgives
// a near miss: when the centre of the view rests on nothing usable, a small thing lying beside the
// line of sight, a few degrees off and in plain view (a key, the knife, the rope), is taken, so what
// the player sees is taken at the first try; drawers, stacked a hand apart, answer to the centre only. Reach is measured to the
// middle of the used part, not to its hinge, and a player standing in a locker works that locker
// whichever way they face.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;
using Redod.Game.Shared;

namespace Redod.Game.Players;

public sealed class PlayerRC : Component
{
    /// <summary>
    /// How far from the player an object can be used and a mine laid. The distance is summed in double
    /// precision and compared with this single-precision 2.2, so an object set exactly 2.2 away is in reach.
    /// </summary>
    public const float Reach = 2.2f;

    /// <summary>How far from the eye a near miss is forgiven.</summary>
    public const float ConeReach = 4f;

    /// <summary>Degrees off the centre of the view at which a near miss is still taken.</summary>
    public const float ForgivingAngle = 7f;

    /// <summary>Radius of the spheres that look for usable things beside the line of sight.</summary>
    public const float ProbeRadius = 0.25f;

    /// <summary>Spheres placed along the line of sight before the one at its end.</summary>
    private const int ProbeSteps = 3;

    private readonly Collider[] near = new Collider[32];

    /// <summary>Seconds the launcher reloads after a shot.</summary>
    public const float LauncherReload = 2.5f;

    /// <summary>The player's camera; the ray starts at it and runs along its forward.</summary>
    public Camera fpsCam = null!;

    /// <summary>Layers the ray can hit (default layer 0 only).</summary>
    public int hitLayer = 1;

    public GameObject player = null!;

    /// <summary>The object carrying the inventory.</summary>
    public GameObject mo = null!;

    /// <summary>Template of the land mine laid.</summary>
    public Template? minapr;

    /// <summary>The object carrying the rocket launcher.</summary>
    public GameObject bazuca = null!;

    public string tagS = "";
    public string nombreObj = "";
    public Transform? objeto;

    /// <summary>The launcher is reloading.</summary>
    public bool retraso;

    /// <summary>The launcher's reloads, waiting.</summary>
    private Timeline<PlayerRC, int>? reloads;

    /// <summary>Casts the ray; picks up a notice or a mine pack, or hands the hit object to EjecutarEventos.</summary>
    public void Accion()
    {
        if (LockerInside() is { } locker)
        {
            Remember(locker);
            EjecutarEventos();
            return;
        }
        var target = Target();
        if (target is null)
        {
            if (Ray(out var hit))
            {
                Remember(hit.GameObject);
            }
            return;
        }
        var go = target;
        Remember(go);
        if (tagS == Tags.Anuncio)
        {
            mo?.GetComponent<Inventario>()?.SumarAnuncios();
            GameObject.Destroy(go);
        }
        else if (tagS == Tags.Mina)
        {
            mo?.GetComponent<Inventario>()?.SumarMinas();
            GameObject.Destroy(go);
        }
        else
        {
            EjecutarEventos();
        }
    }

    /// <summary>
    /// If the inventory holds mines, lays one on the floor where the ray hits, close to the player; looking
    /// anywhere else (ahead at a rabbit, at a wall, down the carpet at the King) it goes down at the feet.
    /// </summary>
    public void Mina()
    {
        if (GameObject.Find(ObjectNames.MasterObj)?.GetComponent<Inventario>() is not { minas: >= 1 })
        {
            return;
        }
        if (!MineSpot(out var at))
        {
            return;
        }
        minapr?.Instantiate(at, Quaternion.Identity);
        mo?.GetComponent<Inventario>()?.RestarMinas();
    }

    /// <summary>The floor under the crosshair within reach, or else the floor under the player; none over the void.</summary>
    private bool MineSpot(out Vector3 at)
    {
        at = default;
        if (Ray(out var hit))
        {
            tagS = hit.GameObject.Tag;
            objeto = hit.Transform;
            if (tagS == Tags.Suelo && Near(hit.Point))
            {
                at = hit.Point;
                return true;
            }
        }
        if (fpsCam is null
            || !Physics.Raycast(fpsCam.Transform.Position, -Vector3.UnitY, out var under, float.PositiveInfinity, hitLayer)
            || !under.GameObject.CompareTag(Tags.Suelo)
            || !Near(under.Point))
        {
            return false;
        }
        at = under.Point;
        return true;
    }

    /// <summary>If the player is alive and the launcher is not reloading, fires a rocket.</summary>
    public void DispararCohete()
    {
        if (retraso || player?.GetComponent<Player>() is not { vivo: true })
        {
            return;
        }
        if (!Ray(out _))
        {
            return;
        }
        retraso = true;
        RetrasoBazuca();
        bazuca?.GetComponent<IRocketLauncher>()?.DispararCohete();
    }

    /// <summary>
    /// Whether the action button would act on what the camera looks at now: a notice or a mine pack
    /// anywhere along the ray, or an object close enough whose name has a reaction. Writes no field.
    /// </summary>
    public bool CanUse() => LockerInside() is not null || Target() is not null;

    /// <summary>
    /// What the action button would act on now, without acting: the locker the player stands in, else
    /// what the centre ray hits if it can be used, else the usable thing that
    /// lies nearest the line of sight (see NearMiss). Writes no field and allocates nothing.
    /// </summary>
    public GameObject? Target()
    {
        if (LockerInside() is { } locker)
        {
            return locker;
        }
        if (fpsCam is null)
        {
            return null;
        }
        var eye = fpsCam.Transform;
        var reach = ConeReach;
        if (Physics.Raycast(eye.Position, eye.Forward, out var hit, float.PositiveInfinity, hitLayer))
        {
            if (Accepts(hit.GameObject, central: true))
            {
                return hit.GameObject;
            }
            reach = MathF.Min(reach, hit.Distance);
        }
        return NearMiss(eye.Position, eye.Forward, reach);
    }

    /// <summary>
    /// The usable thing nearest the line of sight among those lying close to it (around points along
    /// the ray up to where it stops, and around that point), within a few degrees of the centre and
    /// in plain view from the eye.
    /// </summary>
    private GameObject? NearMiss(Vector3 eye, Vector3 forward, float reach)
    {
        GameObject? best = null;
        var bestCos = MathF.Cos(ForgivingAngle * MathF.PI / 180f);
        for (var p = 0; p <= ProbeSteps; p++)
        {
            var along = p == ProbeSteps ? reach : reach * (p + 1) / (ProbeSteps + 1);
            var count = Physics.OverlapSphere(eye + (forward * along), ProbeRadius, near, hitLayer, QueryTriggers.Ignore);
            for (var i = 0; i < count; i++)
            {
                var go = near[i].GameObject;
                if (go == best || !Accepts(go, central: false))
                {
                    continue;
                }
                var to = Middle(go) - eye;
                var distance = to.Length();
                var cos = distance > 0f ? Vector3.Dot(to / distance, forward) : 0f;
                if (cos > bestCos && InPlainView(eye, to / distance, go))
                {
                    best = go;
                    bestCos = cos;
                }
            }
        }
        return best;
    }

    /// <summary>The first thing a ray from the eye towards the target meets is the target itself.</summary>
    private bool InPlainView(Vector3 eye, Vector3 direction, GameObject target)
        => Physics.Raycast(eye, direction, out var hit, ConeReach + 1f, hitLayer) && hit.GameObject == target;

    /// <summary>The locker volume the living player stands in, whose door the action works from any facing.</summary>
    public GameObject? LockerInside()
        => player?.GetComponent<Player>() is { vivo: true, lockerVolume: { ActiveInHierarchy: true } volume } ? volume : null;

    /// <summary>A thing the action takes or hands on; drawers only under the centre of the view.</summary>
    private bool Accepts(GameObject go, bool central)
    {
        if (go.Tag == Tags.Anuncio || go.Tag == Tags.Mina)
        {
            return true;
        }
        if (!central && go.Tag == Tags.Cajon)
        {
            return false;
        }
        return Usable(go.Tag, go)
            && (go.GetComponent<IUsableObject>() ?? GameObject.Find(go.Name)?.GetComponent<IUsableObject>()) is { } rows
            && rows.Reacts(go.Name);
    }

    private void Remember(GameObject go)
    {
        tagS = go.Tag;
        nombreObj = go.Name;
        objeto = go.Transform;
        Log.Debug($"Action ray: {tagS}");
    }

    /// <summary>Hands the hit object's name to its EventoObjetos.</summary>
    private void EjecutarEventos()
    {
        if (objeto is null || !Usable(tagS, objeto.GameObject))
        {
            return;
        }
        GameObject.Find(nombreObj)?.GetComponent<IUsableObject>()?.Eventos(nombreObj);
    }

    /// <summary>Waits 2.5 s, then retraso false.</summary>
    private void RetrasoBazuca() => (reloads ??= new Timeline<PlayerRC, int>(this)).After(LauncherReload, static (ray, _) => ray.retraso = false);

    /// <summary>The one ray every button casts: from the camera along its view, unlimited, against hitLayer.</summary>
    private bool Ray(out RaycastHit hit)
    {
        hit = default;
        if (fpsCam is null)
        {
            return false;
        }
        var eye = fpsCam.Transform;
        return Physics.Raycast(eye.Position, eye.Forward, out hit, float.PositiveInfinity, hitLayer);
    }

    /// <summary>A tag the action hands on, on an object whose middle is within reach of the player.</summary>
    private bool Usable(string tag, GameObject target)
        => tag is Tags.Cajon or Tags.Objeto or Tags.Tabla or Tags.Nino or Tags.Casillero && Near(Middle(target));

    /// <summary>
    /// Where reach is measured to: the middle of the part's own volume (a door's leaf, not its hinge at
    /// the floor), or its origin when it has none.
    /// </summary>
    public static Vector3 Middle(GameObject target)
        => target.GetComponent<Collider>() is { } volume ? target.Transform.TransformPoint(volume.Center) : target.Transform.Position;

    /// <summary>Within reach of the player object's position.</summary>
    private bool Near(Vector3 point)
    {
        if (player is null)
        {
            return false;
        }
        var p = player.Transform.Position;
        double dx = point.X - p.X;
        double dy = point.Y - p.Y;
        double dz = point.Z - p.Z;
        return Math.Sqrt((dx * dx) + (dy * dy) + (dz * dz)) <= Reach;
    }
}
