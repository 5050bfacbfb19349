/*
 * Registers each picture under a string key with a pixel size, a painter callback and, for some, a
 * border. Layouts refer to a picture by its constant, so Register has to run before they are
 * drawn. The painters use fixed pixel coordinates that match the registered size, with y growing
 * downwards, and later shapes cover earlier ones. Shared shapes such as buttons, markers, stars,
 * boxes and ribbons come from the private helpers, which vary by colour, direction or count.
 */
using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Painting;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Screens.Race;

/// <summary>
/// Paints the pictures of the race's screens and the level information: the HUD's buttons and bars, the stars,
/// the reward boxes, the result ribbons, the finish banners and the tutorial's hand and bubble.
/// </summary>
public static class RaceScreenSprites
{
    public const string Left = "hud_left", Right = "hud_right", Pause = "hud_pause", Gift = "hud_gift";
    public const string PropSlot = "hud_prop_slot", ItemSlot = "hud_item_slot", Lock = "hud_lock", Glow = "hud_glow";
    public const string BarBack = "hud_bar_back", BarFill = "hud_bar_fill", PlayerMarker = "hud_player_marker", OpponentMarker = "hud_opponent_marker";
    public const string Cover = "hud_cover", Ink = "hud_ink", Plate = "hud_plate";
    public const string Hand = "guide_hand", Bubble = "guide_bubble";
    public const string StarOn = "star_on", StarOff = "star_off";
    public const string StarBox1 = "giftbox_star1", StarBox2 = "giftbox_star2", StarBox3 = "giftbox_star3", PayBox = "giftbox_pay";
    public const string WinRibbon = "text_crosslevel", LoseRibbon = "again_word";
    public const string WinBanner = "banner_win", FailBanner = "banner_fail", RankRow = "rank_row";

    /// <summary>
    /// Partly transparent, so the race shows through the plates and round buttons painted with it.
    /// </summary>
    private static readonly Color Dark = new(0.08f, 0.1f, 0.18f, 0.72f);
    private static readonly Color Gold = new(1f, 0.82f, 0.2f);
    private static readonly Color DeepGold = new(0.86f, 0.5f, 0.04f);
    private static readonly Color Grey = new(0.55f, 0.55f, 0.6f);

