/*
 * Draws the goal and prize sprites in code and registers each under a fixed name with
 * Runtime.Sprites. Register passes a canvas size and a painting callback per name; the icons share
 * one painter driven by the Icons table, while the wheel, lamps, egg and packets have painters
 * that take a variant. The painters use fixed pixel coordinates with Y downwards, so a size
 * changed in Register needs its painter changed too. Names lists the same set and has to be kept
 * in step with Register.
 */
using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Painting;

namespace ValtrixKart.Activities;

/// <summary>
/// Paints the sprites of the goals and prize activities: achievement, daily-mission and activity icons, the
/// received stamp, the lucky wheel with its lamps, the golden egg and its hammer, and the packets' states.
/// </summary>
public static class GoalSprites
{
    public const string Received = "goal_received";
    public const string Wheel = "turnplate_cycle";
    public const string WheelReview = "turnplate_cycle_shenhe";
    public const string LampPink = "turnplate_light_pink";
    public const string LampYellow = "turnplate_light_yellow";
    public const string Pointer = "turnplate_pointer";
    public const string Egg = "smashegg_egg";
    public const string EggBroken = "smashegg_egg_broken";
    public const string Hammer = "smashegg_hammer";
    public const string PacketTaken = "after_get";
    public const string PacketClosed = "un_finish_gray";
    public const string PacketOpen = "redpaper_open";
    public const string Runner = "activity_runner";
    public const string CoinReward = "coin_1";
    public const string JewelReward = "jewel_1";

    /// <summary>
    /// Gold and Red must stay above Icons: static initialisers run in textual order, so an Icons
    /// table placed first would copy unset colours.
    /// </summary>
    private static readonly Color Gold = new(1f, 0.78f, 0.18f);
    private static readonly Color Red = new(0.9f, 0.2f, 0.16f);

    /// <summary>The icons by name with their colour and symbol.</summary>
    private static readonly (string Name, Color Color, string Symbol)[] Icons =
    {
        ("ach_coin", Gold, "金"), ("ach_jewel", new(0.3f, 0.7f, 1f), "钻"), ("ach_prop", new(0.6f, 0.4f, 0.95f), "道"),
        ("ach_hero", new(0.95f, 0.45f, 0.3f), "英"), ("ach_herolevel", new(0.95f, 0.55f, 0.15f), "级"),
        ("ach_star", Gold, "星"), ("ach_level", new(0.35f, 0.75f, 0.4f), "关"), ("ach_win", Red, "胜"),
        ("ach_weedout", new(0.55f, 0.55f, 0.6f), "淘"), ("ach_rank", new(0.25f, 0.55f, 0.9f), "排"),
        ("ach_limittime", new(0.2f, 0.7f, 0.7f), "时"), ("ach_dualmeet", new(0.9f, 0.35f, 0.55f), "对"),
        ("daily_prop", new(0.6f, 0.4f, 0.95f), "道"), ("daily_endless", new(0.2f, 0.65f, 0.9f), "∞"),
        ("daily_level", new(0.35f, 0.75f, 0.4f), "关"), ("activity_lucky", Red, "8"),
        ("activity_exchange", new(0.95f, 0.5f, 0.75f), "蛋"), ("activity_playing", new(0.2f, 0.65f, 0.9f), "跑"),
        ("activity_redpaper", Red, "红"), ("huafei_icon", new(0.3f, 0.75f, 0.45f), "话"),
        (CoinReward, Gold, "金"), (JewelReward, new(0.3f, 0.7f, 1f), "钻"),
    };

    /// <summary>
    /// Yields the 22 names of the Icons table, then 13 sprites with their own painting. CoinReward
    /// and JewelReward already stand in the table, so adding them to the second list would yield
    /// them twice.
    /// </summary>
    public static IEnumerable<string> Names
    {
        get
        {
            foreach (var icon in Icons) yield return icon.Name;
            foreach (var name in new[] { Received, Wheel, WheelReview, LampPink, LampYellow, Pointer, Egg, EggBroken, Hammer, PacketTaken, PacketClosed, PacketOpen, Runner })
                yield return name;
        }
    }

