// The inventory's item numbers and counters: each number gives its one thing and nothing else, the
// first mine shows the mine button and takes the launcher out of the world, notices stop at three and
// then swap the bus key for the handset, mines are laid and cleared, fuses move into the box.
using System.Reflection;
using Redod.Engine.Core;
using Redod.Game.Players;
using Redod.Game.Tests.WorldEvents;
using Xunit;

namespace Redod.Game.Tests.Players;

public class InventarioTests
{
    /// <summary>
    /// Each row holds the item number, the inventory field it changes and the Count expected after
    /// one take. A null field marks a number that gives nothing: 3, 16 and -1 must leave the
    /// inventory untouched.
    /// </summary>
    public static TheoryData<int, string?, int> Items() => new()
    {
        { 0, "llaveChivo", 1 },
        { 1, "llaveCH", 1 },
        { 2, "llaveS3", 1 },
        { 3, null, 0 },
        { 4, "martillo", 1 },
        { 5, "llavebus", 1 },
        { 6, "llaveEstante", 1 },
        { 7, "aceite", 1 },
        { 8, "llavebodega", 1 },
        { 9, "fbl", 1 },
        { 10, "llaveBlanca", 1 },
        { 11, "minas", 1 },
        { 12, "bocinaTel", 1 },
        { 13, "llaveTrineo", 1 },
        { 14, "cuchillo", 1 },
        { 15, "llaverosa", 1 },
        { 16, null, 0 },
        { -1, null, 0 },
    };

    [Theory]
    [MemberData(nameof(Items))]
    public void AnItemNumberGivesItsOneThingAndNothingElse(int item, string? field, int held)
    {
        using var room = new InteractionRoom();
        var before = Snapshot(room.Inventory);
        room.Inventory.SetItems(item);
        // Compares the fields by name before and after, so a number that also changed a second
        // bool or int field would give a longer array and fail.
        var changed = Snapshot(room.Inventory).Where(kv => !Equals(kv.Value, before[kv.Key])).Select(kv => kv.Key).ToArray();
        Assert.Equal(field is null ? [] : new[] { field }, changed);
        Assert.Equal(held, room.Inventory.Count(item));

        room.Inventory.SetItems(item);
        // Fuses (9) and mines (11) are counters and reach 2, while the other items are held or not
        // and stay at their first value.
        Assert.Equal(item is 9 or 11 ? 2 : held, room.Inventory.Count(item));
    }

    [Fact]
    public void TheFirstMineShowsTheButtonAndTakesTheLauncherOutOfTheWorld()
    {
        using var room = new InteractionRoom();
        // SetItems has no reference to this object, so the name is what ties it to the first mine.
        var launcher = new GameObject("BazucaObj");
        room.Inventory.SetItems(11);
        room.Wait(0.05f);
        Assert.True(launcher.IsDestroyed);
        Assert.True(room.MineButton.ActiveSelf);
        Assert.Equal("A homemade land mine. I can put this on the ground and kill Redod.", room.Subtitles.subtitulo!.Text);

        // Blanked so that a repeat of the first mine's line would show up below.
        room.Subtitles.subtitulo!.Text = "";
        // A fresh launcher, since the first is gone; it must survive because the second mine skips
        // the first-mine steps.
        var another = new GameObject("BazucaObj");
        room.Inventory.SetItems(11);
        room.Wait(0.05f);
        Assert.False(another.IsDestroyed);
        Assert.Equal("", room.Subtitles.subtitulo!.Text);
        Assert.Equal(2, room.Inventory.minas);
    }

    [Fact]
    public void AMinePackGivesThreeWithoutTheFirstMineSteps()
    {
        using var room = new InteractionRoom();
        var launcher = new GameObject("BazucaObj");
        // Reading Heard also clears it, so this drops earlier sounds and the next read reports
        // only the pack.
        room.Heard();
        room.Inventory.SumarMinas();
        room.Wait(0.05f);
        Assert.Equal(13, room.Heard()); // tomarItems: the pack is heard taken
        Assert.Equal(3, room.Inventory.minas);
        Assert.True(room.MineButton.ActiveSelf);
        // The launcher and the subtitle stay as they were even though the count went from 0 to 3,
        // because a pack does not go through the first-mine steps.
        Assert.False(launcher.IsDestroyed);
        Assert.Equal("", room.Subtitles.subtitulo!.Text);
    }

    [Fact]
    public void TheMineButtonGoesWithTheLastMineAndWhenMinesAreCleared()
    {
        using var room = new InteractionRoom();
        room.Inventory.SetItems(11);
        room.Inventory.SetItems(11);
        // Two mines become one and the button stays; the next call brings the count to zero and
        // hides it.
        room.Inventory.RestarMinas();
        Assert.True(room.MineButton.ActiveSelf);
        room.Inventory.RestarMinas();
        Assert.False(room.MineButton.ActiveSelf);

        // Shown by hand because it is already hidden, so that QuitarMinas has something to hide
        // even with the count at zero.
        room.MineButton.SetActive(true);
        room.Inventory.QuitarMinas();
        Assert.Equal(0, room.Inventory.minas);
        Assert.False(room.MineButton.ActiveSelf);
    }

    [Fact]
    public void NoticesCountToThreeWithARustleAndThenUncoverTheHandset()
    {
        using var room = new InteractionRoom();
        var busKey = new GameObject("LlaveBus");
        var handset = new GameObject("Bocina_Tel02");
        // Hidden from the start, so its later appearance can only come from the third notice.
        handset.SetActive(false);
        room.Inventory.llavebusObj = busKey;
        room.Inventory.bocina = handset;
        room.Heard();
        // The first two notices each rustle but leave the bus key in place; the swap waits for the
        // third.
        for (var i = 1; i <= 2; i++)
        {
            room.Inventory.SumarAnuncios();
            Assert.Equal(19, room.Heard());
            Assert.True(busKey.ActiveSelf);
        }
        room.Inventory.SumarAnuncios();
        Assert.Equal(19, room.Heard());
        Assert.Equal((false, true), (busKey.ActiveSelf, handset.ActiveSelf));

        // Puts the key back to probe a fourth notice: the count stays at 3 and no sound plays
        // (-1), yet the key is hidden again.
        busKey.SetActive(true);
        room.Inventory.SumarAnuncios();
        Assert.Equal(-1, room.Heard());
        Assert.Equal(3, room.Inventory.anuncios);
        Assert.False(busKey.ActiveSelf);
    }

    [Fact]
    public void ANoticeTakenByTheActionButtonIsCountedAndRemoved()
    {
        using var room = new InteractionRoom();
        var notice = InteractionRoom.Usable("Anuncio_04", Tags.Anuncio, new System.Numerics.Vector3(0f, 1.6f, 6f)).GameObject;
        room.LookAt(notice.Transform.Position);
        room.Ray.Accion();
        Assert.Equal(19, room.Heard());
        // Removal is checked after a short wait, not straight after the action.
        room.Wait(0.05f);
        Assert.True(notice.IsDestroyed);
        Assert.Equal(1, room.Inventory.anuncios);
    }

    /// <summary>
    /// Reads the public bool and int instance fields by reflection, so a new item field is covered
    /// without touching the tests. The keys are field names and must match the strings in Items, so
    /// renaming a field means changing its row too.
    /// </summary>
    private static Dictionary<string, object?> Snapshot(Inventario inventory)
        => typeof(Inventario).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(bool) || f.FieldType == typeof(int))
            .ToDictionary(f => f.Name, f => f.GetValue(inventory));
}
