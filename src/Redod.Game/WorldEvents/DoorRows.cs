// The rows of the things the player opens and uses: classroom and padlocked doors, doors that never
// open, lockers, drawers, glass covers, boards, the gate, the tool-box lid, the tools in the hand and
// the security camera. Each row reads and writes only its own object's flags.
using Redod.Game.Flow;
using Redod.Game.Shared;
using static Redod.Game.WorldEvents.EventoObjetos;

namespace Redod.Game.WorldEvents;

internal static class DoorRows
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
    private const int GateTool = 0;
    private const int HammerTool = 1;
    private const int SprayTool = 2;

    /// <summary>The first locker turns its volume off when it opens; its animation turns it back on.</summary>
    private const string FirstLocker = "PuertaCasillero";

    /// <summary>Adds every door row, by the exact object name it answers to.</summary>
    public static void AddTo(Dictionary<string, Action<EventoObjetos>> rows)
    {
        AddClassroomDoors(rows);
        AddKeyDoors(rows);
        foreach (var name in (string[])["Puerta13Obj", "Puerta14Obj", "Puerta15Obj", "Puerta16Obj", "Puerta17Obj", "Puerta1", "Puerta2"])
        {
            rows.Add(name, static _ => EnviarSonido(SoundDoorLocked));
        }
        rows.Add(FirstLocker, static door => Locker(door, turnsVolumeOff: true));
        for (var i = 2; i <= 8; i++)
        {
            rows.Add(FirstLocker + i, static door => Locker(door, turnsVolumeOff: false));
        }
        // Drawer open and close parameters by the drawer's place in its cabinet ("Cajon4" is the first).
        // A local table: the rows are built by a static initializer that must not wait on other fields.
        (string Open, string Close)[] drawerParameters = [("Cajon", "CajonReversa"), ("Cajon2", "cajonRev2"), ("Cajon3", "cajonRev3")];
        for (var n = 4; n <= 21; n++)
        {
            var (open, close) = drawerParameters[(n - 4) % 3];
            rows.Add("Cajon" + n, door => Drawer(door, open, close));
        }
        rows.Add("Tapa1", static door => Lid(door, "vit1", "vit1Rev", padlock: 2));
        rows.Add("Tapa2", static door => Lid(door, "vit2", "vit2Rev", padlock: 1));
        for (var n = 1; n <= 4; n++)
        {
            rows.Add("Tabla" + n, static door => Board(door));
        }
        rows.Add("Reja", static door => Gate(door));
        rows.Add("TapaCH", static door => ToolBoxLid(door));
        AddHeldTools(rows);
        rows.Add("Camara_Vigilancia", static camera => camera.Param("Cam", true));
    }

    /// <summary>The classroom doors that open freely and call the enemy to the point in front of them.</summary>
    private static void AddClassroomDoors(Dictionary<string, Action<EventoObjetos>> rows)
    {
        rows.Add("Puerta1Obj", static door => ClassroomDoor(door, ref door.salon1O, "Puerta4"));
        rows.Add("Puerta2Obj", static door => ClassroomDoor(door, ref door.salon2O, "Puerta3"));
        rows.Add("Puerta4Obj", static door => ClassroomDoor(door, ref door.salon4O, "Puerta1"));
        rows.Add("Puerta5Obj", static door => ClassroomDoor(door, ref door.salon5O, "Puerta2"));
        rows.Add("Puerta11Obj", static door => ClassroomDoor(door, ref door.salon11O, "Puerta4"));
        rows.Add("Puerta6Obj", static door => StuckDoor(door));
    }

    /// <summary>The doors that need a key or the fuses.</summary>
    private static void AddKeyDoors(Dictionary<string, Action<EventoObjetos>> rows)
    {
        rows.Add("Puerta3Obj", static door => KeyedDoor(door, ref door.salon3O, Inventario is { llaveS3: true }, "Puerta1", child: 2, padlock: 0));
        rows.Add("Puerta10Obj", static door => KeyedDoor(door, ref door.salon10O, Inventario is { llavebodega: true }, "Puerta1", child: 3, padlock: 4));
        rows.Add("Puerta18Obj", static door => PatioDoor(door));
        rows.Add("Puerta12Obj", static door => DoorTwelve(door));
    }

    private static void AddHeldTools(Dictionary<string, Action<EventoObjetos>> rows)
    {
        rows.Add("HCMano", static tool =>
        {
            tool.Param("hc", true);
            tool.DestruirObjeto(1f);
        });
        rows.Add("MartilloMano", static hammer =>
        {
            if (hammer.bloqAnim)
            {
                return;
            }
            hammer.bloqAnim = true;
            hammer.Param("martillo", true);
            hammer.RetrasoATCObj(1f);
        });
        rows.Add("SprayMano", static spray =>
        {
            EnviarSonido(SoundSpray);
            spray.DestruirObjeto(1f);
        });
    }

    /// <summary>A classroom door: opens once, and its opening calls the enemy to the classroom's point.</summary>
    private static void ClassroomDoor(EventoObjetos door, ref bool opened, string parameter)
    {
        if (opened)
        {
            return;
        }
        opened = true;
        door.Param(parameter, true);
        EnviarSonido(SoundDoorOpen);
        EnviarRuta(door.puntoSalon);
    }

    /// <summary>Classroom 6: the knob is stuck until the oil spray frees it.</summary>
    private static void StuckDoor(EventoObjetos door)
    {
        if (door.salon6O)
        {
            return;
        }
        if (Inventario is not { aceite: true })
        {
            EnviarSonido(SoundDoorLocked);
            EnviarSubtitulo(SubtitleStuckKnob);
            return;
        }
        door.salon6O = true;
        ActivarOBJ(SprayTool);
        door.Param("Puerta2", true);
        EnviarSonido(SoundDoorOpen);
        EnviarRuta(door.puntoSalon);
    }

    /// <summary>A padlocked door with a child behind it: opens once with its key, spawns the child, drops the padlock.</summary>
    private static void KeyedDoor(EventoObjetos door, ref bool opened, bool hasKey, string parameter, int child, int padlock)
    {
        if (opened)
        {
            return;
        }
        if (!hasKey)
        {
            EnviarSonido(SoundDoorLocked);
            return;
        }
        opened = true;
        door.Param(parameter, true);
        EnviarSonido(SoundDoorOpen);
        Invocar(child);
        DestruirCandados(padlock);
    }

    /// <summary>The patio door: opens once with the white key and lets the second and third enemies in.</summary>
    private static void PatioDoor(EventoObjetos door)
    {
        if (door.p_Patio)
        {
            return;
        }
        if (Inventario is not { llaveBlanca: true })
        {
            EnviarSonido(SoundDoorLocked);
            return;
        }
        door.p_Patio = true;
        DestruirCandados(5);
        door.Param("Puerta4", true);
        if (Hub.Get<GameConf>() is { enemigo: not 2 })
        {
            Invocar(6);
            Invocar(7);
        }
        EnviarSonido(SoundDoorOpen);
    }

    /// <summary>Door 12: opens once all three fuses are in the box; sounds locked before and after.</summary>
    private static void DoorTwelve(EventoObjetos door)
    {
        if (!door.p12 && Inventario is { fblUsados: >= 3 })
        {
            door.p12 = true;
            EnviarSonido(SoundDoorOpen);
            door.Param("Puerta4", true);
            return;
        }
        EnviarSonido(SoundDoorLocked);
    }

    /// <summary>
    /// A locker opens or closes unless it is moving; closing hides a player standing inside from the
    /// enemies, opening shows them again.
    /// </summary>
    private static void Locker(EventoObjetos locker, bool turnsVolumeOff)
    {
        if (locker.abriendo)
        {
            return;
        }
        if (locker.isOpen)
        {
            locker.Param("Casilleros", false);
            locker.Param("Casilleros2", true);
            locker.RetrasoCajones(false);
            EsconderPlayer(false);
            EnviarSonido(SoundLockerClose);
            return;
        }
        locker.Param("Casilleros", true);
        locker.Param("Casilleros2", false);
        locker.RetrasoCajones(true);
        EsconderPlayer(true);
        EnviarSonido(SoundLockerOpen);
        if (turnsVolumeOff)
        {
            locker.SetFalseColision();
        }
    }

    /// <summary>A drawer slides out or back in; it does not wait for its movement to end.</summary>
    private static void Drawer(EventoObjetos drawer, string openParameter, string closeParameter)
    {
        var opens = !drawer.isOpen;
        drawer.Param(openParameter, opens);
        drawer.Param(closeParameter, !opens);
        drawer.RetrasoCajones(opens);
        EnviarSonido(SoundDrawer);
    }

    /// <summary>A glass cover: the cover key opens it (dropping its padlock) or closes it; without the key a dull knock.</summary>
    private static void Lid(EventoObjetos lid, string openParameter, string closeParameter, int padlock)
    {
        if (Inventario is not { llaveEstante: true })
        {
            EnviarSonido(SoundPlaceObject);
            return;
        }
        if (lid.abriendo)
        {
            return;
        }
        if (!lid.isOpen)
        {
            lid.Param(openParameter, true);
            lid.Param(closeParameter, false);
            lid.RetrasoCajones(true);
            EnviarSonido(SoundLockerOpen);
            lid.SetFalseColision();
            DestruirCandados(padlock);
            return;
        }
        lid.Param(openParameter, false);
        lid.Param(closeParameter, true);
        lid.RetrasoCajones(false);
        EnviarSonido(SoundLockerClose);
    }

    /// <summary>A board: the hammer swings and the board is gone 0.3 s later; without the hammer nothing.</summary>
    private static void Board(EventoObjetos board)
    {
        if (Inventario is not { martillo: true })
        {
            return;
        }
        ActivarOBJ(HammerTool);
        EnviarSonido(SoundBoard);
        board.DestruirObjeto(0.3f);
    }

    /// <summary>The caretaker's gate: the gate tool opens it once and the first child appears.</summary>
    private static void Gate(EventoObjetos gate)
    {
        if (gate.rejaev || Inventario is not { llaveChivo: true })
        {
            return;
        }
        ActivarOBJ(GateTool);
        gate.rejaev = true;
        Invocar(1);
        EnviarSonido(SoundGate);
        gate.Param("Reja", true);
        gate.SetFalseColision();
    }

    /// <summary>The tool-box lid: its key lifts it for good (its volume goes off, so it cannot be used again).</summary>
    private static void ToolBoxLid(EventoObjetos lid)
    {
        if (Inventario is not { llaveCH: true })
        {
            return;
        }
        lid.SetFalseColision();
        lid.Param("CH", true);
        EnviarSonido(SoundMetalBox);
        DestruirCandados(3);
    }
}
