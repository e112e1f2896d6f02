/*
 * Checks what is heard when the player touches a red laser or a deadly prop. The constructor adds
 * a hub with two audio sources and the clips to the player fixture's world, and steps one frame so
 * that the new components start. Each test then moves the player into a tagged volume, lets game
 * time pass and reads the mixer's voice count.
 */
using System.Numerics;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Game.Castle;
using Redod.Game.Presentation;
using Xunit;

namespace Redod.Game.Tests.Players;

/// <summary>
/// The player's own death and the castle's deadly props as heard through the hub's sound effects. Each
/// clip lasts a length of its own, so the number of voices sounding at a moment tells which have started.
/// </summary>
public sealed class PlayerSoundTests : IDisposable
{
    private const float Electricity = 1f;
    private const float Fall = 3f;

    private readonly PlayerFixture f = new();
    private readonly Mixer mixer;

    public PlayerSoundTests()
    {
        mixer = f.Host.World.RequireSystem<AudioSystem>().Mixer;
        using (World.Current.BeginConstruction())
        {
            var hub = new GameObject(ObjectNames.MasterObj) { Tag = Tags.Master };
            hub.AddComponent<AudioSource>();
            hub.AddComponent<AudioSource>();
            var efectos = hub.AddComponent<EfectosSonido>();
            efectos.electricidad = Clip("electricidad", Electricity);
            efectos.caida = Clip("caida", Fall);
            efectos.cuchillazo = Clip("cuchillazo", 2f);
            efectos.jumpscare = Clip("jumpscare", 2f);
            efectos.gritoRedod = Clip("gritoRedod", 2f);
            new GameObject("ES") { Tag = Tags.EM }.AddComponent<ES_01>();
        }
        f.Host.Step();
        // The fixture's player started before this object existed, so its reference is set by
        // hand.
        f.State.em01 = GameObject.FindWithTag(Tags.EM);
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Builds a quiet constant clip whose sample count sets its length: 3 s gives three times the
    /// sample rate.
    /// </summary>
    private static AudioClip Clip(string name, float seconds)
        => new(name, Enumerable.Repeat(0.01f, (int)(seconds * AudioClip.SampleRate)).ToArray());

    private void TouchRedLaser()
    {
        f.Volume(Tags.Laser, new Vector3(2f, 1f, 0f), ObjectNames.LasersRojos, "Laser_1");
        f.Teleport(new Vector3(2f, 0f, 0f));
    }

    [Fact]
    public void TheRedLaserSoundsTheElectricityAtOnceAndTheFallFourAndAHalfSecondsLater()
    {
        TouchRedLaser();
        Assert.Equal(1, mixer.ActiveVoices);
        // At 1.2 s the one-second spark has ended, and the fall is not yet due.
        f.Run(Electricity + 0.2f);
        Assert.Equal(0, mixer.ActiveVoices);
        // Brings the total to 4.3 s, still silent; the next 0.3 s crosses the 4.5 s mark.
        f.Run(4.3f - Electricity - 0.2f);
        Assert.Equal(0, mixer.ActiveVoices);
        f.Run(0.3f);
        Assert.Equal(1, mixer.ActiveVoices);

        // A second death call in the meantime begins no second fall.
        f.State.Muerte();
        f.Run(0.1f);
        Assert.Equal(1, mixer.ActiveVoices);
    }

    [Fact]
    public void ALaserAfterAnEnemyKillStillSparksButNoFallFollows()
    {
        f.State.JumpScare();
        // JumpScare disabled the controller; this turns it back on before the laser is touched.
        f.Switch.ATCPlayer(true);
        TouchRedLaser();
        Assert.Equal(1, mixer.ActiveVoices);
        f.Run(5f);
        Assert.Equal(0, mixer.ActiveVoices);
    }

    [Fact]
    public void ADeadlyPropSoundsTheBladeAndTheJumpScareTogetherOnce()
    {
        f.Volume(Tags.ObjPeligroso, new Vector3(2f, 1f, 0f));
        f.Teleport(new Vector3(2f, 0f, 0f));
        // One voice for the blade and two for the jump scare, which plays its own clip and the
        // scream.
        Assert.Equal(3, mixer.ActiveVoices);
        f.Volume(Tags.ObjPeligroso, new Vector3(4f, 1f, 0f));
        f.Teleport(new Vector3(4f, 0f, 0f));
        Assert.Equal(3, mixer.ActiveVoices);
    }
}
