// A small fixture world for physics and navigation tests: a headless host and helpers that place
// colliders the way a scene builder would.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Physics;

namespace Redod.Engine.Tests.PhysicsTests;

/// <summary>
/// The placing helpers are static and take no host, so the test classes hold a scene in a field and
/// create it before they place anything. Disposing the scene disposes its host.
/// </summary>
internal sealed class PhysicsScene : IDisposable
{
    public PhysicsScene()
    {
        Host = new HeadlessHost();
    }

    public HeadlessHost Host { get; }

    public PhysicsWorld World => Host.World.RequireSystem<PhysicsWorld>();

    /// <summary>
    /// Layer, position and rotation are set before the caller adds a collider, so the component
    /// joins an object that already stands in its final place.
    /// </summary>
    public static GameObject Place(string name, Vector3 position, Quaternion? rotation = null, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        // The rotation is nullable because a default Quaternion is all zeros, which is not a
        // rotation; null becomes Identity.
        go.Transform.Rotation = rotation ?? Quaternion.Identity;
        return go;
    }

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false, int layer = 0, Quaternion? rotation = null)
    {
        var box = Place(name, position, rotation, layer).AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public static SphereCollider Sphere(string name, Vector3 position, float radius, bool trigger = false)
    {
        var sphere = Place(name, position).AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return sphere;
    }

    /// <summary>
    /// Height is the whole length with both caps: radius 0.5 and height 2 centred at y = 0 reach up
    /// to y = 1.
    /// </summary>
    public static CapsuleCollider Capsule(string name, Vector3 position, float radius, float height, CapsuleAxis axis = CapsuleAxis.Y)
    {
        var capsule = Place(name, position).AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Direction = axis;
        return capsule;
    }

    /// <summary>A floor slab whose top is at y = <paramref name="top"/>.</summary>
    public static BoxCollider Floor(float sizeX = 40f, float sizeZ = 40f, float top = 0f, Vector3? centre = null)
    {
        // Only X and Z of the centre count; its Y is dropped because the top parameter decides the
        // height. With top = 0 the one-unit slab is centred at -0.5 and spans -1 to 0.
        var c = centre ?? Vector3.Zero;
        return Box("Floor", new Vector3(c.X, top - 0.5f, c.Z), new Vector3(sizeX, 1f, sizeZ));
    }

    public static CharacterController Controller(string name, Vector3 feet, float radius = 0.4f, float height = 1.8f)
    {
        var go = Place(name, feet);
        var controller = go.AddComponent<CharacterController>();
        controller.Radius = radius;
        controller.Height = height;
        // The object's position marks the feet, so the shape is lifted by half its height: 1.8
        // gives a centre 0.9 above them.
        controller.Center = new Vector3(0f, height * 0.5f, 0f);
        return controller;
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>Writes every contact callback its object receives into a shared list.</summary>
internal sealed class ContactLog : Component, ITriggerEnterReceiver, ITriggerExitReceiver, ICollisionReceiver, IControllerHitReceiver
{
    /// <summary>
    /// Settable so that several logs can share one list, which then keeps their events in the order
    /// they arrived.
    /// </summary>
    public List<string> Events { get; set; } = new();

    public string Label { get; set; } = "";

    public List<Collision> Collisions { get; } = new();

    public List<(string Name, Vector3 Normal)> ControllerHits { get; } = new();

    private string Who => Label.Length > 0 ? Label : Name;

    public void OnTriggerEnter(Collider other) => Events.Add($"{Who} enter {other.Name}");

    public void OnTriggerExit(Collider other) => Events.Add($"{Who} exit {other.Name}");

    public void OnCollisionEnter(Collision collision)
    {
        Events.Add($"{Who} collision {collision.Collider.Name}");
        Collisions.Add(collision);
    }

    /// <summary>
    /// Controller hits go only to their own list, so they don't show up among the strings in
    /// Events.
    /// </summary>
    public void OnControllerColliderHit(ControllerColliderHit hit)
        => ControllerHits.Add((hit.Collider.Name, hit.Normal));
}
