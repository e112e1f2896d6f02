// A stand-in for the castle "RedodPlace" (build index 3) until the castle is built: the castle
// director's object tagged "EM", the start-up "InicioCarga_02" and a floor.
using System.Numerics;
using Redod.Content.Props;
using Redod.Engine.Core;
using Redod.Engine.Rendering;
using Redod.Game;
using Redod.Game.Castle;
using Redod.Game.Flow;

namespace Redod.Content.Scenes;

public static class RedodPlaceShell
{
    public const int BuildIndex = 3;
    public const string StartUpName = "InicioCarga_02";

    public static void Build(Scene scene)
    {
        Primitives.Floor("Suelo", Vector3.Zero, new Vector2(40f, 40f), new Color(0.25f, 0.24f, 0.26f));
        new GameObject("Director") { Tag = Tags.EM }.AddComponent<ES_01>();
        new GameObject(StartUpName).AddComponent<InicioCarga_02>();
    }
}
