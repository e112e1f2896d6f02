// What Redod looks like: an old stitched plush rabbit the height of a man, its pink long gone grey
// and brown with dirt. A sagging pear of a body with a darned seam down the belly and a patch sewn
// on crooked; a heavy head with a flat muzzle, eyes sunk in dark stitched-round sockets, a mouth
// sewn wide that opens on a jumble of yellowed teeth; one ear upright, the other torn half through,
// darned and hanging, stuffing showing. Two skins over one skeleton: the body at a coarser grain,
// the head fine enough for the teeth and stitches. Sculpted once and shared by every rabbit.
using System.Numerics;
using Redod.Content.Sculpting;
using Redod.Engine.Rendering;

namespace Redod.Content.Characters;

internal static class RedodLook
{
    public const int Hips = 0, Head = 1, Jaw = 2, EarL = 3, EarTipL = 4, EarR = 5, EarTipR = 6;
    public const int ArmL = 7, ForearmL = 8, ArmR = 9, ForearmR = 10, LegL = 11, ShinL = 12, LegR = 13, ShinR = 14;

    /// <summary>The skeleton in its rest pose, standing, arms hanging, ears up.</summary>
    public static readonly Bone[] Bones =
    [
        new("hips", -1, new Vector3(0f, RedodRabbit.HipsHeight, 0f)),
        new("cabeza", Hips, new Vector3(0f, 0.48f, 0f)),
        new("Jaw", Head, new Vector3(0f, 0.11f, 0.06f)),
        new("EarL", Head, new Vector3(-0.1f, 0.36f, -0.03f)),
        new("EarTipL", EarL, new Vector3(-0.01f, 0.28f, 0f)),
        new("EarR", Head, new Vector3(0.1f, 0.36f, -0.03f)),
        new("EarTipR", EarR, new Vector3(0.01f, 0.26f, 0f)),
        new("ArmL", Hips, new Vector3(-0.3f, 0.27f, 0f)),
        new("ForearmL", ArmL, new Vector3(-0.04f, -0.25f, 0.01f)),
        new("ArmR", Hips, new Vector3(0.3f, 0.27f, 0f)),
        new("ForearmR", ArmR, new Vector3(0.04f, -0.25f, 0.01f)),
        new("LegL", Hips, new Vector3(-0.16f, -0.32f, 0f)),
        new("ShinL", LegL, new Vector3(-0.01f, -0.23f, 0.01f)),
        new("LegR", Hips, new Vector3(0.16f, -0.32f, 0f)),
        new("ShinR", LegR, new Vector3(0.01f, -0.23f, 0.01f)),
    ];

    private static readonly Stuff Fabric = new(new Color(0.38f, 0.31f, 0.29f), Grain.Fabric, 0.75f);
    private static readonly Stuff PaleFabric = new(new Color(0.38f, 0.34f, 0.3f), Grain.Fabric, 0.75f);
    private static readonly Stuff Patch = new(new Color(0.3f, 0.31f, 0.33f), Grain.Cloth, 1.2f);
    private static readonly Stuff InnerEar = new(new Color(0.4f, 0.24f, 0.24f), Grain.Fabric, 0.6f);
    private static readonly Stuff Thread = new(new Color(0.1f, 0.07f, 0.06f), Grain.Cloth, 0.5f);
    private static readonly Stuff Socket = new(new Color(0.025f, 0.015f, 0.015f), Grain.None, 0f);
    private static readonly Stuff Gullet = new(new Color(0.09f, 0.015f, 0.02f), Grain.Skin, 0.6f);
    private static readonly Stuff Tooth = new(new Color(0.72f, 0.64f, 0.45f), Grain.Skin, 0.3f);
    private static readonly Stuff Stuffing = new(new Color(0.7f, 0.67f, 0.6f), Grain.Fabric, 1.5f);
    private static readonly Stuff Nose = new(new Color(0.3f, 0.16f, 0.16f), Grain.Skin, 0.4f);

    public static readonly Color PupilGlow = new(1f, 0.16f, 0.04f);

    /// <summary>Where each eye's pupil glows, deep in its socket, in the head bone's space.</summary>
    public static readonly Vector3[] Pupils = [new(-0.083f, 0.238f, 0.155f), new(0.083f, 0.25f, 0.162f)];

