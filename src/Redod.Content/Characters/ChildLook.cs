// What the kidnapped children look like: small and filthy, sitting on the floor with their knees
// drawn up and their arms wrapped round their shins, heads just over their knees. Wide wet eyes
// under raised brows, a small mouth open in fright, hair of their own colour, a dirty shirt of
// their own colour and dark trousers. Each child is one skin over a small skeleton sculpted in
// that pose, so the arms come from the shoulders and bend at the elbows; shared by every copy.
using System.Numerics;
using Redod.Content.Sculpting;
using Redod.Engine.Rendering;
using Redod.Game;

namespace Redod.Content.Characters;

internal static class ChildLook
{
    public const int Hips = 0, Head = 1, ArmL = 2, ForearmL = 3, ArmR = 4, ForearmR = 5, LegL = 6, ShinL = 7, LegR = 8, ShinR = 9;

    /// <summary>The skeleton as the child sits: bottom on the floor, knees up, arms round the shins.</summary>
    public static readonly Bone[] Bones =
    [
        new("hips", -1, new Vector3(0f, 0.13f, -0.04f)),
        new("cabeza", Hips, new Vector3(0f, 0.36f, 0.06f)),
        new("ArmL", Hips, new Vector3(-0.12f, 0.3f, 0.02f)),
        new("ForearmL", ArmL, new Vector3(-0.03f, -0.12f, 0.13f)),
        new("ArmR", Hips, new Vector3(0.12f, 0.3f, 0.02f)),
        new("ForearmR", ArmR, new Vector3(0.03f, -0.12f, 0.13f)),
        new("LegL", Hips, new Vector3(-0.07f, -0.02f, 0.04f)),
        new("ShinL", LegL, new Vector3(-0.01f, 0.24f, 0.2f)),
        new("LegR", Hips, new Vector3(0.07f, -0.02f, 0.04f)),
        new("ShinR", LegR, new Vector3(0.01f, 0.24f, 0.2f)),
    ];

    private static readonly Stuff Flesh = new(new Color(0.62f, 0.5f, 0.42f), Grain.Skin, 0.8f);
    private static readonly Stuff Trousers = new(new Color(0.13f, 0.15f, 0.22f), Grain.Cloth, 1f);
    private static readonly Stuff Shoe = new(new Color(0.12f, 0.09f, 0.07f), Grain.Cloth, 0.5f);
    private static readonly Stuff EyeWhite = new(new Color(0.62f, 0.6f, 0.55f), Grain.Metal, 0.5f);
    private static readonly Stuff Iris = new(new Color(0.08f, 0.05f, 0.03f), Grain.Metal, 0.7f);
    private static readonly Stuff Mouth = new(new Color(0.12f, 0.03f, 0.03f), Grain.None, 0f);
    private static readonly Stuff Brow = new(new Color(0.2f, 0.14f, 0.1f), Grain.Cloth, 0.5f);

    /// <summary>The sculpted skin of the child named <paramref name="name"/>: each has a shirt and hair of its own.</summary>
    public static Mesh Skin(string name) => name switch
    {
        ObjectNames.Nino1 => Mesh(name, new Color(0.5f, 0.16f, 0.14f), new Color(0.22f, 0.14f, 0.08f)),
        ObjectNames.Nino2 => Mesh(name, new Color(0.2f, 0.36f, 0.2f), new Color(0.06f, 0.05f, 0.05f)),
        _ => Mesh(name, new Color(0.55f, 0.45f, 0.16f), new Color(0.55f, 0.42f, 0.2f)),
    };

    /// <summary>One child's skin in its shirt and hair colours.</summary>
    public static Mesh Mesh(string name, Color shirt, Color hair)
    {
        Sculpture Sculpted() => Sculpt("child " + name, new Stuff(shirt, Grain.Cloth, 1f), new Stuff(hair, Grain.Cloth, 1.3f));
        // The children share one body, sculpted for the first; the others are that skin repainted.
        return name == ObjectNames.Nino1
            ? SculptedMesh.Cached("child " + name, Sculpted)
            : SculptedMesh.CachedRepaint("child " + name, () => Skin(ObjectNames.Nino1), Sculpted);
    }

    private static Vector3 At(int bone) => CharacterRig.RestPosition(Bones, bone);

    private static Sculpture Sculpt(string name, Stuff shirt, Stuff hair)
    {
        var s = new Sculpture(name, 0.0075f) { Weathering = Dirt };
        var hips = At(Hips);
        // A small back curled over the knees.
        s.Add(Shape.Ellipsoid(hips + new Vector3(0f, 0.02f, 0f), new Vector3(0.11f, 0.07f, 0.09f)), Trousers, Hips, 0.03f);
        s.Add(Shape.Capsule(hips + new Vector3(0f, 0.04f, -0.01f), hips + new Vector3(0f, 0.28f, 0.03f), 0.1f, 0.095f), shirt, Hips, 0.04f);
        s.Add(Shape.Capsule(At(ArmL), At(ArmR), 0.045f), shirt, Hips, 0.04f);
        s.Add(Shape.Capsule(hips + new Vector3(0f, 0.3f, 0.03f), At(Head) + new Vector3(0f, 0.03f, 0f), 0.035f), Flesh, Head, 0.02f);
        foreach (var side in (int[])[-1, 1])
        {
            Leg(s, side);
            Arm(s, side);
        }
        HeadAndFace(s, hair);
        return s;
    }

