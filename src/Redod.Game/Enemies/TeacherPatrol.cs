// The Teacher: the school's other enemy. Faster on patrol, slower in the chase, has her own route
// through "PP7" and "PP8", talks all the time and can only be dazed, never killed (EnemyVariant.Teacher).
// Her route switches "PP7" off behind her and on again before she heads for it.
using Redod.Engine.Core;

namespace Redod.Game.Enemies;

public sealed class TeacherPatrol() : PatrolEnemy(EnemyVariant.Teacher)
{
    /// <summary>The patrol point "PP7", found on start; switched on and off by the route.</summary>
    public GameObject? pp7;

    private protected override GameObject? SwitchedPoint => pp7;

    protected override void Start()
    {
        base.Start();
        pp7 = GameObject.Find(ObjectNames.PP7);
    }
}
