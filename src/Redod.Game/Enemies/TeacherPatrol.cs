// The Teacher: the school's other enemy. Faster on patrol, slower in the chase, has its own route
// through "PP7" and "PP8", talks all the time and can only be dazed, never killed.
using Redod.Engine.Core;

namespace Redod.Game.Enemies;

public sealed class TeacherPatrol : EnemigoPatrulla
{
    /// <summary>The patrol point "PP7", found on start; switched on and off by the route.</summary>
    public GameObject? pp7;

    protected override bool DialogaAlIniciar => true;

    protected override float VelocidadPatrulla => 2.0f;

    protected override float VelocidadPersecucion => 3.0f;

    protected override bool SoloAturdido => true;

    protected override bool CamaraPorRotar => true;

    /// <summary>The Teacher's route table ("PP1".."PP8", with "PP7" switched on and off).</summary>
    protected internal override void EnviarRuta() { }
}
