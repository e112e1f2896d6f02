using Redod.Engine.Audio;
using Xunit;

namespace Redod.Engine.Tests.Audio;

public class AudioClipTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.01f)]
    [InlineData(3f)]
    // A clip is kept as 16-bit steps of its loudest sample: a quiet clip keeps its detail, a loud one
    // is not clipped, and every sample comes back within half a step of what was made.
    public void AClipGivesBackItsSamplesWithinHalfAStepOfItsPeak(float peak)
    {
        var made = new float[4410];
        for (var i = 0; i < made.Length; i++)
        {
            made[i] = peak * MathF.Sin(i * 0.05f) * MathF.Exp(-i / 2000f);
        }
        var clip = new AudioClip("Tono", made);

        var back = clip.Samples;
        Assert.Equal(made.Length, back.Length);
        var halfStep = peak / 32767f / 2f;
        for (var i = 0; i < made.Length; i++)
        {
            Assert.True(MathF.Abs(back[i] - made[i]) <= halfStep * 1.01f, $"sample {i}: {back[i]} for {made[i]}");
        }
    }

    [Fact]
    public void SilenceStaysSilent()
    {
        var clip = new AudioClip("Silencio", new float[100]);

        Assert.All(clip.Samples.ToArray(), s => Assert.Equal(0f, s));
    }
}
