// Every switch shows whether it has been thrown: in the school and in the castle, using a switch
// turns its handle over (the knob ends below the pivot it stood above) and a castle switch's lamp
// goes from red to green.
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Rendering;
using Redod.Game;
using Redod.Game.Flow;
using Redod.Game.WorldEvents;
using Xunit;

namespace Redod.Content.Tests.Interaction;

/// <summary>
/// Throws switches in the school and the castle by calling Eventos on them, then compares world
/// heights or lamp colours before and after. Each case starts its own game through Start and
/// disposes it at the end, so every switch begins unthrown whatever the other cases did.
/// </summary>
public sealed class SwitchStateTests
{
    [Theory]
    [InlineData(0, "Interruptor01", "Palanca")]
    [InlineData(0, "Interruptor02", "Palanca")]
    [InlineData(1, "Switch_01", "Pomo")]
    [InlineData(1, "Switch_02", "Pomo")]
    [InlineData(1, "Switch_03", "Pomo")]
    public void AThrownSwitchTurnsItsHandleOver(int scenario, string name, string handle)
    {
        using var host = Start(scenario);
        // Requires the EventoObjetos as well as the name, so an object that merely shares the name
        // is not picked.
        var sw = World.Current.AllObjects.First(o => o.Name == name && o.GetComponent<EventoObjetos>() is not null);
        var knob = sw.GetComponentsInChildren<MeshRenderer>().First(r => r.GameObject.Name == handle).Transform;
        // Checked first, so that the opposite result below proves the use turned the handle.
        Assert.True(knob.Position.Y > sw.Transform.Position.Y, "the handle stands up before");
        sw.GetComponent<EventoObjetos>()!.Eventos(name);
        host.Step(2);
        Assert.True(knob.Position.Y < sw.Transform.Position.Y, "the handle is down once thrown");
    }

    [Theory]
    [InlineData("Switch_01")]
    [InlineData("Switch_03")]
    public void ACastleSwitchLampGoesFromRedToGreen(string name)
    {
        using var host = Start(1);
        var sw = World.Current.AllObjects.First(o => o.Name == name && o.GetComponent<EventoObjetos>() is not null);
        var lamp = sw.GetComponentsInChildren<MeshRenderer>().First(r => r.GameObject.Name == "Piloto");
        // Comparing the channels with each other leaves the exact shades free to change.
        Assert.True(lamp.Color.R > lamp.Color.G, "red before");
        sw.GetComponent<EventoObjetos>()!.Eventos(name);
        host.Step(2);
        Assert.True(lamp.Color.G > lamp.Color.R, "green once thrown");
    }

    /// <summary>
    /// Starts scenario 0 (school) or 1 (castle) without an enemy, waits up to 12 s for an active
    /// player, then runs one more second before handing over the host, which the caller must
    /// dispose.
    /// </summary>
    private static HeadlessHost Start(int scenario)
    {
        var host = new HeadlessHost(3);
        GameContent.RegisterScenes(host);
        GameContent.Open(host, new GameStart(QuickStart: new QuickStartChoice(scenario, 2, 0, 2)));
        Assert.True(host.RunUntil(() => GameObject.FindWithTag(Tags.Player) is { ActiveInHierarchy: true }, 12f));
        host.Run(1f);
        return host;
    }
}
