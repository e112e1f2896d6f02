// Templates the school's spawner creates copies of at its points: the rescue helicopter.
using Redod.Content.Building.Props;
using Redod.Engine.Core;

namespace Redod.Content.Scenes.Escuela;

public static class SchoolTemplates
{
    /// <summary>The helicopter, tagged "Helicoptero", with its ladder "EscaleraHeli"; placed at the pad point "posh".</summary>
    public static readonly Template Helicopter = new(SchoolNames.Helicopter, () => Vehicles.Helicopter(null, SchoolNames.Helicopter));
}
