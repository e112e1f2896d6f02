// The rows of the doors, lockers, drawers, covers, boards, gate and lid on the school's own objects:
// each name reaches an EventoObjetos, sets parameters the object's animator really has, and the part
// moves away from where it started. The keys and tools are all held, so every row acts.
using Redod.Engine.Animation;
using Redod.Engine.Core;
using Redod.Game.WorldEvents;
using Xunit;

namespace Redod.Content.Tests.Interaction;

/// <summary>
/// Checks the rows of the school's doors, lockers, drawers, covers, gate, lid and boards by calling
/// Eventos with an object's own name, then reading its animator, pose or collider after the host
/// has run some time. The fixture starts one school and fills the inventory, and all the tests
/// below share it, so a part opened or a board broken by one test stays that way for the next.
/// Tests that need a part open therefore look at its animator first, since a second use of an open
/// part would close it.
/// </summary>
public sealed class SchoolRowsFixture : IDisposable
{
    public SchoolRowsFixture()
    {
        // The defaults start the school with no enemy, so nothing hunts the player while the tests
        // let time run.
        School = new PlayingSchool();
        // Gives items 0 to 15, among them the hammer (4), so that no row is held back for want of
        // a key or tool.
        foreach (var item in Enumerable.Range(0, 16))
        {
            PlayingSchool.Inventory.SetItems(item);
        }
        PlayingSchool.Inventory.fblUsados = 3;
    }

    public PlayingSchool School { get; }

    public void Dispose() => School.Dispose();
}

public sealed class SchoolRowsTests : IClassFixture<SchoolRowsFixture>
{
    private readonly SchoolRowsFixture fixture;

    public SchoolRowsTests(SchoolRowsFixture fixture)
    {
        this.fixture = fixture;
        // The school was built on the flow that made the fixture; each test takes its world up on its own.
        fixture.School.Host.World.MakeCurrent();
    }

    /// <summary>
    /// Pairs an object's name with the animator bool its row sets. The numbers do not match:
    /// Puerta1Obj sets Puerta4, while Puerta3Obj and Puerta4Obj both set Puerta1, so the parameter
    /// cannot be worked out from the name.
    /// </summary>
    public static TheoryData<string, string> Moving() => new()
    {
        { "Puerta1Obj", "Puerta4" },
        { "Puerta2Obj", "Puerta3" },
        { "Puerta3Obj", "Puerta1" },
        { "Puerta4Obj", "Puerta1" },
        { "Puerta5Obj", "Puerta2" },
        { "Puerta6Obj", "Puerta2" },
        { "Puerta10Obj", "Puerta1" },
        { "Puerta11Obj", "Puerta4" },
        { "Puerta12Obj", "Puerta4" },
        { "Puerta18Obj", "Puerta4" },
        { "PuertaCasillero", "Casilleros" },
        { "PuertaCasillero4", "Casilleros" },
        { "PuertaCasillero8", "Casilleros" },
        { "Cajon4", "Cajon" },
        { "Cajon11", "Cajon2" },
        { "Cajon21", "Cajon3" },
        { "Tapa1", "vit1" },
        { "Tapa2", "vit2" },
        { "Reja", "Reja" },
        { "TapaCH", "CH" },
    };

    [Theory]
    [MemberData(nameof(Moving))]
    public void TheSchoolObjectMovesWhenItsNameIsUsed(string name, string parameter)
    {
        var target = PlayingSchool.One(name);
        var events = target.GetComponent<EventoObjetos>();
        var animator = target.GetComponent<Animator>();
        Assert.NotNull(events);
        Assert.NotNull(animator);
        Assert.True(animator.HasParameter(parameter), $"{name}'s animator has no \"{parameter}\"");
        // The pose is taken before the use, as the check below compares against it.
        var rest = target.Transform.LocalRotation;
        var restAt = target.Transform.LocalPosition;
        events.Eventos(name);
        Assert.True(animator.GetBool(parameter));
        fixture.School.Run(1.2f);
        // Doors turn and drawers slide, so either change counts. The dot product of two unit
        // quaternions is the cosine of half the angle between them, so 0.999 means a turn of about
        // 5 degrees.
        var moved = System.Numerics.Quaternion.Dot(rest, target.Transform.LocalRotation) < 0.999f
            || System.Numerics.Vector3.Distance(restAt, target.Transform.LocalPosition) > 0.1f;
        Assert.True(moved, $"{name} did not move");
    }

