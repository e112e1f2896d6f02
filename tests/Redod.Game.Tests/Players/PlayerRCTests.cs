// The action, mine and fire buttons: the ray from the camera, the reach of 2.2 from the player, the
// tags each button acts on, notices and mine packs taken at any distance, mines laid only on the floor
// close by, and the launcher's reload time.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Game.Players;
using Redod.Game.Tests.WorldEvents;
using Redod.Game.Weapons;
using Xunit;

namespace Redod.Game.Tests.Players;

public class PlayerRCTests
{
    /// <summary>
    /// The reach includes its limit: 2.2 works and 2.3 does not.
    /// </summary>
    [Theory]
    [InlineData(2.2f, true)]
    [InlineData(2.3f, false)]
    [InlineData(1.0f, true)]
    public void TheActionUsesADrawerOnlyWithinReachOfThePlayer(float distance, bool used)
    {
        using var room = new InteractionRoom();
        var drawer = InteractionRoom.Usable("Cajon4", Tags.Cajon, new Vector3(0f, 0f, distance));
        room.LookAt(drawer.Transform.Position);
        room.Ray.Accion();
        Assert.Equal(used, InteractionRoom.Param(drawer, "Cajon"));
        Assert.Equal(used, room.Ray.CanUse());
        // The name is recorded even when the drawer is too far away to be used.
        Assert.Equal("Cajon4", room.Ray.nombreObj);
    }

    [Theory]
    [InlineData(Tags.Objeto, true)]
    [InlineData(Tags.Casillero, true)]
    [InlineData(Tags.Tabla, true)]
    [InlineData(Tags.Nino, true)]
    [InlineData(Tags.Suelo, false)]
    [InlineData("Untagged", false)]
    public void OnlyUsableTagsReachTheObject(string tag, bool used)
    {
        using var room = new InteractionRoom();
        var camera = InteractionRoom.Usable("Camara_Vigilancia", tag, new Vector3(0f, 1f, 1.5f));
        room.LookAt(camera.Transform.Position);
        room.Ray.Accion();
        Assert.Equal(used, InteractionRoom.Param(camera, "Cam"));
        // The tag hit is recorded for unusable objects too, so tagS alone does not mean something
        // was used.
        Assert.Equal(tag, room.Ray.tagS);
    }

    [Fact]
    public void TheEventGoesToTheFirstObjectOfTheHitName()
    {
        using var room = new InteractionRoom();
        // Created first and far off the ray. The action looks its target up by the name of the
        // object hit, so this one receives the event and the one aimed at does not. Objects
        // sharing a name therefore affect each other.
        var first = InteractionRoom.Usable("Puerta1Obj", Tags.Objeto, new Vector3(10f, 1f, 10f));
        var hit = InteractionRoom.Usable("Puerta1Obj", Tags.Objeto, new Vector3(0f, 1f, 1.5f));
        room.LookAt(hit.Transform.Position);
        room.Ray.Accion();
        Assert.True(InteractionRoom.Param(first, "Puerta4"));
        Assert.False(InteractionRoom.Param(hit, "Puerta4"));
    }

    [Theory]
    [InlineData(Tags.Anuncio, 20f)]
    [InlineData(Tags.Mina, 20f)]
    [InlineData(Tags.Anuncio, 1f)]
    public void ANoticeOrAMinePackIsTakenFromAnyDistance(string tag, float distance)
    {
        using var room = new InteractionRoom();
        // Both tags use the same object name, so the tag alone decides between one notice and
        // three mines. The 20 unit rows are far beyond the ordinary reach of 2.2.
        var thing = InteractionRoom.Usable("Anuncio_03", tag, new Vector3(0f, 1f, distance)).GameObject;
        room.LookAt(thing.Transform.Position);
        Assert.True(room.Ray.CanUse());
        room.Ray.Accion();
        room.Wait(0.05f);
        Assert.True(thing.IsDestroyed);
        Assert.Equal(tag == Tags.Anuncio ? (1, 0) : (0, 3), (room.Inventory.anuncios, room.Inventory.minas));
        Assert.Equal(tag == Tags.Mina, room.MineButton.ActiveSelf);
    }