    public static void Register()
    {
        var s = Runtime.Sprites;
        // Left is the first picture registered below, so its presence stands for the whole set and
        // a repeated call does nothing. A picture registered before this check would be registered
        // again on each call.
        if (s.Contains(Left)) return;
        SkinSprites.Register();
        // Round paints the button's disc and then calls the inner painter, so the arrow lands on
        // top of the face.
        s.Register(Left, 96, 96, c => Round(c, SkinSprites.Blue, c2 => Arrow(c2, -1)));
        s.Register(Right, 96, 96, c => Round(c, SkinSprites.Blue, c2 => Arrow(c2, 1)));
        s.Register(Pause, 64, 64, c =>
        {
            c.FillCircle(new Vector2(32, 32), 30, Dark);
            // The bars span x 20 to 29 and 35 to 44, which mirrors them about the centre at 32.
            c.FillRoundedRect(20, 17, 9, 30, 3, Color.White);
            c.FillRoundedRect(35, 17, 9, 30, 3, Color.White);
        });
        s.Register(Gift, 80, 80, c =>
        {
            c.FillCircle(new Vector2(40, 40), 38, Dark);
            c.FillRoundedRect(18, 32, 44, 30, 5, new Color(0.92f, 0.22f, 0.3f));
            c.FillRoundedRect(15, 24, 50, 12, 4, new Color(1f, 0.35f, 0.42f));
            c.FillRect(36, 24, 8, 38, Gold);
            c.FillCircle(new Vector2(33, 21), 6, Gold);
            c.FillCircle(new Vector2(47, 21), 6, Gold);
        });
        s.Register(PropSlot, 128, 128, c =>
        {
            c.FillCircle(new Vector2(64, 66), 62, new Color(0f, 0f, 0f, 0.3f));
            c.FillCircle(new Vector2(64, 64), 60, DeepGold);
            // The gradient's centre sits 12 pixels above the disc's centre, which puts the
            // highlight in the upper part.
            c.FillCircle(new Vector2(64, 64), 52, new RadialGradient(new Vector2(64, 52), 60, new Color(1f, 0.95f, 0.7f), SkinSprites.Orange));
        });
        s.Register(ItemSlot, 96, 96, c =>
        {
            c.FillCircle(new Vector2(48, 50), 46, new Color(0f, 0f, 0f, 0.3f));
            c.FillCircle(new Vector2(48, 48), 45, SkinSprites.DeepBlue);
            c.FillCircle(new Vector2(48, 48), 39, new Color(0.9f, 0.95f, 1f));
        });
        s.Register(Lock, 96, 96, c =>
        {
            c.FillCircle(new Vector2(48, 48), 46, new Color(0f, 0f, 0f, 0.55f));
            // The shackle reaches down to y 56 and the body starts at y 42, so the body must be
            // painted second to hide the shackle's lower end.
            c.StrokeRoundedRect(34, 22, 28, 34, 12, 6, Color.White);
            c.FillRoundedRect(28, 42, 40, 32, 6, Color.White);
            c.FillCircle(new Vector2(48, 56), 5, Dark);
        });
        // The outer colour has zero alpha at radius 64, so the glow fades out near the disc's edge
        // at 63 instead of ending in a hard rim.
        s.Register(Glow, 128, 128, c => c.FillCircle(new Vector2(64, 64), 63,
            new RadialGradient(new Vector2(64, 64), 64, new Color(1f, 0.95f, 0.5f, 0.9f), new Color(1f, 0.7f, 0.1f, 0f))));
        // The border of 11 on each side leaves a middle of 2 pixels in the 24 pixel height; a
        // change of size or corner radius needs the border checked too.
        s.Register(BarBack, 64, 24, c =>
        {
            c.FillRoundedRect(0, 0, 64, 24, 12, Dark);
            c.StrokeRoundedRect(1, 1, 62, 22, 11, 2, Color.White);
        }, SpriteBorder.All(11));
        s.Register(BarFill, 64, 16, c => c.FillRoundedRect(0, 0, 64, 16, 8,
            LinearGradient.Vertical(0, 16, new Color(0.6f, 1f, 0.45f), new Color(0.2f, 0.7f, 0.2f))), SpriteBorder.All(7));
        s.Register(PlayerMarker, 48, 48, c => Marker(c, SkinSprites.Orange));
        s.Register(OpponentMarker, 32, 32, c => Marker(c, SkinSprites.Blue));
        s.Register(Cover, 8, 8, c => c.Clear(new Color(0f, 0f, 0f, 0.6f)), SpriteBorder.All(3));
        s.Register(Plate, 64, 64, c => c.FillRoundedRect(0, 0, 64, 64, 16, Dark), SpriteBorder.All(18));
        s.Register(Ink, 256, 256, c =>
        {
            // The fixed seed is set inside the painter, so painting again gives the same blots.
            // Each blot takes three draws in the order x, y, radius, and reordering them changes
            // the picture.
            var rng = new Random(7);
            for (var i = 0; i < 26; i++)
                c.FillCircle(new Vector2(rng.Next(20, 236), rng.Next(20, 236)), rng.Next(18, 46), new Color(0.05f, 0.04f, 0.1f, 0.85f));
        });
        s.Register(Hand, 96, 96, c =>
        {
            c.FillRoundedRect(34, 6, 22, 52, 11, new Color(1f, 0.86f, 0.72f));
            c.FillRoundedRect(22, 40, 58, 48, 18, new Color(1f, 0.86f, 0.72f));
            // Both outlines follow both fills; outlining the finger before filling the palm would
            // lose its line where they overlap, from y 40 to 58.
            c.StrokeRoundedRect(34, 6, 22, 52, 11, 3, new Color(0.55f, 0.35f, 0.2f));
            c.StrokeRoundedRect(22, 40, 58, 48, 18, 3, new Color(0.55f, 0.35f, 0.2f));
        });
        s.Register(Bubble, 64, 64, c =>
        {
            // The body starts at y 10 to leave room for the tail, whose tip is at (10, 0).
            c.FillRoundedRect(1, 10, 62, 53, 16, Color.White);
            c.StrokeRoundedRect(2, 11, 60, 51, 15, 3, SkinSprites.Orange);
            // Painted last, with its base at y 12 inside the body, so it covers the orange outline
            // there and the tail opens into the bubble.
            c.FillPolygon([new Vector2(14, 12), new Vector2(30, 12), new Vector2(10, 0)], Color.White);
        }, new SpriteBorder(20, 24, 20, 20));
        s.Register(StarOn, 96, 96, c => Star(c, Gold, DeepGold));
        s.Register(StarOff, 96, 96, c => Star(c, new Color(0.78f, 0.78f, 0.8f), Grey));
        // The last argument is the number of white dots on the box; the pay box passes 0 and gets
        // none.
        s.Register(StarBox1, 128, 128, c => Box(c, new Color(0.95f, 0.55f, 0.2f), 1));
        s.Register(StarBox2, 128, 128, c => Box(c, new Color(0.3f, 0.6f, 0.95f), 2));
        s.Register(StarBox3, 128, 128, c => Box(c, new Color(0.75f, 0.3f, 0.9f), 3));
        s.Register(PayBox, 128, 128, c => Box(c, new Color(0.92f, 0.22f, 0.3f), 0));
        s.Register(WinRibbon, 256, 64, c => Ribbon(c, new Color(0.95f, 0.35f, 0.15f), Gold));
        s.Register(LoseRibbon, 256, 64, c => Ribbon(c, new Color(0.35f, 0.42f, 0.6f), new Color(0.7f, 0.75f, 0.85f)));
        s.Register(WinBanner, 256, 96, c => Ribbon(c, new Color(0.98f, 0.5f, 0.1f), Gold));
        s.Register(FailBanner, 256, 96, c => Ribbon(c, new Color(0.4f, 0.4f, 0.48f), new Color(0.75f, 0.75f, 0.8f)));
        s.Register(RankRow, 64, 48, c =>
        {
            c.FillRoundedRect(0, 0, 64, 48, 12, new Color(1f, 0.96f, 0.86f));
            c.StrokeRoundedRect(1, 1, 62, 46, 11, 2, SkinSprites.Orange);
        }, SpriteBorder.All(14));
    }

