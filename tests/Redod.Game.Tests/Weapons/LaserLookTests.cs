// The laser's look switch: the renderer shows its own look until told, then the second material of
// its list, and is no longer the red laser.
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Rendering;
using Redod.Game.Weapons;
using Xunit;

namespace Redod.Game.Tests.Weapons;

public sealed class LaserLookTests
{
    [Fact]
    public void SetLaserOnAOneMaterialLaserMakesItsOnlyMaterialTheSecondOfTheList()
    {
        using var host = new HeadlessHost();
        var red = new Material(new Color(1f, 0.1f, 0.1f), Emissive: true, Emission: new Color(1f, 0.1f, 0.1f));
        var green = new Material(new Color(0.2f, 1f, 0.25f), Emissive: true, Emission: new Color(0.2f, 1f, 0.25f));
        var beam = new GameObject("LaserRojo1");
        var renderer = beam.AddComponent(new MeshRenderer { Color = red.Color, Emissive = true, Emission = red.Emission, Enabled = false });
        var look = beam.AddComponent<SetMaterial>();
        look.laserRojo = true;
        look.materiales = [red, green];
        host.Step();
        Assert.True(renderer.Enabled);
        Assert.Equal(red.Color, renderer.Color);
        var shown = renderer.Version;

        look.SetLaser();
        // The window redraws a renderer whose version moved: otherwise the beam would stay red on screen.
        Assert.True(renderer.Version > shown, "The switched laser is never redrawn.");
        Assert.False(look.laserRojo);
        Assert.Equal([green], look.mats);
        Assert.Equal(green.Color, renderer.Color);
        Assert.Equal(green.Emission, renderer.Emission);
    }
}