    public static void Register()
    {
        var s = Runtime.Sprites;
        // One name stands for the whole set: once Received is registered, a repeated call does
        // nothing. A new sprite therefore has to be registered below this check, in the same pass.
        if (s.Contains(Received)) return;
        foreach (var (name, color, symbol) in Icons) s.Register(name, 96, 96, c => PaintIcon(c, color, symbol));
        s.Register(Received, 160, 80, c =>
        {
            c.StrokeRoundedRect(4, 4, 152, 72, 16, 6, Red);
            c.DrawText("已领取", new Vector2(80, 40), 40, Red, new Vector2(0.5f, 0.5f));
        });
        s.Register(Wheel, 256, 256, c => PaintWheel(c, false));
        s.Register(WheelReview, 256, 256, c => PaintWheel(c, true));
        s.Register(LampPink, 24, 24, c => PaintLamp(c, new Color(1f, 0.45f, 0.7f)));
        s.Register(LampYellow, 24, 24, c => PaintLamp(c, new Color(1f, 0.92f, 0.3f)));
        s.Register(Pointer, 64, 96, c =>
        {
            // The tip at y 4 points up. The hub drawn next covers the wedge's base, since it spans
            // y 42 to 90 and the base lies at 70.
            c.FillPolygon([new Vector2(32, 4), new Vector2(58, 70), new Vector2(6, 70)], Red);
            c.FillCircle(new Vector2(32, 66), 24, Red);
            c.FillCircle(new Vector2(32, 66), 14, Gold);
        });
        s.Register(Egg, 128, 160, c => PaintEgg(c, false));
        s.Register(EggBroken, 128, 160, c => PaintEgg(c, true));
        s.Register(Hammer, 128, 128, c =>
        {
            // The handle comes first so that the head, x 58 to 118 and y 8 to 48, covers its upper
            // end at (84, 40).
            c.DrawLine(new Vector2(30, 110), new Vector2(84, 40), 12, new Color(0.6f, 0.38f, 0.2f));
            c.FillRoundedRect(58, 8, 60, 40, 10, new Color(0.7f, 0.72f, 0.78f));
            c.FillRoundedRect(62, 12, 52, 14, 6, new Color(0.88f, 0.9f, 0.95f));
        });
        s.Register(PacketTaken, 96, 96, c => PaintPacket(c, new Color(0.7f, 0.6f, 0.55f), "已领"));
        s.Register(PacketClosed, 96, 96, c => PaintPacket(c, new Color(0.6f, 0.6f, 0.6f), "未达成"));
        s.Register(PacketOpen, 96, 96, c => PaintPacket(c, Red, "开"));
        s.Register(Runner, 64, 64, c =>
        {
            c.FillCircle(new Vector2(32, 32), 28, new Color(0.2f, 0.65f, 0.9f));
            c.FillPolygon([new Vector2(20, 18), new Vector2(48, 32), new Vector2(20, 46)], Color.White);
        });
    }

    private static void PaintIcon(PaintCanvas c, Color color, string symbol)
    {
        // The shadow is the white disc moved down 3 pixels; it ends at 51 + 44 = 95, just inside
        // the 96-pixel canvas. The coloured disc of radius 39 then leaves a white rim 5 pixels
        // wide.
        c.FillCircle(new Vector2(48, 51), 44, new Color(0f, 0f, 0f, 0.25f));
        c.FillCircle(new Vector2(48, 48), 44, Color.White);
        c.FillCircle(new Vector2(48, 48), 39, new RadialGradient(new Vector2(40, 36), 50, Color.Lerp(color, Color.White, 0.35f), color));
        c.DrawText(symbol, new Vector2(48, 50), 46, Color.White, new Vector2(0.5f, 0.5f));
    }

    private static void PaintLamp(PaintCanvas c, Color color)
    {
        // Painted from the outside in: a faint halo in the lamp's own colour, the solid bulb, then
        // a white glint up and to the left. The halo's radius of 11 leaves one pixel free on each
        // side of the 24-pixel canvas.
        c.FillCircle(new Vector2(12, 12), 11, new Color(color.R, color.G, color.B, 0.4f));
        c.FillCircle(new Vector2(12, 12), 7, color);
        c.FillCircle(new Vector2(10, 10), 3, Color.White);
    }

