/*
 * Covers the life of game objects and components: lookup by name, tag and type, deferred
 * destruction, and the order of Awake, Start and the update calls. Objects are mostly built in the
 * callback given to OpenScene and wake only once it has returned; Host.Step then runs the frames.
 * Results are read from a journal list shared with Recorder components, or gathered by a callback
 * set on a Probe. Exact journal comparisons filter out FixedUpdate entries, because fixed steps
 * follow their own rate and not the frame.
 */
using Redod.Engine.Core;
using Xunit;

namespace Redod.Engine.Tests.Core;

public sealed class ObjectsTests : EngineFixture
{
    [Fact]
    public void FindSeesActiveObjectsOnlyInCreationOrder()
    {
        OpenScene(() =>
        {
            // Made first but inactive, so it would win the lookups if they ignored the active
            // state. The layers 1 and 2 tell the other two doors apart.
            new GameObject("Door") { Tag = "Puerta" }.SetActive(false);
            _ = new GameObject("Door") { Tag = "Puerta", Layer = 1 };
            _ = new GameObject("Door") { Tag = "Puerta", Layer = 2 };
        });

        Assert.Equal(1, GameObject.Find("Door")!.Layer);
        Assert.Equal(1, GameObject.FindWithTag("Puerta")!.Layer);
        Assert.Equal([1, 2], GameObject.FindGameObjectsWithTag("Puerta").Select(g => g.Layer));
        Assert.Null(GameObject.Find("Window"));
    }

