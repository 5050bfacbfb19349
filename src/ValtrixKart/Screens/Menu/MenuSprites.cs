/*
 * Paints the menus' sprites from simple shapes and files them in Runtime.Sprites under the names
 * declared here, plus four level faces named by LevelMapRules. Register is the one public method
 * and has to run before these names are looked up. The menu icons go through Round, which draws a
 * shared disc and then calls the icon's own glyph painter; LevelFace, Arrow and Star5 serve other
 * shapes. Y grows downwards, and later shapes cover earlier ones, so the order of draw calls
 * matters.
 */
using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Painting;

namespace ValtrixKart.Screens.Menu;

/// <summary>The menus' own sprites: the round menu-button icons, the level map's buttons, stars and path, the arrows.</summary>
public static class MenuSprites
{
    public const string Setting = "menu_setting", Shop = "menu_shop", SignIn = "menu_signin", Mission = "menu_mission",
        Achieve = "menu_achieve", Activity = "menu_activity", Turnplate = "menu_turnplate", SmashEgg = "menu_egg",
        Exchange = "menu_exchange", Convert = "menu_convert", MonthCard = "menu_monthcard", Gift = "menu_gift",
        RemoveAds = "menu_removeads", Family = "menu_family", Complain = "menu_complain", Winner = "menu_winner",
        ArrowLeft = "menu_arrow_left", ArrowRight = "menu_arrow_right", Star = "menu_star", StarEmpty = "menu_star_empty",
        Lock = "menu_lock", Finger = "menu_finger", MapBackground = "menu_map_bg", MapPath = "menu_map_path",
        Glow = "menu_glow";

    /// <summary>
    /// Lists by hand the names Register paints, the four level faces included, so a new sprite
    /// needs its constant, its entry here and its call in Register.
    /// </summary>
    public static readonly IReadOnlyList<string> SpriteNames =
    [
        Setting, Shop, SignIn, Mission, Achieve, Activity, Turnplate, SmashEgg, Exchange, Convert, MonthCard, Gift,
        RemoveAds, Family, Complain, Winner, ArrowLeft, ArrowRight, Star, StarEmpty, Lock, Finger, MapBackground, MapPath,
        Glow, LevelMapRules.FaceColor, LevelMapRules.FaceGreen, LevelMapRules.FaceYellow, LevelMapRules.FaceGray,
    ];

    private static readonly Color White = Color.White;
    private static readonly Color Dark = new(0.25f, 0.16f, 0.1f);

