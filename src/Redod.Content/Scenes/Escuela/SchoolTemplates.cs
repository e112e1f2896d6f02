// Templates the school's spawner creates copies of at its points: the rescue helicopter.
using Redod.Content.Building.Props;
using Redod.Engine.Core;
using Redod.Game.Weapons;
using Redod.Game.WorldEvents;

namespace Redod.Content.Scenes.Escuela;

public static class SchoolTemplates
{
    /// <summary>The helicopter, tagged "Helicoptero", with its ladder "EscaleraHeli"; placed at the pad point "posh".</summary>
    public static readonly Template Helicopter = new(SchoolNames.Helicopter, BuildHelicopter);

    private static GameObject BuildHelicopter()
    {
        var heli = Vehicles.Helicopter(null, SchoolNames.Helicopter);
        heli.AddComponent<EventoObjetos>();
        heli.Transform.FindPath("Cuerpo/Aspas")!.GameObject.AddComponent(new Rotar { yAngle = 14f });
        heli.Transform.Find(SchoolNames.HelicopterLadder)!.GameObject.AddComponent<EventoObjetos>();
        return heli;
    }
}
