/*
 * Checks what the boot scene's hub object spawns for each spawn number, and how a run ends after
 * its last death. Most tests open the boot scene, choose the enemy on GameConf, call Invocar on
 * SpawnObj and then find the copy by its name. The choice has to come before the spawn, because
 * one number can give different figures: 4 makes Redod for enemy 0 and the Teacher for enemy 1.
 * The last test starts a whole run instead, triggers the death through Eventos and checks the
 * world at set times until the menu is back.
 */
using Redod.Content.Boot;
using Redod.Content.Layout;
using Redod.Content.Templates;
using Redod.Content.Tests.Boot;
using Redod.Engine.Animation;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;
using Redod.Game;
using Redod.Game.Enemies;
using Redod.Game.Flow;
using Redod.Game.WorldEvents;
using Xunit;

namespace Redod.Content.Tests.Flow;

public sealed class DeathAndSpawnTests : GameFixture
{
    /// <summary>
    /// Looked up afresh at each use, so it follows the hub that exists now, even after a restart
    /// has replaced it. A boot scene must be open first, or the result is null and the caller fails
    /// on it.
    /// </summary>
    private static GameObject Hub => GameObject.Find(ObjectNames.MasterObj)!;

    /// <summary>
    /// A copy of the names in the order the engine lists them; comparing it with a list therefore
    /// checks the order too.
    /// </summary>
    private static string[] Loaded => Engine.Core.Scenes.Loaded.Select(s => s.Name).ToArray();

    /// <summary>(enemy number, spawn number, name, tag, component the copy must carry).</summary>
    public static TheoryData<int, int, string, string, Type?> Copies => new()
    {
        { 0, 1, ObjectNames.Nino1, Tags.Nino, typeof(Nino) },
        { 0, 2, ObjectNames.Nino2, Tags.Nino, typeof(EventoObjetos) },
        { 0, 3, ObjectNames.Nino3, Tags.Nino, typeof(BoxCollider) },
        { 0, 4, ObjectNames.Redod, Tags.Conejo, typeof(ConejoPatrol) },
        { 1, 4, ObjectNames.Teacher, Tags.Conejo, typeof(TeacherPatrol) },
        { 0, 6, ObjectNames.Redod2, Tags.Conejo, typeof(ConejoPatrol) },
        { 1, 7, ObjectNames.Teacher2, Tags.Conejo, typeof(TeacherPatrol) },
        { 0, 5, ObjectNames.ESMuerte, "Untagged", typeof(EnemigosEscena) },
        { 1, 5, ObjectNames.ESMuerte, "Untagged", typeof(EnemigosEscena) },
        { 0, 8, ObjectNames.Helicoptero, Tags.Helicoptero, typeof(EventoObjetos) },
    };

    [Theory]
    [MemberData(nameof(Copies))]
    public void TheBootScenesSpawnerMakesVisibleCopiesWithTheirNamesAndTags(int enemigo, int opc, string name, string tag, Type? component)
    {
        Host.Open(BootScene.Name);
        Hub.GetComponent<GameConf>()!.SetEnemigo(enemigo);

        Hub.GetComponent<SpawnObj>()!.Invocar(opc);

        var copy = GameObject.Find(name)!;
        Assert.Equal(tag, copy.Tag);
        // The component may sit on the copy or on a child, and a derived type counts as well.
        Assert.Contains(copy.GetComponentsInChildren<Component>(), c => component!.IsInstanceOfType(c));
        // Seen: a sculpted skin over a skeleton, or a figure of at least five parts.
        var parts = copy.GetComponentsInChildren<MeshRenderer>();
        // Either condition is enough: one skinned mesh with a triangle array longer than 3000
        // passes alone, while a figure of four unskinned parts fails.
        Assert.True(parts.Any(r => r.Skin is not null && r.Mesh!.Triangles.Length > 3000) || parts.Length >= 5, $"{name} has too few parts to be seen");
    }

    [Fact]
    public void TheDeathSceneIsADarkClosedRoomWithItsOwnCameraAboveThePlayers()
    {
        Host.Open(BootScene.Name);
        Hub.GetComponent<SpawnObj>()!.Invocar(5);

        var scene = GameObject.Find(ObjectNames.ESMuerte)!;
        Assert.Equal(SchoolPoints.DeathRoom, scene.Transform.Position);
        var camera = scene.GetComponentInChildren<Camera>()!;
        // No frame has run since the spawn, so the death scene's camera must already be the main
        // one when Invocar returns.
        Assert.Same(camera, Camera.Main);
        Assert.Equal(DeathSceneTemplates.CameraDepth, camera.Depth);
        // Lit, but dimly: a few weak lamps, none a room light.
        var lights = scene.GetComponentsInChildren<Light>();
        // Checked first because the test of all lamps below would pass on an empty list.
        Assert.NotEmpty(lights);
        Assert.All(lights, l => Assert.True(l.Intensity < 1f, $"{l.GameObject.Name} at {l.Intensity}"));
    }

