// What the weapons leave in the world: the rocket in flight (a dark body with fins, a flame at the
// tail, a smoke trail, its launch sound) and the blast a mine or a rocket makes (a fireball with its
// light, and on the floor a scorch mark that stays).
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
    private static readonly Surface Scorch = Surface.Plain("scorch", new Color(0.05f, 0.045f, 0.04f));
    private static readonly Surface Fire = Surface.Glow("fireball", new Color(1f, 0.9f, 0.6f, 0.9f));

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
        return root;
    }

    /// <summary>
    /// A blast under <paramref name="parent"/>, inactive until it goes off: a swelling fireball with its
    /// light, and (for a mine on the floor) a scorch mark that stays. Returns the blast object.
    /// </summary>
    public static GameObject Blast(Transform parent, Vector3 at, bool scorch, GameObject? putOut = null)
    {
        var blast = LevelPieces.Node("Explosion", parent, at);
        var flash = LevelPieces.Node("Destello", blast.Transform, new Vector3(0f, 0.3f, 0f));
        flash.AddComponent(new Light { Type = LightType.Point, Color = new Color(1f, 0.7f, 0.35f), Range = 9f });
        var fireball = LevelPieces.Show(LevelPieces.Node("BolaFuego", flash.Transform, Vector3.Zero), RoundMesh.Sphere(Vector3.One), Fire, isStatic: false);
        var effect = flash.AddComponent<ExplosionFlash>();
        effect.fireball = fireball;
        effect.putOut = putOut;
        if (scorch)
        {
            LevelPieces.Cylinder("Quemadura", blast.Transform, new Vector3(0f, 0.004f, 0f), 0.45f, 0.004f, Scorch, isStatic: false);
        }
        blast.SetActive(false);
        return blast;
    }
}
