/*
 * Checks how the player rig is put together and how it holds the mouse pointer. The first three
 * tests inspect the built objects: the names, tags and parents that lookups rely on, the volume
 * that sight rays meet, and the light on the camera. The last one follows the pointer lock through
 * the events that take and release it, and its steps depend on each other in order.
 */
using Redod.Content.Boot;
using Redod.Content.Building;
using Redod.Engine.Animation;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Input;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;
using Redod.Game;
using Redod.Game.Players;
using Xunit;

namespace Redod.Content.Tests.TestRoom;

public sealed class PlayerRigTests : IDisposable
{
    private readonly TestRoomFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void TheRigHasTheNamesAndTagsTheGameLooksUp()
    {
        Assert.Same(f.Player, GameObject.FindWithTag(Tags.Player));
        Assert.Same(f.Player, PlayerManager.instance!.player);
        var holder = GameObject.Find(ObjectNames.CamHolder)!;
        Assert.Same(holder, GameObject.FindWithTag(Tags.CamHolder));
        // The chain is player, then holder, then camera, so the view follows the body and the
        // holder's animation moves the camera with it.
        Assert.Same(f.Player.Transform, holder.Transform.Parent);
        var animator = holder.GetComponent<Animator>()!;
        // The animator must know each of these parameters, as the game's states are addressed
        // through them.
        Assert.All(new[] { CamHolder.Idle, CamHolder.Js, CamHolder.Cam2 }, p => Assert.True(animator.HasParameter(p)));
        var eye = GameObject.FindWithTag(Tags.MainCamera)!;
        Assert.Same(holder.Transform, eye.Transform.Parent);
        Assert.NotNull(eye.GetComponent<Camera>());
        Assert.NotNull(eye.GetComponent<Camara>());
        Assert.NotNull(eye.GetComponent<AudioListener>());
        Assert.Same(f.Switch, GameObject.Find(ObjectNames.FPSPlayer)!.GetComponent<FPSPlayer>());
    }

    [Fact]
    public void OnlyTheBodyVolumeCanBeSeenByASightRay()
    {
        var body = f.Player.Transform.Find(PlayerRigBuilder.PlayerColName)!.GameObject;
        Assert.Equal((Tags.Player, GameLayers.Player), (body.Tag, body.Layer));
        Assert.Same(f.State.playerCol, body);
        var ahead = f.Player.Transform.Forward;
        // The ray starts 3 metres in front of the player and points back at it; with a length of 5
        // it reaches through the body and about 2 metres beyond.
        var eyes = f.Player.Transform.Position + (ahead * 3f);
        Assert.True(Physics.Raycast(eyes, -ahead, out var hit, 5f, GameLayers.SightMask));
        Assert.Same(body, hit.GameObject);

        body.SetActive(false);
        // A frame runs after the body is switched off, before the same ray is cast again.
        f.Host.Step();
        var seen = Physics.Raycast(eyes, -ahead, out hit, 5f, GameLayers.SightMask);
        // The ray may now hit something behind the player, or nothing. The hit is read only if
        // there was one, and it must not carry the player's tag, so no other collider of the rig
        // answers to the sight mask.
        Assert.False(seen && hit.GameObject.CompareTag(Tags.Player));
    }

    [Fact]
    public void TheCameraCarriesAFaintLightSoDarkRoomsAreNotBlack()
    {
        var light = f.Eye.GetComponentInChildren<Light>()!;
        Assert.Equal(LightType.Point, light.Type);
        Assert.InRange(light.Intensity, 0.2f, 0.7f);
        Assert.InRange(light.Range, 3f, 8f);
    }

    [Fact]
    public void ThePointerLocksFromTheLookAreaAndEscapeOrASwitchedOffControllerFreesIt()
    {
        // Play starts with the mouse held for looking.
        Assert.Equal(CursorLockMode.Locked, f.In.CursorLock);
        Assert.False(f.In.CursorVisible);

        // Escape lets go of the pointer and shows it again, which gives the next step a free
        // pointer to lock.
        f.In.PressKey(Key.Escape);
        f.Host.Step(2);
        Assert.Equal(CursorLockMode.None, f.In.CursorLock);
        Assert.True(f.In.CursorVisible);

        var look = f.ScreenCenter(LevelInterfaceBuilder.LookArea);
        f.In.MouseDown(look.X, look.Y);
        f.Host.Step(2);
        Assert.Equal(CursorLockMode.Locked, f.In.CursorLock);
        // The pointer is locked again at this point, so the release below can only come from
        // switching the controller off.
        f.Switch.ATCPlayer(false);
        f.Host.Step();
        Assert.Equal(CursorLockMode.None, f.In.CursorLock);
    }
}
