// The rows that carry the game forward: keys, tools, fuses, mines and the handset taken from the
// world; the three children rescued; the fuse box; the phone; the helicopter, sled and bus escapes;
// the piñata's rope, the laser switches and Santa's notice; the castle's doors, switches and panel lids.
using Redod.Engine.Core;
using Redod.Game.Castle;
using Redod.Game.Flow;
using Redod.Game.Shared;
using Redod.Game.Weapons;

namespace Redod.Game.WorldEvents;

public sealed partial class EventoObjetos
{
    // Sound numbers of the catalogue these rows play.
    private const int SoundBusStart = 1;
    private const int SoundTakeItems = 13;
    private const int SoundCall = 18;
    private const int SoundButton = 20;
    private const int SoundRope = 22;
    private const int SoundSled = 24;

    // Subtitles these rows show.
    private const int SubtitleBusKey = 5;
    private const int SubtitleFuses = 6;
    private const int SubtitleHandset = 8;
    private const int SubtitleSledKey = 9;

    /// <summary>Inventory item numbers of the things lying about.</summary>
    private const int FuseItem = 9;
    private const int MineItem = 11;

    /// <summary>
    /// What each pickup gives, and whether it requests an advert before or after its sound. A method, not
    /// a static field: the dispatch table is built while the class's static fields are still being set.
    /// </summary>
    private static (string Nombre, int Item, int? Subtitulo, int? AnuncioAntes, int? AnuncioDespues, bool Destruir)[] PickupRows() =>
    [
        ("HerramientaChivo", 0, null, null, 1, true),
        ("LlaveCH", 1, null, null, null, true),
        ("LlaveSalon3", 2, null, null, null, true),
        ("Martillo", 4, null, 1, null, true),
        ("LlaveBus", 5, SubtitleBusKey, null, 1, false),
        ("LlaveEstante", 6, null, null, null, true),
        ("Spray", 7, null, null, 1, true),
        ("LlaveBodega", 8, null, 1, null, true),
        ("Fusible01", FuseItem, null, 2, null, false),
        ("Fusible02", FuseItem, null, null, null, false),
        ("Fusible03", FuseItem, null, 2, null, false),
        ("LlaveTrineo", 13, SubtitleSledKey, null, null, false),
        ("Cuchillo", 14, null, null, null, false),
        ("Lave_Rosa", 15, null, null, 1, false),
    ];

    static partial void AddProgressRows(Dictionary<string, Action<EventoObjetos>> rows)
    {
        foreach (var recogida in PickupRows())
        {
            rows.Add(recogida.Nombre, e => e.PickUp(recogida.Item, recogida.Subtitulo, recogida.AnuncioAntes, recogida.AnuncioDespues, recogida.Destruir));
        }
        // The handset shows its subtitle and asks for the advert before its sound.
        rows.Add("Bocina_Tel02", static e =>
        {
            EnviarInventario(12);
            EnviarSubtitulo(SubtitleHandset);
            AnunciosNOR(1);
            EnviarSonido(SoundTakeItems);
            e.GameObject.SetActive(false);
        });
        foreach (var mina in (string[])["Mina_01", "Mina_02", "Mina_03"])
        {
            rows.Add(mina, static e => e.PickUpMine());
        }
        rows.Add("BazucaObj", static e =>
        {
            ActivarOBJ(ObjetosManager.Bazuca);
            GameObject.Destroy(e.GameObject);
        });
        rows.Add(ObjectNames.Nino1, static e => e.Nino(ref e.evNino1));
        rows.Add(ObjectNames.Nino2, static e => e.Nino(ref e.evNino2));
        rows.Add(ObjectNames.Nino3, static e => e.Nino(ref e.evNino3));
        rows.Add("CentroCarga", static e => e.CentroCarga());
        rows.Add("Telefono", static e => e.Telefono());
        AddEndingRows(rows);
        AddSchoolExtras(rows);
        AddCastleRows(rows);
    }

    /// <summary>The three escapes and the helicopter's own animation.</summary>
    private static void AddEndingRows(Dictionary<string, Action<EventoObjetos>> rows)
    {
        rows.Add("EscaleraHeli", static e => e.EscaleraHeli());
        rows.Add(ObjectNames.Helicoptero, static e => e.Param("Helicoptero", true));
        rows.Add("Trineo", static e =>
        {
            if (Inventario is not { llaveTrineo: true } || e.trineoEv)
            {
                return;
            }
            e.trineoEv = true;
            DesactivarBotones();
            e.FinalTrineo();
        });
        rows.Add("Volante", static e => e.Volante());
        rows.Add(ObjectNames.Bus, static e =>
        {
            if (Hub.Named<InicioCarga>(ObjectNames.InicioCarga) is { busE: true })
            {
                e.Param("bus", true);
            }
        });
    }

