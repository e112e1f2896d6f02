// The rows that carry the game forward: keys, tools, fuses, mines and the handset taken from the
// world; the three children rescued; the fuse box; the phone; the helicopter, sled and bus escapes;
// the piñata's rope, the laser switches and Santa's notice; the castle's doors, switches and panel lids.
using Redod.Engine.Core;
using Redod.Game.Castle;
using Redod.Game.Flow;
using Redod.Game.Shared;
using Redod.Game.Weapons;
using static Redod.Game.WorldEvents.EventoObjetos;

namespace Redod.Game.WorldEvents;

internal static class ProgressRows
{
    // Sound numbers of the catalogue these rows play.
    private const int SoundBusStart = 1;
    private const int SoundDoorOpen = 2;
    private const int SoundDoorLocked = 3;
    private const int SoundLockerOpen = 10;
    private const int SoundTakeItems = 13;
    private const int SoundPlaceObject = 17;
    private const int SoundCall = 18;
    private const int SoundButton = 20;
    private const int SoundRope = 22;

    // Subtitles these rows show.
    private const int SubtitleBusKey = 5;
    private const int SubtitleFuses = 6;
    private const int SubtitleHandset = 8;
    private const int SubtitleSledKey = 9;

    /// <summary>Inventory item numbers of the things lying about.</summary>
    private const int FuseItem = 9;
    private const int MineItem = 11;
    private const int HandsetItem = 12;

    /// <summary>
    /// What each pickup gives, and whether it requests an advert before or after its sound. A method, not
    /// a static field: the dispatch table is built while the class's static fields are still being set.
    /// </summary>
    private static (string Name, int Item, int? Subtitle, int? AdvertBefore, int? AdvertAfter, bool Destroyed)[] PickupRows() =>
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

    /// <summary>The names of the things the player takes from the world.</summary>
    public static IEnumerable<string> PickupNames()
        => [.. PickupRows().Select(r => r.Name), "Bocina_Tel02", "Mina_01", "Mina_02", "Mina_03", "BazucaObj", "Anuncio_Santa"];

    /// <summary>Adds every progress row, by the exact object name it answers to.</summary>
    public static void AddTo(Dictionary<string, Action<EventoObjetos>> rows)
    {
        foreach (var pickup in PickupRows())
        {
            rows.Add(pickup.Name, thing => PickUp(thing, pickup.Item, pickup.Subtitle, pickup.AdvertBefore, pickup.AdvertAfter, pickup.Destroyed));
        }
        // The handset shows its subtitle and asks for the advert before its sound.
        rows.Add("Bocina_Tel02", static handset =>
        {
            EnviarInventario(HandsetItem);
            EnviarSubtitulo(SubtitleHandset);
            AnunciosNOR(1);
            EnviarSonido(SoundTakeItems);
            handset.GameObject.SetActive(false);
        });
        foreach (var mine in (string[])["Mina_01", "Mina_02", "Mina_03"])
        {
            rows.Add(mine, static taken => PickUpMine(taken));
        }
        rows.Add("BazucaObj", static launcher =>
        {
            ActivarOBJ(ObjetosManager.Bazuca);
            GameObject.Destroy(launcher.GameObject);
        });
        rows.Add(ObjectNames.Nino1, static child => Child(child, ref child.evNino1));
        rows.Add(ObjectNames.Nino2, static child => Child(child, ref child.evNino2));
        rows.Add(ObjectNames.Nino3, static child => Child(child, ref child.evNino3));
        rows.Add("CentroCarga", static box => FuseBox(box));
        rows.Add("Telefono", static phone => Phone(phone));
        AddEndingRows(rows);
        AddSchoolExtras(rows);
        AddCastleRows(rows);
    }

    /// <summary>The three escapes and the helicopter's own animation.</summary>
    private static void AddEndingRows(Dictionary<string, Action<EventoObjetos>> rows)
    {
        rows.Add("EscaleraHeli", static ladder => HelicopterLadder(ladder));
        rows.Add(ObjectNames.Helicoptero, static helicopter => helicopter.Param("Helicoptero", true));
        rows.Add("Trineo", static sled =>
        {
            if (Inventario is not { llaveTrineo: true } || sled.trineoEv)
            {
                return;
            }
            sled.trineoEv = true;
            DesactivarBotones();
            sled.FinalTrineo();
        });
        rows.Add("Volante", static wheel => SteeringWheel(wheel));
        rows.Add(ObjectNames.Bus, static bus =>
        {
            if (Hub.Named<InicioCarga>(ObjectNames.InicioCarga) is { busE: true })
            {
                bus.Param("bus", true);
            }
        });
    }

