// The one place enemies, sensors and cameras take the player from.
using Redod.Engine.Core;

namespace Redod.Game.Players;

public sealed class PlayerManager : Component
{
    /// <summary>The last created manager.</summary>
    public static PlayerManager? instance { get; private set; }

    /// <summary>The player object.</summary>
    public GameObject player = null!;

    /// <summary>instance = this.</summary>
    protected override void Awake() { }
}