    /// <summary>The piñata's rope, the red lasers' switches and Santa's notice.</summary>
    private static void AddSchoolExtras(Dictionary<string, Action<EventoObjetos>> rows)
    {
        rows.Add("Soga", static e =>
        {
            if (Inventario is not { cuchillo: true } || e.evCH)
            {
                return;
            }
            e.evCH = true;
            EnviarSonido(SoundRope);
            e.pinata?.GetComponent<Pinata>()?.Tirar();
            e.GameObject.SetActive(false);
        });
        rows.Add("Interruptor01", static e => e.LightSwitch(ref e.itr01, encender: false));
        rows.Add("Interruptor02", static e => e.LightSwitch(ref e.itr02, encender: true));
        rows.Add("Anuncio_Santa", static e => e.SantaNotice());
    }

    /// <summary>The castle's doors, switches and panel lids, which drive the castle director.</summary>
    private static void AddCastleRows(Dictionary<string, Action<EventoObjetos>> rows)
    {
        rows.Add("Puerta_Obj_01", static e => e.CastleDoor(static _ => true, static e => e.InvocarSC(0, 0), cierreExtra: true, rechazo: null));
        rows.Add("Puerta_Obj_02", static e => e.CastleDoor(static _ => true, static e =>
        {
            AnunciosNOR(1);
            e.InvocarSC(2, 0);
            e.InvocarSC(3, 0);
        }, cierreExtra: false, rechazo: null));
        rows.Add("Puerta_Obj_03", static e => e.CastleDoor(static d => d.sw[0] && d.sw[1], static e => e.InvocarSC(4, 0), cierreExtra: false, rechazo: SoundDoorLocked));
        rows.Add("Puerta_Obj_04", static e => e.CastleDoor(static d => d.sw[2], static e => AnunciosNOR(0), cierreExtra: false, rechazo: SoundDoorLocked));
        for (var i = 0; i < 3; i++)
        {
            var sw = i;
            rows.Add($"Switch_0{i + 1}", e => e.Switch(sw));
        }
        rows.Add("Caja_Tapa_Obj_01", static e => e.BoxLid(ref e.cp1, "Caja_Panel"));
        rows.Add("Caja_Tapa_Obj_02", static e => e.BoxLid(ref e.cp2, "Caja_Panel2"));
    }

    /// <summary>A key or tool taken from the world: the item, its sound, perhaps a subtitle and an advert; then it is gone.</summary>
    private void PickUp(int item, int? subtitulo, int? anuncioAntes, int? anuncioDespues, bool destruir)
    {
        if (anuncioAntes is int antes)
        {
            AnunciosNOR(antes);
        }
        EnviarInventario(item);
        if (subtitulo is int s)
        {
            EnviarSubtitulo(s);
        }
        EnviarSonido(SoundTakeItems);
        if (anuncioDespues is int despues)
        {
            AnunciosNOR(despues);
        }
        if (destruir)
        {
            GameObject.Destroy(GameObject);
        }
        else
        {
            GameObject.SetActive(false);
        }
    }

    /// <summary>A mine can be taken only while the rocket launcher is not in the hand: one kind of weapon.</summary>
    private void PickUpMine()
    {
        var mano = Hub.Tagged<ObjetosManager>(Tags.Player);
        if (mano is not null && mano.objetos.Count > ObjetosManager.Bazuca && mano.objetos[ObjetosManager.Bazuca] is { ActiveSelf: true })
        {
            return;
        }
        EnviarInventario(MineItem);
        EnviarSonido(SoundTakeItems);
        GameObject.SetActive(false);
    }

    /// <summary>A child found: counted once, then taken to the nurse's room behind a fade.</summary>
    private void Nino(ref bool rescatado)
    {
        if (rescatado)
        {
            return;
        }
        rescatado = true;
        SumarNinos();
    }

