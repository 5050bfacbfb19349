using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.RoadTool;

/// <summary>
/// A contact sheet of the painted sprites whose names hold one of the given parts, each at its own size on
/// a light and a dark ground (so that outlines and pale marks both show), for looking at them outside the game.
/// </summary>
public static class SpriteSheet
{
    private const int Gap = 8;
    private const int RowWidth = 1200;

    public static Canvas Render(IReadOnlyList<string> parts)
    {
        GameContent.Register();
        var atlas = Runtime.Sprites.BuildAtlas();
        var names = Runtime.Sprites.Names.Where(n => parts.Count == 0 || parts.Any(p => n.Contains(p, StringComparison.Ordinal)))
            .Order(StringComparer.Ordinal).ToList();
        // Lay the sprites out in rows, then paint each twice: on the light half and on the dark half.
        var places = new List<(string Name, int X, int Y)>();
        int x = Gap, y = Gap, rowHeight = 0;
        foreach (var name in names)
        {
            var r = atlas.Find(name);
            if (x + r.Width + Gap > RowWidth && x > Gap)
            {
                x = Gap;
                y += rowHeight + Gap;
                rowHeight = 0;
            }
            places.Add((name, x, y));
            x += r.Width + Gap;
            rowHeight = Math.Max(rowHeight, r.Height);
        }
        var half = y + rowHeight + Gap;
        var sheet = new Canvas(RowWidth, 2 * half, (235, 228, 210));
        for (var py = half; py < 2 * half; py++)
        for (var px = 0; px < RowWidth; px++) sheet.Set(px, py, (40, 44, 60));
        foreach (var (name, px, py) in places)
        {
            var r = atlas.Find(name);
            for (var sy = 0; sy < r.Height; sy++)
            for (var sx = 0; sx < r.Width; sx++)
            {
                var colour = atlas.Page.GetPixel(r.X + sx, r.Y + sy);
                Blend(sheet, px + sx, py + sy, colour);
                Blend(sheet, px + sx, half + py + sy, colour);
            }
        }
        return sheet;
    }

    private static void Blend(Canvas sheet, int x, int y, Color c)
    {
        var (r, g, b) = sheet.Get(x, y);
        static byte Mix(byte under, float over, float alpha) => (byte)Math.Clamp((int)(under * (1f - alpha) + over * 255f * alpha + 0.5f), 0, 255);
        sheet.Set(x, y, (Mix(r, c.R, c.A), Mix(g, c.G, c.A), Mix(b, c.B, c.A)));
    }
}
