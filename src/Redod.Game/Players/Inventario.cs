// The player's inventory: keys and tools as flags, fuses, mines and notices as counts, given by item
// number. It only counts: which object gives or reads an item is decided by the objects themselves.
using Redod.Engine.Core;
using Redod.Game.Presentation;
using Redod.Game.Shared;

namespace Redod.Game.Players;

public sealed class Inventario : Component
{
    /// <summary>Item numbers 0 to 15 are given by SetItems; 3 gives nothing.</summary>
    public const int Items = 16;

    public const int FuseItem = 9;
    public const int MineItem = 11;

    /// <summary>Notices that count; the third uncovers the phone handset.</summary>
    public const int MostNotices = 3;

    private const int SoundTakeItems = 13;
    private const int SoundPlaceObject = 17;
    private const int SoundPaper = 19;
    private const int SubtitleMine = 7;

    /// <summary>The rocket launcher lying in the world, gone once a mine is taken.</summary>
    private const string LauncherInTheWorld = "BazucaObj";

    public bool llaveChivo;
    public bool llaveCH;
    public bool llaveS3;
    public bool llaveEstante;
    public bool llavebodega;
    public bool martillo;
    public bool aceite;
    public bool llavebus;
    public bool llaveBlanca;
    public bool fusiblesPS;
    public bool bocinaTel;
    public bool llaveTrineo;
    public bool cuchillo;
    public bool llaverosa;
    public int fbl;
    public int minas;
    public int fblUsados;
    public int anuncios;
    public GameObject btnMinas = null!;
    public GameObject llavebusObj = null!;
    public GameObject bocina = null!;

    /// <summary>Gives item number item (0 to 15); other numbers nothing.</summary>
    public void SetItems(int item)
    {
        switch (item)
        {
            case 0: llaveChivo = true; break;
            case 1: llaveCH = true; break;
            case 2: llaveS3 = true; break;
            case 4: martillo = true; break;
            case 5: llavebus = true; break;
            case 6: llaveEstante = true; break;
            case 7: aceite = true; break;
            case 8: llavebodega = true; break;
            case FuseItem: fbl++; break;
            case 10: llaveBlanca = true; break;
            case MineItem: AddMine(); break;
            case 12: bocinaTel = true; break;
            case 13: llaveTrineo = true; break;
            case 14: cuchillo = true; break;
            case 15: llaverosa = true; break;
            default: break;
        }
    }

    /// <summary>How many of item <paramref name="item"/> the player holds: 0 or 1 for a key or tool, the count for fuses and mines.</summary>
    public int Count(int item) => item switch
    {
        0 => OneIf(llaveChivo),
        1 => OneIf(llaveCH),
        2 => OneIf(llaveS3),
        4 => OneIf(martillo),
        5 => OneIf(llavebus),
        6 => OneIf(llaveEstante),
        7 => OneIf(aceite),
        8 => OneIf(llavebodega),
        FuseItem => fbl,
        10 => OneIf(llaveBlanca),
        MineItem => minas,
        12 => OneIf(bocinaTel),
        13 => OneIf(llaveTrineo),
        14 => OneIf(cuchillo),
        15 => OneIf(llaverosa),
        _ => 0,
    };

    private static int OneIf(bool held) => held ? 1 : 0;

    /// <summary>One fuse moves from carried to used; the third opens door 12.</summary>
    public void RestarFusibles()
    {
        fbl--;
        fblUsados++;
        if (fblUsados >= 3 && !fusiblesPS)
        {
            fusiblesPS = true;
            EnviarSonido(SoundPlaceObject);
            GameObject.Find(ObjectNames.Puerta12Obj)?.GetComponent<IUsableObject>()?.Eventos(ObjectNames.Puerta12Obj);
        }
    }

    /// <summary>One notice more, up to 3; from the third on the bus key gives way to the phone handset.</summary>
    public void SumarAnuncios()
    {
        if (anuncios < MostNotices)
        {
            anuncios++;
            EnviarSonido(SoundPaper);
        }
        if (anuncios == MostNotices)
        {
            llavebusObj?.SetActive(false);
            bocina?.SetActive(true);
        }
    }

    /// <summary>A mine pack: three mines.</summary>
    public void SumarMinas()
    {
        minas += 3;
        EnviarSonido(SoundTakeItems);
        btnMinas?.SetActive(true);
    }

    /// <summary>One mine fewer.</summary>
    public void RestarMinas()
    {
        minas--;
        if (minas == 0)
        {
            btnMinas?.SetActive(false);
        }
    }

    /// <summary>All mines gone.</summary>
    public void QuitarMinas()
    {
        minas = 0;
        btnMinas?.SetActive(false);
    }

    /// <summary>
    /// One mine from the world. The first one tells the player what it is, shows the mine button and
    /// takes the rocket launcher out of the world: the player carries one kind of weapon.
    /// </summary>
    private void AddMine()
    {
        minas++;
        if (minas != 1)
        {
            return;
        }
        Hub.Get<Subtitulos>()?.ImprimirSubTitulo(SubtitleMine);
        btnMinas?.SetActive(true);
        var lanzador = GameObject.Find(LauncherInTheWorld);
        if (lanzador is not null)
        {
            GameObject.Destroy(lanzador);
        }
    }

    /// <summary>Sound effect opc at once.</summary>
    private static void EnviarSonido(int opc) => Hub.Get<EfectosSonido>()?.ReproducirSonido(opc);
}
