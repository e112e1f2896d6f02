// Chooses the 3D scene's scale that holds the frame rate: a step down when frames take longer than
// their share of the second, a step up when even the larger picture would leave room. The drawing
// cost is taken to grow with the pixels (the square of the scale), and each change waits a moment
// for the frame times to settle, so the picture does not pump up and down.
namespace Redod.Desktop.Rendering;

public sealed class AutoRenderScale
{
    /// <summary>The smallest scale it goes to: below half size the picture is more blur than scene.</summary>
    public const float Lowest = 0.5f;

    public const float Step = 0.05f;

    /// <summary>Seconds between two changes.</summary>
    public const double Settle = 0.5;

    /// <summary>A frame is late when its work takes more than this share of its period.</summary>
    public const double LateShare = 0.95;

    /// <summary>A step up is taken when the larger picture's work would take at most this share.</summary>
    public const double RoomShare = 0.8;

    /// <summary>With no cap the scale holds this many frames a second.</summary>
    public const int UncappedTarget = 60;

    private double smoothed = -1;
    private double sinceChange;

    /// <summary>The scale now.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>
    /// Takes one frame whose work lasted <paramref name="busy"/> seconds against a period of
    /// <paramref name="period"/> (0: no cap), <paramref name="elapsed"/> seconds after the last, and
    /// returns the scale to draw at, never above <paramref name="most"/>.
    /// </summary>
    public float Next(double busy, double period, double elapsed, float most)
    {
        var target = period > 0 ? period : 1.0 / UncappedTarget;
        smoothed = smoothed < 0 ? busy : smoothed + ((busy - smoothed) * 0.2);
        sinceChange += elapsed;
        var ceiling = Math.Clamp(most, Lowest, 1f);
        if (Scale > ceiling)
        {
            return Change(ceiling);
        }
        if (sinceChange < Settle)
        {
            return Scale;
        }
        if (smoothed > target * LateShare && Scale > Lowest)
        {
            return Change(MathF.Max(Lowest, Scale - Step));
        }
        var larger = MathF.Min(ceiling, Scale + Step);
        if (larger > Scale && smoothed * (larger * larger) / (Scale * Scale) < target * RoomShare)
        {
            return Change(larger);
        }
        return Scale;
    }

    private float Change(float scale)
    {
        // What the old size measured says little about the new one.
        smoothed *= (scale * scale) / (Scale * Scale);
        Scale = scale;
        sinceChange = 0;
        return Scale;
    }
}
