// Whether a query sees trigger volumes; by default it passes through them.
namespace Redod.Engine.Physics;

public enum QueryTriggers
{
    Ignore,
    Collide,
}
