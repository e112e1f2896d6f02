// The ways through the school the endings take, as a player would: which tool opens what, where each
// item is used. Doors of the rooms on the way are opened as the player reaches them (SchoolRun.UseItem);
// only the driver's walking, looking and action button move the game on.
using Redod.Engine.Core;
using Redod.Game;
using Xunit;

namespace Redod.Content.Tests.Playthrough;

internal static class Routes
{
    /// <summary>Seconds a rescue keeps the controls off: 5, and 9 for the third child.</summary>
    private const float RescueSeconds = 5.5f;
    private const float LastRescueSeconds = 9.5f;

    /// <summary>The tool-box key, the hammer, the cover key and the spray; then the three fuses into the box, which opens door 12.</summary>
    public static void FuseBoxOpensDoor12(SchoolRun run)
    {
        TakeHammer(run);
        run.UseItem("LlaveEstante");
        run.Use("Tapa2");
        run.Driver.Idle(1f);
        run.UseItem("Spray");
        run.UseItem("Fusible01");
        run.UseItem("Fusible03");
        BreakBoards(run);
        // The red lasers across the back corridor stand between the fuse box and the last fuse.
        run.Use("Interruptor01");
        run.UseItem("Fusible02");
        for (var i = 0; i < 3; i++)
        {
            run.Use("CentroCarga");
            run.Driver.Idle(0.3f);
        }
        Assert.Equal(3, run.Inventory.fblUsados);
    }

    /// <summary>The three children, each behind the door its key or tool opens, brought to the nurse's room; the last gives the white key.</summary>
    public static void RescueTheChildren(SchoolRun run)
    {
        run.UseItem("HerramientaChivo");
        run.Use("Reja");
        run.Driver.Idle(1.5f);
        Rescue(run, ObjectNames.Nino1, RescueSeconds);

        run.UseItem("LlaveSalon3");
        run.Use("Puerta3Obj");
        run.Driver.Idle(1.5f);
        Rescue(run, ObjectNames.Nino2, RescueSeconds);

        run.UseItem("LlaveEstante");
        run.Use("Tapa1");
        run.Driver.Idle(1f);
        run.UseItem("LlaveBodega");
        run.Use("Puerta10Obj");
        run.Driver.Idle(1.5f);
        Rescue(run, ObjectNames.Nino3, LastRescueSeconds);
        Assert.Equal(3, run.Rules.ninosCount);
    }

    /// <summary>The white key opens the patio.</summary>
    public static void OpenThePatio(SchoolRun run)
    {
        Assert.True(run.Inventory.llaveBlanca, "The third rescue gave no white key.");
        run.Use("Puerta18Obj");
        run.Driver.Idle(1.5f);
    }

    /// <summary>The three notices that are up; the third swaps the bus key for the phone's handset.</summary>
    public static void CollectTheNotices(SchoolRun run)
    {
        foreach (var notice in World.Current.AllObjects.Where(o => o.Tag == Tags.Anuncio && o.ActiveInHierarchy && o.Name.StartsWith("Anuncio_0", StringComparison.Ordinal)).Select(o => o.Name).ToList())
        {
            run.UseItem(notice);
            run.Driver.Idle(0.3f);
        }
        Assert.Equal(3, run.Inventory.anuncios);
    }

    private static void TakeHammer(SchoolRun run)
    {
        run.UseItem("LlaveCH");
        run.Use("TapaCH");
        run.Driver.Idle(1f);
        run.UseItem("Martillo");
    }

    private static void BreakBoards(SchoolRun run)
    {
        foreach (var board in (string[])["Tabla1", "Tabla2", "Tabla3", "Tabla4"])
        {
            run.Use(board);
            run.Driver.Idle(0.5f);
        }
    }

    private static void Rescue(SchoolRun run, string child, float seconds)
    {
        var before = run.Rules.ninosCount;
        run.Use(child);
        Assert.Equal(before + 1, run.Rules.ninosCount);
        run.Driver.Idle(seconds);
    }
}
