// A player who knows nothing: walks and turns at random, presses every key the game answers to (use,
// mine, fire, crouch, jump, pause, the menus' keys), clicks whatever button is on screen, closes an
// advert after a moment of looking at it, and goes back to the game a moment after pausing it. It writes the engine's input state before each frame,
// as the desktop's devices would.
using System.Numerics;
using Redod.Desktop.Ads;
using Redod.Engine.Core;
using Redod.Engine.Input;
using Redod.Engine.Interface;
using Redod.Engine.Services.Ads;

namespace Redod.Desktop.Soak;

public sealed class RandomPlayer(int seed)
{
    // Each key with its chance of being pressed in a frame: about once a second for use, rarer for the
    // rest; the pause keys come every half a minute or so, since the on-screen pause button is clicked too.
    private static readonly (Key Key, double Chance)[] Keys =
    [
        (Key.E, 1 / 60.0), (Key.Q, 1 / 400.0), (Key.F, 1 / 300.0), (Key.C, 1 / 300.0), (Key.Space, 1 / 200.0),
        (Key.Escape, 1 / 1500.0), (Key.P, 1 / 2700.0), (Key.Enter, 1 / 300.0), (Key.Tab, 1 / 600.0),
        (Key.Up, 1 / 400.0), (Key.Down, 1 / 400.0), (Key.Left, 1 / 500.0), (Key.Right, 1 / 500.0),
    ];

    // Under a second of looking at a pause panel or the settings before going back to the game.
    private const double ResumeChance = 1 / 45.0;

    private readonly System.Random random = new(seed);
    private readonly List<Button> buttons = new();
    private Vector2 stick;
    private double stickUntil;
    private double nextClick;

    public int KeyPresses { get; private set; }

    public int Clicks { get; private set; }

    public int AdvertsClosed { get; private set; }

    /// <summary>Adverts that came on screen while this player played.</summary>
    public int AdvertsSeen { get; private set; }

    private bool advertUp;

    /// <summary>Writes one frame of input into <paramref name="world"/>'s input state.</summary>
    public void Act(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var state = world.RequireSystem<InputSystem>().State;
        var now = world.Clock.UnscaledTime;
        var screen = Advertising.ScreenOf(world);
        var up = screen?.Current is not null;
        AdvertsSeen += up && !advertUp ? 1 : 0;
        advertUp = up;
        if (up)
        {
            // A player looks at an advert for a few seconds before reaching for its close button.
            if (random.NextDouble() < 1 / 150.0)
            {
                AdInput.Apply(screen!, state, backPressed: true, clickAt: null);
                AdvertsClosed += screen!.Current is null ? 1 : 0;
            }
            return;
        }
        if (world.Clock.TimeScale == 0f && random.NextDouble() < ResumeChance)
        {
            // A player who paused looks at the panel (or the settings) for a moment, then goes back to
            // the game: Esc closes the settings and resumes from the pause panel.
            state.PressKey(Key.Escape);
            KeyPresses++;
        }
        Walk(state, now);
        PressKeys(state);
        if (now >= nextClick)
        {
            nextClick = now + 0.3 + (random.NextDouble() * 1.7);
            ClickSomeButton(world, state);
        }
    }

    private void Walk(InputState state, double now)
    {
        if (now >= stickUntil)
        {
            var angle = random.NextDouble() * Math.Tau;
            stick = random.NextDouble() < 0.2 ? Vector2.Zero : new Vector2((float)Math.Cos(angle), (float)Math.Sin(angle));
            stickUntil = now + 0.3 + (random.NextDouble() * 2.7);
        }
        state.StickFeed = stick;
        state.LookFeed += new Vector2((float)(random.NextDouble() - 0.5) * 6f, (float)(random.NextDouble() - 0.5) * 3f);
    }

    private void PressKeys(InputState state)
    {
        foreach (var (key, chance) in Keys)
        {
            if (random.NextDouble() < chance)
            {
                state.PressKey(key);
                KeyPresses++;
            }
        }
    }

    /// <summary>Clicks the middle of one usable button (the cursor freed first, as Esc frees it on the desktop).</summary>
    private void ClickSomeButton(World world, InputState state)
    {
        buttons.Clear();
        foreach (var go in world.AllObjects)
        {
            if (go.ActiveInHierarchy && go.GetComponent<Button>() is { IsUsable: true } button && button.GetComponent<UiRect>() is not null)
            {
                buttons.Add(button);
            }
        }
        if (buttons.Count == 0)
        {
            return;
        }
        var target = buttons[random.Next(buttons.Count)];
        var centre = target.GetComponent<UiRect>()!.Rect.Center;
        state.CursorLock = CursorLockMode.None;
        var at = Canvas.ReferenceToScreen(state.ScreenSize, centre);
        state.MouseClick(at.X, at.Y);
        Clicks++;
    }
}
