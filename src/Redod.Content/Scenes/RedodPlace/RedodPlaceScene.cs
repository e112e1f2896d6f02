// The castle "RedodPlace" (build index 3): stone halls and walkways over a dark void, built from the
// plan in CastlePlan. Build(scene) is the scene's builder.
using Redod.Engine.Core;

namespace Redod.Content.Scenes.RedodPlace;

public static class RedodPlaceScene
{
    public const string Name = Game.SceneNames.RedodPlace;
    public const int BuildIndex = 3;

    /// <summary>Builds every object of the castle into the scene being loaded.</summary>
    public static void Build(Scene scene) => new CastleBuilder().Build();

    /// <summary>The castle without its start-up: nothing places the player or clears the enemies, for fixed views.</summary>
    public static void BuildStill(Scene scene) => new CastleBuilder().Build(withStartUp: false);
}
