using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Engine.Painting;

/// <summary>
/// The sprites the game draws, each painted by code into a canvas of its size. The backend builds an atlas
/// from them at start-up, and again when sprites are registered later (<see cref="Version"/> changes).
/// </summary>
public sealed class SpriteRegistry
{
    /// <summary>The neutral badge that stands in for a sprite nobody registered.</summary>
    public const string BadgeName = "__badge";
    private const int BadgeSize = 32;
    private const int Padding = 2;
    private const int PaintBatch = 32;

    private readonly Dictionary<string, SpriteDefinition> sprites = new(StringComparer.Ordinal);
    private readonly HashSet<string> warnedUnknown = new(StringComparer.Ordinal);

    public int Version { get; private set; }
    public IReadOnlyCollection<string> Names => sprites.Keys;
    public bool Contains(string name) => sprites.ContainsKey(name);

    /// <summary>
    /// Registers (or replaces) the painter of a sprite of <paramref name="width"/> x <paramref name="height"/> pixels.
    /// Painters run side by side on several threads, so a painter draws only on the canvas it is given.
    /// </summary>
    public void Register(string name, int width, int height, Action<PaintCanvas> painter, SpriteBorder border = default)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        sprites[name] = new SpriteDefinition(name, width, height, painter, border);
        Version++;
    }

    /// <summary>A sprite's size in pixels, painted or not; false for a name nobody registered.</summary>
    public bool TryGetSize(string name, out int width, out int height)
    {
        var found = sprites.TryGetValue(name, out var d);
        (width, height) = found ? (d!.Width, d.Height) : (0, 0);
        return found;
    }

    /// <summary>Paints every sprite and packs them, with the badge, into one page.</summary>
    public SpriteAtlas BuildAtlas(IGlyphRasterizer? glyphs = null, int maxSize = 4096) => PrepareAtlas(glyphs, null, maxSize)();

    /// <summary>
    /// Takes the sprites to paint now (every one, or the registered ones among <paramref name="only"/>) and returns
    /// the work that paints and packs them, with the badge, into one page: it may run on another thread while
    /// more sprites are registered here.
    /// </summary>
    public Func<SpriteAtlas> PrepareAtlas(IGlyphRasterizer? glyphs, IReadOnlyCollection<string>? only, int maxSize = 4096)
    {
        var chosen = only == null ? sprites.Values : only.Where(sprites.ContainsKey).Distinct(StringComparer.Ordinal).Select(n => sprites[n]);
        var definitions = chosen.OrderBy(d => d.Name, StringComparer.Ordinal).ToList();
        var version = Version;
        return () => Paint(definitions, glyphs, maxSize, version);
    }

    private SpriteAtlas Paint(List<SpriteDefinition> definitions, IGlyphRasterizer? glyphs, int maxSize, int version)
    {
        definitions.Add(new SpriteDefinition(BadgeName, BadgeSize, BadgeSize, PaintBadge, SpriteBorder.All(8)));
        var layout = AtlasPacker.Pack(definitions.Select(d => (d.Width, d.Height)).ToArray(), Padding, maxSize);
        var page = new PaintCanvas(layout.Width, layout.Height);
        var regions = new Dictionary<string, SpriteRegion>(StringComparer.Ordinal);
        var painted = new PaintCanvas?[definitions.Count];
        var outlines = new Vector2[]?[definitions.Count];
        var failures = new string?[definitions.Count];
        // Painted side by side a batch at a time and copied in name order, so that only one batch of canvases is
        // alive next to the page, and the page comes out the same on every run.
        for (var start = 0; start < definitions.Count; start += PaintBatch)
        {
            var end = Math.Min(definitions.Count, start + PaintBatch);
            Parallel.For(start, end, i =>
            {
                var d = definitions[i];
                if (!layout.Slots[i].Placed) return;
                var canvas = new PaintCanvas(d.Width, d.Height) { Glyphs = glyphs };
                try
                {
                    d.Painter(canvas);
                    painted[i] = canvas;
                    outlines[i] = SpriteOutline.Of(canvas);
                }
                catch (Exception e) { failures[i] = e.Message; }
            });
            for (var i = start; i < end; i++)
            {
                var d = definitions[i];
                var slot = layout.Slots[i];
                if (!slot.Placed) Log.Warning($"Sprite '{d.Name}' ({d.Width}x{d.Height}) does not fit the atlas; it draws as a badge.");
                else if (painted[i] is not { } canvas) Log.Error($"Painting sprite '{d.Name}' failed: {failures[i]}");
                else
                {
                    page.CopyFrom(canvas, slot.X, slot.Y);
                    page.BleedEdges(Padding, slot.X - Padding, slot.Y - Padding, d.Width + 2 * Padding, d.Height + 2 * Padding);
                    regions[d.Name] = new SpriteRegion(d.Name, slot.X, slot.Y, d.Width, d.Height, d.Border) { Outline = outlines[i] };
                }
                painted[i] = null;
            }
        }
        return new SpriteAtlas(page, regions, this, version);
    }

    /// <summary>Warns about an unknown sprite name the first time it is asked for.</summary>
    internal void WarnUnknown(string name)
    {
        if (warnedUnknown.Add(name)) Log.Warning($"Unknown sprite '{name}'; drawing a badge instead.");
    }

    private static void PaintBadge(PaintCanvas c)
    {
        c.FillRoundedRect(1, 1, BadgeSize - 2, BadgeSize - 2, 8, new Color(0.55f, 0.57f, 0.6f));
        c.StrokeRoundedRect(2, 2, BadgeSize - 4, BadgeSize - 4, 7, 2, new Color(0.85f, 0.86f, 0.88f));
        c.FillCircle(new(BadgeSize / 2f, BadgeSize / 2f), 4, new Color(0.85f, 0.86f, 0.88f));
    }

    private sealed record SpriteDefinition(string Name, int Width, int Height, Action<PaintCanvas> Painter, SpriteBorder Border);
}
