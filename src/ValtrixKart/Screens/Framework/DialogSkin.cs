using System.Globalization;
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Text;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Widgets;

namespace ValtrixKart.Screens.Framework;

/// <summary>
/// The one look of every dialog, as the builders of the templates use it: panels, primary (orange) and secondary
/// (blue) buttons with the press feedback, titles and texts, counts beside their icons, badges, close buttons and
/// bars. Positions and sizes are canvas units relative to the parent.
/// </summary>
public static class DialogSkin
{
    public static readonly Color Ink = new(0.32f, 0.18f, 0.08f);
    public static readonly Color TitleOutline = new(0.62f, 0.24f, 0.02f);
    public static readonly Color CaptionOutline = new(0f, 0f, 0f, 0.45f);

    /// <summary>A cream panel with the orange rim, behind the dialog's content.</summary>
    public static Sprite Panel(Transform parent, string name, Vector2 at, Vector2 size) =>
        Sliced(parent, name, SkinSprites.Panel, at, size, -10);

    /// <summary>A lighter field inside a panel (a list row, a reward box).</summary>
    public static Sprite Inset(Transform parent, string name, Vector2 at, Vector2 size) =>
        Sliced(parent, name, SkinSprites.Inset, at, size, -5);

    public static Button PrimaryButton(Transform parent, string name, string caption, Vector2 at, Vector2 size) =>
        MakeButton(parent, name, SkinSprites.Primary, caption, at, size);

    public static Button SecondaryButton(Transform parent, string name, string caption, Vector2 at, Vector2 size) =>
        MakeButton(parent, name, SkinSprites.Secondary, caption, at, size);

    /// <summary>The round close button of a dialog's corner.</summary>
    public static Button CloseButton(Transform parent, string name, Vector2 at, float size = 64f)
    {
        var face = Icon(parent, name, SkinSprites.Close, at, new Vector2(size));
        return Pressable(face);
    }

    /// <summary>A dialog's title: larger white letters with a warm gradient and an outline.</summary>
    public static Label Title(Transform parent, string name, string text, Vector2 at, float width, float fontSize = 42f)
    {
        var label = Text(parent, name, text, at, new Vector2(width, fontSize * 1.4f), fontSize);
        label.Color = Color.White;
        label.GradientTop = Color.White;
        label.GradientBottom = new Color(1f, 0.88f, 0.55f);
        label.OutlineEnabled = true;
        label.OutlineColor = TitleOutline;
        label.OutlineWidth = 3f;
        return label;
    }

    /// <summary>Body text in the panel's ink, centred, shrunk to fit its box.</summary>
    public static Label Text(Transform parent, string name, string text, Vector2 at, Vector2 size, float fontSize = 28f)
    {
        var label = new GameObject(name, parent).AddComponent<Label>();
        label.Size = size;
        label.Transform.LocalPosition = new Vector3(at, 0f);
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = TextAlignment.Center;
        label.Color = Ink;
        label.Overflow = LabelOverflow.ShrinkContent;
        label.Depth = 2;
        return label;
    }

    /// <summary>Turns a text white with a dark outline, for text laid over a bar or a coloured face.</summary>
    public static Label OnDark(Label label)
    {
        label.Color = Color.White;
        label.OutlineEnabled = true;
        label.OutlineColor = CaptionOutline;
        label.OutlineWidth = 2f;
        return label;
    }

    public static Sprite Icon(Transform parent, string name, string sprite, Vector2 at, Vector2 size)
    {
        var icon = new GameObject(name, parent).AddComponent<Sprite>();
        icon.SpriteName = sprite;
        icon.Size = size;
        icon.Transform.LocalPosition = new Vector3(at, 0f);
        icon.Depth = 1;
        return icon;
    }

    /// <summary>An amount beside its item's icon (coin, jewel, stamina, a prop): the object <paramref name="name"/>
    /// holds "Icon" and the bold digits "Num", which the dialog rewrites.</summary>
    public static Label Count(Transform parent, string name, string iconSprite, int count, Vector2 at, float height = 48f)
    {
        var root = new GameObject(name, parent).Transform;
        root.LocalPosition = new Vector3(at, 0f);
        Icon(root, "Icon", iconSprite, new Vector2(-height * 0.9f, 0f), new Vector2(height));
        var digits = Text(root, "Num", count.ToString(CultureInfo.InvariantCulture), new Vector2(height * 0.6f, 0f), new Vector2(height * 2.6f, height), height * 0.72f);
        digits.Alignment = TextAlignment.Left;
        digits.Color = Color.White;
        digits.OutlineEnabled = true;
        digits.OutlineColor = TitleOutline;
        digits.OutlineWidth = 2.5f;
        return digits;
    }

