// The timings of the school's two ride-away endings, in seconds from the moment the ride starts:
// the animations that move the bus and the sled, and the sounds cut to match them, both read them here.
namespace Redod.Content.Layout;

public static class SchoolRides
{
    /// <summary>The bus's drive from its bay into the garage door, where it crashes.</summary>
    public const float BusDriveSeconds = 2.6f;

    /// <summary>When the bus's animation asks for the motor pulling away (sound 5).</summary>
    public const float BusMotorAt = 0.1f;

    /// <summary>The sled's slide down the yard.</summary>
    public const float SledRideSeconds = 6f;

    /// <summary>The sled ending's fade to black begins here (the sled's sound starts with the ride)...</summary>
    public const float SledFadeAt = 5.5f;

    /// <summary>...and takes this long to reach black.</summary>
    public const float SledFadeSeconds = 0.3f;
}
