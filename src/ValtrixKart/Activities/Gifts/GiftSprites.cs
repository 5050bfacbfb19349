using System.Numerics;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Painting;
using ValtrixKart.Race.Models;

namespace ValtrixKart.Activities.Gifts;

/// <summary>
/// Paints the pictures the offers and the shop show: the item icons of the reward table (unless another
/// painter has them already), the heroes' portraits and pictures (likewise), their larger coin and jewel forms, the shop's row pictures, the gift dialogs'
/// close button and the tap-the-gift offer's gift, hand and sparkle.
/// </summary>
public static class GiftSprites
{
    public const string Sparkle = "gift_sparkle";
    public const string GiftBox = "gift_box";
    public const string Hand = "gift_hand";
    public const string VideoBadge = "gift_video_badge";
    public const string CloseButton = "btn_close";

    private static readonly Color Gold = new(1f, 0.8f, 0.16f);
    private static readonly Color DeepGold = new(0.85f, 0.52f, 0.05f);
    private static readonly Color Sky = new(0.35f, 0.75f, 1f);
    private static readonly Color DeepSky = new(0.1f, 0.38f, 0.85f);
    private static readonly Color Leaf = new(0.3f, 0.7f, 0.25f);

    /// <summary>The item icons by name: each a round token in its item's colour with a simple mark.</summary>
    private static readonly (string Name, Color Base, Action<PaintCanvas, float> Mark)[] ItemIcons =
    [
        ("coin_icon", Gold, (c, s) => Coin(c, s)),
        ("jewel_icon", Sky, (c, s) => Jewel(c, s)),
        ("strength_icon", new Color(0.35f, 0.8f, 0.3f), (c, s) => Bolt(c, s, Color.White)),
        ("doublecoin_icon", Gold, (c, s) => { Coin(c, s, -s * 0.13f, 0.7f); Coin(c, s, s * 0.13f, 0.7f); }),
        ("flybomb_icon", new Color(0.9f, 0.3f, 0.25f), (c, s) => Rocket(c, s)),
        ("shield_icon", new Color(0.3f, 0.55f, 0.95f), (c, s) => Shield(c, s)),
        ("speedup_icon", new Color(1f, 0.55f, 0.1f), (c, s) => Chevrons(c, s)),
        ("robot_icon", new Color(0.55f, 0.6f, 0.7f), (c, s) => Robot(c, s)),
        ("addtime_icon", new Color(0.3f, 0.75f, 0.8f), (c, s) => Clock(c, s)),
        ("apple_icon", new Color(0.92f, 0.2f, 0.2f), (c, s) => Fruit(c, s, new Color(1f, 0.35f, 0.3f))),
        ("pear_icon", new Color(0.75f, 0.85f, 0.3f), (c, s) => Fruit(c, s, new Color(0.9f, 0.95f, 0.5f))),
        ("banana_icon", new Color(1f, 0.85f, 0.2f), (c, s) => Banana(c, s)),
        ("grape_icon", new Color(0.55f, 0.3f, 0.75f), (c, s) => Grapes(c, s)),
        ("ginseng_icon", new Color(0.85f, 0.65f, 0.4f), (c, s) => Root(c, s)),
        ("ganoderma_icon", new Color(0.6f, 0.3f, 0.15f), (c, s) => Mushroom(c, s)),
        ("magnet_icon", new Color(0.85f, 0.2f, 0.3f), (c, s) => Magnet(c, s)),
        ("extrapower_icon", new Color(0.7f, 0.35f, 0.95f), (c, s) => Star(c, s, Color.White)),
        ("coloregg_icon", new Color(1f, 0.6f, 0.8f), (c, s) => Egg(c, s)),
        ("score_icon", new Color(0.95f, 0.45f, 0.2f), (c, s) => Star(c, s, Gold)),
    ];

