// What the progress rows sound like, on a small room's mix: each row's sound when it acts, and
// silence when the item it needs is not carried.
using Redod.Engine.Core;
using Redod.Game.Flow;
using Redod.Game.WorldEvents;
using Xunit;

namespace Redod.Game.Tests.WorldEvents;

public sealed class ProgressSoundTests
{
    private const int NoItem = -1;
    private const int Silence = -1;

    /// <summary>A row's name, the item carried first (or none), and the sound number it makes.</summary>
    [Theory]
    [InlineData("LlaveBus", NoItem, 13)] // tomarItems
    [InlineData("LlaveCH", NoItem, 13)]
    [InlineData("Fusible02", NoItem, 13)]
    [InlineData("Mina_01", NoItem, 13)]
    [InlineData("Bocina_Tel02", NoItem, 13)]
    [InlineData("CentroCarga", 9, 17)] // poner_obj: a fuse goes in
    [InlineData("CentroCarga", NoItem, Silence)] // only the words: three fuses wanted
    [InlineData("Telefono", 12, 18)] // llamada
    [InlineData("Telefono", NoItem, Silence)]
    [InlineData("Volante", 5, 1)] // busEncender
    [InlineData("Volante", NoItem, Silence)]
    [InlineData("Trineo", 13, 24)] // trineo
    [InlineData("Trineo", NoItem, Silence)]
    [InlineData("Soga", 14, 22)] // soga
    [InlineData("Soga", NoItem, Silence)]
    [InlineData("Interruptor01", NoItem, 20)] // boton
    [InlineData("Interruptor02", NoItem, 20)]
    [InlineData("Switch_02", NoItem, 20)]
    [InlineData("Caja_Tapa_Obj_01", 15, 10)] // abrirCasillero
    [InlineData("Caja_Tapa_Obj_01", NoItem, Silence)]
    [InlineData("Puerta_Obj_03", NoItem, 3)] // puertaCerrada: its switches are not pressed
    public void ARowSoundsWhenItActsAndIsSilentWithoutItsItem(string name, int item, int sound)
    {
        using var room = new InteractionRoom();
        GameObject.Find(ObjectNames.InicioCarga)!.GetComponent<InicioCarga>()!.camBus = new GameObject("CamaraBus");
        var target = InteractionRoom.Usable(name);
        if (item != NoItem)
        {
            room.Inventory.SetItems(item);
        }
        room.Wait(0.1f);
        room.Heard();

        target.Eventos(name);

        Assert.Equal(sound, room.Heard());
    }

    [Fact]
    public void TheBusAnimationsCallsSoundTheEngineAndTheCrash()
    {
        using var room = new InteractionRoom();
        var bus = InteractionRoom.Usable(ObjectNames.Bus);
        room.Heard();

        bus.SonidoBus();
        Assert.Equal(5, room.Heard());
        bus.SonidoChoque();
        Assert.Equal(6, room.Heard());
    }
}
