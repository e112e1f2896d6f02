// Fire drawn with sprites: tongues of flame that rise, shrink and are eaten away by noise, brightening
// and dimming with the light they give; embers that drift up and wink out; a thin smoke above. And
// the blast of a mine or a rocket: a fireball of puffs, sparks thrown out and falling, and smoke that
// rises and darkens after it. Sizes are for a torch at scale 1.
using System.Numerics;
using Redod.Content.Building;
using Redod.Engine.Core;
using Redod.Engine.Rendering;

namespace Redod.Content.Building.Props;

public static class FireSprites
{
    /// <summary>A flame at <paramref name="at"/> under <paramref name="parent"/>, flickering with <paramref name="light"/> (whose steady intensity is <paramref name="intensity"/>).</summary>
    public static void Flame(Transform parent, Vector3 at, float scale, Light light, float intensity)
    {
        var node = LevelPieces.Node("Fuego", parent, at);
        node.AddComponent(new ParticleEmitter
        {
            Capacity = (int)(40 * scale) + 8,
            Rate = 46f * MathF.Sqrt(scale),
            Life = new Vector2(0.35f, 0.6f),
            SpawnBox = new Vector3(0.035f, 0.01f, 0.035f) * scale,
            Velocity = new Vector3(0f, 0.75f, 0f) * MathF.Sqrt(scale),
            Spread = new Vector3(0.09f, 0.2f, 0.09f) * scale,
            Drag = 1.2f,
            Size = new Vector2(0.17f, 0.05f) * scale,
            StartColor = new Color(1f, 0.78f, 0.42f, 1f),
            EndColor = new Color(0.85f, 0.18f, 0.04f, 0f),
            Blend = SpriteBlend.Additive,
            Shape = SpriteShape.Puff,
            FlickerWith = light,
            FlickerBase = intensity,
        });
        node.AddComponent(new ParticleEmitter
        {
            Capacity = 10,
            Rate = 3.5f * scale,
            Life = new Vector2(1f, 2.2f),
            SpawnBox = new Vector3(0.05f, 0.02f, 0.05f) * scale,
            Velocity = new Vector3(0f, 0.45f, 0f),
            Spread = new Vector3(0.12f, 0.15f, 0.12f),
            Sway = 0.04f,
            Size = new Vector2(0.018f, 0.008f),
            StartColor = new Color(1f, 0.62f, 0.22f, 1f),
            EndColor = new Color(0.9f, 0.2f, 0.05f, 0f),
            Blend = SpriteBlend.Additive,
            Shape = SpriteShape.Glow,
            FlickerWith = light,
            FlickerBase = intensity,
        });
        var smoke = LevelPieces.Node("Humo", parent, at + new Vector3(0f, 0.2f * scale, 0f));
        smoke.AddComponent(new ParticleEmitter
        {
            Capacity = 14,
            Rate = 5f,
            Life = new Vector2(1.6f, 2.4f),
            SpawnBox = new Vector3(0.03f, 0.02f, 0.03f) * scale,
            Velocity = new Vector3(0f, 0.35f, 0f),
            Spread = new Vector3(0.06f, 0.08f, 0.06f),
            Drag = 0.4f,
            Sway = 0.05f,
            Size = new Vector2(0.12f, 0.45f) * scale,
            StartColor = new Color(0.16f, 0.15f, 0.14f, 0.2f),
            EndColor = new Color(0.05f, 0.05f, 0.05f, 0f),
            Blend = SpriteBlend.Alpha,
            Shape = SpriteShape.Puff,
        });
    }

    /// <summary>The sprites of a blast under <paramref name="parent"/>; they burst each time the blast is switched on.</summary>
    public static void Blast(Transform parent)
    {
        LevelPieces.Node("BolaFuegoSprites", parent, Vector3.Zero).AddComponent(new ParticleEmitter
        {
            Capacity = 40,
            Rate = 0f,
            BurstOnEnable = 40,
            Life = new Vector2(0.4f, 1f),
            SpawnBox = new Vector3(0.3f, 0.2f, 0.3f),
            Velocity = new Vector3(0f, 2.2f, 0f),
            Spread = new Vector3(3.4f, 2.2f, 3.4f),
            Acceleration = new Vector3(0f, 1.5f, 0f),
            Drag = 3.2f,
            Size = new Vector2(0.8f, 2.2f),
            StartColor = new Color(1f, 0.72f, 0.36f, 1f),
            EndColor = new Color(0.55f, 0.08f, 0.02f, 0f),
            Blend = SpriteBlend.Additive,
            Shape = SpriteShape.Puff,
        });
        LevelPieces.Node("Chispas", parent, Vector3.Zero).AddComponent(new ParticleEmitter
        {
            Capacity = 40,
            Rate = 0f,
            BurstOnEnable = 40,
            Life = new Vector2(0.4f, 1.1f),
            Velocity = new Vector3(0f, 3.5f, 0f),
            Spread = new Vector3(6f, 3.5f, 6f),
            Acceleration = new Vector3(0f, -9.8f, 0f),
            Drag = 0.6f,
            Size = new Vector2(0.06f, 0.02f),
            StartColor = new Color(1f, 0.85f, 0.5f, 1f),
            EndColor = new Color(1f, 0.35f, 0.08f, 0f),
            Blend = SpriteBlend.Additive,
            Shape = SpriteShape.Glow,
        });
        LevelPieces.Node("HumoExplosion", parent, new Vector3(0f, 0.4f, 0f)).AddComponent(new ParticleEmitter
        {
            Capacity = 22,
            Rate = 0f,
            BurstOnEnable = 22,
            Life = new Vector2(2.2f, 3.6f),
            SpawnBox = new Vector3(0.4f, 0.2f, 0.4f),
            Velocity = new Vector3(0f, 1.1f, 0f),
            Spread = new Vector3(1.1f, 0.5f, 1.1f),
            Acceleration = new Vector3(0f, 0.25f, 0f),
            Drag = 0.9f,
            Sway = 0.08f,
            Size = new Vector2(0.9f, 2.6f),
            FadeIn = 0.22f,
            StartColor = new Color(0.3f, 0.24f, 0.18f, 0.8f),
            EndColor = new Color(0.03f, 0.03f, 0.03f, 0f),
            Blend = SpriteBlend.Alpha,
            Shape = SpriteShape.Puff,
        });
    }
}
