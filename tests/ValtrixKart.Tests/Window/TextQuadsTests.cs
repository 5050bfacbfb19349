/*
 * Checks the cache that turns a label's glyphs into coloured triangles. Get returns the label's
 * stored triangles unless its glyphs, effects, letterbox or the font atlas changed; Builds counts
 * the rebuilds, so the tests tell a hit from a rebuild by that number. Each test opens the window
 * and a headless host before creating the font and the labels, and copies with ToArray the
 * triangles it compares.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Hosting;
using ValtrixKart.Engine.Raylib;
using ValtrixKart.Engine.Raylib.Ui;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Tests.Window;

public class TextQuadsTests
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);

    [WindowFact]
    public void TextTrianglesAreMadeAgainOnlyWhenGlyphsEffectsLetterboxOrAtlasChange()
    {
        using var window = WindowScene.Open();
        using var data = new TempFolder("vk-text");
        using var headless = new HeadlessHost(new EngineOptions { Seed = 1, DataDir = data.Path });
        using var font = new GameFont(Path.Combine(AppContext.BaseDirectory, "Resources"), 1f);
        var label = new GameObject("Label").AddComponent<Label>();
        var quads = new TextQuads(font);
        var box = new Letterbox(1280, 720);
        UiGlyph[] glyphs = [new('A', new Vector2(-100f, 50f), 40f, 20f, Red, Blue), new('瓦', new Vector2(-80f, 50f), 40f, 40f, Red, Blue)];
        var effects = new TextEffects(true, Color.Black, 1f, true, Color.Black, new Vector2(2f, -2f));

        var points = quads.Get(label, glyphs, effects, box, out var layers).ToArray();
        // Two triangles per glyph for the shadow, the outline and the glyph itself.
        Assert.Equal(2 * 3 * 6, points.Length);
        Assert.Equal(new TextQuads.Layers(12, 12, 1f), layers);
        // Vertices lie layer by layer: shadow 0 to 11, outline 12 to 23, glyphs 24 to 35, each
        // with 'A' first. So main is 30 to 35 and outline is 18 to 23, both for '瓦'.
        var main = points[^6..];
        var outline = points[^18..^12];
        Assert.True(outline[0].Position.X < main[0].Position.X - 1f && outline[2].Position.Y > main[2].Position.Y + 1f,
            "the outline quad is grown past its glyph's on every side");
        Assert.True(main[0].Position.Y < main[1].Position.Y, "the first corner is the top one");
        // Red sits in the lowest byte of the packed colour. Corner 0 is at the top, where the
        // gradient starts red, and corner 1 is below it, nearer to blue.
        Assert.True((main[0].Color & 0xFF) > (main[1].Color & 0xFF), "more red at the top of the gradient");
        Assert.True(points[0].Position.X > points[^12].Position.X, "the shadow sits right of its glyph");
        quads.Get(label, glyphs, effects, box, out _);
        Assert.Equal(1, quads.Builds);

        // The element is replaced in the same array, so the cache has to notice changed contents,
        // not a new array. The move is 20 canvas units, from -80 to -60, and must show as more
        // than 15 pixels.
        glyphs[1] = glyphs[1] with { Position = new Vector2(-60f, 50f) };
        var moved = quads.Get(label, glyphs, effects, box, out _).ToArray();
        Assert.Equal(2, quads.Builds);
        Assert.True(moved[^1].Position.X > main[^1].Position.X + 15f, "the moved glyph is drawn where it went");
        quads.Get(label, glyphs, effects with { Shadow = false }, box, out _);
        // Dropping the shadow was the third build; the other letterbox makes the fourth.
        quads.Get(label, glyphs, effects with { Shadow = false }, new Letterbox(1000, 800), out _);
        Assert.Equal(4, quads.Builds);

        // The missed lookup comes before Refresh, which then reports a change. Glyphs, effects and
        // letterbox match the fourth build, so only the atlas can cause the fifth.
        Assert.False(font.TryGetGlyph('龘', out _, out _));
        Assert.True(font.Refresh(1f));
        quads.Get(label, glyphs, effects with { Shadow = false }, new Letterbox(1000, 800), out _);
        Assert.Equal(5, quads.Builds);
    }

    /// <summary>A text gone from the screen long enough is forgotten, and its room goes to the next text that
    /// appears: each draws its own glyphs, as a text made from nothing would.</summary>
    [WindowFact]
    public void ATextForgottenLeavesItsRoomToTheNextAndEachDrawsItsOwnGlyphs()
    {
        using var window = WindowScene.Open();
        using var data = new TempFolder("vk-text");
        using var headless = new HeadlessHost(new EngineOptions { Seed = 1, DataDir = data.Path });
        using var font = new GameFont(Path.Combine(AppContext.BaseDirectory, "Resources"), 1f);
        var first = new GameObject("First").AddComponent<Label>();
        var next = new GameObject("Next").AddComponent<Label>();
        var box = new Letterbox(1280, 720);
        UiGlyph[] wide = [new('A', new Vector2(-100f, 50f), 40f, 20f, Red, Blue), new('B', new Vector2(-80f, 50f), 40f, 20f, Red, Blue), new('C', new Vector2(-60f, 50f), 40f, 20f, Red, Blue)];
        UiGlyph[] narrow = [new('瓦', new Vector2(30f, -20f), 30f, 30f, Blue, Red)];
        var plain = new TextEffects(false, Color.Black, 0f, false, Color.Black, Vector2.Zero);
        var shadowed = plain with { Shadow = true, ShadowOffset = new Vector2(2f, -2f) };
        // Fresh caches give the reference triangles. The two texts differ in size, 1 glyph x 2
        // layers x 6 = 12 vertices against 3 x 1 x 6 = 18, so leftovers in reused room would show.
        var expectedNext = new TextQuads(font).Get(next, narrow, shadowed, box, out var nextLayers).ToArray();
        var expectedFirst = new TextQuads(font).Get(first, wide, plain, box, out _).ToArray();

        var quads = new TextQuads(font);
        quads.Get(first, wide, plain, box, out _);
        for (var frame = 0; frame < 240; frame++) quads.EndFrame();
        Assert.Equal(expectedNext, quads.Get(next, narrow, shadowed, box, out var layers).ToArray());
        Assert.Equal(nextLayers, layers);
        Assert.Equal(expectedFirst, quads.Get(first, wide, plain, box, out _).ToArray());
        // The builds are first, next and first again: had the first text still been remembered
        // after 240 frames, its second Get would have been a hit and the count 2.
        Assert.Equal(3, quads.Builds);
    }

    /// <summary>A counter that gains a digit (the speed, a score) up to the room a text starts with makes its
    /// triangles again without allocating, with or without its shadow and outline.</summary>
    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATextGrowingUpToItsRoomMakesNothing(bool shadowAndOutline)
    {
        using var window = WindowScene.Open();
        using var data = new TempFolder("vk-text");
        using var headless = new HeadlessHost(new EngineOptions { Seed = 1, DataDir = data.Path });
        using var font = new GameFont(Path.Combine(AppContext.BaseDirectory, "Resources"), 1f);
        var warm = new GameObject("Warm").AddComponent<Label>();
        var counter = new GameObject("Counter").AddComponent<Label>();
        var box = new Letterbox(1280, 720);
        var glyphs = new UiGlyph[TextQuads.GlyphRoom];
        for (var i = 0; i < glyphs.Length; i++) glyphs[i] = new UiGlyph('0' + i, new Vector2(-100f + 20f * i, 50f), 40f, 20f, Red, Blue);
        var effects = new TextEffects(shadowAndOutline, Color.Black, 1f, shadowAndOutline, Color.Black, new Vector2(2f, -2f));
        var quads = new TextQuads(font);
        // The first growth through runs the code for the first time; the counter's is measured.
        for (var digits = 1; digits <= glyphs.Length; digits++) quads.Get(warm, glyphs.AsSpan(0, digits), effects, box, out _);
        // The counter's first Get stays outside the measurement, since a label new to the cache
        // may need its storage made.
        quads.Get(counter, glyphs.AsSpan(0, 1), effects, box, out _);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var digits = 2; digits <= glyphs.Length; digits++) quads.Get(counter, glyphs.AsSpan(0, digits), effects, box, out _);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Each label is built once per length from 1 to GlyphRoom, so every growth was a real
        // rebuild and the zero below is not owed to cache hits.
        Assert.Equal(2 * TextQuads.GlyphRoom, quads.Builds);
        Assert.Equal(0, bytes);
    }
}
