using System.Numerics;
using Redod.Content.Boot;
using Redod.Content.TestRoom;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Input;
using Redod.Engine.Interface;
using Redod.Game;
using Redod.Game.Players;

namespace Redod.Content.Tests.TestRoom;

/// <summary>The test room opened as the game opens it, with the real stick and look area driven by injected pointers.</summary>
public sealed class TestRoomFixture : IDisposable
{
    public const int StickFinger = 0;
    public const int LookFinger = 1;

    /// <summary>The room as players get it; without <paramref name="withRabbit"/> Redod is taken out, for the controls alone.</summary>
    public TestRoomFixture(bool withRabbit = false)
    {
        GameContent.RegisterScenes(Host);
        Host.Open(TestRoomScene.Name);
        if (!withRabbit)
        {
            GameObject.Destroy(GameObject.Find(TestRoomEnemies.KeeperName));
            foreach (var rabbit in GameObject.FindGameObjectsWithTag(Tags.Conejo))
            {
                GameObject.Destroy(rabbit);
            }
        }
        Host.Step(15);
        Player = GameObject.FindWithTag(Tags.Player)!;
        Controller = Player.GetComponent<FirstPersonController>()!;
        State = Player.GetComponent<Player>()!;
        Eye = GameObject.FindWithTag(Tags.MainCamera)!.Transform;
        Switch = GameObject.Find(ObjectNames.FPSPlayer)!.GetComponent<FPSPlayer>()!;
    }

    public HeadlessHost Host { get; } = new(seed: 1);

    public InputState In => Host.Input;

    public GameObject Player { get; }

    public FirstPersonController Controller { get; }

    public Player State { get; }

    public Transform Eye { get; }

    public FPSPlayer Switch { get; }

    public InterfaceSystem Interface => Host.World.RequireSystem<InterfaceSystem>();

    /// <summary>An interface object by name, shown or not.</summary>
    public GameObject Widget(string name) => Host.World.AllObjects.First(o => o.Name == name);

    /// <summary>A widget's rectangle in screen pixels, as of the last layout.</summary>
    public (Vector2 Min, Vector2 Max) ScreenRect(string name)
    {
        var r = Widget(name).GetComponent<UiRect>()!.Rect;
        var scale = Canvas.ScaleFor(In.ScreenSize);
        return (r.Min * scale, r.Max * scale);
    }

    public Vector2 ScreenCenter(string name)
    {
        var (min, max) = ScreenRect(name);
        return (min + max) * 0.5f;
    }

    /// <summary>A finger on the stick, pushed to <paramref name="direction"/> of its full travel.</summary>
    public void HoldStick(Vector2 direction)
    {
        var (min, max) = ScreenRect(LevelInterfaceBuilder.Stick);
        var centre = (min + max) * 0.5f;
        var radius = MathF.Min(max.X - min.X, max.Y - min.Y) * 0.5f;
        In.PointerDown(StickFinger, centre.X, centre.Y);
        Host.Step();
        var to = centre + (direction * radius);
        In.PointerMove(StickFinger, to.X, to.Y);
        Host.Step();
    }

    public void ReleaseStick()
    {
        In.PointerUp(StickFinger);
        Host.Step();
    }

    /// <summary>A finger drags the look area by <paramref name="pixels"/> (screen pixels, +Y up) in one move, then lifts.</summary>
    public void DragLook(Vector2 pixels)
    {
        var start = ScreenCenter(LevelInterfaceBuilder.LookArea);
        In.PointerDown(LookFinger, start.X, start.Y);
        Host.Step();
        In.PointerMove(LookFinger, start.X + pixels.X, start.Y + pixels.Y);
        Host.Step(3);
        In.PointerUp(LookFinger);
        Host.Step();
    }

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>The body's heading in degrees, 0 along +Z, growing to the right.</summary>
    public float Yaw => Mathx.ToEuler(Player.Transform.Rotation).Y;

    /// <summary>The view's tilt in degrees above the horizon.</summary>
    public float Elevation => MathF.Asin(Math.Clamp(Eye.Forward.Y, -1f, 1f)) * Mathx.Rad2Deg;

    public void Dispose()
    {
        Host.Dispose();
    }
}
