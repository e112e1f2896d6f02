// The rabbit behind the main menu is the one the school holds: the same sculpted skins on the same
// skeleton, alive in its idle pose, its eyes glowing; not a figure of its own made of spheres.
using System.Numerics;
using Redod.Content.Scenes.Intro;
using Redod.Engine.Animation;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Rendering;
using Xunit;

namespace Redod.Content.Tests.Scenes;

public sealed class MenuRabbitTests
{
    [Fact]
    public void TheMenusRabbitIsTheSchoolsSculptedRedodBreathingInItsIdlePose()
    {
        using var host = new HeadlessHost();
        IntroSet.Build();
        var rabbit = GameObject.Find(IntroSet.RabbitName)!;
        var skins = rabbit.GetComponentsInChildren<MeshRenderer>().Where(r => r.Skin is not null).Select(r => r.Mesh?.Name).ToList();
        Assert.Contains("redod head", skins);
        Assert.Contains("redod body", skins);
        Assert.Contains(rabbit.GetComponentsInChildren<MeshRenderer>(), r => r.Emissive);

        var head = rabbit.GetComponentsInChildren<Transform>().Single(t => t.Name == "cabeza");
        host.Run(0.6f);
        Assert.Equal("Idle", rabbit.GetComponent<Animator>()!.CurrentStateName);
        var before = head.Rotation;
        host.Run(0.5f);
        Assert.True(MathF.Abs(Quaternion.Dot(before, head.Rotation)) < 0.99999f, "The rabbit's head never moved: it stands like a statue.");
    }
}
