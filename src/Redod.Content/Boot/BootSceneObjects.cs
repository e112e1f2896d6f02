// What the boot scene's builders hand one another: each builder creates its own objects and leaves
// them here, and the hub's wiring reads them at the end, as an editor's drag-and-drop would.
using Redod.Engine.Core;

namespace Redod.Content.Boot;

public sealed class BootSceneObjects
{
    /// <summary>"MasterOBJ", tagged "Master".</summary>
    public GameObject Hub { get; set; } = null!;

    /// <summary>The player object (tag "Player"), inactive until a level starts.</summary>
    public GameObject Player { get; set; } = null!;

    /// <summary>The temporary floor under the player.</summary>
    public GameObject PisoPer { get; set; } = null!;

    /// <summary>The in-level interface root, inactive until a level starts.</summary>
    public GameObject Interface { get; set; } = null!;

    /// <summary>Interface group hidden at level start, shown after 6 s in the castle (Master.UI).</summary>
    public List<GameObject> UiCastle { get; } = new();

    /// <summary>Interface group shown at level start in the school (Master.UI2).</summary>
    public List<GameObject> UiSchool { get; } = new();

    /// <summary>Buttons hidden during a death and shown at respawn (Eventos.botones).</summary>
    public List<GameObject> RespawnButtons { get; } = new();

    /// <summary>On-screen controls by name (btnInt, btnMina, btnBz, btnMenu, btnSt, btnCros).</summary>
    public Dictionary<string, GameObject> Buttons { get; } = new();

    /// <summary>The continue menu, carrying MenuContinuarController.</summary>
    public GameObject MenuContinuar { get; set; } = null!;

    /// <summary>The school's fixed points by name (see SchoolPointsBuilder).</summary>
    public Dictionary<string, GameObject> Points { get; } = new();

    /// <summary>A control by name, or null when the interface has none of that name.</summary>
    public GameObject? Button(string name) => Buttons.GetValueOrDefault(name);
}
