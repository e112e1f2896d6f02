// The tags the game's components look objects up by, spelled once.
namespace Redod.Content.Building;

/// <summary>
/// Supplies strings that builders assign to an object's Tag, as the bus deck and helicopter do;
/// being constants, they are compiled into dependent assemblies, which need rebuilding after a
/// change.
/// </summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string Suelo = "Suelo";
    public const string Objeto = "Objeto";
    public const string Casillero = "Casillero";
    public const string Cajon = "Cajon";
    public const string Tabla = "Tabla";
    public const string Anuncio = "Anuncio";
    public const string Laser = "Laser";
    public const string PuntoPatrullaje = "PuntoPatrullaje";
    public const string PPSalon = "PPSalon";
    public const string Helicoptero = "Helicoptero";
}
