/*
 * Checks the castle start-up on a simulated clock: what is on at once, when the fade runs and when
 * the music begins. The constructor adds the director and InicioCarga_02 to the fixture's boot
 * scene, and each test marks the time right after the boot frame and steps to just before and just
 * after each expected moment.
 */
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Game.Castle;
using Redod.Game.Flow;
using Redod.Game.Presentation;
using Xunit;

namespace Redod.Game.Tests.Flow;

public sealed class InicioCarga02Tests : HubFixture
{
    public InicioCarga02Tests() => OpenBoot(() =>
    {
        // Set before InicioCarga_02 exists, so its start-up finds the scenario already chosen.
        GameObject.Find(ObjectNames.MasterObj)!.GetComponent<Master>()!.SetEscenario(1);
        new GameObject("Director") { Tag = Tags.EM }.AddComponent<ES_01>();
        new GameObject("InicioCarga_02").AddComponent<InicioCarga_02>();
    });

    [Fact]
    public void TheCastleComesUpAtOnceAndFadesInFromFourToSevenSeconds()
    {
        // The start-up ran on the first frame, which OpenBoot has just run.
        Mark();
        Assert.True(Player.ActiveSelf);
        Assert.True(Ui.ActiveSelf);
        Assert.True(Pause.Menu_Active);

        // Each boundary is checked 0.05 seconds to either side: the fade begins at 4 and, lasting
        // 3, ends at 7.
        RunTo(3.95);
        Assert.False(Fade.isInTransition);
        RunTo(4.05);
        Assert.True(Fade.isInTransition);
        Assert.False(Fade.isShowing);
        Assert.Equal(3f, Fade.duration);
        RunTo(6.95);
        Assert.True(Fade.isInTransition);
        RunTo(7.05);
        Assert.False(Fade.isInTransition);
        RunTo(8.05);
        Assert.True(PisoPer.IsDestroyed);
    }

    [Fact]
    public void TheCastleMusicStartsFiveSecondsIn()
    {
        Host.World.RequireSystem<AudioSystem>().RenderedByHost = true;
        // The hub's sources as the scene sets them: effects, chase, level, menu and final music.
        var sources = Enumerable.Range(0, 5).Select(_ => Hub.AddComponent<AudioSource>()).ToArray();
        // Silent, and far longer than the 5.2 seconds stepped, so the clip cannot have run out
        // before the check.
        sources[2].Clip = new AudioClip("nivel", new float[AudioClip.SampleRate * 30]);
        sources[2].Loop = true;
        Hub.GetComponent<MusicaBG>()!.au = sources;
        Mark();

        RunTo(4.9);
        Assert.False(sources[2].IsPlaying);
        RunTo(5.2);
        Assert.True(sources[2].IsPlaying, "The castle's music never started.");
    }
}
