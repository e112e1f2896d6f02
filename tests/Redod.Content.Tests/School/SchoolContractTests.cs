// The scene contract of the school: every object the game looks up by name exists once, with the tag
// it is looked up or filtered by, the collider the action ray or a trigger needs, and the starting
// active state the game expects (notices, the handset, the sled and the ending cameras start hidden).
using Redod.Content.Layout;
using Redod.Content.Scenes.Escuela;
using Redod.Content.Templates;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;
using Xunit;

namespace Redod.Content.Tests.School;

/// <summary>
/// What a contract row demands beyond name, tag and active state. The switch in
/// TheSchoolProvidesEachNameTheGameLooksUp turns a value into its component check; Marker has no
/// case there, so such a row is held only to the three common checks.
/// </summary>
public enum Needs
{
    /// <summary>Only its pose is read.</summary>
    Marker,

    /// <summary>A solid box the action ray can hit.</summary>
    SolidBox,

    /// <summary>A trigger volume.</summary>
    Trigger,

    /// <summary>A camera component.</summary>
    Camera,

    /// <summary>A solid sphere (the piñata's fall).</summary>
    Sphere,
}

/// <summary>
/// Contract supplies rows to the theory, which checks one object per row, and its names to the
/// uniqueness test; the remaining tests measure places and sizes that a row cannot express. Each
/// test, and each row of the theory, loads a school of its own, so moving or running one school
/// cannot affect another check.
/// </summary>
public class SchoolContractTests
{
    /// <summary>
    /// Built from the name lists in SchoolNames and SchoolPlan together with literal names, so an
    /// entry added to one of those lists is checked without a change here. A row's first column
    /// must stay the name, because the uniqueness test reads it by position.
    /// </summary>
    public static TheoryData<string, string, Needs, bool> Contract()
    {
        var rows = new TheoryData<string, string, Needs, bool>();
        // Rows expect an active object unless they say otherwise, so anything that starts hidden
        // has to pass active: false.
        void Add(string name, string tag, Needs needs, bool active = true) => rows.Add(name, tag, needs, active);
        foreach (var door in new[] { "Puerta1Obj", "Puerta2Obj", "Puerta3Obj", "Puerta4Obj", "Puerta5Obj", "Puerta6Obj", "Puerta10Obj", "Puerta11Obj", "Puerta12Obj", "Puerta18Obj" })
        {
            Add(door, "Objeto", Needs.SolidBox);
        }
        foreach (var door in new[] { "Puerta13Obj", "Puerta14Obj", "Puerta15Obj", "Puerta16Obj", "Puerta17Obj", "Puerta1", "Puerta2" })
        {
            Add(door, "Objeto", Needs.SolidBox);
        }
        foreach (var locker in SchoolNames.Lockers)
        {
            Add(locker, "Casillero", Needs.SolidBox);
        }
        foreach (var drawer in SchoolNames.Drawers)
        {
            Add(drawer, "Cajon", Needs.SolidBox);
        }
        foreach (var board in SchoolNames.Boards)
        {
            Add(board, "Tabla", Needs.SolidBox);
        }
        string[] usable =
        [
            "Tapa1", "Tapa2", "TapaCH", "Reja", "LlaveCH", "LlaveEstante", "LlaveSalon3", "HerramientaChivo", "Martillo",
            "LlaveBodega", "Spray", "Fusible01", "Fusible02", "Fusible03", "LlaveBus", "Telefono", "LlaveTrineo", "Cuchillo",
            "Soga", "Mina_01", "Mina_02", "Mina_03", "BazucaObj", "Anuncio_Santa", "CentroCarga", "Interruptor01", "Interruptor02", "Volante",
        ];
        foreach (var name in usable)
        {
            Add(name, "Objeto", Needs.SolidBox);
        }
        Add("Bocina_Tel02", "Objeto", Needs.SolidBox, active: false);
        Add("Trineo", "Objeto", Needs.SolidBox, active: false);
        Add("LonaTrineo", "Untagged", Needs.Marker);
        foreach (var notice in SchoolNames.Notices)
        {
            Add(notice, "Anuncio", Needs.SolidBox, active: false);
        }
        foreach (var (name, _) in SchoolPlan.PatrolPoints)
        {
            Add(name, "PuntoPatrullaje", Needs.Trigger);
        }
        foreach (var (_, point) in SchoolNames.NoisyDoors)
        {
            Add(point, "PPSalon", Needs.Trigger);
        }
        // A camera contributes three objects: the model needs no collider, while the watcher and
        // the check point must both be triggers, and only the check point carries the PPSalon tag.
        foreach (var (model, watcher, check) in SchoolNames.Cameras)
        {
            Add(model, "Untagged", Needs.Marker);
            Add(watcher, "Untagged", Needs.Trigger);
            Add(check, "PPSalon", Needs.Trigger);
        }
        string[] markers = ["InicioCarga", "posInicial", "ppM", "posh", "Lasers_Rojos", "Lasers_Verdes", "Bus", .. SchoolNames.ItemSpots, .. SchoolNames.ChildSpawns, .. SchoolNames.SafePoints, .. SchoolNames.Padlocks];
        foreach (var name in markers)
        {
            Add(name, "Untagged", Needs.Marker);
        }
        Add("CamaraBus", "Untagged", Needs.Camera, active: false);
        Add("CamaraTrineo", "Untagged", Needs.Camera, active: false);
        Add("Bocina_Tel01", "Untagged", Needs.Marker, active: false);
        foreach (var fuse in SchoolNames.FuseModels)
        {
            Add(fuse, "Untagged", Needs.Marker, active: false);
        }
        Add("Pinata", "Untagged", Needs.Sphere);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Contract))]
    public void TheSchoolProvidesEachNameTheGameLooksUp(string name, string tag, Needs needs, bool active)
    {
        using var school = new LoadedSchool();
        var found = school.Named(name);
        Assert.NotEmpty(found);
        // For a locker's name two objects are found, and the first is the solid door, which is the
        // one its row describes. The hiding volume behind it is checked by the tests below.
        var go = found[0];
        Assert.Equal(tag, go.Tag);
        // Reads the state in the hierarchy, so an object that is switched on under a switched-off
        // parent counts as hidden.
        Assert.Equal(active, go.ActiveInHierarchy);
        switch (needs)
        {
            case Needs.SolidBox:
                // One and the same collider must meet all the conditions: a trigger beside a flat
                // solid box does not pass, since neither is solid with a size above zero on all
                // three axes.
                Assert.Contains(go.GetComponents<BoxCollider>(), c => !c.IsTrigger && c.Size.X > 0f && c.Size.Y > 0f && c.Size.Z > 0f);
                Assert.Equal(Redod.Content.Building.GameLayers.Interactive, go.Layer);
                break;
            case Needs.Trigger:
                Assert.Contains(go.GetComponents<Collider>(), c => c.IsTrigger);
                break;
            case Needs.Camera:
                Assert.NotNull(go.GetComponent<Camera>());
                break;
            case Needs.Sphere:
                Assert.Contains(go.GetComponents<SphereCollider>(), c => !c.IsTrigger);
                break;
        }
    }

    [Fact]
    public void NamesTheGameLooksUpAreUniqueButALockerSharesItsNameWithItsHidingVolume()
    {
        using var school = new LoadedSchool();
        var names = Contract().Select(row => (string)row[0]).Distinct();
        foreach (var name in names)
        {
            var found = school.Named(name);
            if (SchoolNames.Lockers.Contains(name))
            {
                // The order matters as well as the count: index 0 is the solid door and index 1
                // the trigger. The contract theory and the hiding volume test pick the two by
                // these indexes.
                Assert.Equal(2, found.Count);
                Assert.False(found[0].GetComponent<BoxCollider>()!.IsTrigger);
                Assert.True(found[1].GetComponent<BoxCollider>()!.IsTrigger);
                Assert.Equal("Casillero", found[1].Tag);
            }
            else
            {
                Assert.True(found.Count == 1, $"{name} appears {found.Count} times.");
            }
        }
    }

    [Fact]
    public void ALockerHidingVolumeLiesInsideItsLockerBehindTheDoor()
    {
        using var school = new LoadedSchool();
        foreach (var name in SchoolNames.Lockers)
        {
            var door = school.Named(name)[0];
            var volume = LoadedSchool.WorldBox(school.Named(name)[1].GetComponent<BoxCollider>()!);
            var body = door.Transform.Parent!;
            Assert.True(volume.Size.X > 0.7f && volume.Size.Y > 1.7f && volume.Size.Z > 0.6f, $"{name}'s inside is too small to stand in.");
            var back = body.Position;
            // Heights are set to zero, so only the distance across the floor counts: the volume's
            // centre must lie 0.3 to 0.5 from the position of the door's parent.
            Assert.InRange(System.Numerics.Vector3.Distance(volume.Center with { Y = 0f }, back with { Y = 0f }), 0.3f, 0.5f);
        }
    }

    [Fact]
    public void LaserBeamsSitTwoLevelsBelowTheGroupThatNamesTheirColour()
    {
        using var school = new LoadedSchool();
        var beams = school.All.Where(o => o.Tag == "Laser").ToList();
        // The count is exact, so adding or removing a beam in the school means changing it here
        // too.
        Assert.Equal(7, beams.Count);
        foreach (var beam in beams)
        {
            Assert.True(beam.GetComponent<BoxCollider>()!.IsTrigger);
            // Climbs two parents, from the beam past its direct parent to the group. A level added
            // or dropped in between would give another name and fail the check below.
            var group = beam.Transform.Parent!.Parent!.GameObject.Name;
            Assert.Contains(group, new[] { "Lasers_Rojos", "Lasers_Verdes" });
        }
        var red = LoadedSchool.WorldBox(school.One("LaserRojo1").GetComponent<BoxCollider>()!);
        var corridor = SchoolPlan.Rooms["PasilloTrasero"];
        // The beam may stop less than 0.3 short of either wall: in a corridor from Z = 0 to Z = 3,
        // its box would have to start below 0.3 and end above 2.7.
        Assert.True(red.Min.Z < corridor.Z0 + 0.3f && red.Max.Z > corridor.Z1 - 0.3f, "The red lasers must cross the back corridor from wall to wall.");
    }

    [Fact]
    public void EachDrawerSpotLiesInTheDrawerTheStartUpParentsTheItemTo()
    {
        using var school = new LoadedSchool();
        // Keys index ItemSpots and values index Drawers, both from zero: [13] = 9 means that
        // ItemSpots[13] must lie inside Drawers[9]. Reordering either list breaks these pairs.
        foreach (var (spot, drawerIndex) in new Dictionary<int, int> { [2] = 0, [3] = 1, [4] = 2, [13] = 9, [14] = 10, [15] = 11, [19] = 12, [20] = 13, [21] = 14 })
        {
            var drawer = school.One(SchoolNames.Drawers[drawerIndex]);
            var p = school.One(SchoolNames.ItemSpots[spot]).Transform.Position;
            // In the drawer's own space its position and rotation no longer matter, so one set of
            // limits serves all the drawers. A local point of (0.1, -0.1, 0.2) passes; (0.1, 0.2,
            // 0) fails, as 0.2 exceeds the 0.15 allowed for height.
            var local = drawer.Transform.InverseTransformPoint(p);
            Assert.True(MathF.Abs(local.X) < 0.25f && MathF.Abs(local.Y) < 0.15f && MathF.Abs(local.Z) < 0.25f, $"Spot {spot} is not inside {drawer.Name} (local {local}).");
        }
    }

    [Fact]
    public void TheHelicopterComesDownOnThePadWithItsTagAndUsableLadder()
    {
        using var school = new LoadedSchool();
        var pad = school.One("posh").Transform;
        var heli = SchoolTemplates.Helicopter.Instantiate(pad.Position, pad.Rotation);
        Assert.Equal("Helicoptero", heli.Tag);
        // Single also fails when the ladder is missing or carries two box colliders, so exactly
        // one must be there.
        var ladder = heli.GetComponentsInChildren<BoxCollider>().Select(c => c.GameObject).Single(o => o.Name == "EscaleraHeli");
        Assert.Equal("Objeto", ladder.Tag);
        school.Host.Run(0.5f);
        Assert.True(ladder.Transform.Position.Y - pad.Position.Y > 5f, "The helicopter comes down from the sky.");
        school.Host.Run(7f);
        // By now 7.5 seconds have run since the helicopter was created at the pad's pose. The
        // ladder, more than 5 above the pad after the first half second, must have ended between
        // 0.1 below and 0.5 above it.
        Assert.InRange(ladder.Transform.Position.Y - pad.Position.Y, -0.1f, 0.5f);
    }
}
