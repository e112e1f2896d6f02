// The spawner on the hub: creates the children, the enemies, the death scene and the helicopter by
// spawn number 1 to 8, from templates at spawn points, and keeps the latest copy of each.
using Redod.Engine.Core;
using Redod.Game.Shared;

namespace Redod.Game.Flow;

public sealed class SpawnObj : Component
{
    public Template nino = null!;
    public Template nino2 = null!;
    public Template nino3 = null!;
    public GameObject pos1 = null!;
    public GameObject pos2 = null!;
    public GameObject pos3 = null!;
    public GameObject pp1 = null!;
    public GameObject pp4 = null!;
    public GameObject pp7 = null!;
    public GameObject ppM = null!;
    public Template redodPref = null!;
    public Template esMuerte = null!;
    public Template esMuerte2 = null!;
    public GameObject posh = null!;
    public Template helPref = null!;
    public Template teacherPref = null!;

    /// <summary>
    /// Seconds the first enemy (spawn number 4) stands where it appears before its first round, Redod's
    /// and the Teacher's, read by the enemy as it starts: the level sets them so a new player's first
    /// steps are their own. 0 leaves the enemy's own start.
    /// </summary>
    public float redodHold;
    public float teacherHold;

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
#pragma warning disable CS0169 // a further Teacher reference that no spawn number fills
    private GameObject? teacher3;
#pragma warning restore CS0169

    /// <summary>
    /// Spawns by number (1..8; others nothing): 1-3 the children, 4 first enemy, 5 death scene, 6 second Redod
    /// (Redod only), 7 third Redod or second Teacher, 8 helicopter; the copy is stored and named.
    /// </summary>
    public void Invocar(int opc)
    {
        var gameConf = Hub.Named<GameConf>(ObjectNames.MasterObj);
        if (opc is < 1 or > 8 || gameConf is null)
        {
            return;
        }
        var conRedod = gameConf.enemigo == 0;
        switch (opc)
        {
            case 1:
                n1 = Create(nino, pos1, ObjectNames.Nino1);
                break;
            case 2:
                n2 = Create(nino2, pos2, ObjectNames.Nino2);
                break;
            case 3:
                n3 = Create(nino3, pos3, ObjectNames.Nino3);
                break;
            case 4 when conRedod:
                redod = Create(redodPref, pp1, ObjectNames.Redod);
                break;
            case 4:
                teacher = Create(teacherPref, pp1, ObjectNames.Teacher);
                break;
            case 5 when conRedod:
                esm = Create(esMuerte, ppM, ObjectNames.ESMuerte);
                break;
            case 5:
                esm2 = Create(esMuerte2, ppM, ObjectNames.ESMuerte);
                break;
            case 6 when conRedod:
                redod2 = Create(redodPref, pp4, ObjectNames.Redod2);
                break;
            case 7 when conRedod:
                redod3 = Create(redodPref, pp7, ObjectNames.Redod3);
                break;
            case 7:
                teacher2 = Create(teacherPref, pp7, ObjectNames.Teacher2);
                break;
            case 8:
                heli = Create(helPref, posh, ObjectNames.Helicoptero);
                break;
        }
    }

    /// <summary>The seconds an enemy of this name stands before its first round: only the first enemy's names have one.</summary>
    public float HoldOf(string enemyName) => enemyName switch
    {
        ObjectNames.Redod => redodHold,
        ObjectNames.Teacher => teacherHold,
        _ => 0f,
    };

    /// <summary>A copy of the template at the point's world pose, not parented to it, under its fixed name.</summary>
    private static GameObject Create(Template template, GameObject punto, string name)
    {
        // Named inside the construction, so the copy's components wake up already under their name.
        using (World.Current.BeginConstruction())
        {
            var copia = template.Instantiate(punto.Transform.Position, punto.Transform.Rotation);
            copia.Name = name;
            return copia;
        }
    }
}
