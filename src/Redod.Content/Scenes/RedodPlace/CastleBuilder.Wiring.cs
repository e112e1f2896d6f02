// The doors between the stretches with their section triggers and portcullises, the points the
// director reads, and the components the game runs on the castle's objects with their fields set.
using System.Numerics;
using Redod.Content.Building;
using Redod.Content.Building.Props;
using Redod.Content.Characters;
using Redod.Content.Sounds;
using Redod.Engine.Animation;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Game;
using Redod.Game.Castle;
using Redod.Game.Flow;
using Redod.Game.Weapons;
using Redod.Game.WorldEvents;

namespace Redod.Content.Scenes.RedodPlace;

internal sealed partial class CastleBuilder
{
    /// <summary>How far each stretch door swings open, away from the stretch it is opened from.</summary>
    public const float DoorSwing = 95f;

    /// <summary>The axes' swing: degrees each way and seconds for a full swing there and back.</summary>
    public const float AxeSwing = 35f;
    public const float AxeSeconds = 4f;

    /// <summary>Degrees the blades turn a second: the old turn of 1.5° a frame at 60 frames a second.</summary>
    public const float BladeTurn = 90f;

    private readonly GameObject[] doors = new GameObject[4];
    private readonly GameObject[] triggers = new GameObject[4];
    private readonly GameObject[] blockers = new GameObject[4];
    private GameObject[] checkpoints = [];
    private GameObject[] spawnPoints = [];

    private void BuildDoors()
    {
        for (var i = 0; i < doors.Length; i++)
        {
            var after = stretches[i + 1];
            var at = CastlePlan.DoorAt[i];
            doors[i] = Doors.Hinged(after, CastlePlan.DoorNames[i], at, 0f, CastlePlan.DoorWidth, CastlePlan.DoorHeight, CastleSurfaces.OakDoor);
            // The portcullis drops on the old side of the door, behind the player who has passed.
            blockers[i] = CastleProps.Portcullis(after, CastlePlan.Blockers[i], at + new Vector3(0f, 0f, 0.3f), CastlePlan.DoorWidth + 0.2f, CastlePlan.DoorHeight + 0.1f);
            blockers[i].SetActive(false);
            triggers[i] = LevelPieces.Trigger(CastlePlan.SectionTriggers[i], after, CastlePlan.SectionTriggerAt[i], CastlePlan.SectionTriggerSize[i], LevelPieces.Untagged);
        }
    }

    private void BuildPoints()
    {
        checkpoints = [.. CastlePlan.Checkpoints.Select((at, i) => LevelPieces.Node($"Checkpoint_{i}", points, at, CastlePlan.OnwardYaw))];
        spawnPoints = [.. CastlePlan.SpawnPoints.Select((p, i) => LevelPieces.Node($"SpawnPoint_{i}", points, p.At, p.Yaw))];
        foreach (var (name, at) in CastlePlan.PatrolPoints)
        {
            LevelPieces.Trigger(name, stretches[StretchOf(at)], at, new Vector3(1f, 2f, 1f), Tags.PuntoPatrullaje, new Vector3(0f, 1f, 0f));
        }
    }

    /// <summary>The stretch a floor point lies in, by the doors' lines.</summary>
    internal static int StretchOf(Vector3 at)
    {
        var stretch = 0;
        while (stretch < CastlePlan.DoorAt.Count && at.Z < CastlePlan.DoorAt[stretch].Z)
        {
            stretch++;
        }
        return stretch;
    }

    private void Wire(bool withStartUp)
    {
        var em = LevelPieces.Node(CastlePlan.Director, null, Vector3.Zero);
        em.Tag = Tags.EM;
        var director = em.AddComponent<ES_01>();
        director.checkpoints = checkpoints;
        director.spawnPoints = spawnPoints;
        director.enemigos = [CastleCharacters.Rabbit, CastleCharacters.King];
        director.minas = CastleTemplates.MineSupply;
        director.tr = triggers[^1];
        director.sw = new bool[CastlePlan.SwitchNames.Count];
        if (withStartUp)
        {
            LevelPieces.Node(CastlePlan.StartUp, null, Vector3.Zero).AddComponent<InicioCarga_02>();
        }

        for (var i = 0; i < doors.Length; i++)
        {
            doors[i].AddComponent<EventoObjetos>().tr = triggers[i];
            doors[i].AddComponent(new Animator { Controller = PartAnimators.OpenThenShut("Puerta1", "Puerta5", DoorSwing) });
            var section = triggers[i].AddComponent<Tr_Seccion>();
            section.em = em;
            section.seccion = stretches[i].GameObject;
            section.bloque = blockers[i];
            section.puerta = doors[i];
        }
        for (var i = 0; i < panels.Count; i++)
        {
            var (lever, lid, padlock) = panels[i];
            lever.AddComponent<EventoObjetos>();
            if (lid is not null)
            {
                lid.AddComponent<EventoObjetos>().cn = padlock!;
                lid.AddComponent(new Animator { Controller = PartAnimators.Swing(CastlePlan.LidParameters[i], -100f) });
            }
        }
        pinkKey.AddComponent<EventoObjetos>();
        voidTrigger.AddComponent<Vacio_Tr>();
        WireTraps();
        CastleHud.Build();
    }

    private void WireTraps()
    {
        var swing = SwingWithSounds();
        foreach (var axe in axes)
        {
            var voice = axe.AddComponent<AudioSource>();
            voice.Spatial = true;
            voice.MinDistance = 2f;
            voice.MaxDistance = 18f;
            axe.AddComponent(new Animator { Controller = swing });
            axe.AddComponent<Hacha_Obj>().clips = [SoundCatalogue.AxeWhoosh];
        }
        foreach (var rotor in blades)
        {
            rotor.AddComponent(new Rotar { yAngle = BladeTurn });
            CastleProps.Loop(rotor, SoundCatalogue.TurningBlades, 0.7f, 2f, 14f);
        }
    }

    /// <summary>The axes' pendulum, asking for the whoosh each time the blade sweeps through the bottom.</summary>
    private static AnimatorController SwingWithSounds()
        => AnimatorController.Create("Hacha")
            .Bool(Hacha_Obj.Mover)
            .State("Quieta", AnimationClip.Once("Quieta").Euler("", (0f, new Vector3(0f, 0f, AxeSwing))))
            .State("Balanceo", AnimationClip.Looped("Balanceo")
                .Euler("", (0f, new Vector3(0f, 0f, AxeSwing)), (AxeSeconds / 2f, new Vector3(0f, 0f, -AxeSwing)), (AxeSeconds, new Vector3(0f, 0f, AxeSwing)))
                .Smooth()
                .Event(AxeSeconds / 4f, nameof(Hacha_Obj.ReproducirAudio), 0)
                .Event(AxeSeconds * 3f / 4f, nameof(Hacha_Obj.ReproducirAudio), 0))
            .Transition("Quieta", "Balanceo", t => t.When(Hacha_Obj.Mover))
            .Build();
}
