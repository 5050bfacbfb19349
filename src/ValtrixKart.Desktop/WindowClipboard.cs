using ValtrixKart.Platform;
using Rl = Raylib_cs.Raylib;

namespace ValtrixKart.Desktop;

/// <summary>The system clipboard through the window (call from the main thread, while the window is open).</summary>
public sealed class WindowClipboard : IClipboard
{
    public void SetText(string text) => Rl.SetClipboardText(text ?? "");

    /// <summary>The clipboard's text; empty when it holds none.</summary>
    public string GetText() => Rl.GetClipboardText_() ?? "";
}
