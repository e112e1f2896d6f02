// The rows of the things the player opens and uses: classroom and padlocked doors, doors that never
// open, lockers, drawers, glass covers, boards, the gate, the tool-box lid, the tools in the hand and
// the security camera. Each row reads and writes only its own object's flags.
using Redod.Game.Flow;
using Redod.Game.Players;
using Redod.Game.Shared;

namespace Redod.Game.WorldEvents;

public sealed partial class EventoObjetos
{
    // Sound numbers of the catalogue these rows play.
    private const int SoundBoard = 0;
    private const int SoundDoorOpen = 2;
    private const int SoundDoorLocked = 3;
    private const int SoundGate = 4;
    private const int SoundLockerOpen = 10;
    private const int SoundLockerClose = 11;
    private const int SoundSpray = 12;
    private const int SoundMetalBox = 14;
    private const int SoundDrawer = 15;
    private const int SoundPlaceObject = 17;

    /// <summary>"The door is unlock but the knob is stuck."</summary>
    private const int SubtitleStuckKnob = 4;

    // Held tools by their place in ObjetosManager.objetos.
    private const int HerramientaChivo = 0;
    private const int HammerTool = 1;
    private const int SprayTool = 2;

    /// <summary>The first locker turns its volume off when it opens; its animation turns it back on.</summary>
    private const string PrimerCasillero = "PuertaCasillero";

    static partial void AddInteractiveRows(Dictionary<string, Action<EventoObjetos>> rows)
    {
        AddClassroomDoors(rows);
        AddKeyDoors(rows);
        foreach (var nombre in (string[])["Puerta13Obj", "Puerta14Obj", "Puerta15Obj", "Puerta16Obj", "Puerta17Obj", "Puerta1", "Puerta2"])
        {
            rows.Add(nombre, static e => EnviarSonido(SoundDoorLocked));
        }
        rows.Add(PrimerCasillero, static e => e.Casillero(apagaVolumen: true));
        for (var i = 2; i <= 8; i++)
        {
            rows.Add(PrimerCasillero + i, static e => e.Casillero(apagaVolumen: false));
        }
        // Drawer open and close parameters by the drawer's place in its cabinet ("Cajon4" is the first).
        // A local table: the rows are built by a static initializer that must not wait on other fields.
        (string Abrir, string Cerrar)[] parametrosCajon = [("Cajon", "CajonReversa"), ("Cajon2", "cajonRev2"), ("Cajon3", "cajonRev3")];
        for (var n = 4; n <= 21; n++)
        {
            var (abrir, cerrar) = parametrosCajon[(n - 4) % 3];
            rows.Add("Cajon" + n, e => e.Cajon(abrir, cerrar));
        }
        rows.Add("Tapa1", static e => e.Lid("vit1", "vit1Rev", candado: 2));
        rows.Add("Tapa2", static e => e.Lid("vit2", "vit2Rev", candado: 1));
        for (var n = 1; n <= 4; n++)
        {
            rows.Add("Tabla" + n, static e => e.Tabla());
        }
        rows.Add("Reja", static e => e.Reja());
        rows.Add("TapaCH", static e => e.TapaCH());
        AddHeldTools(rows);
        rows.Add("Camara_Vigilancia", static e => e.Param("Cam", true));
    }

    /// <summary>The classroom doors that open freely and call the enemy to the point in front of them.</summary>
    private static void AddClassroomDoors(Dictionary<string, Action<EventoObjetos>> rows)
    {
        rows.Add("Puerta1Obj", static e => e.ClassroomDoor(ref e.salon1O, "Puerta4"));
        rows.Add("Puerta2Obj", static e => e.ClassroomDoor(ref e.salon2O, "Puerta3"));
        rows.Add("Puerta4Obj", static e => e.ClassroomDoor(ref e.salon4O, "Puerta1"));
        rows.Add("Puerta5Obj", static e => e.ClassroomDoor(ref e.salon5O, "Puerta2"));
        rows.Add("Puerta11Obj", static e => e.ClassroomDoor(ref e.salon11O, "Puerta4"));
        rows.Add("Puerta6Obj", static e => e.StuckDoor());
    }

    /// <summary>The doors that need a key or the fuses.</summary>
    private static void AddKeyDoors(Dictionary<string, Action<EventoObjetos>> rows)
    {
        rows.Add("Puerta3Obj", static e => e.KeyedDoor(ref e.salon3O, Inventario is { llaveS3: true }, "Puerta1", nino: 2, candado: 0));
        rows.Add("Puerta10Obj", static e => e.KeyedDoor(ref e.salon10O, Inventario is { llavebodega: true }, "Puerta1", nino: 3, candado: 4));
        rows.Add("Puerta18Obj", static e => e.PuertaPatio());
        rows.Add("Puerta12Obj", static e => e.DoorTwelve());
    }

    private static void AddHeldTools(Dictionary<string, Action<EventoObjetos>> rows)
    {
        rows.Add("HCMano", static e =>
        {
            e.Param("hc", true);
            e.StartCoroutine(e.DestruirObjeto(1f));
        });
        rows.Add("MartilloMano", static e =>
        {
            if (e.bloqAnim)
            {
                return;
            }
            e.bloqAnim = true;
            e.Param("martillo", true);
            e.StartCoroutine(e.RetrasoATCObj(1f));
        });
        rows.Add("SprayMano", static e =>
        {
            EnviarSonido(SoundSpray);
            e.StartCoroutine(e.DestruirObjeto(1f));
        });
    }