    /// <summary>Paints what is missing; a run that has the sprites keeps them.</summary>
    public static void Register()
    {
        var sprites = Runtime.Sprites;
        if (sprites.Contains(Sparkle)) return;
        RegisterHeroes(sprites);
        foreach (var (name, colour, mark) in ItemIcons)
            if (!sprites.Contains(name)) sprites.Register(name, 64, 64, c => Token(c, 64, colour, mark));
        sprites.Register("coin_2", 96, 96, c => Token(c, 96, Gold, (cc, s) => Coin(cc, s)));
        sprites.Register("jewel_2", 96, 96, c => Token(c, 96, Sky, (cc, s) => Jewel(cc, s)));
        sprites.Register("shop_coin", 128, 128, c => Pile(c, Gold, (cc, s) => Coin(cc, s)));
        sprites.Register("shop_jewel", 128, 128, c => Pile(c, Sky, (cc, s) => Jewel(cc, s)));
        sprites.Register("shop_jewel_small", 128, 128, c => Token(c, 128, Sky, (cc, s) => Jewel(cc, s * 0.8f)));
        sprites.Register("shop_doublecoin", 128, 128, c => Token(c, 128, Gold, (cc, s) => { Coin(cc, s, -s * 0.13f, 0.7f); Coin(cc, s, s * 0.13f, 0.7f); }));
        sprites.Register("shop_strength", 128, 128, c => Token(c, 128, new Color(0.35f, 0.8f, 0.3f), (cc, s) => Bolt(cc, s, Color.White)));
        sprites.Register("shop_bundle", 128, 128, c => Box(c, 128));
        sprites.Register(GiftBox, 160, 160, c => Box(c, 160));
        sprites.Register(CloseButton, 64, 64, c =>
        {
            c.FillCircle(new Vector2(32, 34), 29, new Color(0f, 0f, 0f, 0.25f));
            c.FillCircle(new Vector2(32, 32), 29, new Color(0.75f, 0.2f, 0.1f));
            c.FillCircle(new Vector2(32, 31), 24, new Color(0.95f, 0.35f, 0.2f));
            c.DrawLine(new Vector2(21, 20), new Vector2(43, 42), 7, Color.White);
            c.DrawLine(new Vector2(43, 20), new Vector2(21, 42), 7, Color.White);
        });
        sprites.Register(VideoBadge, 48, 48, c =>
        {
            c.FillRoundedRect(2, 8, 44, 32, 8, new Color(0.92f, 0.15f, 0.12f));
            c.FillPolygon([new(19, 16), new(19, 32), new(32, 24)], Color.White);
        });
        sprites.Register(Hand, 64, 64, c =>
        {
            c.FillRoundedRect(22, 4, 14, 34, 7, new Color(1f, 0.85f, 0.7f));
            c.FillRoundedRect(14, 28, 36, 32, 12, new Color(1f, 0.85f, 0.7f));
            c.StrokeRoundedRect(14, 28, 36, 32, 12, 2, new Color(0.6f, 0.4f, 0.3f));
        });
        sprites.Register(Sparkle, 64, 64, c =>
        {
            c.FillCircle(new Vector2(32, 32), 30, new RadialGradient(new Vector2(32, 32), 30, new Color(1f, 1f, 0.8f, 0.9f), new Color(1f, 0.8f, 0.3f, 0f)));
            Star(c, 40, Color.White);
        });
    }

    private static void Token(PaintCanvas c, float size, Color colour, Action<PaintCanvas, float> mark)
    {
        var centre = new Vector2(size / 2f);
        c.FillCircle(centre + new Vector2(0, size * 0.03f), size * 0.47f, new Color(0f, 0f, 0f, 0.25f));
        c.FillCircle(centre, size * 0.46f, Shade(colour, 0.7f));
        c.FillCircle(centre, size * 0.4f, colour);
        mark(c, size);
    }

