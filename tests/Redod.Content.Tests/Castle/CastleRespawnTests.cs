// Back in the hall after its rabbit's catch, the player who stands still where the respawn put them is
// out of the rabbit's way: its walk back to the hall's mouth must not find them there.
using System.Numerics;
using Redod.Content.Scenes.RedodPlace;
using Xunit;

namespace Redod.Content.Tests.Castle;

public sealed class CastleRespawnTests : CastleRun
{
    [Fact]
    public void AQuietPlayerRespawnedInTheHallIsNotCaughtForAMinute()
    {
        StartCastle(FiveLives);
        ThroughTheEntrance();
        // Into the rabbit's sight down the middle of the hall, to be caught once.
        Walk(new Vector3(0f, 0f, -25.5f));
        Driver.WalkTo(new Vector3(-3.5f, 0f, -36f), 0.5f, 30f);
        Assert.True(Driver.IdleUntil(() => Director.vidas == 4, 40f), "The rabbit never caught the player.");
        AwaitRespawnAt(1);

        // Standing where the respawn left them, facing on, for a full round of the rabbit's walk and back.
        Assert.False(Driver.IdleUntil(() => Director.vidas < 4, 60f), $"Caught at the respawn, standing at {Feet}.");
    }
}
