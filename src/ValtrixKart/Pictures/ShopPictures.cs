/*
 * Lists the shop row pictures, composing marks from ItemMarks and ItemIcons into heaps, pairs and
 * bundles. Shop wraps each composition in a sticker, except that the strength row hands its mark
 * to IconFaces.Token first.
 */
using ValtrixKart.Engine.Core;
using static ValtrixKart.Pictures.IconPalette;

namespace ValtrixKart.Pictures;

/// <summary>The shop's row pictures of the shop table: what each pack holds, heaped up, 104 pixels (the row's picture).</summary>
public static class ShopPictures
{
    private const int Size = 104;

    public static IEnumerable<Picture> All =>
    [
        Shop("shop_coin", p => Heap(p, ItemMarks.Coin)),
        Shop("shop_jewel", p => Heap(p, ItemMarks.Jewel)),
        Shop("shop_jewel_small", p =>
        {
            ItemMarks.Jewel(p.Centred(0.5f, 0.54f, 0.8f));
            p.Star(0.8f, 0.2f, 0.1f, Color.White, 0.3f);
        }),
        Shop("shop_doublecoin", p =>
        {
            ItemIcons.TwoCoins(p.Box(0f, 0.1f, 0.9f));
            p.Poly(Leaf, 0.66f, 0.3f, 0.82f, 0.06f, 0.98f, 0.3f);
            p.Rect(0.76f, 0.28f, 0.12f, 0.2f, 0.02f, Leaf);
        }),
        Shop("shop_strength", p => IconFaces.Token(p, new Color(0.35f, 0.8f, 0.3f), ItemMarks.Stamina, 0.7f)),
        Shop("shop_bundle", p =>
        {
            // Coin and jewel come before the gift box, which starts at y 0.18 and hides their
            // lower parts.
            ItemMarks.Coin(p.Box(0.02f, 0.02f, 0.42f));
            ItemMarks.Jewel(p.Box(0.56f, 0f, 0.42f));
            ItemMarks.GiftBox(p.Box(0.1f, 0.18f, 0.8f));
        }),
    ];

    private static Picture Shop(string name, Action<IconPen> picture) => Picture.Square(name, Size, p => IconFaces.Sticker(p, picture));

    /// <summary>Six of a mark heaped in three rows.</summary>
    private static void Heap(IconPen p, Action<IconPen> mark)
    {
        // Spots run from the top row down, so nearer marks cover those behind: rows are 0.28 apart
        // but marks are 0.4 in size, an overlap of 0.12.
        ReadOnlySpan<(float X, float Y)> spots = [(0.31f, 0f), (0.12f, 0.28f), (0.5f, 0.28f), (0f, 0.56f), (0.31f, 0.56f), (0.62f, 0.56f)];
        foreach (var (x, y) in spots) mark(p.Box(x, y, 0.4f));
    }
}
