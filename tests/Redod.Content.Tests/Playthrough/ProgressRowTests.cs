// The progress rows in the real school, used the way the action ray uses them (the object's own
// component gets its own name): the finished flag per enemy and across a restart, keys used where
// they do not belong, and the fuse box, rescue, phone, mine and notice cases the routes do not meet.
using System.Globalization;
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Services;
using Redod.Game;
using Redod.Game.Flow;
using Redod.Game.Players;
using Redod.Game.Presentation;
using Redod.Game.WorldEvents;
using Xunit;

namespace Redod.Content.Tests.Playthrough;

public sealed class ProgressRowTests : SchoolRun
{
    private static Subtitulos Subtitles => GameObject.Find(ObjectNames.MasterObj)!.GetComponent<Subtitulos>()!;

    private static string SubtitleText(int number) => SubtitleTexts.Tabla[number].English;

    private static void Row(string name) => GameObject.Find(name)!.GetComponent<EventoObjetos>()!.Eventos(name);

    [Theory]
    [InlineData(Redod, true)]
    [InlineData(Teacher, false)]
    [InlineData(NoEnemy, false)]
    public void TheFinishedFlagIsWrittenOnlyWhenRedodWasTheEnemyAndOutlivesTheRestart(int enemy, bool written)
    {
        StartSchool(enemy);
        Row("Anuncio_Santa");
        Inventory.SetItems(13);
        Row("Trineo");
        Mark();

        RunTo(5.9);
        Assert.False(Prefs.HasKey(PrefKeys.Terminado));
        RunTo(6.1);
        Assert.Equal("THE END", Subtitles.fin!.Text);
        Assert.Equal(written, Prefs.HasKey(PrefKeys.Terminado));

        // The restart rebuilds the game; the flag stays, in memory and in storage.
        RunTo(12.2);
        Assert.DoesNotContain(Engine.Core.Scenes.Loaded, s => s.Name == SceneNames.Escuela);
        Assert.Equal(written ? 1 : 0, Prefs.GetInt(PrefKeys.Terminado));
        var reopened = new PrefsStore(PrefsStorage);
        Assert.Equal(written, reopened.HasKey(PrefKeys.Terminado));
        Assert.Equal(written ? 1 : 0, reopened.GetInt(PrefKeys.Terminado));
    }

