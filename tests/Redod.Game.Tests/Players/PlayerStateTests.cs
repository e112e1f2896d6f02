/*
 * Checks the player's state flags: hiding in a locker, dying by laser, prop or enemy, resetting,
 * and choosing the enemy to face. The tests build tagged volumes around the fixture's player and
 * teleport it in and out, so the state changes through the same contacts as in play. Death shows
 * in three places, vivo, primerContacto and the controller's Enabled flag, and the tests compare
 * them to tell which path ran.
 */
using System.Numerics;
using Redod.Engine.Core;
using Redod.Game.Castle;
using Redod.Game.Players;
using Xunit;

namespace Redod.Game.Tests.Players;

public sealed class PlayerStateTests : IDisposable
{
    /// <summary>
    /// Well clear of the volumes the tests place on the x axis, so teleporting here counts as
    /// leaving them.
    /// </summary>
    private static readonly Vector3 Away = new(6f, 0f, 6f);

    private readonly PlayerFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void HidingTurnsTheBodyVolumeOffOnlyInsideALockerAndLeavingRestoresIt()
    {
        // Outside a locker the request to hide is ignored, so the body stays active.
        f.State.ATCPlayerCol(false);
        Assert.True(f.Body.ActiveSelf);

        f.Volume(Tags.Casillero, new Vector3(3f, 1f, 0f));
        f.Teleport(new Vector3(3f, 0f, 0f));
        Assert.True(f.State.escondido);
        f.State.ATCPlayerCol(false);
        Assert.False(f.Body.ActiveSelf);

        f.Teleport(Away);
        Assert.False(f.State.escondido);
        Assert.True(f.Body.ActiveSelf);
    }

    [Fact]
    public void LeavingALockerRestoresTheBodyWhateverTheLockerDid()
    {
        f.Volume(Tags.Casillero, new Vector3(3f, 1f, 0f));
        f.Teleport(new Vector3(3f, 0f, 0f));
        f.State.ATCPlayerCol(false);
        // A second call while hidden must not upset the restore on leaving.
        f.State.ATCPlayerCol(false);
        f.Teleport(Away);
        Assert.True(f.Body.ActiveSelf);
        // The player is no longer hidden, so this late call has no effect.
        f.State.ATCPlayerCol(false);
        Assert.True(f.Body.ActiveSelf);
    }

    [Theory]
    [InlineData(ObjectNames.LasersRojos, true)]
    [InlineData(ObjectNames.LasersVerdes, false)]
    public void ALaserKillsOnlyUnderTheRedGroup(string group, bool kills)
    {
        f.Volume(Tags.Laser, new Vector3(2f, 1f, 0f), group, "Laser_1");
        f.Teleport(new Vector3(2f, 0f, 0f));
        // In the red row vivo and the controller go false while primerContacto goes true; in the
        // green row nothing changes.
        Assert.Equal(!kills, f.State.vivo);
        Assert.Equal(kills, f.State.primerContacto);
        Assert.Equal(!kills, f.Controller.Enabled);
    }

    [Fact]
    public void MuerteEndsALifeOnceAndAResetClearsEveryLatch()
    {
        f.State.Muerte();
        Assert.False(f.State.vivo);
        Assert.True(f.State.primerContacto);
        Assert.False(f.Controller.Enabled);

        // Turning the controller on again makes a repeated death visible: had the second Muerte
        // run its course, the controller would be off.
        f.Switch.ATCPlayer(true);
        f.State.Muerte();
        Assert.True(f.Controller.Enabled);

        f.State.RecibirEstado();
        f.State.ResetearEstado();
        Assert.True(f.State.vivo);
        Assert.False(f.State.primerContacto);
        Assert.False(f.State.perseguido);
    }

    [Fact]
    public void ALaserAfterAnEnemyKillDoesNotRunTheDeathAgain()
    {
        f.State.JumpScare();
        Assert.False(f.State.vivo);
        // An enemy kill ends the life without setting primerContacto, which is how it differs from
        // Muerte.
        Assert.False(f.State.primerContacto);
        Assert.False(f.Controller.Enabled);

        f.Switch.ATCPlayer(true);
        f.Volume(Tags.Laser, new Vector3(2f, 1f, 0f), ObjectNames.LasersRojos, "Laser_1");
        f.Teleport(new Vector3(2f, 0f, 0f));
        // With vivo already false the laser must leave both the latch and the re-enabled
        // controller alone.
        Assert.False(f.State.primerContacto);
        Assert.True(f.Controller.Enabled);
    }

    [Fact]
    public void ADeadlyPropLatchesTheCastleDeathOnceAndTheDirectorCountsTheBodyDead()
    {
        ES_01 director;
        using (World.Current.BeginConstruction())
        {
            director = new GameObject("ES") { Tag = Tags.EM }.AddComponent<ES_01>();
        }
        f.Host.Step();
        // The castle's start-up has placed the player: deaths count from then on.
        director.PosPlayer(0f);
        f.Host.Step(2);
        // The director is looked up on start; this player started before it existed.
        f.State.em01 = GameObject.FindWithTag(Tags.EM);
        f.Volume(Tags.ObjPeligroso, new Vector3(2f, 1f, 0f));
        f.Teleport(new Vector3(2f, 0f, 0f));
        Assert.True(f.State.primerContacto);
        // The director, not the prop, counts the body as dead until its respawn.
        Assert.False(f.State.vivo);

        // A further death call on a body already counted dead leaves it dead.
        f.State.Muerte();
        Assert.False(f.State.vivo);
    }

    [Theory]
    [InlineData(1, Tags.Conejo)]
    [InlineData(0, Tags.Sculter)]
    [InlineData(2, null)]
    public void SetEnemigoChoosesTheRabbitOrTheSculptor(int opc, string? expectedTag)
    {
        GameObject conejo, sculter;
        using (World.Current.BeginConstruction())
        {
            conejo = new GameObject("Redod") { Tag = Tags.Conejo };
            sculter = new GameObject("Sculter") { Tag = Tags.Sculter };
        }
        f.State.SetEnemigo(opc);
        // Maps the tag to the transform built above: 1 expects the rabbit, 0 the sculptor, and 2
        // matches neither, so the target must be null.
        var expected = expectedTag switch
        {
            Tags.Conejo => conejo.Transform,
            Tags.Sculter => sculter.Transform,
            _ => null,
        };
        Assert.Same(expected, f.State.objetivo);
    }
}
