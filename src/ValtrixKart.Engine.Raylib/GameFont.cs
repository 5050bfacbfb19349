using System.Runtime.InteropServices;
using Raylib_cs;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Painting;
using ValtrixKart.Engine.Raylib.Scene;
using ValtrixKart.Engine.Text;
using Rl = Raylib_cs.Raylib;

namespace ValtrixKart.Engine.Raylib;

/// <summary>
/// The game's text on the GPU: one glyph atlas of every character the game has shown or can show, with
/// full-width characters (Chinese) from Droid Sans Fallback and the rest from Roboto, which the fallback font
/// lacks. The atlas is rasterised at a pixel size that follows the window's scale so text stays sharp. A
/// character not in the atlas yet is noted when drawn or measured and the atlas is rebuilt before the next
/// frame. A window's start asks for the whole atlas in the background: the first holds printable ASCII and
/// the characters the first frames show, and the whole one comes on a later refresh once a worker rasterised it.
/// Without the font files, raylib's built-in font stands in. Beside the atlas lies its outline field
/// (see <see cref="OutlineField"/>), from which a text's outline is drawn with one quad per glyph.
/// </summary>
public sealed unsafe class GameFont : IGlyphRasterizer, IDisposable
{
    public const string FullWidthFontFile = "Fonts/DroidSansFallbackFull.ttf";
    public const string LatinFontFile = "Fonts/Roboto-Regular.ttf";
    private const int MinPixelSize = 32;
    private const int MaxPixelSize = 96;
    private const int SizeStep = 16;
    private const int Padding = 8;
    /// <summary>How far out, in atlas pixels, the outline field reaches.</summary>
    public const int OutlineRange = Padding;

    private readonly FontFile fullWidthFile;
    private readonly FontFile latinFile;
    private readonly SortedSet<int> codepoints;
    private readonly HashSet<int> pending = new();
    private readonly Dictionary<int, int> glyphIndex = new();
    private readonly Dictionary<(int, int), GlyphBitmap?> rasterized = new();
    // The characters the atlas shown was built from; a character outside it is noted when missing.
    private IReadOnlyCollection<int> asked = Array.Empty<int>();
    private Task<GlyphPage>? whole;
    private Font font;
    private bool ownsFont;
    private Texture2D outline;

    /// <param name="wholeInBackground">Rasterise the whole atlas on a worker and touch no GL here, so the font can
    /// be made before the window (its start); <see cref="Refresh"/> shows it once done, and until then a small atlas
    /// of the characters frames showed. Otherwise the whole atlas is built before the constructor returns.</param>
    public GameFont(string resourcesRoot, float windowScale, bool wholeInBackground = false)
    {
        ResourcesRoot = resourcesRoot;
        fullWidthFile = new FontFile(Path.Combine(resourcesRoot, FullWidthFontFile));
        latinFile = new FontFile(Path.Combine(resourcesRoot, LatinFontFile));
        PixelSize = PixelSizeFor(windowScale);
        if (!wholeInBackground)
        {
            codepoints = TextCodepoints.FromResources(resourcesRoot);
            Build();
            return;
        }
        codepoints = TextCodepoints.Basic();
        var size = PixelSize;
        whole = Task.Run(() => Rasterise(TextCodepoints.FromResources(resourcesRoot).ToArray(), size));
    }

    /// <summary>The resources folder the characters and font files come from.</summary>
    public string ResourcesRoot { get; }

    /// <summary>Whether the atlas holds every character asked for so far (none is still rasterised in the background).</summary>
    public bool IsWhole => whole == null && pending.Count == 0;

