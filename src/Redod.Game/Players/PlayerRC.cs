// The player's three buttons: the action ray from the camera, laying a mine, and firing the rocket
// launcher. Every press casts one ray along the camera's view and acts on the first thing it hits;
// what a used object does is decided by that object's EventoObjetos, not here.
using System.Collections;
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;
using Redod.Game.Weapons;
using Redod.Game.WorldEvents;

namespace Redod.Game.Players;

public sealed class PlayerRC : Component
{
    /// <summary>
    /// How far from the player an object can be used and a mine laid. The distance is summed in double
    /// precision and compared with this single-precision 2.2, so an object set exactly 2.2 away is in reach.
    /// </summary>
    public const float Alcance = 2.2f;

    /// <summary>Seconds the launcher reloads after a shot.</summary>
    public const float RecargaBazuca = 2.5f;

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

    /// <summary>Casts the ray; picks up a notice or a mine pack, or hands the hit object to EjecutarEventos.</summary>
    public void Accion()
    {
        if (!Rayo(out var hit))
        {
            return;
        }
        var go = hit.GameObject;
        tagS = go.Tag;
        nombreObj = go.Name;
        objeto = go.Transform;
        Log.Debug($"Action ray: {tagS}");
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

    /// <summary>If the inventory holds mines, lays one on the floor where the ray hits, close to the player.</summary>
    public void Mina()
    {
        if (GameObject.Find(ObjectNames.MasterObj)?.GetComponent<Inventario>() is not { minas: >= 1 })
        {
            return;
        }
        if (!Rayo(out var hit))
        {
            return;
        }
        tagS = hit.GameObject.Tag;
        objeto = hit.Transform;
        if (tagS != Tags.Suelo || !Cerca(hit.Point))
        {
            return;
        }
        minapr?.Instantiate(hit.Point, Quaternion.Identity);
        mo?.GetComponent<Inventario>()?.RestarMinas();
    }

    /// <summary>If the player is alive and the launcher is not reloading, fires a rocket.</summary>
    public void DispararCohete()
    {
        if (retraso || player?.GetComponent<Player>() is not { vivo: true })
        {
            return;
        }
        if (!Rayo(out _))
        {
            return;
        }
        retraso = true;
        StartCoroutine(RetrasoBazuca());
        bazuca?.GetComponent<Bazuca>()?.DispararCohete();
    }

    /// <summary>
    /// Whether the action button would act on what the camera looks at now: a notice or a mine pack
    /// anywhere along the ray, or an object close enough whose name has a reaction. Writes no field.
    /// </summary>
    public bool PuedeUsar()
    {
        if (!Rayo(out var hit))
        {
            return false;
        }
        var go = hit.GameObject;
        if (go.Tag == Tags.Anuncio || go.Tag == Tags.Mina)
        {
            return true;
        }
        return Usable(go.Tag, go.Transform)
            && EventoObjetos.HasRow(go.Name)
            && (go.GetComponent<EventoObjetos>() ?? GameObject.Find(go.Name)?.GetComponent<EventoObjetos>()) is not null;
    }

    /// <summary>Hands the hit object's name to its EventoObjetos.</summary>
    private void EjecutarEventos()
    {
        if (objeto is null || !Usable(tagS, objeto))
        {
            return;
        }
        GameObject.Find(nombreObj)?.GetComponent<EventoObjetos>()?.Eventos(nombreObj);
    }

    /// <summary>Waits 2.5 s, then retraso false.</summary>
    private IEnumerator RetrasoBazuca()
    {
        yield return new WaitForSeconds(RecargaBazuca);
        retraso = false;
    }

    /// <summary>The one ray every button casts: from the camera along its view, unlimited, against hitLayer.</summary>
    private bool Rayo(out RaycastHit hit)
    {
        hit = default;
        if (fpsCam is null)
        {
            return false;
        }
        var eye = fpsCam.Transform;
        return Physics.Raycast(eye.Position, eye.Forward, out hit, float.PositiveInfinity, hitLayer);
    }

    /// <summary>A tag the action hands on, on an object whose origin is within reach of the player.</summary>
    private bool Usable(string tag, Transform target)
        => tag is Tags.Cajon or Tags.Objeto or Tags.Tabla or Tags.Nino or Tags.Casillero && Cerca(target.Position);

    /// <summary>Within reach of the player object's position.</summary>
    private bool Cerca(Vector3 point)
    {
        if (player is null)
        {
            return false;
        }
        var p = player.Transform.Position;
        double dx = point.X - p.X;
        double dy = point.Y - p.Y;
        double dz = point.Z - p.Z;
        return Math.Sqrt((dx * dx) + (dy * dy) + (dz * dz)) <= Alcance;
    }
}
