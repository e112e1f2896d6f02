// The animator controllers of the level's moving parts, built once and shared: hinges that swing
// while their parameter is true, parts that open on one parameter and close on another (lockers,
// covers, drawers, the tool-box lid), and one-way journeys (the bus, the sled, the helicopter).
// Tracks address the animator's own object (path ""), since the named part is the one that moves.
using System.Numerics;
using Redod.Content.Layout;
using Redod.Engine.Animation;

namespace Redod.Content.Building;

public static class PartAnimators
{
    private static readonly Dictionary<string, AnimatorController> Cache = new();
    private static readonly Lock CacheLock = new();

    /// <summary>Closed, then open (turned <paramref name="degrees"/> about the vertical hinge) for good once the parameter is true.</summary>
    public static AnimatorController Swing(string parameter, float degrees) => Swing(parameter, new Vector3(0f, degrees, 0f));

    /// <summary>Closed, then turned by <paramref name="turn"/> (degrees about its own axes) for good once the parameter is true.</summary>
    public static AnimatorController Swing(string parameter, Vector3 turn)
        => Cached($"swing {parameter} {turn}", () => AnimatorController.Create("Puerta " + parameter)
            .Bool(parameter)
            .State("Cerrada", AnimationClip.Once("Cerrada").Euler("", (0f, Vector3.Zero)))
            .State("Abierta", AnimationClip.Once("Abierta").Euler("", (0f, Vector3.Zero), (PartTimings.SwingSeconds, turn)).Smooth())
            .Transition("Cerrada", "Abierta", t => t.When(parameter))
            .Build());

    /// <summary>
    /// A door that swings open (by <paramref name="degrees"/> about its hinge) once <paramref name="open"/>
    /// is set, and swings shut for good once <paramref name="shut"/> is, whatever <paramref name="open"/> says then.
    /// </summary>
    public static AnimatorController OpenThenShut(string open, string shut, float degrees)
        => Cached($"openshut {open} {shut} {degrees}", () => AnimatorController.Create("Puerta " + open + " " + shut)
            .Bool(open)
            .Bool(shut)
            .State("Cerrada", AnimationClip.Once("Cerrada").Euler("", (0f, Vector3.Zero)))
            .State("Abierta", AnimationClip.Once("Abierta").Euler("", (0f, Vector3.Zero), (PartTimings.SwingSeconds, new Vector3(0f, degrees, 0f))).Smooth())
            .State("Cerrando", AnimationClip.Once("Cerrando").Euler("", (0f, new Vector3(0f, degrees, 0f)), (PartTimings.SwingSeconds, Vector3.Zero)).Smooth())
            .Transition("Cerrada", "Abierta", t => t.When(open).WhenNot(shut))
            .Transition("Abierta", "Cerrando", t => t.When(shut))
            .Build());

    /// <summary>
    /// A part that opens while <paramref name="open"/> is set and closes while <paramref name="close"/> is,
    /// turning (about its own axes, in degrees) or sliding (to a local position) between two poses. With
    /// <paramref name="guard"/>, the movement tells the object's components when it starts and ends, and
    /// turns the part's volume back on once it is open.
    /// </summary>
    public static AnimatorController OpenClose(string name, string open, string close, Pose closed, Pose opened, float seconds, bool guard = false)
        => Cached($"openclose {name} {open} {close} {closed} {opened}", () =>
        {
            var opening = AnimationClip.Once("Abriendo");
            var closing = AnimationClip.Once("Cerrando");
            closed.AddTo(opening, closing, opened, seconds);
            if (guard)
            {
                // The first locker and the covers turn their volume off as they open; once open it is
                // on again, so the open part can be used to close it.
                opening.Event(0f, "SetTrueAbriendo").Event(seconds, "SetFalseAbriendo").Event(seconds, "SetTrueColision");
                closing.Event(0f, "SetTrueAbriendo").Event(seconds, "SetFalseAbriendo");
            }
            return AnimatorController.Create(name)
                .Bool(open)
                .Bool(close)
                .State("Cerrado", closed.Still("Cerrado"))
                .State("Abriendo", opening.Smooth())
                .State("Cerrando", closing.Smooth())
                .Transition("Cerrado", "Abriendo", t => t.When(open).WhenNot(close))
                .Transition("Cerrando", "Abriendo", t => t.When(open).WhenNot(close))
                .Transition("Abriendo", "Cerrando", t => t.When(close).WhenNot(open))
                .Build();
        });

