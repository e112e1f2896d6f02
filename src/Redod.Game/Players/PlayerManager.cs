// The one place enemies, sensors and cameras take the player from: the last manager created holds it.
using Redod.Engine.Core;

namespace Redod.Game.Players;

public sealed class PlayerManager : Component
{
    /// <summary>The last created manager.</summary>
    public static PlayerManager? instance { get; private set; }

    /// <summary>The player object.</summary>
    public GameObject player = null!;

    /// <summary>instance = this.</summary>
    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        // A restart builds a fresh manager; a destroyed one must not keep answering.
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }
}
