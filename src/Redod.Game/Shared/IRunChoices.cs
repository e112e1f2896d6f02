// The choices a run starts with, as the menu and a quick start hand them to the world rules.
namespace Redod.Game.Shared;

public interface IRunChoices
{
    /// <summary>The enemy number the menu chose (the castle's is 2).</summary>
    void SetEnemigo(int opc);

    /// <summary>The difficulty, which sets the lives: 0 infinite, 1 five, 2 three, 3 one.</summary>
    void SetDificultad(int opc);
}
