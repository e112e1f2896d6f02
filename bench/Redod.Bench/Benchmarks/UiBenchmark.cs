// The interface's share of a frame: 300 widgets on a canvas (buttons with labels, images, a stick
// and a look area) and 4 pointers moving over them, 10,000 headless frames, beside the same frame
// with no canvas (the baseline; ui-us-per-frame is the difference). Also counts the bytes each frame allocates.
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Redod.Engine.Hosting;
using Redod.Engine.Input;
using Redod.Engine.Interface;
using Redod.Engine.Rendering;

namespace Redod.Bench.Benchmarks;

public sealed class UiBenchmark : IBenchmark
{
    public const int Widgets = 300;
    public const int Pointers = 4;
    public const int Frames = 10_000;
    private const int WarmUpFrames = 500;

    public string Name => "ui";

    public string Description => $"{Widgets} widgets and {Pointers} moving pointers, {Frames} frames";

    public static void Run(TextWriter output) => RunBenchmark(output);

    void IBenchmark.Run(TextWriter output) => RunBenchmark(output);

    private static void RunBenchmark(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        // The best time of three runs each (other work on the machine only ever adds time), the most bytes.
        var baseline = Best(() => MeasureFrames(withCanvas: false));
        var ui = Best(() => MeasureFrames(withCanvas: true));
        Print(output, "ui-us-per-frame", ui.Us - baseline.Us);
        Print(output, "baseline-us-per-frame", baseline.Us);
        Print(output, "bytes-per-frame", ui.Bytes);
    }

    private static (double Us, double Bytes) Best(Func<(double Us, double Bytes)> measure)
    {
        var best = measure();
        for (var i = 1; i < 3; i++)
        {
            var next = measure();
            best = (Math.Min(best.Us, next.Us), Math.Max(best.Bytes, next.Bytes));
        }
        return best;
    }

    private static (double Us, double Bytes) MeasureFrames(bool withCanvas)
    {
        using var host = new HeadlessHost(seed: 1);
        if (withCanvas)
        {
            using (host.World.BeginConstruction())
            {
                Build();
            }
        }
        var input = host.Input;
        var frame = 0;
        host.BeforeFrame += _ => MovePointers(input, frame++);
        host.Step(WarmUpFrames);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        host.Step(Frames);
        watch.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        return (watch.Elapsed.TotalMicroseconds / Frames, (double)bytes / Frames);
    }

    /// <summary>A heads-up display's worth of widgets: a stick, a look area, then rows of labelled buttons and bars.</summary>
    private static void Build()
    {
        var canvas = Ui.Canvas("HUD");
        Ui.TouchField(canvas, "LookArea").Region(new Vector2(0.5f, 0f), Vector2.One);
        Ui.Joystick(canvas, "Joystick", 240).Place(UiAnchor.BottomLeft, new Vector2(60, 60), new Vector2(240, 240));
        var count = 5; // look area, stick background and handle, canvas rect not counted
        for (var i = 0; count < Widgets; i++)
        {
            var x = 40f + (i % 12 * 100f);
            var y = 40f + (i / 12 * 60f);
            Ui.Button(canvas, $"Button {i}", $"B{i}", fontSize: 18f).Place(UiAnchor.BottomLeft, new Vector2(x, y), new Vector2(90, 50));
            Ui.Image(canvas, $"Bar {i}", Color.Green).Place(UiAnchor.BottomLeft, new Vector2(x, y + 52), new Vector2(90, 6)).FillAmount = 0.5f;
            count += 3;
        }
    }

    /// <summary>Two fingers held and circling (stick and look area), one tapping, and the mouse sweeping.</summary>
    private static void MovePointers(InputState input, int frame)
    {
        var t = frame * 0.05f;
        if (frame == 0)
        {
            input.PointerDown(0, 180, 180);
            input.PointerDown(1, 900, 400);
        }
        input.PointerMove(0, 180 + (MathF.Cos(t) * 150), 180 + (MathF.Sin(t) * 150));
        input.PointerMove(1, 900 + (MathF.Cos(t) * 200), 400 + (MathF.Sin(t * 0.7f) * 150));
        if (frame % 20 == 0)
        {
            input.PointerTap(2, 40 + (frame % 1200), 60 + (frame / 20 % 6 * 60));
        }
        input.MouseMove(frame * 7 % 1280, frame * 3 % 720);
    }

    private static void Print(TextWriter output, string name, double value)
        => output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###}"));
}
