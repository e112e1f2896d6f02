// Feet that keep to the floor: a character walking or running at the speed its walker is given
// plants each foot and leaves it there while the body passes over it, rather than skating. Each
// character is driven straight ahead at its real speed, its pose the machine's for that speed, and
// each ankle is watched for how long it stands still on the floor.
using System.Numerics;
using Redod.Content.Characters;
using Redod.Content.Tests.Support;
using Redod.Engine.Animation;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Navigation;
using Redod.Game.Enemies;
using Xunit;

namespace Redod.Content.Tests.Characters;

public sealed class FootfallTests
{
    /// <summary>A planted foot may creep by this share of the body's speed (a foot that skated with the body would go at half of it or more)...</summary>
    private const float SlideShare = 0.25f;

    /// <summary>...for at least this share of the time (a run stands on each foot for less than a walk).</summary>
    private const float StanceShare = 0.3f;

    public static TheoryData<string, string, float> Strides => new()
    {
        // The rabbit patrols at 1.2 m/s and chases at 3.5; the Teacher at 2 and 3; the King walks after the player at 1.6.
        { "rabbit", EnemyParameters.Caminando, 1.2f },
        { "rabbit", EnemyParameters.Corriendo, 3.5f },
        { "teacher", EnemyParameters.Caminando, 2f },
        { "teacher", EnemyParameters.Corriendo, 3f },
        { "king", EnemyParameters.Caminando, 1.6f },
    };

    [Theory]
    [MemberData(nameof(Strides))]
    public void APlantedFootStaysWhereItIsPut(string character, string pose, float speed)
    {
        using var host = new HeadlessHost();
        var template = character switch
        {
            "teacher" => Teacher.Template,
            "king" => CastleCharacters.King,
            _ => RedodRabbit.Template,
        };
        var root = template.Instantiate(new Vector3(0f, 0f, -40f));
        root.GetComponent<PatrolEnemy>()!.Enabled = false;
        root.GetComponent<NavAgent>()!.Enabled = false;
        var animator = root.GetComponent<Animator>()!;
        HeldPose.Hold(animator, pose);
        var shins = new[] { Find(root.Transform, "ShinL"), Find(root.Transform, "ShinR") };
        // The shin as long as the thigh: its end is the ankle.
        Vector3 Foot(Transform shin) => shin.TransformPoint(shin.LocalPosition);

        // Each foot's speed over the floor, frame by frame, once the walk has settled in.
        var speeds = new[] { new List<float>(), new List<float>() };
        var last = shins.Select(Foot).ToArray();
        for (var t = 0f; t < 4f; t += Time.DeltaTime)
        {
            root.Transform.Position += root.Transform.Forward * (speed * Time.DeltaTime);
            host.Step();
            var now = shins.Select(Foot).ToArray();
            for (var foot = 0; foot < 2 && t > 1f && Time.DeltaTime > 0f; foot++)
            {
                var moved = now[foot] - last[foot];
                speeds[foot].Add(new Vector2(moved.X, moved.Z).Length() / Time.DeltaTime);
            }
            last = now;
        }

        foreach (var foot in speeds)
        {
            Assert.NotEmpty(foot);
            foot.Sort();
            // A foot stands still on the floor for a good part of every stride (about half of a walk's).
            var standing = foot[(int)(foot.Count * StanceShare)];
            Assert.True(standing <= SlideShare * speed, $"The {character}'s feet never stand still: for {StanceShare:P0} of the time a foot still slides at {standing:0.00} m/s or more, while the body goes {speed} m/s.");
        }
    }

    private static Transform Find(Transform root, string name)
    {
        foreach (var child in root.GameObject.GetComponentsInChildren<Transform>())
        {
            if (child.Name == name)
            {
                return child;
            }
        }
        throw new InvalidOperationException($"No bone {name}.");
    }
}
