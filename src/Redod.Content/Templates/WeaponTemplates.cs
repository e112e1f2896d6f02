// What the weapons leave in the world: the rocket in flight (a dark body with fins, a flame at the
// tail, a smoke trail, its launch sound) and the blast a mine or a rocket makes (a fireball of sprites
// round a white-hot core, sparks, smoke that rises and darkens, a light that flickers out, and a
// charred scorch mark that stays on what it hit).
using System.Numerics;
using Redod.Content.Building;
using Redod.Content.Sounds;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;
using Redod.Game.Weapons;

namespace Redod.Content.Templates;

public static class WeaponTemplates
{
    /// <summary>How fast a rocket flies, in metres per second.</summary>
    public const float RocketSpeed = 22f;

    private static readonly Surface RocketBody = Surface.Plain("rocket-body", new Color(0.3f, 0.33f, 0.26f));
    private static readonly Surface RocketNose = Surface.Plain("rocket-nose", new Color(0.6f, 0.12f, 0.08f));
    private static readonly Surface Flame = Surface.Glow("rocket-flame", new Color(1f, 0.62f, 0.2f));
    // Soot: darkest in the middle, its edge torn by noise; drawn over the floor or wall by its opacity.
    private static readonly Surface Scorch = new("scorch", new Color(1f, 1f, 1f, 0.98f), new ProceduralTexture("scorch", 96, 96, PaintScorch));

    /// <summary>The rocket the launcher fires, pointing along +Z.</summary>
    public static readonly Template Rocket = new(Bazuca.NombreCohete, BuildRocket);

    private static GameObject BuildRocket()
    {
        var root = new GameObject(Bazuca.NombreCohete) { Layer = GameLayers.Default };
        // The body is the rocket's own renderer: the one the rocket hides when it explodes.
        LevelPieces.Show(root, RoundMesh.Sphere(new Vector3(0.06f, 0.06f, 0.28f)), RocketBody, isStatic: false);
        root.AddComponent(new BoxCollider { Size = new Vector3(0.14f, 0.14f, 0.6f) });
        root.AddComponent(new Rigidbody { Mass = 3f, UseGravity = false });
        var voice = root.AddComponent<AudioSource>();
        voice.Spatial = true;
        voice.MinDistance = 3f;
        voice.MaxDistance = 40f;

        var trail = LevelPieces.Node("Estela", root.Transform, Vector3.Zero);
        LevelPieces.Sphere("Punta", trail.Transform, new Vector3(0f, 0f, 0.24f), new Vector3(0.045f, 0.045f, 0.08f), RocketNose, isStatic: false);
        foreach (var roll in (float[])[0f, 90f])
        {
            LevelPieces.Box("Aleta", trail.Transform, new Vector3(0f, 0f, -0.22f), new Vector3(0.2f, 0.01f, 0.1f), RocketBody, isStatic: false).Transform.LocalRotation = Mathx.FromEuler(0f, 0f, roll);
        }
        var tail = LevelPieces.Node("Cola", trail.Transform, new Vector3(0f, 0f, -0.34f));
        var flame = LevelPieces.Show(LevelPieces.Node("Llama", tail.Transform, Vector3.Zero), RoundMesh.Sphere(Vector3.One), Flame, isStatic: false);
        flame.Transform.LocalScale = new Vector3(0.08f, 0.08f, 0.22f);
        tail.AddComponent(new Light { Type = LightType.Point, Color = new Color(1f, 0.6f, 0.25f), Range = 4f, Intensity = 1.5f });
        var smoke = tail.AddComponent<SmokeTrail>();
        smoke.flame = flame;

        var rocket = root.AddComponent<Cohete>();
        rocket.vel = RocketSpeed;
        rocket.disparo = SoundCatalogue.Clip(WeaponEffects.RocketLaunch);
        rocket.explosion = SoundCatalogue.Clip(WeaponEffects.Explosion);
        rocket.trail = trail;
        rocket.blast = Blast(root.Transform, Vector3.Zero, scorch: false);
        // The rocket's scorch is laid on whatever it strikes, so it waits apart until then.
        var mark = ScorchMark(root.Transform, Vector3.Zero, 0.55f);
        mark.SetActive(false);
        rocket.quemadura = mark;
        return root;
    }

    /// <summary>
    /// A blast under <paramref name="parent"/>, inactive until it goes off: a fireball of sprites with its
    /// light, and (for a mine on the floor) a scorch mark that stays. Returns the blast object.
    /// </summary>
    public static GameObject Blast(Transform? parent, Vector3 at, bool scorch, GameObject? putOut = null)
    {
        var blast = LevelPieces.Node("Explosion", parent, at);
        var flash = LevelPieces.Node("Destello", blast.Transform, new Vector3(0f, 0.3f, 0f));
        flash.AddComponent(new Light { Type = LightType.Point, Color = new Color(1f, 0.7f, 0.35f), Range = 9f });
        var effect = flash.AddComponent<ExplosionFlash>();
        effect.putOut = putOut;
        effect.duration = 0.9f;
        Building.Props.FireSprites.Blast(flash.Transform);
        if (scorch)
        {
            ScorchMark(blast.Transform, new Vector3(0f, 0.004f, 0f), 0.7f);
        }
        blast.SetActive(false);
        return blast;
    }

    /// <summary>A charred disc <paramref name="radius"/> metres across at <paramref name="at"/>, lying in its parent's ground plane.</summary>
    public static GameObject ScorchMark(Transform parent, Vector3 at, float radius)
        => LevelPieces.Cylinder("Quemadura", parent, at, radius, 0.004f, Scorch, isStatic: false);

    private static Color PaintScorch(int x, int y)
    {
        var dx = ((x + 0.5f) / 48f) - 1f;
        var dy = ((y + 0.5f) / 48f) - 1f;
        var angle = MathF.Atan2(dy, dx);
        // The edge reaches out and in as it goes round, and specks of soot lie beyond it.
        var ragged = 0.72f + (0.22f * Textures.Noise.Smooth((angle + MathF.PI) * 6f, 0f, 1f, 17, 38));
        var d = MathF.Sqrt((dx * dx) + (dy * dy)) / ragged;
        var grain = Textures.Noise.Cloudy(x, y, 96, 8f, 29);
        var cover = Math.Clamp((1f - d) * 2.2f, 0f, 1f) * (0.75f + (0.25f * grain));
        var speck = d is > 0.9f and < 1.3f && Textures.Noise.Hash(x, y, 5) > 0.93f ? 0.6f : 0f;
        var soot = 0.03f + (0.05f * grain) + (0.04f * Math.Clamp(d, 0f, 1f));
        return new Color(soot, soot * 0.92f, soot * 0.85f, MathF.Max(cover, speck));
    }
}
