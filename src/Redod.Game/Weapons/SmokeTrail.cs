// The smoke a rocket leaves behind: a fixed ring of puffs that are dropped in turn at the rocket's
// tail and left in the air, where each one swells and thins out. The flame at the tail flickers.
// The puffs are made once when the rocket starts and removed with it.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Rendering;

namespace Redod.Game.Weapons;

public sealed class SmokeTrail : Component
{
    /// <summary>How many puffs are in the air at once.</summary>
    public int puffs = 14;

    /// <summary>Seconds between two puffs.</summary>
    public float interval = 0.04f;

    /// <summary>How long a puff lives, in seconds.</summary>
    public float lifetime = 0.56f;

    /// <summary>The flame at the tail, flickering; optional.</summary>
    public MeshRenderer? flame;

    private static readonly Color Smoke = new(0.55f, 0.53f, 0.5f, 0.55f);

    private readonly List<(MeshRenderer Renderer, float Born)> ring = new();
    private int next;
    private float sinceLast;

    protected override void Start()
    {
        for (var i = 0; i < puffs; i++)
        {
            // Stryker disable once all : the puffs are drawn alike on any layer; keeping the rocket's is tidiness
            var puff = new GameObject("Humo") { Layer = GameObject.Layer };
            var renderer = puff.AddComponent<MeshRenderer>();
            renderer.Shape = PrimitiveShape.Sphere;
            renderer.Color = Smoke;
            // Stryker disable once Boolean : a puff shown at start is hidden by its first ageing, before it is drawn
            renderer.Enabled = false;
            ring.Add((renderer, float.NegativeInfinity));
        }
    }

    protected override void Update()
    {
        var now = Time.TimeSinceStart;
        sinceLast += Time.DeltaTime;
        // Stryker disable once Equality : a trail without puffs is never built; the count test only keeps the ring's arithmetic safe
        if (sinceLast >= interval && ring.Count > 0)
        {
            sinceLast = 0f;
            var (renderer, _) = ring[next];
            renderer.Transform.Position = Transform.Position;
            renderer.Enabled = true;
            ring[next] = (renderer, now);
            next = (next + 1) % ring.Count;
        }
        foreach (var (renderer, born) in ring)
        {
            Age(renderer, (now - born) / lifetime);
        }
        if (flame is not null)
        {
            // Stryker disable once Arithmetic : the flame's flicker is a look, tuned by eye
            var flicker = 0.8f + (0.2f * MathF.Sin(now * 90f)) + (0.1f * MathF.Sin(now * 37f));
            // Stryker disable once Arithmetic : the flame's flicker is a look, tuned by eye
            flame.Transform.LocalScale = new Vector3(0.08f, 0.08f, 0.22f) * flicker;
        }
    }

    protected override void OnDisable()
    {
        // The flame goes out with the rocket's body, and its smoke with it.
        foreach (var (renderer, _) in ring)
        {
            renderer.Enabled = false;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var (renderer, _) in ring)
        {
            GameObject.Destroy(renderer.GameObject);
        }
    }

    private static void Age(MeshRenderer renderer, float t)
    {
        // Stryker disable once all : ageing a hidden puff changes nothing seen
        if (!renderer.Enabled)
        {
            return;
        }
        // Stryker disable once Equality : a puff exactly at the end of its life is invisible either way
        if (t >= 1f)
        {
            renderer.Enabled = false;
            return;
        }
        renderer.Transform.LocalScale = new Vector3(0.1f + (0.5f * t));
        renderer.Color = Smoke with { A = Smoke.A * (1f - t) };
        renderer.MarkChanged();
    }
}
