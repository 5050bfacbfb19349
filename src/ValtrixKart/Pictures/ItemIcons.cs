using ValtrixKart.Engine.Core;
using static ValtrixKart.Pictures.IconPalette;

namespace ValtrixKart.Pictures;

/// <summary>
/// The item icons of the reward and prop tables: coins and jewels as they are, every other item on a round token in
/// a colour of its own. The coin and the jewel are painted at the currency bar's 72 pixels (the gifts take their
/// 96-pixel forms); the other items at the offers' 96, which the HUD, the lists and the prize pop-up scale from.
/// </summary>
public static class ItemIcons
{
    private const int CurrencySize = 72;
    private const int Size = 96;

    public static IEnumerable<Picture> All =>
    [
        Bare("coin_icon", CurrencySize, ItemMarks.Coin),
        Bare("jewel_icon", CurrencySize, ItemMarks.Jewel),
        Bare("coin_2", Size, ItemMarks.Coin),
        Bare("jewel_2", Size, ItemMarks.Jewel),
        Bare("bigcoin_icon", Size, BigCoin),
        Bare("doublecoin_icon", Size, TwoCoins),
        Token("strength_icon", new Color(0.35f, 0.8f, 0.3f), ItemMarks.Stamina),
        Token("flybomb_icon", new Color(0.92f, 0.35f, 0.28f), PropMarks.FlyBomb),
        Token("shield_icon", new Color(0.55f, 0.8f, 1f), p => PropMarks.Shield(p, new Color(0.2f, 0.5f, 0.95f))),
        Token("speedup_icon", new Color(1f, 0.55f, 0.12f), p => PropMarks.SpeedChevrons(p, LightGold)),
        Token("robot_icon", new Color(0.5f, 0.58f, 0.72f), p => PropMarks.Mecha(p, new Color(0.6f, 0.75f, 0.95f))),
        Token("addtime_icon", new Color(0.25f, 0.72f, 0.78f), ItemMarks.ClockPlus),
        Token("apple_icon", new Color(0.62f, 0.85f, 0.4f), p => ItemMarks.Apple(p, new Color(0.9f, 0.16f, 0.14f))),
        Token("pear_icon", new Color(0.96f, 0.66f, 0.32f), ItemMarks.Pear),
        Token("banana_icon", new Color(0.38f, 0.62f, 0.95f), ItemMarks.Bananas),
        Token("grape_icon", new Color(0.6f, 0.84f, 0.45f), ItemMarks.Grapes),
        Token("ginseng_icon", new Color(0.78f, 0.24f, 0.2f), ItemMarks.Ginseng),
        Token("ganoderma_icon", new Color(0.98f, 0.8f, 0.35f), ItemMarks.Lingzhi),
        Token("magnet_icon", new Color(0.45f, 0.55f, 0.75f), ItemMarks.Magnet),
        Token("extrapower_icon", new Color(0.62f, 0.32f, 0.92f), ItemMarks.PowerStar),
        Token("coloregg_icon", new Color(0.5f, 0.8f, 1f), ItemMarks.ColourEgg),
        Token("score_icon", new Color(0.92f, 0.4f, 0.2f), p => ItemMarks.Trophy(p, Gold)),
        Token("car_icon", new Color(0.5f, 0.7f, 0.55f), p => ItemMarks.Car(p, new Color(0.35f, 0.5f, 0.75f))),
    ];

    /// <summary>Two coins, one behind the other.</summary>
    public static void TwoCoins(IconPen p)
    {
        ItemMarks.Coin(p.Box(0.24f, 0f, 0.76f));
        ItemMarks.Coin(p.Box(0f, 0.24f, 0.76f));
    }

    /// <summary>A large coin with a star, glinting.</summary>
    private static void BigCoin(IconPen p)
    {
        p.Circle(0.5f, 0.52f, 0.46f, DeepGold);
        p.Circle(0.5f, 0.5f, 0.42f, p.Radial(0.38f, 0.34f, 0.5f, LightGold, Gold));
        p.Ring(0.5f, 0.5f, 0.33f, 0.04f, Shade(Gold, 0.85f));
        p.Star(0.5f, 0.52f, 0.24f, DeepGold);
        p.Star(0.86f, 0.14f, 0.12f, Color.White, 0.3f);
    }

    private static Picture Bare(string name, int size, Action<IconPen> mark) => Picture.Square(name, size, p => IconFaces.Sticker(p, mark));

    private static Picture Token(string name, Color colour, Action<IconPen> mark) =>
        Picture.Square(name, Size, p => IconFaces.Token(p, colour, mark));
}
