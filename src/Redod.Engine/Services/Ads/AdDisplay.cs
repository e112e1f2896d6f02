// The advert on screen as plain data for the host to paint, in a 1280×720 reference frame, and what
// the host may do to it (close, click). The service decides everything; the host only draws and
// forwards the player's clicks.
namespace Redod.Engine.Services.Ads;

public enum AdLanguage
{
    English = 0,
    Spanish = 1,
}

/// <summary>The level being played, which the house adverts speak of.</summary>
public enum AdLevel
{
    School = 0,
    Castle = 1,
}

public readonly record struct AdRect(float X, float Y, float Width, float Height)
{
    public bool Contains(float x, float y) => x >= X && x <= X + Width && y >= Y && y <= Y + Height;
}

/// <summary>One frame's view of the advert on screen.</summary>
public readonly record struct AdDisplay(
    AdKind Kind,
    float ElapsedSeconds,
    float Progress,
    bool CloseEnabled,
    float SecondsUntilClose,
    AdRect CloseButton,
    string Title,
    string Tagline,
    string Caption,
    string CloseLabel,
    string PausedNote = "")
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;
}

/// <summary>A service whose adverts the host paints over everything.</summary>
public interface IAdScreen
{
    /// <summary>The advert on screen, or null when none shows.</summary>
    AdDisplay? Current { get; }

    AdLanguage Language { get; set; }

    /// <summary>The level being played, which the adverts speak of.</summary>
    AdLevel Level { get; set; }

    /// <summary>Closes the advert if its close button works yet (Esc, the back key); true when it closed.</summary>
    bool Close();

    /// <summary>A click or tap at a point of the reference frame; true when it did something.</summary>
    bool Click(float x, float y);
}
