// A run of the real castle from the quick start with the route driver at the controls, and the
// ways a player gets through it: timing the axes and blades, sneaking past the rabbits' backs,
// throwing the switches, laying mines in King Redod's path.
using System.Numerics;
using Redod.Content.Scenes.RedodPlace;
using Redod.Content.Tests.Playthrough;
using Redod.Engine.Core;
using Redod.Game;
using Redod.Game.Castle;
using Redod.Game.Enemies;
using Redod.Game.Flow;
using Redod.Game.Players;
using Xunit;

namespace Redod.Content.Tests.Castle;

public abstract class CastleRun : LevelRun
{
    /// <summary>Difficulty numbers: five lives, one life.</summary>
    public const int FiveLives = 1;
    public const int OneLife = 3;

    protected CastleRun(int seed = 17)
        : base(seed)
    {
    }

    public ES_01 Director => GameObject.FindWithTag(Tags.EM)!.GetComponent<ES_01>()!;

    public Inventario Inventory => GameObject.Find(ObjectNames.MasterObj)!.GetComponent<Inventario>()!;

    public Vector3 Feet => Driver.Player.Transform.Position - new Vector3(0f, FirstPersonController.StandingHeight / 2f, 0f);

    /// <summary>The quick start into the castle; returns once the player stands at checkpoint 0 with the screen clear.</summary>
    protected void StartCastle(int dificultad)
    {
        GameContent.Open(Host, new GameStart(QuickStart: new QuickStartChoice(1, 2, 0, dificultad)));
        Assert.True(Host.RunUntil(() => GameObject.FindWithTag(Tags.EM) is not null, 10f), "The castle never loaded.");
        Assert.True(Driver.IdleUntil(() => NearCheckpoint(0), 5f), "The player was never placed at checkpoint 0.");
        // The screen is clear 7 s after the castle starts, 4.5 s after the placement.
        Driver.Idle(4.6f);
    }

    public bool NearCheckpoint(int chk) => Flat(Feet - CastlePlan.Checkpoints[chk]).Length() < 0.6f;

    /// <summary>Waits for the death's respawn at checkpoint <paramref name="chk"/> and the screen to clear again.</summary>
    public void AwaitRespawnAt(int chk)
    {
        Assert.True(Driver.IdleUntil(() => NearCheckpoint(chk), 12f), $"No respawn at checkpoint {chk}; the player is at {Feet}.");
        Driver.Idle(2.2f);
    }

    public void Press(string name, Vector3 standAt)
    {
        Use(name, standAt);
        // A door takes 0.9 s to swing open.
        Driver.Idle(1.2f);
    }

    /// <summary>Takes the first mine pack, passes both axes and opens the first door.</summary>
    public void ThroughTheEntrance()
    {
        Use(CastlePlan.FirstMinePack);
        for (var i = 0; i < CastlePlan.Axes.Count; i++)
        {
            PassAxe(i);
        }
        Press(CastlePlan.DoorNames[0], new Vector3(0f, 0f, -18.7f));
    }

    /// <summary>Along the east side, behind the rabbit's back on the west, to the second door.</summary>
    public void ThroughTheHall()
    {
        Walk(new Vector3(3.3f, 0f, -24f));
        Walk(new Vector3(3.3f, 0f, -41.5f));
        Press(CastlePlan.DoorNames[1], new Vector3(3f, 0f, -42.6f));
    }

    /// <summary>The pink key, both lids and both switches by the entrance wall, then down the middle to the third door.</summary>
    public void ThroughTheCloister()
    {
        Walk(new Vector3(1f, 0f, -47f));
        Use(CastlePlan.PinkKey, new Vector3(0f, 0f, -49.8f));
        for (var i = 0; i < 2; i++)
        {
            var stand = CastlePlan.Switches[i].At with { Y = 0f, Z = -45.4f };
            Press(CastlePlan.LidNames[i], stand);
            Press(CastlePlan.SwitchNames[i], stand);
        }
        Walk(new Vector3(0f, 0f, -63.5f));
        Press(CastlePlan.DoorNames[2], new Vector3(0f, 0f, -64.7f));
    }

