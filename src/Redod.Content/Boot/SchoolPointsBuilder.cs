// The school's fixed points as markers in the boot scene, since the hub's spawner and world rules
// must reference them before the school is loaded. Names are ours, not looked up by the game.
using Redod.Content.Building;
using Redod.Content.Layout;
using Redod.Content.Props;
using Redod.Engine.Core;

namespace Redod.Content.Boot;

public static class SchoolPointsBuilder
{
    public const string Root = "PuntosEscuela";
    public const string PosInicial = "PosInicial";
    public const string Spn1 = "Spn1";
    public const string Spn2 = "Spn2";
    public const string Spn3 = "Spn3";
    public const string Pos1 = "SpawnNino1";
    public const string Pos2 = "SpawnNino2";
    public const string Pos3 = "SpawnNino3";
    public const string SpawnPP1 = "SpawnPP1";
    public const string SpawnPP4 = "SpawnPP4";
    public const string SpawnPP7 = "SpawnPP7";
    public const string PpM = "SpawnMuerte";
    public const string Posh = "SpawnHelicoptero";

    public static void Build(BootSceneObjects parts)
    {
        var root = new GameObject(Root);
        void Add(string name, System.Numerics.Vector3 at, float yaw = 0f) => parts.Points[name] = LevelPieces.Node(name, root.Transform, at, yaw);
        Add(PosInicial, SchoolPoints.Start, SchoolPoints.StartYaw);
        Add(Spn1, SchoolPoints.Infirmary[0], 90f);
        Add(Spn2, SchoolPoints.Infirmary[1], 90f);
        Add(Spn3, SchoolPoints.Infirmary[2], 90f);
        Add(Pos1, SchoolPoints.Nino1);
        Add(Pos2, SchoolPoints.Nino2);
        Add(Pos3, SchoolPoints.Nino3);
        Add(SpawnPP1, SchoolPoints.PP1);
        Add(SpawnPP4, SchoolPoints.PP4);
        Add(SpawnPP7, SchoolPoints.PP7);
        Add(PpM, SchoolPoints.DeathRoom);
        Add(Posh, SchoolPoints.Helipad);
    }
}
