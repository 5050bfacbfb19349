using ValtrixKart.Engine.Raylib;

namespace ValtrixKart.Tests.Window;

public class FontTests
{
    [Fact]
    public void AtlasCharactersComeFromTheTextResourcesAndPrintableAsciiOnly()
    {
        using var folder = new TempFolder("vk-codepoints");
        var root = folder.Path;
        Directory.CreateDirectory(Path.Combine(root, "Data"));
        File.WriteAllText(Path.Combine(root, "Data", "Levels.csv"), "id,名字\r\n1,雪山\r\n");
        File.WriteAllText(Path.Combine(root, "Data", "Shop.json"), "{\"title\":\"商店\"}");
        File.WriteAllBytes(Path.Combine(root, "Data", "Skip.bin"), "鬼"u8.ToArray());

        var set = TextCodepoints.FromResources(root);
        foreach (var c in "名字雪山商店AZaz09 ~") Assert.Contains(c, set);
        Assert.DoesNotContain('鬼', set);
        Assert.DoesNotContain('\r', set);
        Assert.DoesNotContain('\n', set);
    }

    [WindowFact]
    public void NewCharactersJoinTheAtlasOnTheNextRefreshAndLayoutSeesNewMeasures()
    {
        using var window = new Engine.Raylib.DesktopWindow(new WindowSettings());
        using var font = new GameFont(GameTestHost.GameResources, 1f);
        Assert.False(font.IsFallback);
        var before = font.GlyphCount;
        var metrics = font.Metrics;
        Assert.True(font.TryGetGlyph('K', out _, out _), "Latin letters come from the Latin font");
        Assert.False(font.TryGetGlyph('龘', out _, out _));
        Assert.True(font.Refresh(1f));
        Assert.True(font.TryGetGlyph('龘', out var rec, out _));
        Assert.True(rec.Width > 10, "a real glyph, not an empty box");
        Assert.Equal(before + 1, font.GlyphCount);
        Assert.NotSame(metrics, font.Metrics);
        Assert.False(font.Refresh(1f), "nothing new, no rebuild");
    }

    [WindowFact]
    public void GlyphSizeFollowsTheWindowScaleWithinLimits()
    {
        using var window = new Engine.Raylib.DesktopWindow(new WindowSettings());
        using var font = new GameFont(GameTestHost.GameResources, 1f);
        Assert.Equal(48, font.PixelSize);
        Assert.True(font.Refresh(1.5f));
        Assert.Equal(80, font.PixelSize);
        font.Refresh(10f);
        Assert.Equal(96, font.PixelSize);
        Assert.NotNull(font.Rasterize('瓦', 32));
    }
}