    /// <summary>Paints the sprites once per run.</summary>
    public static void Register()
    {
        var s = Runtime.Sprites;
        // Setting is registered first and stands for the whole set: once it is there, nothing
        // below runs again, so a new sprite's call belongs after this check.
        if (s.Contains(Setting)) return;
        Round(Setting, new(0.45f, 0.55f, 0.7f), c =>
        {
            // Eight thick spokes, 45 degrees apart, become the gear's teeth: i = 1 ends near (44,
            // 44). The hub then covers their inner ends, and the hole is painted in the face
            // colour, so it has to match the colour passed to Round.
            for (var i = 0; i < 8; i++)
            {
                var a = i * MathF.PI / 4f;
                c.DrawLine(new(32, 32), new(32 + MathF.Cos(a) * 17, 32 + MathF.Sin(a) * 17), 7, White);
            }
            c.FillCircle(new(32, 32), 11, White);
            c.FillCircle(new(32, 32), 5, new Color(0.45f, 0.55f, 0.7f));
        });
        Round(Shop, new(0.95f, 0.45f, 0.3f), c =>
        {
            c.FillRoundedRect(18, 26, 28, 22, 4, White);
            c.StrokeCircle(new(32, 24), 8, 3, White);
        });
        Round(SignIn, new(0.3f, 0.7f, 0.45f), c =>
        {
            c.FillRoundedRect(17, 18, 30, 28, 4, White);
            c.FillRect(17, 18, 30, 7, new Color(0.9f, 0.3f, 0.25f));
            c.DrawLine(new(24, 35), new(30, 41), 4, new Color(0.3f, 0.7f, 0.45f));
            c.DrawLine(new(30, 41), new(41, 29), 4, new Color(0.3f, 0.7f, 0.45f));
        });
        Round(Mission, new(0.4f, 0.5f, 0.9f), c =>
        {
            c.FillRoundedRect(19, 15, 26, 34, 4, White);
            for (var i = 0; i < 3; i++) c.FillRect(24, 23 + i * 8, 16, 3, new Color(0.4f, 0.5f, 0.9f));
        });
        Round(Achieve, new(0.95f, 0.7f, 0.15f), c =>
        {
            c.FillPolygon([new(20, 18), new(44, 18), new(40, 34), new(24, 34)], White);
            c.FillRect(29, 34, 6, 8, White);
            c.FillRect(23, 42, 18, 5, White);
        });
        Round(Activity, new(0.85f, 0.3f, 0.55f), c =>
        {
            c.FillRect(21, 15, 4, 34, White);
            c.FillPolygon([new(25, 16), new(45, 22), new(25, 30)], White);
        });
        Round(Turnplate, new(0.6f, 0.35f, 0.85f), c =>
        {
            c.FillCircle(new(32, 32), 16, White);
            // Four spokes at right angles cut the wheel into quarters; at length 15 they end
            // inside its radius of 16.
            for (var i = 0; i < 4; i++)
            {
                var a = i * MathF.PI / 2f;
                c.DrawLine(new(32, 32), new(32 + MathF.Cos(a) * 15, 32 + MathF.Sin(a) * 15), 3, new Color(0.6f, 0.35f, 0.85f));
            }
            c.FillPolygon([new(28, 10), new(36, 10), new(32, 18)], new Color(1f, 0.85f, 0.2f));
        });
        Round(SmashEgg, new(0.95f, 0.55f, 0.2f), c => c.FillCircle(new(32, 34), 14, White));
        Round(Exchange, new(0.2f, 0.65f, 0.75f), c =>
        {
            c.DrawLine(new(18, 26), new(44, 26), 4, White);
            c.FillPolygon([new(44, 20), new(50, 26), new(44, 32)], White);
            // The lower arrow is the upper one mirrored about X 32 and moved down 12: the tip goes
            // from 50 to 64 - 50 = 14.
            c.DrawLine(new(20, 38), new(46, 38), 4, White);
            c.FillPolygon([new(20, 32), new(14, 38), new(20, 44)], White);
        });
        Round(Convert, new(0.45f, 0.7f, 0.25f), c =>
        {
            c.FillCircle(new(25, 34), 8, new Color(1f, 0.35f, 0.3f));
            c.FillCircle(new(39, 30), 8, new Color(1f, 0.85f, 0.3f));
        });
        Round(MonthCard, new(0.85f, 0.6f, 0.15f), c =>
        {
            c.FillRoundedRect(15, 21, 34, 22, 4, White);
            c.FillRect(15, 26, 34, 5, new Color(0.85f, 0.6f, 0.15f));
        });
        Round(Gift, new(0.9f, 0.25f, 0.3f), c =>
        {
            c.FillRoundedRect(18, 27, 28, 20, 3, White);
            c.FillRect(16, 22, 32, 7, White);
            // The ribbon runs from the lid's top at 22 to the box's bottom at 47, so it must come
            // after both.
            c.FillRect(30, 22, 4, 25, new Color(0.9f, 0.25f, 0.3f));
        });
        Round(RemoveAds, new(0.5f, 0.5f, 0.55f), c =>
        {
            c.StrokeCircle(new(32, 32), 15, 4, White);
            c.DrawLine(new(22, 22), new(42, 42), 4, White);
        });
        Round(Family, new(0.3f, 0.55f, 0.95f), c =>
        {
            c.FillCircle(new(24, 25), 6, White);
            c.FillCircle(new(40, 25), 6, White);
            c.FillRoundedRect(15, 33, 18, 14, 6, White);
            c.FillRoundedRect(31, 33, 18, 14, 6, White);
        });
        Round(Complain, new(0.35f, 0.75f, 0.7f), c =>
        {
            c.FillRoundedRect(16, 18, 32, 22, 8, White);
            c.FillPolygon([new(22, 38), new(30, 38), new(21, 47)], White);
        });
        Round(Winner, new(0.95f, 0.75f, 0.2f), c => Star5(c, new(32, 32), 17, White));
        s.Register(ArrowLeft, 64, 64, c => Arrow(c, left: true));
        s.Register(ArrowRight, 64, 64, c => Arrow(c, left: false));
        s.Register(Star, 48, 48, c =>
        {
            Star5(c, new(24, 25), 22, new Color(0.8f, 0.45f, 0.05f));
            Star5(c, new(24, 24), 18, new Color(1f, 0.85f, 0.2f));
        });
        s.Register(StarEmpty, 48, 48, c => Star5(c, new(24, 25), 20, new Color(0f, 0f, 0f, 0.3f)));
        s.Register(Lock, 48, 48, c =>
        {
            c.StrokeCircle(new(24, 18), 9, 4, new Color(0.85f, 0.85f, 0.9f));
            // The body starts at Y 20 and hides the lower part of the ring, which is centred at 18
            // with radius 9; what stays visible is the shackle.
            c.FillRoundedRect(11, 20, 26, 22, 5, new Color(0.85f, 0.85f, 0.9f));
            c.FillCircle(new(24, 30), 4, new Color(0.4f, 0.4f, 0.45f));
        });
        s.Register(Finger, 48, 48, c =>
        {
            c.FillRoundedRect(19, 4, 10, 26, 5, White);
            c.FillRoundedRect(12, 20, 26, 24, 9, White);
            c.StrokeRoundedRect(12, 20, 26, 24, 9, 2, Dark);
        });
        s.Register(MapBackground, 256, 144, c =>
        {
            c.FillRect(0, 0, 256, 144, LinearGradient.Vertical(0, 144, new Color(0.55f, 0.82f, 0.45f), new Color(0.3f, 0.6f, 0.3f)));
            // The spots look scattered but come out the same each run: X steps by 30, and Y is 20
            // plus i * 37 modulo 100, giving 20, 57, 94, then 31 once 111 wraps to 11.
            for (var i = 0; i < 9; i++)
                c.FillCircle(new(14 + i * 30, 20 + (i * 37) % 100), 12, new Color(0.2f, 0.5f, 0.22f, 0.5f));
        });
        s.Register(MapPath, 32, 32, c => c.FillCircle(new(16, 16), 10, new Color(0.95f, 0.88f, 0.65f)));
        // The gradient reaches alpha 0 at radius 30, the circle's own edge, so the glow has no
        // hard rim when MenuFlash scales it up.
        s.Register(Glow, 64, 64, c => c.FillCircle(new(32, 32), 30, new RadialGradient(new(32, 32), 30, new Color(1f, 0.95f, 0.5f, 0.9f), new Color(1f, 0.9f, 0.3f, 0f))));
        LevelFace(LevelMapRules.FaceColor, new(1f, 0.55f, 0.2f), new(0.85f, 0.3f, 0.1f));
        LevelFace(LevelMapRules.FaceGreen, new(0.45f, 0.85f, 0.35f), new(0.2f, 0.55f, 0.15f));
        LevelFace(LevelMapRules.FaceYellow, new(1f, 0.85f, 0.25f), new(0.85f, 0.55f, 0.05f));
        LevelFace(LevelMapRules.FaceGray, new(0.7f, 0.7f, 0.72f), new(0.45f, 0.45f, 0.48f));
    }