    /// <summary>
    /// Stands still until the parameter is set, then moves the transform at <paramref name="track"/> once
    /// along the keyed local positions, calling the events on the way. With an arrival height, it first
    /// comes down from that height to the start over six seconds.
    /// </summary>
    public static AnimatorController Journey(string name, string parameter, string track, IReadOnlyList<(float Time, Vector3 Position)> path, IReadOnlyList<(float Time, string Method)> events, float? arrivalHeight = null)
    {
        var go = AnimationClip.Once("Viaje");
        go.Position(track, [.. path]);
        foreach (var (time, method) in events)
        {
            go.Event(time, method);
        }
        var builder = AnimatorController.Create(name).Bool(parameter);
        if (arrivalHeight is { } height)
        {
            builder.State("Llegando", AnimationClip.Once("Llegando").Position(track, (0f, path[0].Position + new Vector3(0f, height, 0f)), (6f, path[0].Position)).Smooth());
        }
        builder.State("Quieto", AnimationClip.Once("Quieto").Position(track, (0f, path[0].Position)))
            .State("Viaje", go.Smooth());
        if (arrivalHeight is not null)
        {
            builder.Transition("Llegando", "Quieto", t => t.AfterExitTime());
        }
        return builder.Transition("Quieto", "Viaje", t => t.When(parameter)).Build();
    }

    /// <summary>A camera head sweeping left and right for good once the parameter is set.</summary>
    public static AnimatorController Sweep(string parameter, float degrees, float seconds)
        => Cached($"sweep {parameter} {degrees} {seconds}", () => AnimatorController.Create("Barrido")
            .Bool(parameter)
            .State("Quieta", AnimationClip.Once("Quieta").Euler("", (0f, Vector3.Zero)))
            .State("Barriendo", AnimationClip.Looped("Barriendo").Euler("", (0f, Vector3.Zero), (seconds / 4f, new Vector3(0f, degrees, 0f)), (seconds * 3f / 4f, new Vector3(0f, -degrees, 0f)), (seconds, Vector3.Zero)).Smooth())
            .Transition("Quieta", "Barriendo", t => t.When(parameter))
            .Build());

    private static AnimatorController Cached(string key, Func<AnimatorController> build)
    {
        lock (CacheLock)
        {
            if (!Cache.TryGetValue(key, out var controller))
            {
                controller = build();
                Cache[key] = controller;
            }
            return controller;
        }
    }
}

/// <summary>A pose of a moving part: a local position, or a turn about its own axes in degrees.</summary>
public readonly record struct Pose(Vector3 Value, bool IsTurn)
{
    public static Pose Turn(Vector3 degrees) => new(degrees, true);

    public static Pose At(Vector3 localPosition) => new(localPosition, false);

    internal AnimationClip Still(string name) => Key(AnimationClip.Once(name), 0f, Value);

    /// <summary>Keys the opening clip from this pose to <paramref name="opened"/> and the closing clip back.</summary>
    internal void AddTo(AnimationClip opening, AnimationClip closing, Pose opened, float seconds)
    {
        if (IsTurn)
        {
            opening.Euler("", (0f, Value), (seconds, opened.Value));
            closing.Euler("", (0f, opened.Value), (seconds, Value));
        }
        else
        {
            opening.Position("", (0f, Value), (seconds, opened.Value));
            closing.Position("", (0f, opened.Value), (seconds, Value));
        }
    }

    private AnimationClip Key(AnimationClip clip, float time, Vector3 value)
        => IsTurn ? clip.Euler("", (time, value)) : clip.Position("", (time, value));
}
