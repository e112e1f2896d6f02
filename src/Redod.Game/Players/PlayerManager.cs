// The one place enemies, sensors and cameras take the player from: the last manager created in the
// running world holds it.
using Redod.Engine.Core;

namespace Redod.Game.Players;

public sealed class PlayerManager : Component
{
    /// <summary>The running world's last created manager.</summary>
    public static PlayerManager? instance => Instances.ValueOrDefault;

    private static readonly WorldLocal<PlayerManager?> Instances = new();

    /// <summary>The player object.</summary>
    public GameObject player = null!;

    /// <summary>instance = this.</summary>
    protected override void Awake() => Instances.Set(GameObject.World, this);

    protected override void OnDestroy()
    {
        // A restart builds a fresh manager; a destroyed one must not keep answering.
        if (ReferenceEquals(Instances.Of(GameObject.World), this))
        {
            Instances.Set(GameObject.World, null);
        }
    }
}
