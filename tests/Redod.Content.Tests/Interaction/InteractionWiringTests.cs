// How the boot scene wires the player's hands: the action ray from the main camera against what can
// be used, each button bound once, the tools in the hand in their order and hidden, the held-items
// row in the level interface, and the glow's check allocating nothing.
using Redod.Content.Boot;
using Redod.Content.Building;
using Redod.Content.Tests.Support;
using Redod.Engine.Core;
using Redod.Engine.Interface;
using Redod.Engine.Rendering;
using Redod.Game;
using Redod.Game.Players;
using Redod.Game.WorldEvents;
using Xunit;

namespace Redod.Content.Tests.Interaction;

/// <summary>
/// xUnit runs the classes of one collection one after another, so the others in this collection do
/// not run beside the allocation count below.
/// </summary>
[Collection(AllocationCounts.Name)]
public sealed class InteractionWiringTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each gets a fresh school and
    /// inventory changes do not carry over; Dispose closes it.
    /// </summary>
    private readonly PlayingSchool school = new();

    [Fact]
    public void TheActionRayStartsAtTheMainCameraAndSeesWhatCanBeUsed()
    {
        var rc = PlayingSchool.Player.GetComponent<PlayerRC>()!;
        // The references are checked without casting a ray; Assert.Same asks for the very same
        // object, so a copy of the camera or player would fail.
        Assert.Same(GameObject.FindWithTag(Tags.MainCamera)!.GetComponent<Camera>(), rc.fpsCam);
        Assert.Same(PlayingSchool.Player, rc.player);
        Assert.Same(PlayingSchool.Hub, rc.mo);
        Assert.Equal(GameLayers.InteractionMask, rc.hitLayer);
        Assert.Same(InteractionBuilder.Mine, rc.minapr);
        Assert.NotNull(rc.bazuca.GetComponent<Redod.Game.Weapons.Bazuca>());
    }

    [Theory]
    [InlineData(LevelInterfaceBuilder.BtnInt, nameof(PlayerRC.Accion))]
    [InlineData(ObjectNames.BtnMina, nameof(PlayerRC.Mina))]
    [InlineData(LevelInterfaceBuilder.BtnBz, nameof(PlayerRC.DispararCohete))]
    public void EachButtonCallsItsOperationOnce(string name, string method)
    {
        var button = World.Current.AllObjects.First(o => o.Name == name && o.GetComponent<Button>() is not null).GetComponent<Button>()!;
        // Single fails on no binding as well as on two; a button bound twice would run its
        // operation twice for one press.
        var binding = Assert.Single(button.OnClick);
        Assert.Equal(method, binding.MethodName);
        Assert.IsType<PlayerRC>(binding.Target);
    }

    [Fact]
    public void TheToolsWaitHiddenInTheHandInTheirOrder()
    {
        var hands = PlayingSchool.Player.GetComponent<ObjetosManager>()!;
        // The order matters because tools are picked by index: the hammer test below uses
        // objetos[1] and ATCObjeto(1, true).
        Assert.Equal([HeldToolsBuilder.GateTool, HeldToolsBuilder.Hammer, HeldToolsBuilder.Spray, HeldToolsBuilder.Launcher], hands.objetos.Select(o => o.Name));
        Assert.All(hands.objetos, o => Assert.False(o.ActiveSelf));
        Assert.All(hands.objetos, o => Assert.True(o.Transform.IsChildOf(GameObject.FindWithTag(Tags.MainCamera)!.Transform)));
        // The tools are inactive here, so the search has to include inactive objects. A collider
        // on a tool held before the camera could get in the way of the action ray.
        Assert.All(hands.objetos, o => Assert.Empty(o.GetComponentsInChildren<Redod.Engine.Physics.Collider>(includeInactive: true)));
        Assert.Equal(LevelInterfaceBuilder.BtnBz, hands.botonCh.Name);
    }

    [Fact]
    public void TheHammerSwingsAgainAtTheNextBoard()
    {
        var hands = PlayingSchool.Player.GetComponent<ObjetosManager>()!;
        var hammer = hands.objetos[1];
        var animator = hammer.GetComponent<Redod.Engine.Animation.Animator>()!;
        // The second round is the one that matters: the bool must be back at false when the hammer
        // is taken out again, or a new swing could not be told from the last. In each round the
        // swing is on at 0.3 s and the hammer hidden by 1.3 s.
        for (var board = 0; board < 2; board++)
        {
            hands.ATCObjeto(1, true);
            Assert.False(animator.GetBool("martillo"));
            school.Run(0.3f);
            Assert.True(animator.GetBool("martillo"));
            // Compared at one decimal, so a tilt that rounds to 0.0° counts as no swing.
            Assert.NotEqual(0f, Mathx.ToEuler(hammer.Transform.LocalRotation).X, 1);
            school.Run(1f);
            Assert.False(hammer.ActiveSelf);
        }
    }

    [Fact]
    public void TheHeldItemsRowShowsWhatTheInventoryHolds()
    {
        var row = World.Current.AllObjects.First(o => o.Name == InventoryHudBuilder.Row).GetComponent<InventoryHud>()!;
        Assert.True(row.GameObject.ActiveInHierarchy);
        PlayingSchool.Inventory.SetItems(6);
        PlayingSchool.Inventory.SumarMinas();
        school.Run(0.1f);
        var shown = new int[InventoryHud.SlotCount];
        // VisibleCount writes the indexes of the visible slots into the array and returns how many
        // there are, so only that front part is compared: here two, 6 for the item and 11 for the
        // mines.
        Assert.Equal([6, 11], shown[..row.VisibleCount(shown)]);
        // A single SumarMinas call gives three mines, not one.
        Assert.Equal("3", row.counts[11]!.Text);
        Assert.True(row.slots[6]!.ActiveInHierarchy);
        Assert.NotNull(row.slots[6]!.GetComponentsInChildren<Image>().FirstOrDefault(i => i.Texture is not null));
    }

    [Fact]
    public void TheBusKeyAndTheHandsetTheNoticesSwapAreTheSchools()
    {
        Assert.Same(PlayingSchool.One("LlaveBus"), PlayingSchool.Inventory.llavebusObj);
        Assert.Same(PlayingSchool.One("Bocina_Tel02"), PlayingSchool.Inventory.bocina);
    }

    [Fact]
    public void AskingTheRayEachFrameAllocatesNothing()
    {
        var rc = PlayingSchool.Player.GetComponent<PlayerRC>()!;
        var hud = World.Current.AllObjects.First(o => o.Name == InventoryHudBuilder.Row).GetComponent<InventoryHud>()!;
        // Called once before measuring, so that anything set up on first use is not counted.
        rc.CanUse();
        hud.Refresh();
        var bytes = SteadyAllocation.BytesPerRound(() =>
        {
            // A thousand calls in each round make even a small allocation per call show in the
            // total.
            for (var i = 0; i < 1000; i++)
            {
                rc.CanUse();
                hud.Refresh();
            }
        });
        Assert.Equal(0, bytes);
    }

    public void Dispose() => school.Dispose();
}
