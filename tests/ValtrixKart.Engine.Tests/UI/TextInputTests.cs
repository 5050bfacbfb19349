/*
 * Tests a text field by feeding typed characters and key states into the headless host's input and
 * then stepping it. Field builds a camera, a panel and one object that holds both the label and
 * the input. Type and PressKey step the host themselves, so a test can assert straight after
 * either call. The field sits at the canvas origin, which is why a tap at zero gives it the focus.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Input;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Engine.Tests.UI;

public class TextInputTests
{
    private static TextInput Field(UiFixture ui)
    {
        ui.Camera();
        var root = ui.Panel("Root");
        var go = new GameObject("Field", root.Transform);
        var label = go.AddComponent<Label>();
        label.Size = new Vector2(300f, 40f);
        var field = go.AddComponent<TextInput>();
        field.Display = label;
        field.MaxLength = 11;
        return field;
    }

    private static void Type(UiFixture ui, string chars)
    {
        foreach (var c in chars) ui.Input.AddTyped(c);
        ui.Host.Step();
    }

    /// <summary>
    /// Down and up take a frame each, so the next press of the same key starts from a released
    /// state.
    /// </summary>
    private static void PressKey(UiFixture ui, Key key)
    {
        ui.Input.SetKey(key, true);
        ui.Host.Step();
        ui.Input.SetKey(key, false);
        ui.Host.Step();
    }

    [Fact]
    public void TypingNeedsTheFocusAndBackspaceRemovesTheLastCharacter()
    {
        using var ui = new UiFixture();
        var field = Field(ui);
        Type(ui, "12");
        Assert.Equal("", field.Text);
        ui.Tap(Vector2.Zero);
        Assert.True(field.IsFocused);
        // Thirteen characters meet a MaxLength of 11, so the last two, 99, are dropped; the 12
        // typed before the focus has left nothing behind.
        Type(ui, "1380013800099");
        Assert.Equal("13800138000", field.Text);
        PressKey(ui, Key.Backspace);
        Assert.Equal("1380013800", field.Text);
        Assert.StartsWith("1380013800", field.Display!.Text);
    }

    [Fact]
    public void EnterCommitsAndTheTextOutlivesAHide()
    {
        using var ui = new UiFixture();
        var field = Field(ui);
        var committed = new List<string>();
        field.Committed += committed.Add;
        ui.Tap(Vector2.Zero);
        Type(ui, "42");
        PressKey(ui, Key.Enter);
        Assert.Equal(["42"], committed);
        field.GameObject.SetActive(false);
        ui.Host.Step();
        field.GameObject.SetActive(true);
        ui.Host.Step();
        Assert.False(field.IsFocused);
        Assert.Equal("42", field.Text);
        Assert.Equal("42", field.Display!.Text);
    }

    [Fact]
    public void AFilterDropsCharactersItDoesNotTake()
    {
        using var ui = new UiFixture();
        var field = Field(ui);
        field.Accepts = c => c is >= '0' and <= '9';
        field.Focus();
        Type(ui, "1a2+ 3");
        Assert.Equal("123", field.Text);
    }
}
