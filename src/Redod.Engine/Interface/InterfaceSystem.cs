// The interface's part of the frame. At the start (frame step 1, on real time, so it keeps answering
// at time scale 0): lay out the canvases, route pointers, feed the active joystick and look area,
// move the focus, fire shortcuts and, after a focus loss, the pause button. At the end: lay out
// again for drawing and set the buttons' tints. It never draws; the host reads Canvases.
using Redod.Engine.Core;
using Redod.Engine.Input;
using Redod.Engine.Interface.Text;

namespace Redod.Engine.Interface;

public sealed class InterfaceSystem : IEngineSystem
{
    private readonly CanvasLayout layout = new();
    private readonly PointerRouter router;
    private readonly List<Joystick> joysticks = new();
    private readonly List<TouchField> touchFields = new();
    private World? world;
    private InputState? input;
    private readonly HashSet<Key> takenKeys = new();
    private readonly HashSet<GamepadButton> takenPads = new();

    public InterfaceSystem() => router = new PointerRouter(layout);

    /// <summary>Letter widths for wrapping; the desktop host replaces the built-in table with the font file's.</summary>
    public IFontMetrics Fonts { get; set; } = DejaVuSansMetrics.Instance;

    /// <summary>Active canvases in drawing order (bottom first), as of the last layout.</summary>
    public IReadOnlyList<Canvas> Canvases => layout.Ordered;

    public FocusNavigator Focus { get; } = new();

    /// <summary>The joystick the keyboard and gamepad steer: the first usable one in creation order.</summary>
    public Joystick? ActiveJoystick => FirstUsable(joysticks);

    /// <summary>The look area a locked mouse and the right stick turn: the first usable one in creation order.</summary>
    public TouchField? ActiveTouchField => FirstUsable(touchFields);

    internal int LayoutStamp => layout.Stamp;

    /// <summary>The topmost raycast-target object at a point in reference units, as of the last layout.</summary>
    public GameObject? Raycast(System.Numerics.Vector2 canvasPoint) => router.Raycast(canvasPoint);

    void IEngineSystem.Attach(World world) => this.world = world;

    void IEngineSystem.BeginFrame()
    {
        var state = Input();
        layout.Run(state.ScreenSize, Fonts);
        router.Scale = Canvas.ScaleFor(state.ScreenSize);
        for (var i = 0; i < touchFields.Count; i++)
        {
            touchFields[i].BeginFrame();
        }
        router.Route(state);
        ActiveJoystick?.Feed(state.StickFeed);
        ActiveTouchField?.Feed(state.LookFeed);
        var paused = world!.Clock.TimeScale == 0f;
        var (usedEnter, usedSouth) = Focus.Update(state, layout.Buttons, inMenu: paused || ActiveJoystick is null);
        FireShortcuts(state, usedEnter, usedSouth);
        if (state.FocusLostThisFrame && !paused)
        {
            PressFocusLossButtons();
        }
    }

    void IEngineSystem.EndFrame()
    {
        layout.Run(Input().ScreenSize, Fonts);
        var now = world!.Clock.UnscaledTime;
        var buttons = layout.Buttons;
        for (var i = 0; i < buttons.Count; i++)
        {
            buttons[i].UpdateState(now);
        }
    }

    void IEngineSystem.OnComponentAdded(Component component)
    {
        switch (component)
        {
            case Canvas c:
                layout.Add(c);
                break;
            case Button b:
                b.System = this;
                break;
            case Joystick j:
                joysticks.Add(j);
                break;
            case TouchField t:
                touchFields.Add(t);
                break;
        }
    }

    void IEngineSystem.OnComponentRemoved(Component component)
    {
        switch (component)
        {
            case Canvas c:
                layout.Remove(c);
                break;
            case Joystick j:
                joysticks.Remove(j);
                break;
            case TouchField t:
                touchFields.Remove(t);
                break;
        }
    }

    void IEngineSystem.Reset()
    {
        layout.Clear();
        joysticks.Clear();
        touchFields.Clear();
        Focus.Select(null);
    }

    private InputState Input() => input ??= world!.RequireSystem<InputSystem>().State;

    /// <summary>
    /// A key or pad button pressed this frame presses one button: the topmost usable one it is a
    /// shortcut of. Esc on a screen opened over another goes back on that screen only.
    /// </summary>
    private void FireShortcuts(InputState state, bool usedEnter, bool usedSouth)
    {
        takenKeys.Clear();
        takenPads.Clear();
        var buttons = layout.Buttons;
        for (var i = buttons.Count - 1; i >= 0; i--)
        {
            var b = buttons[i];
            if ((b.ShortcutKeys.Count > 0 || b.ShortcutButtons.Count > 0) && b.IsUsable && TakeShortcut(b, state, usedEnter, usedSouth))
            {
                b.Press();
            }
        }
    }

    /// <summary>Whether a shortcut of the button was pressed and not yet taken by a button above it; takes it.</summary>
    private bool TakeShortcut(Button b, InputState state, bool usedEnter, bool usedSouth)
    {
        var taken = false;
        foreach (var key in b.ShortcutKeys)
        {
            if (state.GetKeyDown(key) && !(usedEnter && key == Key.Enter) && takenKeys.Add(key))
            {
                taken = true;
            }
        }
        foreach (var pad in b.ShortcutButtons)
        {
            if (state.GetButtonDown(pad) && !(usedSouth && pad == GamepadButton.South) && takenPads.Add(pad))
            {
                taken = true;
            }
        }
        return taken;
    }

    private void PressFocusLossButtons()
    {
        var buttons = layout.Buttons;
        for (var i = 0; i < buttons.Count; i++)
        {
            if (buttons[i].PressOnFocusLoss)
            {
                buttons[i].Press();
            }
        }
    }

    private T? FirstUsable<T>(List<T> list) where T : Component
    {
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsActiveAndEnabled && c.GetComponent<UiRect>() is { } r && r.LayoutStamp == layout.Stamp)
            {
                return c;
            }
        }
        return null;
    }
}
