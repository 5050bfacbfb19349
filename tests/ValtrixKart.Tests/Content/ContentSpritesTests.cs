using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Particles;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.UI;
using ValtrixKart.Tests.Screens.Race;

namespace ValtrixKart.Tests.Content;

/// <summary>
/// Every sprite the content names is painted at boot: the tables, documents and catalogue name none that boot left to
/// the grey badge, and building the screens and a race neither registers a sprite late nor shows one nobody painted.
/// </summary>
public class ContentSpritesTests
{
    [Fact]
    public void TheSpritesTheTablesDocumentsAndCatalogueNameAreThoseBootPaints()
    {
        using var host = new GameTestHost();
        var catalogue = SpriteNamesInContent.Catalogue(File.ReadAllText(SpriteNamesInContent.CataloguePath)).ToList();
        var named = SpriteNamesInContent.Tables().Concat(SpriteNamesInContent.Documents())
            .Concat(catalogue.Select(n => (Name: n, Where: "docs/content.md"))).ToList();
        // And the catalogue lists every sprite boot paints.
        AssertNone("painted at boot, not in a sprite table of the catalogue", Runtime.Sprites.Names.Except(catalogue));
        Assert.Contains(named, n => n.Name == "prop_missile");
        Assert.Contains(named, n => n.Where.StartsWith("docs", StringComparison.Ordinal) && n.Name == "fx_flame");
        AssertPainted(named);
    }

    [Fact]
    public void BuildingTheScreensAndARaceRegistersNoSpriteAndShowsOnlyPaintedOnes()
    {
        using var host = new GameTestHost();
        var names = Runtime.Sprites.Names.ToHashSet();
        var version = Runtime.Sprites.Version;
        var shown = new List<(string Name, string Where)>();
        RaceScreensFlow.BootToMenu(host);
        // Every dialog of the game, built once more under a root of its own, as either scene's registry builds it.
        var layouts = new GameObject("Layouts");
        foreach (var layout in GameDialogs.Layouts()) Runtime.Templates.Instantiate(layout.Type.ToString(), layouts.Transform);
        host.Step();
        shown.AddRange(SpritesInWorld("menu"));
        RaceScreensFlow.StartRace(host, 1);
        host.Step(30);
        shown.AddRange(SpritesInWorld("race"));
        AssertNone("registered after boot", Runtime.Sprites.Names.Except(names));
        Assert.Equal(version, Runtime.Sprites.Version);
        Assert.Contains(shown, s => s.Name == "turnplate_cycle");
        Assert.Contains(shown, s => s.Name == "track_gantry");
        AssertPainted(shown);
    }

    /// <summary>Each name is registered and its picture has visible pixels (the badge stands in for nothing).</summary>
    private static void AssertPainted(IReadOnlyCollection<(string Name, string Where)> named)
    {
        // Painted with a stand-in font, so that a sprite made of text shows too.
        var atlas = Runtime.Sprites.BuildAtlas(new SolidGlyphs());
        var missing = named.Where(n => !atlas.Contains(n.Name)).Select(n => $"{n.Name} ({n.Where})");
        AssertNone("not painted", missing);
        var blank = named.Select(n => n.Name).Distinct().Where(n => atlas.Contains(n) && !HasVisiblePixels(atlas, n));
        AssertNone("painted blank", blank);
    }

    /// <summary>Every character a solid square of half the text's size.</summary>
    private sealed class SolidGlyphs : ValtrixKart.Engine.Painting.IGlyphRasterizer
    {
        public ValtrixKart.Engine.Painting.GlyphBitmap Rasterize(int codepoint, int pixelSize)
        {
            var side = Math.Max(1, pixelSize / 2);
            return new(side, side, Enumerable.Repeat(byte.MaxValue, side * side).ToArray(), 0, side / 2, side);
        }
    }

    private static void AssertNone(string what, IEnumerable<string> names)
    {
        var found = names.Distinct().Order(StringComparer.Ordinal).ToList();
        if (found.Count > 0) Assert.Fail($"{found.Count} sprites {what}: {string.Join(", ", found)}");
    }

    private static bool HasVisiblePixels(ValtrixKart.Engine.Painting.SpriteAtlas atlas, string name)
    {
        var r = atlas.Find(name);
        for (var y = r.Y; y < r.Y + r.Height; y++)
        for (var x = r.X; x < r.X + r.Width; x++)
            if (atlas.Page.GetPixel(x, y).A > 0.1f) return true;
        return false;
    }

    /// <summary>The sprite names of every live widget, particle emitter and material.</summary>
    private static IEnumerable<(string Name, string Where)> SpritesInWorld(string scene)
    {
        foreach (var go in Runtime.World.Objects)
        {
            var where = $"{scene} {go.Name}";
            if (go.GetComponent<Sprite>()?.SpriteName is { Length: > 0 } sprite) yield return (sprite, where);
            if (go.GetComponent<UiParticles>()?.SpriteName is { Length: > 0 } particles) yield return (particles, where);
            if (go.GetComponent<ParticleEmitter>()?.Sprite is { Length: > 0 } emitter) yield return (emitter, where);
            if (go.GetComponent<MeshRenderer>()?.Material.Texture is { Length: > 0 } texture) yield return (texture, where);
        }
    }
}
