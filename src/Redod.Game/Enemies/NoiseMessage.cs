// The noise message: how a door opened for the first time or a security camera sends the school's
// enemy to look at a point. Only the first object tagged "Conejo" is told, and only when the enemy
// chosen in the menu is Redod (0) or the Teacher (1).
using Redod.Engine.Core;
using Redod.Game.Flow;
using Redod.Game.Shared;

namespace Redod.Game.Enemies;

public static class NoiseMessage
{
    /// <summary>The noise message with the enemy number read from the hub's GameConf.</summary>
    public static void EnviarRuta(GameObject punto)
    {
        var gameConf = Hub.Get<GameConf>();
        if (gameConf is not null)
        {
            EnviarRuta(gameConf.enemigo, punto);
        }
    }

    /// <summary>The noise message for a sender that has read <paramref name="enemigo"/> itself.</summary>
    public static void EnviarRuta(int enemigo, GameObject punto)
    {
        var conejo = GameObject.FindWithTag(Tags.Conejo);
        if (conejo is null)
        {
            return;
        }
        PatrolEnemy? oyente = enemigo switch
        {
            0 => conejo.GetComponent<ConejoPatrol>(),
            1 => conejo.GetComponent<TeacherPatrol>(),
            _ => null,
        };
        oyente?.Revisar(punto);
    }
}
