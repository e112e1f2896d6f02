// What the use prompt may read of a usable object: whether it stands open, and whether a one-time
// row has already run (an opened classroom door, a pulled switch), so the prompt never offers what
// the press would not do. Reading only: the rows alone change these flags.
namespace Redod.Game.WorldEvents;

public sealed partial class EventoObjetos
{
    /// <summary>A drawer, locker or cover stands open.</summary>
    public bool IsOpen => isOpen;

    /// <summary>Whether the row of this name, on this object, has done the one thing it does.</summary>
    public bool IsDone(string name) => name switch
    {
        "Puerta1Obj" => salon1O,
        "Puerta2Obj" => salon2O,
        "Puerta3Obj" => salon3O,
        "Puerta4Obj" => salon4O,
        "Puerta5Obj" => salon5O,
        "Puerta6Obj" => salon6O,
        "Puerta10Obj" => salon10O,
        "Puerta11Obj" => salon11O,
        "Puerta12Obj" => p12,
        "Puerta18Obj" => p_Patio,
        "Reja" => rejaev,
        "Interruptor01" => itr01,
        "Interruptor02" => itr02,
        "Switch_01" or "Switch_02" or "Switch_03" => pbloq,
        "Puerta_Obj_01" or "Puerta_Obj_02" or "Puerta_Obj_03" or "Puerta_Obj_04" => salon1O,
        "Caja_Tapa_Obj_01" => cp1,
        "Caja_Tapa_Obj_02" => cp2,
        _ => false,
    };

    public bool Reacts(string name) => HasRow(name);

    public bool IsPickup(string name) => Pickups.Contains(name);

    /// <summary>The names of the things the player takes from the world.</summary>
    public static IReadOnlySet<string> Pickups { get; } = new HashSet<string>(ProgressRows.PickupNames(), StringComparer.Ordinal);
}
