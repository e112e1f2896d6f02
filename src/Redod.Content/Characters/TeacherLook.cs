// What the Teacher looks like: a tall, gaunt old woman in a long dark coat-dress buttoned to a white
// collar. A narrow skull with the skin drawn tight: high cheekbones over hollow cheeks, a heavy brow
// over sunken, bruised sockets with wet eyes deep in them that catch the light behind her round
// glasses, a long thin nose, thin pale lips pressed to a line that shows the dark behind them only
// when the jaw drops, a pointed chin; grey hair
// scraped back into a bun. Long bony hands with long fingers; a skirt on a bone of its own, so it
// swings after her as she walks. Skin is kept a sallow mid-tone so the player's light never burns
// it white. Two skins over one skeleton, sculpted once and shared by every Teacher.
using System.Numerics;
using Redod.Content.Sculpting;
using Redod.Engine.Rendering;

namespace Redod.Content.Characters;

internal static class TeacherLook
{
    public const int Hips = 0, Head = 1, Jaw = 2, Skirt = 3, ArmL = 4, ForearmL = 5, HandL = 6, ArmR = 7, ForearmR = 8, HandR = 9;
    public const int LegL = 10, ShinL = 11, LegR = 12, ShinR = 13;

    public static readonly Bone[] Bones =
    [
        new("hips", -1, new Vector3(0f, Teacher.HipsHeight, 0f)),
        new("cabeza", Hips, new Vector3(0f, 0.65f, 0f)),
        new("Jaw", Head, new Vector3(0f, 0.1f, 0.015f)),
        new("Skirt", Hips, new Vector3(0f, -0.02f, 0f)),
        new("ArmL", Hips, new Vector3(-0.18f, 0.57f, -0.01f)),
        new("ForearmL", ArmL, new Vector3(-0.02f, -0.28f, 0f)),
        new("HandL", ForearmL, new Vector3(-0.005f, -0.25f, 0.01f)),
        new("ArmR", Hips, new Vector3(0.18f, 0.57f, -0.01f)),
        new("ForearmR", ArmR, new Vector3(0.02f, -0.28f, 0f)),
        new("HandR", ForearmR, new Vector3(0.005f, -0.25f, 0.01f)),
        new("LegL", Hips, new Vector3(-0.08f, -0.08f, 0f)),
        new("ShinL", LegL, new Vector3(0f, -0.42f, 0.01f)),
        new("LegR", Hips, new Vector3(0.08f, -0.08f, 0f)),
        new("ShinR", LegR, new Vector3(0f, -0.42f, 0.01f)),
    ];

    private static readonly Stuff Skin = new(new Color(0.29f, 0.265f, 0.24f), Grain.Skin, 0.55f);
    private static readonly Stuff Bruise = new(new Color(0.17f, 0.12f, 0.13f), Grain.Skin, 1f);
    private static readonly Stuff Lips = new(new Color(0.31f, 0.26f, 0.25f), Grain.Skin, 0.4f);
    private static readonly Stuff Mouth = new(new Color(0.06f, 0.02f, 0.02f), Grain.None, 0f);
    private static readonly Stuff EyeWhite = new(new Color(0.3f, 0.27f, 0.21f), Grain.Metal, 0.55f);
    private static readonly Stuff Iris = new(new Color(0.04f, 0.035f, 0.03f), Grain.Metal, 0.7f);
    private static readonly Stuff Hair = new(new Color(0.38f, 0.37f, 0.36f), Grain.Cloth, 1.4f);
    private static readonly Stuff Coat = new(new Color(0.13f, 0.11f, 0.13f), Grain.Cloth, 1f);
    private static readonly Stuff CoatSeam = new(new Color(0.07f, 0.06f, 0.07f), Grain.Cloth, 1f);
    private static readonly Stuff Collar = new(new Color(0.46f, 0.45f, 0.42f), Grain.Cloth, 0.8f);
    private static readonly Stuff Button = new(new Color(0.05f, 0.04f, 0.04f), Grain.Metal, 0.6f);
    private static readonly Stuff Stocking = new(new Color(0.12f, 0.11f, 0.12f), Grain.Cloth, 0.5f);
    private static readonly Stuff Shoe = new(new Color(0.03f, 0.03f, 0.03f), Grain.Metal, 0.8f);
    private static readonly Stuff Frame = new(new Color(0.18f, 0.16f, 0.12f), Grain.Metal, 1f);

    /// <summary>The lenses' centres in the head bone's space, for the glass the host draws see-through.</summary>
    public static readonly Vector3[] Lenses = [new(-0.036f, 0.165f, 0.107f), new(0.036f, 0.165f, 0.107f)];