    public static Mesh BodyMesh => SculptedMesh.Cached("redod body", SculptBody);

    public static Mesh HeadMesh => SculptedMesh.Cached("redod head", SculptHead);

    private static Vector3 At(int bone) => CharacterRig.RestPosition(Bones, bone);

    private static Sculpture SculptBody()
    {
        var s = new Sculpture("redod body", 0.017f) { Weathering = Grime };
        // A sagging pear: belly low and forward, shoulders narrow and hunched.
        s.Add(Shape.Ellipsoid(new Vector3(0f, 0.9f, 0f), new Vector3(0.3f, 0.34f, 0.25f)), Fabric, Hips, 0.05f);
        s.Add(Shape.Ellipsoid(new Vector3(0f, 0.8f, 0.05f), new Vector3(0.28f, 0.26f, 0.24f)), Fabric, Hips, 0.08f);
        s.Add(Shape.Ellipsoid(new Vector3(0f, 1.1f, -0.02f), new Vector3(0.25f, 0.14f, 0.19f)), Fabric, Hips, 0.06f);
        s.Add(Shape.Capsule(new Vector3(0f, 1.12f, 0f), new Vector3(0f, 1.3f, 0.02f), 0.12f, 0.1f), Fabric, Head, 0.05f);
        s.Add(Shape.Sphere(new Vector3(0f, 0.7f, -0.27f), 0.085f), PaleFabric, Hips, 0.03f);
        foreach (var side in (int[])[-1, 1])
        {
            Limbs(s, side);
        }
        // The belly seam, darned with big cross stitches, and a patch sewn on crooked.
        Seam(s, new Vector3(0f, 1.12f, 0.6f), new Vector3(0f, 0.58f, 0.6f), -Vector3.UnitZ, 14);
        var patchAt = s.SurfaceAlong(new Vector3(-0.14f, 0.9f, 0.6f), -Vector3.UnitZ);
        var tilt = Quaternion.CreateFromYawPitchRoll(-0.5f, 0f, 0.25f);
        s.Paint(Shape.RoundedBox(patchAt, new Vector3(0.075f, 0.065f, 0.05f), 0.015f, tilt), Patch, 0.006f);
        Seam(s, patchAt + Vector3.Transform(new Vector3(-0.08f, 0.07f, 0.3f), tilt), patchAt + Vector3.Transform(new Vector3(0.08f, 0.07f, 0.3f), tilt), -Vector3.UnitZ, 5);
        Seam(s, patchAt + Vector3.Transform(new Vector3(-0.08f, -0.07f, 0.3f), tilt), patchAt + Vector3.Transform(new Vector3(0.08f, -0.07f, 0.3f), tilt), -Vector3.UnitZ, 5);
        return s;
    }

    private static void Limbs(Sculpture s, int side)
    {
        var arm = side < 0 ? ArmL : ArmR;
        var forearm = side < 0 ? ForearmL : ForearmR;
        var leg = side < 0 ? LegL : LegR;
        var shin = side < 0 ? ShinL : ShinR;
        var elbow = At(forearm);
        var wrist = elbow + new Vector3(side * 0.02f, -0.22f, 0.03f);
        s.Add(Shape.Capsule(At(arm) + new Vector3(-side * 0.03f, 0f, 0f), elbow, 0.08f, 0.065f), Fabric, arm, 0.05f);
        s.Add(Shape.Capsule(elbow, wrist, 0.065f, 0.058f), Fabric, forearm, 0.03f);
        s.Add(Shape.Ellipsoid(wrist + new Vector3(0f, -0.05f, 0.015f), new Vector3(0.066f, 0.07f, 0.075f)), PaleFabric, forearm, 0.03f);
        // Three stitched lines for the fingers of a stubby paw.
        for (var f = -1; f <= 1; f++)
        {
            var from = wrist + new Vector3(f * 0.022f, -0.07f, 0.25f);
            s.Paint(Shape.Capsule(s.SurfaceAlong(from, -Vector3.UnitZ), s.SurfaceAlong(from + new Vector3(0f, -0.05f, 0f), -Vector3.UnitZ), 0.005f), Thread, 0.003f);
        }
        var knee = At(shin);
        var ankle = knee + new Vector3(0f, -0.19f, -0.01f);
        s.Add(Shape.Capsule(At(leg) + new Vector3(0f, 0.04f, 0f), knee, 0.1f, 0.085f), Fabric, leg, 0.06f);
        s.Add(Shape.Capsule(knee, ankle, 0.085f, 0.078f), Fabric, shin, 0.03f);
        s.Add(Shape.Ellipsoid(new Vector3(ankle.X, 0.055f, 0.06f), new Vector3(0.09f, 0.055f, 0.14f)), PaleFabric, shin, 0.04f);
        // A stitched ring where each limb was sewn on.
        Ring(s, At(arm) + new Vector3(side * 0.02f, -0.02f, 0f), new Vector3(side, 0.3f, 0f), 0.085f, 8);
    }