    /// <summary>The size the atlas is rasterised at, in pixels.</summary>
    public int PixelSize { get; private set; }
    public bool IsFallback => !ownsFont;
    public int GlyphCount => font.GlyphCount;
    /// <summary>The pixel size the atlas glyphs were rasterised at (the built-in font's is small).</summary>
    public int BaseSize => font.BaseSize;
    public Texture2D Texture => font.Texture;
    /// <summary>The outline field, laid out as <see cref="Texture"/> (one channel).</summary>
    public Texture2D OutlineTexture => outline;
    /// <summary>Padding pixels around each glyph's rectangle in the atlas (the outline field covers them).</summary>
    public int GlyphPadding => font.GlyphPadding;
    /// <summary>Measures for text layout; a new object after each rebuild so laid-out texts refresh.</summary>
    public IFontMetrics Metrics { get; private set; } = DefaultFontMetrics.Instance;

    /// <summary>Rebuilds the atlas when characters are missing or the window's scale asks for another size;
    /// returns whether it did.</summary>
    public bool Refresh(float windowScale)
    {
        var size = PixelSizeFor(windowScale);
        if (whole is { IsCompleted: true } done) return InstallWhole(done.GetAwaiter().GetResult(), size);
        if (whole != null)
        {
            // Until the whole atlas is in, the characters frames show are added to the small one.
            if (pending.Count == 0 && size == PixelSize) return false;
            var more = new SortedSet<int>(asked);
            more.UnionWith(pending);
            pending.Clear();
            PixelSize = size;
            Install(Rasterise(more.ToArray(), size));
            return true;
        }
        if (pending.Count == 0 && size == PixelSize) return false;
        foreach (var c in pending) codepoints.Add(c);
        pending.Clear();
        PixelSize = size;
        Build();
        return true;
    }

    /// <summary>The atlas rectangle and placement of a character; false (and noted for the next rebuild) when missing.</summary>
    public bool TryGetGlyph(int codepoint, out Rectangle source, out GlyphInfo info)
    {
        if (glyphIndex.TryGetValue(codepoint, out var i))
        {
            source = font.Recs[i];
            info = font.Glyphs[i];
            return true;
        }
        Note(codepoint);
        source = default;
        info = default;
        return false;
    }

    /// <summary>Safe to call from several sprite painters at once. A glyph not rasterised before reads its font
    /// file, which is held until <see cref="ReleaseFiles"/>.</summary>
    public GlyphBitmap? Rasterize(int codepoint, int pixelSize)
    {
        lock (rasterized)
            if (rasterized.TryGetValue((codepoint, pixelSize), out var cached)) return cached;
        GlyphBitmap? bitmap = null;
        using (var file = OpenFor(codepoint))
        {
            if (file.IsEmpty) return null;
            var cp = codepoint;
            var glyphs = Rl.LoadFontData(file.Data, file.Length, pixelSize, &cp, 1, FontType.Default);
            if (glyphs != null)
            {
                var g = glyphs[0];
                var coverage = new byte[g.Image.Width * g.Image.Height];
                if (coverage.Length > 0) Marshal.Copy((nint)g.Image.Data, coverage, 0, coverage.Length);
                bitmap = new GlyphBitmap(g.Image.Width, g.Image.Height, coverage, g.OffsetX, g.OffsetY, g.AdvanceX);
                Rl.UnloadFontData(glyphs, 1);
            }
        }
        lock (rasterized) rasterized[(codepoint, pixelSize)] = bitmap;
        return bitmap;
    }

    /// <summary>Lets the font files' bytes go once an atlas is built; the next glyph to rasterise reads them again.</summary>
    public void ReleaseFiles()
    {
        fullWidthFile.Release();
        latinFile.Release();
    }

    /// <summary>The font files, for tests that check they are let go between atlas builds.</summary>
    internal (FontFile FullWidth, FontFile Latin) Files => (fullWidthFile, latinFile);

    public void Dispose()
    {
        // The rasterising worker is done with the files before they go.
        if (whole != null)
        {
            try { whole.GetAwaiter().GetResult().Free(); }
            catch (Exception e) when (e is not OutOfMemoryException) { }
            whole = null;
        }
        DisposeAtlas();
        // Layouts may still hold this font's measures (the UI's, through the host's teardown after the window's run):
        // with the glyph tables freed it has no glyph, so they measure by the default rule instead of reading them.
        glyphIndex.Clear();
        font = default;
    }