    private static void Round(string name, Color face, Action<PaintCanvas> glyph) =>
        Runtime.Sprites.Register(name, 64, 64, c =>
        {
            // The shadow lies two units lower and just touches the canvas bottom at 34 + 30 = 64.
            // White at radius 30 under the face at 26 leaves a ring four wide, and the glyph has
            // to come last or the face would cover it.
            c.FillCircle(new(32, 34), 30, new Color(0f, 0f, 0f, 0.25f));
            c.FillCircle(new(32, 32), 30, White);
            c.FillCircle(new(32, 32), 26, face);
            glyph(c);
        });

    private static void LevelFace(string name, Color light, Color dark) =>
        Runtime.Sprites.Register(name, 96, 96, c =>
        {
            c.FillCircle(new(48, 52), 44, new Color(0f, 0f, 0f, 0.28f));
            c.FillCircle(new(48, 48), 44, dark);
            // The face sits two units above the dark disc, so the rim is 4 thick at the top and 8
            // at the bottom and the button looks raised. The gradient runs from 8 to 84, the
            // face's own top and bottom.
            c.FillCircle(new(48, 46), 38, LinearGradient.Vertical(8, 84, light, dark));
            c.StrokeCircle(new(48, 46), 38, 3, new Color(1f, 1f, 1f, 0.7f));
        });

    private static void Arrow(PaintCanvas c, bool left)
    {
        // The shapes are written for the right arrow; for the left one X is mirrored within the
        // canvas width of 64, so 18 becomes 46 while 32 stays.
        Vector2 P(float x, float y) => new(left ? 64 - x : x, y);
        c.FillPolygon([P(18, 8), P(54, 32), P(18, 56), P(24, 32)], new Color(0f, 0f, 0f, 0.25f));
        c.FillPolygon([P(16, 6), P(52, 30), P(16, 54), P(22, 30)], new Color(1f, 0.75f, 0.2f));
        c.FillPolygon([P(20, 14), P(44, 30), P(22, 30)], new Color(1f, 0.92f, 0.6f));
    }

    private static void Star5(PaintCanvas c, Vector2 centre, float radius, Paint paint)
    {
        Span<Vector2> p = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Angles start at -90 degrees, straight up, and step by 36; even points are tips and
            // odd ones notches at 0.45 of the radius. With radius 20, point 0 lies (0, -20) from
            // the centre and point 1 about (5.3, -7.3).
            var a = -MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? radius : radius * 0.45f;
            p[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        c.FillPolygon(p, paint);
    }
}
