using System.Numerics;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Interface;
using Redod.Engine.Physics;
using Redod.Engine.Services.Ads;
using Redod.Game.Castle;
using Redod.Game.Presentation;
using Redod.Game.Tests.Flow;
using Redod.Game.WorldEvents;

namespace Redod.Game.Tests.Castle;

/// <summary>
/// The hub plus a small castle: the director with five checkpoints (a metre apart along -Z), seven
/// spawn points, plain rabbit and King bodies as its templates, a mine supply, and the final stretch's
/// trigger with its door, blocker and stretch. Subtitles print to two labels the tests read.
/// </summary>
public abstract class CastleFixture : HubFixture
{
    /// <param name="ads">An advert service to install before the hub starts, where a test watches the adverts.</param>
    protected CastleFixture(AdServiceBase? ads = null)
    {
        if (ads is not null)
        {
            Host.World.AddSystem(ads);
        }
        OpenBoot(BuildCastle);
    }

    protected ES_01 Director { get; private set; } = null!;

    protected Tr_Seccion FinalTrigger { get; private set; } = null!;

    /// <summary>The big line of the game over ("YOU DIED").</summary>
    protected Label DeathLine { get; private set; } = null!;

    /// <summary>The line the ending's words go to.</summary>
    protected Label EndLine { get; private set; } = null!;

    protected static readonly Vector3 FinalTriggerAt = new(0f, 0f, -60f);

    /// <summary>Where the player stands away from every trigger.</summary>
    protected static readonly Vector3 Away = new(40f, 0f, 40f);

    protected static Vector3 CheckpointAt(int chk) => new(0f, 0f, -10f * chk);

    protected static Vector3 SpawnAt(int point) => new(3f, 0f, -5f - (10f * point));

    /// <summary>Brings the level up as the start-up does: player active, lives from the difficulty, placed at once.</summary>
    protected void StartCastle(int dificultad)
    {
        Config.SetDificultad(dificultad);
        Hub.GetComponent<Redod.Game.Flow.Master>()!.IniciarJuego(false);
        Director.PosPlayer(0f);
        // Past the placement's own return of the pause button, 2 seconds after it.
        Mark();
        RunTo(2.5);
    }

    /// <summary>
    /// Gives the hub's sound effects one source, mixed by the test's own steps, and returns it with
    /// the effects component, whose clips the test then sets to hear them.
    /// </summary>
    protected (AudioSource Source, EfectosSonido Effects) ListenToEffects()
    {
        Host.World.RequireSystem<AudioSystem>().RenderedByHost = true;
        var source = Hub.AddComponent<AudioSource>();
        var efectos = Hub.GetComponent<EfectosSonido>()!;
        efectos.au = [source];
        return (source, efectos);
    }

    /// <summary>A silent clip long enough to be still sounding whenever a test listens.</summary>
    protected static AudioClip LongClip(string name) => new(name, new float[AudioClip.SampleRate * 30]);

    /// <summary>The (spawn point, template) of every rabbit and King in the world.</summary>
    protected static List<(int Point, string Template)> Enemies()
        => [.. GameObject.FindGameObjectsWithTag(Tags.Conejo).Concat(GameObject.FindGameObjectsWithTag(Tags.Boss))
            .Select(e => (PointOf(e.Transform.Position), e.GetComponent<Origin>()!.Template))
            .OrderBy(e => e.Item1)];

    private static int PointOf(Vector3 at)
        => Enumerable.Range(0, 7).Single(p => Vector3.Distance(SpawnAt(p), at) < 1e-3f);

    private void BuildCastle()
    {
        var subs = Hub.GetComponent<Subtitulos>()!;
        var canvas = Engine.Interface.Ui.Canvas("Subtitulos", 10);
        DeathLine = Engine.Interface.Ui.Label(canvas, "Fin", "");
        EndLine = Engine.Interface.Ui.Label(canvas, "TextRescatados", "");
        subs.fin = DeathLine;
        subs.textRescatados = EndLine;

        // The body volume carries the tag "Player" too and is found first: the director must look past it.
        var body = new GameObject("PlayerCol") { Tag = Tags.Player };
        body.AddComponent(new CapsuleCollider { Center = new Vector3(0f, 0.9f, 0f), Radius = 0.4f, Height = 1.8f, IsTrigger = true });
        body.AddComponent(new Rigidbody { IsKinematic = true });
        body.Transform.SetParent(Player.Transform, worldPositionStays: false);

        var em = new GameObject("Director") { Tag = Tags.EM };
        Director = em.AddComponent<ES_01>();
        Director.checkpoints = [.. Enumerable.Range(0, 5).Select(c => Point($"Checkpoint{c}", CheckpointAt(c), 180f))];
        Director.spawnPoints = [.. Enumerable.Range(0, 7).Select(p => Point($"Spawn{p}", SpawnAt(p), 180f))];
        Director.enemigos = [Body("CastleRabbit", Tags.Conejo), Body("KingRedod", Tags.Boss)];
        Director.minas = Body("MineSupply", Tags.Mina);

        var trigger = Point("Tr_Final", FinalTriggerAt);
        trigger.AddComponent(new BoxCollider { Size = new Vector3(4f, 3f, 1f), IsTrigger = true });
        FinalTrigger = trigger.AddComponent<Tr_Seccion>();
        FinalTrigger.em = em;
        FinalTrigger.seccion = new GameObject("Seccion_Pasarelas");
        FinalTrigger.bloque = new GameObject("Bloque_Final");
        FinalTrigger.bloque.SetActive(false);
        FinalTrigger.puerta = new GameObject("Puerta_Obj_04");
        FinalTrigger.puerta.AddComponent<EventoObjetos>();
        Director.tr = trigger;
    }
}
