/*
 * Exercises scene loading, unloading and reloading on three small scenes registered in the
 * constructor, each with one root object to recognise it by. The tests open Boot, ask Scenes for a
 * change, and use GameObject.Find before and after stepping the host to see which roots exist.
 * Additive loads build at once, while asynchronous loads and unloads show on a later frame and a
 * reload asked for in Update waits for the end of that frame. The last test covers Template, which
 * builds copies from a callback.
 */
using System.Collections;
using Redod.Engine.Core;
using Xunit;

namespace Redod.Engine.Tests.Core;

public sealed class ScenesTests : EngineFixture
{
    public ScenesTests()
    {
        Host.RegisterScene("Boot", 0, _ => new GameObject("Hub").AddComponent<Probe>());
        Host.RegisterScene("Menu", 1, scene => _ = new GameObject("MenuRoot"));
        Host.RegisterScene("Level", 2, scene => _ = new GameObject("LevelRoot"));
    }

    [Fact]
    public void AnAsynchronousLoadActivatesOnALaterFrame()
    {
        Host.Open("Boot");

        var op = Scenes.LoadAsync("Level");
        Assert.Null(GameObject.Find("LevelRoot"));
        Host.Step();
        // One frame isn't enough: the objects appear with the second step, and IsDone turns true
        // along with them.
        Assert.Null(GameObject.Find("LevelRoot"));
        Assert.False(op.IsDone);
        Host.Step();

        Assert.NotNull(GameObject.Find("LevelRoot"));
        Assert.True(op.IsDone);
        Assert.True(Scenes.IsLoaded("Level"));
    }

    [Fact]
    public void AnAdditiveLoadBuildsNowBesideTheOthers()
    {
        Host.Open("Boot");

        Scenes.Load("Menu", additive: true);

        Assert.NotNull(GameObject.Find("MenuRoot"));
        Assert.NotNull(GameObject.Find("Hub"));
        Assert.Equal(["Boot", "Menu"], Scenes.Loaded.Select(s => s.Name));
    }

    [Fact]
    public void UnloadingRemovesOnlyThatScenesObjectsOnALaterFrame()
    {
        Host.Open("Boot");
        Scenes.Load("Menu", additive: true);

        // A loaded scene gives an operation, and its objects stay until frames are stepped. Asking
        // again once it is gone gives null.
        Assert.NotNull(Scenes.UnloadAsync("Menu"));
        Assert.NotNull(GameObject.Find("MenuRoot"));
        Host.Step(2);

        Assert.Null(GameObject.Find("MenuRoot"));
        Assert.NotNull(GameObject.Find("Hub"));
        Assert.Null(Scenes.UnloadAsync("Menu"));
    }

    [Fact]
    public void ReloadingTheBootSceneEndsEveryObjectAndDelayedActionOfTheRun()
    {
        Host.Open("Boot");
        Scenes.Load("Level", additive: true);
        var fired = false;
        var hub = GameObject.Find("Hub")!.GetComponent<Probe>()!;
        hub.StartCoroutine(Later(() => fired = true));
        // The rebuilt scene has a Hub of the same name, so the old reference is needed to tell the
        // two apart.
        var oldHub = hub.GameObject;

        Scenes.Load(0, additive: false);
        Host.Step();
        // Six seconds go past the 5 s wait in Later, so a routine that survived the reload would
        // have set the flag.
        Host.Run(6f);

        Assert.False(fired);
        Assert.True(oldHub.IsDestroyed);
        Assert.Null(GameObject.Find("LevelRoot"));
        Assert.NotSame(oldHub, GameObject.Find("Hub"));
        Assert.Equal(["Boot"], Scenes.Loaded.Select(s => s.Name));
    }

    [Fact]
    public void ARestartAskedForDuringAFrameHappensAtItsEnd()
    {
        Host.Open("Boot");
        var hub = GameObject.Find("Hub")!;
        var seenDuringFrame = false;
        hub.GetComponent<Probe>()!.OnUpdate = () =>
        {
            Scenes.ReloadActive();
            // Read right after the request in the same Update, this shows that the old hub is
            // still in place.
            seenDuringFrame = GameObject.Find("Hub") == hub;
        };

        Host.Step();

        Assert.True(seenDuringFrame);
        Assert.True(hub.IsDestroyed);
        // The old hub is destroyed, so the one found here was rebuilt. It has no OnUpdate callback
        // and therefore asks for no further reload.
        Assert.NotNull(GameObject.Find("Hub"));
    }

    [Fact]
    public void InstantiatedCopiesAreFreshAndWakeOnceBuilt()
    {
        Host.Open("Boot");
        var template = new Template("Enemy", () =>
        {
            var root = new GameObject("Conejo") { Tag = "Conejo" };
            root.AddComponent<Recorder>();
            return root;
        });

        var a = template.Instantiate(new System.Numerics.Vector3(1, 0, 2), System.Numerics.Quaternion.Identity);
        var b = template.Instantiate(new System.Numerics.Vector3(5, 0, 2), System.Numerics.Quaternion.Identity);

        Assert.NotSame(a, b);
        Assert.Equal(new System.Numerics.Vector3(1, 0, 2), a.Transform.Position);
        // No frame was stepped, so Awake ran inside Instantiate. The single entry also shows that
        // the copies don't share a journal, since each Recorder starts with its own list.
        Assert.Equal(["r.Awake"], a.GetComponent<Recorder>()!.Journal);
        Assert.Equal(2, GameObject.FindGameObjectsWithTag("Conejo").Length);
    }

    private static IEnumerator Later(Action action)
    {
        yield return new WaitForSeconds(5f);
        action();
    }
}
