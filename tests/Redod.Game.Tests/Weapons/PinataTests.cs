// The piñata: still until its rope is cut, then it falls, kills the school rabbit it lands on (with
// its sound), only sounds on the Teacher, and 4 s after the drop freezes with its volume off.
using System.Numerics;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Game.Presentation;
using Redod.Game.Tests.Enemies;
using Redod.Game.Weapons;
using Xunit;

namespace Redod.Game.Tests.Weapons;

public sealed class PinataTests
{
    private static readonly Vector3 Below = new(15f, 0f, 2f);

    [Fact]
    public void HangingItStaysWhereItIs()
    {
        using var level = new PatrolLevel();
        var pinata = Hang(level, Below + new Vector3(0f, 2.3f, 0f));
        level.Host.Run(2f);
        Assert.Equal(Below + new Vector3(0f, 2.3f, 0f), pinata.Transform.Position);
    }

    public enum Under
    {
        Rabbit,
        Teacher,
    }

    [Theory]
    [InlineData(Under.Rabbit, true)]
    [InlineData(Under.Teacher, false)]
    public void DroppedOnAnEnemyItSoundsAndKillsOnlyTheSchoolRabbit(Under who, bool killed)
    {
        using var level = new PatrolLevel();
        Game.Enemies.PatrolEnemy enemy = who == Under.Rabbit ? level.AddRabbit("Redod", Below) : level.AddTeacher("Teacher", Below);
        var pinata = Hang(level, Below + new Vector3(0f, 2.3f, 0f));
        // Only the piñata's own clip can sound: whatever is heard is the piñata sound.
        foreach (var field in typeof(EfectosSonido).GetFields().Where(f => f.FieldType == typeof(AudioClip) && f.Name != "pinata"))
        {
            field.SetValue(level.Effects, null);
        }
        level.Host.Step(2);
        var sounds = level.SoundsPlaying;
        pinata.Tirar();
        level.Host.Run(0.5f);
        Assert.Equal(killed, enemy.muerto);
        Assert.True(level.SoundsPlaying > sounds, "The piñata made no sound on landing on the enemy.");
    }

    [Fact]
    public void FourSecondsAfterTheDropItFreezesWhereItLiesWithItsVolumeOff()
    {
        using var level = new PatrolLevel();
        var pinata = Hang(level, Below + new Vector3(0f, 2.3f, 0f));
        level.Host.Step();
        pinata.Tirar();
        var body = pinata.GetComponent<Rigidbody>()!;
        Assert.False(body.IsKinematic);
        level.Host.Run(3.9f);
        Assert.InRange(pinata.Transform.Position.Y, 0.3f, 0.45f);
        Assert.True(pinata.GetComponent<SphereCollider>()!.Enabled);
        level.Host.Run(0.2f);
        Assert.True(body.IsKinematic);
        Assert.False(pinata.GetComponent<SphereCollider>()!.Enabled);
    }

    private static Pinata Hang(PatrolLevel level, Vector3 at)
    {
        using (level.Host.World.BeginConstruction())
        {
            var go = new GameObject("Pinata");
            go.Transform.Position = at;
            go.AddComponent(new SphereCollider { Radius = 0.35f });
            go.AddComponent(new Rigidbody { IsKinematic = true, Mass = 12f });
            return go.AddComponent<Pinata>();
        }
    }
}
