// The camera holder's three moves: at rest, the standing jump-scare and the crouching one. The
// killer's face is already at the player's eyes when they start (its lunge brought it there), so
// both recoil from it and sag while held, looking up into the face as they sink, and collapse to the
// floor as the body's fall is heard 4.5 s after the catch (3.7 s into the move). Each keys the
// holder's own pose.
using System.Numerics;
using Redod.Engine.Animation;
using Redod.Game.Players;

namespace Redod.Content.Boot;

public static class CamHolderMoves
{
    public static AnimatorController Create(Vector3 restPosition)
    {
        var idle = AnimationClip.Looped(CamHolder.Idle)
            .Position("", (0f, restPosition), (1f, restPosition))
            .Euler("", (0f, Vector3.Zero), (1f, Vector3.Zero));
        var standing = AnimationClip.Once(CamHolder.Js)
            .Position("", (0f, restPosition), (0.15f, restPosition + new Vector3(0f, -0.03f, -0.12f)), (3.4f, restPosition + new Vector3(0f, -0.3f, -0.18f)), (3.7f, restPosition + new Vector3(0.15f, -1.25f, -0.25f)))
            .Euler("", (0f, Vector3.Zero), (0.15f, new Vector3(-8f, 0f, 3f)), (3.4f, new Vector3(-28f, 0f, -4f)), (3.7f, new Vector3(-35f, 0f, 70f)));
        var crouching = AnimationClip.Once(CamHolder.Cam2)
            .Position("", (0f, restPosition), (0.15f, restPosition + new Vector3(0f, 0.05f, -0.15f)), (3.4f, restPosition + new Vector3(0f, -0.1f, -0.2f)), (3.7f, restPosition + new Vector3(0.1f, -0.7f, -0.25f)))
            .Euler("", (0f, Vector3.Zero), (0.15f, new Vector3(-10f, 0f, -3f)), (3.4f, new Vector3(-20f, 0f, 4f)), (3.7f, new Vector3(-30f, 0f, -65f)));
        return AnimatorController.Create("CamHolder")
            .Bool(CamHolder.Idle, true)
            .Bool(CamHolder.Js)
            .Bool(CamHolder.Cam2)
            .State(CamHolder.Idle, idle)
            .State(CamHolder.Js, standing)
            .State(CamHolder.Cam2, crouching)
            .FromAny(CamHolder.Js, t => t.When(CamHolder.Js))
            .FromAny(CamHolder.Cam2, t => t.When(CamHolder.Cam2))
            .FromAny(CamHolder.Idle, t => t.When(CamHolder.Idle).Fade(0.2f))
            .Build();
    }
}