    private void DisposeAtlas()
    {
        ReleaseFiles();
        if (outline.Id != 0) Rl.UnloadTexture(outline);
        outline = default;
        if (ownsFont)
        {
            Rl.UnloadTexture(font.Texture);
            Rl.MemFree(font.Recs);
            NativeMemory.Free(font.Glyphs);
        }
        ownsFont = false;
    }

    internal static int PixelSizeFor(float windowScale) =>
        Math.Clamp((int)MathF.Ceiling(48f * windowScale / SizeStep) * SizeStep, MinPixelSize, MaxPixelSize);

    /// <summary>Whether one of the two font files has a glyph for the character (else it shows as an empty box).</summary>
    public bool HasGlyph(int codepoint) => latinFile.Has(codepoint) || fullWidthFile.Has(codepoint);

    /// <summary>Full-width characters from the fallback font, the rest from the Latin one, each standing in for the other
    /// when it is missing or lacks the glyph: of a character's two sources, the one to try first and the one standing in.</summary>
    private (T First, T Second) InOrderFor<T>(int codepoint, T latin, T fullWidth)
    {
        var fullWidthFirst = DefaultFontMetrics.IsFullWidth(codepoint);
        var preferred = fullWidthFirst ? fullWidthFile : latinFile;
        var other = fullWidthFirst ? latinFile : fullWidthFile;
        if (!preferred.Has(codepoint) && other.Has(codepoint)) fullWidthFirst = !fullWidthFirst;
        return fullWidthFirst ? (fullWidth, latin) : (latin, fullWidth);
    }

    private FontFile.Lease OpenFor(int codepoint)
    {
        var (first, second) = InOrderFor(codepoint, latinFile, fullWidthFile);
        var lease = first.Open();
        return lease.IsEmpty ? second.Open() : lease;
    }

    /// <summary>Which of the two open files a character comes from, by the same rule.</summary>
    private nint SourceFor(int codepoint, FontFile.Lease latin, FontFile.Lease fullWidth)
    {
        var (first, second) = InOrderFor(codepoint, latin, fullWidth);
        return (nint)(first.IsEmpty ? second.Data : first.Data);
    }

    private void Note(int codepoint)
    {
        if (codepoint >= 32 && !glyphIndex.ContainsKey(codepoint) && !asked.Contains(codepoint)) pending.Add(codepoint);
    }

    private void Build() => Install(Rasterise(codepoints.ToArray(), PixelSize));

    // The whole atlas rasterised in the background: shown if it is of the size wanted now, with the characters
    // the small atlas had beyond it rebuilt at once; at another size, built again here.
    private bool InstallWhole(GlyphPage page, int size)
    {
        whole = null;
        foreach (var c in page.Asked) codepoints.Add(c);
        foreach (var c in asked) codepoints.Add(c);
        foreach (var c in pending) codepoints.Add(c);
        pending.Clear();
        if (page.PixelSize != size || codepoints.Count != page.Asked.Count)
        {
            page.Free();
            PixelSize = size;
            Build();
            return true;
        }
        Install(page);
        return true;
    }

    /// <summary>Rasterises and packs the characters on the calling thread (any thread).</summary>
    private GlyphPage Rasterise(int[] points, int pixelSize)
    {
        var parts = LoadGlyphs(points, pixelSize, out var anyFile);
        // The rasteriser is done with the files until the next build or a new glyph for a sprite.
        ReleaseFiles();
        if (parts.Sum(p => p.Count) == 0) return GlyphPage.Empty(pixelSize, anyFile, points);
        return GlyphPage.Pack(parts, pixelSize, Padding, OutlineRange, points);
    }

