// How long a door takes to swing open or shut and a drawer to slide: the parts' animations and the
// sounds cut to match them both read it here, so neither reaches into the other's folder.
namespace Redod.Content.Layout;

public static class PartTimings
{
    public const float SwingSeconds = 0.9f;
    public const float SlideSeconds = 0.35f;
}
