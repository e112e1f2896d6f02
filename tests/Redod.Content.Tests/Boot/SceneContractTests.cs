/*
 * Guards the links between the game's code and its scenes, which are made by name and tag strings
 * that the compiler cannot check. A table of expected objects drives one theory, and separate
 * facts cover the hub, the inactive player, the school's points and the build order. Tests that
 * need objects open the boot scene first and add any other scene on top, as the hub lives in the
 * boot scene. xUnit makes a new instance for each case, so the fixture gives each one a fresh host
 * and no loaded scene carries over.
 */
using Redod.Content.Boot;
using Redod.Content.TestRoom;
using Redod.Engine.Animation;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;
using Redod.Game;
using Redod.Game.Ads;
using Redod.Game.Castle;
using Redod.Game.Flow;
using Redod.Game.Menus;
using Redod.Game.Players;
using Redod.Game.Presentation;
using Redod.Game.WorldEvents;
using Xunit;

namespace Redod.Content.Tests.Boot;

/// <summary>
/// Every object name and tag the game's code looks up, scene by scene, with the components the code
/// takes from it. To add a row: the scene it must be in, Name or Tag, the string (from Names.cs), and
/// the component types the code asks that object for (none when only the object is looked up).
/// </summary>
public sealed class SceneContractTests : GameFixture
{
    /// <summary>
    /// Chooses which property of an object the row's string is compared with.
    /// </summary>
    public enum By
    {
        Name,
        Tag,
    }

