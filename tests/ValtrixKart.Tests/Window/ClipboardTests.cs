/*
 * Puts text on the clipboard of an open window and reads it back, checking that Chinese characters
 * survive and that an empty string replaces the earlier text.
 */
using ValtrixKart.Desktop;
using ValtrixKart.Engine.Raylib;

namespace ValtrixKart.Tests.Window;

public class ClipboardTests
{
    [WindowFact]
    public void WindowClipboardGivesBackWhatWasPutOnItChineseIncluded()
    {
        using var window = WindowScene.Open();
        var clipboard = new WindowClipboard();
        clipboard.SetText("瓦特赛车 https://example.org/kart?x=1");
        Assert.Equal("瓦特赛车 https://example.org/kart?x=1", clipboard.GetText());
        clipboard.SetText("");
        Assert.Equal("", clipboard.GetText());
    }
}
