// A clickable widget: a click (pointer press and release over it, its shortcut, Enter or the gamepad's
// south button while focused) calls its bound methods in order, then the Clicked event. Only while it
// is usable: active, enabled, interactable, on a canvas and not in a group that turned interaction
// off. It tints its target graphic for normal, highlighted (hover or focus), pressed and disabled.
using Redod.Engine.Core;
using Redod.Engine.Input;

namespace Redod.Engine.Interface;

public enum ButtonState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}

public class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>How long a click by key or focus shows the pressed tint, in seconds of real time.</summary>
    public const float PressFlashSeconds = 0.12f;

    private int pressingPointers;
    private int hoveringPointers;
    private double flashUntil = double.NegativeInfinity;
    private UiRect? rect;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the button's state; by default the Image on the same object.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ButtonColors Colors { get; set; } = ButtonColors.Default;

    /// <summary>What the scene bound to the click, called in order.</summary>
    public ClickBindings OnClick { get; } = new();

    /// <summary>Keys that click this button while it is usable.</summary>
    public List<Key> ShortcutKeys { get; } = new();

    /// <summary>Gamepad buttons that click this button while it is usable.</summary>
    public List<GamepadButton> ShortcutButtons { get; } = new();

    /// <summary>Clicked when the window loses focus while the game runs (the pause button).</summary>
    public bool PressOnFocusLoss { get; set; }

    /// <summary>Arrows, Tab and the d-pad can move the focus onto it.</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>Called after the bound methods on every click.</summary>
    public event Action<Button>? Clicked;

    public ButtonState State { get; private set; }

    /// <summary>Whether a click would do something now.</summary>
    public bool IsUsable
    {
        get
        {
            if (!Interactable || !IsActiveAndEnabled)
            {
                return false;
            }
            rect ??= GetComponent<UiRect>();
            return rect is null || (rect.Canvas is not null && rect.GroupInteractable && IsLaidOut(rect));
        }
    }

    internal InterfaceSystem? System { get; set; }

    /// <summary>Clicks the button as a pointer would, if it is usable; true when it did.</summary>
    public bool Press()
    {
        if (!IsUsable)
        {
            return false;
        }
        flashUntil = World.Current.Clock.UnscaledTime + PressFlashSeconds;
        OnClick.InvokeAll();
        Clicked?.Invoke(this);
        return true;
    }

    /// <summary>Gives this button the keyboard and gamepad focus.</summary>
    public void Select() => System?.Focus.Select(this);

    public bool IsFocused => System is not null && ReferenceEquals(System.Focus.Focused, this);

    protected internal override void Awake()
    {
        TargetGraphic ??= GetComponent<Image>();
        OnClick.BindAll();
    }

    protected internal override void OnDisable()
    {
        pressingPointers = 0;
        hoveringPointers = 0;
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => pressingPointers++;

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => pressingPointers = Math.Max(0, pressingPointers - 1);

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => Press();

    /// <summary>
    /// A pointer moved over a menu button takes the focus there, so the keys go on from where the mouse is
    /// and one button is lit; a resting pointer that a new screen's button appears under takes nothing.
    /// </summary>
    void IPointerEnterHandler.OnPointerEnter(PointerEventData eventData)
    {
        hoveringPointers++;
        if (Navigable && IsUsable && eventData.Delta != global::System.Numerics.Vector2.Zero)
        {
            Select();
        }
    }

    void IPointerExitHandler.OnPointerExit(PointerEventData eventData) => hoveringPointers = Math.Max(0, hoveringPointers - 1);

    /// <summary>Right after a layout: reached by the walk means active in the hierarchy.</summary>
    internal void UpdateState(double unscaledTime)
    {
        rect ??= GetComponent<UiRect>();
        var usable = Interactable && Enabled && (rect is null || (rect.GroupInteractable && IsLaidOut(rect)));
        State = !usable ? ButtonState.Disabled
            : pressingPointers > 0 || unscaledTime < flashUntil ? ButtonState.Pressed
            : IsFocused || (hoveringPointers > 0 && !Navigable) ? ButtonState.Highlighted
            : ButtonState.Normal;
        if (TargetGraphic is not null)
        {
            TargetGraphic.Tint = State switch
            {
                ButtonState.Highlighted => Colors.Highlighted,
                ButtonState.Pressed => Colors.Pressed,
                ButtonState.Disabled => Colors.Disabled,
                _ => Colors.Normal,
            };
        }
    }

    private bool IsLaidOut(UiRect laidOut) => System is not null && laidOut.LayoutStamp == System.LayoutStamp;
}
