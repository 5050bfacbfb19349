namespace ValtrixKart.Platform;

/// <summary>The system clipboard's text.</summary>
public interface IClipboard
{
    void SetText(string text);
    string GetText();
}
