// The game's components on the school's objects and the references they are given, as the editor
// would have set them: what the start-up places, which point each door calls the enemy to, what the
// switches, the fuse box, the phone, the rope and Santa's notice act on.
using System.Numerics;
using Redod.Content.Building;
using Redod.Content.Layout;
using Redod.Content.Scenes.Escuela;
using Redod.Game.Enemies;
using Redod.Game.Flow;
using Redod.Game.WorldEvents;
using Xunit;

namespace Redod.Content.Tests.School;

/// <summary>
/// Checks the references between the school's objects after it is built, since the game's
/// components work through fields and lists that something must have filled. Objects are looked up
/// by name in a fresh LoadedSchool and compared by identity with what the components hold, and
/// positions are checked where a reference makes sense just in the right place. Several lists are
/// read by position, so their order is tested as well as their content.
/// </summary>
public class SchoolWiringTests
{
    [Fact]
    public void EverythingTheActionRayCanUseCarriesTheInteractiveObjectComponent()
    {
        using var school = new LoadedSchool();
        string[] usable = ["Objeto", "Casillero", "Cajon", "Tabla"];
        var objects = school.All.Where(o => o.Layer == GameLayers.Interactive && usable.Contains(o.Tag)).ToList();
        // The minimum count keeps the next check from passing on a short or empty list, for
        // instance after a tag or layer was renamed.
        Assert.True(objects.Count >= 77, $"only {objects.Count} usable objects");
        Assert.All(objects, o => Assert.True(o.GetComponent<EventoObjetos>() is not null, $"{o.Name} has no EventoObjetos."));
        Assert.NotNull(school.One("Bus").GetComponent<EventoObjetos>());
        // Objects tagged Anuncio must not carry the component. Anuncio_Santa does carry one, as a
        // later test reads it, so it has to stay under another tag.
        Assert.All(school.All.Where(o => o.Tag == "Anuncio"), o => Assert.Null(o.GetComponent<EventoObjetos>()));
    }

    [Fact]
    public void TheStartUpIsGivenItsListsInTheirFixedOrder()
    {
        using var school = new LoadedSchool();
        var start = school.One("InicioCarga").GetComponent<InicioCarga>()!;
        Assert.Same(school.One("CamaraBus"), start.camBus);
        Assert.Equal(["LlaveCH", "LlaveEstante", "LlaveSalon3", "HerramientaChivo"], start.llaves.Select(o => o.Name));
        // The last index and the number in the name agree, so an item spot slipped into the middle
        // of the list would show here.
        Assert.Equal(22, start.posiciones.Count);
        Assert.Equal("PosItem21", start.posiciones[21].Name);
        // Here index and number differ by four: index 0 is Cajon4 and index 14 is Cajon18. Both
        // ends are checked to catch a shift.
        Assert.Equal("Cajon4", start.cajones[0].Name);
        Assert.Equal("Cajon18", start.cajones[14].Name);
        Assert.Equal(["Candado0", "Candado1", "Candado2", "Candado3", "Candado4", "Candado5"], start.candados.Select(o => o.Name));
        Assert.Equal(9, start.anuncios.Count);
        // The notices must start hidden.
        Assert.All(start.anuncios, n => Assert.False(n.ActiveSelf));
    }

    /// <summary>
    /// The number is the padlock's place in the start-up's candados list and also the end of its
    /// object's name, so a row ties a lock to both.
    /// </summary>
    [Theory]
    [InlineData("Puerta3Obj", 0)]
    [InlineData("Tapa2", 1)]
    [InlineData("Tapa1", 2)]
    [InlineData("TapaCH", 3)]
    [InlineData("Puerta10Obj", 4)]
    [InlineData("Puerta18Obj", 5)]
    public void EachPadlockHangsOnTheLockThatRemovesIt(string lockName, int padlock)
    {
        using var school = new LoadedSchool();
        // The distance runs from the middle of the lock's collider, not from its object's
        // position, which for a hinged part may lie at the edge.
        var lockPoint = LoadedSchool.WorldBox(school.Named(lockName)[0].GetComponent<Redod.Engine.Physics.BoxCollider>()!).Center;
        var padlockPoint = school.One($"Candado{padlock}").Transform.Position;
        Assert.InRange(Vector3.Distance(lockPoint, padlockPoint), 0f, 1.2f);
    }

