// What the castle scene holds for the game and for the renderer: every object the game looks up by
// name or tag, each stretch under its own root, and the deadly parts of the traps.
using Redod.Content.Scenes.RedodPlace;
using Redod.Content.Tests.Boot;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Game;
using Redod.Game.Castle;
using Xunit;

namespace Redod.Content.Tests.Castle;

/// <summary>
/// Opens the scene of the first castle view in the constructor and steps the host once, so the
/// tests read live objects rather than the plan alone. They look these up through GameObject by
/// name, tag or type and compare them with the tables in CastlePlan or with fixed counts. No test
/// moves the player or steps the host further. xUnit constructs the class anew for each test case,
/// so every name in the theory below opens the scene again.
/// </summary>
public sealed class CastleContractTests : GameFixture
{
    public CastleContractTests()
    {
        Host.Open(CastleViews.SceneName(CastleViews.All[0]));
        Host.Step();
    }

    public static TheoryData<string> Named => new()
    {
        "Puerta_Obj_01", "Puerta_Obj_02", "Puerta_Obj_03", "Puerta_Obj_04",
        "Switch_01", "Switch_02", "Switch_03", "Caja_Tapa_Obj_01", "Caja_Tapa_Obj_02", "Lave_Rosa",
        "PT_01", "PT_02", "PT_03", "PT_04", "PT_05", "PT_06", "PT_07", "PT_08", "PT_09", "PT_10",
    };

    [Theory]
    [MemberData(nameof(Named))]
    public void TheGameFindsEachContractObjectByName(string name) => Assert.NotNull(GameObject.Find(name));

    [Fact]
    public void EachStretchIsOneRootAndEverySectionTriggerRemovesTheOneBefore()
    {
        var roots = CastlePlan.Stretches.Select(s => GameObject.Find(s)!).ToList();
        Assert.All(roots, r => Assert.Null(r.Transform.Parent));
        // The castle runs towards -Z, so descending Z lists the triggers in the order a player
        // meets them, and index i pairs trigger i with stretch i and door i.
        var triggers = GameObject.FindObjectsOfType<Tr_Seccion>().OrderByDescending(t => t.Transform.Position.Z).ToList();
        Assert.Equal(4, triggers.Count);
        for (var i = 0; i < triggers.Count; i++)
        {
            Assert.Same(roots[i], triggers[i].seccion);
            Assert.Same(GameObject.Find(CastlePlan.DoorNames[i]), triggers[i].puerta);
            Assert.False(triggers[i].bloque.ActiveSelf);
            // Trigger 0 refers to roots[0] but hangs under roots[1], so a stretch can go without
            // taking its own trigger along. Four triggers therefore need at least five stretches.
            Assert.True(triggers[i].Transform.IsChildOf(roots[i + 1].Transform));
        }
        Assert.Same(triggers[^1].GameObject, GameObject.FindWithTag(Tags.EM)!.GetComponent<ES_01>()!.tr);
    }

    [Fact]
    public void TheDirectorHasEveryCheckpointSpawnPointAndTemplate()
    {
        var director = GameObject.FindWithTag(Tags.EM)!.GetComponent<ES_01>()!;
        Assert.Equal(5, director.checkpoints.Length);
        Assert.Equal(7, director.spawnPoints.Length);
        Assert.Equal(2, director.enemigos.Length);
        Assert.Equal(3, director.sw.Length);
        // Every respawn looks onward, down the castle towards -Z.
        Assert.All(director.checkpoints, c => Assert.True(c.Transform.Forward.Z < -0.99f));
        // Zipping the list with itself shifted by one gives neighbouring pairs, four for five
        // checkpoints; two at the same Z would fail.
        Assert.All(director.checkpoints.Zip(director.checkpoints.Skip(1)), p => Assert.True(p.Second.Transform.Position.Z < p.First.Transform.Position.Z));
    }

    [Fact]
    public void TheAxesAndBladesKillThroughMovingVolumesTaggedObjPeligroso()
    {
        var deadly = GameObject.FindGameObjectsWithTag(Tags.ObjPeligroso);
        Assert.Equal(CastlePlan.Axes.Count + CastlePlan.Blades.Count, deadly.Length);
        Assert.All(deadly, d =>
        {
            Assert.True(d.GetComponent<BoxCollider>()!.IsTrigger);
            Assert.NotNull(d.GetComponent<Rigidbody>());
        });
    }

    [Fact]
    public void TheVoidTriggerLiesUnderEveryWalkway()
    {
        var voidBox = GameObject.Find(CastlePlan.VoidTrigger)!.GetComponent<Collider>()!.Bounds;
        Assert.NotNull(GameObject.Find(CastlePlan.VoidTrigger)!.GetComponent<Vacio_Tr>());
        foreach (var (_, min, max) in CastlePlan.Walkways)
        {
            // Walkway corners are two-dimensional: their Y holds the world's Z, hence min.Y
            // against voidBox.Min.Z.
            Assert.True(voidBox.Min.X <= min.X && voidBox.Max.X >= max.X && voidBox.Min.Z <= min.Y && voidBox.Max.Z >= max.Y);
            Assert.True(voidBox.Max.Y < -5f);
        }
    }
}
