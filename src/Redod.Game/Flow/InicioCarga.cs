// The school's start-up: places the keys and the lever at random, shows the notices, spawns the chosen
// enemy, starts the level, and runs the bus escape.
using System.Collections;
using System.Numerics;
using Redod.Engine.Core;
using Redod.Game.Presentation;
using Redod.Game.Shared;
using Random = Redod.Engine.Core.Random;

namespace Redod.Game.Flow;

public sealed class InicioCarga : Component
{
    /// <summary>Camera used while the player sits in the escaping bus; inactive until then.</summary>
    public GameObject camBus = null!;

    /// <summary>The bus escape has begun.</summary>
    public bool busE;

    /// <summary>Placeable items: 0 CH key, 1 shelf key, 2 S3 key, 3 lever.</summary>
    public List<GameObject> llaves = new();

    /// <summary>Candidate positions (at least 22 entries).</summary>
    public List<GameObject> posiciones = new();

    /// <summary>Drawers that can carry an item.</summary>
    public List<GameObject> cajones = new();

    /// <summary>Padlocks, removed one by one as their doors open.</summary>
    public List<GameObject> candados = new();

    /// <summary>Collectible notices, inactive in the scene: groups A (0, 1), B (3 to 5), C (7, 8).</summary>
    public List<GameObject> anuncios = new();

    /// <summary>Runs the school's start-up timeline.</summary>
    protected override void Start()
    {
        StartCoroutine(IniciarJuego(3));
        StartCoroutine(EnviarFade(1, 0, 3, 3));
        StartCoroutine(ActivarAnuncios(4));
    }

    /// <summary>Waits seg seconds, then runs the level start.</summary>
    public IEnumerator IniciarJuego(float seg)
    {
        yield return new WaitForSeconds(seg);
        SetPosLlaveCH();
        SetLlaveEST();
        SetLlaveS3();
        SetPalanca();
        if (Hub.Get<GameConf>() is { enemigo: not 2 })
        {
            Invocar(4);
        }
        Hub.Named<Master>(ObjectNames.MasterObj)?.IniciarJuego(false);
        var musica = Hub.Get<MusicaBG>();
        musica?.StartCoroutine(musica.ReproducirMusica(0, 2));
    }

    /// <summary>Waits seg seconds, then for opc 0 or 1 fades the hub's overlay: fOpc 1 to black, 0 from black, over fSeg seconds.</summary>
    public IEnumerator EnviarFade(int opc, int fOpc, float seg, float fSeg) => Fade.After(opc, fOpc, seg, fSeg);

    /// <summary>Waits seg seconds, then activates one notice of each group.</summary>
    public IEnumerator ActivarAnuncios(float seg)
    {
        yield return new WaitForSeconds(seg);
        foreach (var (desde, hasta) in SchoolPlacement.NoticeGroups)
        {
            anuncios[Random.Range(desde, hasta)].SetActive(true);
        }
    }

    /// <summary>Forwards to the hub's SpawnObj.Invocar(opc).</summary>
    public void Invocar(int opc) => Hub.Named<SpawnObj>(ObjectNames.MasterObj)?.Invocar(opc);

    /// <summary>Places the CH key at one of its random places.</summary>
    public void SetPosLlaveCH() => Place(SchoolPlacement.LlaveCH);

    /// <summary>Places the shelf key at one of its random places.</summary>
    public void SetLlaveEST() => Place(SchoolPlacement.StoreroomKey);

    /// <summary>Places the S3 key at one of its random places.</summary>
    public void SetLlaveS3() => Place(SchoolPlacement.ClassroomThreeKey);

    /// <summary>Places the lever at one of its random places.</summary>
    public void SetPalanca() => Place(SchoolPlacement.Lever);

    /// <summary>Sets the world position and rotation of obj[i] to posicion and rotacion.</summary>
    public void DistribuirObjetos(Vector3 posicion, Quaternion rotacion, List<GameObject> obj, int i)
    {
        obj[i].Transform.Position = posicion;
        obj[i].Transform.Rotation = rotacion;
    }

    /// <summary>Destroys padlock opc.</summary>
    public void DestruirCandados(int opc) => GameObject.Destroy(candados[opc]);

    /// <summary>The bus escape: deactivates the player, activates camBus, sets busE and starts Huir(4).</summary>
    public void ActivarBus()
    {
        GameObject.FindWithTag(Tags.Player)?.SetActive(false);
        camBus.SetActive(true);
        busE = true;
        StartCoroutine(Huir(4));
    }

    /// <summary>Waits seg seconds, then sends "Bus" to the EventoObjetos of the object named "Bus".</summary>
    public IEnumerator Huir(float seg)
    {
        yield return new WaitForSeconds(seg);
        Hub.Named<IUsableObject>(ObjectNames.Bus)?.Eventos(ObjectNames.Bus);
    }

    /// <summary>One draw over the item's positions; drawer first (keeping the world pose), then the move onto the spot.</summary>
    private void Place(SchoolPlacement.PlacementRule regla)
    {
        var posicion = Random.Range(regla.From, regla.To);
        var item = llaves[regla.Item];
        var cajon = regla.DrawerOf(posicion);
        if (cajon is int c)
        {
            item.Transform.SetParent(cajones[c].Transform, worldPositionStays: true);
        }
        var destino = posiciones[posicion].Transform;
        DistribuirObjetos(destino.Position, destino.Rotation, llaves, regla.Item);
    }
}
