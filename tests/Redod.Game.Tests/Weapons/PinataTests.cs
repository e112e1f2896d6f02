// The piñata: still until its rope is cut, then it is thrown down, kills the school rabbit it lands on
// (with its sound), only sounds on the Teacher, lands silently on the floor, and 4 s after the drop
// freezes with its volume off.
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
        Nobody,
    }

    [Theory]
    [InlineData(Under.Rabbit, true, true)]
    [InlineData(Under.Teacher, false, true)]
    [InlineData(Under.Nobody, false, false)]
    public void DroppedOnAnEnemyItSoundsAndKillsOnlyTheSchoolRabbitAndOnTheFloorItIsSilent(Under who, bool killed, bool heard)
    {
        using var level = new PatrolLevel();
        Game.Enemies.PatrolEnemy? enemy = who switch
        {
            Under.Rabbit => level.AddRabbit("Redod", Below),
            Under.Teacher => level.AddTeacher("Teacher", Below),
            _ => null,
        };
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
        Assert.Equal(killed, enemy?.muerto ?? false);
        Assert.Equal(heard, level.SoundsPlaying > sounds);
    }

    [Fact]
    public void CutLooseItIsThrownDownAndFourSecondsLaterFreezesWhereItLiesWithItsVolumeOff()
    {
        using var level = new PatrolLevel();
        var pinata = Hang(level, Below + new Vector3(0f, 2.3f, 0f));
        level.Host.Step();
        pinata.Tirar();
        var body = pinata.GetComponent<Rigidbody>()!;
        Assert.False(body.IsKinematic);
        level.Host.Run(0.25f);
        // Falling freely it would have dropped about 0.3 m by now; the push sends it down far faster.
        Assert.True(pinata.Transform.Position.Y < Below.Y + 1.5f, $"The piñata only fell: it is at {pinata.Transform.Position.Y:0.00} m.");
        level.Host.Run(3.65f);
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
