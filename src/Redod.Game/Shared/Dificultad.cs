// The lives a difficulty gives, shared by the school's world rules and the castle's director:
// 0 infinite lives, 1 five, 2 three, 3 one; any other number changes nothing.
namespace Redod.Game.Shared;

public static class Dificultad
{
    /// <summary>Sets the lives (or the infinite flag) the difficulty gives; unknown numbers leave both alone.</summary>
    public static void AplicarVidas(int dificultad, ref int vidas, ref bool vidaInf)
    {
        switch (dificultad)
        {
            case 0:
                vidaInf = true;
                break;
            case 1:
                vidas = 5;
                break;
            case 2:
                vidas = 3;
                break;
            case 3:
                vidas = 1;
                break;
        }
    }
}