    /// <summary>Eight sectors of 45 degrees, sector 0 at the top, alternating warm colours.</summary>
    private static void PaintWheel(PaintCanvas c, bool review)
    {
        var centre = new Vector2(128, 128);
        c.FillCircle(centre, 126, new Color(0.75f, 0.2f, 0.12f));
        c.FillCircle(centre, 116, Gold);
        // Both variants need two colours, since the sector's parity picks one. Eight sectors being
        // an even number, sector 7 and sector 0 also differ where they meet.
        Color[] colours = review
            ? [new(0.55f, 0.75f, 0.95f), new(0.85f, 0.9f, 1f)]
            : [new(1f, 0.55f, 0.3f), new(1f, 0.9f, 0.6f)];
        // Ten points make one sector: the centre and nine rim points, 5.625 degrees apart. The
        // buffer is allocated once outside the loop and refilled for each sector, so stack use
        // does not grow.
        Span<Vector2> fan = stackalloc Vector2[10];
        for (var sector = 0; sector < 8; sector++)
        {
            // Taking off 90 degrees turns angle 0 from right to up, and 22.5 more centres the
            // sector there. Sector 0 runs from -112.5 to -67.5 degrees and sector 2 from -22.5 to
            // 22.5, on the right, so numbers rise clockwise.
            var a0 = (sector * 45f - 22.5f - 90f) * MathF.PI / 180f;
            var a1 = a0 + 45f * MathF.PI / 180f;
            fan[0] = centre;
            for (var k = 0; k <= 8; k++)
            {
                var a = a0 + (a1 - a0) * k / 8f;
                // A radius of 108 stays inside the gold disc of 116, which leaves a gold ring 8
                // pixels wide around the sectors.
                fan[k + 1] = centre + 108f * new Vector2(MathF.Cos(a), MathF.Sin(a));
            }
            c.FillPolygon(fan, colours[sector % 2]);
        }
        c.FillCircle(centre, 22, Gold);
        c.FillCircle(centre, 14, new Color(0.75f, 0.2f, 0.12f));
    }

    /// <summary>An egg outline: narrower at the top than at the bottom, from angle 0 at the top round.</summary>
    private static Vector2[] EggOutline(Vector2 centre, float rx, float ry, int points = 48)
    {
        var outline = new Vector2[points];
        for (var i = 0; i < points; i++)
        {
            var a = i * 2f * MathF.PI / points;
            // The cosine term narrows the top and widens the bottom. With rx 56 the half-width is
            // about 34 at 45 degrees and about 45 at 135. The minus sign puts angle 0 at the top,
            // as Y grows downwards.
            outline[i] = centre + new Vector2(rx * MathF.Sin(a) * (1f - 0.2f * MathF.Cos(a)), -ry * MathF.Cos(a));
        }
        return outline;
    }

    private static void PaintEgg(PaintCanvas c, bool broken)
    {
        var gold = new RadialGradient(new Vector2(50, 60), 100, new Color(1f, 0.95f, 0.6f), new Color(0.93f, 0.64f, 0.08f));
        // Centre 84 with a half-height of 72 spans y 12 to 156 on the 160-pixel canvas.
        var egg = EggOutline(new Vector2(64, 84), 56, 72);
        if (!broken)
        {
            c.FillPolygon(egg, gold);
            c.FillCircle(new Vector2(46, 56), 9, new Color(1f, 1f, 1f, 0.65f));
            c.DrawLine(new Vector2(24, 100), new Vector2(104, 100), 6, new Color(0.85f, 0.25f, 0.2f));
            return;
        }
        // FindAll keeps the outline's order, so these points run from the right side round the
        // bottom to the left side.
        var bottom = Array.FindAll(egg, p => p.Y > 96);
        var jagged = new List<Vector2>(bottom);
        // The broken edge has to run from left to right to close the shape; the other way round,
        // the polygon would cross itself. It alternates between y 100 at x 16, 48, 80 and 112 and
        // y 86 at x 32, 64 and 96.
        for (var x = 16; x <= 112; x += 16) jagged.Add(new Vector2(x, x % 32 == 0 ? 86 : 100));
        c.FillPolygon(jagged.ToArray(), gold);
        c.FillCircle(new Vector2(64, 40), 18, Gold);
        c.DrawText("星", new Vector2(64, 42), 28, Color.White, new Vector2(0.5f, 0.5f));
    }

    private static void PaintPacket(PaintCanvas c, Color color, string word)
    {
        c.FillRoundedRect(14, 6, 68, 86, 10, color);
        c.FillCircle(new Vector2(48, 36), 14, Gold);
        // Three characters at size 24 would need about 72 pixels, more than the packet's 68; at
        // size 18 they need about 54.
        c.DrawText(word, new Vector2(48, 68), word.Length > 2 ? 18 : 24, Color.White, new Vector2(0.5f, 0.5f));
    }
}
