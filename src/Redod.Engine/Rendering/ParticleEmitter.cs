// A small cloud of camera-facing sprites: flames, embers, smoke, sparks, snow, motes. The engine moves
// them; the host draws them. Each emitter owns a fixed pool of particles made once, so nothing is
// allocated while it runs. Particles live in world space: an emitter that moves leaves its trail.
// It draws its numbers from a generator of its own, so sprites never shift the game's random rolls.
using System.Numerics;
using Redod.Engine.Core;

namespace Redod.Engine.Rendering;

/// <summary>How a sprite meets what is behind it.</summary>
public enum SpriteBlend
{
    /// <summary>Adds its light (fire, sparks, glows).</summary>
    Additive,

    /// <summary>Covers by its opacity (smoke, snow, dust).</summary>
    Alpha,
}

/// <summary>What a sprite looks like: a soft round glow, or a puff whose edge is eaten by noise as it ages.</summary>
public enum SpriteShape
{
    Glow,
    Puff,
}

/// <summary>One live sprite of an emitter's pool.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Life;

    /// <summary>0..1, fixed at birth: varies size, spin and the noise each sprite is eaten by.</summary>
    public float Seed;

    /// <summary>How far through its life, 0 to 1.</summary>
    public readonly float Progress => Life > 0f ? MathF.Min(1f, Age / Life) : 1f;
}

public sealed class ParticleEmitter : Component
{
    private Particle[] pool = [];
    private uint state;
    private float owed;
    private float pendingBurst;

    /// <summary>Most particles alive at once; the pool is made at this size when the emitter wakes.</summary>
    public int Capacity { get; set; } = 64;

    /// <summary>Particles born a second while enabled (0: only bursts).</summary>
    public float Rate { get; set; } = 20f;

    /// <summary>Seconds of its life the emitter has already lived when it wakes (snow that is falling before anyone looks).</summary>
    public float Prewarm { get; set; }

    /// <summary>Particles born at once each time the emitter is enabled.</summary>
    public int BurstOnEnable { get; set; }

    /// <summary>Seconds a particle lives, from Life.X to Life.Y.</summary>
    public Vector2 Life { get; set; } = new(0.5f, 1f);

    /// <summary>Half-size of the box around the emitter where particles are born.</summary>
    public Vector3 SpawnBox { get; set; }

    /// <summary>Velocity at birth (world space), plus a random part up to Spread in each axis.</summary>
    public Vector3 Velocity { get; set; } = new(0f, 1f, 0f);

    public Vector3 Spread { get; set; } = new(0.1f, 0.1f, 0.1f);

    /// <summary>Added to the velocity each second (negative Y falls, positive rises).</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>Share of the velocity lost each second (air holds smoke back).</summary>
    public float Drag { get; set; }

    /// <summary>Metres of sideways sway (snow, motes), at about one sway a second.</summary>
    public float Sway { get; set; }

    /// <summary>Size in metres at birth and at death.</summary>
    public Vector2 Size { get; set; } = new(0.2f, 0.05f);

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = new(1f, 1f, 1f, 0f);

    /// <summary>Share of its life over which a particle's opacity rises from nothing (smoke that gathers after a flash).</summary>
    public float FadeIn { get; set; }

    public SpriteBlend Blend { get; set; } = SpriteBlend.Additive;

    public SpriteShape Shape { get; set; } = SpriteShape.Puff;

    /// <summary>A light that flickers with the sprites: their brightness follows its intensity over FlickerBase.</summary>
    public Light? FlickerWith { get; set; }

    public float FlickerBase { get; set; } = 1f;

    /// <summary>Brightness the host multiplies every sprite's colour by this frame.</summary>
    public float Brightness { get; private set; } = 1f;

    /// <summary>The live particles, in pool order; read only.</summary>
    public ReadOnlySpan<Particle> Alive => pool.AsSpan(0, Count);

    public int Count { get; private set; }

    /// <summary>Where its particles are, grown by their largest size, for the host's culling.</summary>
    public BoundingBox Bounds { get; private set; }

    /// <summary>Gives birth to <paramref name="count"/> particles now (as many as the pool has room for).</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && Count < pool.Length; i++)
        {
            pool[Count++] = Born();
        }
    }

    /// <summary>The colour of a particle so far through its life, brightness not included.</summary>
    public Color ColorAt(float progress)
    {
        var gathered = FadeIn > 0f ? MathF.Min(1f, progress / FadeIn) : 1f;
        return new Color(
            StartColor.R + ((EndColor.R - StartColor.R) * progress),
            StartColor.G + ((EndColor.G - StartColor.G) * progress),
            StartColor.B + ((EndColor.B - StartColor.B) * progress),
            (StartColor.A + ((EndColor.A - StartColor.A) * progress)) * gathered);
    }

    /// <summary>The size of a particle so far through its life: its seed varies it by a quarter either way.</summary>
    public float SizeAt(in Particle p) => (Size.X + ((Size.Y - Size.X) * p.Progress)) * (0.75f + (0.5f * p.Seed));

    protected internal override void Awake()
    {
        pool = new Particle[Math.Max(1, Capacity)];
        state = (uint)((GameObject.Id * 2654435761L) & 0xFFFFFFFF) | 1u;
        const float step = 0.1f;
        for (var lived = 0f; lived < Prewarm; lived += step)
        {
            Live(step);
        }
    }

    protected internal override void OnEnable() => pendingBurst = BurstOnEnable;

    protected internal override void Update()
    {
        if (pendingBurst > 0f)
        {
            Emit((int)pendingBurst);
            pendingBurst = 0f;
        }
        Live(Time.DeltaTime);
        Brightness = FlickerWith is { } light && FlickerBase > 0f ? (light.Enabled ? light.Intensity / FlickerBase : 0f) : 1f;
        Bounds = Measure();
    }

    private void Live(float dt)
    {
        Age(dt);
        owed += Rate * dt;
        var due = (int)owed;
        owed -= due;
        Emit(due);
    }

    private void Age(float dt)
    {
        var keep = MathF.Max(0f, 1f - (Drag * dt));
        var sway = Sway * MathF.Tau;
        for (var i = 0; i < Count;)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                p = pool[--Count];
                continue;
            }
            p.Velocity = (p.Velocity + (Acceleration * dt)) * keep;
            var drift = Sway > 0f ? new Vector3(MathF.Sin((p.Age + (p.Seed * 7f)) * MathF.Tau), 0f, MathF.Cos((p.Age * 0.8f) + (p.Seed * 5f))) * (sway * dt) : Vector3.Zero;
            p.Position += (p.Velocity * dt) + drift;
            i++;
        }
    }

    private Particle Born()
    {
        var at = Transform.Position + (SpawnBox * Signed3());
        return new Particle
        {
            Position = at,
            Velocity = Velocity + (Spread * Signed3()),
            Life = Life.X + ((Life.Y - Life.X) * Next()),
            Seed = Next(),
        };
    }

    private BoundingBox Measure()
    {
        if (Count == 0)
        {
            return new BoundingBox(Transform.Position, Transform.Position);
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < Count; i++)
        {
            min = Vector3.Min(min, pool[i].Position);
            max = Vector3.Max(max, pool[i].Position);
        }
        var grow = new Vector3(MathF.Max(Size.X, Size.Y));
        return new BoundingBox(min - grow, max + grow);
    }

    private Vector3 Signed3() => new((Next() * 2f) - 1f, (Next() * 2f) - 1f, (Next() * 2f) - 1f);

    // xorshift32: quick, and the emitter's own.
    private float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }
}