    /// <summary>The piñata's rope, the red lasers' switches and Santa's notice.</summary>
    private static void AddSchoolExtras(Dictionary<string, Action<EventoObjetos>> rows)
    {
        rows.Add("Soga", static rope =>
        {
            if (Inventario is not { cuchillo: true } || rope.evCH)
            {
                return;
            }
            rope.evCH = true;
            EnviarSonido(SoundRope);
            rope.pinata?.GetComponent<Pinata>()?.Tirar();
            rope.GameObject.SetActive(false);
        });
        rows.Add("Interruptor01", static lasers => LaserSwitch(lasers, ref lasers.itr01, turnsOn: false));
        rows.Add("Interruptor02", static lasers => LaserSwitch(lasers, ref lasers.itr02, turnsOn: true));
        rows.Add("Anuncio_Santa", static notice => SantaNotice(notice));
    }

    /// <summary>The castle's doors, switches and panel lids, which drive the castle director.</summary>
    private static void AddCastleRows(Dictionary<string, Action<EventoObjetos>> rows)
    {
        rows.Add("Puerta_Obj_01", static door => CastleDoor(door, static _ => true, static door => door.InvocarSC(0, 0), closesTwice: true, refusal: null));
        rows.Add("Puerta_Obj_02", static door => CastleDoor(door, static _ => true, static door =>
        {
            AnunciosNOR(1);
            door.InvocarSC(2, 0);
            door.InvocarSC(3, 0);
        }, closesTwice: false, refusal: null));
        rows.Add("Puerta_Obj_03", static door => CastleDoor(door, static d => d.sw[0] && d.sw[1], static door => door.InvocarSC(4, 0), closesTwice: false, refusal: SoundDoorLocked));
        rows.Add("Puerta_Obj_04", static door => CastleDoor(door, static d => d.sw[2], static _ => AnunciosNOR(0), closesTwice: false, refusal: SoundDoorLocked));
        for (var i = 0; i < 3; i++)
        {
            var number = i;
            rows.Add($"Switch_0{i + 1}", wallSwitch => WallSwitch(wallSwitch, number));
        }
        rows.Add("Caja_Tapa_Obj_01", static lid => PanelLid(lid, ref lid.cp1, "Caja_Panel"));
        rows.Add("Caja_Tapa_Obj_02", static lid => PanelLid(lid, ref lid.cp2, "Caja_Panel2"));
    }

    /// <summary>A key or tool taken from the world: the item, its sound, perhaps a subtitle and an advert; then it is gone.</summary>
    private static void PickUp(EventoObjetos thing, int item, int? subtitle, int? advertBefore, int? advertAfter, bool destroyed)
    {
        if (advertBefore is int before)
        {
            AnunciosNOR(before);
        }
        EnviarInventario(item);
        if (subtitle is int shown)
        {
            EnviarSubtitulo(shown);
        }
        EnviarSonido(SoundTakeItems);
        if (advertAfter is int after)
        {
            AnunciosNOR(after);
        }
        if (destroyed)
        {
            GameObject.Destroy(thing.GameObject);
        }
        else
        {
            thing.GameObject.SetActive(false);
        }
    }

    /// <summary>A mine can be taken only while the rocket launcher is not in the hand: one kind of weapon.</summary>
    private static void PickUpMine(EventoObjetos mine)
    {
        var hand = Hub.Tagged<ObjetosManager>(Tags.Player);
        if (hand is not null && hand.objetos.Count > ObjetosManager.Bazuca && hand.objetos[ObjetosManager.Bazuca] is { ActiveSelf: true })
        {
            return;
        }
        EnviarInventario(MineItem);
        EnviarSonido(SoundTakeItems);
        mine.GameObject.SetActive(false);
    }

    /// <summary>A child found: counted once, then taken to the nurse's room behind a fade.</summary>
    private static void Child(EventoObjetos child, ref bool rescued)
    {
        if (rescued)
        {
            return;
        }
        rescued = true;
        child.SumarNinos();
    }

