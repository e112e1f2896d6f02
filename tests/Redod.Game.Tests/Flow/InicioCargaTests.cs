/*
 * Checks the school start-up component: where it puts four items, which notices it shows, when the
 * level starts, and its padlock and bus calls. BuildSchool fills its lists while the boot scene is
 * being built, so they are complete before its first frame. PlaceAll reseeds the engine's random
 * numbers and draws the items' places again; SpotOf turns a place back into an index, which the
 * tests compare with the Placement table.
 */
using System.Numerics;
using Redod.Engine.Core;
using Redod.Game.Flow;
using Xunit;

namespace Redod.Game.Tests.Flow;

public sealed class InicioCargaTests : HubFixture
{
    private InicioCarga inicio = null!;
    private GameObject itemsParent = null!;

    public InicioCargaTests() => OpenBoot(BuildSchool);

    /// <summary>
    /// Seeds 1 to 40, since Range takes a start and a count.
    /// </summary>
    public static TheoryData<int> Seeds => new(Enumerable.Range(1, 40));

    private void BuildSchool()
    {
        inicio = new GameObject(ObjectNames.InicioCarga).AddComponent<InicioCarga>();
        itemsParent = new GameObject("Items");
        for (var i = 0; i < 22; i++)
        {
            // Each position has its own place and turn, such as (2, 1, 6) with yaw 20 for index 2,
            // so SpotOf can match no more than one.
            inicio.posiciones.Add(Point($"Posicion{i}", new Vector3(i, 1f, 3f * i), 10f * i));
        }
        for (var i = 0; i < 15; i++)
        {
            inicio.cajones.Add(Point($"Cajon{i}", new Vector3(-i, 0.5f, 2f)));
        }
        for (var i = 0; i < 4; i++)
        {
            var item = new GameObject($"Item{i}");
            // Items start under this parent, which is how a loose item is later told from one
            // carried by a drawer.
            item.Transform.SetParent(itemsParent.Transform);
            inicio.llaves.Add(item);
        }
        for (var i = 0; i < 9; i++)
        {
            var notice = new GameObject($"Anuncio{i}");
            notice.SetActive(false);
            inicio.anuncios.Add(notice);
        }
        for (var i = 0; i < 6; i++)
        {
            inicio.candados.Add(new GameObject($"Candado{i}"));
        }
        inicio.camBus = new GameObject("CamBus");
        inicio.camBus.SetActive(false);
    }

    /// <summary>
    /// Seeding comes first to make the draws repeatable. The four calls share one random sequence,
    /// so reordering them can change where a given seed puts things.
    /// </summary>
    private void PlaceAll(int seed)
    {
        // Qualified because plain Random would be ambiguous with System.Random.
        Engine.Core.Random.InitState(seed);
        inicio.SetPosLlaveCH();
        inicio.SetLlaveEST();
        inicio.SetLlaveS3();
        inicio.SetPalanca();
    }