    [Fact]
    public void NothingAlongTheRayDoesNothing()
    {
        using var room = new InteractionRoom();
        // Straight up there is nothing to hit, so the tag is empty and nothing can be used.
        room.LookAt(room.Eye.Transform.Position + Vector3.UnitY);
        room.Ray.Accion();
        Assert.Equal("", room.Ray.tagS);
        Assert.False(room.Ray.CanUse());
    }

    [Fact]
    public void AMineIsLaidOnTheFloorCloseByAndCountedOff()
    {
        using var room = new InteractionRoom();
        var laid = 0;
        // Stands in for the mine's template and counts how often it is instantiated.
        room.Ray.minapr = new Template("Mina", () =>
        {
            laid++;
            var mine = new GameObject("MinaColocada");
            mine.AddComponent<Mina>();
            return mine;
        });
        var spot = new Vector3(0.3f, 0f, 1.5f);
        room.LookAt(spot);
        // With no mines held, even a good spot on the floor lays nothing.
        room.Ray.Mina();
        Assert.Equal(0, laid);

        room.Inventory.SetItems(11);
        room.Inventory.SetItems(11);
        room.Ray.Mina();
        Assert.Equal(1, laid);
        var mine = GameObject.Find("MinaColocada")!;
        Assert.Equal(spot.X, mine.Transform.Position.X, 3);
        Assert.Equal(spot.Z, mine.Transform.Position.Z, 3);
        Assert.Equal(0f, mine.Transform.Position.Y, 3);
        Assert.Equal(1, room.Inventory.minas);
        Assert.True(room.MineButton.ActiveSelf);

        // The last mine brings the count to zero, which also hides the button.
        room.LookAt(spot);
        room.Ray.Mina();
        Assert.Equal((2, 0), (laid, room.Inventory.minas));
        Assert.False(room.MineButton.ActiveSelf);
    }

    public enum MineLook
    {
        /// <summary>
        /// The ray meets the floor, but 6 units ahead and so out of reach.
        /// </summary>
        FarFloor,
        /// <summary>
        /// The ray meets something within reach that is not floor.
        /// </summary>
        Wall,
        /// <summary>
        /// The ray goes upward and finds no floor.
        /// </summary>
        Ceiling,
    }

    /// <summary>
    /// Looking anywhere but the floor close by (level at a rabbit ahead, at a wall, up), the mine still goes
    /// down: at the player's feet, not nowhere.
    /// </summary>
    [Theory]
    [InlineData(MineLook.FarFloor)]
    [InlineData(MineLook.Wall)]
    [InlineData(MineLook.Ceiling)]
    public void AMineLaidWithoutTheFloorCloseUnderTheCrosshairGoesDownAtTheFeet(MineLook look)
    {
        using var room = new InteractionRoom();
        var mines = LaidMines(room);
        room.Inventory.SetItems(11);
        switch (look)
        {
            case MineLook.FarFloor:
                room.LookAt(new Vector3(0.5f, 0f, 6f));
                break;
            case MineLook.Wall:
                InteractionRoom.Usable("Pared", "Untagged", new Vector3(0f, 1f, 1.2f), new Vector3(3f, 2f, 0.1f));
                room.LookAt(new Vector3(0f, 1.2f, 1.2f));
                break;
            case MineLook.Ceiling:
                room.LookAt(room.Eye.Transform.Position + new Vector3(0f, 5f, 1f));
                break;
        }
        room.Ray.Mina();

        var mine = Assert.Single(mines);
        // A distance of zero from the player's own position means the mine lies at the feet, not
        // at the point looked at.
        Assert.Equal(0f, Vector3.Distance(mine.Transform.Position, room.Player.Transform.Position), 3);
        Assert.Equal(0, room.Inventory.minas);
    }

