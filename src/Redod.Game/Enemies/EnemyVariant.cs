// What makes one kind of patrol enemy differ from another, as data: Redod, the Teacher, the castle
// rabbits and King Redod are one machine, and each component hands it its own row of this table when it
// is made. The four rows stand side by side below so a difference reads at a glance; the few steps
// that are really different (the King's damage, the Teacher's switched point) stay on their components.
namespace Redod.Game.Enemies;

public sealed class EnemyVariant
{
    /// <summary>The school's toy rabbit: the reference every other row differs from.</summary>
    public static readonly EnemyVariant Rabbit = new();

    /// <summary>The Teacher: faster on patrol, slower in the chase, always talking, only ever dazed.</summary>
    public static readonly EnemyVariant Teacher = new()
    {
        Dialogue = DialogueStart.Always,
        PatrolSpeed = 2.0f,
        ChaseSpeed = 3.0f,
        Routes = PatrolRoutes.Teacher,
        OnlyStunned = true,
        HeedsNoiseUnlessChasing = true,
        AnyClassroomEnds = true,
        Kill = KillKind.SchoolTurningTheCamera,
    };

    /// <summary>A castle rabbit: the rabbit on the castle's shuttles, killing through the castle's death.</summary>
    public static readonly EnemyVariant CastleRabbit = new()
    {
        Routes = PatrolRoutes.Castle,
        Kill = KillKind.Castle,
    };

    /// <summary>King Redod: 500 health, awake after 2 seconds and walking after the player from then on.</summary>
    public static readonly EnemyVariant King = new()
    {
        StartingHealth = 500,
        StartsIdle = true,
        StartWait = 2f,
        ChasesAfterStartWait = true,
        Dialogue = DialogueStart.Never,
        ChaseSpeed = 1.6f,
        ChasePose = EnemyParameters.Caminando,
        Routes = PatrolRoutes.Castle,
        Kill = KillKind.Castle,
    };

    /// <summary>hp on start.</summary>
    public int StartingHealth { get; private init; } = 100;

    /// <summary>idle on start.</summary>
    public bool StartsIdle { get; private init; }

    /// <summary>Seconds before the start's first step (Iniciar).</summary>
    public float StartWait { get; private init; } = 5f;

    /// <summary>The start's step chases the player instead of choosing the first route.</summary>
    public bool ChasesAfterStartWait { get; private init; }

    /// <summary>When Dialogos(15) begins on start.</summary>
    public DialogueStart Dialogue { get; private init; } = DialogueStart.WhenNamedTeacher;

    /// <summary>Walking speed on patrol and when a walk begins.</summary>
    public float PatrolSpeed { get; private init; } = 1.2f;

    /// <summary>Running (or, for the King, walking) speed after the player.</summary>
    public float ChaseSpeed { get; private init; } = 3.5f;

    /// <summary>The pose of the chase: running, or walking for the King.</summary>
    public string ChasePose { get; private init; } = EnemyParameters.Corriendo;

    /// <summary>The patrol points and the stops at each.</summary>
    public PatrolRoutes Routes { get; private init; } = PatrolRoutes.School;

    /// <summary>
    /// Going down only dazes (Teacher): the down pose is "mareado", muerto is never set, the chase, the
    /// contacts and the walk-on step do not look at muerto or inmovil, and every death leaves it down.
    /// </summary>
    public bool OnlyStunned { get; private init; }

    /// <summary>A noise is ignored only during a chase, not while a kill is due or while down.</summary>
    public bool HeedsNoiseUnlessChasing { get; private init; }

    /// <summary>Any "PPSalon" volume ends a check, not only the one of the check point.</summary>
    public bool AnyClassroomEnds { get; private init; }

    /// <summary>How a catch kills the player.</summary>
    public KillKind Kill { get; private init; } = KillKind.School;
}

/// <summary>When an enemy's dialogue begins on start.</summary>
public enum DialogueStart
{
    /// <summary>Only on an object named exactly "Teacher".</summary>
    WhenNamedTeacher,
    Always,
    Never,
}

/// <summary>How a catch kills the player.</summary>
public enum KillKind
{
    /// <summary>The school's kill: pause blocked, the camera set on the head, the world rules' death, the fall's sound.</summary>
    School,

    /// <summary>The school's kill with the camera reached through its own turn towards the head.</summary>
    SchoolTurningTheCamera,

    /// <summary>The castle director's death.</summary>
    Castle,
}