    /// <summary>
    /// The fuse box: a carried fuse goes into the first empty slot and shows there; the third opens
    /// door 12. Without a fuse it tells the player what it needs until all three are in.
    /// </summary>
    private void CentroCarga()
    {
        var inventory = Inventario;
        if (inventory is null)
        {
            return;
        }
        if (inventory.fbl >= 1)
        {
            var slot = Array.IndexOf(fusibles, false);
            if (slot >= 0)
            {
                fusibles[slot] = true;
                if (slot < fblObj.Length)
                {
                    fblObj[slot]?.SetActive(true);
                }
                RestarFusibles();
            }
            EnviarSonido(SoundPlaceObject);
        }
        else if (!inventory.fusiblesPS)
        {
            EnviarSubtitulo(SubtitleFuses);
        }
    }

    /// <summary>With the handset, one call: the handset sits on the phone and the helicopter comes.</summary>
    private void Telefono()
    {
        if (Inventario is not { bocinaTel: true } || llamada)
        {
            return;
        }
        llamada = true;
        bocinaTel?.SetActive(true);
        EnviarSonido(SoundCall);
        Invocar(8);
    }

    /// <summary>The helicopter escape: the player climbs the ladder and rides it away; the end follows.</summary>
    private void EscaleraHeli()
    {
        if (heliEv)
        {
            return;
        }
        heliEv = true;
        DesactivarBotones();
        player = GameObject.FindWithTag(Tags.Player);
        StartCoroutine(ATCPlayer(false, 0f));
        StartCoroutine(ATCMenu(false, 0f));
        player?.Transform.SetParent(Transform);
        StartCoroutine(EnviarFade(0, 1, 1.3f, 0.3f));
        StartCoroutine(RetrasoFin());
        FinalHelicoptero();
    }

    /// <summary>The bus escape: the engine starts, the view moves to the driver's seat and the bus drives off.</summary>
    private void Volante()
    {
        if (Inventario is not { llavebus: true } || evBus)
        {
            return;
        }
        evBus = true;
        DesactivarBotones();
        EnviarSonido(SoundBusStart);
        StartCoroutine(ATCPlayer(false, 0f));
        StartCoroutine(ATCMenu(false, 0f));
        Hub.Named<InicioCarga>(ObjectNames.InicioCarga)?.ActivarBus();
    }

    /// <summary>A laser switch, once: off takes the red lasers away, on brings them back.</summary>
    private void LightSwitch(ref bool usado, bool encender)
    {
        if (usado)
        {
            return;
        }
        usado = true;
        EnviarSonido(SoundButton);
        lasers?.SetActive(encender);
    }

    /// <summary>Santa's notice, before door 12 has opened: it uncovers the sled and is taken away.</summary>
    private void SantaNotice()
    {
        if (p12obj?.GetComponent<EventoObjetos>() is { p12: true })
        {
            return;
        }
        if (objsFinales.Length > 1)
        {
            objsFinales[1]?.SetActive(true);
            objsFinales[0]?.SetActive(false);
        }
        GameObject.Destroy(GameObject);
    }

    /// <summary>
    /// A castle door: the first use that meets its condition clears the rabbits, opens it and moves the
    /// checkpoint on; once the player has entered the next stretch it closes behind them.
    /// </summary>
    private void CastleDoor(Func<ES_01, bool> condicion, Action<EventoObjetos> alAbrir, bool cierreExtra, int? rechazo)
    {
        var director = Hub.Tagged<ES_01>(Tags.EM);
        if (!salon1O && director is not null && condicion(director))
        {
            salon1O = true;
            DestruirConejos();
            Param("Puerta1", true);
            EnviarSonido(SoundDoorOpen);
            alAbrir(this);
            SetChk();
        }
        else if (salon1O && !pbloq && tr?.GetComponent<Tr_Seccion>() is { usado: true })
        {
            pbloq = true;
            if (cierreExtra)
            {
                Param("Puerta1", false);
            }
            Param("Puerta5", true);
        }
        else if (rechazo is int sonido)
        {
            EnviarSonido(sonido);
        }
    }

    /// <summary>A castle wall switch, once: the director counts it as pressed.</summary>
    private void Switch(int opc)
    {
        if (pbloq)
        {
            return;
        }
        pbloq = true;
        EnviarSonido(SoundButton);
        ActivarSwitchs(opc);
        AnunciosNOR(1);
    }

    /// <summary>A castle panel lid, once, with the pink key: it opens and uncovers its switch.</summary>
    private void BoxLid(ref bool abierta, string parametro)
    {
        if (Inventario is not { llaverosa: true } || abierta)
        {
            return;
        }
        abierta = true;
        EnviarSonido(SoundLockerOpen);
        if (cn is not null)
        {
            GameObject.Destroy(cn);
        }
        Param(parametro, true);
        SetFalseColision();
    }
}
