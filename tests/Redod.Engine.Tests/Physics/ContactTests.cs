/*
 * Checks which trigger and collision events two objects receive, in what order, and when a contact
 * ends silently. Tests build colliders, attach logs through Watch, then move things and step the
 * host, since contacts are reported during its steps. The logs a test attaches share a single
 * event list, so its order shows the order of delivery across objects. Where an order is asserted,
 * the order in which colliders are created matters too: the object made first hears first.
 */
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Xunit;
using static Redod.Engine.Tests.PhysicsTests.PhysicsScene;

namespace Redod.Engine.Tests.PhysicsTests;

public sealed class ContactTests : IDisposable
{
    private readonly PhysicsScene scene = new();
    private readonly List<string> events = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Points the new log at the shared list and gives it a label, which begins each of its
    /// entries. Calling it twice on one object adds a second log there, which the component order
    /// test relies on.
    /// </summary>
    private ContactLog Watch(Component on, string label)
    {
        var log = on.GameObject.AddComponent<ContactLog>();
        log.Events = events;
        log.Label = label;
        return log;
    }

    /// <summary>A walker that steps along +X each fixed step, and a trigger box in its way.</summary>
    private (CharacterController Walker, BoxCollider Zone) Corridor()
    {
        Floor();
        // Covers x from 2.5 to 3.5 and is created before the walker, so the zone hears of the
        // contact first.
        var zone = Box("Zone", new Vector3(3f, 1f, 0f), new Vector3(1f, 2f, 2f), trigger: true);
        var walker = Controller("Walker", Vector3.Zero);
        Watch(zone, "zone");
        Watch(walker, "walker");
        return (walker, zone);
    }

    /// <summary>
    /// Moves once and then steps the host, so contacts are checked at each position along the way.
    /// At 0.1 m a step, 30 steps end at x = 3, inside the zone, and 60 end near x = 6, past it.
    /// </summary>
    private void Walk(CharacterController walker, int steps, float perStep = 0.1f)
    {
        for (var i = 0; i < steps; i++)
        {
            walker.Move(new Vector3(perStep, -0.01f, 0f));
            scene.Host.Step();
        }
    }

    [Fact]
    public void AWalkerPassesThroughATriggerWhichReportsEnterAndLeaveToBothObjects()
    {
        var (walker, _) = Corridor();

        Walk(walker, 60);

        Assert.Equal(["zone enter Walker", "walker enter Zone", "zone exit Walker", "walker exit Zone"], events);
        Assert.True(walker.Transform.Position.X > 5.5f, "the trigger did not stop it");
    }

    [Fact]
    public void EveryComponentOfEachObjectHearsInComponentOrder()
    {
        var (walker, zone) = Corridor();
        Watch(zone, "zone2");

        // Stops inside the zone, so only the enters are recorded.
        Walk(walker, 30);

        Assert.Equal(["zone enter Walker", "zone2 enter Walker", "walker enter Zone"], events);
    }

