/*
 * Compares the engine's raycast with a brute-force answer over hundreds of randomly placed, turned
 * boxes. Crowd fills the list, Nearest works out the expected distance from that list and the live
 * transforms, and EveryRayFindsTheNearestBox casts random rays and compares the two. The tests
 * differ in what they do between rounds: nothing, moving boxes, or switching them off and on.
 * Seeds are fixed, so a failure repeats, but adding or reordering a random draw changes everything
 * drawn after it.
 */
using System.Numerics;
using Redod.Engine.Core;
using Xunit;
using static Redod.Engine.Tests.PhysicsTests.PhysicsScene;
using Random = System.Random;

namespace Redod.Engine.Tests.PhysicsTests;

using Physics = Redod.Engine.Physics.Physics;

/// <summary>A crowd of boxes: every ray must find what testing each box in turn finds, before and after some of them move.</summary>
public sealed class StaticTreeTests : IDisposable
{
    private readonly PhysicsScene scene = new();
    /// <summary>
    /// Sizes are kept beside the objects because Nearest needs them; position, rotation and active
    /// state are read from the object each time.
    /// </summary>
    private readonly List<(GameObject Box, Vector3 Size)> boxes = new();

    public void Dispose() => scene.Dispose();

    private void Crowd(Random random, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var size = new Vector3(Next(random, 0.2f, 4f), Next(random, 0.2f, 3f), Next(random, 0.2f, 4f));
            var at = new Vector3(Next(random, -40f, 40f), Next(random, 0f, 6f), Next(random, -40f, 40f));
            boxes.Add((Box($"Box{i}", at, size, rotation: Mathx.FromEuler(0f, Next(random, 0f, 90f), 0f)).GameObject, size));
        }
    }

    /// <summary>
    /// NextDouble is at least 0 and below 1, so 0.5 between -40 and 40 gives 0.
    /// </summary>
    private static float Next(Random random, float min, float max) => min + ((float)random.NextDouble() * (max - min));

    /// <summary>The nearest box along the ray, found by trying every one (each an oriented box: the ray taken into its own frame).</summary>
    private float? Nearest(Vector3 origin, Vector3 direction, float reach)
    {
        float? best = null;
        foreach (var (box, size) in boxes)
        {
            // Boxes that are switched off must be left out here as well, or the expected answer
            // would include boxes the engine has to skip.
            if (!box.ActiveInHierarchy)
            {
                continue;
            }
            // Undoing the box's rotation turns it into an axis-aligned box around zero. Rotation
            // keeps lengths, so distances along the ray need no conversion back.
            var inverse = Quaternion.Inverse(box.Transform.Rotation);
            var o = Vector3.Transform(origin - box.Transform.Position, inverse);
            var d = Vector3.Transform(direction, inverse);
            // The stretch of the ray still inside every slab so far. It starts as the whole reach,
            // so enter stays 0 when the origin is within the box.
            var (enter, exit) = (0f, reach);
            for (var axis = 0; axis < 3; axis++)
            {
                var (oa, da, half) = (o[axis], d[axis], size[axis] * 0.5f);
                // A ray parallel to this pair of faces never crosses them, and dividing would blow
                // up. It either lies between them all along or misses the box.
                if (MathF.Abs(da) < 1e-9f)
                {
                    if (MathF.Abs(oa) > half)
                    {
                        // Since enter is never below 0, an exit of -1 leaves the stretch empty,
                        // and later axes can only lower exit further.
                        exit = -1f;
                    }
                    continue;
                }
                // Which face comes first depends on the sign of da, hence the Min and Max. With oa
                // = -5, da = 1 and half = 0.5 the crossings are 4.5 and 5.5.
                var (t1, t2) = ((-half - oa) / da, (half - oa) / da);
                (enter, exit) = (MathF.Max(enter, MathF.Min(t1, t2)), MathF.Min(exit, MathF.Max(t1, t2)));
            }
            if (enter <= exit && (best is null || enter < best))
            {
                best = enter;
            }
        }
        return best;
    }

    private void EveryRayFindsTheNearestBox(Random random, int rays)
    {
        for (var i = 0; i < rays; i++)
        {
            var origin = new Vector3(Next(random, -45f, 45f), Next(random, 0.5f, 5f), Next(random, -45f, 45f));
            var direction = Vector3.Normalize(new Vector3(Next(random, -1f, 1f), Next(random, -0.3f, 0.3f), Next(random, -1f, 1f)));
            var expected = Nearest(origin, direction, 60f);
            // Exact comparison works because enter starts at 0 and only grows. Such a ray is
            // skipped because the 0 hides whichever box the engine would report further on.
            if (expected == 0f)
            {
                // Starting inside a box, a ray does not see that box.
                continue;
            }
            var found = Physics.Raycast(origin, direction, out var hit, 60f);
            Assert.Equal(expected.HasValue, found);
            if (found)
            {
                // Found implies a value here, as the assertion above has just matched the two.
                Assert.Equal(expected!.Value, hit.Distance, 2);
            }
        }
    }

    [Fact]
    public void EveryRayFindsWhatTryingEachBoxFinds()
    {
        var random = new Random(5);
        Crowd(random, 400);

        EveryRayFindsTheNearestBox(random, 600);
    }

    [Fact]
    public void AfterBoxesMoveEveryRayStillFindsThemWhereTheyAreNow()
    {
        var random = new Random(11);
        Crowd(random, 300);
        // Rays cast before the move make the engine answer for the old layout first, so anything
        // it kept from then is put to the test afterwards.
        EveryRayFindsTheNearestBox(random, 50);

        // Some swing a little (doors), some go far across the level.
        for (var i = 0; i < boxes.Count; i += 3)
        {
            var t = boxes[i].Box.Transform;
            // Every third box moves: multiples of 6 shift by half a unit, the others by up to 30
            // on each axis. All of them also get a new yaw.
            t.Position += i % 2 == 0 ? new Vector3(0.4f, 0f, -0.3f) : new Vector3(Next(random, -30f, 30f), 0f, Next(random, -30f, 30f));
            t.Rotation = Mathx.FromEuler(0f, Next(random, 0f, 90f), 0f);
        }

        EveryRayFindsTheNearestBox(random, 600);
    }

    [Fact]
    public void BoxesSwitchedOffAreMissedAndThoseSwitchedOnAgainAreFound()
    {
        var random = new Random(23);
        Crowd(random, 300);
        EveryRayFindsTheNearestBox(random, 50);

        // A few at a time, then many: both the loose ones and a tree built again must answer right.
        foreach (var share in new[] { 40, 3 })
        {
            for (var i = 0; i < boxes.Count; i += share)
            {
                boxes[i].Box.SetActive(false);
            }
            EveryRayFindsTheNearestBox(random, 200);
            for (var i = 0; i < boxes.Count; i += share)
            {
                boxes[i].Box.SetActive(true);
            }
            EveryRayFindsTheNearestBox(random, 200);
        }
    }
}
