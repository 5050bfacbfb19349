/*
 * Checks which characters enter the glyph atlas, when GameFont rebuilds it, how font files are
 * mapped and let go, and what the atlas texture holds. The main path is a lookup that misses, a
 * Refresh that rebuilds with the missed character, and a second lookup that finds it; Rasterize is
 * a separate path that gives single glyphs. Tests that look at textures open a WindowScene before
 * they create the font, while those of plain data, font files and background rasterising run
 * without a window. Tests that count log lines clear the static Log first.
 */
using Raylib_cs;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Raylib;
using ValtrixKart.Engine.Text;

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
        // The bytes are valid UTF-8, so only the kind of file keeps this character out of the set.
        File.WriteAllBytes(Path.Combine(root, "Data", "Skip.bin"), "鬼"u8.ToArray());

        var set = TextCodepoints.FromResources(root);
        // None of AZaz09, the space and ~ occurs in the two data files, so they can only come from
        // the printable ASCII range.
        foreach (var c in "名字雪山商店AZaz09 ~") Assert.Contains(c, set);
        Assert.DoesNotContain('鬼', set);
        Assert.DoesNotContain('\r', set);
        Assert.DoesNotContain('\n', set);
    }

    [WindowFact]
    public void NewCharactersJoinTheAtlasOnTheNextRefreshAndLayoutSeesNewMeasures()
    {
        using var window = WindowScene.Open();
        using var font = new GameFont(GameTestHost.GameResources, 1f);
        Assert.False(font.IsFallback);
        var before = font.GlyphCount;
        var metrics = font.Metrics;
        Assert.True(font.TryGetGlyph('K', out _, out _), "Latin letters come from the Latin font");
        // This miss also records the character. Without it the Refresh below would find nothing
        // new and return false, as the last call in this test does.
        Assert.False(font.TryGetGlyph('龘', out _, out _));
        Assert.True(font.Refresh(1f));
        Assert.True(font.TryGetGlyph('龘', out var rec, out _));
        Assert.True(rec.Width > 10, "a real glyph, not an empty box");
        Assert.Equal(before + 1, font.GlyphCount);
        // The rebuild puts a new metrics object in place, so a layout that compares references can
        // tell that its measures are out of date.
        Assert.NotSame(metrics, font.Metrics);
        Assert.False(font.Refresh(1f), "nothing new, no rebuild");
    }

    [WindowFact]
    public void ADisposedFontHasNoGlyphsSoMeasuresStillHeldReadNoFreedTable()
    {
        using var window = WindowScene.Open();
        var font = new GameFont(GameTestHost.GameResources, 1f);
        var metrics = font.Metrics;
        Assert.True(font.TryGetGlyph('瓦', out _, out _));
        // Disposed by hand in the middle of the test, because the checks below run on the dead
        // font and on the metrics taken from it earlier. From here on those metrics must answer
        // with the default advances.
        font.Dispose();
        Assert.False(font.TryGetGlyph('瓦', out _, out _));
        Assert.Equal(DefaultFontMetrics.Instance.Advance('瓦', 30f), metrics.Advance('瓦', 30f));
        Assert.Equal(0, font.GlyphCount);
    }

    [WindowFact]
    public void AFontRasterisedInTheBackgroundEndsWithTheGlyphsOfOneBuiltAtOnce()
    {
        using var window = WindowScene.Open();
        using var eager = new GameFont(GameTestHost.GameResources, 1f);
        using var late = new GameFont(GameTestHost.GameResources, 1f, wholeInBackground: true);
        Assert.False(late.IsWhole);
        // A character a frame shows before the whole atlas is in goes into a small atlas first.
        Assert.False(late.TryGetGlyph('瓦', out _, out _));
        // The first small atlas holds only what was asked for so far, which is why 瓦 is found
        // after this call and K is not.
        Assert.True(late.Refresh(1f));
        Assert.True(late.TryGetGlyph('瓦', out _, out _));
        Assert.False(late.TryGetGlyph('K', out _, out _));
        // The loop keeps calling Refresh until the background atlas is taken in. The deadline
        // turns a worker that never finishes into a failed assert instead of a test run that
        // hangs.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!late.IsWhole && DateTime.UtcNow < deadline)
        {
            late.Refresh(1f);
            Thread.Sleep(5);
        }

        Assert.True(late.IsWhole);
        Assert.Equal((eager.GlyphCount, eager.PixelSize), (late.GlyphCount, late.PixelSize));
        Assert.Equal((eager.Texture.Width, eager.Texture.Height, eager.Texture.Mipmaps), (late.Texture.Width, late.Texture.Height, late.Texture.Mipmaps));
        foreach (var c in "K瓦%9")
        {
            Assert.True(eager.TryGetGlyph(c, out var a, out var ai));
            Assert.True(late.TryGetGlyph(c, out var b, out var bi));
            // Comparing the atlas rectangles as well as the measures shows that the glyphs were
            // packed into the same places, although the late font had built a small atlas of its
            // own before.
            Assert.Equal((a, ai.AdvanceX, ai.OffsetY), (b, bi.AdvanceX, bi.OffsetY));
        }
    }

    [WindowFact]
    public void TheAtlasPageIsCutToThePowerOfTwoThatHoldsItsGlyphs()
    {
        using var window = WindowScene.Open();
        using var font = new GameFont(GameTestHost.GameResources, 1f);
        // The lowest row that a glyph reaches, padding included. Characters without a glyph are
        // skipped and do not count.
        var bottom = 0f;
        foreach (var c in TextCodepoints.FromResources(GameTestHost.GameResources))
            if (font.TryGetGlyph(c, out var rec, out _)) bottom = MathF.Max(bottom, rec.Y + rec.Height + font.GlyphPadding);
        var height = font.Texture.Height;
        // The three conditions together allow one height only. For a bottom of 600 that is 1024:
        // 512 is too short, 2048 fails because its half already holds the glyphs, and 1024 & 1023
        // is 0, as for any power of two.
        Assert.True(height >= bottom && height / 2 < bottom && (height & (height - 1)) == 0, $"{height} rows for glyphs down to {bottom}");
        Assert.True(height < font.Texture.Width, "the game's glyphs fill less than a square page");
        Assert.Equal((font.Texture.Width, height), (font.OutlineTexture.Width, font.OutlineTexture.Height));
    }

    [Fact]
    public void MipLevelsHalveDownToOnePixelAveragingWhatEachCovers()
    {
        byte[] picture =
        [
            0, 255, 100, 100, 7,
            255, 0, 100, 100, 7,
            40, 40, 0, 0, 7,
        ];
        // The first pixel of level two averages 0, 255, 255 and 0 to 127.5, stored as 128. The
        // second averages four values of 100, so the column of 7s and the third row take no part.
        // The last level is (128 + 100) / 2 = 114. The levels lie back to back: 15 + 2 + 1 = 18
        // bytes.
        var chain = MipChain.Build(picture, 5, 3, out var levels);

        // 5x3, 2x1, 1x1; an odd edge repeats its last column or row.
        Assert.Equal(3, levels);
        Assert.Equal(picture, chain[..15]);
        Assert.Equal(new byte[] { 128, 100 }, chain[15..17]);
        Assert.Equal(114, chain[17]);
        Assert.Equal(18, chain.Length);
    }

    [WindowFact]
    public void GlyphSizeFollowsTheWindowScaleWithinLimits()
    {
        using var window = WindowScene.Open();
        using var font = new GameFont(GameTestHost.GameResources, 1f);
        Assert.Equal(48, font.PixelSize);
        // The size is not simply proportional to the scale: 48 times 1.5 would be 72, yet 80 is
        // expected. A scale of 10 runs into the upper limit of 96.
        Assert.True(font.Refresh(1.5f));
        Assert.Equal(80, font.PixelSize);
        font.Refresh(10f);
        Assert.Equal(96, font.PixelSize);
        Assert.NotNull(font.Rasterize('瓦', 32));
    }

    [WindowFact]
    public void FontFilesAreLetGoAfterEachAtlasBuildAndReadAgainWhenNeeded()
    {
        using var window = WindowScene.Open();
        using var font = new GameFont(GameTestHost.GameResources, 1f);
        var (fullWidth, latin) = font.Files;
        Assert.False(fullWidth.IsLoaded || latin.IsLoaded, "the files are let go once the atlas is built");
        Assert.Equal((1, 1), (fullWidth.Reads, latin.Reads));

        var glyph = font.Rasterize('瓦', 40);
        Assert.NotNull(glyph);
        Assert.True(fullWidth.IsLoaded, "a new glyph for a sprite reads its file");
        Assert.False(latin.IsLoaded, "only the file the character comes from");
        // Letting the files go here lets the next check tell a cache hit from a read, since a read
        // would set IsLoaded again.
        font.ReleaseFiles();
        Assert.Same(glyph, font.Rasterize('瓦', 40));
        Assert.False(fullWidth.IsLoaded, "a glyph rasterised before comes from the cache");

        Assert.False(font.TryGetGlyph('龘', out _, out _));
        Assert.True(font.Refresh(1f));
        Assert.True(font.TryGetGlyph('龘', out var rec, out _) && rec.Width > 10);
        // The full-width file is read for the first build, for the sprite glyph and for the
        // rebuild, which makes 3. The Latin file is read for the two builds only, and the cached
        // glyph adds nothing.
        Assert.Equal((3, 2), (fullWidth.Reads, latin.Reads));
        Assert.False(fullWidth.IsLoaded || latin.IsLoaded, "let go again after the rebuild");
    }

    [WindowFact]
    public void MissingFallbackFontIsLoggedOnceAndTheLatinFontStandsIn()
    {
        using var window = WindowScene.Open();
        using var folder = new TempFolder("vk-fonts");
        // File.Copy does not create folders, so the target folder has to exist first. Only the
        // Latin file is copied, which leaves the other font missing.
        Directory.CreateDirectory(Path.Combine(folder.Path, "Fonts"));
        File.Copy(Path.Combine(GameTestHost.GameResources, GameFont.LatinFontFile), Path.Combine(folder.Path, GameFont.LatinFontFile));
        Log.ClearRecent();
        using var font = new GameFont(folder.Path, 1f);
        // After the constructor, the missing file is wanted again by a sprite glyph, an atlas
        // lookup and a rebuild. The single log line below has to cover them all.
        font.Rasterize('瓦', 40);
        font.TryGetGlyph('龘', out _, out _);
        font.Refresh(1f);
        Assert.False(font.IsFallback);
        Assert.True(font.TryGetGlyph('K', out _, out _));
        Assert.Single(Log.Recent, l => l.Text.Contains("could not be read", StringComparison.Ordinal));
    }

    [WindowFact]
    public unsafe void GlyphAtlasIsOneChannelThatDrawsWhiteWithItsCoverageAsAlpha()
    {
        using var window = WindowScene.Open();
        using var font = new GameFont(GameTestHost.GameResources, 1f);
        Assert.Equal(PixelFormat.UncompressedGrayscale, font.Texture.Format);
        Assert.True(font.Texture.Mipmaps > 1, "small text samples the mipmaps");
        // The target has the size of the atlas, so each texel lands on one pixel and its coverage
        // is not changed by scaling.
        var target = Raylib.LoadRenderTexture(font.Texture.Width, font.Texture.Height);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(255, 0, 0, 255));
        Raylib.DrawTexture(font.Texture, 0, 0, Color.White);
        Raylib.EndTextureMode();
        // The image is a copy in main memory, so the render texture can be unloaded before the
        // pixels are read. The pointer below is valid only until UnloadImage. The copy may be
        // upside down, which does not matter to a count.
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        var pixels = (Color*)image.Data;
        int white = 0, red = 0;
        for (var i = 0; i < image.Width * image.Height; i++)
        {
            var c = pixels[i];
            // White blended over red by the coverage: red stays full, green and blue rise together.
            Assert.True(c.R >= 254 && Math.Abs(c.G - c.B) <= 1, $"pixel {i} is {c.R},{c.G},{c.B}");
            // Green 255 means full coverage and green 0 means none. Asking for many of both rules
            // out a page that is blank or filled all over.
            if (c.G == 255) white++;
            if (c.G == 0) red++;
        }
        Raylib.UnloadImage(image);
        Assert.True(white > 1000 && red > 1000, $"{white} inked and {red} empty pixels");
    }

    [Fact]
    public void GlyphsRasterisedByManyPaintersAtOnceMatchThoseRasterisedOneAtATime()
    {
        // Both fonts' characters, at two sizes, while the whole atlas is rasterised on its own workers and the
        // files are let go and mapped again under the painters.
        var points = TextCodepoints.FromResources(GameTestHost.GameResources).Where(c => c > ' ').Take(400).ToArray();
        int[] sizes = [40, 64];
        using var serial = new GameFont(GameTestHost.GameResources, 1f, wholeInBackground: true);
        // ToDictionary runs the whole query here, one glyph after another on this thread, so the
        // expected glyphs are complete before the workers start. With up to 400 characters at two
        // sizes there are at most 800 keys, and the characters must be distinct or it would throw.
        var expected = sizes.SelectMany(size => points.Select(c => (c, size))).ToDictionary(k => k, k => serial.Rasterize(k.c, k.size));
        using var shared = new GameFont(GameTestHost.GameResources, 1f, wholeInBackground: true);
        var keys = expected.Keys.ToArray();
        Parallel.For(0, keys.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i =>
        {
            var (c, size) = keys[i];
            var glyph = shared.Rasterize(c, size);
            // One key in sixteen asks for the files to be let go while other workers may be
            // reading them. Later glyphs then need a fresh mapping and must still come out byte
            // for byte the same.
            if (i % 16 == 0) shared.ReleaseFiles();
            var want = expected[keys[i]];
            Assert.True(want != null && glyph != null, $"U+{c:X4} at {size} px");
            Assert.Equal((want.Width, want.Height, want.OffsetX, want.OffsetY, want.Advance), (glyph.Width, glyph.Height, glyph.OffsetX, glyph.OffsetY, glyph.Advance));
            Assert.Equal(want.Coverage, glyph.Coverage);
        });
    }

    [Fact]
    public unsafe void FontFileStaysMappedWhileALeaseHoldsItAndIsMappedAgainAfterARelease()
    {
        using var folder = new TempFolder("vk-fontfile");
        var path = Path.Combine(folder.Path, "font.ttf");
        File.WriteAllBytes(path, [1, 2, 3, 4, 5]);
        using var file = new FontFile(path);
        var lease = file.Open();
        Assert.Equal((5, (byte)3), (lease.Length, lease.Data[2]));
        // With a lease out, Release does not unmap the file; it takes effect once the last lease
        // is disposed. The lease's data may therefore be read until then, and the next Open counts
        // as a second read.
        file.Release();
        Assert.True(file.IsLoaded, "a painter still reading keeps the file");
        Assert.Equal((byte)5, lease.Data[4]);
        lease.Dispose();
        Assert.False(file.IsLoaded, "the last lease lets it go");
        using (var again = file.Open()) Assert.Equal((byte)1, again.Data[0]);
        Assert.Equal(2, file.Reads);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void UnreadableFontFileIsLoggedOnceAndGivesEmptyLeases(bool empty)
    {
        using var folder = new TempFolder("vk-fontfile");
        var path = Path.Combine(folder.Path, "font.ttf");
        // With false the file does not exist, and with true it exists but has no bytes. Both have
        // to give an empty lease instead of an exception.
        if (empty) File.WriteAllBytes(path, []);
        Log.ClearRecent();
        using var file = new FontFile(path);
        for (var i = 0; i < 3; i++)
        {
            using var lease = file.Open();
            Assert.True(lease.IsEmpty);
            // Called on each pass while the lease is still open, so every Open follows a release.
            // One log line after three passes shows that the failure is remembered for the file
            // and not reported per Open.
            file.Release();
        }
        Assert.Single(Log.Recent, l => l.Text.Contains("could not be read", StringComparison.Ordinal));
    }
}
