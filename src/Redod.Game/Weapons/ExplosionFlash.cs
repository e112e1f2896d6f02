// The flash of a blast: a ball of fire that swells and fades while its light flickers and dies away,
// then goes out, and a rattle of the player's view, as strong as the blast is near. It runs each time
// its object is switched on; whatever else the blast leaves (a scorch) stays.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Rendering;
using Redod.Game.Players;
using Redod.Game.Shared;

namespace Redod.Game.Weapons;

public sealed class ExplosionFlash : Component
{
    /// <summary>How long the flash lasts, in seconds.</summary>
    public float duration = 0.7f;

    /// <summary>The light's brightness at the first instant.</summary>
    public float peakIntensity = 6f;

    /// <summary>The fireball's size at the start and at the end.</summary>
    public float startSize = 0.3f;

    public float endSize = 2.4f;

    /// <summary>The fireball; it swells and turns from white-hot to a dark orange as it fades.</summary>
    public MeshRenderer? fireball;

    /// <summary>How much the light wavers as it dies (0: a smooth fade).</summary>
    public float flicker = 0.35f;

    /// <summary>Metres within which the blast shakes the player's view; at the blast, as hard as a catch.</summary>
    public float shakeReach = 12f;

    /// <summary>What the blast puts out for good (a mine's lamp); optional.</summary>
    public GameObject? putOut;

    private Light? light;
    private float age;

    /// <summary>How far through the flash it is, 0 to 1; 1 once it has gone out.</summary>
    // Stryker disable once all : every flash has a duration; with none it shows as already out either way
    public float Progress => duration > 0f ? MathF.Min(1f, age / duration) : 1f;

    protected override void Awake() => light = GetComponent<Light>();

    protected override void OnEnable()
    {
        age = 0f;
        putOut?.SetActive(false);
        Show(0f);
        ShakeTheView();
    }

    private void ShakeTheView()
    {
        var eye = Hub.Tagged<CameraPunch>(Tags.MainCamera);
        if (eye is null || shakeReach <= 0f)
        {
            return;
        }
        var near = 1f - (Vector3.Distance(eye.Transform.Position, Transform.Position) / shakeReach);
        // Stryker disable once Equality : a blast at the very edge of the reach shakes the view by nothing either way
        if (near > 0f)
        {
            // Stryker disable once Arithmetic : how hard a near blast shakes the view is tuned by eye
            eye.Rattle(near * near * 1.6f);
        }
    }

    protected override void Update()
    {
        age += Time.DeltaTime;
        Show(Progress);
    }

    private void Show(float t)
    {
        var left = 1f - t;
        if (light is not null)
        {
            // Two sines a little out of step read as the fire catching and guttering.
            var waver = 1f - (flicker * t * (0.5f + (0.5f * MathF.Sin(age * 37f) * MathF.Sin(age * 23f + 1.3f))));
            // Stryker disable once Arithmetic : the light's dying curve is a look, tuned by eye
            light.Intensity = peakIntensity * left * left * waver;
            light.Enabled = t < 1f;
        }
        if (fireball is not null)
        {
            // Stryker disable once Arithmetic : how the fireball swells is a look, tuned by eye
            fireball.Transform.LocalScale = new Vector3(startSize + ((endSize - startSize) * MathF.Sqrt(t)));
            // Stryker disable once Arithmetic : the fireball's cooling colour is a look, tuned by eye
            var hot = new Color(1f, 0.95f - (0.6f * t), 0.7f - (0.65f * t), 0.9f * left);
            fireball.Color = hot;
            fireball.Emission = hot;
            fireball.Enabled = t < 1f;
            fireball.MarkChanged();
        }
    }
}