    /// <summary>
    /// These names select the cases of the switch below; one that matches no case falls to its
    /// default and destroys the walker.
    /// </summary>
    public static TheoryData<string> Endings() => new() { "disable trigger", "disable walker", "deactivate trigger", "destroy trigger", "destroy walker" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void AColliderThatGoesAwayEndsItsContactsWithoutALeave(string ending)
    {
        var (walker, zone) = Corridor();
        Walk(walker, 30);
        // The two enters, one for each side. The count must still be 2 at the end, which shows
        // that no exit was sent.
        Assert.Equal(2, events.Count);

        switch (ending)
        {
            case "disable trigger": zone.Enabled = false; break;
            case "disable walker": walker.Enabled = false; break;
            case "deactivate trigger": zone.GameObject.SetActive(false); break;
            case "destroy trigger": GameObject.Destroy(zone.GameObject); break;
            default: GameObject.Destroy(walker.GameObject); break;
        }
        scene.Host.Step(10);

        Assert.Equal(2, events.Count);
        // Silence alone is not enough: the contact must also be forgotten, or the count would keep
        // a pair whose collider is gone.
        Assert.Equal(0, scene.World.TriggerContactCount);
    }

    [Fact]
    public void AReEnabledTriggerReportsANewEnter()
    {
        var (walker, zone) = Corridor();
        Walk(walker, 30);
        zone.Enabled = false;
        // This frame lets the contact end while the trigger is off; the walker stays inside, so
        // turning it on again has to begin a new one.
        scene.Host.Step();

        zone.Enabled = true;
        scene.Host.Step(2);

        Assert.Equal(["zone enter Walker", "walker enter Zone", "zone enter Walker", "walker enter Zone"], events);
    }

    [Fact]
    public void TwoStaticsNeverMakeATriggerPairEvenWhenOneIsMovedByScript()
    {
        var zone = Box("Zone", Vector3.Zero, Vector3.One, trigger: true);
        var crate = Box("Crate", new Vector3(5f, 0f, 0f), Vector3.One);
        Watch(zone, "zone");

        // The crate now covers x from 0 to 1 and overlaps the zone, which reaches 0.5. Neither has
        // a body or controller, so the overlap is not reported.
        crate.Transform.Position = new Vector3(0.5f, 0f, 0f);
        scene.Host.Step(5);

        Assert.Empty(events);
    }

    [Fact]
    // Both sides hear each contact in pair order: the collider added first, then the other.
    public void AFallingBodyPassesATriggerAndLandsWithOneCollisionOnBothObjects()
    {
        var floor = Floor();
        var zone = Box("Zone", new Vector3(0f, 2f, 0f), new Vector3(2f, 0.5f, 2f), trigger: true);
        var crate = Box("Crate", new Vector3(0f, 4f, 0f), Vector3.One);
        crate.GameObject.AddComponent<Rigidbody>();
        Watch(zone, "zone");
        var crateLog = Watch(crate, "crate");
        Watch(floor, "floor");

        scene.Host.Run(3f);

        // The zone spans heights 1.75 to 2.25. The crate's top leaves it when its underside is
        // still 0.75 above the floor, so both exits come before the landing.
        Assert.Equal(["zone enter Crate", "crate enter Zone", "zone exit Crate", "crate exit Zone", "floor collision Crate", "crate collision Floor"], events);
        var landing = Assert.Single(crateLog.Collisions);
        Assert.Equal(floor, landing.Collider);
        Assert.True(MathF.Abs(landing.Point.Y) < 0.05f, $"contact point {landing.Point}");
        // In the crate's log the normal points up, from the floor towards the crate.
        Assert.True(landing.Normal.Y > 0.99f);
    }

    /// <summary>
    /// A toy like the rabbit: a controller on the root with a trigger round the legs, and a kinematic hip
    /// bone below carrying the head's trigger, so the head is moved apart from the root. Every object logs.
    /// </summary>
    private (GameObject Root, SphereCollider Head) Toy(string name, Vector3 feet)
    {
        // The root has no Rigidbody but a controller, while the hips carry a kinematic body of
        // their own. The parts are thus tied together only by the hierarchy, which is what the
        // test of a body's own parts depends on.
        var root = Controller(name + "Root", feet).GameObject;
        root.AddComponent(new CapsuleCollider { Center = new Vector3(0f, 0.9f, 0f), Radius = 0.5f, Height = 1.8f, IsTrigger = true });
        var hips = Place(name + "Hips", feet + new Vector3(0f, 0.8f, 0f));
        hips.Transform.SetParent(root.Transform);
        hips.AddComponent(new Rigidbody { IsKinematic = true });
        // Parented before its collider is added, as the rig builds it, so the hip bone moves it.
        var headObject = Place(name + "Head", feet + new Vector3(0f, 1.4f, 0f));
        headObject.Transform.SetParent(hips.Transform);
        var head = headObject.AddComponent(new SphereCollider { Radius = 0.3f, IsTrigger = true });
        foreach (var go in new[] { root, hips, head.GameObject })
        {
            // The label is the object's name, so an entry reads like "AHead enter BHead", and its
            // first letters tell which toys met.
            Watch(go.Transform, go.Name);
        }
        return (root, head);
    }

    /// <summary>Contacts reported between two objects whose names start alike (parts of one toy).</summary>
    private List<string> WithinOneToy() => events.FindAll(e => e[0] == e[(e.LastIndexOf(' ') + 1)..][0]);

    [Fact]
    public void ABodysOwnPartsNeverTriggerEachOtherWhileAnotherBodysPartsDo()
    {
        Toy("A", Vector3.Zero);
        scene.Host.Step(3);
        Assert.Empty(events);

        // With the toys 0.3 m apart, the heads of radius 0.3 overlap, and each head also reaches
        // into the other toy's leg trigger.
        var (_, head) = Toy("B", new Vector3(0.3f, 0f, 0f));
        scene.Host.Step(3);

        Assert.Empty(WithinOneToy());
        Assert.Contains("AHead enter BHead", events);
        Assert.Contains("BHead enter ARoot", events);
        Assert.Contains("ARoot enter BHead", events);

        // Taken off its body, the head is an object of its own: the body it left meets it.
        events.Clear();
        // The head already overlapped its own root, but that was ignored while it was a child.
        // Detaching it is what turns the overlap into a contact.
        head.Transform.SetParent(null);
        scene.Host.Step(2);
        Assert.Contains("BHead enter BRoot", events);
    }

    public static TheoryData<string> StaticChanges() => new() { "moved", "parent moved", "grown" };

    [Theory]
    [MemberData(nameof(StaticChanges))]
    // The walker stands still: only the trigger's own change can make or end the contact.
    public void AStaticTriggerThatMovesOrGrowsOntoARestingWalkerIsMetAndLeft(string change)
    {
        Floor();
        var walker = Controller("Walker", Vector3.Zero);
        var frame = Place("Frame", new Vector3(3f, 0f, 0f));
        var zone = Box("Zone", new Vector3(3f, 1f, 0f), new Vector3(1f, 2f, 1f), trigger: true);
        zone.Transform.SetParent(frame.Transform);
        Watch(zone, "zone");
        // Lets the scene settle with the zone 3 m away and shows that there is no contact before
        // the change.
        scene.Host.Step(3);
        Assert.Empty(events);

        Apply(toWalker: true);
        scene.Host.Step(2);
        Apply(toWalker: false);
        scene.Host.Step(2);

        Assert.Equal(["zone enter Walker", "zone exit Walker"], events);

        // Makes the change and takes it back. Moving the zone or its parent to x = 0 puts the zone
        // on the walker; growing it to 7 keeps its centre at 3 but stretches it from -0.5 to 6.5,
        // over the walker at 0.
        void Apply(bool toWalker)
        {
            switch (change)
            {
                case "moved": zone.Transform.Position = new Vector3(toWalker ? 0f : 3f, 1f, 0f); break;
                case "parent moved": frame.Transform.Position = new Vector3(toWalker ? 0f : 3f, 0f, 0f); break;
                default: zone.Size = toWalker ? new Vector3(7f, 2f, 1f) : new Vector3(1f, 2f, 1f); break;
            }
        }
    }
}
