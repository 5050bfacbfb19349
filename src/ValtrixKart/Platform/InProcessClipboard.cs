namespace ValtrixKart.Platform;

/// <summary>A clipboard that keeps its text in the game; the window backend installs the system one.</summary>
public sealed class InProcessClipboard : IClipboard
{
    private string text = "";

    public void SetText(string value) => text = value;
    public string GetText() => text;
}
