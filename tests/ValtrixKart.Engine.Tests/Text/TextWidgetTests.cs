/*
 * Checks the two text widgets, `TextMesh` and `Label`, on a `UiFixture`: where their block lands,
 * how they wrap, and what they read back. The default metrics give half the font size per Latin
 * letter and 24 units of line height at size 20. Most tests set properties and then read the
 * layout directly, without running a frame, so a change has to show in the next read. One test
 * goes on to the draw list, and one swaps the metrics for `FixedMetrics`.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Tests.UI;
using ValtrixKart.Engine.Text;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Engine.Tests.Text;

public class TextWidgetTests
{
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, -30f, 24f)]   // block 60 x 48 (two lines of 24)
    [InlineData(TextAnchor.LowerRight, -60f, 48f)]
    public void TextMeshPlacesItsBlockByTheAnchor(TextAnchor anchor, float left, float top)
    {
        using var ui = new UiFixture();
        var mesh = new GameObject("T").AddComponent<TextMesh>();
        mesh.FontSize = 20f;
        mesh.Anchor = anchor;
        mesh.Text = "abcdef\nab";

        // The rectangle starts at its lower edge, hence top - 48. For MiddleCenter the block spans
        // -30 to 30 across and -24 to 24 up.
        Assert.Equal(new Rect(left, top - 48f, 60f, 48f), mesh.LocalRect);
    }

    [Fact]
    public void TextMeshWithALineLengthAboveOneDropsGivenBreaksAndWrapsByWidthUnits()
    {
        using var ui = new UiFixture();
        var mesh = new GameObject("T").AddComponent<TextMesh>();

        // At a LineLength of 1 the text is left as given, with its break.
        mesh.LineLength = 1;
        mesh.Text = "出发\n比赛";
        Assert.Equal("出发\n比赛", mesh.Text);

        mesh.LineLength = 6;
        mesh.Text = "出发\n比赛开始了";
        // The given break is dropped first, then the text is cut at 6 units. An ideograph counts
        // 2, so three fit on a line, and `Text` reads back the wrapped form, not the one assigned.
        Assert.Equal("出发比\n赛开始\n了", mesh.Text);
        Assert.Equal(3, mesh.Glyphs.Max(g => g.Line) + 1);
    }

    [Fact]
    public void TextWrittenAsCharactersLaysOutAndReadsAsTheSameText()
    {
        using var ui = new UiFixture();
        var label = new GameObject("L").AddComponent<Label>();
        label.FontSize = 20f;
        label.Size = new Vector2(60f, 30f);
        var chars = "1:05:33 the quick brown".ToCharArray();

        label.SetText(chars.AsSpan(0, 7));
        // ToList takes a snapshot here. Left lazy, the query would run after the string assignment
        // below and compare the layout with itself.
        var written = label.Glyphs.Select(g => (g.CodePoint, g.X, g.Line)).ToList();
        Assert.Equal("1:05:33", label.Text);
        label.Text = "1:05:33";
        Assert.Equal(written, label.Glyphs.Select(g => (g.CodePoint, g.X, g.Line)));

        // Writing over the buffer the widget was given changes nothing it shows.
        label.SetText(chars.AsSpan(8));
        // The buffer is changed before the glyphs are read, so a widget that had only kept the
        // span's memory, or laid it out late from there, would show 'T'.
        chars[8] = 'T';
        written = label.Glyphs.Select(g => (g.CodePoint, g.X, g.Line)).ToList();
        Assert.Equal("the quick brown", label.Text);
        label.Text = "the quick brown";
        Assert.Equal(written, label.Glyphs.Select(g => (g.CodePoint, g.X, g.Line)));
        Assert.Equal('t', written[0].CodePoint);

        // A widget that prepares its text still does.
        var mesh = new GameObject("T").AddComponent<TextMesh>();
        mesh.LineLength = 6;
        mesh.SetText("出发\n比赛开始了".AsSpan());
        Assert.Equal("出发比\n赛开始\n了", mesh.Text);
    }

    [Fact]
    public void LabelWrapsAtItsWidthAndFollowsItsOverflowRule()
    {
        using var ui = new UiFixture();
        var label = new GameObject("L").AddComponent<Label>();
        label.FontSize = 20f;
        label.Size = new Vector2(60f, 30f);
        label.Text = "the quick brown";

        label.Overflow = LabelOverflow.ClampContent;
        // Two lines would need 48 units of height.
        Assert.Single(label.Glyphs.Select(g => g.Line).Distinct()); // only the first line fits 30 units

        label.Overflow = LabelOverflow.ResizeHeight;
        Assert.Equal(3, label.Glyphs.Select(g => g.Line).Distinct().Count());
        // The width stays 60, which puts one word on a line: three lines at a pitch of 24 make 72.
        Assert.Equal(2 * 24f + 24f, label.Height, 3);

        label.Overflow = LabelOverflow.ResizeFreely;
        // Without a width to wrap at, the 15 characters stay on one line: 15 * 10 = 150 by 24.
        Assert.Equal(new Vector2(150f, 24f), label.PrintedSize);
        Assert.Equal(150f, label.Width, 3);

        label.Overflow = LabelOverflow.ShrinkContent;
        // The previous rule changed the label's size, so it is set again. At font size 20 the
        // three lines need 72 of height, so fitting into 24 requires smaller text.
        label.Size = new Vector2(60f, 24f);
        var size = label.PrintedSize;
        Assert.True(size.X <= 60f && size.Y <= 24f);
    }

    [Fact]
    public void LabelPutsItsBlockInTheRectangleByAlignmentAndPivot()
    {
        using var ui = new UiFixture();
        ui.Camera();
        var label = new GameObject("L", ui.Panel("Root").Transform).AddComponent<Label>();
        label.FontSize = 20f;
        label.Size = new Vector2(200f, 100f);
        label.Pivot = new Vector2(0.5f, 1f); // top edge at the position
        label.Alignment = TextAlignment.Right;
        label.Text = "ab";

        var list = ui.Ui.BuildDrawList();
        var first = list.Glyphs[0];
        // The pivot is at mid-width, so the 200 wide rectangle ends at x = 100, and "ab" (20 wide)
        // starts at 80. With the pivot at the top edge, the first line starts at y = 0.
        Assert.Equal(new Vector2(100f - 20f, 0f), first.Position);
        Assert.Equal(20f, first.Size);
    }

    [Fact]
    public void LayoutUsesTheMetricsTheBackendInstalls()
    {
        using var ui = new UiFixture();
        var mesh = new GameObject("T").AddComponent<TextMesh>();
        mesh.Text = "ab";
        mesh.FontSize = 10f;
        Assert.Equal(10f, mesh.PrintedSize.X, 3);

        // Neither text nor font size changes after this, so a measurement kept from the read above
        // would still say 10. The new metrics give 7 + 7 = 14.
        ui.Ui.FontMetrics = new FixedMetrics();
        Assert.Equal(14f, mesh.PrintedSize.X, 3);
    }

    /// <summary>
    /// Ignores the font size, so its results can't be mistaken for those of the default metrics.
    /// </summary>
    private sealed class FixedMetrics : IFontMetrics
    {
        public float Advance(int codePoint, float fontSize) => 7f;
        public float LineHeight(float fontSize) => 11f;
    }
}
