// A rocket: flies straight ahead at its speed and explodes on its first solid contact, throwing the
// school rabbit backwards. It removes itself 5 s after the blast, or 10 s after launch if it never hits.
using System.Collections;
using System.Numerics;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;
using Redod.Game.Enemies;

namespace Redod.Game.Weapons;

public sealed class Cohete : Component, ICollisionReceiver
{
    /// <summary>Seconds a rocket that hits nothing flies before it is removed.</summary>
    public const int FlightLife = 10;

    /// <summary>Seconds an exploded rocket lingers, hidden, before it is removed.</summary>
    public const int ExplodedLife = 5;

    /// <summary>Metres back out of the struck surface from which the scorch's place is sought: more than a rocket flies in a frame.</summary>
    private const float SurfaceSearch = 1f;

    /// <summary>The rocket has hit something.</summary>
    public bool activado;

    /// <summary>The rocket's own audio source, taken on start.</summary>
    public AudioSource? au;

    /// <summary>The scorch mark it leaves on what it hits (inactive until then); optional.</summary>
    public GameObject? quemadura;

    /// <summary>Launch and explosion sounds.</summary>
    public AudioClip? disparo, explosion;

    /// <summary>Flight speed in units per second.</summary>
    public float vel;

    /// <summary>The rocket's visible body, taken on start.</summary>
    public MeshRenderer? rend;

    /// <summary>The flame and the smoke behind it: they go out with the visible body.</summary>
    public GameObject? trail;

    /// <summary>The blast, inactive until the rocket hits; it stays where the rocket hit.</summary>
    public GameObject? blast;

    /// <summary>Takes its audio source and renderer and plays the launch.</summary>
    protected override void Start()
    {
        StartCoroutine(nameof(DestuirCohete), FlightLife);
        au = GetComponent<AudioSource>();
        rend = GetComponent<MeshRenderer>();
        if (rend is not null)
        {
            rend.Enabled = true;
        }
        au?.PlayOneShot(disparo);
    }

    /// <summary>Flies forward at vel: a straight line, no gravity, no steering.</summary>
    protected override void Update()
        => Transform.Position += Transform.Forward * (vel * Time.DeltaTime);

    /// <summary>Explodes on the first solid contact.</summary>
    public void OnCollisionEnter(Collision collision)
    {
        if (activado)
        {
            return;
        }
        var otro = collision.GameObject;
        if (otro.CompareTag(Tags.Conejo))
        {
            otro.GetComponent<ConejoPatrol>()?.MuerteCohete();
        }
        Log.Debug($"The rocket burst on {otro.Name}.");
        StartCoroutine(nameof(DestuirCohete), ExplodedLife);
        activado = true;
        au?.PlayOneShot(explosion);
        if (rend is not null)
        {
            rend.Enabled = false;
        }
        trail?.SetActive(false);
        // The hidden rocket flies on without touching anything else, so it cannot shove what it hit.
        foreach (var volume in GameObject.GetComponents<Collider>())
        {
            volume.Enabled = false;
        }
        if (blast is not null)
        {
            blast.Transform.SetParent(null, worldPositionStays: true);
            blast.SetActive(true);
        }
        Scorch(collision);
    }

    /// <summary>Lays the scorch flat on what the rocket hit, where it hit, to stay after the rocket is gone.</summary>
    private void Scorch(Collision collision)
    {
        // Stryker disable once Equality : solid contacts always carry a normal
        if (quemadura is null || collision.Normal.LengthSquared() < 1e-6f)
        {
            return;
        }
        var normal = Vector3.Normalize(collision.Normal);
        // Stryker disable once all : the look rotation settles a side along the normal by itself, so either side serves
        var side = MathF.Abs(normal.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY;
        quemadura.Transform.SetParent(null, worldPositionStays: false);
        // The disc's axis is its up: looking along any direction across the normal, with the normal as up.
        quemadura.Transform.Rotation = Mathx.LookRotation(Vector3.Normalize(Vector3.Cross(side, normal)), normal);
        quemadura.Transform.Position = SurfaceAt(collision, normal) + (normal * 0.01f);
        quemadura.SetActive(true);
        quemadura = null;
    }

    /// <summary>
    /// Where the struck surface lies under the contact. A fast rocket is already partway into the wall
    /// when the contact is found, and a scorch laid at the contact point would be hidden inside it.
    /// </summary>
    private static Vector3 SurfaceAt(Collision collision, Vector3 normal)
    {
        var outside = collision.Point + (normal * SurfaceSearch);
        return Physics.Raycast(outside, -normal, out var hit, 2f * SurfaceSearch, 1 << collision.Collider.Layer) && hit.Collider == collision.Collider
            ? hit.Point
            : collision.Point;
    }

    /// <summary>Waits seg s, then removes the rocket; whichever of its two timers ends first does it.</summary>
    public IEnumerator DestuirCohete(int seg)
    {
        yield return new WaitForSeconds(seg);
        GameObject.Destroy(blast);
        GameObject.Destroy(GameObject);
    }
}
