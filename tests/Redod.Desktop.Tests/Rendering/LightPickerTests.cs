/*
 * Checks which lights LightPicker chooses for a box and in what order. A frame starts with
 * BeginFrame, which narrows the scene's lights to Candidates using the view frustum; PickFor then
 * writes indices into that list, strongest first. Most tests go through Pick, which turns the
 * indices back into lights so that they can be compared directly.
 */
using System.Numerics;
using Redod.Desktop.Rendering;
using Redod.Desktop.Tests.Support;
using Redod.Engine.Rendering;
using Xunit;

namespace Redod.Desktop.Tests.Rendering;

public sealed class LightPickerTests : IDisposable
{
    private static readonly BoundingBox UnitBox = new(new Vector3(-0.5f), new Vector3(0.5f));

    private readonly SceneFixture scene = new();

    public void Dispose() => scene.Dispose();

    private static Light[] Pick(IReadOnlyList<Light> lights, BoundingBox box)
    {
        var picker = new LightPicker();
        picker.BeginFrame(lights, SceneFixture.View().Frustum);
        // The buffer has room for the most lights a draw can take; only the first count entries
        // are filled in, so the rest must not be read.
        var chosen = new int[LightPicker.MaxPerDraw];
        var count = picker.PickFor(box, chosen);
        return [.. chosen.Take(count).Select(i => picker.Candidates[i])];
    }

    [Fact]
    public void TheBrightestLightsAtTheBoxAreChosenBrightestFirst()
    {
        var lights = new List<Light>();
        // L0 stands at z = 6 and L11 at 6 − 4.4 = 1.6, so the reversed list runs from nearest to
        // furthest, which at equal intensity is brightest first.
        for (var i = 0; i < 12; i++)
        {
            // Created far to near, so the choice cannot just keep the first ones.
            lights.Add(SceneFixture.Light($"L{i}", new Vector3(0f, 0f, 6f - (0.4f * i)), range: 10f));
        }

        var chosen = Pick(lights, UnitBox);

        Assert.Equal(lights.AsEnumerable().Reverse().Take(LightPicker.MaxPerDraw), chosen);
    }

    [Fact]
    public void AtEqualStrengthTheLightCreatedFirstWins()
    {
        // Lights alternate between x = 3 and x = −3, equally far from the centred box, so only
        // their order in the list can decide.
        var lights = Enumerable.Range(0, 12).Select(i => SceneFixture.Light($"L{i}", new Vector3(i % 2 == 0 ? 3f : -3f, 0f, 0f), range: 10f)).ToList();

        Assert.Equal(lights.Take(LightPicker.MaxPerDraw), Pick(lights, UnitBox));
    }

    [Fact]
    public void ADimLightNearbyLosesToAStrongOneFurtherOff()
    {
        // Ten times the intensity outweighs three times the distance. Both lights reach the box,
        // so both come back and only their order is tested.
        var dim = SceneFixture.Light("Dim", new Vector3(1f, 0f, 0f), intensity: 0.1f, range: 10f);
        var strong = SceneFixture.Light("Strong", new Vector3(3f, 0f, 0f), intensity: 1f, range: 10f);

        Assert.Equal([strong, dim], Pick([dim, strong], UnitBox));
    }

    /// <summary>
    /// From x = 2.4 the face is 1.9 m away, within the range; from 2.6 it is 2.1 m, just beyond it.
    /// </summary>
    [Theory]
    [InlineData(2.4f, true)]
    [InlineData(2.6f, false)]
    public void ALightIsChosenOnlyWhenItsRangeReachesTheBox(float x, bool reaches)
    {
        // The box's face is at x = 0.5, the light's range 2 m.
        var light = SceneFixture.Light("L", new Vector3(x, 0f, 0f), range: 2f);

        Assert.Equal(reaches, Pick([light], UnitBox).Length == 1);
    }

    [Fact]
    public void DarkLightsAndLightsOutOfViewAreNotCandidates()
    {
        var dark = SceneFixture.Light("Dark", new Vector3(0f, 0f, 5f), intensity: 0f);
        // Its range covers z from −55 to −45 only, so even its reach stays out of view.
        var behind = SceneFixture.Light("Behind", new Vector3(0f, 0f, -50f), range: 5f);
        var lit = SceneFixture.Light("Lit", new Vector3(0f, 0f, 5f));
        var picker = new LightPicker();

        picker.BeginFrame([dark, behind, lit], SceneFixture.View().Frustum);

        Assert.Equal([lit], picker.Candidates);
    }

    [Fact]
    public void LightsABatchCarriesBakedAreNotPickedForItsPixels()
    {
        var baked = SceneFixture.Light("Baked", new Vector3(2f, 0f, 0f));
        var moving = SceneFixture.Light("Moving", new Vector3(3f, 0f, 0f), intensity: 0.2f);
        var picker = new LightPicker();
        picker.BeginFrame([baked, moving], SceneFixture.View().Frustum);
        var chosen = new int[LightPicker.MaxPerDraw];

        // The third argument lists the lights to leave out: the baked one is nearer, yet only the
        // moving one is returned.
        var count = picker.PickFor(UnitBox, chosen, [baked]);

        Assert.Equal([moving], chosen.Take(count).Select(i => picker.Candidates[i]));
    }
}