    /// <summary>A classroom door: opens once, and its opening calls the enemy to the classroom's point.</summary>
    private void ClassroomDoor(ref bool abierta, string parametro)
    {
        if (abierta)
        {
            return;
        }
        abierta = true;
        Param(parametro, true);
        EnviarSonido(SoundDoorOpen);
        EnviarRuta(puntoSalon);
    }

    /// <summary>Classroom 6: the knob is stuck until the oil spray frees it.</summary>
    private void StuckDoor()
    {
        if (salon6O)
        {
            return;
        }
        if (Inventario is not { aceite: true })
        {
            EnviarSonido(SoundDoorLocked);
            EnviarSubtitulo(SubtitleStuckKnob);
            return;
        }
        salon6O = true;
        ActivarOBJ(SprayTool);
        Param("Puerta2", true);
        EnviarSonido(SoundDoorOpen);
        EnviarRuta(puntoSalon);
    }

    /// <summary>A padlocked door with a child behind it: opens once with its key, spawns the child, drops the padlock.</summary>
    private void KeyedDoor(ref bool abierta, bool llave, string parametro, int nino, int candado)
    {
        if (abierta)
        {
            return;
        }
        if (!llave)
        {
            EnviarSonido(SoundDoorLocked);
            return;
        }
        abierta = true;
        Param(parametro, true);
        EnviarSonido(SoundDoorOpen);
        Invocar(nino);
        DestruirCandados(candado);
    }

    /// <summary>The patio door: opens once with the white key and lets the second and third enemies in.</summary>
    private void PuertaPatio()
    {
        if (p_Patio)
        {
            return;
        }
        if (Inventario is not { llaveBlanca: true })
        {
            EnviarSonido(SoundDoorLocked);
            return;
        }
        p_Patio = true;
        DestruirCandados(5);
        Param("Puerta4", true);
        if (Hub.Get<GameConf>() is { enemigo: not 2 })
        {
            Invocar(6);
            Invocar(7);
        }
        EnviarSonido(SoundDoorOpen);
    }

    /// <summary>Door 12: opens once all three fuses are in the box; sounds locked before and after.</summary>
    private void DoorTwelve()
    {
        if (!p12 && Inventario is { fblUsados: >= 3 })
        {
            p12 = true;
            EnviarSonido(SoundDoorOpen);
            Param("Puerta4", true);
            return;
        }
        EnviarSonido(SoundDoorLocked);
    }

    /// <summary>
    /// A locker opens or closes unless it is moving; closing hides a player standing inside from the
    /// enemies, opening shows them again.
    /// </summary>
    private void Casillero(bool apagaVolumen)
    {
        if (abriendo)
        {
            return;
        }
        if (isOpen)
        {
            Param("Casilleros", false);
            Param("Casilleros2", true);
            StartCoroutine(RetrasoCajones(false));
            EsconderPlayer(false);
            EnviarSonido(SoundLockerClose);
            return;
        }
        Param("Casilleros", true);
        Param("Casilleros2", false);
        StartCoroutine(RetrasoCajones(true));
        EsconderPlayer(true);
        EnviarSonido(SoundLockerOpen);
        if (apagaVolumen)
        {
            SetFalseColision();
        }
    }

    /// <summary>A drawer slides out or back in; it does not wait for its movement to end.</summary>
    private void Cajon(string abrir, string cerrar)
    {
        var abre = !isOpen;
        Param(abrir, abre);
        Param(cerrar, !abre);
        StartCoroutine(RetrasoCajones(abre));
        EnviarSonido(SoundDrawer);
    }

    /// <summary>A glass cover: the cover key opens it (dropping its padlock) or closes it; without the key a dull knock.</summary>
    private void Lid(string abrir, string cerrar, int candado)
    {
        if (Inventario is not { llaveEstante: true })
        {
            EnviarSonido(SoundPlaceObject);
            return;
        }
        if (abriendo)
        {
            return;
        }
        if (!isOpen)
        {
            Param(abrir, true);
            Param(cerrar, false);
            StartCoroutine(RetrasoCajones(true));
            EnviarSonido(SoundLockerOpen);
            SetFalseColision();
            DestruirCandados(candado);
            return;
        }
        Param(abrir, false);
        Param(cerrar, true);
        StartCoroutine(RetrasoCajones(false));
        EnviarSonido(SoundLockerClose);
    }

    /// <summary>A board: the hammer swings and the board is gone 0.3 s later; without the hammer nothing.</summary>
    private void Tabla()
    {
        if (Inventario is not { martillo: true })
        {
            return;
        }
        ActivarOBJ(HammerTool);
        EnviarSonido(SoundBoard);
        StartCoroutine(DestruirObjeto(0.3f));
    }

    /// <summary>The caretaker's gate: the gate tool opens it once and the first child appears.</summary>
    private void Reja()
    {
        if (rejaev || Inventario is not { llaveChivo: true })
        {
            return;
        }
        ActivarOBJ(HerramientaChivo);
        rejaev = true;
        Invocar(1);
        EnviarSonido(SoundGate);
        Param("Reja", true);
        SetFalseColision();
    }

    /// <summary>The tool-box lid: its key lifts it for good (its volume goes off, so it cannot be used again).</summary>
    private void TapaCH()
    {
        if (Inventario is not { llaveCH: true })
        {
            return;
        }
        SetFalseColision();
        Param("CH", true);
        EnviarSonido(SoundMetalBox);
        DestruirCandados(3);
    }
}