    [Fact]
    public void OverTheVoidNoMineIsLaidAndNoneIsSpent()
    {
        using var room = new InteractionRoom();
        var mines = LaidMines(room);
        room.Inventory.SetItems(11);
        // Far outside the room, so there is no floor under the crosshair or the feet. The aim is
        // set after the move because it is computed from the eye's position.
        room.Player.Transform.Position = new Vector3(100f, 0f, 0f);
        room.LookAt(room.Eye.Transform.Position + new Vector3(0f, -1f, 1f));
        room.Ray.Mina();

        Assert.Empty(mines);
        Assert.Equal(1, room.Inventory.minas);
    }

    /// <summary>
    /// Replaces the mine template with one that records each mine it makes. The returned list
    /// starts empty and fills as mines are laid, so it must be set up before Mina is called.
    /// </summary>
    private static List<GameObject> LaidMines(InteractionRoom room)
    {
        var mines = new List<GameObject>();
        room.Ray.minapr = new Template("Mina", () =>
        {
            var mine = new GameObject("MinaColocada");
            mine.AddComponent<Mina>();
            mines.Add(mine);
            return mine;
        });
        return mines;
    }

    [Fact]
    public void TheLauncherFiresOnceThenReloadsForTwoAndAHalfSeconds()
    {
        using var room = new InteractionRoom();
        // The launcher fires only when its ray hits something, so the wall gives it a target.
        InteractionRoom.Usable("Pared", "Untagged", new Vector3(0f, 1.6f, 10f), new Vector3(4f, 4f, 0.1f));
        room.LookAt(new Vector3(0f, 1.6f, 10f));
        room.Ray.DispararCohete();
        Assert.True(room.Ray.retraso);
        // Checks at 2.4 and 2.6 seconds bracket the 2.5 second reload, during which retraso stays
        // true.
        room.Wait(2.4f);
        Assert.True(room.Ray.retraso);
        room.Wait(0.2f);
        Assert.False(room.Ray.retraso);
    }

    [Fact]
    public void TheLauncherDoesNotFireAtTheOpenSkyNorOnceThePlayerIsDead()
    {
        using var room = new InteractionRoom();
        room.LookAt(room.Eye.Transform.Position + new Vector3(0f, 1f, 1f));
        room.Ray.DispararCohete();
        Assert.False(room.Ray.retraso);

        // Aims at the floor, a valid target, so that only vivo being false can stop the shot.
        room.LookAt(new Vector3(0f, 0f, 2f));
        room.PlayerState.vivo = false;
        room.Ray.DispararCohete();
        Assert.False(room.Ray.retraso);
    }

    [Fact]
    public void TheActionButtonGlowsWhileTheRayRestsOnSomethingUsable()
    {
        using var room = new InteractionRoom();
        var glow = new GameObject("Brillo");
        var light = new GameObject("btnInt").AddComponent<UseButtonLight>();
        light.rc = room.Ray;
        light.lightSource = glow;
        var drawer = InteractionRoom.Usable("Cajon6", Tags.Cajon, new Vector3(0f, 0.5f, 1.5f));
        // Looking away from the drawer first shows that the glow is turned off, since a new object
        // starts active.
        room.LookAt(new Vector3(0f, 0f, -3f));
        room.Wait(0.05f);
        Assert.False(glow.ActiveSelf);

        room.LookAt(drawer.Transform.Position);
        room.Wait(0.05f);
        Assert.True(glow.ActiveSelf);

        // Stepping back puts the drawer 2.5 units ahead, past the reach of 2.2. Aiming at it again
        // keeps the ray on it, so distance alone turns the glow off.
        room.Player.Transform.Position = new Vector3(0f, 0f, -1f);
        room.LookAt(drawer.Transform.Position);
        room.Wait(0.05f);
        Assert.False(glow.ActiveSelf);
    }
}
