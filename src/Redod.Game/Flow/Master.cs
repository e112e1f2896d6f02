// The scenario root on the hub object: the scenario number, the player object and the in-level
// interface groups; it brings the player and the interface up when a level starts.
using System.Collections;
using Redod.Engine.Core;
using Redod.Game.Shared;

namespace Redod.Game.Flow;

public sealed class Master : Component
{
    /// <summary>Seconds the castle keeps the temporary floor after the level starts.</summary>
    public const float CastleFloorSeconds = 8f;

    /// <summary>Seconds the castle keeps the UI group hidden after the level starts.</summary>
    public const float CastleInterfaceSeconds = 6f;

    /// <summary>The in-level interface root, activated at level start.</summary>
    public GameObject ui = null!;

    /// <summary>The player object, inactive until the level starts.</summary>
    public GameObject player = null!;

    /// <summary>Temporary floor under the player; destroyed at level start (school) or 8 s later (castle).</summary>
    public GameObject pisoPer = null!;

    /// <summary>Interface group hidden at level start; shown again after 6 s in the castle.</summary>
    public GameObject[] UI = [];

    /// <summary>Interface group shown at level start in the school only.</summary>
    public GameObject[] UI2 = [];

    /// <summary>Scenario: 0 school, anything else the castle.</summary>
    public int escenario;

    /// <summary>escenario = opc.</summary>
    public void SetEscenario(int opc) => escenario = opc;

    /// <summary>
    /// Level start (opc is ignored): activates ui, allows the pause button, activates the player, hides UI next
    /// frame; castle: DestuirPiso and UI back after 6 s; school: destroys pisoPer at once and shows UI2.
    /// </summary>
    public void IniciarJuego(bool opc)
    {
        ui.SetActive(true);
        Hub.Named<IPauseMenu>(ObjectNames.MenuController)?.SetPauseAllowed(true);
        player.SetActive(true);
        StartCoroutine(SetUI(false, 0));
        if (escenario != 0)
        {
            StartCoroutine(DestuirPiso());
            StartCoroutine(SetUI(true, CastleInterfaceSeconds));
        }
        else
        {
            GameObject.Destroy(pisoPer);
            StartCoroutine(SetUI2(true, 0));
        }
    }

    /// <summary>Waits seg seconds (0: next frame), then sets every object of UI active = opc.</summary>
    public IEnumerator SetUI(bool opc, float seg)
    {
        yield return new WaitForSeconds(seg);
        SetActiveAll(UI, opc);
    }

    /// <summary>Waits seg seconds (0: next frame), then sets every object of UI2 active = opc.</summary>
    public IEnumerator SetUI2(bool opc, float seg)
    {
        yield return new WaitForSeconds(seg);
        SetActiveAll(UI2, opc);
    }

    /// <summary>Waits 8 seconds, then destroys pisoPer.</summary>
    public IEnumerator DestuirPiso()
    {
        yield return new WaitForSeconds(CastleFloorSeconds);
        GameObject.Destroy(pisoPer);
    }

    private static void SetActiveAll(GameObject[] group, bool active)
    {
        foreach (var go in group)
        {
            go.SetActive(active);
        }
    }
}
