using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Input;
using Redod.Engine.Interface;

namespace Redod.Engine.Tests.Interface;

/// <summary>A headless host with one canvas, laid out by one frame before the test acts.</summary>
public abstract class UiFixture : IDisposable
{
    protected UiFixture()
    {
        Host = new HeadlessHost();
        Canvas = Ui.Canvas("HUD");
    }

    protected HeadlessHost Host { get; }

    protected Canvas Canvas { get; }

    protected InputState In => Host.Input;

    protected InterfaceSystem Interface => Host.World.RequireSystem<InterfaceSystem>();

    protected static T Build<T>(Func<T> build)
    {
        using (World.Current.BeginConstruction())
        {
            return build();
        }
    }

    protected void Step(int frames = 1) => Host.Step(frames);

    /// <summary>The screen pixel at the centre of a widget, as of the last layout.</summary>
    protected Vector2 ScreenCenter(Component widget)
        => widget.GetComponent<UiRect>()!.Rect.Center * Canvas.ScaleFor(In.ScreenSize);

    protected void Tap(int finger, Vector2 screen)
    {
        In.PointerDown(finger, screen.X, screen.Y);
        Step();
        In.PointerUp(finger);
        Step();
    }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}

/// <summary>Counts calls; the target of button bindings in tests.</summary>
public sealed class ClickTarget : Component
{
    public int Calls { get; private set; }

    public int LastNumber { get; private set; }

    public string? LastText { get; private set; }

    public void Hit() => Calls++;

    public void HitWith(int number)
    {
        Calls++;
        LastNumber = number;
    }

    public void Say(string text)
    {
        Calls++;
        LastText = text;
    }

    public System.Collections.IEnumerator HitLater()
    {
        yield return null;
        Calls++;
    }
}
