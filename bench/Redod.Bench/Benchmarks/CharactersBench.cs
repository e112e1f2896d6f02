// characters: the skins first, then the enemies bench's 20 enemies (every other one a Teacher) with
// their sculpted skins, patrolling, chasing and animating in the school layout, and after each frame
// every skin's bone palette made for the pose (the renderer's share of skinning; the bending itself
// happens on the graphics card). The baseline, in the same run, is the same level with 20 bare agents.
// character-meshes-ms is the first sculpting of every character skin, as the game does at start-up;
// run the benchmark alone (a fresh process) for it to be the first. Its baseline, sculpt-baseline-ms,
// is a fixed figure of blended solids (about a tenth of the characters' skin) sculpted after them in
// the same run, so a loaded machine shows in both figures.
using System.Diagnostics;
using System.Numerics;
using Redod.Content.Characters;
using Redod.Content.Sculpting;
using Redod.Engine.Core;
using Redod.Engine.Rendering;

namespace Redod.Bench;

internal static class CharactersBench
{
    public static void Run(TextWriter output)
    {
        var clock = Stopwatch.StartNew();
        var skins = CharacterMeshes.Build();
        var sculptMs = clock.Elapsed.TotalMilliseconds;
        var skeletons = new List<Skeleton>(64);
        var (us, bytes, steady, _) = EnemiesBench.Measure(withEnemies: true, () =>
        {
            if (skeletons.Count == 0)
            {
                Gather(skeletons);
            }
            foreach (var skeleton in skeletons)
            {
                skeleton.Update();
            }
        });
        var (baselineUs, _, _, _) = EnemiesBench.Measure(withEnemies: false);
        clock.Restart();
        var reference = SculptedMesh.Build(ReferenceFigure());
        var referenceMs = clock.Elapsed.TotalMilliseconds;
        output.WriteLine($"character-meshes-ms {sculptMs:0.0}");
        output.WriteLine($"sculpt-baseline-ms {referenceMs:0.0}");
        output.WriteLine($"sculpt-baseline-vertices {reference.Vertices.Length}");
        output.WriteLine($"character-skin-vertices {skins.Sum(m => m.Vertices.Length)}");
        output.WriteLine($"character-skin-triangles {skins.Sum(m => m.Triangles.Length / 3)}");
        output.WriteLine($"skinned-enemies {skeletons.Count}");
        output.WriteLine($"characters-us-per-frame {us:0.0}");
        output.WriteLine($"baseline-us-per-frame {baselineUs:0.0}");
        output.WriteLine($"characters-share-us-per-frame {us - baselineUs:0.0}");
        output.WriteLine($"characters-bytes-per-frame {bytes:0.###}");
        output.WriteLine($"characters-steady-bytes-per-frame {steady.Bytes:0.###}");
    }

    /// <summary>A ring of blended, carved solids, the same every run.</summary>
    private static Sculpture ReferenceFigure()
    {
        var s = new Sculpture("reference figure", 0.008f);
        var grey = new Color(0.5f, 0.5f, 0.5f);
        for (var i = 0; i < 24; i++)
        {
            var angle = i * MathF.Tau / 24f;
            var at = new Vector3(MathF.Cos(angle) * 0.3f, 0.04f * MathF.Sin(3f * angle), MathF.Sin(angle) * 0.3f);
            s.Add(Shape.Sphere(at, 0.05f + (0.02f * (i % 3))), grey, i % 8, blend: 0.03f);
            s.Add(Shape.Capsule(at, at + new Vector3(0f, 0.12f, 0f), 0.03f, 0.015f), grey, i % 8);
        }
        for (var i = 0; i < 12; i++)
        {
            var angle = (i + 0.5f) * MathF.Tau / 12f;
            s.Carve(Shape.Sphere(new Vector3(MathF.Cos(angle) * 0.36f, 0f, MathF.Sin(angle) * 0.36f), 0.035f), Color.Black);
        }
        return s;
    }

    /// <summary>One skeleton per enemy: each enemy's skins share theirs.</summary>
    private static void Gather(List<Skeleton> skeletons)
    {
        var objects = World.Current.AllObjects;
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].GetComponent<MeshRenderer>() is { Skin: { } skin } && !skeletons.Contains(skin))
            {
                skeletons.Add(skin);
            }
        }
    }
}
