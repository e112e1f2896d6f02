// The enemies' animator parameters, by the exact names their controllers declare. The per-frame
// decision writes them; the characters' controllers choose their states from them.
namespace Redod.Game.Enemies;

public static class EnemyParameters
{
    public const string Idle = "idle";
    public const string Caminando = "caminando";
    public const string Corriendo = "corriendo";
    public const string Ataque = "ataque";
    public const string Muerto = "muerto";
    public const string Mareado = "mareado";

    /// <summary>The parameters of the moving poses, written together: exactly one of them is true.</summary>
    internal static readonly string[] Poses = [Caminando, Mareado, Ataque, Corriendo, Idle];

    /// <summary>Every parameter an enemy's controller must declare.</summary>
    public static IReadOnlyList<string> All { get; } = [Idle, Caminando, Corriendo, Ataque, Muerto, Mareado];
}
