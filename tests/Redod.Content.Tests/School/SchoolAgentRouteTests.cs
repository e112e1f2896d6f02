// A real walker on the engine's baked grid goes along every route of the level plan from the hall,
// once the doors and gate it needs are swung open by their animators and the boards taken down; and
// with one of them left shut it cannot get past.
using System.Numerics;
using Redod.Content.Layout;
using Redod.Content.Scenes.Escuela;
using Redod.Engine.Animation;
using Redod.Engine.Core;
using Redod.Engine.Navigation;
using Xunit;

namespace Redod.Content.Tests.School;

public class SchoolAgentRouteTests
{
    private const float Arrived = 0.5f;

    [Theory]
    [MemberData(nameof(SchoolRouteTests.RouteNames), MemberType = typeof(SchoolRouteTests))]
    public void AnAgentWalksTheRouteFromTheHallWithItsDoorsOpen(string name)
    {
        using var school = new LoadedSchool();
        var route = SchoolPlan.Routes.Single(r => r.Name == name);
        var agent = WalkerAfterOpening(school, route.Opens);
        foreach (var stop in route.Stops)
        {
            Assert.True(WalkTo(school, agent, stop), $"{name}: the agent stopped {Flat(agent.Transform.Position - stop):0.00} m short of {stop} (path partial: {agent.PathPartial}).");
        }
    }

    [Theory]
    [InlineData("Aulas", "Puerta3Obj")]
    [InlineData("PasilloTrasero", "Tabla3")]
    [InlineData("CeldaConserje", "Reja")]
    [InlineData("Garaje", "Puerta12Obj")]
    [InlineData("Patio", "Puerta18Obj")]
    public void ADoorBoardOrGateLeftShutStopsTheAgent(string routeName, string keptShut)
    {
        using var school = new LoadedSchool();
        var route = SchoolPlan.Routes.Single(r => r.Name == routeName);
        var agent = WalkerAfterOpening(school, route.Opens.Where(o => o != keptShut));
        var cutOff = 0;
        foreach (var stop in route.Stops)
        {
            if (!WalkTo(school, agent, stop))
            {
                cutOff++;
            }
        }
        Assert.True(cutOff > 0, $"With {keptShut} shut the agent still reached every stop of {routeName}.");
    }

    /// <summary>The notices the start-up can draw (2 and 6 never are).</summary>
    public static TheoryData<string> NoticeNames() => new(SchoolNames.Notices.Where((_, i) => i is not (2 or 6)));

    /// <summary>A drawn notice must be taken, so a walker must get it within reach of the player's eye.</summary>
    [Theory]
    [MemberData(nameof(NoticeNames))]
    public void EveryNoticeCanBeReachedWithTheFreeDoorsOpen(string notice)
    {
        using var school = new LoadedSchool();
        var free = SchoolPlan.Doorways.Where(d => d.DoorName is not null && d.OpenParameter is not null && d.Padlock < 0).Select(d => d.DoorName!);
        var agent = WalkerAfterOpening(school, free);
        var at = school.One(notice).Transform.Position;

        WalkTo(school, agent, new Vector3(at.X, 0f, at.Z));

        var eye = agent.Transform.Position + new Vector3(0f, 1.7f, 0f);
        Assert.True(Vector3.Distance(eye, at) < 2.1f, $"{notice} at {at}: the walker stopped {Flat(agent.Transform.Position - at):0.00} m away.");
    }

    /// <summary>Opens what the route needs the way the level does and stands a walker at the start.</summary>
    private static NavAgent WalkerAfterOpening(LoadedSchool school, IEnumerable<string> opens)
    {
        foreach (var name in opens)
        {
            Open(school, name);
        }
        // Long enough for every opened door and the gate to finish swinging; the floor the level baked
        // at load follows them by itself.
        school.Host.Run(2f);
        var start = school.One("posInicial").Transform.Position;
        NavAgent agent;
        using (school.Host.World.BeginConstruction())
        {
            agent = new GameObject("Caminante").AddComponent<NavAgent>();
        }
        Assert.True(agent.Warp(start), "The start is not on the baked floor.");
        return agent;
    }

    private static void Open(LoadedSchool school, string name)
    {
        if (SchoolNames.Boards.Contains(name))
        {
            // Boards come down when the player pries them off.
            school.One(name).SetActive(false);
            return;
        }
        var doorway = SchoolPlan.Doorways.Single(d => d.DoorName == name);
        var animator = school.One(name).GetComponent<Animator>();
        Assert.NotNull(animator);
        animator.SetBool(doorway.OpenParameter!, true);
    }

    /// <summary>Sends the agent to a stop; true when it gets there in twice the time its planned path takes, and a few seconds.</summary>
    private static bool WalkTo(LoadedSchool school, NavAgent agent, Vector3 stop)
    {
        agent.SetDestination(stop);
        var planned = agent.HasPath ? agent.RemainingDistance : Flat(agent.Transform.Position - stop);
        var allowed = 5f + (2f * planned / agent.Speed);
        school.Host.RunUntil(() => Flat(agent.Transform.Position - stop) < Arrived || (agent.HasPath && agent.RemainingDistance < 0.05f), allowed);
        return Flat(agent.Transform.Position - stop) < Arrived;
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
