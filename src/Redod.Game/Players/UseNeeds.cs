// What a locked or stuck thing still needs before the use key can do anything to it. The prompt offers
// the action all the same (it is what the thing is for), and this line under it says what to find, so a
// press that does nothing never leaves the player guessing whether the aim or the key was wrong.
using Redod.Game.Menus;

namespace Redod.Game.Players;

public static class UseNeeds
{
    public static readonly MenuText PinkKey = new("Needs the pink key", "Necesita la llave rosa");
    public static readonly MenuText ClassroomKey = new("Needs the classroom key", "Necesita la llave del salón");
    public static readonly MenuText StoreroomKey = new("Needs the storeroom key", "Necesita la llave de la bodega");
    public static readonly MenuText WhiteKey = new("Needs the white key", "Necesita la llave blanca");
    public static readonly MenuText CoverKey = new("Needs the cabinet key", "Necesita la llave de la vitrina");
    public static readonly MenuText ToolBoxKey = new("Needs the tool box key", "Necesita la llave de la caja de herramientas");
    public static readonly MenuText Oil = new("Stuck: needs the oil spray", "Atascada: necesita el aceite");
    public static readonly MenuText Hammer = new("Needs the hammer", "Necesita el martillo");
    public static readonly MenuText GateTool = new("Needs the gate tool", "Necesita la herramienta de la reja");
    public static readonly MenuText BusKey = new("Needs the bus key", "Necesita la llave del autobús");
    public static readonly MenuText SledKey = new("Needs the sled key", "Necesita la llave del trineo");
    public static readonly MenuText Knife = new("Needs the knife", "Necesita el cuchillo");
    public static readonly MenuText Handset = new("Needs the handset", "Necesita la bocina");

    /// <summary>What the thing of this name needs that the inventory lacks, or null when nothing is missing.</summary>
    public static MenuText? Missing(string name, Inventario? have) => name switch
    {
        "Caja_Tapa_Obj_01" or "Caja_Tapa_Obj_02" when have is not { llaverosa: true } => PinkKey,
        "Puerta3Obj" when have is not { llaveS3: true } => ClassroomKey,
        "Puerta10Obj" when have is not { llavebodega: true } => StoreroomKey,
        "Puerta18Obj" when have is not { llaveBlanca: true } => WhiteKey,
        "Puerta6Obj" when have is not { aceite: true } => Oil,
        "Tapa1" or "Tapa2" when have is not { llaveEstante: true } => CoverKey,
        "TapaCH" when have is not { llaveCH: true } => ToolBoxKey,
        "Tabla1" or "Tabla2" or "Tabla3" or "Tabla4" when have is not { martillo: true } => Hammer,
        "Reja" when have is not { llaveChivo: true } => GateTool,
        "Volante" when have is not { llavebus: true } => BusKey,
        "Trineo" when have is not { llaveTrineo: true } => SledKey,
        "Soga" when have is not { cuchillo: true } => Knife,
        "Telefono" when have is not { bocinaTel: true } => Handset,
        _ => null,
    };
}
