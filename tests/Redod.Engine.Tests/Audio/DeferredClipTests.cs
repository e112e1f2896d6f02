using Redod.Engine.Audio;
using Xunit;

namespace Redod.Engine.Tests.Audio;

// A deferred clip can be handed to a scene before its sound exists: it is made the first time its
// samples are read, once, however many threads read it at the same time.
public sealed class DeferredClipTests
{
    [Fact]
    public void TheClipIsMadeOnFirstReadAndOnlyOnce()
    {
        var made = 0;
        var clip = AudioClip.Deferred("hum", () =>
        {
            Interlocked.Increment(ref made);
            Thread.Sleep(20);
            return new AudioClip("hum", [0.25f, -0.5f, 0.75f]);
        });

        Assert.Equal("hum", clip.Name);
        Assert.Equal(0, made);

        Parallel.For(0, 8, _ => Assert.Equal(3, clip.SampleCount));

        Assert.Equal(1, made);
        // Kept at a sound card's 16-bit precision.
        Assert.Equal([0.25f, -0.5f, 0.75f], clip.Samples.ToArray(), (a, b) => MathF.Abs(a - b) < 1e-4f);
    }
}