    private static Sculpture SculptHead()
    {
        var s = new Sculpture("redod head", 0.0085f) { Weathering = Grime };
        var h = At(Head);
        Vector3 P(float x, float y, float z) => h + new Vector3(x, y, z);
        s.Add(Shape.Ellipsoid(P(0f, 0.2f, 0f), new Vector3(0.235f, 0.21f, 0.215f)), Fabric, Head, 0.03f);
        s.Add(Shape.Capsule(P(0f, -0.08f, -0.02f), P(0f, 0.05f, 0f), 0.1f), Fabric, Head, 0.05f);
        foreach (var side in (int[])[-1, 1])
        {
            s.Add(Shape.Ellipsoid(P(side * 0.1f, 0.12f, 0.1f), new Vector3(0.11f, 0.09f, 0.1f)), Fabric, Head, 0.05f);
        }
        // A flat muzzle over a heavy jaw that hinges open.
        s.Add(Shape.Ellipsoid(P(0f, 0.14f, 0.18f), new Vector3(0.12f, 0.075f, 0.095f)), PaleFabric, Head, 0.04f);
        s.Add(Shape.Ellipsoid(P(0f, 0.055f, 0.14f), new Vector3(0.115f, 0.06f, 0.1f)), PaleFabric, Jaw, 0.03f);
        s.Add(Shape.Ellipsoid(P(0f, 0.18f, 0.27f), new Vector3(0.036f, 0.026f, 0.022f)), Nose, Head, 0.01f);
        // The mouth sewn wide: a slit between muzzle and jaw, a dark gullet behind it.
        s.Carve(Shape.Ellipsoid(P(0f, 0.1f, 0.2f), new Vector3(0.125f, 0.016f, 0.09f)), Gullet, 0.006f);
        s.Carve(Shape.Ellipsoid(P(0f, 0.09f, 0.1f), new Vector3(0.085f, 0.04f, 0.09f)), Gullet, 0.01f);
        Teeth(s, h);
        // Sockets sunk deep and ringed with stitches; the pupils glow at their bottom (see Pupils).
        foreach (var side in (int[])[-1, 1])
        {
            // Not a matched pair: the left socket gapes wider and sags.
            var eye = P(side * 0.083f, side < 0 ? 0.238f : 0.25f, 0.2f);
            s.Carve(Shape.Sphere(eye, side < 0 ? 0.058f : 0.05f), Socket, 0.014f);
            Ring(s, eye + new Vector3(0f, 0f, 0.01f), new Vector3(side * 0.35f, 0.1f, 1f), 0.058f, 9);
        }
        Ears(s);
        // A seam from brow to crown to nape, where the head's two halves were sewn together.
        Seam(s, P(0f, 0.8f, 0.17f), P(0f, 0.8f, -0.12f), -Vector3.UnitY, 6);
        Seam(s, P(0f, 0.36f, -0.6f), P(0f, 0.0f, -0.6f), Vector3.UnitZ, 7);
        // The mouth was sewn shut once; a few stitches still hold at its corners, the rest torn.
        foreach (var x in (float[])[-0.092f, -0.07f, 0.068f, 0.088f])
        {
            var top = s.SurfaceAlong(P(x, 0.13f, 0.6f), -Vector3.UnitZ);
            var bottom = s.SurfaceAlong(P(x * 0.97f, 0.072f, 0.6f), -Vector3.UnitZ);
            s.Paint(Shape.Capsule(top, bottom, 0.005f), Thread, 0.003f);
        }
        return s;
    }

