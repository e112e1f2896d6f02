/*
 * Listens to the player's own sounds by stepping the host and watching the footstep list and the
 * audio source. Footsteps are counted through StepsHeard, while jump and landing are told apart by
 * the clip set on Voice.
 */
using System.Numerics;
using Redod.Content.Sounds;
using Redod.Engine.Audio;
using Redod.Engine.Input;
using Xunit;

namespace Redod.Content.Tests.TestRoom;

public sealed class PlayerSoundsTests : IDisposable
{
    private readonly TestRoomFixture f = new();

    public void Dispose() => f.Dispose();

    private AudioSource Voice => f.Player.GetComponent<AudioSource>()!;

    /// <summary>The footsteps played over a number of frames: each one takes the list's first place.</summary>
    private List<AudioClip> StepsHeard(int frames)
    {
        var heard = new List<AudioClip>();
        for (var i = 0; i < frames; i++)
        {
            // A footstep shows up as a different clip object in the first place after the frame,
            // so at most one is counted per frame.
            var before = f.Controller.m_FootstepSounds[0];
            f.Host.Step();
            if (!ReferenceEquals(f.Controller.m_FootstepSounds[0], before))
            {
                heard.Add(f.Controller.m_FootstepSounds[0]);
                Assert.True(Voice.IsPlaying);
            }
        }
        return heard;
    }

    [Fact]
    public void RunningPlaysAFootstepAboutEveryHalfSecondNeverTheSameTwiceRunning()
    {
        // Standing still for a second must stay silent, so the steps counted next come from the
        // stick.
        Assert.Empty(StepsHeard(60));
        f.HoldStick(new Vector2(0f, 1f));
        var steps = StepsHeard(90);
        // 90 frames are 1.5 seconds; a step every half second makes about 3, with one either way
        // allowed for the phase.
        Assert.InRange(steps.Count, 2, 4);
        for (var i = 1; i < steps.Count; i++)
        {
            Assert.NotSame(steps[i - 1], steps[i]);
        }
        Assert.All(steps, s => Assert.StartsWith("pasoPlayer", s.Name, StringComparison.Ordinal));
    }

    [Fact]
    public void AJumpSoundsOnTheWayUpAndTheLandingOnTheWayDown()
    {
        f.In.PressKey(Key.Space);
        f.Host.Run(0.1f);
        Assert.Same(SoundCatalogue.PlayerJump, Voice.Clip);
        Assert.True(Voice.IsPlaying);
        f.Host.Run(1f);
        // The clip stays set after it ends, so the landing is checked by clip alone.
        Assert.Same(SoundCatalogue.PlayerLand, Voice.Clip);
    }
}