    public const float LensRadius = 0.028f;

    /// <summary>Where each eye sits deep in its socket, in the head bone's space (the eyeball's middle is a little behind).</summary>
    public static readonly Vector3[] Eyes = [new(-0.034f, 0.165f, 0.08f), new(0.034f, 0.165f, 0.08f)];

    public static Mesh BodyMesh => SculptedMesh.Cached("teacher body", SculptBody);

    public static Mesh HeadMesh => SculptedMesh.Cached("teacher head", SculptHead);

    private static Vector3 At(int bone) => CharacterRig.RestPosition(Bones, bone);

    private static Sculpture SculptBody()
    {
        var s = new Sculpture("teacher body", 0.014f) { Weathering = Wear };
        var hips = At(Hips);
        // A narrow, flat-chested bodice, bony shoulders, a long neck.
        s.Add(Shape.Ellipsoid(hips + new Vector3(0f, 0.33f, 0f), new Vector3(0.15f, 0.3f, 0.1f)), Coat, Hips, 0.04f);
        s.Add(Shape.Capsule(At(ArmL) + new Vector3(0.02f, 0f, 0f), At(ArmR) - new Vector3(0.02f, 0f, 0f), 0.055f), Coat, Hips, 0.05f);
        s.Add(Shape.Capsule(hips + new Vector3(0f, 0.55f, 0f), At(Head) + new Vector3(0f, 0.06f, 0.01f), 0.05f, 0.042f), Skin, Head, 0.03f);
        s.Add(Shape.Capsule(hips + new Vector3(-0.045f, 0.6f, 0.03f), hips + new Vector3(0.045f, 0.6f, 0.03f), 0.018f), Collar, Hips, 0.012f);
        s.Add(Shape.Ellipsoid(hips + new Vector3(0f, 0.585f, -0.01f), new Vector3(0.065f, 0.022f, 0.055f)), Collar, Hips, 0.01f);
        // The skirt, an A-line to mid-calf on its own bone, over a waist pulled in by a belt.
        s.Add(Shape.Capsule(hips + new Vector3(0f, 0.08f, 0f), hips + new Vector3(0f, -0.5f, -0.01f), 0.13f, 0.24f), Coat, Skirt, 0.06f);
        s.Add(Shape.Ellipsoid(hips + new Vector3(0f, 0.1f, 0f), new Vector3(0.145f, 0.025f, 0.105f)), CoatSeam, Hips, 0.01f);
        for (var i = 0; i < 6; i++)
        {
            var at = s.SurfaceAlong(hips + new Vector3(0f, 0.52f - (i * 0.1f), 0.5f), -Vector3.UnitZ);
            s.Add(Shape.Sphere(at, 0.012f), Button, i < 4 ? Hips : Skirt, 0.004f);
        }
        foreach (var side in (int[])[-1, 1])
        {
            Arm(s, side);
            Leg(s, side);
        }
        return s;
    }

    private static void Arm(Sculpture s, int side)
    {
        var shoulder = At(side < 0 ? ArmL : ArmR);
        var elbow = At(side < 0 ? ForearmL : ForearmR);
        var wrist = At(side < 0 ? HandL : HandR);
        var hand = side < 0 ? HandL : HandR;
        s.Add(Shape.Capsule(shoulder, elbow, 0.048f, 0.038f), Coat, side < 0 ? ArmL : ArmR, 0.03f);
        s.Add(Shape.Capsule(elbow, wrist + new Vector3(0f, 0.02f, 0f), 0.038f, 0.034f), Coat, side < 0 ? ForearmL : ForearmR, 0.02f);
        s.Add(Shape.Capsule(wrist + new Vector3(0f, 0.01f, 0f), wrist - new Vector3(0f, 0.02f, 0f), 0.022f), Skin, hand, 0.01f);
        // A narrow palm and five long fingers, the knuckles knotted.
        var palm = wrist + new Vector3(0f, -0.05f, 0.005f);
        s.Add(Shape.RoundedBox(palm, new Vector3(0.012f, 0.042f, 0.03f), 0.011f, Quaternion.CreateFromYawPitchRoll(side * 1.45f, 0f, 0f)), Skin, hand, 0.012f);
        for (var f = 0; f < 4; f++)
        {
            var knuckle = palm + new Vector3(side * 0.004f, -0.04f, -0.024f + (f * 0.016f));
            var length = f is 1 or 2 ? 0.1f : 0.085f;
            var mid = knuckle + new Vector3(side * 0.004f, -length * 0.5f, 0.004f);
            var tip = mid + new Vector3(side * 0.008f, -length * 0.5f, 0.012f);
            s.Add(Shape.Sphere(knuckle, 0.0085f), Skin, hand, 0.004f);
            s.Add(Shape.Capsule(knuckle, mid, 0.0075f, 0.0065f), Skin, hand, 0.004f);
            s.Add(Shape.Capsule(mid, tip, 0.0065f, 0.005f), Skin, hand, 0.003f);
        }
        var thumb = palm + new Vector3(side * -0.005f, -0.005f, 0.03f);
        s.Add(Shape.Capsule(thumb, thumb + new Vector3(side * -0.01f, -0.06f, 0.02f), 0.0085f, 0.006f), Skin, hand, 0.005f);
    }

