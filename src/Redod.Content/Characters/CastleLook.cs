// What the castle's rabbits wear over Redod's body. A castle rabbit's iron helmet: a dented, rusted
// dome riveted at the brim, open at the face, with a nasal bar between the eyes and a slot for each
// ear, so the ears come up through the iron instead of through it. King Redod's cloak hangs from his
// shoulders to his calves, trimmed with ermine at the collar, on two bones of its own that swing
// after his motion (HangingSwing). His crown is gold and glints.
// Sculpted in the rabbit's rest pose, like its skin, and shared.
using System.Numerics;
using Redod.Content.Sculpting;
using Redod.Engine.Rendering;

namespace Redod.Content.Characters;

internal static class CastleLook
{
    private static readonly Stuff Iron = new(new Color(0.24f, 0.24f, 0.26f), Grain.Metal, 0.8f);
    private static readonly Stuff Rivet = new(new Color(0.3f, 0.29f, 0.27f), Grain.Metal, 1f);
    private static readonly Stuff Gold = new(new Color(0.75f, 0.56f, 0.2f), Grain.Metal, 1f);
    private static readonly Stuff Velvet = new(new Color(0.32f, 0.03f, 0.06f), Grain.Cloth, 1f);
    private static readonly Stuff Ermine = new(new Color(0.78f, 0.76f, 0.7f), Grain.Fabric, 1.2f);
    private static readonly Stuff Spot = new(new Color(0.05f, 0.05f, 0.05f), Grain.Fabric, 1f);

    public static Mesh Helmet => SculptedMesh.Cached("castle helmet", SculptHelmet);

    public static Mesh Cloak => SculptedMesh.Cached("king cloak", SculptCloak);

    public static Mesh Crown => SculptedMesh.Cached("king crown", SculptCrown);

    private static Vector3 Head => CharacterRig.RestPosition(RedodLook.Bones, RedodLook.Head);

