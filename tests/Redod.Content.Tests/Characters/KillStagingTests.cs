// The catch as the player sees it, in the real levels with the real characters: whichever way the
// player looks when an enemy comes within reach, the killer's head is at the eyes and in the middle of
// the view within a third of a second; and the interface is off the screen from the catch until the
// player has control again, the death scene included.
using System.Numerics;
using Redod.Content.Boot;
using Redod.Content.Characters;
using Redod.Content.Scenes.RedodPlace;
using Redod.Content.Tests.Playthrough;
using Redod.Engine.Core;
using Redod.Engine.Interface;
using Redod.Game;
using Redod.Game.Enemies;
using Redod.Game.Flow;
using Redod.Game.Players;
using Redod.Game.Shared;
using Xunit;

namespace Redod.Content.Tests.Characters;

public sealed class KillStagingTests : LevelRun
{
    public KillStagingTests()
        : base(seed: 9)
    {
    }

    public enum Killer
    {
        Redod,
        Teacher,
        CastleRabbit,
        King,
    }

    /// <summary>Difficulty numbers.</summary>
    private const int ThreeLives = 2;
    private const int OneLife = 3;

    /// <summary>The head at the peak: no further than this from the eyes (it fills the view)...</summary>
    private const float FaceDistance = 0.75f;

    /// <summary>The King's face is half as big again: it fills the view from further.</summary>
    private const float KingFaceDistance = 1.1f;

    /// <summary>...this near the middle of the view (the head spans some 20° either side of its centre there)...</summary>
    private const float OffCentreDegrees = 12f;

    /// <summary>...this soon after the catch.</summary>
    private const float PeakSeconds = 0.35f;

    [Theory]
    [InlineData(Killer.Redod, 0f)]
    [InlineData(Killer.Redod, 90f)]
    [InlineData(Killer.Redod, 180f)]
    [InlineData(Killer.Teacher, 0f)]
    [InlineData(Killer.Teacher, 180f)]
    [InlineData(Killer.CastleRabbit, 0f)]
    [InlineData(Killer.CastleRabbit, 120f)]
    [InlineData(Killer.King, 0f)]
    public void TheKillersFaceFillsTheMiddleOfTheViewWithinAThirdOfASecond(Killer killer, float bearing)
    {
        var enemy = Near(killer, bearing, 2.6f);
        CatchBy(enemy);

        var eye = Driver.Eye;
        var framed = float.NaN;
        var seen = new List<string>();
        for (var t = 0f; t < 0.7f; t += Time.DeltaTime)
        {
            Host.Step();
            var toHead = FacePoint.Of(enemy.cabeza.Transform) - eye.Position;
            var offCentre = Mathx.Angle(eye.Forward, toHead);
            seen.Add($"{t:0.00}s {toHead.Length():0.00}m {offCentre:0}°");
            var inFace = toHead.Length() <= (killer == Killer.King ? KingFaceDistance : FaceDistance) && offCentre <= OffCentreDegrees;
            if (inFace && float.IsNaN(framed))
            {
                framed = t;
            }
            // Once there, the face stays there.
            Assert.True(float.IsNaN(framed) || inFace, $"The face left the view {t:0.00} s after the catch: {string.Join(", ", seen)}");
        }

        Assert.True(framed <= PeakSeconds, $"The face was not at the eyes and in the middle of the view within {PeakSeconds} s: {string.Join(", ", seen)}");
    }

    /// <summary>A jaw dropped this far from closed gapes: the teeth and the dark behind them show.</summary>
    private const float GapingDegrees = 20f;

    /// <summary>The window's shape, for the view's sides.</summary>
    private const float Aspect = 16f / 9f;

