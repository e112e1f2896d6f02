using System.Numerics;
using Redod.Desktop.Rendering;
using Redod.Desktop.Tests.Support;
using Redod.Engine.Rendering;
using Xunit;

namespace Redod.Desktop.Tests.Rendering;

public sealed class LightPickerTests : IDisposable
{
    private readonly SceneFixture scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void TheSixteenNearestLightsAreChosenNearestFirst()
    {
        var lights = new List<Light>();
        for (var i = 0; i < 20; i++)
        {
            // Created far to near, so the choice cannot just keep the first ones.
            lights.Add(SceneFixture.Light($"L{i}", new Vector3(0f, 0f, 40f - (2f * i))));
        }
        var picker = new LightPicker();

        picker.Pick(lights, Vector3.Zero);

        Assert.Equal(LightPicker.MaxLights, picker.Count);
        Assert.Equal(lights.AsEnumerable().Reverse().Take(16), picker.Chosen.ToArray());
    }

    [Fact]
    public void AtEqualDistanceTheLightCreatedFirstWins()
    {
        var lights = Enumerable.Range(0, 18).Select(i => SceneFixture.Light($"L{i}", new Vector3(i % 2 == 0 ? 3f : -3f, 0f, 0f))).ToList();
        var picker = new LightPicker();

        picker.Pick(lights, Vector3.Zero);

        Assert.Equal(lights.Take(16), picker.Chosen.ToArray());
    }

    [Fact]
    public void DarkLightsAreNotChosen()
    {
        var dark = SceneFixture.Light("Dark", Vector3.Zero, intensity: 0f);
        var lit = SceneFixture.Light("Lit", new Vector3(5f, 0f, 0f));
        var picker = new LightPicker();

        picker.Pick([dark, lit], Vector3.Zero);

        Assert.Equal([lit], picker.Chosen.ToArray());
    }
}