    /// <summary>
    /// Several rows may name the same object, each adding components to require of it; a row with
    /// an empty list asks only that the object exists. The list is read by the theory below, one
    /// run per row.
    /// </summary>
    public static TheoryData<string, By, string, Type[]> Contract => new()
    {
        // The boot scene: the hub and what lives for the whole run.
        { BootScene.Name, By.Name, ObjectNames.MasterObj, [typeof(GameConf), typeof(Master), typeof(Eventos), typeof(Inventario), typeof(SpawnObj), typeof(Subtitulos), typeof(EfectosSonido), typeof(MusicaBG), typeof(Fade), typeof(Anuncios), typeof(FPSPlayer)] },
        { BootScene.Name, By.Tag, Tags.Master, [typeof(GameConf), typeof(Master), typeof(Eventos), typeof(SpawnObj), typeof(Fade)] },
        { BootScene.Name, By.Tag, Tags.Master, [typeof(Subtitulos), typeof(EfectosSonido), typeof(MusicaBG), typeof(AudioSource)] },
        { BootScene.Name, By.Name, ObjectNames.EscenaManager, [typeof(EscenaManager)] },
        { BootScene.Name, By.Name, ObjectNames.MenuController, [typeof(Menu_Game)] },
        { BootScene.Name, By.Name, ObjectNames.FPSPlayer, [typeof(FPSPlayer)] },
        { BootScene.Name, By.Tag, Tags.Player, [typeof(Player), typeof(FirstPersonController), typeof(CharacterController), typeof(Control), typeof(PlayerRC)] },
        { BootScene.Name, By.Name, ObjectNames.CamHolder, [typeof(CamHolder), typeof(Animator)] },
        { BootScene.Name, By.Tag, Tags.CamHolder, [typeof(CamHolder), typeof(Animator)] },
        { BootScene.Name, By.Tag, Tags.MainCamera, [typeof(Camara), typeof(Camera), typeof(AudioListener)] },
        { BootScene.Name, By.Name, ObjectNames.BtnMina, [] },
        { BootScene.Name, By.Name, nameof(PlayerManager), [typeof(PlayerManager)] },
        { BootScene.Name, By.Tag, Tags.Player, [typeof(ObjetosManager), typeof(PlayerRC)] },
        { BootScene.Name, By.Name, HeldToolsBuilder.GateTool, [typeof(EventoObjetos), typeof(Animator)] },
        { BootScene.Name, By.Name, HeldToolsBuilder.Hammer, [typeof(EventoObjetos), typeof(Animator)] },
        { BootScene.Name, By.Name, HeldToolsBuilder.Spray, [typeof(EventoObjetos)] },
        { BootScene.Name, By.Name, HeldToolsBuilder.Launcher, [typeof(Redod.Game.Weapons.Bazuca)] },
        { BootScene.Name, By.Name, LevelInterfaceBuilder.BtnInt, [typeof(Engine.Interface.Button), typeof(UseButtonLight)] },

        // The menu.
        { SceneNames.Intro, By.Name, ObjectNames.FadeManager, [typeof(FadeMenu)] },
        { SceneNames.Intro, By.Name, ObjectNames.Play, [typeof(Engine.Interface.Button)] },
        { SceneNames.Intro, By.Name, ObjectNames.Controls, [typeof(Engine.Interface.Button)] },
        { SceneNames.Intro, By.Name, ObjectNames.Exit, [typeof(Engine.Interface.Button)] },

        // The menus and adverts of the boot scene.
        { BootScene.Name, By.Name, ObjectNames.MasterObj, [typeof(Anuncios), typeof(Anuncios_Video)] },
        { BootScene.Name, By.Name, ObjectNames.MenuAjustes, [typeof(SettingsMenu)] },

        // The school.
        { SceneNames.Escuela, By.Name, ObjectNames.InicioCarga, [typeof(InicioCarga)] },
        { SceneNames.Escuela, By.Name, ObjectNames.Bus, [typeof(EventoObjetos)] },
        { SceneNames.Escuela, By.Name, Eventos.PuertaPatio, [typeof(EventoObjetos)] },
        { SceneNames.Escuela, By.Name, ObjectNames.Puerta12Obj, [typeof(EventoObjetos)] },
        { SceneNames.Escuela, By.Name, "BazucaObj", [typeof(EventoObjetos)] },
        { SceneNames.Escuela, By.Name, "LlaveBus", [typeof(EventoObjetos)] },
        { SceneNames.Escuela, By.Name, "Bocina_Tel02", [typeof(EventoObjetos)] },

        // The school's things to take, the fuse box, the phone, the escapes and the extras, each answering to its own name.
        { SceneNames.Escuela, By.Name, "HerramientaChivo", [typeof(EventoObjetos)] },
        { SceneNames.Escuela, By.Name, "LlaveCH", [typeof(EventoObjetos)] },
        { SceneNames.Escuela, By.Name, "LlaveSalon3", [typeof(EventoObjetos)] },
        { SceneNames.Escuela, By.Name, "Martillo", [typeof(EventoObjetos)] },
        { SceneNames.Escuela, By.Name, "LlaveEstante", [typeof(EventoObjetos)] },
        { SceneNames.Escuela, By.Name, "Spray", [typeof(EventoObjetos)] },
        { SceneNames.Escuela, By.Name, "LlaveBodega", [typeof(EventoObjetos)] },
        { SceneNames.Escuela, By.Name, "Fusible01", [typeof(EventoObjetos)] },
        { SceneNames.Escuela, By.Name, "Fusible02", [typeof(EventoObjetos)] },
        { SceneNames.Escuela, By.Name, "Fusible03", [typeof(EventoObjetos)] },
        { SceneNames.Escuela, By.Name, "Mina_01", [typeof(EventoObjetos)] },
        { SceneNames.Escuela, By.Name, "Mina_02", [typeof(EventoObjetos)] },
        { SceneNames.Escuela, By.Name, "Mina_03", [typeof(EventoObjetos)] },
        { SceneNames.Escuela, By.Name, "LlaveTrineo", [typeof(EventoObjetos)] },
        { SceneNames.Escuela, By.Name, "Cuchillo", [typeof(EventoObjetos)] },
        { SceneNames.Escuela, By.Name, "CentroCarga", [typeof(EventoObjetos)] },
        { SceneNames.Escuela, By.Name, "Telefono", [typeof(EventoObjetos)] },
        { SceneNames.Escuela, By.Name, "Volante", [typeof(EventoObjetos)] },
        { SceneNames.Escuela, By.Name, "Trineo", [typeof(EventoObjetos)] },
        { SceneNames.Escuela, By.Name, "Soga", [typeof(EventoObjetos)] },
        { SceneNames.Escuela, By.Name, "Interruptor01", [typeof(EventoObjetos)] },
        { SceneNames.Escuela, By.Name, "Interruptor02", [typeof(EventoObjetos)] },
        { SceneNames.Escuela, By.Name, "Anuncio_Santa", [typeof(EventoObjetos)] },

        // The test room, a scene of its own with its own player.
        { TestRoomScene.Name, By.Tag, Tags.Player, [typeof(Player), typeof(FirstPersonController), typeof(CharacterController), typeof(Control)] },
        { TestRoomScene.Name, By.Tag, Tags.MainCamera, [typeof(Camara), typeof(Camera)] },
        { TestRoomScene.Name, By.Tag, Tags.CamHolder, [typeof(CamHolder), typeof(Animator)] },
        { TestRoomScene.Name, By.Name, ObjectNames.FPSPlayer, [typeof(FPSPlayer)] },
        { TestRoomScene.Name, By.Name, ObjectNames.MenuController, [typeof(Menu_Game)] },
        { TestRoomScene.Name, By.Name, ObjectNames.LasersRojos, [] },
        { TestRoomScene.Name, By.Tag, Tags.Laser, [] },
        { TestRoomScene.Name, By.Tag, Tags.Casillero, [] },

        // The castle.
        { SceneNames.RedodPlace, By.Tag, Tags.EM, [typeof(ES_01)] },
    };

