using System.Runtime.InteropServices;
using Raylib_cs;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Painting;
using ValtrixKart.Engine.Text;
using Rl = Raylib_cs.Raylib;

namespace ValtrixKart.Engine.Raylib;

/// <summary>
/// The game's font on the GPU: a glyph atlas of every character the game has shown or can show, rasterised at
/// a pixel size that follows the window's scale so text stays sharp. A character not in the atlas yet is
/// noted when drawn or measured and the atlas is rebuilt before the next frame. Without the font file, raylib's
/// built-in font stands in.
/// </summary>
public sealed unsafe class GameFont : IGlyphRasterizer, IDisposable
{
    public const string FontFile = "Fonts/DroidSansFallbackFull.ttf";
    private const int MinPixelSize = 32;
    private const int MaxPixelSize = 96;
    private const int SizeStep = 16;

    private readonly byte[]? fileData;
    private readonly SortedSet<int> codepoints;
    private readonly HashSet<int> pending = new();
    private readonly Dictionary<int, int> glyphIndex = new();
    private readonly Dictionary<(int, int), GlyphBitmap?> rasterized = new();
    private Font font;
    private bool ownsFont;

    public GameFont(string resourcesRoot, float windowScale)
    {
        codepoints = TextCodepoints.FromResources(resourcesRoot);
        var path = Path.Combine(resourcesRoot, FontFile);
        try { fileData = File.ReadAllBytes(path); }
        catch (IOException e) { Log.Error($"Font '{path}' could not be read ({e.Message}); using the built-in font."); }
        catch (UnauthorizedAccessException e) { Log.Error($"Font '{path}' could not be read ({e.Message}); using the built-in font."); }
        PixelSize = PixelSizeFor(windowScale);
        Build();
    }

    /// <summary>The size the atlas is rasterised at, in pixels.</summary>
    public int PixelSize { get; private set; }
    public bool IsFallback => fileData == null;
    public int GlyphCount => font.GlyphCount;
    /// <summary>The pixel size the atlas glyphs were rasterised at (the built-in font's is small).</summary>
    public int BaseSize => font.BaseSize;
    public Texture2D Texture => font.Texture;
    /// <summary>Measures for text layout; a new object after each rebuild so laid-out texts refresh.</summary>
    public IFontMetrics Metrics { get; private set; } = DefaultFontMetrics.Instance;

    /// <summary>Makes sure the text's characters are in the atlas by the next <see cref="Refresh"/>.</summary>
    public void Require(string text)
    {
        foreach (var rune in text.EnumerateRunes()) Note(rune.Value);
    }

    /// <summary>Rebuilds the atlas when characters are missing or the window's scale asks for another size;
    /// returns whether it did.</summary>
    public bool Refresh(float windowScale)
    {
        var size = PixelSizeFor(windowScale);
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

    /// <summary>How far the pen moves after a character at the atlas size, in pixels.</summary>
    public float AdvanceAtPixelSize(int codepoint)
    {
        if (!TryGetGlyph(codepoint, out var rec, out var info)) return -1f;
        return info.AdvanceX > 0 ? info.AdvanceX : rec.Width;
    }

    public GlyphBitmap? Rasterize(int codepoint, int pixelSize)
    {
        if (fileData == null) return null;
        if (rasterized.TryGetValue((codepoint, pixelSize), out var cached)) return cached;
        GlyphBitmap? bitmap = null;
        fixed (byte* data = fileData)
        {
            var cp = codepoint;
            var glyphs = Rl.LoadFontData(data, fileData.Length, pixelSize, &cp, 1, FontType.Default);
            if (glyphs != null)
            {
                var g = glyphs[0];
                var coverage = new byte[g.Image.Width * g.Image.Height];
                if (coverage.Length > 0) Marshal.Copy((IntPtr)g.Image.Data, coverage, 0, coverage.Length);
                bitmap = new GlyphBitmap(g.Image.Width, g.Image.Height, coverage, g.OffsetX, g.OffsetY, g.AdvanceX);
                Rl.UnloadFontData(glyphs, 1);
            }
        }
        rasterized[(codepoint, pixelSize)] = bitmap;
        return bitmap;
    }

    public void Dispose()
    {
        if (ownsFont) Rl.UnloadFont(font);
        ownsFont = false;
    }

    internal static int PixelSizeFor(float windowScale) =>
        Math.Clamp((int)MathF.Ceiling(48f * windowScale / SizeStep) * SizeStep, MinPixelSize, MaxPixelSize);

    private void Note(int codepoint)
    {
        if (codepoint >= 32 && !glyphIndex.ContainsKey(codepoint) && !codepoints.Contains(codepoint)) pending.Add(codepoint);
    }

    private void Build()
    {
        Dispose();
        font = Rl.GetFontDefault();
        if (fileData != null)
        {
            var points = codepoints.ToArray();
            fixed (byte* data = fileData)
            fixed (int* cps = points)
            {
                using var type = new NativeText(".ttf");
                var loaded = Rl.LoadFontFromMemory(type.Pointer, data, fileData.Length, PixelSize, cps, points.Length);
                if (loaded.GlyphCount > 0 && loaded.Texture.Id != 0)
                {
                    font = loaded;
                    ownsFont = true;
                }
                else Log.Error("The font file could not be loaded; using the built-in font.");
            }
            if (ownsFont)
            {
                var texture = font.Texture;
                Rl.GenTextureMipmaps(&texture);
                font.Texture = texture;
                Rl.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            }
        }
        glyphIndex.Clear();
        for (var i = 0; i < font.GlyphCount; i++) glyphIndex[font.Glyphs[i].Value] = i;
        Metrics = new AtlasMetrics(this);
    }

    /// <summary>Advances from the atlas, scaled to the asked size; a missing character measures as the default rule says.</summary>
    private sealed class AtlasMetrics(GameFont owner) : IFontMetrics
    {
        public float Advance(int codePoint, float fontSize)
        {
            var pixels = owner.AdvanceAtPixelSize(codePoint);
            return pixels < 0f ? DefaultFontMetrics.Instance.Advance(codePoint, fontSize) : pixels * fontSize / owner.font.BaseSize;
        }

        public float LineHeight(float fontSize) => DefaultFontMetrics.Instance.LineHeight(fontSize);
    }
}
