// The Teacher: the school's other enemy. Faster on patrol, slower in the chase, has its own route
// through "PP7" and "PP8", talks all the time and can only be dazed, never killed.
using Redod.Engine.Core;

namespace Redod.Game.Enemies;

public sealed class TeacherPatrol : PatrolEnemy
{
    /// <summary>The patrol point "PP7", found on start; switched on and off by the route.</summary>
    public GameObject? pp7;

    protected override bool TalksOnStart => true;

    protected override float PatrolSpeed => 2.0f;

    protected override float ChaseSpeed => 3.0f;

    protected override bool OnlyStunned => true;

    protected override bool HeedsNoiseUnlessChasing => true;

    protected override bool AnyClassroomEnds => true;

    protected override bool CameraToTurn => true;

    protected override void Start()
    {
        base.Start();
        pp7 = GameObject.Find(ObjectNames.PP7);
    }

    /// <summary>
    /// The Teacher's route table: the loop and the line as the rabbit's, except that the line turns
    /// at "PP5" on the way back towards "PP7", and "PP8" leads back to "PP5". "PP7" is switched off
    /// while the Teacher walks from "PP8" to "PP5", so it is not met on the way, and on again before
    /// it is chosen (only active points can be found by name).
    /// </summary>
    protected internal override void EnviarRuta()
    {
        switch (nombreSP)
        {
            case "PP1":
                GoNext("PP2", 5);
                break;
            case "PP2":
                GoNext("PP3", 5);
                break;
            case "PP3":
                GoNext("PP1", 5);
                break;
            case "PP4":
                regreso = false;
                GoNext("PP5", 5);
                break;
            case "PP5" when regreso:
                GoNext(ObjectNames.PP7, 5);
                break;
            case "PP5":
                GoNext("PP6", 5);
                pp7?.SetActive(true);
                break;
            case "PP6":
                regreso = true;
                GoNext("PP5", 5);
                break;
            case "PP7":
                regreso = false;
                GoNext("PP8", 4);
                break;
            case "PP8":
                GoNext("PP5", 4);
                pp7?.SetActive(false);
                break;
        }
        ATCPatrol(segEsp);
    }

    private void GoNext(string punto, int espera)
    {
        rutaSig = GameObject.Find(punto);
        segEsp = espera;
    }
}