    /// <summary>
    /// The fuse box: a carried fuse goes into the first empty slot and shows there; the third opens
    /// door 12. Without a fuse it tells the player what it needs until all three are in.
    /// </summary>
    private static void FuseBox(EventoObjetos box)
    {
        var inventory = Inventario;
        if (inventory is null)
        {
            return;
        }
        if (inventory.fbl >= 1)
        {
            var slot = Array.IndexOf(box.fusibles, false);
            if (slot >= 0)
            {
                box.fusibles[slot] = true;
                if (slot < box.fblObj.Length)
                {
                    box.fblObj[slot]?.SetActive(true);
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
    private static void Phone(EventoObjetos phone)
    {
        if (Inventario is not { bocinaTel: true } || phone.llamada)
        {
            return;
        }
        phone.llamada = true;
        phone.bocinaTel?.SetActive(true);
        EnviarSonido(SoundCall);
        Invocar(8);
    }

    /// <summary>The helicopter escape: the player climbs the ladder and rides it away; the end follows.</summary>
    private static void HelicopterLadder(EventoObjetos ladder)
    {
        if (ladder.heliEv)
        {
            return;
        }
        ladder.heliEv = true;
        DesactivarBotones();
        ladder.player = GameObject.FindWithTag(Tags.Player);
        ladder.ATCPlayer(false, 0f);
        ladder.ATCMenu(false, 0f);
        ladder.player?.Transform.SetParent(ladder.Transform);
        ladder.EnviarFade(0, 1, 1.3f, 0.3f);
        ladder.RetrasoFin();
        FinalHelicoptero();
    }

    /// <summary>The bus escape: the engine starts, the view moves to the driver's seat and the bus drives off.</summary>
    private static void SteeringWheel(EventoObjetos wheel)
    {
        if (Inventario is not { llavebus: true } || wheel.evBus)
        {
            return;
        }
        wheel.evBus = true;
        DesactivarBotones();
        EnviarSonido(SoundBusStart);
        wheel.ATCPlayer(false, 0f);
        wheel.ATCMenu(false, 0f);
        Hub.Named<InicioCarga>(ObjectNames.InicioCarga)?.ActivarBus();
    }

    /// <summary>A laser switch, once: off takes the red lasers away, on brings them back.</summary>
    private static void LaserSwitch(EventoObjetos laserSwitch, ref bool used, bool turnsOn)
    {
        if (used)
        {
            return;
        }
        used = true;
        EnviarSonido(SoundButton);
        laserSwitch.lasers?.SetActive(turnsOn);
    }

    /// <summary>Santa's notice, before door 12 has opened: it uncovers the sled and is taken away.</summary>
    private static void SantaNotice(EventoObjetos notice)
    {
        if (notice.p12obj?.GetComponent<EventoObjetos>() is { p12: true })
        {
            return;
        }
        if (notice.objsFinales.Length > 1)
        {
            notice.objsFinales[1]?.SetActive(true);
            notice.objsFinales[0]?.SetActive(false);
        }
        GameObject.Destroy(notice.GameObject);
    }

    /// <summary>
    /// A castle door: the first use that meets its condition clears the rabbits, opens it and moves the
    /// checkpoint on; once the player has entered the next stretch it closes behind them.
    /// </summary>
    private static void CastleDoor(EventoObjetos door, Func<ES_01, bool> opens, Action<EventoObjetos> onOpening, bool closesTwice, int? refusal)
    {
        var director = Hub.Tagged<ES_01>(Tags.EM);
        if (!door.salon1O && director is not null && opens(director))
        {
            door.salon1O = true;
            DestruirConejos();
            door.Param("Puerta1", true);
            EnviarSonido(SoundDoorOpen);
            onOpening(door);
            door.SetChk();
        }
        else if (door.salon1O && !door.pbloq && door.tr?.GetComponent<Tr_Seccion>() is { usado: true })
        {
            door.pbloq = true;
            if (closesTwice)
            {
                door.Param("Puerta1", false);
            }
            door.Param("Puerta5", true);
        }
        else if (refusal is int sound)
        {
            EnviarSonido(sound);
        }
    }

    /// <summary>A castle wall switch, once: the director counts it as pressed.</summary>
    private static void WallSwitch(EventoObjetos wallSwitch, int number)
    {
        if (wallSwitch.pbloq)
        {
            return;
        }
        wallSwitch.pbloq = true;
        EnviarSonido(SoundButton);
        ActivarSwitchs(number);
        AnunciosNOR(1);
    }

    /// <summary>A castle panel lid, once, with the pink key: it opens and uncovers its switch.</summary>
    private static void PanelLid(EventoObjetos lid, ref bool opened, string parameter)
    {
        if (Inventario is not { llaverosa: true } || opened)
        {
            return;
        }
        opened = true;
        EnviarSonido(SoundLockerOpen);
        if (lid.cn is not null)
        {
            GameObject.Destroy(lid.cn);
        }
        lid.Param(parameter, true);
        lid.SetFalseColision();
    }
}