    [Fact]
    public void AChildOfAnInactiveParentIsNotFound()
    {
        OpenScene(() =>
        {
            var parent = new GameObject("Parent");
            var child = new GameObject("Child");
            child.Transform.SetParent(parent.Transform);
            // Only the parent is switched off. The child keeps its own setting and becomes
            // inactive through the hierarchy.
            parent.SetActive(false);
        });

        Assert.Null(GameObject.Find("Child"));
        // AllObjects still lists the child: being inactive hides an object from Find but doesn't
        // remove it from the world.
        Assert.False(World.AllObjects.Single(g => g.Name == "Child").ActiveInHierarchy);
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrame()
    {
        var answers = new List<bool>();
        OpenScene(() =>
        {
            _ = new GameObject("Victim");
            var killer = new GameObject("Killer").AddComponent<Probe>();
            killer.OnUpdate = () =>
            {
                // The victim is looked up again right after Destroy in frame 1 and is still found.
                // Frame 2 only looks, which gives the expected true, then false.
                if (Time.FrameCount == 1)
                {
                    GameObject.Destroy(GameObject.Find("Victim"));
                }
                answers.Add(GameObject.Find("Victim") is not null);
            };
        });

        Host.Step(2);

        Assert.Equal([true, false], answers);
    }

    [Fact]
    public void DestroyCallsOnDestroyAndTakesTheChildren()
    {
        var journal = new List<string>();
        GameObject? root = null;
        OpenScene(() =>
        {
            root = new GameObject("Root");
            root.AddComponent(new Recorder { Journal = journal, Label = "root" });
            var child = new GameObject("Child");
            child.Transform.SetParent(root.Transform);
            child.AddComponent(new Recorder { Journal = journal, Label = "child" });
        });
        Host.Step();
        journal.Clear();

        // Only the root is passed to Destroy, so the child's OnDestroy entry has to come through
        // the hierarchy.
        GameObject.Destroy(root);
        Host.Step();

        Assert.Contains("child.OnDestroy", journal);
        Assert.Contains("root.OnDestroy", journal);
        Assert.Null(GameObject.Find("Child"));
        // The variable still holds the object after its removal, and IsDestroyed is how such a
        // holder can tell.
        Assert.True(root!.IsDestroyed);
    }

    [Fact]
    public void AwakeRunsAfterTheBuilderSetTheFieldsAndStartBeforeTheFirstUpdate()
    {
        var journal = new List<string>();
        OpenScene(() =>
        {
            var r = new GameObject("A").AddComponent<Recorder>();
            Assert.Empty(journal);
            r.Journal = journal;
        });

        // Awake writes to whichever list Journal holds at that moment. The shared list was
        // assigned after AddComponent, so finding the entry in it shows that Awake waited for the
        // builder to finish.
        Assert.Equal(["r.Awake"], journal);
        Host.Step();
        Assert.Equal(["r.Awake", "r.Start", "r.Update", "r.LateUpdate"], journal.Where(j => j != "r.FixedUpdate"));
    }

    [Fact]
    public void AnInactiveObjectWakesWhenFirstActivated()
    {
        var journal = new List<string>();
        GameObject? player = null;
        OpenScene(() =>
        {
            player = new GameObject("Player");
            player.AddComponent(new Recorder { Journal = journal });
            // Switched off before the builder returns, so Awake is held back as well, and three
            // frames leave the journal empty.
            player.SetActive(false);
        });
        Host.Step(3);
        Assert.Empty(journal);

        player!.SetActive(true);
        Host.Step();

        Assert.Equal(["r.Awake", "r.Start", "r.Update", "r.LateUpdate"], journal.Where(j => j != "r.FixedUpdate"));
    }

    [Fact]
    public void DisabledComponentsGetNoUpdates()
    {
        var journal = new List<string>();
        Recorder? r = null;
        OpenScene(() => r = new GameObject("A").AddComponent(new Recorder { Journal = journal }));
        Host.Step();
        journal.Clear();

        r!.Enabled = false;
        // The object itself stays active. Recorder also logs FixedUpdate and LateUpdate, so an
        // empty journal covers those calls along with Update.
        Host.Step(2);

        Assert.Empty(journal);
    }

    [Fact]
    public void GetComponentFindsDerivedTypesAndWalksUpForParents()
    {
        OpenScene(() =>
        {
            var root = new GameObject("Root");
            root.AddComponent<DerivedProbe>();
            var child = new GameObject("Child");
            child.Transform.SetParent(root.Transform);
        });

        var root = GameObject.Find("Root")!;
        // IsType demands the exact type, so this proves that a query for the base class returned
        // the derived component.
        Assert.IsType<DerivedProbe>(root.GetComponent<Probe>());
        // The child has no Probe of its own, so the match can only come from its parent.
        Assert.NotNull(GameObject.Find("Child")!.GetComponentInParent<Probe>());
        // The derived component sits on the root itself, so the search through children includes
        // the object it starts from.
        Assert.NotNull(root.GetComponentInChildren<DerivedProbe>());
    }

    [Fact]
    public void ComponentsInChildrenComeDepthFirstIntoAnEmptiedListAsIntoAnArray()
    {
        OpenScene(() =>
        {
            var root = new GameObject("Root");
            root.AddComponent<Probe>();
            var first = new GameObject("First");
            first.Transform.SetParent(root.Transform);
            var grandchild = new GameObject("Grandchild");
            grandchild.Transform.SetParent(first.Transform);
            grandchild.AddComponent<DerivedProbe>();
            var second = new GameObject("Second");
            second.Transform.SetParent(root.Transform);
            second.AddComponent<Probe>();
            second.SetActive(false);
        });
        var root = GameObject.Find("Root")!;
        // An entry left over from earlier use. It must be gone after the call, which shows that
        // the list is emptied before it is filled.
        var stale = new Probe();
        var list = new List<Probe> { stale };

        root.GetComponentsInChildren(list, includeInactive: true);

        // First carries no Probe and is skipped, but its child still comes before its sibling
        // Second.
        Assert.Equal(["Root", "Grandchild", "Second"], list.Select(p => p.GameObject.Name));
        Assert.Equal(root.GetComponentsInChildren<Probe>(includeInactive: true), list);
        // Without includeInactive the switched-off Second drops out, and the list is again
        // refilled from empty.
        root.GetComponentsInChildren(list);
        Assert.Equal(["Root", "Grandchild"], list.Select(p => p.GameObject.Name));
    }

    [Fact]
    public void ComponentsOnAnObjectMadeDuringUpdateStartOnTheNextFrame()
    {
        var journal = new List<string>();
        OpenScene(() =>
        {
            var spawner = new GameObject("Spawner").AddComponent<Probe>();
            spawner.OnUpdate = () =>
            {
                if (Time.FrameCount == 1)
                {
                    new GameObject("Spawned").AddComponent(new Recorder { Journal = journal, Label = "s" });
                }
            };
        });

        Host.Step();
        // Outside a scene builder Awake runs within the same frame. Start and the update calls
        // wait, so even the LateUpdate of frame 1 passes the new component by.
        Assert.Equal(["s.Awake"], journal);
        Host.Step();
        Assert.Equal(["s.Awake", "s.Start", "s.Update", "s.LateUpdate"], journal.Where(j => j != "s.FixedUpdate"));
    }
}

/// <summary>
/// Lets a test run code in Update without its own component class; with no callback set it does
/// nothing and serves as a plain coroutine owner. It is left unsealed so that DerivedProbe can test
/// lookups by base type.
/// </summary>
public class Probe : Component
{
    public Action? OnUpdate { get; set; }

    protected internal override void Update() => OnUpdate?.Invoke();
}

public sealed class DerivedProbe : Probe
{
}
