// The hub "MasterOBJ" (tag "Master") with the shared components, the scene loader "EscenaManager",
// and the wiring of the hub's fields to what the other builders made.
using Redod.Content.Characters;
using Redod.Content.Templates;
using Redod.Engine.Core;
using Redod.Game;
using Redod.Game.Ads;
using Redod.Game.Flow;
using Redod.Game.Players;
using Redod.Game.Presentation;
using Redod.Game.WorldEvents;

namespace Redod.Content.Boot;

/// <summary>
/// Builds the hub in two phases, because other builders both need it and feed it. Build creates the
/// loader and the hub with its components and leaves the hub in the shared BootSceneObjects, where
/// the interface and fade builders look up components on it. Wire runs after them and copies what
/// they left there into the hub components' fields. A component looked up in Wire must therefore be
/// added in Build, and an object must be in the shared parts before Wire reads it.
/// </summary>
public static class HubBuilder
{
    /// <summary>Lives the world rules hold before any difficulty is chosen.</summary>
    public const int StartingLives = 3;

    public static void Build(BootSceneObjects parts)
    {
        new GameObject(ObjectNames.EscenaManager).AddComponent<EscenaManager>();
        var hub = new GameObject(ObjectNames.MasterObj) { Tag = Tags.Master };
        hub.AddComponent<GameConf>();
        hub.AddComponent<Master>();
        hub.AddComponent<Eventos>().vidas = StartingLives;
        hub.AddComponent<Inventario>();
        hub.AddComponent<SpawnObj>();
        hub.AddComponent<Subtitulos>();
        hub.AddComponent<EfectosSonido>();
        hub.AddComponent<MusicaBG>();
        hub.AddComponent<Fade>();
        hub.AddComponent<Anuncios>();
        hub.AddComponent<FPSPlayer>();
        hub.AddComponent<DeathHud>();
        parts.Hub = hub;
    }

    /// <summary>Sets the hub components' scene references, once every builder has run.</summary>
    public static void Wire(BootSceneObjects parts)
    {
        var hub = parts.Hub;
        WireMaster(hub.GetComponent<Master>()!, parts);
        WireWorldRules(hub.GetComponent<Eventos>()!, parts);
        WireSpawner(hub.GetComponent<SpawnObj>()!, parts);
        // Reads Transform at once, so the player must already exist; a null Player would throw
        // here.
        hub.GetComponent<FPSPlayer>()!.Player = parts.Player.Transform;
        var btnMina = parts.Button(ObjectNames.BtnMina);
        // A missing mine button is tolerated: Button returns null for an unknown name and btnMinas
        // keeps its value.
        if (btnMina is not null)
        {
            hub.GetComponent<Inventario>()!.btnMinas = btnMina;
        }
    }

    private static void WireMaster(Master master, BootSceneObjects parts)
    {
        master.ui = parts.Interface;
        master.player = parts.Player;
        master.pisoPer = parts.PisoPer;
        // ToArray takes a snapshot, so an object added to either list after wiring would not reach
        // the master.
        master.UI = parts.UiCastle.ToArray();
        master.UI2 = parts.UiSchool.ToArray();
    }

    private static void WireWorldRules(Eventos eventos, BootSceneObjects parts)
    {
        eventos.player = parts.Player;
        // The Points indexer throws KeyNotFoundException for an absent name, so a missing marker
        // stops the boot here.
        eventos.posInicial = parts.Points[SchoolPointsBuilder.PosInicial];
        eventos.spn1 = parts.Points[SchoolPointsBuilder.Spn1];
        eventos.spn2 = parts.Points[SchoolPointsBuilder.Spn2];
        eventos.spn3 = parts.Points[SchoolPointsBuilder.Spn3];
        eventos.gm = parts.Hub;
        eventos.menuContinuar = parts.MenuContinuar;
        eventos.botones = parts.RespawnButtons.ToArray();
        // Unlike Points, Button does not throw: an unknown name would store null, since the ! has
        // no effect at run time.
        eventos.btnBz = parts.Button(LevelInterfaceBuilder.BtnBz)!;
        eventos.btnInt = parts.Button(LevelInterfaceBuilder.BtnInt)!;
        eventos.btnMenu = parts.Button(LevelInterfaceBuilder.BtnMenu)!;
        eventos.btnSt = parts.Button(LevelInterfaceBuilder.BtnSt)!;
        eventos.btnCros = parts.Button(LevelInterfaceBuilder.BtnCros)!;
    }

    private static void WireSpawner(SpawnObj spawn, BootSceneObjects parts)
    {
        // The prefabs come from static template classes, so only the points below depend on the
        // builders' order.
        spawn.nino = ChildTemplates.Nino1;
        spawn.nino2 = ChildTemplates.Nino2;
        spawn.nino3 = ChildTemplates.Nino3;
        spawn.redodPref = RedodRabbit.Template;
        spawn.teacherPref = EnemyTemplates.Teacher;
        // Out of the teachers' room the loop's first pass of the hall's mouth then comes about a minute
        // after the start at either enemy's pace (the Teacher walks 2 m/s, Redod 1.2).
        spawn.redodHold = 15f;
        // The faster walker gets the longer hold: over 54 m, for example, Redod takes 15 + 45 = 60
        // s and the Teacher 25 + 27 = 52 s.
        spawn.teacherHold = 25f;
        spawn.esMuerte = DeathSceneTemplates.Redod;
        spawn.esMuerte2 = DeathSceneTemplates.Teacher;
        spawn.helPref = SchoolTemplates.Helicopter;
        spawn.pos1 = parts.Points[SchoolPointsBuilder.Pos1];
        spawn.pos2 = parts.Points[SchoolPointsBuilder.Pos2];
        spawn.pos3 = parts.Points[SchoolPointsBuilder.Pos3];
        spawn.pp1 = parts.Points[SchoolPointsBuilder.SpawnPP1];
        spawn.pp4 = parts.Points[SchoolPointsBuilder.SpawnPP4];
        spawn.pp7 = parts.Points[SchoolPointsBuilder.SpawnPP7];
        spawn.ppM = parts.Points[SchoolPointsBuilder.PpM];
        spawn.posh = parts.Points[SchoolPointsBuilder.Posh];
    }
}