    [Fact]
    public void ClassroomDoorsCallTheEnemyToThePointInFrontOfThem()
    {
        using var school = new LoadedSchool();
        foreach (var (door, point) in SchoolNames.NoisyDoors)
        {
            var events = school.One(door).GetComponent<EventoObjetos>()!;
            Assert.Same(school.One(point), events.puntoSalon);
            var opening = SchoolPlan.Doorway(door).Opening.Position;
            // The point must be near its own door, and the next check puts it on the corridor
            // side, so the enemy is called to the outside of the classroom.
            Assert.InRange(Vector3.Distance(opening, events.puntoSalon.Transform.Position), 0f, 2f);
            Assert.Equal("Pasillo", SchoolPlan.RoomAt(events.puntoSalon.Transform.Position)!.Name);
        }
    }

    [Fact]
    public void SwitchesFuseBoxPhoneRopeSledAndSantasNoticeActOnTheirObjects()
    {
        using var school = new LoadedSchool();
        // Shortens the lookups below. The mark at the end just quiets the compiler: an object
        // without the component still fails the test when its field is read.
        EventoObjetos E(string name) => school.One(name).GetComponent<EventoObjetos>()!;
        // Both switches must hold the same laser object, so that either one acts on the same
        // beams.
        Assert.Same(school.One("Lasers_Rojos"), E("Interruptor01").lasers);
        Assert.Same(school.One("Lasers_Rojos"), E("Interruptor02").lasers);
        // The sequences are compared in order, so the fuse models must be listed as SchoolNames
        // has them.
        Assert.Equal(SchoolNames.FuseModels, E("CentroCarga").fblObj.Select(o => o.Name));
        Assert.Same(school.One("Bocina_Tel01"), E("Telefono").bocinaTel);
        Assert.Same(school.One("Pinata"), E("Soga").pinata);
        Assert.Same(school.One("CamaraTrineo"), E("Trineo").cam);
        Assert.Same(school.One("Puerta12Obj"), E("Anuncio_Santa").p12obj);
        Assert.Equal(["LonaTrineo", "Trineo"], E("Anuncio_Santa").objsFinales.Select(o => o.Name));
        Assert.NotNull(school.One("Pinata").GetComponent<Redod.Game.Weapons.Pinata>());
    }

    [Fact]
    public void SecurityCamerasWatchTheCorridorAndMoveTheirOwnCheckPoint()
    {
        using var school = new LoadedSchool();
        var corridor = SchoolPlan.Rooms["Pasillo"];
        foreach (var (model, watcher, check) in SchoolNames.Cameras)
        {
            var cam = school.One(watcher).GetComponent<Camara_Vigilancia>()!;
            Assert.Same(school.One(check), cam.pp1);
            Assert.Same(school.One(model), cam.camara);
            Assert.NotNull(cam.camara.GetComponent<EventoObjetos>());
            // The mask holds one bit per layer, and a result other than zero means that the
            // camera's ray can hit the player.
            Assert.NotEqual(0, cam.hitLayer & GameLayers.Bit(GameLayers.Player));
            // The ray starts one unit above the watcher's own position, so this raised point is
            // the one that must lie within the corridor and below its ceiling.
            var eye = school.One(watcher).Transform.Position + Vector3.UnitY;
            Assert.True(corridor.Contains(eye.X, eye.Z) && eye.Y < corridor.Height, "The camera's ray must start inside the corridor, under its ceiling.");
        }
    }
}
