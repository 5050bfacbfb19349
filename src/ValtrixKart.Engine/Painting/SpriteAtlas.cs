namespace ValtrixKart.Engine.Painting;

/// <summary>One page of painted sprites (every registered one, or those a frame needed first); the backend uploads <see cref="Page"/> as a texture.</summary>
public sealed class SpriteAtlas
{
    private readonly IReadOnlyDictionary<string, SpriteRegion> regions;
    private readonly SpriteRegistry registry;

    private PaintCanvas? page;

    internal SpriteAtlas(PaintCanvas page, IReadOnlyDictionary<string, SpriteRegion> regions, SpriteRegistry registry, int version)
    {
        this.page = page;
        Width = page.Width;
        Height = page.Height;
        this.regions = regions;
        this.registry = registry;
        Version = version;
    }

    public PaintCanvas Page => page ?? throw new InvalidOperationException("The atlas page was released after its upload.");
    public int Width { get; }
    public int Height { get; }
    /// <summary>The registry version this atlas was built from.</summary>
    public int Version { get; }
    public bool Contains(string name) => regions.ContainsKey(name);
    /// <summary>The names on this page, the badge's among them.</summary>
    public IEnumerable<string> Names => regions.Keys;

    /// <summary>Lets the page's pixels go once the backend holds its own copy; the regions stay.</summary>
    public void ReleasePage() => page = null;

    /// <summary>The sprite's region; a name not on this page gets the badge (and one warning per name nobody registered).</summary>
    public SpriteRegion Find(string name)
    {
        if (regions.TryGetValue(name, out var region)) return region;
        if (!registry.Contains(name)) registry.WarnUnknown(name);
        return regions[SpriteRegistry.BadgeName];
    }
}
