// A call a clip makes at a chosen time: a public method, by name, of a component on the animator's
// object, with no argument or one int, float or string. The event only names the call; the animator
// finds the method once, when its controller is attached.
namespace Redod.Engine.Animation;

public enum AnimationEventArgument
{
    None,
    Int,
    Float,
    String,
}

public sealed class AnimationEvent
{
    internal AnimationEvent(float time, string method, AnimationEventArgument argument, int intValue, float floatValue, string? stringValue)
    {
        if (!float.IsFinite(time) || time < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(time), "An event's time must be finite and not negative.");
        }
        ArgumentException.ThrowIfNullOrEmpty(method);
        Time = time;
        Method = method;
        Argument = argument;
        IntValue = intValue;
        FloatValue = floatValue;
        StringValue = stringValue;
    }

    /// <summary>Seconds into the clip (before the clip's speed is applied).</summary>
    public float Time { get; }

    public string Method { get; }

    public AnimationEventArgument Argument { get; }

    public int IntValue { get; }

    public float FloatValue { get; }

    public string? StringValue { get; }

    public override string ToString() => Argument switch
    {
        AnimationEventArgument.Int => $"{Method}({IntValue}) at {Time}s",
        AnimationEventArgument.Float => $"{Method}({FloatValue}) at {Time}s",
        AnimationEventArgument.String => $"{Method}(\"{StringValue}\") at {Time}s",
        _ => $"{Method}() at {Time}s",
    };
}