    /// <summary>A jumble of yellowed teeth: uneven upper ones from the muzzle, lower ones from the jaw, some crooked, one missing.</summary>
    private static void Teeth(Sculpture s, Vector3 h)
    {
        float[] lean = [0.3f, -0.1f, 0.15f, 0f, -0.25f, 0.1f, 0.2f, -0.15f];
        float[] length = [0.034f, 0.046f, 0.028f, 0f, 0.05f, 0.038f, 0.032f, 0.044f];
        for (var i = 0; i < 8; i++)
        {
            var x = -0.088f + (i * 0.025f);
            var curve = 0.262f - (x * x * 3.2f);
            if (length[i] > 0f)
            {
                var root = h + new Vector3(x, 0.118f, curve - 0.015f);
                s.Add(Shape.Capsule(root, root + new Vector3(lean[i] * 0.02f, -length[i], 0.004f), 0.011f, 0.005f), Tooth, Head, 0.004f);
            }
            var low = h + new Vector3(x + 0.01f, 0.082f, curve - 0.03f);
            if (i < 7)
            {
                s.Add(Shape.Capsule(low, low + new Vector3(-lean[7 - i] * 0.02f, length[7 - i] * 0.8f + 0.008f, 0.003f), 0.0085f, 0.004f), Tooth, Jaw, 0.004f);
            }
        }
    }

    /// <summary>The left ear stands; the right one is torn half through above its middle, darned roughly, and hangs.</summary>
    private static void Ears(Sculpture s)
    {
        foreach (var side in (int[])[-1, 1])
        {
            var ear = side < 0 ? EarL : EarR;
            var tip = side < 0 ? EarTipL : EarTipR;
            var root = At(ear);
            var joint = At(tip);
            var flat = Quaternion.CreateFromYawPitchRoll(side * 0.35f, 0f, 0f);
            s.Add(Shape.Ellipsoid(root + ((joint - root) * 0.5f), new Vector3(0.062f, 0.17f, 0.03f), flat), Fabric, ear, 0.03f);
            s.Add(Shape.Ellipsoid(joint + new Vector3(side * 0.005f, 0.12f, 0f), new Vector3(0.058f, 0.15f, 0.027f), flat), Fabric, tip, 0.025f);
            var front = Vector3.Transform(Vector3.UnitZ, flat);
            s.Carve(Shape.Ellipsoid(root + ((joint - root) * 0.55f) + (front * 0.03f), new Vector3(0.038f, 0.15f, 0.016f), flat), InnerEar, 0.012f);
            s.Carve(Shape.Ellipsoid(joint + new Vector3(0f, 0.1f, 0f) + (front * 0.026f), new Vector3(0.034f, 0.11f, 0.014f), flat), InnerEar, 0.012f);
        }
        // The tear: a notch through the right ear at its joint, stuffing bulging out, a few stitches across.
        var tear = At(EarTipR) + new Vector3(0.045f, 0f, 0f);
        s.Carve(Shape.Ellipsoid(tear, new Vector3(0.04f, 0.022f, 0.06f)), Thread, 0.006f);
        s.Add(Shape.Sphere(tear + new Vector3(-0.02f, 0.005f, 0.01f), 0.022f), Stuffing, EarR, 0.012f);
        s.Add(Shape.Sphere(tear + new Vector3(-0.035f, -0.008f, -0.012f), 0.018f), Stuffing, EarR, 0.01f);
        for (var i = 0; i < 3; i++)
        {
            var x = At(EarTipR).X - 0.035f + (i * 0.025f);
            var a = new Vector3(x, At(EarTipR).Y - 0.03f, 0.02f);
            s.Add(Shape.Capsule(a, a + new Vector3(0.008f, 0.06f, 0f), 0.0045f), Thread, i == 2 ? EarTipR : EarR, 0.002f);
        }
    }