    /// <summary>The candidate position an item sits on, or -1.</summary>
    private int SpotOf(GameObject item)
    {
        for (var i = 0; i < inicio.posiciones.Count; i++)
        {
            var p = inicio.posiciones[i].Transform;
            // The turn has to match as well as the place, so an item moved but not rotated counts
            // as being on no spot. The tolerances absorb float rounding.
            if (Vector3.Distance(p.Position, item.Transform.Position) < 1e-4f && Mathx.Angle(p.Rotation, item.Transform.Rotation) < 0.01f)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>
    /// Where each item may land: its index in llaves, and each candidate position it may be drawn onto
    /// with the drawer (index into cajones) that carries it there, or null where it lies loose.
    /// </summary>
    private static readonly (int Item, (int Spot, int? Drawer)[] Spots)[] Placement =
    [
        (0, [(0, null), (1, null), (2, 0), (3, 1)]), // the CH key
        (1, [(19, 12), (20, 13), (21, 14)]), // the shelf key
        (2, [(13, 9), (14, 10)]), // the S3 key
        (3, [(9, null), (10, null), (11, null)]), // the lever
    ];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void EveryItemLandsOnOneOfItsOwnSpotsAndInItsDrawer(int seed)
    {
        PlaceAll(seed);

        foreach (var (itemIndex, spots) in Placement)
        {
            var item = inicio.llaves[itemIndex];
            var spot = SpotOf(item);
            // Fails for a spot that belongs to another item and also for -1, since neither is in
            // this item's list.
            var landing = Assert.Single(spots, s => s.Spot == spot);
            // The S3 key on spot 14 must hang under drawer 10, while the lever on spot 9 must
            // still be under Items.
            var expectedParent = landing.Drawer is int d ? inicio.cajones[d].Transform : itemsParent.Transform;
            Assert.Same(expectedParent, item.Transform.Parent);
        }
    }

    [Fact]
    public void AcrossTheSeedsEverySpotOfEveryItemIsUsed()
    {
        var used = new HashSet<(int Item, int Spot)>();
        foreach (var seed in Seeds)
        {
            PlaceAll(seed);
            foreach (var (itemIndex, _) in Placement)
            {
                used.Add((itemIndex, SpotOf(inicio.llaves[itemIndex])));
            }
        }

        var expected = Placement.SelectMany(p => p.Spots.Select(s => (p.Item, s.Spot)));
        // Both sides are sorted, so equality means that none of the 12 item and spot pairs (4 + 3
        // + 2 + 3) is missing and that no other turned up.
        Assert.Equal(expected.OrderBy(x => x), used.OrderBy(x => x));
    }

    [Fact]
    public void TheSameSeedPlacesTheSameWay()
    {
        PlaceAll(1234);
        var first = inicio.llaves.Select(SpotOf).ToArray();
        // Another seed in between keeps the repeat from starting straight from its own result.
        PlaceAll(99);
        PlaceAll(1234);

        Assert.Equal(first, inicio.llaves.Select(SpotOf));
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void OneNoticeOfEachGroupComesUpAtFourSeconds(int seed)
    {
        // Ends the coroutines begun on the boot frame, which could otherwise show notices or draw
        // random numbers during the wait.
        inicio.StopAllCoroutines();
        Engine.Core.Random.InitState(seed);
        Mark();
        inicio.StartCoroutine(inicio.ActivarAnuncios(4));
        RunTo(3.9);
        Assert.DoesNotContain(inicio.anuncios, a => a.ActiveSelf);
        RunTo(4.05);

        var active = Enumerable.Range(0, 9).Where(i => inicio.anuncios[i].ActiveSelf).ToArray();
        Assert.Single(active, i => i is 0 or 1);
        Assert.Single(active, i => i is >= 3 and <= 5);
        Assert.Single(active, i => i is 7 or 8);
        // Three in all leaves no room for notices 2 and 6, which belong to none of the groups
        // checked above.
        Assert.Equal(3, active.Length);
    }

    /// <summary>The level start three seconds in: (enemy number, whether an enemy is spawned).</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void ThreeSecondsInTheLevelStartsWithTheChosenEnemy(int enemigo, bool spawned)
    {
        // The start-up began its timeline on the first frame, which OpenBoot ran just now.
        Config.SetEnemigo(enemigo);
        // The enemy was chosen after the boot frame and still counts, because the spawn comes only
        // at three seconds. Marking one frame into the timeline shifts the times slightly, which
        // the margins around each check allow for.
        Mark();
        RunTo(2.9);
        Assert.False(Player.ActiveSelf);
        Assert.Empty(GameObject.FindGameObjectsWithTag(Tags.Conejo));

        RunTo(3.05);
        Assert.True(Player.ActiveSelf);
        Assert.True(Ui.ActiveSelf);
        Assert.Equal(spawned, GameObject.FindGameObjectsWithTag(Tags.Conejo).Length > 0);
        Assert.True(Fade.isInTransition);
        Assert.False(Fade.isShowing);
        // The fade that began at about 3 seconds is over by 6.1, with transition having run down
        // past zero.
        RunTo(6.1);
        Assert.False(Fade.isInTransition);
        Assert.True(Fade.transition < 0f);
    }

    [Fact]
    public void ThePadlockAskedForIsRemoved()
    {
        var padlock = inicio.candados[4];
        inicio.DestruirCandados(4);
        // Steps a frame before looking, so a removal that completes only at the end of the frame
        // is accepted.
        Host.Step();

        Assert.True(padlock.IsDestroyed);
        // The neighbouring padlock is checked to catch an index that is off by one.
        Assert.False(inicio.candados[3].IsDestroyed);
    }

    [Fact]
    public void TheBusEscapeTakesThePlayerAwayBehindTheBusCamera()
    {
        // The boot scene leaves the player off. It has to be on first, or the tag lookup below
        // could come back empty without ActivarBus having done anything.
        Player.SetActive(true);
        inicio.ActivarBus();

        Assert.Null(GameObject.FindWithTag(Tags.Player));
        Assert.True(inicio.camBus.ActiveSelf);
        Assert.True(inicio.busE);
    }
}