    [Theory]
    [InlineData(Killer.Redod, 0f)]
    [InlineData(Killer.Redod, 180f)]
    [InlineData(Killer.Teacher, 0f)]
    [InlineData(Killer.CastleRabbit, 0f)]
    [InlineData(Killer.King, 0f)]
    public void AtThePeakTheEyesAndTheGapingJawAreBothInTheView(Killer killer, float bearing)
    {
        var enemy = Near(killer, bearing, 2.6f);
        CatchBy(enemy);
        var head = enemy.cabeza.Transform;
        var jaw = head.Find("Jaw") ?? throw new InvalidOperationException("The killer has no jaw.");
        var (skin, jawVertices) = JawSkin(enemy, jaw);
        var eyes = killer == Killer.Teacher ? TeacherLook.Lenses : RedodLook.Pupils;

        var seen = new List<string>();
        for (var t = 0f; t < 0.5f; t += Time.DeltaTime)
        {
            Host.Step();
            if (t < 0.3f)
            {
                continue;
            }
            var eye = Driver.Eye;
            var camera = eye.GetComponent<Redod.Engine.Rendering.Camera>()!;
            skin.Update();
            var mouth = jawVertices.Select(v => skin.Deform(v.Position, v.Weights)).ToList();
            var gape = Quaternion.Dot(jaw.LocalRotation, Quaternion.Identity);
            var gapeDegrees = 2f * MathF.Acos(Math.Clamp(MathF.Abs(gape), 0f, 1f)) * 180f / MathF.PI;
            var outside = mouth.Count(p => !InView(eye, camera.FieldOfView, p));
            var eyesOut = eyes.Count(p => !InView(eye, camera.FieldOfView, head.TransformPoint(p)));
            seen.Add($"{t:0.00}s jaw {gapeDegrees:0}° {outside}/{mouth.Count} of the jaw and {eyesOut} eyes out of a {camera.FieldOfView:0}° view; eye {Describe(eye, eyes.Select(head.TransformPoint).Average(p => p.Y))}, jaw {Describe(eye, mouth.Average(p => p.Y))}");
            Assert.True(gapeDegrees >= GapingDegrees && outside <= mouth.Count / 20 && eyesOut == 0, $"At {t:0.00} s after the catch: {string.Join("\n", seen)}");
        }
    }

    private static string Describe(Transform eye, float y) => $"{y - eye.Position.Y:0.00} m";

    /// <summary>Whether <paramref name="point"/> is inside the picture of a camera at <paramref name="eye"/>.</summary>
    private static bool InView(Transform eye, float verticalDegrees, Vector3 point)
    {
        // The camera looks down its forward axis.
        var ahead = Vector3.Dot(point - eye.Position, eye.Forward);
        if (ahead <= 0.05f)
        {
            return false;
        }
        var up = Vector3.Dot(point - eye.Position, eye.Up);
        var right = Vector3.Dot(point - eye.Position, eye.Right);
        var halfHeight = MathF.Tan(verticalDegrees * MathF.PI / 360f) * ahead;
        return MathF.Abs(up) <= halfHeight && MathF.Abs(right) <= halfHeight * Aspect;
    }

    /// <summary>The skeleton of the killer's head skin and the rest-pose vertices its jaw carries most.</summary>
    private static (Redod.Engine.Rendering.Skeleton Skin, List<(Vector3 Position, Redod.Engine.Rendering.BoneWeights Weights)> Jaw) JawSkin(PatrolEnemy enemy, Transform jaw)
    {
        foreach (var renderer in enemy.GameObject.GetComponentsInChildren<Redod.Engine.Rendering.MeshRenderer>())
        {
            if (renderer is not { Skin: { } skeleton, Mesh: { Bones: { } bones } mesh })
            {
                continue;
            }
            var index = skeleton.Bones.ToList().IndexOf(jaw);
            var carried = new List<(Vector3, Redod.Engine.Rendering.BoneWeights)>();
            for (var i = 0; i < mesh.Vertices.Length; i++)
            {
                if (index >= 0 && bones[i].Bone0 == index && bones[i].Weights.X > 0.5f)
                {
                    carried.Add((mesh.Vertices[i], bones[i]));
                }
            }
            if (carried.Count > 0)
            {
                return (skeleton, carried);
            }
        }
        throw new InvalidOperationException("No skin of the killer moves with its jaw.");
    }