    private static void Leg(Sculpture s, int side)
    {
        var hip = At(side < 0 ? LegL : LegR);
        var knee = At(side < 0 ? ShinL : ShinR);
        var ankle = knee + new Vector3(0f, -0.26f, 0.06f);
        s.Add(Shape.Capsule(hip, knee, 0.058f, 0.045f), Trousers, side < 0 ? LegL : LegR, 0.03f);
        s.Add(Shape.Capsule(knee, ankle, 0.043f, 0.035f), Trousers, side < 0 ? ShinL : ShinR, 0.015f);
        s.Add(Shape.Ellipsoid(ankle + new Vector3(0f, -0.02f, 0.04f), new Vector3(0.038f, 0.03f, 0.07f)), Shoe, side < 0 ? ShinL : ShinR, 0.012f);
    }

    /// <summary>From the shoulder down and forward, the forearm wrapped round the front of the shins, the hand gripping the other wrist.</summary>
    private static void Arm(Sculpture s, int side)
    {
        var shoulder = At(side < 0 ? ArmL : ArmR);
        var elbow = At(side < 0 ? ForearmL : ForearmR);
        var wrist = new Vector3(side * 0.03f, 0.25f, 0.32f);
        s.Add(Shape.Capsule(shoulder, elbow, 0.034f, 0.028f), new Stuff(new Color(0.5f, 0.45f, 0.4f)) with { Grain = Grain.Cloth }, side < 0 ? ArmL : ArmR, 0.015f);
        s.Add(Shape.Capsule(elbow, wrist, 0.026f, 0.022f), Flesh, side < 0 ? ForearmL : ForearmR, 0.01f);
        s.Add(Shape.Ellipsoid(wrist + new Vector3(-side * 0.025f, 0f, 0.005f), new Vector3(0.028f, 0.022f, 0.018f)), Flesh, side < 0 ? ForearmL : ForearmR, 0.008f);
    }

    private static void HeadAndFace(Sculpture s, Stuff hair)
    {
        var h = At(Head);
        Vector3 P(float x, float y, float z) => h + new Vector3(x, y, z);
        s.Add(Shape.Ellipsoid(P(0f, 0.11f, 0f), new Vector3(0.085f, 0.095f, 0.09f)), Flesh, Head, 0.02f);
        s.Add(Shape.Ellipsoid(P(0f, 0.065f, 0.04f), new Vector3(0.065f, 0.05f, 0.055f)), Flesh, Head, 0.03f);
        s.Add(Shape.Sphere(P(0f, 0.1f, 0.092f), 0.012f), Flesh, Head, 0.01f);
        foreach (var side in (int[])[-1, 1])
        {
            var eye = P(side * 0.032f, 0.125f, 0.07f);
            s.Carve(Shape.Sphere(eye + new Vector3(0f, 0f, 0.01f), 0.017f), new Stuff(new Color(0.35f, 0.24f, 0.22f), Grain.Skin, 1f), 0.006f);
            s.Add(Shape.Sphere(eye, 0.015f), EyeWhite, Head, 0.002f);
            s.Paint(Shape.Sphere(eye + new Vector3(side * -0.002f, 0.001f, 0.013f), 0.0068f), Iris, 0.0015f);
            // Brows raised and drawn together in fright.
            s.Add(Shape.Capsule(P(side * 0.014f, 0.155f, 0.083f), P(side * 0.048f, 0.148f, 0.075f), 0.0045f), Brow, Head, 0.003f);
            s.Add(Shape.Sphere(P(side * 0.085f, 0.11f, 0f), 0.018f), Flesh, Head, 0.008f);
        }
        s.Carve(Shape.Ellipsoid(P(0f, 0.055f, 0.085f), new Vector3(0.014f, 0.011f, 0.02f)), Mouth, 0.005f);
        s.Paint(Shape.Ellipsoid(P(0f, 0.145f, -0.035f), new Vector3(0.1f, 0.085f, 0.1f)), hair, 0.005f);
        s.Add(Shape.Ellipsoid(P(0f, 0.16f, -0.02f), new Vector3(0.09f, 0.075f, 0.09f)), hair, Head, 0.01f);
    }

    /// <summary>Grime and tear streaks: dark blotches everywhere, darker at the knees and hands.</summary>
    private static Color Dirt(Vector3 p, Color c)
    {
        var k = 0.82f + (0.3f * (SolidNoise.Blotches(p, 0.06f, 71) - 0.5f));
        return new Color(c.R * k, c.G * k * 0.97f, c.B * k * 0.94f, 1f);
    }
}