    /// <summary>
    /// Finds the row's object in its scene and then asks it for each listed component. The object
    /// must carry the components itself, as its children are not searched.
    /// </summary>
    [Theory]
    [MemberData(nameof(Contract))]
    public void EachSceneProvidesWhatTheCodeLooksUp(string scene, By by, string key, Type[] components)
    {
        Host.Open(BootScene.Name);
        // The boot scene is already open at this point, so loading it again would give a second
        // hub.
        if (scene != BootScene.Name)
        {
            // An additive load keeps the boot scene and its hub alive beside the scene under test.
            Engine.Core.Scenes.Load(scene, additive: true);
        }

        // Only objects of the row's own scene count, so a player in the boot scene cannot satisfy
        // a test room row. Inactive objects count too, which the boot scene's player needs because
        // it waits switched off. If several objects share the name or tag, the first one created
        // is the one examined.
        var found = ObjectsOf(scene).FirstOrDefault(go => by == By.Name ? go.Name == key : go.Tag == key);

        // The message names the scene, the kind of lookup and the string, so a failing row can be
        // traced without a debugger.
        Assert.True(found is not null, $"{scene} has no object {(by == By.Name ? "named" : "tagged")} \"{key}\"");
        foreach (var type in components)
        {
            // IsInstanceOfType also accepts a subclass, so a row may name a base type.
            Assert.True(found.Components.Any(type.IsInstanceOfType), $"\"{key}\" in {scene} has no {type.Name}");
        }
    }

    [Fact]
    public void TheHubIsOneObjectFoundByNameAndByTag()
    {
        Host.Open(BootScene.Name);

        // Some code reaches the hub by name and some by tag, so both routes must end at the same
        // object or its state would be split in two.
        Assert.Same(GameObject.Find(ObjectNames.MasterObj), GameObject.FindWithTag(Tags.Master));
        // Counts inactive objects as well, so a second, switched-off object with the hub's tag
        // would fail here.
        Assert.Single(ObjectsOf(BootScene.Name), go => go.Tag == Tags.Master);
    }