    /// <summary>A key, tool or handset, and something it does not open.</summary>
    [Theory]
    [InlineData(2, "Puerta10Obj")] // classroom key at the storeroom
    [InlineData(8, "Puerta3Obj")] // storeroom key at classroom 3
    [InlineData(13, "Volante")] // sled key at the bus's wheel
    [InlineData(5, "Telefono")] // bus key at the phone
    [InlineData(1, "Tapa1")] // tool-box key at a glass cover
    [InlineData(6, "TapaCH")] // cover key at the tool box
    [InlineData(0, "Puerta18Obj")] // gate tool at the patio door
    [InlineData(10, "Reja")] // white key at the gate
    [InlineData(12, "Soga")] // handset at the piñata's rope
    [InlineData(4, "Puerta6Obj")] // hammer at the stuck door
    public void AKeyUsedWhereItDoesNotBelongChangesNothing(int item, string target)
    {
        StartSchool(NoEnemy);
        Inventory.SetItems(item);
        // The pocket's slot shows the new item on the next frame.
        Driver.Idle(0.2f);
        var before = Snapshot();

        var used = GameObject.Find(target);
        used?.GetComponent<EventoObjetos>()?.Eventos(target);
        Driver.Idle(2f);

        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void TheFuseBoxAsksForFusesFillsItsSlotsInOrderAndKeepsAFourthFuse()
    {
        StartSchool(NoEnemy);
        var box = GameObject.Find("CentroCarga")!.GetComponent<EventoObjetos>()!;

        Row("CentroCarga");
        Assert.Equal(SubtitleText(6), Subtitles.subtitulo!.Text);
        Assert.All(box.fblObj, model => Assert.False(model.ActiveSelf));

        foreach (var fuse in (string[])["Fusible01", "Fusible02", "Fusible03"])
        {
            Row(fuse);
        }
        Assert.Equal(3, Inventory.fbl);
        Row("CentroCarga");
        Assert.Equal([true, false, false], box.fusibles);
        Assert.Equal([true, false, false], box.fblObj.Select(m => m.ActiveSelf));
        Row("CentroCarga");
        Row("CentroCarga");
        Assert.All(box.fusibles, Assert.True);
        Assert.True(Inventory.fusiblesPS);
        Driver.Idle(1.5f);
        Assert.NotEqual(0f, GameObject.Find(ObjectNames.Puerta12Obj)!.Transform.LocalRotation.Y);

        // Full, with nothing carried: no word; with a fourth fuse: it stays in the pocket.
        Driver.Idle(5f);
        Row("CentroCarga");
        Assert.Equal(string.Empty, Subtitles.subtitulo!.Text);
        Inventory.SetItems(9);
        Row("CentroCarga");
        Assert.Equal(1, Inventory.fbl);
        Assert.Equal(3, Inventory.fblUsados);
    }

    [Fact]
    public void TheThirdChildRescuedWithTheBusKeyGivesNoWhiteKeyButStillTellsOfIt()
    {
        StartSchool(NoEnemy);
        Inventory.SetItems(5);
        Rules.ninosCount = 2;
        var spawner = GameObject.Find(ObjectNames.MasterObj)!.GetComponent<SpawnObj>()!;
        spawner.Invocar(3);
        Driver.Idle(0.1f);
        var child = GameObject.Find(ObjectNames.Nino3)!;
        var hub = GameObject.Find(ObjectNames.MasterObj)!;

        Row(ObjectNames.Nino3);
        Mark();
        Assert.Equal(3, Rules.ninosCount);
        Assert.False(Inventory.llaveBlanca);
        RunTo(0.1);
        Assert.False(hub.GetComponent<FPSPlayer>()!.activo);

        // At 4 s the child is in the nurse's room; at 5 s the word of the white key, though none was given.
        RunTo(4.1);
        Assert.Equal(GameObject.Find("spn3")!.Transform.Position, child.Transform.Position);
        RunTo(5.1);
        Assert.Equal(SubtitleText(3), Subtitles.textRescatados!.Text);
        Assert.False(hub.GetComponent<FPSPlayer>()!.activo);
        RunTo(9.1);
        Assert.True(hub.GetComponent<FPSPlayer>()!.activo);

        // Counted once: using the child again changes nothing.
        Row(ObjectNames.Nino3);
        Assert.Equal(3, Rules.ninosCount);
    }

    [Fact]
    public void ThePhoneCallsTheHelicopterOnceAndOnlyWithTheHandset()
    {
        StartSchool(NoEnemy);
        Row("Telefono");
        Driver.Idle(0.1f);
        Assert.Null(GameObject.FindWithTag(Tags.Helicoptero));
        Assert.False(GameObject.Find("Telefono")!.GetComponent<EventoObjetos>()!.bocinaTel.ActiveSelf);

        Inventory.SetItems(12);
        Row("Telefono");
        Row("Telefono");
        Driver.Idle(0.1f);
        Assert.Single(GameObject.FindGameObjectsWithTag(Tags.Helicoptero));
        Assert.True(GameObject.Find("Telefono")!.GetComponent<EventoObjetos>()!.bocinaTel.ActiveSelf);
    }

    [Fact]
    public void WithTheLauncherInHandAMineStaysWhereItLies()
    {
        StartSchool(NoEnemy);
        Row("BazucaObj");
        Driver.Idle(0.3f);
        Row("Mina_02");
        Assert.Equal(0, Inventory.minas);
        Assert.True(GameObject.Find("Mina_02")!.ActiveSelf);
    }

    [Fact]
    public void SantasNoticeUncoversTheSledOnlyBeforeDoor12Opens()
    {
        StartSchool(NoEnemy);
        Inventory.fblUsados = 3;
        Row(ObjectNames.Puerta12Obj);
        Row("Anuncio_Santa");
        Driver.Idle(0.1f);
        Assert.NotNull(GameObject.Find("Anuncio_Santa"));
        Assert.NotNull(GameObject.Find("LonaTrineo"));
        Assert.Null(GameObject.Find("Trineo"));
    }

    /// <summary>What a player could tell apart: every object of the school (but the moving cameras) with its pose and whether it shows, the inventory, the count, the start-up's bus flag.</summary>
    private string Snapshot()
    {
        // The security cameras sweep and turn to the player on their own, whatever the player uses.
        var cameras = GameObject.Find("CamarasVigilancia")!.Transform;
        var lines = World.Current.AllObjects
            .Where(o => !o.IsDestroyed && !o.Transform.IsChildOf(cameras))
            .Select(o => string.Create(CultureInfo.InvariantCulture, $"{o.Name} {o.ActiveInHierarchy} {Round(o.Transform.Position)} {o.Transform.Rotation.X:0.000} {o.Transform.Rotation.Y:0.000}"))
            .ToList();
        foreach (var field in typeof(Inventario).GetFields().Where(f => f.FieldType.IsValueType))
        {
            lines.Add($"{field.Name}={field.GetValue(Inventory)}");
        }
        lines.Add($"ninos={Rules.ninosCount} busE={GameObject.Find(ObjectNames.InicioCarga)!.GetComponent<InicioCarga>()!.busE}");
        return string.Join('\n', lines);
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