    [Theory]
    [InlineData(Killer.Redod)]
    [InlineData(Killer.CastleRabbit)]
    public void TheInterfaceIsOffTheScreenFromTheCatchUntilControlComesBack(Killer killer)
    {
        var enemy = Near(killer, 0f, 2.6f);
        Assert.True(InterfaceShows, "The interface was not on the screen before the catch.");
        CatchBy(enemy);
        Host.Step();

        var controller = Driver.Player.GetComponent<FirstPersonController>()!;
        var seconds = 0f;
        while (!controller.Enabled)
        {
            Assert.False(InterfaceShows, $"The interface showed {seconds:0.00} s after the catch, before control came back.");
            Assert.True(seconds < 20f, "Control never came back.");
            Host.Step();
            seconds += Time.DeltaTime;
        }
        Host.Step();
        Assert.True(InterfaceShows, "The interface did not come back with control.");
    }

    [Fact]
    public void TheInterfaceStaysOffTheScreenThroughTheDeathScene()
    {
        var enemy = Near(Killer.Redod, 0f, 2.6f, difficulty: OneLife);
        CatchBy(enemy);
        for (var t = 0f; t < 22f; t += 0.25f)
        {
            Host.Run(0.25f);
            Assert.False(InterfaceShows, $"The interface showed {t:0.00} s into the death.");
        }
        // The run is over: the player is gone and the death scene plays.
        Assert.Null(GameObject.FindWithTag(Tags.Player));
    }

    /// <summary>Whether any part of the level's interface (or the King's bar) is drawn visibly.</summary>
    private static bool InterfaceShows
        => new[] { LevelInterfaceBuilder.Root, CastleHud.CanvasName }
            .Select(GameObject.Find)
            .Select(o => o?.GetComponent<Canvas>())
            .Any(c => c is not null && c.Graphics.Any(g => g.DrawColor.A > 0.01f));

    /// <summary>Starts the level of <paramref name="killer"/> and has it stand <paramref name="distance"/> m away, at a bearing from where the player looks.</summary>
    private PatrolEnemy Near(Killer killer, float bearing, float distance, int difficulty = ThreeLives)
    {
        var castle = killer is Killer.CastleRabbit or Killer.King;
        var enemyChoice = killer switch
        {
            Killer.Redod => 0,
            Killer.Teacher => 1,
            _ => 2,
        };
        GameContent.Open(Host, new GameStart(QuickStart: new QuickStartChoice(castle ? 1 : 0, enemyChoice, 0, difficulty)));
        Assert.True(Host.RunUntil(() => GameObject.FindWithTag(Tags.Player) is not null, 10f), "The level never started.");
        // The screen is clear and the player has control.
        Driver.Idle(7.5f);
        var eye = Driver.Eye;
        var look = new Vector3(eye.Forward.X, 0f, eye.Forward.Z);
        var way = Vector3.Transform(Vector3.Normalize(look), Quaternion.CreateFromAxisAngle(Vector3.UnitY, bearing * MathF.PI / 180f));
        var feet = Driver.Player.Transform.Position - new Vector3(0f, FirstPersonController.StandingHeight / 2f, 0f);
        var at = feet + (way * distance);
        var rotation = Mathx.LookRotation(-way);
        GameObject body = killer switch
        {
            Killer.CastleRabbit => CastleCharacters.Rabbit.Instantiate(at, rotation),
            Killer.King => CastleCharacters.King.Instantiate(at, rotation),
            _ => Spawned(killer == Killer.Redod ? ObjectNames.Redod : ObjectNames.Teacher),
        };
        body.Transform.Position = at;
        body.Transform.Rotation = rotation;
        Host.Step();
        return body.GetComponent<PatrolEnemy>()!;
    }

    private GameObject Spawned(string name)
    {
        Assert.True(Host.RunUntil(() => GameObject.Find(name) is not null, 10f), $"{name} never appeared.");
        return GameObject.Find(name)!;
    }

    /// <summary>Sends the enemy after the player and steps to the frame that carries the kill out.</summary>
    private void CatchBy(PatrolEnemy enemy)
    {
        enemy.Perseguir();
        Assert.True(Host.RunUntil(() => enemy.primerContacto, 1f), "The enemy never caught the player.");
    }
}
