// The castle's entrance with a mine's blast going off on the flagstones ahead every four seconds
// (opened with --scene Blast): for looking at the fireball, its sparks and smoke, the light dying
// and the scorch it leaves.
using System.Numerics;
using Redod.Content.Building;
using Redod.Content.Scenes.RedodPlace;
using Redod.Content.Templates;
using Redod.Engine.Core;

namespace Redod.Content.Dev;

public static class BlastScene
{
    public const string Name = "Blast";
    public const int BuildIndex = 104;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        RedodPlaceScene.BuildStill(scene);
        FixedViews.AddCamera(new Vector3(-0.6f, 1.65f, -2f), new Vector3(0f, 0.8f, -8f));
        var blast = WeaponTemplates.Blast(null, new Vector3(0f, 0f, -7f), scorch: true);
        new GameObject("Detonador").AddComponent(new RepeatedBlast { blast = blast });
    }
}

/// <summary>Sets the blast off a second in, then again every few seconds.</summary>
public sealed class RepeatedBlast : Component
{
    public GameObject? blast;
    public float every = 4f;
    private float clock = 3f;

    protected override void Update()
    {
        clock += Time.DeltaTime;
        if (clock < every || blast is null)
        {
            return;
        }
        clock = 0f;
        blast.SetActive(false);
        blast.SetActive(true);
    }
}
