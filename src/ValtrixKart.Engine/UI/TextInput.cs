using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Input;

namespace ValtrixKart.Engine.UI;

/// <summary>
/// A one-line text field over a <see cref="Label"/>: a click on its object focuses it, typed characters are
/// appended at the end, Backspace removes the last one, Enter commits. The caret blinks while focused. The text
/// stays when the field is hidden and shown again; only <see cref="Text"/> changes it from code.
/// </summary>
public sealed class TextInput : Component, IPointerHandler
{
    private const float BlinkSeconds = 0.5f;
    private string text = "";

    /// <summary>The label that shows the text (and the caret while focused).</summary>
    public Label? Display { get; set; }

    /// <summary>The most characters the field takes; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>Which typed characters the field takes; null takes every character that is not a control.</summary>
    public Func<char, bool>? Accepts { get; set; }

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => text;
        set
        {
            text = Clip(value ?? "");
            Refresh();
        }
    }

    /// <summary>Raised with the text when the field is changed by typing.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised with the text when Enter is pressed while the field has the focus.</summary>
    public event Action<string>? Committed;

    public void Focus()
    {
        IsFocused = true;
        Refresh();
    }

    public void Blur()
    {
        IsFocused = false;
        Refresh();
    }

    bool IPointerHandler.OnPointerDown(in PointerEvent e) => true;

    void IPointerHandler.OnClick(in PointerEvent e) => Focus();

    protected internal override void OnDisable() => Blur();

    protected internal override void Update()
    {
        if (!IsFocused) return;
        var input = Runtime.Input;
        var edited = text;
        foreach (var c in input.Typed)
            if (!char.IsControl(c) && (Accepts == null || Accepts(c))) edited += c;
        if (input.WasPressed(Key.Backspace) && edited.Length > 0) edited = edited[..^1];
        edited = Clip(edited);
        if (edited != text)
        {
            text = edited;
            Changed?.Invoke(text);
        }
        if (input.WasPressed(Key.Enter)) Committed?.Invoke(text);
        Refresh();
    }

    private string Clip(string value) => MaxLength > 0 && value.Length > MaxLength ? value[..MaxLength] : value;

    private void Refresh()
    {
        if (Display == null) return;
        var caretOn = IsFocused && (int)(Runtime.Time.RealTime / BlinkSeconds) % 2 == 0;
        Display.Text = caretOn ? text + "|" : text;
    }
}
