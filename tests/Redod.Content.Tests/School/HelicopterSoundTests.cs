// The rescue helicopter is heard: its blades carry the rotor loop, which someone standing by the pad hears
// faintly while it is still high in the sky, loud once it has landed, and fading again as it flies off.
using System.Numerics;
using Redod.Content.Sounds;
using Redod.Content.Templates;
using Redod.Content.Tests.Sounds;
using Redod.Engine.Animation;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Game.Weapons;
using Xunit;

namespace Redod.Content.Tests.School;

public sealed class HelicopterSoundTests
{
    [Fact]
    public void TheBladesCarryTheRotorLoopForTheirTurningPropToStart()
    {
        using var school = new LoadedSchool();
        var heli = SchoolTemplates.Helicopter.Instantiate(Vector3.Zero, Quaternion.Identity);
        var blades = heli.GetComponentsInChildren<Rotar>().Single().GameObject;
        Assert.Equal("Aspas", blades.Name);
        var source = blades.GetComponent<AudioSource>()!;
        Assert.Equal("helicoptero", source.Clip!.Name);
        Assert.True(source.Loop);
        Assert.True(source.Spatial);
        Assert.False(source.PlayOnAwake);
    }

    [Fact]
    public void SomeoneByThePadHearsItComeDownLoudOnThePadAndFadeAsItLeaves()
    {
        using var school = new LoadedSchool();
        var audio = school.Host.World.RequireSystem<AudioSystem>();
        audio.RenderedByHost = true;
        var pad = school.One("posh").Transform;
        var ears = new GameObject("ears");
        ears.Transform.Position = pad.Position + new Vector3(8f, 1.7f, 0f);
        ears.AddComponent<AudioListener>();
        var heli = SchoolTemplates.Helicopter.Instantiate(pad.Position, pad.Rotation);
        heli.GetComponentsInChildren<AudioSource>().Single().Play();

        var descent = new List<double>();
        for (var i = 0; i < 6; i++)
        {
            descent.Add(Level(audio));
            school.Host.Run(1f);
        }
        school.Host.Run(1.5f);
        var landed = Level(audio);
        heli.GetComponent<Animator>()!.SetBool("Helicoptero", true);
        school.Host.Run(9f);
        var gone = Level(audio);

        Assert.True(descent.Zip(descent.Skip(1)).All(p => p.Second > p.First), $"not nearer each second: {string.Join(", ", descent.Select(l => l.ToString("0.000")))}");
        Assert.True(landed > descent[0] * 2, "as faint on the pad as high in the sky");
        // Beside the pad the rotor is heard at well over half the strength it has right under the blades.
        Assert.True(landed > SoundMeasure.Rms(SoundCatalogue.Clip("helicoptero").Samples) / 2, "hardly heard beside the pad");
        Assert.True(gone < landed / 3, "still loud after it has flown off");
    }

    /// <summary>The RMS of the next 0.4 s of the left channel.</summary>
    private static double Level(AudioSystem audio)
    {
        var mix = new float[2 * AudioClip.SampleRate * 2 / 5];
        audio.Render(mix);
        double sum = 0;
        for (var i = 0; i < mix.Length; i += 2)
        {
            sum += mix[i] * (double)mix[i];
        }
        return Math.Sqrt(sum / (mix.Length / 2));
    }
}