    /// <summary>
    /// Big cross stitches along a seam, each laid on the skin by a ray cast along <paramref name="look"/>
    /// from a point of the line <paramref name="from"/> to <paramref name="to"/> (outside the body),
    /// with a groove pressed along the seam.
    /// </summary>
    private static void Seam(Sculpture s, Vector3 from, Vector3 to, Vector3 look, int stitches)
    {
        var points = new Vector3[stitches];
        for (var i = 0; i < stitches; i++)
        {
            points[i] = s.SurfaceAlong(Vector3.Lerp(from, to, (i + 0.5f) / stitches), look);
        }
        var along = Vector3.Normalize(to - from);
        for (var i = 0; i < stitches; i++)
        {
            var normal = Normal(s, points[i]);
            var side = Vector3.Cross(normal, along);
            var across = side.LengthSquared() > 1e-8f ? Vector3.Normalize(side) : Vector3.UnitX;
            var a = points[i] + (across * 0.018f) + (along * 0.01f);
            var b = points[i] - (across * 0.018f) - (along * 0.01f);
            var c = points[i] + (across * 0.018f) - (along * 0.01f);
            var d = points[i] - (across * 0.018f) + (along * 0.01f);
            s.Paint(Shape.Capsule(a, b, 0.0055f), Thread, 0.003f);
            s.Paint(Shape.Capsule(c, d, 0.0055f), Thread, 0.003f);
        }
        for (var i = 0; i + 1 < stitches; i++)
        {
            s.Carve(Shape.Capsule(points[i], points[i + 1], 0.008f), 0.008f);
        }
    }

    /// <summary>Stitches round a ring of radius <paramref name="radius"/> about <paramref name="axis"/>, laid on the skin.</summary>
    private static void Ring(Sculpture s, Vector3 centre, Vector3 axis, float radius, int stitches)
    {
        var n = Vector3.Normalize(axis);
        var u = Vector3.Normalize(Vector3.Cross(n, MathF.Abs(n.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY));
        var v = Vector3.Cross(n, u);
        for (var i = 0; i < stitches; i++)
        {
            var angle = MathF.Tau * i / stitches;
            var rim = centre + (((u * MathF.Cos(angle)) + (v * MathF.Sin(angle))) * radius);
            var onSkin = s.SurfaceAlong(rim + (n * 0.12f), -n);
            s.Paint(Shape.Capsule(onSkin - (n * 0.012f), onSkin + (n * 0.012f), 0.005f), Thread, 0.003f);
        }
    }

    private static Vector3 Normal(Sculpture s, Vector3 p)
    {
        const float e = 0.004f;
        var g = new Vector3(
            s.Distance(p + new Vector3(e, 0f, 0f)) - s.Distance(p - new Vector3(e, 0f, 0f)),
            s.Distance(p + new Vector3(0f, e, 0f)) - s.Distance(p - new Vector3(0f, e, 0f)),
            s.Distance(p + new Vector3(0f, 0f, e)) - s.Distance(p - new Vector3(0f, 0f, e)));
        return g.LengthSquared() > 1e-12f ? Vector3.Normalize(g) : Vector3.UnitZ;
    }

    /// <summary>Years of dirt: grey-brown blotches everywhere, darker towards the feet and paws, a rusty stain down from the mouth.</summary>
    private static Color Grime(Vector3 p, Color c)
    {
        var dirt = SolidNoise.Blotches(p, 0.12f, 11);
        var low = Math.Clamp((0.45f - p.Y) / 0.45f, 0f, 1f);
        var k = 0.72f + (0.35f * (dirt - 0.5f)) - (0.3f * low);
        var brown = new Color(0.3f, 0.22f, 0.16f);
        var stained = Color.Lerp(c, brown, Math.Clamp((dirt - 0.55f) * 1.6f, 0f, 0.5f));
        var mouthStain = Math.Clamp(1f - (Vector2.Distance(new Vector2(p.X * 1.6f, p.Z), new Vector2(0f, 0.22f)) / 0.12f), 0f, 1f)
            * Math.Clamp((1.42f - p.Y) / 0.2f, 0f, 1f) * Math.Clamp((p.Y - 1.1f) / 0.1f, 0f, 1f);
        stained = Color.Lerp(stained, new Color(0.25f, 0.08f, 0.06f), mouthStain * 0.7f * SolidNoise.At(p, 0.03f, 5));
        return new Color(stained.R * k, stained.G * k, stained.B * k, 1f);
    }
}
