// The physics layers the levels put their objects on, and the masks the game's rays are given.
// Numbers are fixed here once; scenes and components name them through these constants.
namespace Redod.Content.Building;

public static class GameLayers
{
    /// <summary>Furniture and anything without a better layer.</summary>
    public const int Default = 0;

    /// <summary>Never hit by a ray (decoration colliders, if any).</summary>
    public const int IgnoreRaycast = 2;

    /// <summary>Floors, tagged "Suelo": what the walkable grid stands on and where mines are laid.</summary>
    public const int Floor = 8;

    /// <summary>Walls, ceilings, lintels, the patio fence: solid and blocking sight.</summary>
    public const int Walls = 9;

    /// <summary>Everything the action button can use: doors, lockers, drawers, covers, boards, items.</summary>
    public const int Interactive = 10;

    /// <summary>The player's body and controller.</summary>
    public const int Player = 11;

    /// <summary>Enemies and their volumes.</summary>
    public const int Enemy = 12;

    /// <summary>Trigger volumes: patrol points, check points, locker insides, lasers, camera fields.</summary>
    public const int Volumes = 13;

    public static int Bit(int layer) => 1 << layer;

    /// <summary>What the interaction ray hits: the first solid thing in view.</summary>
    public static readonly int InteractionMask = Bit(Default) | Bit(Floor) | Bit(Walls) | Bit(Interactive);

    /// <summary>What a sight ray (enemy eyes, security cameras) hits: the player or what stands before it.</summary>
    public static readonly int SightMask = InteractionMask | Bit(Player);

    /// <summary>What the walkable grid treats as obstacles on top of the floor.</summary>
    public static readonly int ObstacleMask = Bit(Default) | Bit(Walls) | Bit(Interactive);
}