    [Fact]
    public void EveryLockerDrawerAndCoverClosesAgainOnTheSchoolAnimators()
    {
        foreach (var name in (string[])["PuertaCasillero3", "Cajon9", "Tapa2"])
        {
            var target = PlayingSchool.One(name);
            var events = target.GetComponent<EventoObjetos>()!;
            // Tapa2 is also used by the moving test on this same school and may already be open;
            // using it again here would close it. Cajon9 is the third of its cabinet, (9 - 4) % 3
            // = 2, hence Cajon3.
            if (!target.GetComponent<Animator>()!.GetBool(name == "Cajon9" ? "Cajon3" : name == "Tapa2" ? "vit2" : "Casilleros"))
            {
                events.Eventos(name);
            }
        }
        // One run lets all three finish opening, so the poses read next are the open ones.
        fixture.School.Run(1.2f);
        foreach (var (name, close) in new[] { ("PuertaCasillero3", "Casilleros2"), ("Cajon9", "cajonRev3"), ("Tapa2", "vit2Rev") })
        {
            var target = PlayingSchool.One(name);
            var opened = target.Transform.LocalRotation;
            var openedAt = target.Transform.LocalPosition;
            target.GetComponent<EventoObjetos>()!.Eventos(name);
            // Read before any time runs: the use itself must set the closing bool, which is a
            // different one from the opening bool.
            Assert.True(target.GetComponent<Animator>()!.GetBool(close), $"{name} was not told to close");
            fixture.School.Run(1.2f);
            var moved = System.Numerics.Quaternion.Dot(opened, target.Transform.LocalRotation) < 0.999f
                || System.Numerics.Vector3.Distance(openedAt, target.Transform.LocalPosition) > 0.1f;
            Assert.True(moved, $"{name} did not close");
        }
    }

    [Theory]
    [InlineData("PuertaCasillero")]
    [InlineData("Tapa1")]
    public void APartThatTurnsItsVolumeOffToOpenHasItBackOnceOpen(string name)
    {
        var target = PlayingSchool.One(name);
        var box = target.GetComponent<Redod.Engine.Physics.BoxCollider>()!;
        // Opens the part only if no earlier test has, because a second use would start it closing.
        if (!target.GetComponent<Animator>()!.GetBool(name == "Tapa1" ? "vit1" : "Casilleros"))
        {
            target.GetComponent<EventoObjetos>()!.Eventos(name);
        }
        fixture.School.Run(1.2f);
        Assert.True(box.Enabled);
    }

    [Fact]
    public void ABoardGoesWhenTheHammerIsHeld()
    {
        var board = PlayingSchool.One("Tabla4");
        board.GetComponent<EventoObjetos>()!.Eventos("Tabla4");
        // The board is looked at only after half a second of frames, not straight after the use.
        fixture.School.Run(0.5f);
        Assert.True(board.IsDestroyed);
    }

    [Fact]
    public void EveryUsableObjectOfTheSchoolAnswersToItsOwnName()
    {
        // Compares names only and uses nothing, so the shared school is left as it was. A name is
        // silent when it has an EventoObjetos but no row, is not in ProgressNames and does not
        // begin with CamaraModelo.
        var silent = World.Current.AllObjects
            .Where(o => o.Scene.Name == Game.SceneNames.Escuela && o.GetComponent<EventoObjetos>() is not null)
            .Select(o => o.Name)
            .Where(n => !EventoObjetos.HasRow(n) && !ProgressNames.Contains(n) && !n.StartsWith("CamaraModelo", StringComparison.Ordinal))
            .ToArray();
        Assert.Empty(silent);
    }

    /// <summary>Names of the school whose rows are the keys, rescue and endings.</summary>
    private static readonly HashSet<string> ProgressNames =
    [
        "HerramientaChivo", "LlaveCH", "LlaveSalon3", "LlaveEstante", "Martillo", "LlaveBodega", "Spray", "LlaveBus",
        "Fusible01", "Fusible02", "Fusible03", "Mina_01", "Mina_02", "Mina_03", "BazucaObj", "Bocina_Tel02", "Telefono",
        "LlaveTrineo", "Cuchillo", "Soga", "Interruptor01", "Interruptor02", "Anuncio_Santa", "CentroCarga", "Volante",
        "Trineo", "Bus", "EscaleraHeli",
    ];
}
