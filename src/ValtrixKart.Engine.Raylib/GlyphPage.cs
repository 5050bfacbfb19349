using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using ValtrixKart.Engine.Raylib.Scene;
using Rl = Raylib_cs.Raylib;

namespace ValtrixKart.Engine.Raylib;

/// <summary>
/// The processor's half of a glyph atlas: the rasterised glyphs packed into one page, its coverage with the
/// smaller levels and its outline field. It is made on any thread; only <see cref="UploadCoverage"/> and
/// <see cref="UploadOutline"/> need the window's thread. The glyph table and rectangles pass to the font that
/// installs the page (<see cref="Take"/>); a page never installed is freed.
/// </summary>
internal sealed unsafe class GlyphPage
{
    private GlyphInfo* glyphs;
    private Rectangle* recs;

    private GlyphPage(int pixelSize, bool anyFile) => (PixelSize, AnyFile) = (pixelSize, anyFile);

    public int PixelSize { get; }
    /// <summary>Whether a font file could be read for it (none: the built-in font stands in).</summary>
    public bool AnyFile { get; }
    public int Count { get; private set; }
    public int Width { get; private set; }
    public int Height { get; private set; }
    /// <summary>The characters it was asked for (a character a font lacks is not among the glyphs).</summary>
    public IReadOnlyCollection<int> Asked { get; private set; } = Array.Empty<int>();
    private byte[] coverage = [];
    private int levels;
    private byte[] outline = [];

    /// <summary>A page without glyphs: no font file could be read or nothing was asked.</summary>
    public static GlyphPage Empty(int pixelSize, bool anyFile, IReadOnlyCollection<int> asked) => new(pixelSize, anyFile) { Asked = asked };

    /// <summary>Packs raylib's glyph tables (freed here once packed) into one page with its outline field.</summary>
    public static GlyphPage Pack(List<(nint Glyphs, int Count)> parts, int pixelSize, int padding, int outlineRange, IReadOnlyCollection<int> asked)
    {
        var total = parts.Sum(p => p.Count);
        var all = (GlyphInfo*)NativeMemory.Alloc((nuint)total, (nuint)sizeof(GlyphInfo));
        var at = 0;
        foreach (var (part, count) in parts)
            for (var i = 0; i < count; i++) all[at++] = ((GlyphInfo*)part)[i];
        Rectangle* recs = null;
        var atlas = Rl.GenImageFontAtlas(all, &recs, total, pixelSize, padding, 0);
        // The glyph images are freed with their tables; nothing reads them from the font.
        foreach (var (part, count) in parts) Rl.UnloadFontData((GlyphInfo*)part, count);
        for (var i = 0; i < total; i++) all[i].Image = default;
        var height = UsedHeight(new ReadOnlySpan<Rectangle>(recs, total), padding, atlas.Height);
        var page = new GlyphPage(pixelSize, true) { glyphs = all, recs = recs, Count = total, Width = atlas.Width, Height = height, Asked = asked };
        var cover = Coverage(atlas, height);
        Rl.UnloadImage(atlas);
        page.outline = OutlineField.Build(cover, page.Width, page.Height, new ReadOnlySpan<Rectangle>(recs, total), padding, outlineRange);
        page.coverage = MipChain.Build(cover, page.Width, page.Height, out page.levels);
        return page;
    }

    /// <summary>Hands the glyph table and rectangles over to the caller, who frees them.</summary>
    public (nint Glyphs, nint Recs) Take()
    {
        var taken = ((nint)glyphs, (nint)recs);
        glyphs = null;
        recs = null;
        return taken;
    }

    /// <summary>Frees what was not taken.</summary>
    public void Free()
    {
        if (recs != null) Rl.MemFree(recs);
        if (glyphs != null) NativeMemory.Free(glyphs);
        glyphs = null;
        recs = null;
    }

    /// <summary>The coverage as a texture with its levels: one channel drawn white with it as the alpha where GL
    /// can swizzle (half the memory), else white and alpha (GL 2.1 keeps the two channels).</summary>
    public Texture2D UploadCoverage()
    {
        Texture2D texture;
        if (GlNative.CanSwizzle)
        {
            texture = Upload(coverage, PixelFormat.UncompressedGrayscale, levels);
            GlNative.SwizzleWhiteAlpha(texture.Id);
        }
        else
        {
            var pairs = new byte[coverage.Length * 2];
            for (var i = 0; i < coverage.Length; i++) (pairs[2 * i], pairs[2 * i + 1]) = (255, coverage[i]);
            texture = Upload(pairs, PixelFormat.UncompressedGrayAlpha, levels);
        }
        Rl.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    /// <summary>The outline field; distances stay smooth when minified, so it goes without levels.</summary>
    public Texture2D UploadOutline()
    {
        var texture = Upload(outline, PixelFormat.UncompressedGrayscale, 1);
        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    private Texture2D Upload(byte[] pixels, PixelFormat format, int mipmaps)
    {
        fixed (byte* data = pixels)
            return Rl.LoadTextureFromImage(new Image { Data = data, Width = Width, Height = Height, Mipmaps = mipmaps, Format = format });
    }

    /// <summary>
    /// The rows of the page the glyphs take, rounded up to a power of two: raylib sizes its image from an estimate
    /// of their area, and the game's glyphs filled less than half of the square it chose. Each texture is held whole
    /// in the processor's memory by the software renderer; a power of two keeps every level of the coverage's chain
    /// the same as the square page's top part, so text draws as before.
    /// </summary>
    internal static int UsedHeight(ReadOnlySpan<Rectangle> recs, int padding, int imageHeight)
    {
        var bottom = 1;
        foreach (var r in recs) bottom = Math.Max(bottom, (int)MathF.Ceiling(r.Y + r.Height) + padding);
        return Math.Min((int)BitOperations.RoundUpToPowerOf2((uint)bottom), imageHeight);
    }

    /// <summary>An atlas image's alpha, one byte a pixel, over its first <paramref name="rows"/> rows (all: every row).</summary>
    public static byte[] Coverage(Image atlas, int? rows = null)
    {
        var copy = atlas.Format == PixelFormat.UncompressedGrayAlpha ? atlas : Rl.ImageCopy(atlas);
        if (copy.Format != PixelFormat.UncompressedGrayAlpha) Rl.ImageFormat(&copy, PixelFormat.UncompressedGrayAlpha);
        var width = copy.Width;
        var height = Math.Min(rows ?? copy.Height, copy.Height);
        var coverage = new byte[width * height];
        var pixels = (byte*)copy.Data;
        Parallel.For(0, height, y =>
        {
            for (var x = 0; x < width; x++) coverage[y * width + x] = pixels[(y * width + x) * 2 + 1];
        });
        if (copy.Data != atlas.Data) Rl.UnloadImage(copy);
        return coverage;
    }
}
