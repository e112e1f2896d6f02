// A security camera: starts sweeping 6 s after the level starts; while the player is inside its
// field it turns to the player and looks along one ray, and when it sees the player it moves its
// check point to where the player stands and sends the school's enemy there. It then rests 3 s.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Game.Flow;
using Redod.Game.Players;
using Redod.Game.Shared;

namespace Redod.Game.Enemies;

public sealed class Camara_Vigilancia : Component, ITriggerEnterReceiver, ITriggerExitReceiver
{
    /// <summary>Seconds after the start before the sweep begins.</summary>
    public const float SweepWait = 6f;

    /// <summary>Seconds after a report before the camera can report again.</summary>
    public const float Rest = 3f;

    /// <summary>How far above the camera the ray starts.</summary>
    public const float RayHeight = 1f;

    /// <summary>The camera's check point, moved to the player at each report.</summary>
    public GameObject pp1 = null!;

    /// <summary>The model whose EventoObjetos runs the sweep.</summary>
    public GameObject camara = null!;

    /// <summary>The ray's length.</summary>
    public float distanciaMax;

    /// <summary>Layers the ray can hit (default the first layer only).</summary>
    public int hitLayer = 1;

    /// <summary>PlayerManager's player, taken on start.</summary>
    public Transform? target;

    /// <summary>The player's volume is inside the camera's volume.</summary>
    public bool onTrigger;

    /// <summary>A report was made less than 3 seconds ago.</summary>
    public bool descubierto;

    /// <summary>The sweep's start and the rests after a report, waiting.</summary>
    private Timeline<Camara_Vigilancia, int>? steps;

    /// <summary>Takes the target and begins Animar.</summary>
    protected override void Start()
    {
        target = PlayerManager.instance?.player?.Transform;
        Animar();
    }

    /// <summary>While the player is inside and the camera is not resting, turns to the player, casts the ray and reports.</summary>
    protected override void Update()
    {
        if (!onTrigger || descubierto || target is null)
        {
            return;
        }
        var haciaJugador = target.Position - Transform.Position;
        if (haciaJugador.LengthSquared() > 1e-10f)
        {
            Transform.Rotation = Mathx.LookRotation(haciaJugador);
        }
        var origin = Transform.Position + (Vector3.UnitY * RayHeight);
        // The player's body volume is a trigger, so volumes are seen; the mask keeps the others out.
        if (!Physics.Raycast(origin, Transform.Forward, out var hit, distanciaMax, hitLayer, QueryTriggers.Collide)
            || !hit.GameObject.CompareTag(Tags.Player))
        {
            return;
        }
        descubierto = true;
        pp1.Transform.Position = target.Position;
        EnviarRuta(pp1);
        ResetDescubierto();
    }

    /// <summary>The player's volume entering.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
        {
            onTrigger = true;
        }
    }

    /// <summary>The player's volume leaving.</summary>
    public void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
        {
            onTrigger = false;
        }
    }

    /// <summary>The noise message with the point opc, told the enemy chosen in the hub's configuration.</summary>
    private static void EnviarRuta(GameObject opc)
    {
        var gameConf = Hub.Named<GameConf>(ObjectNames.MasterObj);
        if (gameConf is not null)
        {
            NoiseMessage.EnviarRuta(gameConf.enemigo, opc);
        }
    }

    /// <summary>After 3 s, descubierto false.</summary>
    private void ResetDescubierto() => Steps.After(Rest, static (camera, _) => camera.descubierto = false);

    /// <summary>After 6 s, sends "Camara_Vigilancia" to camara's EventoObjetos: the sweep begins.</summary>
    private void Animar() => Steps.After(SweepWait, static (camera, _) => camera.camara.GetComponent<IUsableObject>()?.Eventos(ObjectNames.CamaraVigilancia));

    private Timeline<Camara_Vigilancia, int> Steps => steps ??= new Timeline<Camara_Vigilancia, int>(this);
}
