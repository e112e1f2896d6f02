// The blow of a catch on the player's eyes: at the peak of the enemy's lunge the view narrows at once
// (the face jumps at the player), jolts toward it and shakes, then eases back over half a second. It
// moves the camera's own position only, which nothing else writes while control is off, and takes
// the field of view after the player's setting has been applied, so neither is left changed. A blast
// nearby rattles the same view: a shake alone, as strong as the blast is near, with no narrowing.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Rendering;

namespace Redod.Game.Players;

public sealed class CameraPunch : Component
{
    /// <summary>Degrees the field of view narrows at the blow.</summary>
    public float narrowing = 16f;

    /// <summary>Metres the view jolts forward at the blow.</summary>
    public float jolt = 0.06f;

    /// <summary>Metres the shake moves the view at its strongest.</summary>
    public float shake = 0.018f;

    /// <summary>Shakes a second.</summary>
    public float shakeRate = 28f;

    /// <summary>Seconds the blow takes to fade out.</summary>
    public float seconds = 0.55f;

    private float elapsed = float.PositiveInfinity;
    private Vector3 rest;
    private bool moved;
    private float blowNarrowing = 1f;
    private float blowShake = 1f;

    /// <summary>Strikes the blow now; a second blow starts it again.</summary>
    public void Punch() => Strike(1f, 1f);

    /// <summary>Shakes the view without narrowing it or jolting it forward, <paramref name="strength"/> times the catch's shake.</summary>
    public void Rattle(float strength)
    {
        // A weaker rattle never cuts short a stronger blow still playing.
        if (elapsed < seconds && blowShake * (1f - (elapsed / seconds)) >= strength)
        {
            return;
        }
        Strike(0f, strength);
    }

    private void Strike(float narrowingShare, float shakeShare)
    {
        if (!moved)
        {
            rest = Transform.LocalPosition;
        }
        blowNarrowing = narrowingShare;
        blowShake = shakeShare;
        elapsed = 0f;
    }

    protected override void LateUpdate()
    {
        if (elapsed >= seconds)
        {
            if (moved)
            {
                Transform.LocalPosition = rest;
                moved = false;
            }
            return;
        }
        var strength = 1f - (elapsed / seconds);
        strength *= strength;
        if (GetComponent<Camera>() is { } camera)
        {
            camera.FieldOfView -= narrowing * blowNarrowing * strength;
        }
        var phase = elapsed * shakeRate * MathF.Tau;
        var wobble = new Vector3(MathF.Sin(phase), MathF.Sin((phase * 1.37f) + 1.1f), 0f) * (shake * blowShake);
        Transform.LocalPosition = rest + ((wobble + new Vector3(0f, 0f, jolt * blowNarrowing)) * strength);
        moved = true;
        elapsed += Time.DeltaTime;
    }
}