    /// <summary>A heap of three tokens, for the shop's larger offers.</summary>
    private static void Pile(PaintCanvas c, Color colour, Action<PaintCanvas, float> mark)
    {
        foreach (var (x, y) in new[] { (18f, 58f), (58f, 58f), (38f, 22f) })
        {
            var token = new PaintCanvas(56, 56);
            Token(token, 56, colour, mark);
            c.CopyFrom(token, (int)x - 10, (int)y - 10);
        }
    }

    private static void Box(PaintCanvas c, float size)
    {
        var u = size / 16f;
        c.FillRoundedRect(2 * u, 7 * u, 12 * u, 8 * u, u, new Color(0.9f, 0.22f, 0.25f));
        c.FillRoundedRect(1.5f * u, 5 * u, 13 * u, 3 * u, u, new Color(1f, 0.35f, 0.35f));
        c.FillRect(7 * u, 5 * u, 2 * u, 10 * u, Gold);
        c.FillCircle(new Vector2(6 * u, 4 * u), 2 * u, Gold);
        c.FillCircle(new Vector2(10 * u, 4 * u), 2 * u, Gold);
    }

    private static Color Shade(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);

    /// <summary>A coin on a canvas of size <paramref name="s"/>, moved by <paramref name="dx"/> and scaled by <paramref name="scale"/>.</summary>
    private static void Coin(PaintCanvas c, float s, float dx = 0f, float scale = 1f)
    {
        var centre = new Vector2(s / 2f + dx, s / 2f);
        var r = s * scale;
        c.FillCircle(centre, r * 0.3f, DeepGold);
        c.FillCircle(centre, r * 0.24f, new Color(1f, 0.9f, 0.35f));
        c.FillRect(centre.X - r * 0.04f, centre.Y - r * 0.14f, r * 0.08f, r * 0.28f, DeepGold);
    }

    /// <summary>The heroes' portraits ("head_") and full pictures ("role_") of the hero table, in each hero's colours.</summary>
    private static void RegisterHeroes(SpriteRegistry sprites)
    {
        var heroes = ModelConfig.Instance;
        for (var type = 1; type <= HeroLooks.All.Count; type++)
        {
            var look = HeroLooks.ByType(type);
            var head = heroes.GetPlayerIcon(type * 100 + 1);
            var role = heroes.GetRoleIcon(type * 100 + 1);
            if (head.Length > 0 && !sprites.Contains(head)) sprites.Register(head, 96, 96, c => Portrait(c, 96, look, withBody: false));
            if (role.Length > 0 && !sprites.Contains(role)) sprites.Register(role, 160, 200, c => Portrait(c, 160, look, withBody: true));
        }
    }

    private static void Portrait(PaintCanvas c, float w, HeroLook look, bool withBody)
    {
        var u = w / 16f;
        if (!withBody)
        {
            c.FillCircle(new Vector2(8 * u, 8 * u), 7.6f * u, Shade(look.Main, 0.7f));
            c.FillCircle(new Vector2(8 * u, 8 * u), 6.8f * u, look.Main);
        }
        var top = withBody ? 2 * u : 2.4f * u;
        // Helmet, face, visor line and the hero's hair colour at the brim.
        c.FillCircle(new Vector2(8 * u, top + 4.4f * u), 4.4f * u, look.Accent);
        c.FillRoundedRect(4.6f * u, top + 3.6f * u, 6.8f * u, 5.6f * u, 2.4f * u, look.Skin);
        c.FillRect(4.4f * u, top + 3f * u, 7.2f * u, 1.2f * u, look.Hair);
        c.FillCircle(new Vector2(6.6f * u, top + 6f * u), 0.6f * u, Color.Black);
        c.FillCircle(new Vector2(9.4f * u, top + 6f * u), 0.6f * u, Color.Black);
        if (!withBody) return;
        c.FillRoundedRect(3.4f * u, top + 10f * u, 9.2f * u, 7.6f * u, 2f * u, look.Main);
        c.FillRect(7.4f * u, top + 10f * u, 1.2f * u, 7.6f * u, look.Suit);
        c.FillRoundedRect(2f * u, top + 10.6f * u, 2f * u, 6f * u, u, look.Main);
        c.FillRoundedRect(12f * u, top + 10.6f * u, 2f * u, 6f * u, u, look.Main);
        c.FillRoundedRect(4.2f * u, top + 17.4f * u, 3f * u, 4.4f * u, u, look.Suit);
        c.FillRoundedRect(8.8f * u, top + 17.4f * u, 3f * u, 4.4f * u, u, look.Suit);
    }

