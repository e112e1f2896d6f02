// The school's fixed points that the boot scene must know before the school is loaded: where the
// children, the enemies, the death scene and the helicopter appear, where the player starts and
// respawns, and where rescued children are taken. The school level is laid out around these.
using System.Numerics;

namespace Redod.Content.Layout;

public static class SchoolPoints
{
    /// <summary>The player's start and respawn point in the entrance hall: the body's centre, 1 m above the floor.</summary>
    public static readonly Vector3 Inicio = new(0f, 1f, 2f);

    /// <summary>Facing of the start point, degrees about the vertical.</summary>
    public const float InicioYaw = 0f;

    /// <summary>The first child, in the caretaker's cell behind the gate.</summary>
    public static readonly Vector3 Nino1 = new(-12f, 0f, 10f);

    /// <summary>The second child, in padlocked classroom 3.</summary>
    public static readonly Vector3 Nino2 = new(9f, 0f, 14f);

    /// <summary>The third child, in the padlocked storeroom.</summary>
    public static readonly Vector3 Nino3 = new(-9f, 0f, 24f);

    /// <summary>Patrol points 1, 4 and 7, where the enemies are spawned.</summary>
    public static readonly Vector3 PP1 = new(0f, 0f, 10f);

    public static readonly Vector3 PP4 = new(-14f, 0f, 20f);

    public static readonly Vector3 PP7 = new(10f, 0f, 40f);

    /// <summary>The dark room out of sight, far below the school, where the death scene is played.</summary>
    public static readonly Vector3 CuartoMuerte = new(0f, -60f, 0f);

    /// <summary>The helicopter pad on the patio.</summary>
    public static readonly Vector3 Helipuerto = new(18f, 0f, 44f);

    /// <summary>The nurse's room, where the three rescued children are brought.</summary>
    public static readonly Vector3[] Enfermeria = [new(6f, 0f, 1f), new(6.8f, 0f, 1f), new(7.6f, 0f, 1f)];
}
