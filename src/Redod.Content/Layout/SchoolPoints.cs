// The school's fixed points that the boot scene must know before the school is loaded: where the
// children, the enemies, the death scene and the helicopter appear, where the player starts and
// respawns, and where rescued children are taken. The level brings its own points under the same
// names as the hub's fields (SchoolLinks); these are the boot scene's markers until it is loaded.
using System.Numerics;

namespace Redod.Content.Layout;

public static class SchoolPoints
{
    /// <summary>The player's start and respawn point in the entrance hall: the body's centre, 1 m above the floor.</summary>
    public static readonly Vector3 Start = new(0f, 1f, -7.5f);

    /// <summary>Facing of the start point, degrees about the vertical.</summary>
    public const float StartYaw = 0f;

    /// <summary>The first child, in the caretaker's cell behind the gate.</summary>
    public static readonly Vector3 Nino1 = new(31f, 0f, -3f);

    /// <summary>The second child, in padlocked classroom 3.</summary>
    public static readonly Vector3 Nino2 = new(8f, 0f, 7f);

    /// <summary>The third child, in the padlocked storeroom.</summary>
    public static readonly Vector3 Nino3 = new(22.5f, 0f, -3.5f);

    /// <summary>Patrol points 1, 4 and 7, where the enemies are spawned.</summary>
    public static readonly Vector3 PP1 = new(0f, 0f, -4f);

    public static readonly Vector3 PP4 = new(29.5f, 0f, 11.5f);

    public static readonly Vector3 PP7 = new(42f, 0f, 10f);

    /// <summary>The dark room out of sight, far from the school, where the death scene is played.</summary>
    public static readonly Vector3 DeathRoom = new(203f, 0f, 203f);

    /// <summary>The helicopter pad on the patio.</summary>
    public static readonly Vector3 Helipad = new(54f, 0f, 8f);

    /// <summary>The nurse's room, where the three rescued children are brought.</summary>
    public static readonly Vector3[] Infirmary = [new(9.3f, 0f, -8.2f), new(9.3f, 0f, -5.4f), new(9.3f, 0f, -2.6f)];
}