    /// <summary>Makes the page the font (on the window's thread).</summary>
    private void Install(GlyphPage page)
    {
        DisposeAtlas();
        asked = new HashSet<int>(page.Asked);
        if (page.Count > 0)
        {
            var texture = page.UploadCoverage();
            outline = page.UploadOutline();
            var (glyphs, recs) = page.Take();
            font = new Font { BaseSize = page.PixelSize, GlyphCount = page.Count, GlyphPadding = Padding, Texture = texture, Recs = (Rectangle*)recs, Glyphs = (GlyphInfo*)glyphs };
            ownsFont = true;
        }
        else
        {
            font = Rl.GetFontDefault();
            // Files that were read and still gave no glyph for what was asked are broken.
            if (page.AnyFile && page.Asked.Count > 0) Log.Error("The font files could not be loaded; using the built-in font.");
            var image = Rl.LoadImageFromTexture(font.Texture);
            LoadOutline(GlyphPage.Coverage(image), image.Width, font.Recs, font.GlyphCount, font.GlyphPadding);
            Rl.UnloadImage(image);
        }
        glyphIndex.Clear();
        for (var i = 0; i < font.GlyphCount; i++) glyphIndex[font.Glyphs[i].Value] = i;
        Metrics = new AtlasMetrics(this);
    }

    /// <summary>Rasterises the characters from their font files; rasterising thousands of glyphs is the slow part
    /// of building the atlas, so chunks go to all cores.</summary>
    private List<(nint Glyphs, int Count)> LoadGlyphs(int[] codepointsToLoad, int pixelSize, out bool anyFile)
    {
        using var latin = latinFile.Open();
        using var fullWidth = fullWidthFile.Open();
        anyFile = !latin.IsEmpty || !fullWidth.IsEmpty;
        var chunks = new List<(nint Data, int Length, int[] Points)>();
        foreach (var file in new[] { latin, fullWidth })
        {
            if (file.IsEmpty) continue;
            var data = (nint)file.Data;
            var points = codepointsToLoad.Where(c => SourceFor(c, latin, fullWidth) == data).ToArray();
            var size = Math.Max(64, points.Length / Environment.ProcessorCount + 1);
            for (var start = 0; start < points.Length; start += size) chunks.Add((data, file.Length, points[start..Math.Min(points.Length, start + size)]));
        }
        var loaded = new (nint Glyphs, int Count)[chunks.Count];
        Parallel.For(0, chunks.Count, i =>
        {
            var (data, length, points) = chunks[i];
            fixed (int* cps = points)
                loaded[i] = ((nint)Rl.LoadFontData((byte*)data, length, pixelSize, cps, points.Length, FontType.Default), points.Length);
        });
        return loaded.Where(p => p.Glyphs != 0).ToList();
    }

    /// <summary>Measures the outline field from the atlas's coverage and uploads it.</summary>
    private void LoadOutline(byte[] coverage, int width, Rectangle* recs, int count, int padding)
    {
        var field = OutlineField.Build(coverage, width, coverage.Length / width, new ReadOnlySpan<Rectangle>(recs, count), padding, OutlineRange);
        Texture2D texture;
        fixed (byte* data = field)
            texture = Rl.LoadTextureFromImage(new Image { Data = data, Width = width, Height = coverage.Length / width, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale });
        // Distances stay smooth when minified, so the field goes without mipmaps (the software renderer makes them slowly).
        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        outline = texture;
    }

    /// <summary>Advances from the atlas, scaled to the asked size; a missing character measures as the default rule says.</summary>
    private sealed class AtlasMetrics(GameFont owner) : IFontMetrics
    {
        public float Advance(int codePoint, float fontSize)
        {
            if (!owner.TryGetGlyph(codePoint, out var rec, out var info)) return DefaultFontMetrics.Instance.Advance(codePoint, fontSize);
            return (info.AdvanceX > 0 ? info.AdvanceX : rec.Width) * fontSize / owner.font.BaseSize;
        }

        public float LineHeight(float fontSize) => DefaultFontMetrics.Instance.LineHeight(fontSize);
    }
}
