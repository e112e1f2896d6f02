// The rabbit template as the spawner copies it: wired for the enemy machine, every pose parameter
// of the rabbit and of the Teacher reaching its own animator state, and the rabbit patrolling its room.
using System.Numerics;
using Redod.Content.Building;
using Redod.Content.Characters;
using Redod.Content.Dev;
using Redod.Content.Tests.Support;
using Redod.Engine.Animation;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Navigation;
using Redod.Engine.Physics;
using Redod.Game;
using Redod.Game.Enemies;
using Xunit;

namespace Redod.Content.Tests.Characters;

public sealed class RedodRabbitTests
{
    [Fact]
    public void ACopyCarriesEverythingTheEnemyMachineReachesFor()
    {
        using var host = new HeadlessHost();
        var root = RedodRabbit.Template.Instantiate(Vector3.Zero);
        var rabbit = root.GetComponent<ConejoPatrol>()!;
        Assert.Equal(Tags.Conejo, root.Tag);
        Assert.Equal(GameLayers.Enemy, root.Layer);
        Assert.NotNull(root.GetComponent<NavAgent>());
        Assert.NotNull(root.GetComponent<AudioSource>());
        Assert.NotNull(root.GetComponent<BoxCollider>());
        Assert.True(root.GetComponent<CapsuleCollider>()!.IsTrigger);
        Assert.NotNull(rabbit.hips.GetComponent<Rigidbody>());
        Assert.True(rabbit.cabeza.Transform.IsChildOf(rabbit.hips.Transform));
        // Compared by reference, so the head must point back to this copy's own patrol component.
        // A head still tied to the template's component would fail here even though the field is
        // not null.
        Assert.Same(rabbit, rabbit.cabeza.GetComponent<Cabeza>()!.cc);
        var eyes = rabbit.RaycastOBJ.GetComponent<RaycastRadio>()!;
        Assert.Equal(GameLayers.SightMask, eyes.hitLayer);
        // A layer mask holds one bit per layer, so shifting 1 by the layer number picks out the
        // enemies' bit, and a zero result means the eyes' rays pass over that layer. The rabbit's
        // root is itself on it, so with the bit set its own colliders could stop its sight.
        Assert.Equal(0, eyes.hitLayer & (1 << GameLayers.Enemy));
        Assert.NotNull(rabbit.paso1);
        Assert.NotNull(rabbit.paso2);
        Assert.NotNull(root.GetComponentInChildren<SightVolume>());
        // The null-conditional call turns a missing child into null, so the assertion reports it
        // instead of a null reference being thrown.
        Assert.NotNull(root.Transform.Find(ObjectNames.RedodCol)?.GameObject.GetComponent<RedodCol>());
    }

    /// <summary>Each pose parameter and the state it plays, for the rabbit and for the Teacher, whose controllers are built alike.</summary>
    public static TheoryData<string, string, string> Poses()
    {
        (string Parameter, string State)[] poses =
        [
            (EnemyParameters.Idle, "Idle"), (EnemyParameters.Caminando, "Walk"), (EnemyParameters.Corriendo, "Run"),
            (EnemyParameters.Ataque, "Attack"), (EnemyParameters.Mareado, "Dazed"), (EnemyParameters.Muerto, "Dead"),
        ];
        var data = new TheoryData<string, string, string>();
        // Two characters times six poses gives twelve rows, each run as a test of its own.
        foreach (var character in (string[])[ObjectNames.Redod, ObjectNames.Teacher])
        {
            foreach (var (parameter, state) in poses)
            {
                data.Add(character, parameter, state);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void EachPoseParameterPlaysItsState(string character, string parameter, string state)
    {
        using var host = new HeadlessHost();
        // Any name other than the Teacher's falls through to the rabbit, so a third character
        // added to the rows would need its own branch here.
        var template = character == ObjectNames.Teacher ? Teacher.Template : RedodRabbit.Template;
        var root = template.Instantiate(new Vector3(0f, 0f, -40f));
        // The machine would write the parameters back every frame; here the test writes them.
        root.GetComponent<PatrolEnemy>()!.Enabled = false;
        var animator = root.GetComponent<Animator>()!;
        HeldPose.Hold(animator, parameter);
        // Half a second of frames lets the controller leave its starting state and finish the
        // change before the state name is read.
        host.Run(0.5f);
        Assert.Equal(state, animator.CurrentStateName);
    }

    [Fact]
    public void InItsRoomTheRabbitWalksTheLoop()
    {
        using var host = new HeadlessHost();
        host.RegisterScene(RabbitRoomScene.Name, RabbitRoomScene.BuildIndex, RabbitRoomScene.Build);
        host.Open(RabbitRoomScene.Name);
        // One frame runs before the rabbit is looked up and its patrol read.
        host.Step();
        var rabbit = GameObject.FindWithTag(Tags.Conejo)!.GetComponent<ConejoPatrol>()!;
        // Each wait begins where the last one ended, so the names must come up in the order PP2,
        // PP3, PP1. Ending on PP1 shows the route closes on itself. The limits are upper bounds in
        // seconds, 65 in all, and a wait ends as soon as its name appears.
        Assert.True(host.RunUntil(() => rabbit.nombreSP == "PP2", 20f));
        Assert.True(host.RunUntil(() => rabbit.nombreSP == "PP3", 20f));
        Assert.True(host.RunUntil(() => rabbit.nombreSP == "PP1", 25f));
    }
}
