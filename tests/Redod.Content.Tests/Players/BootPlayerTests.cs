/*
 * Checks that the on-screen stick and look area of the boot scene drive the player who appears
 * later with the school. It quick-starts the level, waits until the controls answer, then holds
 * one pointer on each control at the same time. Position and yaw are read before the first touch
 * and compared after half a second.
 */
using System.Numerics;
using Redod.Content.Boot;
using Redod.Content.Tests.Boot;
using Redod.Engine.Core;
using Redod.Engine.Input;
using Redod.Engine.Interface;
using Redod.Game;
using Redod.Game.Flow;
using Redod.Game.Players;
using Xunit;

namespace Redod.Content.Tests.Players;

public sealed class BootPlayerTests : GameFixture
{
    [Fact]
    public void AfterTheSchoolStartsTheBootScenesStickAndLookAreaDriveThePlayer()
    {
        GameContent.Open(Host, new GameStart(QuickStart: QuickStartChoice.Of(0)));
        Assert.True(Host.RunUntil(() => GameObject.FindWithTag(Tags.Player) is not null, 15f));
        Host.Run(1f);
        var player = GameObject.FindWithTag(Tags.Player)!;
        var controller = player.GetComponent<FirstPersonController>()!;
        // The controls answer once the player can see: the level's fade from black has run.
        var fade = GameObject.Find(ObjectNames.MasterObj)!.GetComponent<Fade>()!;
        Host.RunUntil(() => controller.Enabled && controller.character.IsGrounded && fade.fadeimage.Color.A <= 0f, 10f);
        var stick = GameObject.Find(LevelInterfaceBuilder.Stick)!.GetComponent<UiRect>()!.Rect;
        var look = GameObject.Find(LevelInterfaceBuilder.LookArea)!.GetComponent<UiRect>()!.Rect;
        var start = player.Transform.Position;
        var yaw = Mathx.ToEuler(player.Transform.Rotation).Y;

        Host.Input.PointerDown(0, stick.Center.X, stick.Center.Y);
        Host.Step();
        // Half the stick's height above its centre is full deflection, which gives the run axis
        // (0, 1).
        Host.Input.PointerMove(0, stick.Center.X, stick.Center.Y + (stick.Height / 2f));
        Host.Input.PointerDown(1, look.Center.X, look.Center.Y);
        Host.Step();
        Host.Input.PointerMove(1, look.Center.X + 60f, look.Center.Y);
        Host.Run(0.5f);

        Assert.Equal(new Vector2(0f, 1f), controller.RunAxis);
        Assert.True(Vector3.Distance(start, player.Transform.Position) > 1f, $"the player stayed at {player.Transform.Position}");
        // The look pointer moved once, by 60, and was then held still, so the turn must be 60
        // times the sensitivity however long it is held. DeltaAngle compares across the full
        // circle: 370 and 10 degrees differ by 0.
        Assert.Equal(0f, Mathx.DeltaAngle(yaw + (60f * PlayerRigBuilder.LookSensitivity), Mathx.ToEuler(player.Transform.Rotation).Y), 1);
    }
}
