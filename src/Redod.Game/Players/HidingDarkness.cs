// Inside a shut locker the player's own light goes out: the inside is dark, and the corridor beyond
// the door's slits, lit by its own lamps, is what the player sees, so an enemy passing is seen
// passing. The lights come back as they were the moment the player is out of hiding.
using Redod.Engine.Core;
using Redod.Engine.Rendering;

namespace Redod.Game.Players;

public sealed class HidingDarkness : Component
{
    /// <summary>The player whose hiding is watched.</summary>
    public Player? player;

    /// <summary>The lights the player carries.</summary>
    public Light[] luces = [];

    /// <summary>The lights are out for hiding.</summary>
    public bool switchedOff;

    private float[] saved = [];

    protected override void LateUpdate() => Apply(player is { escondido: true, playerCol: { ActiveSelf: false } });

    protected override void OnDisable() => Apply(false);

    private void Apply(bool hidden)
    {
        if (hidden == switchedOff)
        {
            return;
        }
        switchedOff = hidden;
        if (saved.Length != luces.Length)
        {
            saved = new float[luces.Length];
        }
        for (var i = 0; i < luces.Length; i++)
        {
            if (hidden)
            {
                saved[i] = luces[i].Intensity;
                luces[i].Intensity = 0f;
            }
            else
            {
                luces[i].Intensity = saved[i];
            }
        }
    }
}
