/*
 * Adds the castle's start-up component to the fixture's hub and checks when the lives are set and
 * the player is placed. Each test sets the difficulty and scene number, calls Mark so that RunTo
 * counts from there, then steps to either side of the moments it checks. StartCastle is left out
 * because it places the player itself.
 */
using System.Numerics;
using Redod.Engine.Core;
using Redod.Game.Flow;
using Xunit;

namespace Redod.Game.Tests.Castle;

public sealed class CastleStartTests : CastleFixture
{
    [Theory]
    [InlineData(1, 5)]
    [InlineData(3, 1)]
    public void TheStartUpPlacesThePlayerAtCheckpointZeroWithTheLivesTwoAndAHalfSecondsIn(int dificultad, int vidas)
    {
        Config.SetDificultad(dificultad);
        Hub.GetComponent<Master>()!.SetEscenario(1);
        // Matches no checkpoint, so the check at 2.45 s can tell that the move is still to come.
        Player.Transform.Position = new Vector3(9f, 9f, 9f);
        Mark();
        new GameObject("InicioCarga_02").AddComponent<InicioCarga_02>();

        RunTo(1.95);
        Assert.True(Player.ActiveSelf);
        Assert.Equal(0, Director.vidas);
        // The placement is asked for at 2 s; it sets the lives then and moves the player half a second later.
        RunTo(2.45);
        Assert.Equal(new Vector3(9f, 9f, 9f), Player.Transform.Position);
        Assert.Equal(vidas, Director.vidas);
        RunTo(2.55);
        Assert.Equal(CheckpointAt(0), Player.Transform.Position);
        Assert.Empty(Enemies());
    }

    [Fact]
    public void ABladeMetBeforeTheStartUpPlacesThePlayerTakesNoLifeAndTheRunGoesOn()
    {
        Config.SetDificultad(2);
        Hub.GetComponent<Master>()!.SetEscenario(1);
        Mark();
        new GameObject("InicioCarga_02").AddComponent<InicioCarga_02>();

        RunTo(1.0);
        Director.Muerte();
        // Long enough for a full death sequence, which would reach its respawn at 9 s or its
        // restart at 11 s.
        RunTo(20.0);

        Assert.Equal(3, Director.vidas);
        Assert.Equal(CheckpointAt(0), Player.Transform.Position);
        Assert.True(string.IsNullOrEmpty(DeathLine.Text), $"the run ended: \"{DeathLine.Text}\"");
    }
}
