/*
 * Paints a set of small pictures with plain shapes and gradients and stores each under a string
 * key in Runtime.Sprites, where layouts can ask for it by name. Register is the single entry: it
 * returns early if the set is there, else hands the store a size, a painter and, for pictures that
 * stretch, a border. PaintButton and PaintSky hold the drawing that two sprites share, with only
 * the colours passed in. Runtime.Sprites has to exist before Register is called.
 */
using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Painting;

namespace ValtrixKart.Screens.Framework;

/// <summary>
/// Paints the sprites of the screens' one skin: cream panels with an orange rim, orange and blue buttons with a
/// darker rim and a soft shadow, the close button, the focus ring, badges, bars, page dots, the backdrop's
/// picture and the loading page. The currency icons are the tables' pictures (Pictures/ItemIcons); their names stay here for the layouts.
/// </summary>
public static class SkinSprites
{
    public const string Panel = "skin_panel";
    public const string Inset = "skin_inset";
    public const string Primary = "skin_button_primary";
    public const string Secondary = "skin_button_secondary";
    public const string Close = "skin_close";
    public const string Plain = "skin_plain";
    public const string Focus = "skin_focus";
    public const string Badge = "skin_badge";
    public const string BarBack = "skin_bar_back";
    public const string BarFill = "skin_bar_fill";
    public const string Dot = "skin_dot";
    public const string DotOn = "skin_dot_on";
    public const string Backdrop = "skin_backdrop";
    public const string Loading = "skin_loading";
    public const string MenuBackground = "skin_menu_bg";
    public const string CoinIcon = "coin_icon";
    public const string JewelIcon = "jewel_icon";
    public const string StrengthIcon = "strength_icon";
    /// <summary>
    /// Pixels kept unstretched on each side of the 64-pixel sprites, leaving 64 - 2 * 22 = 20 in
    /// the middle to stretch. The panel's shadow sets the least value: it starts at y 4 with an
    /// 18-pixel corner, so its curve ends at 22.
    /// </summary>
    public const int SliceBorder = 22;

    /// <summary>
    /// Holds the keys that Register paints, kept in step with it by hand; the three currency icons
    /// are left out because they are not painted here.
    /// </summary>
    public static readonly IReadOnlyList<string> Names =
        [Panel, Inset, Primary, Secondary, Close, Plain, Focus, Badge, BarBack, BarFill, Dot, DotOn, Backdrop, Loading, MenuBackground];

    public static readonly Color Cream = new(1f, 0.97f, 0.88f);
    public static readonly Color Orange = new(1f, 0.6f, 0.14f);
    public static readonly Color DeepOrange = new(0.86f, 0.36f, 0.06f);
    public static readonly Color Blue = new(0.26f, 0.6f, 0.96f);
    public static readonly Color DeepBlue = new(0.12f, 0.34f, 0.72f);

