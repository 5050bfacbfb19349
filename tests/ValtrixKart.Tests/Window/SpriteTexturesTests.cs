/*
 * Checks the order in which a sprite atlas is painted: single sprites on demand, then the whole
 * set, then the whole set again after a late registration. Registering a sprite does not paint it;
 * asking for its UV rectangle marks it as wanted, and Refresh brings it into the atlas and returns
 * whether anything was done.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Painting;
using ValtrixKart.Engine.Raylib;

namespace ValtrixKart.Tests.Window;

public class SpriteTexturesTests
{
    [WindowFact]
    public void SpritesAskedForBeforeTheWholeAtlasArePaintedFirstAndTheWholeAtlasFollows()
    {
        using var window = WindowScene.Open();
        var registry = new SpriteRegistry();
        for (var i = 0; i < 40; i++) registry.Register($"dot{i}", 64, 64, c => c.FillCircle(new Vector2(32, 32), 30, Color.Red));
        using var sprites = new SpriteTextures(registry, font: null);

        // Sizes are known before anything is painted; a sprite a frame asked for is painted before the next one.
        Assert.True(sprites.TryGetSize("dot7", out var size) && size == new Vector2(64, 64));
        // Asking for the size has not painted dot7, so the lookup still yields the badge sprite in
        // its place.
        Assert.Equal(SpriteRegistry.BadgeName, sprites.Atlas.Find("dot7").Name);
        sprites.UvRect("dot7");
        Assert.True(sprites.Refresh());
        Assert.True(sprites.Atlas.Contains("dot7"));
        Assert.False(sprites.Atlas.Contains("dot8"), "only what was asked for, until the whole atlas is asked");
        Assert.False(sprites.Refresh());
        sprites.PaintWhole();
        // Painting the whole atlas can span several refreshes, so the loop keeps calling Refresh
        // as frames would; the deadline turns a stall into a failed assertion instead of a hang.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!sprites.IsWhole && DateTime.UtcNow < deadline)
        {
            sprites.Refresh();
            Thread.Sleep(5);
        }

        Assert.True(sprites.IsWhole);
        Assert.All(registry.Names, n => Assert.True(sprites.Atlas.Contains(n), n));
        // A sprite registered later repaints the whole atlas on the next refresh, as before.
        registry.Register("late", 16, 16, c => c.FillRect(0, 0, 16, 16, Color.Blue));
        Assert.False(sprites.IsWhole);
        Assert.True(sprites.Refresh());
        Assert.True(sprites.IsWhole && sprites.Atlas.Contains("late"));
    }
}
