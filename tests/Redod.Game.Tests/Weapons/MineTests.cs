// The land mine under the enemies of both levels: who sets it off for which enemy chosen, what it
// does to them, and that it goes off at most once and stays lying where it was laid.
using System.Numerics;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Game.Enemies;
using Redod.Game.Tests.Enemies;
using Redod.Game.Weapons;
using Xunit;

namespace Redod.Game.Tests.Weapons;

public sealed class MineTests
{
    private static readonly Vector3 MineAt = new(15f, 0f, 2f);

    public enum Walker
    {
        Rabbit,
        Teacher,
        CastleRabbit,
        King,
        ImmuneKing,
    }

    /// <summary>(enemy chosen, who steps on the mine, whether it goes off, whether the walker ends dead).</summary>
    public static TheoryData<int, Walker, bool, bool> Cases => new()
    {
        { 0, Walker.Rabbit, true, true },
        { 1, Walker.Teacher, false, false },
        { 2, Walker.CastleRabbit, true, true },
        { 2, Walker.King, true, false },
        { 2, Walker.ImmuneKing, false, false },
        // A rabbit of the school's kind when the castle is on: the castle's own rule finds no castle rabbit on it.
        { 2, Walker.Rabbit, true, false },
        // A castle rabbit in the school with Redod chosen: the school's rule finds no school rabbit on it.
        { 0, Walker.CastleRabbit, true, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheMineGoesOffOnlyUnderTheEnemiesItIsMeantFor(int enemigo, Walker walker, bool goesOff, bool dies)
    {
        using var level = new PatrolLevel(enemigo);
        var mine = LayMine(level, MineAt);
        var sounds = level.SoundsPlaying;
        var enemy = Add(level, walker, "Walker", MineAt);
        level.Host.Run(0.2f);

        Assert.Equal(goesOff, mine.activada);
        Assert.Equal(goesOff, mine.pe!.ActiveSelf);
        Assert.Equal(goesOff ? sounds + 1 : sounds, level.SoundsPlaying);
        Assert.Equal(dies, enemy.muerto);
        Assert.False(mine.GameObject.IsDestroyed);
        Assert.Equal(MineAt, mine.Transform.Position);
    }

    [Fact]
    public void AnImmuneKingLeavesTheMineArmedAndItGoesOffUnderHimOnceHeIsNot()
    {
        using var level = new PatrolLevel(enemigo: 2);
        var mine = LayMine(level, MineAt);
        var king = (RedodKing)Add(level, Walker.ImmuneKing, "RedodKing", MineAt + new Vector3(0f, 0f, 3f));
        king.Transform.Position = MineAt;
        level.Host.Run(0.2f);
        Assert.False(mine.activada);

        king.Transform.Position = MineAt + new Vector3(0f, 0f, 3f);
        level.Host.Run(0.2f);
        king.inmune = false;
        king.Transform.Position = MineAt;
        level.Host.Run(0.2f);
        Assert.True(mine.activada);
    }

    [Fact]
    public void TwoRabbitsOnOneMineOnlyTheFirstIsKilled()
    {
        using var level = new PatrolLevel();
        var mine = LayMine(level, MineAt);
        var first = level.AddRabbit("Redod", MineAt);
        level.Host.Run(0.2f);
        var second = level.AddRabbit("Redod2", MineAt);
        level.Host.Run(0.2f);
        Assert.True(mine.activada);
        Assert.True(first.muerto);
        Assert.False(second.muerto);
    }

    [Fact]
    public void ThePlayerWalkingOverAMineSetsNothingOff()
    {
        using var level = new PatrolLevel();
        var mine = LayMine(level, MineAt);
        level.PlacePlayer(MineAt);
        level.Host.Run(0.3f);
        Assert.False(mine.activada);
        Assert.False(mine.pe!.ActiveSelf);
    }

    private static PatrolEnemy Add(PatrolLevel level, Walker walker, string name, Vector3 at) => walker switch
    {
        Walker.Rabbit => level.AddRabbit(name, at),
        Walker.Teacher => level.AddTeacher(name, at),
        Walker.CastleRabbit => level.AddEnemy<RedodCastle>(name, at),
        Walker.King => level.AddEnemy<RedodKing>(name, at, tag: Tags.Boss),
        _ => Immune(level.AddEnemy<RedodKing>(name, at, tag: Tags.Boss)),
    };

    private static RedodKing Immune(RedodKing king)
    {
        // Still immune from a blast a moment ago.
        king.inmune = true;
        return king;
    }

    /// <summary>A mine as the player lays it: its trigger volume, its explosion effect, its audio source and explosion.</summary>
    private static Mina LayMine(PatrolLevel level, Vector3 at)
    {
        using (level.Host.World.BeginConstruction())
        {
            var go = new GameObject("MinaColocada") { Layer = PatrolLevel.VolumeLayer };
            go.Transform.Position = at;
            go.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.5f, Center = new Vector3(0f, 0.3f, 0f) });
            go.AddComponent<AudioSource>();
            var mine = go.AddComponent<Mina>();
            mine.explosion = new AudioClip("explosion", new float[AudioClip.SampleRate * 30]);
            mine.pe = new GameObject("Explosion");
            mine.pe.Transform.SetParent(go.Transform, worldPositionStays: false);
            mine.pe.SetActive(false);
            return mine;
        }
    }
}
