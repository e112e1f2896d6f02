// The school's start-up: places the keys and the lever at random, shows the notices, spawns the chosen
// enemy, starts the level, and runs the bus escape.
using System.Collections;
using System.Numerics;
using Redod.Engine.Core;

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
    protected override void Start() { }

    /// <summary>Waits seg seconds, then runs the level start.</summary>
    public IEnumerator IniciarJuego(float seg)
    {
        yield break;
    }

    /// <summary>Waits seg seconds, then for opc 0 or 1 fades the hub's overlay: fOpc 1 to black, 0 from black, over fSeg seconds.</summary>
    public IEnumerator EnviarFade(int opc, int fOpc, float seg, float fSeg)
    {
        yield break;
    }

    /// <summary>Waits seg seconds, then activates one notice of each group.</summary>
    public IEnumerator ActivarAnuncios(float seg)
    {
        yield break;
    }

    /// <summary>Forwards to the hub's SpawnObj.Invocar(opc).</summary>
    public void Invocar(int opc) { }

    /// <summary>Places the CH key at one of its random places.</summary>
    public void SetPosLlaveCH() { }

    /// <summary>Places the shelf key at one of its random places.</summary>
    public void SetLlaveEST() { }

    /// <summary>Places the S3 key at one of its random places.</summary>
    public void SetLlaveS3() { }

    /// <summary>Places the lever at one of its random places.</summary>
    public void SetPalanca() { }

    /// <summary>Sets the world position and rotation of obj[i] to posicion and rotacion.</summary>
    public void DistribuirObjetos(Vector3 posicion, Quaternion rotacion, List<GameObject> obj, int i) { }

    /// <summary>Destroys padlock opc.</summary>
    public void DestruirCandados(int opc) { }

    /// <summary>The bus escape: deactivates the player, activates camBus, sets busE and starts Huir(4).</summary>
    public void ActivarBus() { }

    /// <summary>Waits seg seconds, then sends "Bus" to the EventoObjetos of the object named "Bus".</summary>
    public IEnumerator Huir(float seg)
    {
        yield break;
    }
}
