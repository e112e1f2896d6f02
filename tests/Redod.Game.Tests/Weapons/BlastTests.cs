// What a blast shows: a flash whose light dies away and whose fireball swells and goes out, the lamp
// it puts out for good, a shake of the player's view when it is near and none when it is far; and
// the smoke a rocket trails, dropped behind it and thinning out.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Rendering;
using Redod.Game.Weapons;
using Xunit;

namespace Redod.Game.Tests.Weapons;

public sealed class BlastTests
{
    [Fact]
    public void TheFlashStartsBrightSwellsAndIsOutWhenItsTimeIsOverWithTheLampPutOut()
    {
        using var host = new HeadlessHost();
        var lamp = new GameObject("Luz");
        var flash = new GameObject("Destello");
        var light = flash.AddComponent(new Light { Intensity = 0f });
        var ball = new GameObject("BolaFuego");
        ball.Transform.SetParent(flash.Transform, worldPositionStays: false);
        var fireball = ball.AddComponent(new MeshRenderer { Shape = PrimitiveShape.Sphere });
        var effect = flash.AddComponent(new ExplosionFlash { duration = 0.7f, peakIntensity = 6f, startSize = 0.3f, endSize = 2.4f });
        effect.fireball = fireball;
        effect.putOut = lamp;
        flash.SetActive(false);
        host.Step();

        flash.SetActive(true);
        Assert.False(lamp.ActiveSelf);
        Assert.Equal(6f, light.Intensity, 3);
        var firstSize = ball.Transform.LocalScale.X;
        var shown = fireball.Version;
        host.Run(0.35f);
        Assert.True(fireball.Version > shown, "The fireball's fading colour is never redrawn.");
        Assert.True(light.Enabled);
        Assert.True(fireball.Enabled);
        Assert.InRange(light.Intensity, 0.1f, 5.9f);
        Assert.True(ball.Transform.LocalScale.X > firstSize);
        host.Run(0.4f);
        Assert.False(light.Enabled);
        Assert.False(fireball.Enabled);
        Assert.False(lamp.ActiveSelf);
    }

    [Theory]
    // Metres from the eye, whether the view shakes.
    [InlineData(2f, true)]
    [InlineData(30f, false)]
    public void ANearBlastShakesThePlayersViewWithoutNarrowingItAndAFarOneDoesNot(float distance, bool shakes)
    {
        using var host = new HeadlessHost();
        var eye = new GameObject("Main Camera") { Tag = Redod.Game.Tags.MainCamera };
        var camera = eye.AddComponent(new Camera { FieldOfView = 65f });
        eye.AddComponent<Redod.Game.Players.CameraPunch>();
        var flash = new GameObject("Destello");
        flash.Transform.Position = new Vector3(0f, 0f, distance);
        flash.AddComponent(new Light());
        flash.AddComponent(new ExplosionFlash { shakeReach = 12f });
        flash.SetActive(false);
        host.Step();

        flash.SetActive(true);
        var moved = 0f;
        for (var i = 0; i < 10; i++)
        {
            host.Step();
            moved = MathF.Max(moved, eye.Transform.LocalPosition.Length());
            Assert.Equal(65f, camera.FieldOfView, 3);
        }

        Assert.Equal(shakes, moved > 0.005f);
        host.Run(1f);
        Assert.Equal(Vector3.Zero, eye.Transform.LocalPosition);
    }

    [Fact]
    public void TheSmokeIsLeftBehindTheFlyingRocketAndThinsOut()
    {
        using var host = new HeadlessHost();
        var rocket = new GameObject("Cohete");
        var tail = new GameObject("Cola");
        tail.Transform.SetParent(rocket.Transform, worldPositionStays: false);
        tail.AddComponent(new SmokeTrail { puffs = 6, interval = 0.05f, lifetime = 0.3f });
        host.Step();
        for (var i = 0; i < 20; i++)
        {
            rocket.Transform.Position += new Vector3(0f, 0f, 0.5f);
            host.Step();
        }
        var puffs = World.Current.AllObjects.Where(o => o.Name == "Humo").Select(o => o.GetComponent<MeshRenderer>()!).ToList();
        Assert.Equal(6, puffs.Count);
        var shown = puffs.Where(p => p.Enabled).ToList();
        Assert.NotEmpty(shown);
        // Behind the rocket, each one where the tail was when it was dropped, fading as it ages.
        Assert.All(shown, p => Assert.True(p.Transform.Position.Z < rocket.Transform.Position.Z + 0.01f));
        Assert.All(shown, p => Assert.True(p.Color.A < 0.56f));
        // The trail put out with the blast takes its smoke with it, rather than leaving it hanging unaged.
        tail.SetActive(false);
        Assert.All(puffs, p => Assert.False(p.Enabled));

        // With puffs to spare, those dropped over a lifetime show, the older ones gone; from the
        // rocket backwards each is older, so fainter and wider.
        var spare = new GameObject("CoheteLargo");
        var spareTail = new GameObject("ColaLarga");
        spareTail.Transform.SetParent(spare.Transform, worldPositionStays: false);
        var before = World.Current.AllObjects.Where(o => o.Name == "Humo").ToHashSet();
        spareTail.AddComponent(new SmokeTrail { puffs = 40, interval = 0.05f, lifetime = 0.3f });
        host.Step();
        for (var i = 0; i < 60; i++)
        {
            spare.Transform.Position += new Vector3(0f, 0f, 0.5f);
            host.Step();
        }
        var trail = World.Current.AllObjects.Where(o => o.Name == "Humo" && !before.Contains(o)).Select(o => o.GetComponent<MeshRenderer>()!).ToList();
        var showing = trail.Where(p => p.Enabled).OrderByDescending(p => p.Transform.Position.Z).ToList();
        Assert.InRange(showing.Count, 4, 7);
        Assert.Contains(trail, p => !p.Enabled && p.Transform.Position.Z > 0.1f);
        for (var i = 1; i < showing.Count; i++)
        {
            Assert.True(showing[i].Color.A < showing[i - 1].Color.A, "an older puff is no fainter");
            Assert.True(showing[i].Transform.LocalScale.X > showing[i - 1].Transform.LocalScale.X, "an older puff is no wider");
        }

        GameObject.Destroy(rocket);
        host.Step();
        Assert.All(puffs, p => Assert.True(p.GameObject.IsDestroyed));
    }
}
