// Templates the school's spawner creates copies of at its points: the rescue helicopter.
using System.Numerics;
using Redod.Content.Building;
using Redod.Content.Building.Props;
using Redod.Content.Layout;
using Redod.Content.Sounds;
using Redod.Engine.Animation;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Game.Weapons;
using Redod.Game.WorldEvents;

namespace Redod.Content.Templates;

public static class SchoolTemplates
{
    /// <summary>The helicopter, tagged "Helicoptero", with its ladder "EscaleraHeli"; placed at the pad point "posh".</summary>
    public static readonly Template Helicopter = new(SchoolNames.Helicopter, BuildHelicopter);

    /// <summary>Comes down onto the pad when spawned; flies up and away once "Helicoptero" is set.</summary>
    private static readonly AnimatorController Arrival = PartAnimators.Journey(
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
        blades.AddComponent(Rotor());
        // 14° a frame at 60 frames a second.
        blades.AddComponent(new Rotar { yAngle = 840f });
        craft.Find(SchoolNames.HelicopterLadder)!.GameObject.AddComponent<EventoObjetos>();
        heli.AddComponent(new Animator { Controller = Arrival });
        return heli;
    }

    /// <summary>Nearer than this the rotor is heard at full strength: standing under the blades.</summary>
    public const float RotorFullWithin = 6f;

    /// <summary>The rotor fades out with distance until it is lost this far away (beyond the school's far end).</summary>
    public const float RotorHeardWithin = 140f;

    /// <summary>
    /// The blades' own source, which they start once turning: the rotor loop, heard from wherever the
    /// helicopter is, faint while it is still high in the sky, loud on the pad, fading as it flies off.
    /// </summary>
    private static AudioSource Rotor() => new()
    {
        Clip = SoundCatalogue.Clip(SoundCatalogue.Helicopter),
        Loop = true,
        Spatial = true,
        MinDistance = RotorFullWithin,
        MaxDistance = RotorHeardWithin,
    };
}
