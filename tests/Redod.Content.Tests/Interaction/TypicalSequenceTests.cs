// The typical sequence of a school run, played only through the player's controls: the stick, the
// look area and the action button. A classroom door opened calls the rabbit to look in front of it;
// hidden in the first locker the player is passed by unseen; standing in its way instead, the player
// is seen, chased, caught and brought back to the start by the world rules.
using System.Numerics;
using Redod.Content.Boot;
using Redod.Engine.Animation;
using Redod.Engine.Core;
using Redod.Engine.Navigation;
using Redod.Game;
using Redod.Game.Enemies;
using Redod.Game.Flow;
using Redod.Game.Menus;
using Redod.Game.Players;
using Redod.Game.Presentation;
using Redod.Game.WorldEvents;
using Xunit;

namespace Redod.Content.Tests.Interaction;

public sealed class TypicalSequenceTests : IDisposable
{
    /// <summary>Where the player stands to use the first classroom's door: in the corridor, in front of it.</summary>
    private static readonly Vector3 BeforeDoor1 = new(-5.5f, 0f, 1.6f);

    private static readonly Vector3 Door1Leaf = new(-5.5f, 1.6f, 3f);

    /// <summary>In the corridor before the first locker, on the north wall at x -24.5.</summary>
    private static readonly Vector3 BeforeLocker = new(-24.5f, 0f, 1.0f);

    private static readonly Vector3 InsideLocker = new(-24.5f, 0f, 2.5f);

    private readonly PlayingSchool school = new(enemy: 0);
    private readonly TouchControls hands;

    public TypicalSequenceTests() => hands = new TouchControls(school.Host, PlayingSchool.Player);

    private static ConejoPatrol Rabbit => GameObject.Find(ObjectNames.Redod)!.GetComponent<ConejoPatrol>()!;

    private static Player PlayerState => PlayingSchool.Player.GetComponent<Player>()!;

    private static GameObject Door1 => PlayingSchool.One("Puerta1Obj");

    private static GameObject PointOfDoor1 => PlayingSchool.One("PPSalon1");

    private static AudioSourceView Effects => new(PlayingSchool.Hub.GetComponent<EfectosSonido>()!);

    [Fact]
    public void TheRabbitCalledByADoorWalksPastThePlayerHiddenInTheFirstLocker()
    {
        // The rabbit stands a while in the teachers' room, then sets off for the far end of the corridor;
        // the player goes to the first classroom's door.
        Assert.True(school.Host.RunUntil(() => Rabbit.patrol, 25f), "the rabbit starts its round");
        Assert.True(hands.WalkTo(new Vector3(-5f, 0f, -5f)));
        Assert.True(hands.WalkTo(BeforeDoor1));
        Assert.True(school.Host.RunUntil(() => Rabbit.nombreSP == "PP2", 40f), "the rabbit reaches the far end");

        OpenDoor1();

        // The player runs to the first locker, opens it, steps in and closes it behind.
        Assert.True(hands.WalkTo(BeforeLocker, maxSeconds: 10f));
        hands.Face(new Vector3(-24.5f, 1.6f, 3f));
        hands.Tap(LevelInterfaceBuilder.BtnInt);
        var locker = PlayingSchool.One("PuertaCasillero");
        Assert.True(locker.GetComponent<Animator>()!.GetBool("Casilleros"));
        school.Run(1f);
        Assert.True(hands.WalkTo(InsideLocker, within: 0.15f, maxSeconds: 5f, push: 0.5f));
        Assert.True(PlayerState.escondido, "the player stands in the locker");
        hands.Face(new Vector3(-23.92f, 1.6f, 1.65f));
        hands.Tap(LevelInterfaceBuilder.BtnInt);
        Assert.True(locker.GetComponent<Animator>()!.GetBool("Casilleros2"), "the locker is told to close");
        Assert.False(PlayerState.playerCol.ActiveSelf, "the closed locker hides the player's body");

        // The rabbit looks at the classroom's point, stands there, and walks on past the locker.
        Assert.True(school.Host.RunUntil(() => !Rabbit.revisar, 15f), "the rabbit reaches the classroom's point");
        Assert.True(Vector2.Distance(Flat(Rabbit.Transform.Position), Flat(PointOfDoor1.Transform.Position)) < 1.5f);
        Assert.True(Rabbit.idle);
        school.Run(2f);
        Assert.True(Rabbit.idle, "it stands at the point for its route's wait");
        Assert.True(school.Host.RunUntil(() => Rabbit.nombreSP == "PP3", 30f), "it walks on to the end of the corridor, past the locker");
        Assert.True(school.Host.RunUntil(() => Rabbit.patrol, 8f), "and on again");
        school.Run(3f);
        Assert.False(Rabbit.playerSeg);
        Assert.True(PlayerState.vivo);
        Assert.Equal(3, PlayingSchool.Hub.GetComponent<Eventos>()!.vidas);
    }

