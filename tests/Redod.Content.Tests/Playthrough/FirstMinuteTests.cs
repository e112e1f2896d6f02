// The first thing a new player does in the school is walk out of the entrance hall and look along the
// corridor: the enemy's first round must leave that player the first 45 seconds, with either enemy.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Game;
using Redod.Game.Enemies;
using Redod.Game.Players;
using Xunit;

namespace Redod.Content.Tests.Playthrough;

public sealed class FirstMinuteTests : SchoolRun
{
    /// <summary>How long a player who only walks about near the hall is left alone after control comes.</summary>
    private const float FirstSeconds = 45f;

    /// <summary>
    /// The walk of a player new to the school: out of the hall into the corridor, a look each way, a few
    /// steps west past the first doors and lockers, back, a few steps east, back to the hall's mouth.
    /// </summary>
    private static readonly Vector3[] ObviousWalk =
    [
        new(0f, 0f, 1.5f), new(-30f, 1.6f, 1.5f), new(30f, 1.6f, 1.5f),
        new(-9f, 0f, 1.5f), new(-2f, 0f, 1.5f), new(7f, 0f, 1.5f), new(0f, 0f, 1.2f),
    ];

    [Theory]
    [InlineData(Redod, ObjectNames.Redod)]
    [InlineData(Teacher, ObjectNames.Teacher)]
    public void APlayerWalkingOutOfTheHallIsLeftTheFirstFortyFiveSeconds(int enemy, string name)
    {
        StartSchool(enemy);
        var player = Driver.Player.GetComponent<Player>()!;
        var hunter = GameObject.Find(name)!.GetComponent<PatrolEnemy>()!;
        var until = Time.TimeExact + FirstSeconds;
        for (var leg = 0; Time.TimeExact < until; leg = (leg + 1) % ObviousWalk.Length)
        {
            var to = ObviousWalk[leg];
            if (to.Y > 0f)
            {
                Driver.LookAt(to, 2f);
                Driver.Idle(1.5f);
            }
            var walked = to.Y > 0f || Driver.WalkTo(to, within: 0.5f, maxSeconds: MathF.Max(0.1f, (float)(until - Time.TimeExact)));
            walked |= Time.TimeExact >= until;
            var t = FirstSeconds - (until - Time.TimeExact);
            Assert.True(player.vivo, $"{name} caught the player {t:0} s after control, at {Driver.Player.Transform.Position}.");
            Assert.False(hunter.playerSeg, $"{name} saw the player {t:0} s after control, from {hunter.Transform.Position}.");
            Assert.True(walked, $"The walk to {to} stopped {t:0} s after control, {name} at {hunter.Transform.Position}:\n{string.Join('\n', Driver.Log.TakeLast(3))}");
        }
    }
}
