/*
 * Checks `TextLayout.Layout` by the glyph list it fills and the block it returns. The tests go
 * through `Lay`, which uses the default metrics, and the expected numbers follow from font size
 * 20: a Latin letter advances 10, an ideograph 20, and a line is 24 high. X grows to the right and
 * Y falls below zero going down.
 */
using ValtrixKart.Engine.Text;

namespace ValtrixKart.Engine.Tests.Text;

public class TextLayoutTests
{
    private static (List<TextGlyph> Glyphs, TextBlock Block) Lay(string text, TextLayoutSettings settings)
    {
        var glyphs = new List<TextGlyph>();
        var block = TextLayout.Layout(text, settings, DefaultFontMetrics.Instance, glyphs);
        return (glyphs, block);
    }

    /// <summary>
    /// Rebuilds the text of each line from the glyphs' Line index. A line without glyphs forms no
    /// group, so "a\nb\n\nc" gives three strings though it has four lines.
    /// </summary>
    private static List<string> Lines(List<TextGlyph> glyphs) =>
        glyphs.GroupBy(g => g.Line).OrderBy(g => g.Key)
            .Select(g => string.Concat(g.Select(x => char.ConvertFromUtf32(x.CodePoint)))).ToList();

    [Theory]
    [InlineData("the quick brown fox", 60f, new[] { "the", "quick", "brown", "fox" })] // 10 units a letter: 6 letters a line
    [InlineData("the quick brown fox", 100f, new[] { "the quick", "brown fox" })]
    [InlineData("extraordinary", 60f, new[] { "extrao", "rdinar", "y" })]           // a word longer than the line is cut
    [InlineData("出发吧朋友们", 60f, new[] { "出发吧", "朋友们" })]                      // ideographs break anywhere
    [InlineData("Go出发", 30f, new[] { "Go", "出", "发" })]
    [InlineData("a\nb\n\nc", 0f, new[] { "a", "b", "c" })]
    public void WrapsLatinByWordsAndCjkByCharacters(string text, float maxWidth, string[] lines)
    {
        var (glyphs, block) = Lay(text, new TextLayoutSettings(20f) { MaxWidth = maxWidth });

        Assert.Equal(lines, Lines(glyphs));
        // A MaxWidth of 0 means no limit, so the width checks are skipped for it. The 1e-3 allows
        // for float rounding when advances are summed.
        Assert.All(glyphs, g => Assert.True(maxWidth == 0f || g.X + g.Advance <= maxWidth + 1e-3f));
        Assert.True(block.Width <= (maxWidth == 0f ? float.MaxValue : maxWidth));
    }

    [Fact]
    public void ExplicitBreaksCountEmptyLinesAndLineSpacingSetsThePitch()
    {
        var (glyphs, block) = Lay("a\n\nb", new TextLayoutSettings(20f) { LineSpacing = 1.5f, SpacingY = 4f });

        // Line height 24, pitch 24 * 1.5 + 4 = 40; the third line starts 80 below the top.
        Assert.Equal(3, block.LineCount);
        // The break characters and the empty line have no glyph, so index 1 is already the "b" of
        // the third line.
        Assert.Equal(-80f, glyphs[1].Y, 3);
        Assert.Equal(2 * 40f + 24f, block.Height, 3);
    }

    [Theory]
    [InlineData(TextAlignment.Left, 0f)]
    [InlineData(TextAlignment.Center, 20f)]
    [InlineData(TextAlignment.Right, 40f)]
    public void ShorterLinesLineUpByTheAlignment(TextAlignment alignment, float secondLineX)
    {
        // "abcdef" is 60 wide and "ab" 20, which leaves 40 free: none of it goes before "ab" on
        // the left, half (20) in the centre, all 40 on the right. Glyph 6 is the second line's
        // first letter, as the break has no glyph.
        var (glyphs, block) = Lay("abcdef\nab", new TextLayoutSettings(20f) { Alignment = alignment, SpacingX = 0f });

        Assert.Equal(60f, block.Width, 3);
        Assert.Equal(secondLineX, glyphs[6].X, 3);
    }

    [Fact]
    public void LetterSpacingWidensEveryAdvance()
    {
        var (glyphs, block) = Lay("abc", new TextLayoutSettings(20f) { SpacingX = 2f });
        // Each advance is 10 + 2, so the third letter starts at 24. The block is 3 * 12 = 36 wide:
        // the spacing after the last letter counts too.
        Assert.Equal(24f, glyphs[2].X, 3);
        Assert.Equal(36f, block.Width, 3);
    }
}
