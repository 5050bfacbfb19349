using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Painting;
using ValtrixKart.Engine.Text;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Services;

/// <summary>
/// The look of the services' own screens (consent, cross-promotion, debug panels) and the few widget builders
/// their templates share: one place for their sprites, colours and button style.
/// </summary>
public static class ServiceWidgets
{
    public const string PanelSprite = "svc_panel";
    public const string ButtonSprite = "svc_button";
    public const string CheckSprite = "svc_check";
    public const string SpotSprite = "svc_spot";
    /// <summary>Plain white, tinted by the widget: the veil behind a screen.</summary>
    public const string PlainSprite = "svc_plain";
    public static readonly IReadOnlyList<string> SpriteNames = [PanelSprite, ButtonSprite, CheckSprite, SpotSprite, PlainSprite];

    public static readonly Color Ink = new(0.16f, 0.18f, 0.26f);
    public static readonly Color Shade = new(0.04f, 0.05f, 0.1f, 0.72f);
    public static readonly Color SecondaryButton = new(0.55f, 0.62f, 0.75f);
    public static readonly Color LinkColor = new(0.1f, 0.38f, 0.85f);
    private const int SliceBorder = 20;
    private static readonly Color Orange = new(1f, 0.62f, 0.16f);
    private static readonly Color DeepOrange = new(0.93f, 0.38f, 0.08f);

    /// <summary>Paints the sprites once per run (the registry keeps them for the backend's atlas).</summary>
    public static void RegisterSprites()
    {
        var sprites = Runtime.Sprites;
        if (sprites.Contains(PanelSprite)) return;
        sprites.Register(PlainSprite, 8, 8, c => c.Clear(Color.White), SpriteBorder.All(3));
        sprites.Register(PanelSprite, 64, 64, c =>
        {
            c.FillRoundedRect(1, 1, 62, 62, 18, new Color(0.98f, 0.96f, 0.9f));
            c.StrokeRoundedRect(3, 3, 58, 58, 16, 4, Orange);
        }, SpriteBorder.All(SliceBorder));
        sprites.Register(ButtonSprite, 64, 64, c =>
        {
            c.FillRoundedRect(1, 1, 62, 62, 18, LinearGradient.Vertical(0, 64, Color.White, new Color(0.82f, 0.82f, 0.82f)));
            c.StrokeRoundedRect(2, 2, 60, 60, 17, 2, new Color(0.6f, 0.6f, 0.6f));
        }, SpriteBorder.All(SliceBorder));
        sprites.Register(CheckSprite, 64, 64, c =>
        {
            c.FillCircle(new Vector2(32, 32), 30, new Color(0.2f, 0.72f, 0.3f));
            c.DrawLine(new Vector2(17, 33), new Vector2(28, 44), 7, Color.White);
            c.DrawLine(new Vector2(28, 44), new Vector2(47, 21), 7, Color.White);
        });
        sprites.Register(SpotSprite, 128, 128, c =>
        {
            c.FillRoundedRect(2, 2, 124, 124, 24, LinearGradient.Vertical(0, 128, new Color(0.35f, 0.6f, 1f), new Color(0.2f, 0.3f, 0.75f)));
            c.FillRoundedRect(24, 46, 80, 40, 20, Color.White);
            c.FillRect(38, 60, 16, 6, Ink);
            c.FillRect(43, 55, 6, 16, Ink);
            c.FillCircle(new Vector2(82, 60), 5, DeepOrange);
            c.FillCircle(new Vector2(92, 70), 5, Orange);
        });
    }

    /// <summary>Registers a screen's template, and the sprites it draws with, unless this run already has them.</summary>
    public static void EnsureTemplate(string name, Action<GameObject> build)
    {
        RegisterSprites();
        if (!Runtime.Templates.Exists(name)) Runtime.Templates.Register(name, build);
    }

    /// <summary>Makes <paramref name="root"/> a screen of its own, drawn above the game's dialogs.</summary>
    public static void Screen(GameObject root, int sortingOrder) => root.AddComponent<Panel>().SortingOrder = sortingOrder;

    /// <summary>A dark veil over the whole canvas that takes every press, so nothing behind it reacts.</summary>
    public static Sprite Veil(Transform parent)
    {
        var veil = Box(parent, "Veil", PlainSprite, Vector2.Zero, new Vector2(Canvas.Width, Canvas.Height));
        // Sliced, so stretching the small picture does not fade its edges.
        veil.Type = SpriteType.Sliced;
        veil.Border = new Border(3f);
        veil.Color = Shade;
        veil.Depth = -100;
        var blocker = veil.GameObject.AddComponent<Button>();
        blocker.HoverColor = blocker.PressedColor = Color.White;
        return veil;
    }

    /// <summary>A sliced box of the services' panel look.</summary>
    public static Sprite Frame(Transform parent, string name, Vector2 at, Vector2 size)
    {
        var frame = Box(parent, name, PanelSprite, at, size);
        frame.Type = SpriteType.Sliced;
        frame.Border = new Border(SliceBorder);
        frame.Depth = -10;
        return frame;
    }

    public static Sprite Box(Transform parent, string name, string? sprite, Vector2 at, Vector2 size)
    {
        var box = new GameObject(name, parent).AddComponent<Sprite>();
        box.SpriteName = sprite;
        box.Size = size;
        box.Transform.LocalPosition = new Vector3(at, 0f);
        return box;
    }

    /// <summary>A wrapped text in a box, centred across.</summary>
    public static Label Text(Transform parent, string name, string text, Vector2 at, Vector2 size, float fontSize)
    {
        var label = new GameObject(name, parent).AddComponent<Label>();
        label.Size = size;
        label.Transform.LocalPosition = new Vector3(at, 0f);
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = TextAlignment.Center;
        label.Color = Ink;
        label.Overflow = LabelOverflow.ShrinkContent;
        return label;
    }

    /// <summary>A button of the services' look with its caption; <paramref name="tint"/> tells main and secondary apart.</summary>
    public static Button TextButton(Transform parent, string name, string caption, Vector2 at, Vector2 size, Color? tint = null)
    {
        var face = Box(parent, name, ButtonSprite, at, size);
        face.Type = SpriteType.Sliced;
        face.Border = new Border(SliceBorder);
        face.Color = tint ?? Orange;
        var button = face.GameObject.AddComponent<Button>();
        button.Target = face;
        var label = Text(face.Transform, "Caption", caption, Vector2.Zero, size - new Vector2(24f, 12f), size.Y * 0.45f);
        label.Color = Color.White;
        label.Depth = 1;
        label.OutlineEnabled = true;
        label.OutlineColor = new Color(0f, 0f, 0f, 0.35f);
        label.OutlineWidth = 2f;
        return button;
    }

    /// <summary>The button of the child at <paramref name="path"/>; a template without it is a programming error.</summary>
    public static Button ButtonAt(GameObject root, string path) =>
        root.Transform.Find(path)?.GameObject.GetComponent<Button>()
        ?? throw new InvalidOperationException($"'{root.Name}' has no button at '{path}'.");

    public static GameObject ChildAt(GameObject root, string path) =>
        root.Transform.Find(path)?.GameObject ?? throw new InvalidOperationException($"'{root.Name}' has no '{path}'.");
}
