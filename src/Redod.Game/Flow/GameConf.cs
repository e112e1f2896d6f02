// The run's configuration chosen in the main menu: language, difficulty and enemy numbers. It lives on
// the hub object of the boot scene, so a restart brings back the values the scene gives it.
using Redod.Engine.Core;

namespace Redod.Game.Flow;

public sealed class GameConf : Component
{
    /// <summary>Language: 0 English, 1 Spanish.</summary>
    public int idioma;

    /// <summary>Difficulty: 0 infinite lives, 1 five, 2 three, 3 one.</summary>
    public int dificultad;

    /// <summary>Enemy: 0 Redod, 1 the Teacher, 2 no school enemy (always 2 in the castle).</summary>
    public int enemigo;

    /// <summary>Stores opc in idioma, unchecked.</summary>
    public void SetIdioma(int opc) => idioma = opc;

    /// <summary>Stores opc in dificultad, unchecked.</summary>
    public void SetDificultad(int opc) => dificultad = opc;

    /// <summary>Stores opc in enemigo, unchecked.</summary>
    public void SetEnemigo(int opc) => enemigo = opc;
}
