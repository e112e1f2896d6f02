// The castle rabbit in the dark of the cloister is seen by its eyes: each glowing part of its head
// can be seen from in front, not buried in the helmet or the head round it.
using System.Numerics;
using Redod.Content.Characters;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Rendering;
using Redod.Game.Enemies;
using Xunit;

namespace Redod.Content.Tests.Characters;

public sealed class CastleRabbitEyesTests
{
    [Fact]
    public void EveryGlowingPartOfTheCastleRabbitsHeadCanBeSeenFromInFront()
    {
        using var host = new HeadlessHost();
        var root = CastleCharacters.Rabbit.Instantiate(Vector3.Zero, Quaternion.Identity);
        host.Step();
        var head = root.GetComponent<PatrolEnemy>()!.cabeza.Transform;
        var parts = root.GetComponentsInChildren<MeshRenderer>().Where(r => r.Enabled).ToArray();
        var glowing = parts.Where(r => r.Emissive && r.Transform.IsChildOf(head)).ToArray();
        Assert.NotEmpty(glowing);

        foreach (var eye in glowing)
        {
            // The middle of the eye's face, and a player two metres ahead, level with it.
            var at = eye.Transform.Position + (eye.Transform.Forward * (eye.Transform.LossyScale.Z / 2f));
            var viewer = at + (root.Transform.Forward * 2f);
            var hidden = parts.Where(p => !p.Emissive && Covers(p, viewer, at)).Select(p => p.GameObject.Name).ToArray();
            Assert.True(hidden.Length == 0, $"{eye.GameObject.Name} is hidden behind {string.Join(", ", hidden)}.");
        }
    }

    /// <summary>Whether the solid part <paramref name="part"/> lies across the line from the viewer to the eye's face.</summary>
    private static bool Covers(MeshRenderer part, Vector3 viewer, Vector3 eye)
    {
        if (part.Shape is not (PrimitiveShape.Sphere or PrimitiveShape.Cube or PrimitiveShape.Capsule))
        {
            return false;
        }
        var t = part.Transform;
        var half = t.LossyScale / 2f;
        var inverse = Quaternion.Inverse(t.Rotation);
        // Every 5 mm of the way, up to the eye's face.
        const int Samples = 400;
        for (var i = 0; i <= Samples; i++)
        {
            var p = Vector3.Lerp(viewer, eye, i / (float)Samples);
            var local = Vector3.Transform(p - t.Position, inverse) / half;
            var inside = part.Shape == PrimitiveShape.Cube
                ? MathF.Abs(local.X) < 1f && MathF.Abs(local.Y) < 1f && MathF.Abs(local.Z) < 1f
                : local.LengthSquared() < 1f;
            if (inside)
            {
                return true;
            }
        }
        return false;
    }
}
