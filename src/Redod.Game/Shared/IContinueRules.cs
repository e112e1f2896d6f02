// The end of the last life: the continue menu offers a rewarded video for one more life, or the
// end of the game. The menu and the video reach the world rules through this.
namespace Redod.Game.Shared;

public interface IContinueRules
{
    /// <summary>The game over: back to the main menu.</summary>
    void TerminarJuego();

    /// <summary>One more life after the video: the player respawns.</summary>
    void ContinuarJuego();

    /// <summary>Shows the continue menu again (a video that could not be shown).</summary>
    void ShowContinueMenu();
}
