// The rocket launcher in the real school, fired with the player's own controls: the rocket goes off
// where the crosshair was on the wall, whether the player aims along the corridor level or up and
// down at a spot near by.
using System.Numerics;
using Redod.Content.Boot;
using Redod.Content.Building;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Game.Weapons;
using Xunit;

namespace Redod.Content.Tests.Playthrough;

public sealed class RocketAimTests : SchoolRun
{
    /// <summary>On the main corridor's centre line, looking east along it.</summary>
    private static readonly Vector3 Stand = new(-22f, 0f, 1.5f);

    /// <summary>The blast lies this near the point under the crosshair: the rocket is 0.6 m long and goes off as its body meets the mark.</summary>
    private const float Within = 0.7f;

    [Theory]
    [InlineData(0f)]
    [InlineData(-12f)]
    [InlineData(14f)]
    public void TheRocketGoesOffWhereTheCrosshairIs(float pitchDegrees)
    {
        StartSchool(NoEnemy);
        UseItem("BazucaObj");
        Driver.Idle(0.3f);
        Assert.True(Driver.WalkTo(Stand), string.Join('\n', Driver.Log.TakeLast(4)));
        var eye = Driver.Eye.Position;
        var way = new Vector3(MathF.Cos(pitchDegrees * MathF.PI / 180f), MathF.Sin(pitchDegrees * MathF.PI / 180f), 0f);
        Assert.True(Driver.LookAt(eye + (way * 10f)), "Could not aim.");
        var view = Driver.Eye;
        Assert.True(Physics.Raycast(view.Position, view.Forward, out var mark, 80f, GameLayers.InteractionMask), "Nothing under the crosshair.");

        Driver.Tap(LevelInterfaceBuilder.BtnBz);
        var rocket = GameObject.FindObjectsOfType<Cohete>().Single();
        Assert.True(Driver.IdleUntil(() => rocket.activado, 5f), "The rocket never hit anything.");

        var blast = rocket.blast!.Transform.Position;
        Assert.True(Vector3.Distance(blast, mark.Point) < Within, $"The rocket went off at {blast}, {Vector3.Distance(blast, mark.Point):0.00} m from the crosshair's mark at {mark.Point} ({mark.Collider?.GameObject.Name}).");
    }
}