    private static void Jewel(PaintCanvas c, float s) =>
        c.FillPolygon([new(s * 0.3f, s * 0.42f), new(s * 0.4f, s * 0.28f), new(s * 0.6f, s * 0.28f), new(s * 0.7f, s * 0.42f), new(s * 0.5f, s * 0.74f)],
            LinearGradient.Vertical(s * 0.28f, s * 0.74f, Color.White, DeepSky));

    private static void Bolt(PaintCanvas c, float s, Color colour) =>
        c.FillPolygon([new(s * 0.55f, s * 0.18f), new(s * 0.3f, s * 0.55f), new(s * 0.48f, s * 0.55f), new(s * 0.42f, s * 0.82f), new(s * 0.7f, s * 0.42f), new(s * 0.52f, s * 0.42f)], colour);

    private static void Rocket(PaintCanvas c, float s)
    {
        c.FillRoundedRect(s * 0.42f, s * 0.3f, s * 0.16f, s * 0.42f, s * 0.06f, Color.White);
        c.FillPolygon([new(s * 0.42f, s * 0.32f), new(s * 0.5f, s * 0.16f), new(s * 0.58f, s * 0.32f)], Color.White);
        c.FillPolygon([new(s * 0.42f, s * 0.58f), new(s * 0.32f, s * 0.74f), new(s * 0.42f, s * 0.72f)], Gold);
        c.FillPolygon([new(s * 0.58f, s * 0.58f), new(s * 0.68f, s * 0.74f), new(s * 0.58f, s * 0.72f)], Gold);
    }

    private static void Shield(PaintCanvas c, float s) =>
        c.FillPolygon([new(s * 0.3f, s * 0.28f), new(s * 0.5f, s * 0.2f), new(s * 0.7f, s * 0.28f), new(s * 0.66f, s * 0.58f), new(s * 0.5f, s * 0.8f), new(s * 0.34f, s * 0.58f)], Color.White);

    private static void Chevrons(PaintCanvas c, float s)
    {
        for (var i = 0; i < 2; i++)
        {
            var x = s * (0.3f + 0.2f * i);
            c.DrawLine(new Vector2(x, s * 0.3f), new Vector2(x + s * 0.16f, s * 0.5f), s * 0.09f, Color.White);
            c.DrawLine(new Vector2(x + s * 0.16f, s * 0.5f), new Vector2(x, s * 0.7f), s * 0.09f, Color.White);
        }
    }

    private static void Robot(PaintCanvas c, float s)
    {
        c.FillRoundedRect(s * 0.3f, s * 0.3f, s * 0.4f, s * 0.36f, s * 0.06f, Color.White);
        c.FillCircle(new Vector2(s * 0.42f, s * 0.46f), s * 0.05f, DeepSky);
        c.FillCircle(new Vector2(s * 0.58f, s * 0.46f), s * 0.05f, DeepSky);
        c.DrawLine(new Vector2(s * 0.5f, s * 0.3f), new Vector2(s * 0.5f, s * 0.2f), s * 0.04f, Color.White);
    }

    private static void Clock(PaintCanvas c, float s)
    {
        c.FillCircle(new Vector2(s / 2f), s * 0.26f, Color.White);
        c.DrawLine(new Vector2(s / 2f), new Vector2(s / 2f, s * 0.32f), s * 0.05f, Shade(Sky, 0.5f));
        c.DrawLine(new Vector2(s / 2f), new Vector2(s * 0.64f, s * 0.54f), s * 0.05f, Shade(Sky, 0.5f));
    }