    private static void Leg(Sculpture s, int side)
    {
        var hip = At(side < 0 ? LegL : LegR);
        var knee = At(side < 0 ? ShinL : ShinR);
        var ankle = new Vector3(knee.X, 0.08f, knee.Z - 0.01f);
        var shin = side < 0 ? ShinL : ShinR;
        s.Add(Shape.Capsule(hip, knee, 0.06f, 0.042f), Stocking, side < 0 ? LegL : LegR, 0.02f);
        s.Add(Shape.Capsule(knee, ankle, 0.04f, 0.026f), Stocking, shin, 0.015f);
        // A hard black shoe with a pointed toe and a narrow heel.
        s.Add(Shape.Ellipsoid(new Vector3(ankle.X, 0.045f, 0.05f), new Vector3(0.036f, 0.03f, 0.11f)), Shoe, shin, 0.015f);
        s.Add(Shape.Capsule(new Vector3(ankle.X, 0.06f, -0.035f), new Vector3(ankle.X, 0.008f, -0.04f), 0.014f, 0.01f), Shoe, shin, 0.008f);
    }

    private static Sculpture SculptHead()
    {
        var s = new Sculpture("teacher head", 0.0062f) { Weathering = Wear };
        var h = At(Head);
        Vector3 P(float x, float y, float z) => h + new Vector3(x, y, z);
        // A long narrow skull, the temples pinched, the brow heavy.
        s.Add(Shape.Ellipsoid(P(0f, 0.17f, -0.01f), new Vector3(0.082f, 0.112f, 0.1f)), Skin, Head, 0.02f);
        foreach (var side in (int[])[-1, 1])
        {
            // A hard ridge of brow over each eye, the temples pinched in behind.
            s.Add(Shape.Ellipsoid(P(side * 0.035f, 0.19f, 0.082f), new Vector3(0.026f, 0.009f, 0.014f), Quaternion.CreateFromYawPitchRoll(side * 0.3f, 0f, side * 0.12f)), Skin, Head, 0.02f);
            s.Carve(Shape.Ellipsoid(P(side * 0.082f, 0.2f, 0.05f), new Vector3(0.008f, 0.022f, 0.022f)), 0.02f);
        }
        s.Add(Shape.Capsule(P(0f, 0.02f, -0.005f), P(0f, 0.1f, 0f), 0.04f, 0.045f), Skin, Head, 0.03f);
        foreach (var side in (int[])[-1, 1])
        {
            // High cheekbones standing out over cheeks sucked hollow beneath them.
            s.Add(Shape.Ellipsoid(P(side * 0.053f, 0.142f, 0.062f), new Vector3(0.024f, 0.013f, 0.028f), Quaternion.CreateFromYawPitchRoll(side * 0.35f, 0f, side * -0.25f)), Skin, Head, 0.02f);
            s.Carve(Shape.Ellipsoid(P(side * 0.066f, 0.102f, 0.068f), new Vector3(0.017f, 0.026f, 0.022f)), 0.022f);
            // Sockets sunk deep under the brow, bruised round, a wet eye at the bottom of each that
            // catches any light (a bead of wet shine on it).
            var eye = h + Eyes[side < 0 ? 0 : 1];
            s.Carve(Shape.Ellipsoid(eye + new Vector3(0f, 0.002f, 0.012f), new Vector3(0.026f, 0.019f, 0.023f)), Bruise, 0.012f);
            s.Add(Shape.Sphere(eye + new Vector3(0f, 0f, -0.007f), 0.012f), EyeWhite, Head, 0.002f);
            s.Paint(Shape.Sphere(eye + new Vector3(0f, 0.001f, 0.006f), 0.0078f), Iris, 0.0012f);
            s.Add(Shape.Ellipsoid(P(side * 0.079f, 0.15f, 0.0f), new Vector3(0.008f, 0.022f, 0.014f)), Skin, Head, 0.006f);
        }
        // A long thin nose, hooked at the bridge, sharp at the tip.
        s.Add(Shape.Capsule(P(0f, 0.168f, 0.094f), P(0f, 0.121f, 0.125f), 0.0072f, 0.0088f), Skin, Head, 0.01f);
        s.Add(Shape.Sphere(P(0f, 0.118f, 0.12f), 0.0092f), Skin, Head, 0.007f);
        // Between nose and mouth the skin is drawn tight over the teeth.
        s.Add(Shape.Ellipsoid(P(0f, 0.107f, 0.07f), new Vector3(0.036f, 0.022f, 0.03f)), Skin, Head, 0.025f);
        // A narrow jaw tapering to a pointed chin; it drops for the kill.
        s.Add(Shape.Ellipsoid(P(0f, 0.082f, 0.045f), new Vector3(0.054f, 0.034f, 0.048f)), Skin, Jaw, 0.03f);
        s.Add(Shape.Ellipsoid(P(0f, 0.06f, 0.076f), new Vector3(0.018f, 0.015f, 0.016f)), Skin, Jaw, 0.022f);
        // Thin lips, barely paler than the skin, pressed together; the mouth is a fine line until
        // the jaw drops and shows the dark behind it.
        s.Add(Shape.Ellipsoid(P(0f, 0.0985f, 0.094f), new Vector3(0.02f, 0.0026f, 0.006f)), Lips, Head, 0.004f);
        s.Add(Shape.Ellipsoid(P(0f, 0.0925f, 0.092f), new Vector3(0.018f, 0.0026f, 0.006f)), Lips, Jaw, 0.004f);
        // The cut between the lips takes their own colour; the dark of the mouth lies well behind
        // them, so none of it shows while they are closed.
        s.Carve(Shape.Ellipsoid(P(0f, 0.0956f, 0.082f), new Vector3(0.017f, 0.0008f, 0.028f)), 0.001f);
        s.Carve(Shape.Ellipsoid(P(0f, 0.091f, 0.03f), new Vector3(0.02f, 0.012f, 0.03f)), Mouth, 0.004f);
        // Grey hair scraped back to a tight bun.
        s.Paint(Shape.Ellipsoid(P(0f, 0.225f, -0.06f), new Vector3(0.1f, 0.1f, 0.12f)), Hair, 0.006f);
        s.Add(Shape.Ellipsoid(P(0f, 0.22f, -0.115f), new Vector3(0.048f, 0.042f, 0.035f)), Hair, Head, 0.01f);
        Glasses(s, h);
        return s;
    }

