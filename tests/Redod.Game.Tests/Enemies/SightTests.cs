// The rabbit's eyes on the fixture level: what it sees of the player inside its awareness volume,
// what hides the player, and that a sighting is reported once and starts the chase.
using System.Numerics;
using Redod.Engine.Animation;
using Redod.Engine.Core;
using Redod.Game.Enemies;
using Xunit;

namespace Redod.Game.Tests.Enemies;

public sealed class SightTests
{
    /// <summary>The rabbit stands south of the middle wall looking north, away from every point.</summary>
    private static readonly Vector3 RabbitAt = new(0f, 0f, -6f);

    /// <summary>In its awareness volume, 4.5 m away, nothing in between.</summary>
    private static readonly Vector3 InClearLine = new(2f, 0f, -2f);

    /// <summary>
    /// ClearLine, Hidden, BeyondTheRay and DeadPlayer put the player on the same spot, so one
    /// condition alone separates each refusal from the sighting. The other two cases change the
    /// spot instead.
    /// </summary>
    public enum Case
    {
        ClearLine,
        BehindTheWall,
        Hidden,
        BeyondTheRay,
        DeadPlayer,
        OutsideTheVolume,
    }

    [Theory]
    [InlineData(Case.ClearLine, true)]
    [InlineData(Case.BehindTheWall, false)]
    [InlineData(Case.Hidden, false)]
    [InlineData(Case.BeyondTheRay, false)]
    [InlineData(Case.DeadPlayer, false)]
    [InlineData(Case.OutsideTheVolume, false)]
    public void TheRabbitChasesOnlyALivingUnhiddenPlayerInItsVolumeAndInClearLine(Case situation, bool seen)
    {
        using var level = new PatrolLevel();
        var rabbit = level.AddRabbit("Redod", RabbitAt);
        var sensor = rabbit.RaycastOBJ.GetComponent<RaycastRadio>()!;
        level.Host.Step(2);
        Arrange(level, sensor, situation);
        Assert.Equal(seen, level.Host.RunUntil(() => sensor.detectadoPl, 1f));
        Assert.Equal(seen, rabbit.playerSeg);
        if (seen)
        {
            level.Host.Step();
            var animator = rabbit.GetComponent<Animator>()!;
            Assert.Equal(3.5f, rabbit.nv!.Speed);
            Assert.True(animator.GetBool(EnemyParameters.Corriendo));
            Assert.False(animator.GetBool(EnemyParameters.Idle));
        }
    }

    private static void Arrange(PatrolLevel level, RaycastRadio sensor, Case situation)
    {
        switch (situation)
        {
            case Case.ClearLine:
                level.PlacePlayer(InClearLine);
                break;
            case Case.BehindTheWall:
                // Straight ahead of the rabbit and 8 m away, with the middle wall in between.
                level.PlacePlayer(new Vector3(0f, 0f, 2f));
                break;
            case Case.Hidden:
                // The controller is still there, but on no layer the eyes see.
                level.Body.SetActive(false);
                level.PlacePlayer(InClearLine);
                break;
            case Case.BeyondTheRay:
                // The player stands about 4.47 m away (2 across, 4 ahead), so a ray cut to 3 m
                // ends short of it.
                sensor.distanciaMax = 3f;
                level.PlacePlayer(InClearLine);
                break;
            case Case.DeadPlayer:
                level.Player.vivo = false;
                level.PlacePlayer(InClearLine);
                break;
            case Case.OutsideTheVolume:
                // 7 m to the side and only 2 m ahead, which is outside the awareness volume.
                level.PlacePlayer(new Vector3(7f, 0f, -4f));
                break;
        }
    }

    /// <summary>
    /// A rabbit on the open floor east of the middle, facing +Z: its awareness box reaches from a step
    /// behind it to 10 m ahead and 4 m to either side: (where the player stands, inside the box).
    /// </summary>
    [Theory]
    [InlineData(15f, 11.5f, true)] // near the far end
    [InlineData(15f, 3.5f, true)] // close in front
    [InlineData(18.5f, 6f, true)] // to the right
    [InlineData(15f, 0f, false)] // behind
    [InlineData(15f, 13.5f, false)] // beyond the far end
    [InlineData(19.6f, 6f, false)] // too far to the right
    public void TheAwarenessVolumeLiesAheadOfTheRabbitWhereverItStands(float x, float z, bool inside)
    {
        using var level = new PatrolLevel();
        var rabbit = level.AddRabbit("Redod", new Vector3(15f, 0f, 2f));
        level.Host.Step(2);
        level.PlacePlayer(new Vector3(x, 0f, z));
        level.Host.Step(2);

        Assert.Equal(inside, rabbit.GetComponentInChildren<SightVolume>()!.Dentro is not null);
    }

    [Fact]
    public void TheSensorIsOnOnlyWhileThePlayerIsInTheVolumeAndTurnsToThePlayer()
    {
        using var level = new PatrolLevel();
        var rabbit = level.AddRabbit("Redod", RabbitAt);
        var sensor = rabbit.RaycastOBJ.GetComponent<RaycastRadio>()!;
        level.Body.SetActive(false);
        level.PlacePlayer(InClearLine);
        level.Host.Step(3);
        Assert.True(sensor.onTrigger);
        var toPlayer = Vector3.Normalize(InClearLine - rabbit.RaycastOBJ.Transform.Position);
        Assert.True(Vector3.Dot(sensor.Transform.Forward, toPlayer) > 0.999f);
        level.PlacePlayer(PatrolLevel.Away);
        level.Host.Step(3);
        Assert.False(sensor.onTrigger);
    }

    [Fact]
    public void ASightingIsReportedOnceEvenAfterThePlayerLeftAndCameBack()
    {
        using var level = new PatrolLevel();
        var rabbit = level.AddRabbit("Redod", RabbitAt);
        var sensor = rabbit.RaycastOBJ.GetComponent<RaycastRadio>()!;
        level.Host.Step(2);
        level.PlacePlayer(InClearLine);
        level.StepUntil(() => rabbit.playerSeg, 1f, "the first sighting");
        // Something ends the chase; the player goes away and steps back into view.
        rabbit.idle = true;
        level.PlacePlayer(PatrolLevel.Away);
        level.Host.Step(3);
        rabbit.idle = false;
        level.PlacePlayer(InClearLine);
        level.Host.Run(1f);
        Assert.True(sensor.onTrigger);
        Assert.False(rabbit.playerSeg);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    public void TheSightingTellsTheParentEnemyThatTheConfiguredEnemyNumberNames(int enemigo, bool chases)
    {
        using var level = new PatrolLevel(enemigo);
        var rabbit = level.AddRabbit("Redod", RabbitAt);
        var sensor = rabbit.RaycastOBJ.GetComponent<RaycastRadio>()!;
        level.Host.Step(2);
        level.PlacePlayer(InClearLine);
        level.StepUntil(() => sensor.detectadoPl, 1f, "the sighting");
        Assert.Equal(chases, rabbit.playerSeg);
    }
}
