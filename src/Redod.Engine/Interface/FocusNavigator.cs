// Keyboard and gamepad focus for menus. Tab and Shift+Tab step through usable buttons in hierarchy
// order; the arrows and the d-pad move to the nearest button in that direction, but only in a menu
// (no active joystick, or the game paused at time scale 0), since in play they steer the stick. In a
// menu with nothing focused (a screen just opened, or the focused button's screen just closed) the
// focus goes to the button a reader meets first, the topmost (then the leftmost), not whichever the
// screen happened to build first (a corner link), so Enter works at once.
// Enter or the south face button clicks the focused button.
using System.Numerics;
using Redod.Engine.Input;

namespace Redod.Engine.Interface;

public sealed class FocusNavigator
{
    public Button? Focused { get; private set; }

    public void Select(Button? button) => Focused = button;

    /// <summary>Moves and uses the focus; returns the keys it used so shortcuts skip them this frame.</summary>
    internal (bool UsedEnter, bool UsedSouth) Update(InputState input, List<Button> buttons, bool inMenu)
    {
        if (Focused is not null && (!Focused.IsUsable || !buttons.Contains(Focused)))
        {
            Focused = null;
        }
        if (input.GetKeyDown(Key.Tab))
        {
            var back = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
            Focused = Step(buttons, back ? -1 : 1);
        }
        if (inMenu)
        {
            var direction = PressedDirection(input);
            if (Focused is null)
            {
                Focused = FirstInReadingOrder(buttons);
            }
            else if (direction != Vector2.Zero)
            {
                Focused = Nearest(buttons, Focused, direction) ?? Focused;
            }
        }
        if (Focused is null)
        {
            return (false, false);
        }
        var enter = input.GetKeyDown(Key.Enter);
        var south = input.GetButtonDown(GamepadButton.South);
        if (enter || south)
        {
            Focused.Press();
        }
        return (enter, south);
    }

    private Button? Step(List<Button> buttons, int step)
    {
        var count = buttons.Count;
        if (count == 0)
        {
            return null;
        }
        var start = Focused is null ? (step > 0 ? -1 : 0) : buttons.IndexOf(Focused);
        for (var n = 1; n <= count; n++)
        {
            var b = buttons[(((start + (n * step)) % count) + count) % count];
            if (b.IsUsable && b.Navigable)
            {
                return b;
            }
        }
        return null;
    }

    private static Button? FirstInReadingOrder(List<Button> buttons)
    {
        Button? best = null;
        var bestCenter = Vector2.Zero;
        foreach (var b in buttons)
        {
            if (!b.IsUsable || !b.Navigable)
            {
                continue;
            }
            // Interface Y grows upwards: the topmost has the largest; a row shares its Y within a pixel.
            var c = CenterOf(b);
            if (best is null || c.Y > bestCenter.Y + 1f || (MathF.Abs(c.Y - bestCenter.Y) <= 1f && c.X < bestCenter.X))
            {
                (best, bestCenter) = (b, c);
            }
        }
        return best;
    }

    private static Button? Nearest(List<Button> buttons, Button from, Vector2 direction)
    {
        var origin = CenterOf(from);
        Button? best = null;
        var bestScore = float.PositiveInfinity;
        for (var i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            if (ReferenceEquals(b, from) || !b.IsUsable || !b.Navigable)
            {
                continue;
            }
            var d = CenterOf(b) - origin;
            var along = Vector2.Dot(d, direction);
            if (along <= 0.5f)
            {
                continue;
            }
            var across = MathF.Abs((d.X * direction.Y) - (d.Y * direction.X));
            var score = along + (2f * across);
            if (score < bestScore)
            {
                bestScore = score;
                best = b;
            }
        }
        return best;
    }

    private static Vector2 CenterOf(Button b) => b.GetComponent<UiRect>()?.Rect.Center ?? Vector2.Zero;

    private static Vector2 PressedDirection(InputState input)
    {
        if (input.GetKeyDown(Key.Up) || input.GetButtonDown(GamepadButton.DPadUp))
        {
            return Vector2.UnitY;
        }
        if (input.GetKeyDown(Key.Down) || input.GetButtonDown(GamepadButton.DPadDown))
        {
            return -Vector2.UnitY;
        }
        if (input.GetKeyDown(Key.Left) || input.GetButtonDown(GamepadButton.DPadLeft))
        {
            return -Vector2.UnitX;
        }
        return input.GetKeyDown(Key.Right) || input.GetButtonDown(GamepadButton.DPadRight) ? Vector2.UnitX : Vector2.Zero;
    }
}
