// Templates the school's spawner creates copies of at its points: the rescue helicopter.
using System.Numerics;
using Redod.Content.Building;
using Redod.Content.Building.Props;
using Redod.Content.Sounds;
using Redod.Engine.Animation;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Game.Weapons;
using Redod.Game.WorldEvents;

namespace Redod.Content.Scenes.Escuela;

public static class SchoolTemplates
{
    /// <summary>The helicopter, tagged "Helicoptero", with its ladder "EscaleraHeli"; placed at the pad point "posh".</summary>
    public static readonly Template Helicopter = new(SchoolNames.Helicopter, BuildHelicopter);

    /// <summary>Comes down onto the pad when spawned; flies up and away once "Helicoptero" is set.</summary>
    private static readonly AnimatorController Arrival = Motions.Journey(
        "Helicoptero", "Helicoptero", Vehicles.CraftName,
        [(0f, Vector3.Zero), (3f, new Vector3(0f, 6f, 2f)), (9f, new Vector3(0f, 30f, 30f))],
        [],
        arrivalHeight: 20f);

    private static GameObject BuildHelicopter()
    {
        var heli = Vehicles.Helicopter(null, SchoolNames.Helicopter);
        heli.AddComponent<EventoObjetos>();
        var craft = heli.Transform.Find(Vehicles.CraftName)!;
        var blades = craft.FindPath("Cuerpo/Aspas")!.GameObject;
        // The blades' sound starts 3 s after the helicopter comes, when they have spun up.
        var rotor = blades.AddComponent<AudioSource>();
        rotor.Clip = SoundCatalogue.Clip(MachineEffects.RotorClip);
        rotor.Loop = true;
        rotor.Spatial = true;
        rotor.MinDistance = 4f;
        rotor.MaxDistance = 70f;
        blades.AddComponent(new Rotar { yAngle = 14f });
        craft.Find(SchoolNames.HelicopterLadder)!.GameObject.AddComponent<EventoObjetos>();
        heli.AddComponent(new Animator { Controller = Arrival });
        return heli;
    }
}
