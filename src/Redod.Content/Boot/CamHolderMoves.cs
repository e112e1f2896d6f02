// The camera holder's three moves: at rest, the standing jump-scare (a lunge toward the killer with a
// shudder) and the crouching one (a jolt up from the floor). Each keys the holder's own pose.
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
            .Position("", (0f, restPosition), (0.12f, restPosition + new Vector3(0f, -0.05f, 0.22f)), (0.7f, restPosition + new Vector3(0f, -0.12f, 0.3f)))
            .Euler("", (0f, Vector3.Zero), (0.08f, new Vector3(-4f, 0f, 3f)), (0.16f, new Vector3(3f, 0f, -4f)), (0.24f, new Vector3(-2f, 0f, 2f)), (0.7f, new Vector3(6f, 0f, 0f)));
        var crouching = AnimationClip.Once(CamHolder.Cam2)
            .Position("", (0f, restPosition), (0.15f, restPosition + new Vector3(0f, 0.15f, 0.12f)), (0.7f, restPosition + new Vector3(0f, 0.05f, 0.25f)))
            .Euler("", (0f, Vector3.Zero), (0.08f, new Vector3(-8f, 0f, -3f)), (0.16f, new Vector3(-3f, 0f, 4f)), (0.7f, new Vector3(-10f, 0f, 0f)));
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
