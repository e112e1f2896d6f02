// A rabbit killed by a mine or a rocket, in the real levels: it falls over and lies on the floor with
// its head down by the flagstones, and nothing of it glows any more.
using System.Numerics;
using Redod.Content.Boot;
using Redod.Content.Characters;
using Redod.Content.Templates;
using Redod.Content.Tests.Playthrough;
using Redod.Engine.Core;
using Redod.Engine.Rendering;
using Redod.Game;
using Redod.Game.Enemies;
using Redod.Game.Flow;
using Xunit;

namespace Redod.Content.Tests.Characters;

public sealed class DeadEnemyTests : LevelRun
{
    public DeadEnemyTests()
        : base(seed: 11)
    {
    }

    public enum Death
    {
        SchoolRabbitOnAMine,
        SchoolRabbitByARocket,
        CastleRabbitOnAMine,
    }

    /// <summary>Both levels' floors lie at height 0 where these rabbits stand.</summary>
    private const float Floor = 0f;

    /// <summary>A head this low is on the floor: a rabbit standing holds it over a metre up.</summary>
    private const float LyingHeadHeight = 0.5f;

    [Theory]
    [InlineData(Death.SchoolRabbitOnAMine)]
    [InlineData(Death.SchoolRabbitByARocket)]
    [InlineData(Death.CastleRabbitOnAMine)]
    public void AKilledRabbitLiesOnTheFloorWithItsEyesOut(Death death)
    {
        var rabbit = RabbitOnOpenFloor(death == Death.CastleRabbitOnAMine);
        Assert.True(rabbit.cabeza.Transform.Position.Y - Floor > 1f, "The rabbit did not stand before it was killed.");
        Assert.True(Glowing(rabbit.GameObject), "The rabbit's eyes did not glow before it was killed.");

        if (death == Death.SchoolRabbitByARocket)
        {
            var chest = rabbit.Transform.Position + new Vector3(0f, 1f, 0f);
            var from = chest + (rabbit.Transform.Forward * 4f);
            WeaponTemplates.Rocket.Instantiate(from, Mathx.LookRotation(chest - from));
        }
        else
        {
            InteractionBuilder.Mine.Instantiate(rabbit.Transform.Position, Quaternion.Identity);
        }
        Assert.True(Host.RunUntil(() => rabbit.muerto, 2f), "The rabbit never died.");
        Driver.Idle(3f);

        var head = rabbit.cabeza.Transform.Position.Y - Floor;
        Assert.True(head < LyingHeadHeight, $"The dead rabbit's head is {head:0.00} m above the floor.");
        Assert.False(Glowing(rabbit.GameObject), "The dead rabbit's eyes still glow.");
    }

    private static bool Glowing(GameObject body)
        => body.GetComponentsInChildren<MeshRenderer>().Any(r => r.Enabled && (r.Emissive || r.Emission.R + r.Emission.G + r.Emission.B > 0.01f))
        || body.GetComponentsInChildren<Light>().Any(l => l.Enabled);

    /// <summary>A rabbit standing on open floor, away from the player: the school's Redod once it walks its route, or a castle rabbit in the entrance.</summary>
    private PatrolEnemy RabbitOnOpenFloor(bool castle)
    {
        GameContent.Open(Host, new GameStart(QuickStart: new QuickStartChoice(castle ? 1 : 0, castle ? 2 : 0, 0, 2)));
        Assert.True(Host.RunUntil(() => GameObject.FindWithTag(Tags.Player) is not null, 10f), "The level never started.");
        Driver.Idle(7.5f);
        if (castle)
        {
            // Ahead of the player at the start, its back to the player.
            var rabbit = CastleCharacters.Rabbit.Instantiate(new Vector3(-1.2f, 0f, -7f), Mathx.FromEuler(0f, 180f, 0f)).GetComponent<PatrolEnemy>()!;
            Driver.Idle(1f);
            return rabbit;
        }
        Assert.True(Host.RunUntil(() => GameObject.Find(ObjectNames.Redod) is not null, 10f), "Redod never appeared.");
        var redod = GameObject.Find(ObjectNames.Redod)!.GetComponent<PatrolEnemy>()!;
        // Well on its way along the route, away from doors and walls.
        Assert.True(Host.RunUntil(() => redod.patrol, 20f), "Redod never walked.");
        Driver.Idle(2f);
        return redod;
    }
}