    private static Sculpture SculptHelmet()
    {
        var s = new Sculpture("castle helmet", 0.008f) { Weathering = Rust };
        var h = Head;
        s.Add(Shape.Ellipsoid(h + new Vector3(0f, 0.25f, -0.01f), new Vector3(0.262f, 0.215f, 0.248f)), Iron, RedodLook.Head, 0.01f);
        s.Carve(Shape.Ellipsoid(h + new Vector3(0f, 0.25f, -0.01f), new Vector3(0.244f, 0.197f, 0.23f)), 0.005f);
        // Open at the face, and from the ears down all round.
        s.Carve(Shape.RoundedBox(h + new Vector3(0f, 0.14f, 0.3f), new Vector3(0.3f, 0.16f, 0.25f), 0.03f), 0.01f);
        s.Carve(Shape.RoundedBox(h + new Vector3(0f, -0.04f, 0f), new Vector3(0.4f, 0.16f, 0.4f), 0.02f), 0.01f);
        foreach (var side in (int[])[-1, 1])
        {
            var ear = CharacterRig.RestPosition(RedodLook.Bones, side < 0 ? RedodLook.EarL : RedodLook.EarR);
            s.Carve(Shape.RoundedBox(ear + new Vector3(side * 0.01f, 0.06f, 0f), new Vector3(0.08f, 0.12f, 0.045f), 0.02f, Quaternion.CreateFromYawPitchRoll(side * 0.35f, 0f, side * -0.15f)), 0.006f);
        }
        s.Add(Shape.RoundedBox(h + new Vector3(0f, 0.3f, 0.232f), new Vector3(0.02f, 0.085f, 0.012f), 0.008f, Quaternion.CreateFromYawPitchRoll(0f, -0.35f, 0f)), Iron, RedodLook.Head, 0.01f);
        for (var i = 0; i < 14; i++)
        {
            var angle = (MathF.Tau * i / 14f) + 0.2f;
            var rim = s.SurfaceAlong(h + new Vector3(MathF.Sin(angle) * 0.5f, 0.14f + (MathF.Cos(angle) > 0.3f ? 0.17f : 0f), MathF.Cos(angle) * 0.5f), -new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)));
            s.Add(Shape.Sphere(rim, 0.008f), Rivet, RedodLook.Head, 0.003f);
        }
        // Dents from old blows.
        s.Carve(Shape.Sphere(h + new Vector3(0.14f, 0.44f, 0.12f), 0.05f), 0.02f);
        s.Carve(Shape.Sphere(h + new Vector3(-0.2f, 0.36f, -0.15f), 0.04f), 0.015f);
        return s;
    }

    /// <summary>The cloak's two bones, after the rabbit's: one at the shoulders it hangs from, one at its middle, so its lower half swings on after the upper.</summary>
    public const int CloakBone = 15, CloakHemBone = 16;

    /// <summary>King Redod's skeleton: the rabbit's, and the cloak's two bones.</summary>
    public static readonly Bone[] KingBones =
    [
        .. RedodLook.Bones,
        new("Cloak", RedodLook.Hips, new Vector3(0f, 0.32f, -0.09f)),
        new("CloakHem", CloakBone, new Vector3(0f, -0.47f, -0.05f)),
    ];

    private static Sculpture SculptCloak()
    {
        var s = new Sculpture("king cloak", 0.014f);
        var hips = CharacterRig.RestPosition(RedodLook.Bones, RedodLook.Hips);
        var middle = CharacterRig.RestPosition(KingBones, CloakHemBone);
        // A heavy half-cone from the shoulders to the calves behind the body, hollow in front so it
        // drapes round the back and sides, in two lengths that bend where they meet.
        s.Add(Shape.Capsule(hips + new Vector3(0f, 0.32f, -0.08f), middle, 0.28f, 0.36f), Velvet, CloakBone, 0.03f);
        s.Add(Shape.Capsule(middle, hips + new Vector3(0f, -0.62f, -0.2f), 0.36f, 0.44f), Velvet, CloakHemBone, 0.03f);
        s.Carve(Shape.Capsule(hips + new Vector3(0f, 0.32f, -0.03f), hips + new Vector3(0f, -0.7f, -0.15f), 0.25f, 0.41f), 0.01f);
        s.Carve(Shape.RoundedBox(hips + new Vector3(0f, -0.2f, 0.35f), new Vector3(0.6f, 0.8f, 0.32f), 0.05f), 0.02f);
        s.Carve(Shape.RoundedBox(hips + new Vector3(0f, -0.96f, 0f), new Vector3(0.8f, 0.2f, 0.8f), 0.02f), 0.01f);
        // The ermine collar over the shoulders, black-spotted.
        s.Add(Shape.Capsule(hips + new Vector3(-0.26f, 0.33f, -0.02f), hips + new Vector3(0.26f, 0.33f, -0.02f), 0.075f), Ermine, RedodLook.Hips, 0.04f);
        for (var i = -3; i <= 3; i++)
        {
            s.Paint(Shape.Sphere(hips + new Vector3(i * 0.075f, 0.38f, -0.09f + (MathF.Abs(i) * 0.01f)), 0.012f), Spot, 0.003f);
        }
        return s;
    }

    private static Sculpture SculptCrown()
    {
        var s = new Sculpture("king crown", 0.006f);
        var h = Head + new Vector3(0f, 0.4f, -0.01f);
        s.Add(Shape.Capsule(h, h + new Vector3(0f, 0.05f, 0f), 0.16f, 0.17f), Gold, RedodLook.Head, 0.005f);
        s.Carve(Shape.Capsule(h - new Vector3(0f, 0.01f, 0f), h + new Vector3(0f, 0.07f, 0f), 0.145f, 0.155f), 0.003f);
        for (var i = 0; i < 8; i++)
        {
            var angle = MathF.Tau * i / 8f;
            var at = h + new Vector3(MathF.Sin(angle) * 0.16f, 0.06f, MathF.Cos(angle) * 0.16f);
            s.Add(Shape.Capsule(at, at + new Vector3(MathF.Sin(angle) * 0.01f, 0.07f, MathF.Cos(angle) * 0.01f), 0.018f, 0.006f), Gold, RedodLook.Head, 0.008f);
            s.Add(Shape.Sphere(at + new Vector3(0f, 0.078f, 0f), 0.01f), Gold, RedodLook.Head, 0.003f);
        }
        return s;
    }

    /// <summary>Old iron: rust blooming in blotches, darkest low on the dome.</summary>
    private static Color Rust(Vector3 p, Color c)
    {
        var rust = Math.Clamp((SolidNoise.Blotches(p, 0.06f, 41) - 0.45f) * 2.2f, 0f, 1f);
        return Color.Lerp(c, new Color(0.3f, 0.15f, 0.07f), rust * 0.75f);
    }
}
