// The held-tool holder on the player: shows a tool in the player's hand and, a moment later, makes it
// act (the gate tool turns, the hammer swings, the spray sprays) or shows the launcher's fire button.
using Redod.Engine.Core;

namespace Redod.Game.WorldEvents;

public sealed class ObjetosManager : Component
{
    /// <summary>Tools for the hand: 0 gate tool, 1 hammer, 2 oil spray, 3 rocket launcher.</summary>
    public List<GameObject> objetos = new();

    /// <summary>The on-screen fire button, shown when the rocket launcher is taken.</summary>
    public GameObject botonCh = null!;

    /// <summary>What each tool in the hand is told when it is shown, by its place in objetos.</summary>
    private static readonly string[] Actions = ["HCMano", "MartilloMano", "SprayMano"];

    /// <summary>The place of the rocket launcher in objetos.</summary>
    public const int Bazuca = 3;

    /// <summary>The tools' actions, each 0.1 s after its tool is shown.</summary>
    private Timeline<ObjetosManager, int>? steps;

    /// <summary>Sets tool opc active = valor, then starts ReproducirAccion(opc).</summary>
    public void ATCObjeto(int opc, bool valor)
    {
        if (opc < 0 || opc >= objetos.Count)
        {
            return;
        }
        objetos[opc]?.SetActive(valor);
        ReproducirAccion(opc);
    }

    /// <summary>Waits 0.1 s; 0 sends "HCMano", 1 "MartilloMano", 2 "SprayMano" to the tool's object; 3 shows botonCh.</summary>
    private void ReproducirAccion(int opc) => (steps ??= new Timeline<ObjetosManager, int>(this)).After(0.1f, static (hand, tool) => hand.Act(tool), opc);

    private void Act(int opc)
    {
        if (opc == Bazuca)
        {
            botonCh?.SetActive(true);
        }
        else if (opc < Actions.Length && objetos[opc] is { IsDestroyed: false } herramienta)
        {
            GameObject.Find(herramienta.Name)?.GetComponent<EventoObjetos>()?.Eventos(Actions[opc]);
        }
    }
}
