// A dark stage for the way surfaces catch the light (opened with --scene Finishes), each finish at +x
// beside its matte twin at -x, so a picture shows what it adds: two floor tiles, each under its lamp,
// the wet one seen where its lamp glances off it; two balls out of the lamps' reach, one with a rim;
// and two panels high up that no lamp lights directly, one near a lamp hidden behind them, so only the
// light that comes back off the room reaches it. That lamp stands at -x, where the matte tile and the
// plain ball are: the room's bounce can only favour the matte twins.
using System.Numerics;
using Redod.Content.Building;
using Redod.Engine.Core;
using Redod.Engine.Rendering;

namespace Redod.Content.Dev;

public static class FinishesScene
{
    public const string Name = "Finishes";
    public const int BuildIndex = 105;

    public static readonly Vector3 Eye = new(0f, 1.6f, 0f);

    /// <summary>The camera's vertical field of view, in degrees; it looks straight down -Z.</summary>
    public const float FieldOfView = 62f;

    public static readonly (Vector3 Min, Vector3 Max) MatteTile = (new(-3f, -0.1f, -12f), new(-0.3f, 0f, -3.5f));
    public static readonly (Vector3 Min, Vector3 Max) WetTile = (new(0.3f, -0.1f, -12f), new(3f, 0f, -3.5f));

    public const float BallRadius = 0.8f;
    public static readonly Vector3 PlainBall = new(-3.5f, 1.4f, -9f);
    public static readonly Vector3 RimmedBall = new(3.5f, 1.4f, -9f);

    /// <summary>The panels' faces towards the camera, at z = −20.</summary>
    public static readonly (Vector3 Min, Vector3 Max) NearPanel = (new(-6f, 5.5f, -20f), new(-2f, 8.5f, -20f));
    public static readonly (Vector3 Min, Vector3 Max) FarPanel = (new(2f, 5.5f, -20f), new(6f, 8.5f, -20f));

    private static readonly Surface Stone = Surface.Plain("finish-stone", new Color(0.35f, 0.34f, 0.33f));

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        RenderSettings.AmbientLight = new Color(0.01f, 0.01f, 0.012f);
        RenderSettings.Fog = false;
        RenderSettings.SkyColor = Color.Black;
        RenderSettings.LightBounce = 0.5f;
        var stage = LevelPieces.Node("Stage", null, Vector3.Zero).Transform;
        Slab(stage, "Matte tile", MatteTile, Stone);
        Slab(stage, "Wet tile", WetTile, Stone with { Finish = new SurfaceFinish(Shine: 1f, Sharpness: 30f) });
        LevelPieces.Sphere("Plain ball", stage, PlainBall, new Vector3(BallRadius), Stone, isStatic: true);
        var rimmed = LevelPieces.Sphere("Rimmed ball", stage, RimmedBall, new Vector3(BallRadius), Stone, isStatic: true);
        rimmed.GetComponent<MeshRenderer>()!.Finish = new SurfaceFinish(Rim: new Color(0.6f, 0.65f, 0.8f));
        Slab(stage, "Near panel", NearPanel with { Min = NearPanel.Min with { Z = -20.2f } }, Stone);
        Slab(stage, "Far panel", FarPanel with { Min = FarPanel.Min with { Z = -20.2f } }, Stone);
        // One over each tile's far end, out of the balls' and the panels' reach: each glances off its
        // tile towards the camera about a third of the way in.
        foreach (var x in new[] { -1.65f, 1.65f })
        {
            LevelPieces.PointLight("Lamp", stage, new Vector3(x, 2.5f, -14f), Color.White, 6f, 2f, isStatic: true);
        }
        // Behind the near panel's face, so none of its light falls on a face that can be seen.
        LevelPieces.PointLight("Hidden lamp", stage, new Vector3(-4f, 7f, -22f), Color.White, 5f, 4f, isStatic: true);
        var camera = new GameObject("Camera");
        camera.Transform.Position = Eye;
        camera.Transform.LookAt(Eye - Vector3.UnitZ);
        camera.AddComponent(new Camera { FieldOfView = FieldOfView, Depth = 10f, NearClip = 0.05f, FarClip = 100f, BackgroundColor = Color.Black });
    }

    private static void Slab(Transform stage, string name, (Vector3 Min, Vector3 Max) box, Surface surface)
        => LevelPieces.Box(name, stage, (box.Min + box.Max) / 2f, box.Max - box.Min, surface, isStatic: true);
}
