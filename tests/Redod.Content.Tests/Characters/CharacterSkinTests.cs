// The characters' sculpted skins on their skeletons: every skin closed, every vertex on bones the
// skeleton has, a paw that goes where the forearm takes it when the elbow bends, and the rabbit's
// two ears apart in every frame of every pose (the left one standing, the torn right one hanging),
// so they never cross.
using System.Numerics;
using Redod.Content.Characters;
using Redod.Engine.Animation;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Rendering;
using Redod.Game.Enemies;
using Xunit;

namespace Redod.Content.Tests.Characters;

public sealed class CharacterSkinTests
{
    public static TheoryData<string> Skins => new() { "redod body", "redod head", "teacher body", "teacher head" };

    private static Mesh SkinNamed(string name) => name switch
    {
        "redod body" => RedodLook.BodyMesh,
        "redod head" => RedodLook.HeadMesh,
        "teacher body" => TeacherLook.BodyMesh,
        _ => TeacherLook.HeadMesh,
    };

    [Theory]
    [MemberData(nameof(Skins))]
    public void EverySkinIsClosedAndRidesOnItsOwnSkeleton(string name)
    {
        var mesh = SkinNamed(name);
        var bones = name.StartsWith("redod", StringComparison.Ordinal) ? RedodLook.Bones.Length : TeacherLook.Bones.Length;
        var uses = new Dictionary<(int, int), int>();
        var t = mesh.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            foreach (var (a, b) in new[] { (t[i], t[i + 1]), (t[i + 1], t[i + 2]), (t[i + 2], t[i]) })
            {
                var key = (Math.Min(a, b), Math.Max(a, b));
                uses[key] = uses.GetValueOrDefault(key) + 1;
            }
        }
        Assert.All(uses.Values, n => Assert.Equal(2, n));
        Assert.All(mesh.Bones!, w => Assert.True(w.Bone0 < bones && w.Bone1 < bones && w.Bone2 < bones && w.Bone3 < bones));
        // One upload holds 65,535 vertices; a skin must fit in one.
        Assert.InRange(mesh.Vertices.Length, 1, 65535);
    }

    [Fact]
    public void ThePawGoesWhereTheForearmTakesItWhenTheElbowBends()
    {
        using var host = new HeadlessHost();
        var root = RedodRabbit.Template.Instantiate(Vector3.Zero);
        root.GetComponent<Animator>()!.Enabled = false;
        var body = RedodLook.BodyMesh;
        var skin = root.GetComponentsInChildren<MeshRenderer>().Single(r => r.Mesh == body).Skin!;
        var forearm = root.Transform.FindPath("hips/ArmL/ForearmL")!;
        // The lowest vertex of the left paw: far from the elbow, it rides on the forearm alone.
        var paw = Enumerable.Range(0, body.Vertices.Length).Where(i => body.Vertices[i].X < -0.3f).MinBy(i => body.Vertices[i].Y);
        var rest = body.Vertices[paw];
        // Where the paw sits from the elbow in the pose the rabbit was built in (its bones unturned).
        var fromElbow = rest - CharacterRig.RestPosition(RedodLook.Bones, RedodLook.ForearmL);
        forearm.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        skin.Update();
        var moved = skin.Deform(rest, body.Bones![paw]);
        // A quarter turn forward about the elbow: down becomes forward.
        var expected = forearm.Position + Vector3.Transform(fromElbow, forearm.Rotation);
        Assert.True(Vector3.Transform(fromElbow, forearm.Rotation).Z > 0.2f, "the bent forearm points forward");
        Assert.True(Vector3.Distance(expected, moved) < 0.01f, $"paw at {moved}, expected {expected}");
    }

    public static TheoryData<string> RabbitStates => new() { "Idle", "Walk", "Run", "Attack", "Dead", "Dazed" };

    [Theory]
    [MemberData(nameof(RabbitStates))]
    public void TheEarsNeverCross(string state)
    {
        using var host = new HeadlessHost();
        var root = RedodRabbit.Template.Instantiate(Vector3.Zero);
        root.GetComponent<PatrolEnemy>()!.Enabled = false;
        var animator = root.GetComponent<Animator>()!;
        var head = root.Transform.FindPath("hips/cabeza")!;
        host.Step();
        animator.Play("Walk");
        host.Run(0.3f);
        // Fading in from a walk, then three seconds of the pose.
        animator.Play(state, 0.2f);
        for (var frame = 0; frame < 180; frame++)
        {
            host.Step();
            var left = EarLine(head, "EarL", "EarL/EarTipL");
            var right = EarLine(head, "EarR", "EarR/EarTipR");
            var gap = Gap(left, right);
            Assert.True(gap > 0.1f, $"{state}, frame {frame}: the ears' middles come within {gap:0.000} m");
            Assert.True(left[^1].X < right[^1].X, $"{state}, frame {frame}: the left ear's tip is right of the right ear's");
        }
    }

    /// <summary>An ear's middle line in the head's space: from its root to its joint to its tip.</summary>
    private static Vector3[] EarLine(Transform head, string ear, string tip)
    {
        var root = head.FindPath(ear)!;
        var joint = head.FindPath(tip)!;
        Vector3 Local(Vector3 world) => head.InverseTransformPoint(world);
        return [Local(root.Position), Local(joint.Position), Local(joint.TransformPoint(new Vector3(0f, 0.26f, 0f)))];
    }

    private static float Gap(Vector3[] a, Vector3[] b)
    {
        var nearest = float.MaxValue;
        for (var i = 0; i + 1 < a.Length; i++)
        {
            for (var j = 0; j + 1 < b.Length; j++)
            {
                nearest = MathF.Min(nearest, SegmentGap(a[i], a[i + 1], b[j], b[j + 1]));
            }
        }
        return nearest;
    }

    /// <summary>The least distance between two segments, found by sampling both finely.</summary>
    private static float SegmentGap(Vector3 a0, Vector3 a1, Vector3 b0, Vector3 b1)
    {
        var nearest = float.MaxValue;
        for (var i = 0; i <= 20; i++)
        {
            for (var j = 0; j <= 20; j++)
            {
                nearest = MathF.Min(nearest, Vector3.Distance(Vector3.Lerp(a0, a1, i / 20f), Vector3.Lerp(b0, b1, j / 20f)));
            }
        }
        return nearest;
    }
}
