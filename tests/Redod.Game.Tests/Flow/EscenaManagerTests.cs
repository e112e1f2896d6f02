/*
 * Drives the scene loader through a headless host. The constructor registers two small scenes that
 * each build one marker object, then opens the boot scene with the loader in it. Each test after
 * that steps the host a few frames and judges the loader by the loaded scenes, the marker objects
 * and levelBuilds.
 */
using Redod.Engine.Core;
using Redod.Game.Flow;
using Xunit;

namespace Redod.Game.Tests.Flow;

public sealed class EscenaManagerTests : HubFixture
{
    private int levelBuilds;

    public EscenaManagerTests()
    {
        Host.RegisterScene(SceneNames.Intro, 1, scene => _ = new GameObject("MenuRoot"));
        Host.RegisterScene(SceneNames.Escuela, 2, scene =>
        {
            levelBuilds++;
            _ = new GameObject("LevelRoot");
        });
        OpenBoot(() => new GameObject(ObjectNames.EscenaManager).AddComponent<EscenaManager>());
    }

    private static EscenaManager Loader => GameObject.Find(ObjectNames.EscenaManager)!.GetComponent<EscenaManager>()!;

    [Fact]
    public void TheMenuIsLoadedBesideTheBootSceneOnStart()
    {
        Assert.Equal(["Boot", SceneNames.Intro], Scenes.Loaded.Select(s => s.Name));
        Assert.Same(Loader, EscenaManager.Instance);
    }

    [Fact]
    public void CargarLoadsOnALaterFrameAndASecondRequestStartsNothing()
    {
        Loader.Cargar(SceneNames.Escuela);
        Assert.Null(GameObject.Find("LevelRoot"));
        Host.Step(3);
        // Asks again three frames after the first request. Finding LevelRoot by name could not
        // reveal a second copy, so levelBuilds counts the builder's runs and has to stay at 1.
        Loader.Cargar(SceneNames.Escuela);
        Host.Step(3);

        Assert.NotNull(GameObject.Find("LevelRoot"));
        Assert.Equal(1, levelBuilds);
    }

    [Fact]
    public void DescargarUnloadsOnALaterFrameAndIgnoresASceneThatIsGone()
    {
        Loader.Descargar(SceneNames.Intro);
        Assert.NotNull(GameObject.Find("MenuRoot"));
        Host.Step(3);
        Assert.False(Scenes.IsLoaded(SceneNames.Intro));

        Loader.Descargar(SceneNames.Intro);
        Loader.Descargar(SceneNames.Escuela);
        Host.Step(3);
        Assert.Equal(["Boot"], Scenes.Loaded.Select(s => s.Name));
    }
}
