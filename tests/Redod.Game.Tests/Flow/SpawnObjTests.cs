/*
 * Runs SpawnObj.Invocar against the fixture's templates and spawn points. The Spawns table pairs
 * an enemy number and a spawn number with the copy expected, and the theory checks its name,
 * Origin, parent, position and rotation. Two further tests cover repeated spawning and the moment
 * at which a copy gets its name.
 */
using Redod.Engine.Core;
using Xunit;

namespace Redod.Game.Tests.Flow;

public sealed class SpawnObjTests : HubFixture
{
    public SpawnObjTests() => OpenBoot();

    /// <summary>(enemy number, spawn number, copy's name or null, template it comes from, spawn point).</summary>
    public static TheoryData<int, int, string?, string?, string?> Spawns => new()
    {
        { 0, 1, "Nino1", "Nino", "Pos1" },
        { 1, 2, "Nino2", "Nino", "Pos2" },
        { 2, 3, "Nino3", "Nino", "Pos3" },
        { 0, 4, "Redod", "RedodPref", "SpawnPP1" },
        { 1, 4, "Teacher", "TeacherPref", "SpawnPP1" },
        { 2, 4, "Teacher", "TeacherPref", "SpawnPP1" },
        { 0, 5, "ESMuerte", "EsMuerteRedod", "SpawnMuerte" },
        { 1, 5, "ESMuerte", "EsMuerteTeacher", "SpawnMuerte" },
        { 0, 6, "Redod2", "RedodPref", "SpawnPP4" },
        { 1, 6, null, null, null },
        { 2, 6, null, null, null },
        { 0, 7, "Redod3", "RedodPref", "SpawnPP7" },
        { 1, 7, "Teacher2", "TeacherPref", "SpawnPP7" },
        { 2, 7, "Teacher2", "TeacherPref", "SpawnPP7" },
        { 0, 8, "Helicoptero", "HelPref", "SpawnHeli" },
        { 0, 0, null, null, null },
        { 0, 9, null, null, null },
        { 1, -3, null, null, null },
    };

    /// <summary>
    /// For example, enemy 1 with number 7 must give Teacher2, made from TeacherPref, at SpawnPP7,
    /// while enemy 1 with number 6 must create nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Spawns))]
    public void EachNumberCreatesItsCopyAtItsPointUnderItsName(int enemigo, int opc, string? name, string? template, string? point)
    {
        Config.SetEnemigo(enemigo);
        // Counting the whole world catches an unwanted copy under any name, which a lookup by name
        // would miss.
        var before = World.Current.AllObjects.Count;

        Spawn.Invocar(opc);

        if (name is null)
        {
            Assert.Equal(before, World.Current.AllObjects.Count);
            return;
        }
        // Relies on new objects being listed last and on Body building a single object per copy; a
        // template that also made children would put one of them here.
        var copy = World.Current.AllObjects[^1];
        Assert.Equal(name, copy.Name);
        Assert.Equal(template, TemplateOf(copy));
        var at = GameObject.Find(point!)!.Transform;
        Assert.Null(copy.Transform.Parent);
        Assert.Equal(at.Position, copy.Transform.Position);
        Assert.Equal(at.Rotation, copy.Transform.Rotation);
    }

    [Fact]
    public void SpawningTwiceLeavesTwoCopiesOfTheSameName()
    {
        // No enemy is set, so this depends on GameConf starting with enemy 0, for which number 4
        // gives Redod.
        Spawn.Invocar(4);
        Spawn.Invocar(4);
        Host.Step();

        Assert.Equal(2, GameObject.FindGameObjectsWithTag(Tags.Conejo).Count(go => go.Name == "Redod"));
    }

    [Fact]
    public void ACopyIsNamedBeforeItsComponentsWake()
    {
        // The template itself is named RedodPref, so Seen would hold that name if Awake ran before
        // the renaming.
        Spawn.redodPref = Body("RedodPref", Tags.Conejo, go => go.AddComponent<NameAtAwake>());

        Spawn.Invocar(4);

        Assert.Equal("Redod", GameObject.Find("Redod")!.GetComponent<NameAtAwake>()!.Seen);
    }

    private static string? TemplateOf(GameObject copy) => copy.GetComponent<Origin>()?.Template;

    private sealed class NameAtAwake : Component
    {
        public string Seen { get; private set; } = "";

        protected override void Awake() => Seen = Name;
    }
}