    [Fact]
    public void ThePlayerAndTheLevelInterfaceWaitInactiveForALevel()
    {
        Host.Open(BootScene.Name);
        // The player and the interface are reached through Master's own references, which hold
        // whether or not those objects are active.
        var master = GameObject.Find(ObjectNames.MasterObj)!.GetComponent<Master>()!;

        // ActiveSelf is the object's own switch, so this fails if the player is left on, even
        // under an inactive parent.
        Assert.False(master.player.ActiveSelf);
        Assert.False(master.ui.ActiveSelf);
        Assert.Equal(Tags.Player, master.player.Tag);
        Assert.NotNull(master.pisoPer);
        // These checks ask only that the references are filled in, not how many entries each list
        // has.
        Assert.NotEmpty(master.UI);
        Assert.NotEmpty(master.UI2);
    }

    /// <summary>
    /// Compares SchoolLinks.Links with the loaded school, so a new link needs an object of that
    /// exact name in the school scene. A missing one is reported by its link.
    /// </summary>
    [Fact]
    public void TheSchoolProvidesEveryPointTheHubTakesFromIt()
    {
        Host.Open(BootScene.Name);
        Engine.Core.Scenes.Load(SceneNames.Escuela, additive: true);

        // A set is enough because only the presence of a name matters here, not how many objects
        // bear it.
        var names = ObjectsOf(SceneNames.Escuela).Select(go => go.Name).ToHashSet();
        Assert.All(SchoolLinks.Links, link => Assert.Contains(link.ObjectName, names));
    }

    /// <summary>
    /// Shows the hand-over in two stages: with the boot scene alone the hub's points belong to that
    /// scene, and once the school is loaded the same fields refer to the school's objects.
    /// </summary>
    [Fact]
    public void WhileTheSchoolIsLoadedTheHubsPointsAreTheSchoolsOwn()
    {
        Host.Open(BootScene.Name);
        var hub = GameObject.Find(ObjectNames.MasterObj)!;
        var eventos = hub.GetComponent<Eventos>()!;
        var spawn = hub.GetComponent<SpawnObj>()!;
        // Three fields from two components serve as the sample for the state before the load.
        Assert.All(new[] { eventos.posInicial, spawn.pp1, spawn.ppM }, p => Assert.Equal(BootScene.Name, p.Scene.Name));

        Engine.Core.Scenes.Load(SceneNames.Escuela, additive: true);

        // The fields are read again after the load. An array filled earlier would still hold the
        // boot scene's objects, since changing a field does not change a copied reference.
        var points = new[] { eventos.posInicial, eventos.spn1, eventos.spn2, eventos.spn3, eventos.pp7, spawn.pos1, spawn.pos2, spawn.pos3, spawn.pp1, spawn.pp4, spawn.pp7, spawn.ppM, spawn.posh };
        Assert.All(points, p => Assert.Equal(SceneNames.Escuela, p.Scene.Name));
        // The scene check alone would still pass if two points were swapped, so three of them are
        // also checked by name.
        Assert.Equal(("posInicial", "PP7", "ppM"), (eventos.posInicial.Name, spawn.pp7.Name, spawn.ppM.Name));
        // Eventos and SpawnObj each keep a pp7 field, and both must refer to one object, or the
        // two would work with different places.
        Assert.Same(eventos.pp7, spawn.pp7);
    }

    [Fact]
    public void TheBootSceneIsBuildIndexZeroAndTheScenariosFollow()
    {
        // ToDictionary throws on a repeated key, so this line also requires every scene name to be
        // unique.
        var indexOf = GameContent.Scenes.ToDictionary(s => s.Name, s => s.BuildIndex);

        // The four scenes must keep the numbers 0 to 3 in this order, so a new scene inserted
        // among them would shift the rest and fail here.
        Assert.Equal(0, indexOf[BootScene.Name]);
        Assert.Equal(1, indexOf[SceneNames.Intro]);
        Assert.Equal(2, indexOf[SceneNames.Escuela]);
        Assert.Equal(3, indexOf[SceneNames.RedodPlace]);
        // The game must also start in the scene that has index 0, so the start name and the build
        // order cannot drift apart.
        Assert.Equal(BootScene.Name, GameContent.StartScene);
    }
}
