// The advert the rules bring a second after every death in the school, with the house adverts on and
// answering at the speed of a network: the player sees the catch first (the lunge, the blow, the camera's
// fall, which end some four and a half seconds after it) and the advert only then, and it still comes.
using System.Numerics;
using Redod.Content.Tests.Playthrough;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Services;
using Redod.Engine.Services.Ads;
using Redod.Game;
using Redod.Game.Enemies;
using Redod.Game.Flow;
using Xunit;

namespace Redod.Content.Tests.Flow;

public sealed class AdvertAfterDeathTests : LevelRun
{
    /// <summary>Difficulty numbers.</summary>
    private const int ThreeLives = 2;
    private const int OneLife = 3;

    /// <summary>The catch is on the screen this long: no advert before.</summary>
    private const double KillSeconds = 4.5;

    /// <summary>The advert the death brings is on the screen by then.</summary>
    private const double AdvertBy = 8.0;

    private readonly ManualTimer network = new();

    public AdvertAfterDeathTests()
        : base(seed: 12)
    {
        Host.BeforeFrame += Answer;
        Advertising.Install(Host.World, enabled: true, network, seed: 3);
    }

    [Theory]
    [InlineData(0, ThreeLives)]
    [InlineData(1, ThreeLives)]
    [InlineData(0, OneLife)]
    public void TheAdvertAfterACatchComesOnlyOnceTheKillHasPlayed(int enemy, int difficulty)
    {
        GameContent.Open(Host, new GameStart(QuickStart: new QuickStartChoice(0, enemy, 0, difficulty)));
        Assert.True(Host.RunUntil(() => GameObject.FindWithTag(Tags.Player) is not null, 10f), "The school never started.");
        Driver.Idle(7.5f);
        var screen = Advertising.ScreenOf(Host.World)!;
        Assert.Null(screen.Current);

        var killer = StandBeforeThePlayer(enemy == 0 ? ObjectNames.Redod : ObjectNames.Teacher);
        killer.Perseguir();
        Assert.True(Host.RunUntil(() => killer.primerContacto, 1f), "The enemy never caught the player.");
        var caught = Time.TimeExact;

        while (screen.Current is null)
        {
            Assert.True(Time.TimeExact - caught < AdvertBy, $"No advert came within {AdvertBy} s of the death.");
            Host.Step();
        }
        var after = Time.TimeExact - caught;
        Assert.True(after >= KillSeconds, $"The advert covered the kill {after:0.00} s after the catch.");
    }

    private void Answer(HeadlessHost host) => network.Advance(host.FrameTime);

    /// <summary>The level's enemy, 2.6 m in front of the player and facing them.</summary>
    private PatrolEnemy StandBeforeThePlayer(string name)
    {
        Assert.True(Host.RunUntil(() => GameObject.Find(name) is not null, 10f), $"{name} never appeared.");
        var body = GameObject.Find(name)!;
        var eye = Driver.Eye;
        var way = Vector3.Normalize(new Vector3(eye.Forward.X, 0f, eye.Forward.Z));
        var feet = Driver.Player.Transform.Position - new Vector3(0f, 0.9f, 0f);
        body.Transform.Position = feet + (way * 2.6f);
        body.Transform.Rotation = Mathx.LookRotation(-way);
        Host.Step();
        return body.GetComponent<PatrolEnemy>()!;
    }
}
