// The spawner on the hub: creates the children, the enemies, the death scene and the helicopter by
// spawn number 1 to 8, from templates at spawn points, and keeps the copies.
using Redod.Engine.Core;

namespace Redod.Game.Flow;

public sealed class SpawnObj : Component
{
    public GameObject nino = null!;
    public GameObject nino2 = null!;
    public GameObject nino3 = null!;
    public GameObject pos1 = null!;
    public GameObject pos2 = null!;
    public GameObject pos3 = null!;
    public GameObject pp1 = null!;
    public GameObject pp4 = null!;
    public GameObject pp7 = null!;
    public GameObject ppM = null!;
    public GameObject redodPref = null!;
    public GameObject esMuerte = null!;
    public GameObject esMuerte2 = null!;
    public GameObject posh = null!;
    public GameObject helPref = null!;
    public GameObject teacherPref = null!;

    private GameObject? n1;
    private GameObject? n2;
    private GameObject? n3;
    private GameObject? redod;
    private GameObject? esm;
    private GameObject? esm2;
    private GameObject? redod2;
    private GameObject? redod3;
    private GameObject? heli;
    private GameObject? teacher;
    private GameObject? teacher2;
    private GameObject? teacher3;

    /// <summary>
    /// Spawns by number (1..8; others nothing): 1-3 the children, 4 first enemy, 5 death scene, 6 second Redod
    /// (Redod only), 7 third Redod or second Teacher, 8 helicopter; the copy is stored and named.
    /// </summary>
    public void Invocar(int opc) { }
}