    /// <summary>Paints the skin once per run.</summary>
    public static void Register()
    {
        var s = Runtime.Sprites;
        // One key stands for the whole set, so a second call paints nothing, even if another skin
        // sprite is absent.
        if (s.Contains(Panel)) return;
        var slice = SpriteBorder.All(SliceBorder);
        // One flat colour has no corners to protect; a border of 3 leaves 8 - 6 = 2 pixels to
        // stretch.
        s.Register(Plain, 8, 8, c => c.Clear(Color.White), SpriteBorder.All(3));
        s.Register(Panel, 64, 64, c =>
        {
            // Paint order matters: the shadow goes first and ends at y 62, one pixel below the
            // orange shape (61). The cream area then leaves a 4-pixel rim on all sides, and its
            // gradient runs over exactly its own height, 5 to 57.
            c.FillRoundedRect(2, 4, 60, 58, 18, new Color(0f, 0f, 0f, 0.25f));
            c.FillRoundedRect(1, 1, 62, 60, 18, Orange);
            c.FillRoundedRect(5, 5, 54, 52, 14, LinearGradient.Vertical(5, 57, Cream, new Color(0.98f, 0.9f, 0.74f)));
        }, slice);
        s.Register(Inset, 64, 64, c =>
        {
            c.FillRoundedRect(1, 1, 62, 62, 14, new Color(0.93f, 0.82f, 0.62f));
            c.FillRoundedRect(3, 4, 58, 57, 12, new Color(1f, 0.95f, 0.84f));
        }, slice);
        s.Register(Primary, 64, 64, c => PaintButton(c, Orange, DeepOrange, new Color(1f, 0.8f, 0.4f)), slice);
        s.Register(Secondary, 64, 64, c => PaintButton(c, Blue, DeepBlue, new Color(0.6f, 0.82f, 1f)), slice);
        // Registered without a border, as slicing would distort the disc. The cross is centred on
        // (32, 31), the centre of the red disc, not of the sprite.
        s.Register(Close, 64, 64, c =>
        {
            c.FillCircle(new Vector2(32, 34), 29, new Color(0f, 0f, 0f, 0.25f));
            c.FillCircle(new Vector2(32, 32), 29, DeepOrange);
            c.FillCircle(new Vector2(32, 31), 24, new Color(0.95f, 0.32f, 0.2f));
            c.DrawLine(new Vector2(21, 20), new Vector2(43, 42), 7, Color.White);
            c.DrawLine(new Vector2(43, 20), new Vector2(21, 42), 7, Color.White);
        });
        // Draws outlines only, so the middle stays unpainted and the focused control shows
        // through.
        s.Register(Focus, 64, 64, c =>
        {
            c.StrokeRoundedRect(2, 2, 60, 60, 18, 6, new Color(1f, 0.95f, 0.3f));
            c.StrokeRoundedRect(7, 7, 50, 50, 14, 2, new Color(1f, 1f, 1f, 0.8f));
        }, slice);
        s.Register(Badge, 32, 32, c =>
        {
            c.FillCircle(new Vector2(16, 16), 15, Color.White);
            c.FillCircle(new Vector2(16, 16), 12, new Color(0.92f, 0.15f, 0.12f));
        });
        // The border follows from the shape: inset 1 plus radius 12 is 13, which leaves 32 - 26 =
        // 6 pixels to stretch. The fill uses the same rectangle and border, so both bars stretch
        // alike.
        s.Register(BarBack, 32, 32, c => c.FillRoundedRect(1, 1, 30, 30, 12, new Color(0.35f, 0.24f, 0.16f)), SpriteBorder.All(13));
        s.Register(BarFill, 32, 32, c =>
            c.FillRoundedRect(1, 1, 30, 30, 12, LinearGradient.Vertical(1, 31, new Color(0.55f, 0.95f, 0.3f), new Color(0.2f, 0.66f, 0.12f))),
            SpriteBorder.All(13));
        // Both dots use a 32 by 32 canvas, so swapping one for the other changes the look and not
        // the sprite's size.
        s.Register(Dot, 32, 32, c => c.FillCircle(new Vector2(16, 16), 11, new Color(1f, 1f, 1f, 0.55f)));
        s.Register(DotOn, 32, 32, c =>
        {
            c.FillCircle(new Vector2(16, 16), 14, DeepOrange);
            c.FillCircle(new Vector2(16, 16), 10, Orange);
        });
        s.Register(Backdrop, 128, 72, c =>
        {
            c.FillRect(0, 0, 128, 72, LinearGradient.Vertical(0, 72, new Color(0.18f, 0.2f, 0.36f), new Color(0.08f, 0.08f, 0.16f)));
            c.FillCircle(new Vector2(30, 20), 26, new Color(1f, 1f, 1f, 0.06f));
            c.FillCircle(new Vector2(100, 54), 34, new Color(1f, 1f, 1f, 0.05f));
        });
        s.Register(Loading, 256, 144, c => PaintSky(c, new Color(0.98f, 0.62f, 0.2f), new Color(0.99f, 0.86f, 0.46f)));
        s.Register(MenuBackground, 256, 144, c => PaintSky(c, new Color(0.3f, 0.62f, 0.98f), new Color(0.78f, 0.92f, 1f)));
    }

    private static void PaintButton(PaintCanvas c, Color face, Color rim, Color light)
    {
        // Layers run from back to front. The shadow ends at y 63 and the rim at 59, so 4 pixels of
        // shadow show below; the face ends at 54, leaving 5 pixels of rim below it but 2 above,
        // which makes the button look raised.
        c.FillRoundedRect(2, 6, 60, 57, 18, new Color(0f, 0f, 0f, 0.28f));
        c.FillRoundedRect(1, 1, 62, 58, 18, rim);
        c.FillRoundedRect(4, 3, 56, 51, 15, LinearGradient.Vertical(3, 54, light, face));
    }

    private static void PaintSky(PaintCanvas c, Color top, Color bottom)
    {
        c.FillRect(0, 0, c.Width, c.Height, LinearGradient.Vertical(0, c.Height, top, bottom));
        // Six pale discs stand 45 pixels apart, at x 20 to 245, with y alternating between 110 and
        // 124. A radius of 30 makes neighbours overlap into a cloud bank. These numbers suit a 256
        // by 144 canvas, while the gradient above follows the canvas size, so a new size needs new
        // numbers here.
        for (var i = 0; i < 6; i++)
            c.FillCircle(new Vector2(20 + i * 45, 110 + (i % 2) * 14), 30, new Color(1f, 1f, 1f, 0.18f));
    }
}
