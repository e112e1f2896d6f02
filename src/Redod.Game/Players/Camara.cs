// The player's camera during a kill: turns to the killer's head, freezes 0.8 s later, and plays the
// holder's jump-scare move; at a respawn it puts the look back. Outside a kill the look controller
// owns the camera and this component does nothing. Each framing frame begins one more jump-scare
// step 0.8 s later; the steps wait without allocating, so a kill makes no garbage frame after frame,
// and neither does the framing's own start the next frame.
using System.Collections;
using System.Numerics;
using Redod.Engine.Core;
using Redod.Game.Presentation;
using Redod.Game.Shared;

namespace Redod.Game.Players;

public sealed class Camara : Component
{
    /// <summary>Seconds from a framing frame (or a direct call) to the freeze and the holder's move.</summary>
    public const float JumpScareSeconds = 0.8f;

    /// <summary>Room for the jump-scare steps: the framing begins one a frame, each waiting 0.8 s.</summary>
    private const int StepsWaitingAtOnce = 64;

    /// <summary>The body's yaw after a respawn, in degrees.</summary>
    public const float YawRespawn = 180f;

    /// <summary>Framing: the camera turns toward cabeza every frame.</summary>
    public bool fijar;

    /// <summary>The turn is frozen.</summary>
    public bool detenerRot;

    /// <summary>The killer's head.</summary>
    public GameObject? cabeza;

    /// <summary>The transform looked at, refreshed from cabeza every framing frame.</summary>
    public Transform? target;

    /// <summary>Turn rate factor.</summary>
    public float speed;

    /// <summary>The player's controller, for its look controller.</summary>
    public FirstPersonController fpc = null!;

    /// <summary>The object carrying FPSPlayer.</summary>
    public GameObject gm = null!;

    /// <summary>The jump-scare steps begun and still waiting.</summary>
    private readonly Timeline<Camara, int> jumpScares;

    /// <summary>The framing starts begun by ATCPlayer and still waiting.</summary>
    private readonly Timeline<Camara, int> framings;

    /// <summary>Both made with the camera, so the first catch of a run allocates nothing.</summary>
    public Camara()
    {
        jumpScares = new Timeline<Camara, int>(this, StepsWaitingAtOnce);
        framings = new Timeline<Camara, int>(this);
    }

    /// <summary>While framing and not frozen, turns toward cabeza's face.</summary>
    protected override void Update()
    {
        if (!fijar || detenerRot || cabeza is null)
        {
            return;
        }
        target = cabeza.Transform;
        // At the face, not at the neck the head bone turns on.
        var desired = Mathx.LookRotation(FacePoint.Of(target) - Transform.Position);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, desired, Mathx.Clamp01(Time.DeltaTime * speed));
        EjecutarCamara();
    }

    /// <summary>cabeza = cb, then ATCPlayer(false).</summary>
    public void Rotar(GameObject cb)
    {
        cabeza = cb;
        ATCPlayer(false);
    }

    /// <summary>First-person control on or off through gm's FPSPlayer, then begins Fijar. Public: the school rabbit's kill calls it.</summary>
    public void ATCPlayer(bool opc)
    {
        var switcher = gm?.GetComponent<FPSPlayer>();
        if (switcher is null)
        {
            Log.WarnOnce("camara:nogm", $"{Name}: gm carries no FPSPlayer.");
        }
        switcher?.ATCPlayer(opc);
        framings.After(0f, static (camera, _) => camera.StartFraming());
    }

    /// <summary>Next frame, fijar = true.</summary>
    public IEnumerator Fijar() => Fijar(0f);

    /// <summary>After seg seconds (0: the next frame), fijar = true.</summary>
    public IEnumerator Fijar(float seg)
    {
        yield return new WaitForSeconds(seg);
        StartFraming();
    }

    private void StartFraming() => fijar = true;

    /// <summary>
    /// Begins one jump-scare step: 0.8 s later (at the first frame after this one at which 0.8 s have
    /// passed, as CamaraJS waits) the turn freezes, the holder plays its move and the subtitles clear.
    /// </summary>
    public void EjecutarCamara()
        => jumpScares.After(JumpScareSeconds, static (camera, _) => camera.JumpScare());

    /// <summary>Waits 0.8 s, freezes the turn, plays the holder's standing or crouching jump-scare move, clears the subtitles.</summary>
    public IEnumerator CamaraJS() => CamaraJS(JumpScareSeconds);

    /// <summary>As CamaraJS after seg seconds.</summary>
    public IEnumerator CamaraJS(float seg)
    {
        yield return new WaitForSeconds(seg);
        JumpScare();
    }

    /// <summary>The jump-scare step: freezes the turn, plays the holder's standing or crouching move, clears the subtitles.</summary>
    private void JumpScare()
    {
        detenerRot = true;
        var crouching = GameObject.FindWithTag(Tags.Player)?.GetComponent<FirstPersonController>()?.crouch ?? false;
        var holder = Hub.Tagged<CamHolder>(Tags.CamHolder);
        if (crouching)
        {
            holder?.CamAnim2();
        }
        else
        {
            holder?.CamAnim();
        }
        BorrarSubtitulos();
    }

    /// <summary>The hub's Subtitulos.MandarSubBorrar(0).</summary>
    private static void BorrarSubtitulos() => Hub.Get<Subtitulos>()?.MandarSubBorrar(0);

    /// <summary>detenerRot = true.</summary>
    public void DetenerRotar() => detenerRot = true;

    /// <summary>Look controller's body target yaw 180 and camera target no rotation; fijar and detenerRot false.</summary>
    public void resetRotacion()
    {
        var look = fpc?.m_MouseLook;
        if (look is not null)
        {
            look.m_CharacterTargetRot = Mathx.FromEuler(0f, YawRespawn, 0f);
            look.m_CameraTargetRot = Quaternion.Identity;
        }
        fijar = false;
        detenerRot = false;
    }
}
