// One finger on the screen: its id, where it is (screen pixels, origin bottom-left, +Y up), how far
// it moved since the last frame and its phase. Ended touches stay listed for the frame they end in.
using System.Numerics;

namespace Redod.Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

public struct Touch
{
    public int FingerId { get; internal set; }

    public Vector2 Position { get; internal set; }

    public Vector2 DeltaPosition { get; internal set; }

    public TouchPhase Phase { get; internal set; }

    public readonly bool IsEnding => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
