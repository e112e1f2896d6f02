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
        var zone = Box("Zone", new Vector3(3f, 1f, 0f), new Vector3(1f, 2f, 2f), trigger: true);
        var walker = Controller("Walker", Vector3.Zero);
        Watch(zone, "zone");
        Watch(walker, "walker");
        return (walker, zone);
    }

    private void Walk(CharacterController walker, int steps, float perStep = 0.1f)
    {
        for (var i = 0; i < steps; i++)
        {
            walker.Move(new Vector3(perStep, -0.01f, 0f));
            scene.Host.Step();
        }
    }

    [Fact]
    public void A_walker_passes_through_a_trigger_which_reports_enter_and_leave_to_both_objects()
    {
        var (walker, _) = Corridor();

        Walk(walker, 60);

        Assert.Equal(["zone enter Walker", "walker enter Zone", "zone exit Walker", "walker exit Zone"], events);
        Assert.True(walker.Transform.Position.X > 5.5f, "the trigger did not stop it");
    }

    [Fact]
    public void Every_component_of_each_object_hears_in_component_order()
    {
        var (walker, zone) = Corridor();
        Watch(zone, "zone2");

        Walk(walker, 30);

        Assert.Equal(["zone enter Walker", "zone2 enter Walker", "walker enter Zone"], events);
    }

    public static TheoryData<string> Endings() => new() { "disable trigger", "disable walker", "deactivate trigger", "destroy trigger", "destroy walker" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_collider_that_goes_away_ends_its_contacts_without_a_leave(string ending)
    {
        var (walker, zone) = Corridor();
        Walk(walker, 30);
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
        Assert.Equal(0, scene.World.TriggerContactCount);
    }

    [Fact]
    public void A_re_enabled_trigger_reports_a_new_enter()
    {
        var (walker, zone) = Corridor();
        Walk(walker, 30);
        zone.Enabled = false;
        scene.Host.Step();

        zone.Enabled = true;
        scene.Host.Step(2);

        Assert.Equal(["zone enter Walker", "walker enter Zone", "zone enter Walker", "walker enter Zone"], events);
    }

    [Fact]
    public void Two_statics_never_make_a_trigger_pair_even_when_one_is_moved_by_script()
    {
        var zone = Box("Zone", Vector3.Zero, Vector3.One, trigger: true);
        var crate = Box("Crate", new Vector3(5f, 0f, 0f), Vector3.One);
        Watch(zone, "zone");

        crate.Transform.Position = new Vector3(0.5f, 0f, 0f);
        scene.Host.Step(5);

        Assert.Empty(events);
    }

    [Fact]
    // Both sides hear each contact in pair order: the collider added first, then the other.
    public void A_falling_body_passes_a_trigger_and_lands_with_one_collision_on_both_objects()
    {
        var floor = Floor();
        var zone = Box("Zone", new Vector3(0f, 2f, 0f), new Vector3(2f, 0.5f, 2f), trigger: true);
        var crate = Box("Crate", new Vector3(0f, 4f, 0f), Vector3.One);
        crate.GameObject.AddComponent<Rigidbody>();
        Watch(zone, "zone");
        var crateLog = Watch(crate, "crate");
        Watch(floor, "floor");

        scene.Host.Run(3f);

        Assert.Equal(["zone enter Crate", "crate enter Zone", "zone exit Crate", "crate exit Zone", "floor collision Crate", "crate collision Floor"], events);
        var landing = Assert.Single(crateLog.Collisions);
        Assert.Equal(floor, landing.Collider);
        Assert.True(MathF.Abs(landing.Point.Y) < 0.05f, $"contact point {landing.Point}");
        Assert.True(landing.Normal.Y > 0.99f);
    }
}