    private static void Round(PaintCanvas c, Color face, Action<PaintCanvas> mark)
    {
        // The shadow lies 2 pixels lower than the disc and ends at 50 + 46 = 96, exactly the
        // canvas's bottom edge, so this helper fits 96 by 96 pictures only.
        c.FillCircle(new Vector2(48, 50), 46, new Color(0f, 0f, 0f, 0.3f));
        c.FillCircle(new Vector2(48, 48), 45, new Color(1f, 1f, 1f, 0.9f));
        c.FillCircle(new Vector2(48, 48), 40, face);
        mark(c);
    }

    private static void Arrow(PaintCanvas c, int dir)
    {
        // For dir 1 the tip is at x 70 and the back at 36; for dir -1 they are at 26 and 60.
        var tip = 48 + dir * 22;
        var back = 48 - dir * 12;
        c.FillPolygon([new Vector2(tip, 48), new Vector2(back, 24), new Vector2(back, 72)], Color.White);
        // The shaft spans x 26 to 46 pointing right and 50 to 70 pointing left, overlapping the
        // head by 10 pixels so no gap shows.
        c.FillRect(dir > 0 ? 26 : 50, 40, 20, 16, Color.White);
    }

    private static void Marker(PaintCanvas c, Color color)
    {
        // Sized from the canvas, so one helper serves both markers: width 48 gives radii 23 and
        // 20, width 32 gives 15 and 12, a white ring of 3 pixels either way.
        var r = c.Width / 2f;
        c.FillCircle(new Vector2(r, r), r - 1, Color.White);
        c.FillCircle(new Vector2(r, r), r - 4, color);
    }

    private static void Star(PaintCanvas c, Color face, Color rim)
    {
        Span<Vector2> outer = stackalloc Vector2[10];
        Span<Vector2> inner = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Ten corners, 36 degrees apart, start straight up; even ones are tips at radius 46
            // and odd ones notches at 20. The first tip is at (48, 4).
            var a = -MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? 46f : 20f;
            outer[i] = new Vector2(48 + MathF.Cos(a) * r, 50 + MathF.Sin(a) * r);
            // The face pulls each corner 6 pixels towards the centre along the same ray, to radii
            // 40 and 14, which leaves the rim colour visible around it.
            inner[i] = new Vector2(48 + MathF.Cos(a) * (r - 6f), 50 + MathF.Sin(a) * (r - 6f));
        }
        c.FillPolygon(outer, rim);
        c.FillPolygon(inner, face);
    }

    private static void Box(PaintCanvas c, Color color, int stars)
    {
        c.FillRoundedRect(14, 50, 100, 70, 10, color);
        // The lid is the body's colour lightened by 0.15 per channel and capped at 1, so a red of
        // 0.95 becomes 1, not 1.1.
        c.FillRoundedRect(8, 36, 112, 24, 8, new Color(MathF.Min(1f, color.R + 0.15f), MathF.Min(1f, color.G + 0.15f), MathF.Min(1f, color.B + 0.15f)));
        c.FillRect(56, 36, 16, 84, Gold);
        c.FillCircle(new Vector2(52, 30), 12, Gold);
        c.FillCircle(new Vector2(76, 30), 12, Gold);
        // Centres the row of dots on x 64 with 26 pixels between them: one sits at 64, two at 51
        // and 77, three at 38, 64 and 90.
        for (var i = 0; i < stars; i++) c.FillCircle(new Vector2(64 + (i - (stars - 1) / 2f) * 26, 88), 9, Color.White);
    }

    private static void Ribbon(PaintCanvas c, Color face, Color edge)
    {
        var w = c.Width;
        var h = c.Height;
        // The tail's notch is halfway down its outer edge: for height 64 the edge runs from y 10
        // to 62 and the notch is at 36.
        c.FillPolygon([new Vector2(0, 10), new Vector2(30, 10), new Vector2(30, h - 2), new Vector2(0, h - 2), new Vector2(12, (h + 8) / 2f)], edge);
        c.FillPolygon([new Vector2(w, 10), new Vector2(w - 30, 10), new Vector2(w - 30, h - 2), new Vector2(w, h - 2), new Vector2(w - 12, (h + 8) / 2f)], edge);
        // Painted after the tails, the face covers their inner 10 pixels, x 20 to 30 on the left,
        // so they seem to come from behind it.
        c.FillRoundedRect(20, 2, w - 40, h - 10, 10, face);
        c.StrokeRoundedRect(22, 4, w - 44, h - 14, 8, 3, edge);
    }
}
