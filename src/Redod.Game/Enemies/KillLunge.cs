// The catch as the player meets it: the enemy throws itself at the face it caught, so that its face
// ends a hand's breadth from the eyes within a fraction of a second, level with them, whichever
// way the player was looking (a catch from behind takes longer, as the view whips round). At the
// peak the sting sounds and the camera punches. The lunge moves the body only, carrying the head along
// its path whatever the pose does to it: the reach, the frame of the kill and the poses stay the enemy
// machine's. It holds the face there, through the attack pose and the idle one after it, until the
// world takes the enemy away: the player's view falls away from it, not the other way round.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Navigation;
using Redod.Game.Players;
using Redod.Game.Presentation;
using Redod.Game.Shared;

namespace Redod.Game.Enemies;

public sealed class KillLunge : Component
{
    /// <summary>Sound effect of the jump-scare sting and scream.</summary>
    public const int Sting = 7;

    /// <summary>Metres from the eyes to the middle of a rabbit-sized face at the peak (a head's depth behind its muzzle).</summary>
    public const float HandsBreadthAway = 0.65f;

    /// <summary>Metres from the eyes to the middle of this enemy's face at the peak.</summary>
    public float faceDistance = HandsBreadthAway;

    /// <summary>The face's middle ends this far below the eyes, whatever the enemy's height: a small one leaps up at them, a tall one stoops.</summary>
    public float belowEyes = 0.03f;

    /// <summary>Seconds to the peak when caught face to face, and when caught from behind.</summary>
    public float fastestSeconds = 0.14f;
    public float slowestSeconds = 0.32f;

    /// <summary>The head's path during the lunge, and where it is held.</summary>
    private Vector3 from;
    private Vector3 to;
    private Transform? head;
    private CameraPunch? punch;
    private float elapsed;
    private float duration;
    private Stage stage;
    private bool waitingAFrame;

    /// <summary>True from the catch on.</summary>
    public bool Lunging => stage != Stage.Still;

    /// <summary>
    /// Begins the lunge at the eyes <paramref name="eye"/> with the head <paramref name="head"/>, which is
    /// part of this enemy. The walker lets go of the body for the rest of its life: a catch is its last act.
    /// </summary>
    public void Begin(Transform eye, Transform head)
    {
        ArgumentNullException.ThrowIfNull(eye);
        ArgumentNullException.ThrowIfNull(head);
        if (GetComponent<NavAgent>() is { } walker)
        {
            walker.Enabled = false;
        }
        var eyes = eye.Position;
        var face = FacePoint.Of(head);
        var toHead = face - eyes;
        var flat = new Vector3(toHead.X, 0f, toHead.Z);
        flat = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : new Vector3(eye.Forward.X, 0f, eye.Forward.Z);
        var faceAt = eyes + (flat * faceDistance);
        faceAt.Y = eyes.Y - belowEyes;
        this.head = head;
        punch = eye.GetComponent<CameraPunch>();
        from = face;
        to = faceAt;
        var turn = Mathx.Angle(eye.Forward, toHead) / 180f;
        duration = Mathx.Lerp(fastestSeconds, slowestSeconds, turn);
        elapsed = 0f;
        stage = Stage.Lunge;
        // The kill's frame shows the catch where it happened; the body leaves on the next.
        waitingAFrame = true;
    }

    /// <summary>The body is no longer held at the face: a death throws it down from there.</summary>
    public void LetGo() => stage = Stage.Still;

    protected override void LateUpdate()
    {
        if (stage == Stage.Still)
        {
            return;
        }
        if (stage == Stage.Hold)
        {
            CarryHeadTo(to);
            return;
        }
        if (waitingAFrame)
        {
            waitingAFrame = false;
            return;
        }
        elapsed += Time.DeltaTime;
        var t = Mathx.Clamp01(elapsed / duration);
        // Fast off the mark and braking hard into the face.
        CarryHeadTo(Vector3.Lerp(from, to, 1f - ((1f - t) * (1f - t) * (1f - t))));
        if (t >= 1f)
        {
            stage = Stage.Hold;
            Peak();
        }
    }

    /// <summary>Moves the body so the face is at <paramref name="point"/>, after the pose has placed it this frame.</summary>
    private void CarryHeadTo(Vector3 point)
    {
        if (head is not null)
        {
            Transform.Position += point - FacePoint.Of(head);
        }
    }

    private void Peak()
    {
        EfectosSonido.PlayNow(Sting);
        punch?.Punch();
    }

    private enum Stage
    {
        Still,
        Lunge,
        Hold,
    }
}
