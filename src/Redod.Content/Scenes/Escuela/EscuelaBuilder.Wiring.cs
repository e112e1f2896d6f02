// The components the game runs on the school's objects, with the fields an editor would have set:
// the interactive-object component on everything usable, the start-up's lists in their fixed order,
// the security cameras, the piñata and the laser switches.
using Redod.Content.Building;
using Redod.Content.Layout;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Game;
using Redod.Game.Enemies;
using Redod.Game.Flow;
using Redod.Game.Players;
using Redod.Game.Weapons;
using Redod.Game.WorldEvents;

namespace Redod.Content.Scenes.Escuela;

internal sealed partial class EscuelaBuilder
{
    private static readonly HashSet<string> UsableTags = [Tags.Objeto, Tags.Casillero, Tags.Cajon, Tags.Tabla];

    private void Wire()
    {
        var all = World.Current.AllObjects.ToList();
        GameObject Named(string name) => all.First(o => o.Name == name);
        foreach (var go in all.Where(o => o.Layer == GameLayers.Interactive && UsableTags.Contains(o.Tag)))
        {
            go.AddComponent<EventoObjetos>();
        }
        Named(SchoolNames.Bus).AddComponent<EventoObjetos>();
        foreach (var (door, point) in SchoolNames.NoisyDoors)
        {
            Events(Named(door)).puntoSalon = Named(point);
        }
        Events(Named(SchoolNames.FuseBox)).fblObj = SchoolNames.FuseModels.Select(Named).ToArray();
        Events(Named(SchoolNames.Phone)).bocinaTel = Named(SchoolNames.PhoneHandsetModel);
        Events(Named(SchoolNames.Rope)).pinata = Named(SchoolNames.Pinata);
        Events(Named(SchoolNames.Sled)).cam = Named(SchoolNames.SledCamera);
        Events(Named(SchoolNames.LasersOff)).lasers = Named(SchoolNames.RedLasers);
        Events(Named(SchoolNames.LasersOn)).lasers = Named(SchoolNames.RedLasers);
        var santa = Events(Named(SchoolNames.SantaNotice));
        santa.p12obj = Named(ObjectNames.Puerta12Obj);
        santa.objsFinales = [Named(SchoolNames.SledCover), Named(SchoolNames.Sled)];
        var pinata = Named(SchoolNames.Pinata);
        // Held still by its rope until it is cut; the drop makes it fall.
        pinata.AddComponent(new Rigidbody { IsKinematic = true, Mass = PinataMass, Drag = 0.1f });
        pinata.AddComponent<Pinata>();
        WireLaserLooks(Named(SchoolNames.RedLasers));

        foreach (var (model, watcher, check) in SchoolNames.Cameras)
        {
            Named(model).AddComponent<EventoObjetos>();
            var cam = Named(watcher).AddComponent<Camara_Vigilancia>();
            cam.pp1 = Named(check);
            cam.camara = Named(model);
            cam.distanciaMax = CameraReach;
            cam.hitLayer = GameLayers.SightMask;
        }

        var start = Named(SchoolNames.StartUp).AddComponent<InicioCarga>();
        start.camBus = Named(SchoolNames.BusCamera);
        start.llaves = SchoolNames.Placeables.Select(Named).ToList();
        start.posiciones = SchoolNames.ItemSpots.Select(Named).ToList();
        start.cajones = SchoolNames.Drawers.Select(Named).ToList();
        start.candados = SchoolNames.Padlocks.Select(Named).ToList();
        start.anuncios = SchoolNames.Notices.Select(Named).ToList();
        Named(SchoolNames.StartUp).AddComponent<FloorGuard>().limit = FloorGuardLine;
    }

    /// <summary>The piñata's weight, in kilograms: its drop's push gives it a fast start downwards.</summary>
    internal const float PinataMass = 12f;

    /// <summary>Each red beam shows red and can be switched to the harmless green look.</summary>
    private static void WireLaserLooks(GameObject group)
    {
        foreach (var beam in group.GetComponentsInChildren<BoxCollider>().Where(b => b.GameObject.CompareTag(Tags.Laser)))
        {
            var look = beam.GameObject.AddComponent<SetMaterial>();
            look.laserRojo = true;
            look.materiales = [Look(Surfaces.LaserRed), Look(Surfaces.LaserGreen)];
        }
    }

    private static Material Look(Surface surface) => new(surface.Color, surface.Emissive, surface.Emissive ? surface.Color : default);

    /// <summary>Every floor of the school is at y 0: a body's centre this far under it has gone through.</summary>
    internal const float FloorGuardLine = -1.5f;

    /// <summary>How far a security camera's ray reaches: the length of half the corridor and a little more.</summary>
    internal const float CameraReach = 40f;

    private static EventoObjetos Events(GameObject go) => go.GetComponent<EventoObjetos>()!;
}
