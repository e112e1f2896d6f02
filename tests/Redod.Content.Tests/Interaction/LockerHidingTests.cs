// Hiding in the school's lockers: a player who has stepped into an open locker closes it with the use
// key whichever way they face, and is hidden only once it is shut, which the prompt says; shut in,
// the player's own light is out and the door's slits at eye height let the corridor be seen.
using System.Numerics;
using Redod.Content.Boot;
using Redod.Engine.Animation;
using Redod.Engine.Core;
using Redod.Engine.Interface;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;
using Redod.Game;
using Redod.Game.Players;
using Xunit;

namespace Redod.Content.Tests.Interaction;

public sealed class LockerHidingTests : IDisposable
{
    private const string Locker = "PuertaCasillero4";
    private readonly PlayingSchool school = new();
    private readonly Aiming aim;

    public LockerHidingTests()
    {
        school.Run(1f);
        aim = new Aiming(school.Host);
    }

    private static GameObject Door => PlayingSchool.One(Locker);

    private static Player State => Aiming.Player.GetComponent<Player>()!;

    private static GameObject Inside => GameObject.FindGameObjectsWithTag(Tags.Casillero).First(o => o.Name == Locker && o.GetComponent<Collider>()!.IsTrigger);

    private static string Shown(string name) => World.Current.AllObjects.First(o => o.Name == name).GetComponent<Label>()!.Text;

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(180f)]
    [InlineData(270f)]
    public void InsideAnOpenLockerTheUseKeyShutsItWhicheverWayThePlayerFaces(float turn)
    {
        StepIntoOpenLocker();
        var ahead = Vector3.Transform(Vector3.UnitZ * 2f, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180f));
        aim.LookAt(Aiming.Eye.Position + ahead);
        aim.Hands.Tap(LevelInterfaceBuilder.BtnInt);
        Assert.True(Door.GetComponent<Animator>()!.GetBool("Casilleros2"), "the locker is told to close");
        school.Run(1f);
        Assert.False(State.playerCol.ActiveSelf, "the shut locker hides the player");
    }

    [Fact]
    public void AnOpenLockerDoesNotHideAndThePromptSaysSo()
    {
        StepIntoOpenLocker();
        school.Run(0.5f);
        Assert.True(State.playerCol.ActiveSelf, "standing in an open locker, the player can be seen");
        Assert.Equal("E  Hide", Shown(InteractionBuilder.PromptLabel));
        Assert.Equal("The door is open: you can be seen", Shown(InteractionBuilder.PromptNote));

        aim.Hands.Tap(LevelInterfaceBuilder.BtnInt);
        school.Run(1f);
        Assert.Equal("E  Leave", Shown(InteractionBuilder.PromptLabel));
        Assert.Equal("Hidden", Shown(InteractionBuilder.PromptNote));
    }

    [Fact]
    public void ShutInTheLightIsOutAndTheCorridorShowsBetweenTheSlats()
    {
        StepIntoOpenLocker();
        var lights = Aiming.Eye.GameObject.GetComponentsInChildren<Light>();
        var lit = lights.Select(l => l.Intensity).ToArray();
        aim.Hands.Tap(LevelInterfaceBuilder.BtnInt);
        school.Run(1.2f);
        Assert.All(lights, l => Assert.Equal(0f, l.Intensity));

        // Looking at the shut door from inside, some lines of sight at eye height pass through it.
        aim.LookAt(Aiming.MiddleOf(Door) with { Y = Aiming.Eye.Position.Y });
        var leaf = Door.GetComponentsInChildren<MeshRenderer>();
        var through = 0;
        for (var tilt = -12; tilt <= 12; tilt++)
        {
            var direction = Vector3.Normalize(Aiming.Eye.Forward + new Vector3(0f, tilt * 0.01f, 0f));
            if (!leaf.Any(part => Blocks(part, Aiming.Eye.Position, direction)))
            {
                through++;
            }
        }
        Assert.True(through >= 3, $"{through} of 25 lines of sight pass the door");

        // Out again, the light is as it was.
        aim.Hands.Tap(LevelInterfaceBuilder.BtnInt);
        school.Run(1f);
        Assert.Equal(lit, lights.Select(l => l.Intensity));
    }

    public void Dispose() => school.Dispose();

    /// <summary>Opens the locker from the corridor and stands the player in the middle of its inside.</summary>
    private void StepIntoOpenLocker()
    {
        aim.StandBefore(Door, 1.3f);
        aim.Hands.Tap(LevelInterfaceBuilder.BtnInt);
        school.Run(1f);
        var inside = Inside.Transform.Position;
        aim.StandAt(inside with { Y = 0f });
        school.Run(0.2f);
        Assert.True(State.escondido, "the player stands in the locker");
    }

    /// <summary>Whether a ray meets the part's mesh box (in the part's own frame).</summary>
    private static bool Blocks(MeshRenderer part, Vector3 origin, Vector3 direction)
    {
        if (part.Mesh is not { } mesh)
        {
            return false;
        }
        var t = part.Transform;
        var inverse = Quaternion.Inverse(t.Rotation);
        var o = Vector3.Transform(origin - t.Position, inverse);
        var d = Vector3.Transform(direction, inverse);
        var (near, far) = (0f, 3f);
        for (var axis = 0; axis < 3; axis++)
        {
            var (oa, da, min, max) = (o[axis], d[axis], mesh.Bounds.Min[axis], mesh.Bounds.Max[axis]);
            if (MathF.Abs(da) < 1e-6f)
            {
                if (oa < min || oa > max)
                {
                    return false;
                }
                continue;
            }
            var (t0, t1) = ((min - oa) / da, (max - oa) / da);
            near = MathF.Max(near, MathF.Min(t0, t1));
            far = MathF.Min(far, MathF.Max(t0, t1));
        }
        return near <= far;
    }
}
