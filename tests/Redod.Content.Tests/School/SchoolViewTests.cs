// The fixed views used for pictures and the camera walk: each builds the school with its own camera
// on top, standing in a room (not in a wall, not outside the building).
using Redod.Content.Scenes.Escuela;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Rendering;
using Xunit;

namespace Redod.Content.Tests.School;

public class SchoolViewTests
{
    public static TheoryData<string> ViewNames()
    {
        var data = new TheoryData<string>();
        foreach (var v in SchoolViews.All)
        {
            data.Add(v.Name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ViewNames))]
    public void AViewPutsItsCameraOnTopInsideARoom(string name)
    {
        using var host = new HeadlessHost();
        SchoolViews.Register(host.World.SceneManager);
        var view = SchoolViews.All.Single(v => v.Name == name);
        Redod.Engine.Core.Scenes.Load(SchoolViews.SceneName(view), additive: true);
        var main = Camera.Main!;
        Assert.Equal(SchoolViews.CameraName, main.GameObject.Name);
        var room = SchoolPlan.RoomAt(main.Transform.Position);
        Assert.NotNull(room);
        Assert.True(room.Contains(main.Transform.Position.X, main.Transform.Position.Z, margin: 0.3f));
        Assert.InRange(main.Transform.Position.Y, 1f, room.Height - 0.3f);
        Assert.Equal(view.WithHelicopter, GameObject.FindWithTag("Helicoptero") is not null);
    }

    [Fact]
    public void TheCameraWalkStaysInsideRooms()
    {
        foreach (var p in SchoolViews.WalkPath)
        {
            Assert.NotNull(SchoolPlan.RoomAt(p));
        }
    }
}
