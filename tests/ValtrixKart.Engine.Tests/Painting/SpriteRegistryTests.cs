/*
 * Checks the way from registered painters to a finished atlas page and the look-up of sprites on
 * it. Register stores a size and a painter; BuildAtlas paints everything at once, while
 * PrepareAtlas returns a function that paints a chosen set later. Find gives a sprite's region on
 * the page, or the badge for a name that is not there. Log is shared by all tests, so those that
 * read it clear it first.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Painting;

namespace ValtrixKart.Engine.Tests.Painting;

public class SpriteRegistryTests
{
    [Fact]
    public void AtlasHoldsEachPaintedSpriteAtItsRegion()
    {
        var sprites = new SpriteRegistry();
        // The circle has radius 11 in a 24-pixel square, so its middle is painted and the corner
        // stays clear.
        sprites.Register("coin", 24, 24, c => c.FillCircle(new Vector2(12, 12), 11, Color.Yellow));
        sprites.Register("panel", 40, 20, c => c.FillRect(0, 0, 40, 20, Color.Blue), SpriteBorder.All(6));
        var atlas = sprites.BuildAtlas();

        var coin = atlas.Find("coin");
        Assert.Equal((24, 24), (coin.Width, coin.Height));
        Assert.Equal(Color.Yellow.ToBytes(), atlas.Page.GetPixel(coin.X + 12, coin.Y + 12).ToBytes());
        Assert.Equal(0f, atlas.Page.GetPixel(coin.X, coin.Y).A);
        var panel = atlas.Find("panel");
        Assert.Equal(SpriteBorder.All(6), panel.Border);
        // The panel's last pixel, at 39 and 19 from its origin, shows that the whole picture was
        // copied and not cut short.
        Assert.Equal(Color.Blue.ToBytes(), atlas.Page.GetPixel(panel.X + 39, panel.Y + 19).ToBytes());
        Assert.Equal(sprites.Version, atlas.Version);
    }

    [Fact]
    public void APagePaintedLaterOfSomeSpritesHoldsTheSamePicturesAsTheWholeAtlas()
    {
        var sprites = new SpriteRegistry();
        sprites.Register("coin", 24, 24, c => c.FillCircle(new Vector2(12, 12), 11, Color.Yellow));
        sprites.Register("panel", 40, 20, c => c.FillRect(0, 0, 40, 20, Color.Blue), SpriteBorder.All(6));
        sprites.Register("flag", 16, 30, c => c.FillRect(2, 2, 12, 26, Color.Red));
        // A repeated name must give one region and an unknown one none. The choice of sprites is
        // settled here, before the function runs.
        var paintLater = sprites.PrepareAtlas(null, ["panel", "no_such_icon", "panel"]);
        // Registered after the work was taken: not on its page.
        sprites.Register("late", 8, 8, c => c.FillRect(0, 0, 8, 8, Color.Green));
        // Cleared after PrepareAtlas, so the log check below covers painting and look-up only.
        Log.ClearRecent();

        var some = paintLater();
        var whole = sprites.BuildAtlas();

        // The badge is on the page without being asked for, because Find needs it for missing
        // names. Ordinal order puts the underscore before small letters.
        Assert.Equal(["__badge", "panel"], some.Names.Order(StringComparer.Ordinal));
        Assert.True(some.Version < sprites.Version, "the page is older than the late registration");
        // The panel may lie elsewhere on each page, so pixels are compared relative to each
        // region's own origin.
        var (a, b) = (some.Find("panel"), whole.Find("panel"));
        Assert.Equal((a.Width, a.Height, a.Border), (b.Width, b.Height, b.Border));
        for (var y = 0; y < a.Height; y++)
        for (var x = 0; x < a.Width; x++)
            Assert.Equal(whole.Page.GetPixel(b.X + x, b.Y + y).ToBytes(), some.Page.GetPixel(a.X + x, a.Y + y).ToBytes());
        // A registered sprite not on this page draws the badge without a warning; its size is known all the same.
        Assert.Equal(SpriteRegistry.BadgeName, some.Find("coin").Name);
        // Only the atlas's own lines: an earlier test's file writer may still log from its thread.
        Assert.DoesNotContain(Log.Recent, l => l.Text.Contains("sprite", StringComparison.OrdinalIgnoreCase));
        // The size comes from the registry, so "flag" has one although it is not on the smaller
        // page.
        Assert.True(sprites.TryGetSize("flag", out var w, out var h) && (w, h) == (16, 30));
        Assert.False(sprites.TryGetSize("no_such_icon", out _, out _));
    }

    [Fact]
    public void ReleasedPageKeepsTheRegionsAndThePageSize()
    {
        var sprites = new SpriteRegistry();
        sprites.Register("coin", 24, 24, c => c.FillCircle(new Vector2(12, 12), 11, Color.Yellow));
        var atlas = sprites.BuildAtlas();
        // Page throws once it is released, so its size has to be read before that.
        var (width, height, coin) = (atlas.Page.Width, atlas.Page.Height, atlas.Find("coin"));

        atlas.ReleasePage();

        Assert.Equal((width, height), (atlas.Width, atlas.Height));
        Assert.Equal(coin, atlas.Find("coin"));
        Assert.Equal(SpriteRegistry.BadgeName, atlas.Find("no_such_icon").Name);
        Assert.Throws<InvalidOperationException>(() => atlas.Page);
    }

    [Fact]
    public void UnknownSpriteDrawsTheBadgeAndWarnsOncePerNameEvenAcrossRebuilds()
    {
        Log.ClearRecent();
        var sprites = new SpriteRegistry();
        var atlas = sprites.BuildAtlas();
        var region = atlas.Find("no_such_icon");
        Assert.Equal(SpriteRegistry.BadgeName, region.Name);
        atlas.Find("no_such_icon");
        // The new atlas comes from the same registry, so the names already warned about must
        // outlive a single atlas. Three look-ups leave one line.
        sprites.BuildAtlas().Find("no_such_icon");
        Assert.Single(Log.Recent, l => l.Text.Contains("no_such_icon"));
        // A second unknown name still warns, so the limit is per name and not one warning in all.
        atlas.Find("other_icon");
        Assert.True(Log.Contains("other_icon", LogLevel.Warning));
    }

    [Fact]
    public void APainterThatThrowsIsLoggedAndItsSpriteBecomesTheBadge()
    {
        Log.ClearRecent();
        var sprites = new SpriteRegistry();
        // One failing painter must not stop the build: the error names the sprite, the sprite is
        // left off the page, and "fine" is still painted.
        sprites.Register("broken", 8, 8, _ => throw new InvalidOperationException("boom"));
        sprites.Register("fine", 8, 8, c => c.Clear(Color.Red));
        var atlas = sprites.BuildAtlas();
        Assert.True(Log.Contains("broken", LogLevel.Error));
        Assert.False(atlas.Contains("broken"));
        Assert.True(atlas.Contains("fine"));
    }

    [Fact]
    public void PaintersGetTheGlyphRasterizerForText()
    {
        var sprites = new SpriteRegistry();
        sprites.Register("digit", 16, 16, c => c.DrawText("3", new Vector2(8, 8), 16, Color.White, new Vector2(0.5f, 0.5f)));
        // The digit becomes a block 8 wide in a box of 9 centred on x 8, so pixel (8, 8) is fully
        // covered. If the rasterizer were not passed on to the painter's canvas, no text would be
        // painted and alpha would be 0.
        var atlas = sprites.BuildAtlas(new BlockGlyphs());
        var r = atlas.Find("digit");
        Assert.Equal(1f, atlas.Page.GetPixel(r.X + 8, r.Y + 8).A);
    }
}