    [Fact]
    public void RedodsDeathSceneCameraLooksTheRabbitInItsGlowingEyesFromUpClose()
    {
        Host.Open(BootScene.Name);
        Hub.GetComponent<GameConf>()!.SetEnemigo(0);
        Hub.GetComponent<SpawnObj>()!.Invocar(5);
        // The figure's components and animator get a second to run before the head is measured.
        Host.Run(1f);

        var scene = GameObject.Find(ObjectNames.ESMuerte)!;
        var eye = scene.GetComponentInChildren<Camera>()!.Transform;
        var head = scene.GetComponentsInChildren<Transform>().Single(t => t.GameObject.Name == "cabeza");
        // The length of this vector is the camera's distance, and its direction gives the angle
        // from the middle of the picture. The cosine of 15 degrees is about 0.966, so at 2 m the
        // head may lie about 0.54 m off the axis.
        var toHead = head.Position - eye.Position;
        Assert.InRange(toHead.Length(), 1.5f, 3.5f);
        // Within 15 degrees of the middle of the picture.
        Assert.True(System.Numerics.Vector3.Dot(System.Numerics.Vector3.Normalize(toHead), eye.Forward) > MathF.Cos(15f * MathF.PI / 180f));
        // Searched from the head down, so a glowing part elsewhere in the scene does not count.
        Assert.Contains(head.GameObject.GetComponentsInChildren<MeshRenderer>(), r => r.Emissive);
    }

    /// <summary>(enemy chosen, spawn number, the copy's name, parameter the figure's own component switches on at start: the child's has a capital I).</summary>
    [Theory]
    [InlineData(0, 1, ObjectNames.Nino1, "Idle")]
    [InlineData(0, 5, ObjectNames.ESMuerte, "idle")]
    [InlineData(1, 5, ObjectNames.ESMuerte, "idle")]
    public void FiguresSwitchTheirIdleOnThemselvesAtStart(int enemigo, int opc, string name, string parameter)
    {
        Host.Open(BootScene.Name);
        Hub.GetComponent<GameConf>()!.enemigo = enemigo;
        Hub.GetComponent<SpawnObj>()!.Invocar(opc);
        var animator = GameObject.Find(name)!.GetComponentInChildren<Animator>()!;
        // The parameter must still be off before any frame runs; only then does finding it on two
        // frames later show that the figure switched it on itself.
        Assert.False(animator.GetBool(parameter));
        Host.Step(2);
        Assert.True(animator.GetBool(parameter));
        Host.Run(1f);

        Assert.True(animator.GetBool(parameter));
        // Both spellings of the parameter lead to a state with the same name.
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void TheLastDeathEndsTwentyEightSecondsLaterInTheMenuWithNothingOfTheRunLeft()
    {
        // Difficulty 3 gives a single life, so the first death is also the last.
        GameContent.Open(Host, new GameStart(QuickStart: new QuickStartChoice(0, 0, 0, 3)));
        Host.Run(4f);
        // Taken before the death, so it holds the run's objects but not the death scene, which is
        // looked up by name further down.
        var run = World.Current.AllObjects.ToArray();
        Mark();
        Hub.GetComponent<Eventos>()!.EventoMuerte();

        RunTo(10.1);
        Assert.NotNull(GameObject.Find(ObjectNames.ESMuerte));
        Assert.Null(GameObject.FindWithTag(Tags.Player));
        Assert.Null(GameObject.FindWithTag(Tags.Conejo));
        // Together with the next stop this brackets the restart: the school is still loaded at
        // 27.9 s and gone by 28.05 s.
        RunTo(27.9);
        Assert.Contains(SceneNames.Escuela, Loaded);

        RunTo(28.05);
        // The snapshot covers the whole world, hub included, so the boot scene listed below has
        // been built anew and Hub now finds a new object.
        Assert.All(run, go => Assert.True(go.IsDestroyed));
        Assert.Equal([BootScene.Name, SceneNames.Intro], Loaded);
        Assert.Null(GameObject.Find(ObjectNames.ESMuerte));
        Assert.Null(GameObject.Find(QuickStart.ObjectName));

        // Nothing of the run wakes up later: no second restart, no late fade or spawn.
        var menu = World.Current.AllObjects.ToArray();
        // Ten more seconds give any leftover timer the chance to fire; a second restart would
        // destroy the menu objects just recorded.
        Host.Run(10f);
        Assert.All(menu, go => Assert.False(go.IsDestroyed));
        Assert.False(Hub.GetComponent<Fade>()!.isInTransition);
        Assert.Null(GameObject.FindWithTag(Tags.Conejo));
    }
}
