// A body thrown down by a mine, a rocket or a fall from its feet: it topples over as it is thrown and
// lies on the floor, and its eyes go out. The ragdoll carries the body along (its one hip bone has no
// turn of its own), so the body turns about the hip bone's own volume at the feet: the volume stays
// where the throw puts it and the body falls over round it.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;

namespace Redod.Game.Enemies;

public sealed class FallenBody : Component
{
    /// <summary>Degrees the body turns from upright to lying.</summary>
    public float lyingDegrees = 84f;

    /// <summary>Seconds the fall takes.</summary>
    public float seconds = 0.7f;

    private Transform? body;
    private Vector3 axis;
    private float elapsed;
    private float turned;
    private float total;
    private bool falling;

    /// <summary>True once the body has begun to fall.</summary>
    public bool Fallen { get; private set; }

    /// <summary>The body hanging from <paramref name="hips"/> falls over toward <paramref name="toward"/> (flat on the floor); its eyes go out now.</summary>
    public void Begin(Transform hips, Vector3 toward)
    {
        ArgumentNullException.ThrowIfNull(hips);
        if (Fallen)
        {
            return;
        }
        Fallen = true;
        body = hips;
        var flat = new Vector3(toward.X, 0f, toward.Z);
        flat = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : -Transform.Forward;
        axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, flat));
        // The pose of the moment may lean the body already; it ends lying the same whatever it was.
        total = lyingDegrees - Lean(hips.Up, flat);
        elapsed = 0f;
        turned = 0f;
        falling = true;
        PutOutTheEyes();
    }

    protected override void LateUpdate()
    {
        if (!falling || body is null)
        {
            return;
        }
        elapsed += Time.DeltaTime;
        var t = Mathx.Clamp01(elapsed / seconds);
        // A body topples as it falls: slowly at first, fastest as it meets the floor.
        var angle = total * t * t;
        TurnAboutFeet(body, angle - turned);
        turned = angle;
        falling = t < 1f;
    }

    /// <summary>Degrees <paramref name="up"/> leans from upright toward <paramref name="toward"/> (negative: away from it).</summary>
    private static float Lean(Vector3 up, Vector3 toward)
        => MathF.Atan2(Vector3.Dot(up, toward), Vector3.Dot(up, Vector3.UnitY)) * 180f / MathF.PI;

    /// <summary>Turns the body by <paramref name="degrees"/> about the middle of the hip bone's volume (its feet).</summary>
    private void TurnAboutFeet(Transform hips, float degrees)
    {
        var feet = Feet(hips);
        var turn = Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f);
        hips.Position = feet + Vector3.Transform(hips.Position - feet, turn);
        hips.Rotation = Quaternion.Normalize(turn * hips.Rotation);
    }

    private Vector3 Feet(Transform hips)
        => hips.GameObject.GetComponent<SphereCollider>() is { } volume ? hips.TransformPoint(volume.Center) : Transform.Position;

    /// <summary>Everything that glows on the body goes dark: the eyes' own light and the light they cast. Also for a death that leaves the body standing.</summary>
    public void PutOutTheEyes()
    {
        foreach (var part in GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (part.Emissive || part.Emission != Color.Black)
            {
                part.Emissive = false;
                part.Emission = Color.Black;
                part.Color *= 0.25f;
                part.MarkChanged();
            }
        }
        foreach (var glow in GameObject.GetComponentsInChildren<Light>(includeInactive: true))
        {
            glow.Enabled = false;
        }
    }
}
