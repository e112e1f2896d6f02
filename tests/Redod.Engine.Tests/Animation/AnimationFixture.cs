// A small animated object for the animator tests: a door with a hinge child, an Animator and a
// component whose public methods the clips' events call and count.
using System.Numerics;
using Redod.Engine.Animation;
using Redod.Engine.Core;
using Redod.Engine.Hosting;

namespace Redod.Engine.Tests.Animation;

public sealed class EventCounter : Component
{
    public List<string> Calls { get; } = new();

    public int Steps { get; private set; }

    public int Total { get; private set; }

    public void Step() => Steps++;

    public void Contar(int value) => Total += value;

    public void Marca() => Calls.Add("Marca()");

    public void Numero(int value) => Calls.Add($"Numero({value})");

    public void Fraccion(float value) => Calls.Add($"Fraccion({value})");

    public void Texto(string value) => Calls.Add($"Texto({value})");
}

internal sealed class AnimationFixture : IDisposable
{
    public AnimationFixture(float frameTime = 0.05f)
    {
        Host = new HeadlessHost { FrameTime = frameTime };
    }

    public HeadlessHost Host { get; }

    public GameObject Door { get; private set; } = null!;

    public Transform Hinge { get; private set; } = null!;

    public Animator Animator { get; private set; } = null!;

    public EventCounter Counter { get; private set; } = null!;

    /// <summary>Builds the door as a scene builder would: fields set first, Awake after.</summary>
    public AnimationFixture Build(AnimatorController controller)
    {
        using (Host.World.BeginConstruction())
        {
            Door = new GameObject("Puerta");
            var hinge = new GameObject("Hinge");
            hinge.Transform.SetParent(Door.Transform);
            Hinge = hinge.Transform;
            Animator = Door.AddComponent<Animator>();
            Animator.Controller = controller;
            Counter = Door.AddComponent<EventCounter>();
        }
        return this;
    }

    /// <summary>The hinge's turn about Y in degrees, -180..180.</summary>
    public float HingeYaw => Mathx.DeltaAngle(0f, Mathx.ToEuler(Hinge.LocalRotation).Y);

    public static AnimationClip Swing(string name, bool loop, float seconds = 1f, float degrees = 90f)
        => new AnimationClip(name, loop).Euler("Hinge", (0f, Vector3.Zero), (seconds, new Vector3(0f, degrees, 0f)));

    public void Dispose() => Host.Dispose();
}
