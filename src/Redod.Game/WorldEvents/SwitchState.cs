// A switch that shows whether it has been thrown: once its row has run, the lever turns over to the
// other side and its lamp, if it has one, changes colour, so a player coming back sees which switch
// is done. It reads the row's own flag and never changes it.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Rendering;

namespace Redod.Game.WorldEvents;

public sealed class SwitchState : Component
{
    /// <summary>The lever's pivot, turned half round about the face of the switch when thrown.</summary>
    public Transform? palanca;

    /// <summary>The lamp beside the lever.</summary>
    public MeshRenderer? piloto;

    /// <summary>The lamp's colour once the switch is thrown.</summary>
    public Color encendido = new(0.2f, 1f, 0.3f);

    /// <summary>The switch has been thrown and shows it.</summary>
    public bool accionado;

    private EventoObjetos? rows;

    protected override void LateUpdate()
    {
        if (accionado)
        {
            return;
        }
        rows ??= GetComponent<EventoObjetos>();
        if (rows is not null && rows.IsDone(GameObject.Name))
        {
            Show();
        }
    }

    private void Show()
    {
        accionado = true;
        if (palanca is not null)
        {
            palanca.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI) * palanca.LocalRotation;
        }
        if (piloto is not null)
        {
            piloto.Color = encendido;
            piloto.Emission = encendido;
            piloto.MarkChanged();
        }
    }
}