    private static void Fruit(PaintCanvas c, float s, Color shine)
    {
        c.FillCircle(new Vector2(s * 0.43f, s * 0.42f), s * 0.08f, shine);
        c.FillPolygon([new(s * 0.5f, s * 0.3f), new(s * 0.62f, s * 0.16f), new(s * 0.66f, s * 0.26f)], Leaf);
    }

    private static void Banana(PaintCanvas c, float s)
    {
        c.DrawLine(new Vector2(s * 0.3f, s * 0.35f), new Vector2(s * 0.45f, s * 0.68f), s * 0.12f, new Color(1f, 0.95f, 0.5f));
        c.DrawLine(new Vector2(s * 0.45f, s * 0.68f), new Vector2(s * 0.72f, s * 0.6f), s * 0.12f, new Color(1f, 0.95f, 0.5f));
    }

    private static void Grapes(PaintCanvas c, float s)
    {
        foreach (var (x, y) in new[] { (0.42f, 0.36f), (0.58f, 0.36f), (0.5f, 0.5f), (0.36f, 0.5f), (0.64f, 0.5f), (0.5f, 0.64f) })
            c.FillCircle(new Vector2(s * x, s * y), s * 0.08f, new Color(0.8f, 0.6f, 1f));
    }

    private static void Root(PaintCanvas c, float s)
    {
        c.DrawLine(new Vector2(s * 0.5f, s * 0.28f), new Vector2(s * 0.5f, s * 0.72f), s * 0.12f, new Color(1f, 0.92f, 0.75f));
        c.DrawLine(new Vector2(s * 0.5f, s * 0.55f), new Vector2(s * 0.36f, s * 0.72f), s * 0.06f, new Color(1f, 0.92f, 0.75f));
        c.DrawLine(new Vector2(s * 0.5f, s * 0.55f), new Vector2(s * 0.64f, s * 0.72f), s * 0.06f, new Color(1f, 0.92f, 0.75f));
    }

    private static void Mushroom(PaintCanvas c, float s)
    {
        c.FillRoundedRect(s * 0.28f, s * 0.3f, s * 0.44f, s * 0.2f, s * 0.1f, new Color(0.95f, 0.6f, 0.3f));
        c.FillRect(s * 0.45f, s * 0.48f, s * 0.1f, s * 0.24f, new Color(1f, 0.9f, 0.75f));
    }

    private static void Magnet(PaintCanvas c, float s)
    {
        c.DrawLine(new Vector2(s * 0.36f, s * 0.3f), new Vector2(s * 0.36f, s * 0.58f), s * 0.1f, Color.White);
        c.DrawLine(new Vector2(s * 0.64f, s * 0.3f), new Vector2(s * 0.64f, s * 0.58f), s * 0.1f, Color.White);
        c.DrawLine(new Vector2(s * 0.36f, s * 0.62f), new Vector2(s * 0.64f, s * 0.62f), s * 0.1f, Color.White);
    }

    private static void Egg(PaintCanvas c, float s)
    {
        c.FillCircle(new Vector2(s * 0.5f, s * 0.55f), s * 0.2f, Color.White);
        c.FillCircle(new Vector2(s * 0.5f, s * 0.42f), s * 0.16f, Color.White);
        c.FillRect(s * 0.32f, s * 0.5f, s * 0.36f, s * 0.05f, new Color(0.4f, 0.7f, 1f));
    }

    private static void Star(PaintCanvas c, float s, Color colour)
    {
        Span<Vector2> points = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var r = (i % 2 == 0 ? 0.3f : 0.13f) * s;
            var a = -MathF.PI / 2f + i * MathF.PI / 5f;
            points[i] = new Vector2(s / 2f + r * MathF.Cos(a), s / 2f + r * MathF.Sin(a));
        }
        c.FillPolygon(points, colour);
    }
}
