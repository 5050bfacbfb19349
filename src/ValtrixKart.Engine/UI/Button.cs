using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.UI;

/// <summary>
/// A pressable target. Its touch area is the <see cref="HitBox"/> on its object, else the widget there. It tints
/// (or swaps the sprite of) its <see cref="Target"/> by state. A click is a release over the same button that
/// was pressed, unless a drag was taken over by another target (a scroll area) in between.
/// </summary>
public sealed class Button : Component, IPointerHandler
{
    private bool interactable = true;
    private Widget? target;

    /// <summary>A button that is not interactable shows its disabled look and lets the pointer pass through.</summary>
    public bool Interactable { get => interactable; set { interactable = value; Refresh(); } }
    /// <summary>The widget that shows the state; by default the first widget on this object or below it.</summary>
    public Widget? Target { get => target ??= GameObject.GetComponentInChildren<Widget>(); set { target = value; Refresh(); } }
    public Color NormalColor { get; set; } = Color.White;
    public Color HoverColor { get; set; } = new(0.9f, 0.9f, 0.9f);
    public Color PressedColor { get; set; } = new(0.72f, 0.72f, 0.72f);
    public Color DisabledColor { get; set; } = new(0.5f, 0.5f, 0.5f);
    /// <summary>Sprites by state for a sprite target; null keeps the sprite the target had.</summary>
    public string? NormalSprite { get; set; }
    public string? HoverSprite { get; set; }
    public string? PressedSprite { get; set; }
    public string? DisabledSprite { get; set; }
    public bool IsPressed { get; private set; }
    public bool IsHovered { get; private set; }

    public event Action? Pressed;
    public event Action? Released;
    public event Action? Clicked;

    /// <summary>Whether anything listens to the click: key navigation skips buttons that do nothing.</summary>
    public bool HasClickHandlers => Clicked != null;

    /// <summary>Clicks the button as a tap would (key navigation); nothing when it is inactive or not interactable.</summary>
    public void Click()
    {
        if (IsActiveAndEnabled && interactable) Clicked?.Invoke();
    }

    /// <summary>Presses the button as a finger would (its pressed look and press handlers), without the pointer.</summary>
    public void SimulatePress()
    {
        if (!IsActiveAndEnabled || !interactable) return;
        IsPressed = true;
        Refresh();
        Pressed?.Invoke();
    }

    /// <summary>Releases a button pressed by <see cref="SimulatePress"/>; nothing when it is not pressed.</summary>
    public void SimulateRelease()
    {
        if (!IsPressed) return;
        IsPressed = false;
        Refresh();
        Released?.Invoke();
    }

    /// <summary>A whole tap without the pointer, as key focus gives one: press, release, then click.</summary>
    public void SimulateClick()
    {
        if (!IsActiveAndEnabled || !interactable) return;
        SimulatePress();
        SimulateRelease();
        Click();
    }

    bool IPointerHandler.OnPointerDown(in PointerEvent e)
    {
        if (!interactable) return false;
        IsPressed = true;
        Refresh();
        Pressed?.Invoke();
        return true;
    }

    void IPointerHandler.OnPointerUp(in PointerEvent e, bool over)
    {
        IsPressed = false;
        Refresh();
        Released?.Invoke();
    }

    void IPointerHandler.OnClick(in PointerEvent e) => Click();

    void IPointerHandler.OnHover(bool over)
    {
        IsHovered = over;
        Refresh();
    }

    protected internal override void OnDisable()
    {
        IsPressed = false;
        IsHovered = false;
        Refresh();
    }

    private void Refresh()
    {
        var t = Target;
        if (t == null) return;
        var (tint, sprite) = !interactable ? (DisabledColor, DisabledSprite)
            : IsPressed ? (PressedColor, PressedSprite)
            : IsHovered ? (HoverColor, HoverSprite)
            : (NormalColor, NormalSprite);
        t.stateTint = tint;
        if (t is Sprite s)
        {
            NormalSprite ??= s.SpriteName;
            s.SpriteName = sprite ?? NormalSprite;
        }
    }
}