    /// <summary>A red badge with a number (waiting rewards on a menu button), hidden by the caller when below 1.</summary>
    public static Label Badge(Transform parent, string name, Vector2 at, float size = 36f)
    {
        var badge = Icon(parent, name, SkinSprites.Badge, at, new Vector2(size));
        badge.Depth = 5;
        var number = Text(badge.Transform, "Num", "", Vector2.Zero, new Vector2(size), size * 0.6f);
        number.Color = Color.White;
        number.Depth = 6;
        return number;
    }

    /// <summary>A bar of the given size whose fill the returned widget shows (0 to 1 through <see cref="ProgressBarNoMask.SetProgress"/>).</summary>
    public static ProgressBarNoMask Bar(Transform parent, string name, Vector2 at, Vector2 size)
    {
        var back = Sliced(parent, name, SkinSprites.BarBack, at, size, 0);
        back.Border = new Border(13f);
        var fill = Sliced(back.Transform, "Fill", SkinSprites.BarFill, new Vector2(-size.X * 0.5f + 3f, 0f), new Vector2(size.X - 6f, size.Y - 6f), 1);
        fill.Border = new Border(12f);
        fill.Pivot = new Vector2(0f, 0.5f);
        var bar = back.GameObject.AddComponent<ProgressBarNoMask>();
        bar.changeSprite = fill;
        bar.changeType = ChangeType.ChangeX;
        bar.minX = 0f;
        bar.maxX = size.X - 6f;
        return bar;
    }

    /// <summary>The page dots under a carousel: "Dots" holds one dot per page (made by <see cref="PagePoint.Init"/>),
    /// "Current" marks the page shown.</summary>
    public static PagePoint PageDots(Transform parent, string name, Vector2 at, float spacing = 40f)
    {
        var root = new GameObject(name, parent);
        root.Transform.LocalPosition = new Vector3(at, 0f);
        var dots = new GameObject("Dots", root.Transform);
        var grid = dots.AddComponent<Grid>();
        grid.arrangement = Arrangement.Horizontal;
        grid.cellWidth = spacing;
        var dot = Icon(dots.Transform, "Dot", SkinSprites.Dot, Vector2.Zero, new Vector2(spacing * 0.6f));
        var current = Icon(root.Transform, "Current", SkinSprites.DotOn, Vector2.Zero, new Vector2(spacing * 0.7f));
        current.Depth = 2;
        var pages = root.AddComponent<PagePoint>();
        pages.gird = grid;
        pages.goBackImage = dot.GameObject;
        pages.tranCurPage = current.Transform;
        return pages;
    }

    /// <summary>A full-canvas sprite in a plain colour (veils, flashes).</summary>
    public static Sprite Veil(Transform parent, string name, Color color)
    {
        var veil = Sliced(parent, name, SkinSprites.Plain, Vector2.Zero, new Vector2(Canvas.Width, Canvas.Height), -100);
        veil.Border = new Border(3f);
        veil.Color = color;
        return veil;
    }

    /// <summary>Makes a widget a skin button: a button aimed at it and the press feedback.</summary>
    public static Button Pressable(Widget face)
    {
        var button = face.GameObject.AddComponent<Button>();
        button.Target = face;
        face.GameObject.AddComponent<ButtonTween>();
        return button;
    }

    private static Button MakeButton(Transform parent, string name, string sprite, string caption, Vector2 at, Vector2 size)
    {
        var face = Sliced(parent, name, sprite, at, size, 3);
        var button = Pressable(face);
        var label = Text(face.Transform, "Caption", caption, new Vector2(0f, 2f), size - new Vector2(28f, 16f), size.Y * 0.44f);
        label.Color = Color.White;
        label.Depth = 4;
        label.OutlineEnabled = true;
        label.OutlineColor = CaptionOutline;
        label.OutlineWidth = 2.5f;
        return button;
    }

    private static Sprite Sliced(Transform parent, string name, string sprite, Vector2 at, Vector2 size, int depth)
    {
        var s = Icon(parent, name, sprite, at, size);
        s.Type = SpriteType.Sliced;
        s.Border = new Border(SkinSprites.SliceBorder);
        s.Depth = depth;
        return s;
    }
}