    [Fact]
    public void InTheRabbitsWayThePlayerIsSeenOnceChasedCaughtAndBroughtBackToTheStart()
    {
        Assert.True(school.Host.RunUntil(() => Rabbit.patrol, 25f));
        Assert.True(hands.WalkTo(new Vector3(-5f, 0f, -5f)));
        Assert.True(hands.WalkTo(BeforeDoor1));
        Assert.True(school.Host.RunUntil(() => Rabbit.nombreSP == "PP2", 40f));
        OpenDoor1();
        hands.Face(new Vector3(10f, 1.6f, 1.5f));

        // Seen as it comes along the corridor: one report, then a chase at 3.5.
        var chase = Effects.Chase;
        Assert.True(school.Host.RunUntil(() => Rabbit.playerSeg, 15f), "the rabbit sees the player");
        var seenAt = Time.TimeExact;
        var agent = Rabbit.GetComponent<NavAgent>()!;
        school.Host.Step();
        Assert.Equal(3.5f, agent.Speed);
        Assert.True(school.Host.RunUntil(() => chase.Volume >= 0.5f, 0.5f), "the discovery sound ramps the chase source up");

        // Caught within 3.0 of the rabbit: one life is gone and the controls are off.
        var eventos = PlayingSchool.Hub.GetComponent<Eventos>()!;
        var closest = float.MaxValue;
        Assert.True(school.Host.RunUntil(() =>
        {
            closest = Vector3.Distance(Rabbit.Transform.Position, PlayingSchool.Player.Transform.Position);
            return !PlayerState.vivo;
        }, 10f), "the rabbit catches the player");
        Assert.True(closest <= 3.0f + 0.2f, $"caught from {closest:0.00}");
        Assert.Equal(2, eventos.vidas);
        Assert.True(Time.TimeExact - seenAt < 10f);

        // The respawn timeline, from the death.
        var died = Time.TimeExact;
        var fade = PlayingSchool.Hub.GetComponent<Fade>()!;
        var oldRabbit = GameObject.Find(ObjectNames.Redod);
        var menu = GameObject.Find(ObjectNames.MenuController)!.GetComponent<Menu_Game>()!;
        RunTo(died, 7.1);
        Assert.True(fade.isShowing, "black from 5 to 7 s");
        RunTo(died, 12.2);
        Assert.NotSame(oldRabbit, GameObject.Find(ObjectNames.Redod));
        Assert.NotNull(GameObject.Find(ObjectNames.Redod));
        Assert.False(fade.isShowing, "the fade back has begun at 12 s");
        RunTo(died, 12.6);
        var start = PlayingSchool.Hub.GetComponent<Eventos>()!.posInicial.Transform.Position;
        Assert.True(Vector2.Distance(Flat(start), Flat(PlayingSchool.Player.Transform.Position)) < 0.3f, "back at the start point");
        Assert.True(PlayerState.vivo);
        Assert.False(menu.Menu_Active);
        RunTo(died, 14.6);
        Assert.True(menu.Menu_Active, "pausing is allowed again at 14.5 s");
    }

    public void Dispose() => school.Dispose();

    /// <summary>Faces the first classroom's door and taps the action button: the door opens with its sound and the rabbit is sent.</summary>
    private void OpenDoor1()
    {
        hands.Face(Door1Leaf);
        var effects = Effects.Main;
        Assert.False(Rabbit.revisar);
        hands.Tap(LevelInterfaceBuilder.BtnInt);
        Assert.True(Door1.GetComponent<Animator>()!.GetBool("Puerta4"), "the door opens");
        Assert.True(effects.IsPlaying, "with its sound");
        Assert.True(Rabbit.revisar, "the rabbit is sent to look");
        Assert.Same(PointOfDoor1, Rabbit.rutaSig);
        Assert.Equal(PatrolEnemy.CheckSpeed, Rabbit.GetComponent<NavAgent>()!.Speed);
    }

    private void RunTo(double from, double seconds)
    {
        while (Time.TimeExact - from + 1e-6 < seconds)
        {
            school.Host.Step();
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>The hub's effect sources: 0 plays the one-shot effects, 1 is the chase source.</summary>
    private readonly record struct AudioSourceView(EfectosSonido Catalogue)
    {
        public Engine.Audio.AudioSource Main => Catalogue.au[EfectosSonido.EffectsSource];

        public Engine.Audio.AudioSource Chase => Catalogue.au[EfectosSonido.ChaseSource];
    }
}
