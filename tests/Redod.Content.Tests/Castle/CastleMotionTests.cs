// The castle's moving hazards keep their pace on any screen: the walkways' blades turn a quarter
// turn a second whether the game draws 30, 60 or 144 frames a second.
using Redod.Content.Scenes.RedodPlace;
using Redod.Engine.Core;
using Redod.Game.Weapons;
using Xunit;

namespace Redod.Content.Tests.Castle;

public sealed class CastleMotionTests : CastleRun
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void TheBladesTurnAQuarterTurnASecondAtAnyFrameRate(int framesASecond)
    {
        Host.FrameTime = 1f / framesASecond;
        StartCastle(FiveLives);
        var blades = ObjectsOf(RedodPlaceScene.Name).Where(o => o.GetComponent<Rotar>() is not null).ToArray();
        Assert.NotEmpty(blades);
        var before = blades.Select(b => Mathx.ToEuler(b.Transform.Rotation).Y).ToArray();

        Host.Step(framesASecond / 2);

        for (var i = 0; i < blades.Length; i++)
        {
            var turned = MathF.Abs(Mathx.DeltaAngle(before[i], Mathx.ToEuler(blades[i].Transform.Rotation).Y));
            Assert.True(MathF.Abs(turned - 45f) < 1f, $"{blades[i].Name} turned {turned:0.0}° in half a second at {framesASecond} frames a second.");
        }
    }
}
