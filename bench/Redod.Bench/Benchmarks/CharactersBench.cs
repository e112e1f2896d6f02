// characters: the skins first, then the enemies bench's 20 enemies (every other one a Teacher) with
// their sculpted skins, patrolling, chasing and animating in the school layout, and after each frame
// every skin's bone palette made for the pose (the renderer's share of skinning; the bending itself
// happens on the graphics card). The baseline, in the same run, is the same level with 20 bare agents.
// character-meshes-ms is the first sculpting of every character skin, as the game does at start-up;
// run the benchmark alone (a fresh process) for it to be the first.
using System.Diagnostics;
using Redod.Content.Characters;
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
        output.WriteLine($"character-meshes-ms {sculptMs:0.0}");
        output.WriteLine($"character-skin-vertices {skins.Sum(m => m.Vertices.Length)}");
        output.WriteLine($"character-skin-triangles {skins.Sum(m => m.Triangles.Length / 3)}");
        output.WriteLine($"skinned-enemies {skeletons.Count}");
        output.WriteLine($"characters-us-per-frame {us:0.0}");
        output.WriteLine($"baseline-us-per-frame {baselineUs:0.0}");
        output.WriteLine($"characters-share-us-per-frame {us - baselineUs:0.0}");
        output.WriteLine($"characters-bytes-per-frame {bytes:0.###}");
        output.WriteLine($"characters-steady-bytes-per-frame {steady.Bytes:0.###}");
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
