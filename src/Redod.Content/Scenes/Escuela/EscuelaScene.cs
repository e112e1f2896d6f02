// The school level "Escuela" (build index 2): a one-storey school at night, built from the plan in
// SchoolPlan. Build(scene) is the scene's builder; Register adds it to a scene manager.
using Redod.Engine.Core;

namespace Redod.Content.Scenes.Escuela;

public static class EscuelaScene
{
    public const string Name = "Escuela";
    public const int BuildIndex = 2;

    public static Scene Register(SceneManager scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        return scenes.Register(Name, BuildIndex, Build);
    }

    /// <summary>Builds every object of the school into the scene being loaded.</summary>
    public static void Build(Scene scene) => new EscuelaBuilder().Build();
}
