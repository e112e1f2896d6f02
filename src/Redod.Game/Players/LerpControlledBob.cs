// The landing dip: after a landing the camera sinks by BobAmount and comes back, each way over
// BobDuration seconds of game time. Run as a delayed action of the controller.
using System.Collections;
using Redod.Engine.Core;

namespace Redod.Game.Players;

public sealed class LerpControlledBob
{
    public float BobDuration = 0.15f;
    public float BobAmount = 0.1f;

    /// <summary>How far the camera is lowered now.</summary>
    public float Offset { get; private set; }

    /// <summary>Down, then back up.</summary>
    public IEnumerator DoBobCycle()
    {
        yield return Lerp(0f, BobAmount);
        yield return Lerp(BobAmount, 0f);
        Offset = 0f;
    }

    private IEnumerator Lerp(float from, float to)
    {
        var t = 0f;
        while (t < BobDuration)
        {
            Offset = Mathx.Lerp(from, to, t / BobDuration);
            t += Time.DeltaTime;
            yield return null;
        }
        Offset = to;
    }
}