    /// <summary>Over the walkways to the third switch and back past the blades, then to the fourth door.</summary>
    public void ThroughTheWalkways()
    {
        Walk(new Vector3(1.5f, 0f, -79f));
        Walk(new Vector3(3.4f, 0f, -80.5f));
        PassBlade(0, new Vector3(5.6f, 0f, -80.5f), new Vector3(9.6f, 0f, -80.5f));
        Press(CastlePlan.SwitchNames[2], new Vector3(10.6f, 0f, -80.5f));
        PassBlade(0, new Vector3(9.6f, 0f, -80.5f), new Vector3(5.4f, 0f, -80.5f));
        Walk(new Vector3(1.5f, 0f, -86.4f));
        PassBlade(1, new Vector3(1.5f, 0f, -88.4f), new Vector3(1.5f, 0f, -93.2f));
        Press(CastlePlan.DoorNames[3], new Vector3(1.5f, 0f, -94.6f));
    }

    /// <summary>Waits on the near side of an axe until its blade swings away from the east lane, then crosses.</summary>
    public void PassAxe(int index)
    {
        var pivot = CastlePlan.Axes[index];
        Walk(new Vector3(1.1f, 0f, pivot.Z + 1.6f), 0.3f);
        var blade = GameObject.Find($"Hacha_{index + 1:00}")!.Transform.Find("Hoja")!;
        var last = blade.Position.X;
        Assert.True(Driver.IdleUntil(() =>
        {
            var now = blade.Position.X;
            var leaving = now < 0f && now < last;
            last = now;
            return leaving;
        }, 12f), "The axe never swung away.");
        Walk(new Vector3(1.1f, 0f, pivot.Z - 1.8f), 0.3f);
    }

    /// <summary>Waits at <paramref name="from"/> until the blade's arm has just left the way, then walks to <paramref name="to"/>.</summary>
    public void PassBlade(int index, Vector3 from, Vector3 to)
    {
        Walk(from, 0.4f);
        var rotor = GameObject.Find($"Cuchillas_{index + 1:00}")!.Transform;
        Assert.True(Driver.IdleUntil(() => ArmLeavingWay(rotor, index), 10f), "The blade never cleared the way.");
        Walk(to, 0.4f);
    }

    /// <summary>
    /// The arm has just swung off the way and has the longest sweep on the far side of its post ahead:
    /// the first blade's points west along its walkway's edge, the second's south along its own.
    /// </summary>
    private static bool ArmLeavingWay(Transform rotor, int index)
    {
        var arm = rotor.Find("Cuchilla")!.Position - rotor.Position;
        var dir = Vector3.Normalize(Flat(arm));
        return index == 0 ? dir.X < -0.93f && dir.Z >= 0f : dir.Z < -0.96f;
    }

    /// <summary>Takes both packs of the mine supply.</summary>
    public void TakeTheSupply()
    {
        foreach (var pack in CastleTemplates.SupplyPacks)
        {
            Use(pack);
        }
    }

    /// <summary>Where the five mines go on the carpet, far enough apart that the King's immunity is over at each.</summary>
    public static readonly IReadOnlyList<float> MineLine = [-101f, -106.4f, -111.8f, -117.2f, -122.6f];

    /// <summary>Lays one mine on the floor just ahead of where the player stands.</summary>
    public void LayMineAt(Vector3 floorPoint)
    {
        Walk(floorPoint + new Vector3(0f, 0f, 1.3f), 0.35f);
        Assert.True(Driver.LookAt(floorPoint), $"Could not look down at {floorPoint}.");
        var before = Inventory.minas;
        Driver.Tap(ObjectNames.BtnMina);
        Assert.Equal(before - 1, Inventory.minas);
    }

    public RedodKing? King => GameObject.FindWithTag(Tags.Boss)?.GetComponent<RedodKing>();

    /// <summary>Walks into the final trigger before the throne.</summary>
    public void IntoTheFinalTrigger() => Walk(CastlePlan.SectionTriggerAt[3] with { Y = 0f, Z = CastlePlan.SectionTriggerAt[3].Z + 0.2f }, 0.3f);

    protected static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