    /// <summary>Round wire frames on the nose, their arms back to the ears.</summary>
    private static void Glasses(Sculpture s, Vector3 h)
    {
        foreach (var lens in Lenses)
        {
            const int segments = 12;
            for (var i = 0; i < segments; i++)
            {
                var a = MathF.Tau * i / segments;
                var b = MathF.Tau * (i + 1) / segments;
                var from = h + lens + new Vector3(MathF.Cos(a) * LensRadius, MathF.Sin(a) * LensRadius, 0f);
                var to = h + lens + new Vector3(MathF.Cos(b) * LensRadius, MathF.Sin(b) * LensRadius, 0f);
                s.Add(Shape.Capsule(from, to, 0.0028f), Frame, Head, 0.001f);
            }
            var side = MathF.Sign(lens.X);
            var hinge = h + lens + new Vector3(side * LensRadius, 0.004f, 0f);
            s.Add(Shape.Capsule(hinge, h + new Vector3(side * 0.093f, 0.172f, -0.02f), 0.003f), Frame, Head, 0.002f);
        }
        s.Add(Shape.Capsule(h + Lenses[0] + new Vector3(LensRadius, 0.006f, 0f), h + Lenses[1] - new Vector3(LensRadius, -0.006f, 0f), 0.0025f), Frame, Head, 0.002f);
    }

    /// <summary>Age on the skin (blotches, darker folds) and wear on the coat (a shine of dust, paler at the hem).</summary>
    private static Color Wear(Vector3 p, Color c)
    {
        var blotch = SolidNoise.Blotches(p, 0.05f, 23);
        var k = 0.9f + (0.2f * (blotch - 0.5f));
        var dust = Math.Clamp((0.5f - p.Y) / 0.4f, 0f, 1f) * 0.25f * SolidNoise.At(p, 0.08f, 29);
        var worn = Color.Lerp(c, new Color(0.35f, 0.32f, 0.28f), dust);
        return new Color(worn.R * k, worn.G * k, worn.B * k, 1f);
    }
}
