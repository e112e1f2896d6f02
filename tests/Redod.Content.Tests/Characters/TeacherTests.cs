// The Teacher's template as the spawner copies it: her own character (a tall figure with glasses),
// wired for the enemy machine, with her steps and her three lines. Her poses are tested with the
// rabbit's.
using System.Numerics;
using Redod.Content.Building;
using Redod.Content.Characters;
using Redod.Engine.Animation;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Navigation;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;
using Redod.Game;
using Redod.Game.Enemies;
using Xunit;

namespace Redod.Content.Tests.Characters;

public sealed class TeacherTests
{
    [Fact]
    public void ACopyCarriesEverythingTheEnemyMachineReachesFor()
    {
        using var host = new HeadlessHost();
        var root = Teacher.Template.Instantiate(Vector3.Zero);
        var teacher = root.GetComponent<TeacherPatrol>()!;
        Assert.Null(root.GetComponent<ConejoPatrol>());
        Assert.Equal(Tags.Conejo, root.Tag);
        Assert.Equal(GameLayers.Enemy, root.Layer);
        Assert.NotNull(root.GetComponent<NavAgent>());
        Assert.NotNull(root.GetComponent<AudioSource>());
        Assert.False(root.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.True(root.GetComponent<CapsuleCollider>()!.IsTrigger);
        Assert.True(teacher.hips.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(teacher.cabeza.Transform.IsChildOf(teacher.hips.Transform));
        Assert.Equal(GameLayers.SightMask, teacher.RaycastOBJ.GetComponent<RaycastRadio>()!.hitLayer);
        Assert.NotNull(root.GetComponentInChildren<SightVolume>());
        Assert.All((AudioClip?[])[teacher.paso1, teacher.paso2, teacher.dlg_01, teacher.dlg_02, teacher.dlg_03], Assert.NotNull);
        Assert.Equal(3, new[] { teacher.dlg_01, teacher.dlg_02, teacher.dlg_03 }.Distinct().Count());
        Assert.NotEqual(RedodRabbit.Template.Instantiate(Vector3.Zero).GetComponent<ConejoPatrol>()!.paso1, teacher.paso1);
    }

    [Fact]
    public void SheIsATallAdultWhoseHeadWearsGlasses()
    {
        using var host = new HeadlessHost();
        var root = Teacher.Template.Instantiate(Vector3.Zero);
        var parts = root.GetComponentsInChildren<MeshRenderer>();
        // A sculpted skin is placed by its bones, so its height is its mesh's, built standing.
        var top = parts.Max(r => r.Skin is null ? r.Transform.Position.Y + (r.Transform.LossyScale.Y / 2f) : r.Mesh!.Bounds.Max.Y);
        Assert.InRange(top, 1.8f, 2.1f);
        var head = root.GetComponent<TeacherPatrol>()!.cabeza.Transform;
        Assert.Equal(2, parts.Count(r => r.Name == "Lente" && r.Transform.IsChildOf(head)));
    }

    [Fact]
    public void HerClosedMouthIsAFineLineWithNoDarkAcrossTheFace()
    {
        // Closed, the mouth is thin lips pressed together: nothing on the face round it is dark (a
        // dark band there reads as a moustache); the dark of her mouth shows only when the jaw drops.
        using var host = new HeadlessHost();
        var root = Teacher.Template.Instantiate(Vector3.Zero);
        var head = root.GetComponent<TeacherPatrol>()!.cabeza.Transform;
        var face = root.GetComponentsInChildren<MeshRenderer>().Single(r => r.Mesh?.Name == "teacher head").Mesh!;
        var neck = head.Position - root.Transform.Position;
        var luminance = new List<(float Y, float Light)>();
        for (var i = 0; i < face.Vertices.Length; i++)
        {
            var p = face.Vertices[i] - neck;
            // The skin in front, from under the nose to the chin, across the mouth's width.
            if (face.Normals[i].Z > 0.6f && p.Y is > 0.075f and < 0.11f && MathF.Abs(p.X) < 0.03f && p.Z > 0.07f)
            {
                var c = face.Colors![i];
                luminance.Add((p.Y, (0.3f * c.R) + (0.59f * c.G) + (0.11f * c.B)));
            }
        }
        Assert.NotEmpty(luminance);
        var skin = luminance.Select(l => l.Light).OrderBy(l => l).ElementAt(luminance.Count / 2);
        var darkest = luminance.MinBy(l => l.Light);
        Assert.True(darkest.Light > 0.6f * skin, $"The face by the mouth goes as dark as {darkest.Light:0.00} ({darkest.Y:0.000} m above the neck) against skin of {skin:0.00}.");
    }
}
