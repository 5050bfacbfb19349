/*
 * Builds a UI canvas that shows each widget at a known place, so that tests can sample the
 * screenshot there. Build registers the sprites, then hangs everything under one root panel seen
 * by the main UI camera, and at last adds a separate panel on its own layer for a second camera.
 * The public rectangles and points are canvas units with the origin in the middle and y upwards;
 * the tests read the same values, so layout and checks move together.
 */
using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Text;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Tests.Window.Gallery;

/// <summary>
/// A panel with every widget: a sliced background, simple, tiled, radial and horizontal filled sprites, a title
/// label in Chinese and Latin with a gradient and an outline, a text mesh with a shadow, a button, a clipping
/// scroll area whose red content reaches past its clip, an unknown sprite, and a second UI camera's overlay.
/// </summary>
internal static class UiPanelScene
{
    public const string Title = "瓦特赛车 Valtrix Kart 123";
    public static readonly Color TitleTop = new(1f, 0.95f, 0.2f);
    public static readonly Color TitleBottom = new(1f, 0.45f, 0.05f);
    public static readonly Color Outline = new(0.05f, 0.05f, 0.3f);
    /// <summary>The title's box on the canvas.</summary>
    public static readonly Rect TitleRect = new(-440f, 150f, 880f, 80f);
    /// <summary>The scroll area's clip on the canvas; its red content reaches 100 units below it.</summary>
    public static readonly Rect ScrollClip = new(180f, -170f, 220f, 160f);
    public static readonly Vector2 CoinAt = new(-420f, 40f);
    public static readonly Vector2 BadgeAt = new(-150f, -230f);
    public static readonly Vector2 OverlayAt = new(560f, 300f);
    public const int OverlayLayer = 5;

    public static void Build(EngineContext context)
    {
        GallerySprites.Register(context.Sprites);
        var camera = new GameObject("UiCamera").AddComponent<UiCamera>();
        // The two masks are exact opposites: this camera sees all layers but 5, and the overlay
        // camera sees layer 5 alone. Without this the main camera could draw the overlay too, and
        // the test would prove nothing about the second one.
        camera.CullMask = ~(1 << OverlayLayer);
        var root = new GameObject("Root").AddComponent<Panel>().Transform;

        var background = Sprite(root, "panel", Vector2.Zero, new Vector2(1000f, 600f));
        background.Type = SpriteType.Sliced;
        // Equal to the border the sprite was registered with, which keeps the rounded corners in
        // shape at 1000 by 600.
        background.Border = new Border(20f);
        background.Depth = -10;

        var title = new GameObject("Title", root).AddComponent<Label>();
        // A widget's position is its middle, so the rectangle is split into centre (0, 190) and
        // size 880 by 80.
        title.Transform.LocalPosition = new Vector3(TitleRect.Center, 0f);
        title.Size = TitleRect.Size;
        title.Text = Title;
        title.FontSize = 64f;
        title.Alignment = TextAlignment.Center;
        title.GradientTop = TitleTop;
        title.GradientBottom = TitleBottom;
        title.OutlineEnabled = true;
        title.OutlineColor = Outline;
        title.OutlineWidth = 3f;

        Sprite(root, "coin", CoinAt, new Vector2(120f));
        var tiled = Sprite(root, "tile", new Vector2(-140f, 40f), new Vector2(300f, 96f));
        tiled.Type = SpriteType.Tiled;
        var cooldown = Sprite(root, "coin", new Vector2(-420f, -120f), new Vector2(120f));
        cooldown.Type = SpriteType.Filled;
        cooldown.FillMethod = FillMethod.Radial360;
        // 0.6 of a full turn is 216 degrees. The bar further down shows 0.7 of its 300 units,
        // which is 210.
        cooldown.FillAmount = 0.6f;
        var progress = Sprite(root, "bar", new Vector2(-140f, -120f), new Vector2(300f, 40f));
        progress.Type = SpriteType.Filled;
        progress.FillMethod = FillMethod.Horizontal;
        progress.FillAmount = 0.7f;
        Sprite(root, "star", new Vector2(100f, 40f), new Vector2(110f));
        Sprite(root, "digit3", new Vector2(380f, 40f), new Vector2(110f));
        // GallerySprites registers no such name, so this shows what is drawn in place of an
        // unknown sprite.
        Sprite(root, "no_such_sprite", BadgeAt, new Vector2(80f));

        var speed = new GameObject("Speed", root).AddComponent<TextMesh>();
        speed.Transform.LocalPosition = new Vector3(-300f, -230f, 0f);
        speed.Text = "速度 Speed 99";
        speed.FontSize = 40f;
        speed.ShadowEnabled = true;
        speed.ShadowOffset = new Vector2(3f, -3f);

        var buttonSprite = Sprite(root, "panel", new Vector2(60f, -230f), new Vector2(200f, 70f));
        buttonSprite.Type = SpriteType.Sliced;
        buttonSprite.Border = new Border(20f);
        buttonSprite.GameObject.AddComponent<Button>();
        var buttonText = new GameObject("ButtonText", buttonSprite.Transform).AddComponent<TextMesh>();
        buttonText.Text = "开始 Start";
        buttonText.FontSize = 32f;

        var scroll = new GameObject("Scroll", root);
        scroll.Transform.LocalPosition = new Vector3(ScrollClip.Center, 0f);
        var clip = scroll.AddComponent<Panel>();
        clip.Clipping = true;
        // The clip is local to the scroll object, which already stands at the middle of
        // ScrollClip. It is therefore centred on zero and not given in canvas units.
        clip.ClipRect = Rect.FromCenter(Vector2.Zero, ScrollClip.Size);
        var area = scroll.AddComponent<ScrollArea>();
        area.ViewLength = ScrollClip.Height;
        // A view of 160 over a content length of 400 leaves 240 units to scroll.
        area.ContentLength = 400f;
        var content = new GameObject("Content", scroll.Transform).Transform;
        area.Content = content;
        // Before any scrolling the red covers canvas y from -370 to -10. Its top meets the top of
        // the clip and its bottom lies well below the clip's lower edge at -170, so a clip that
        // fails leaves red in plain sight.
        Sprite(content, "red", new Vector2(0f, -100f), new Vector2(180f, 360f));

        var overlayCamera = new GameObject("OverlayCamera").AddComponent<UiCamera>();
        overlayCamera.Depth = 1f;
        overlayCamera.CullMask = 1 << OverlayLayer;
        var overlay = new GameObject("Overlay") { Layer = OverlayLayer }.AddComponent<Panel>().Transform;
        // Without a sprite name this is a plain shape in its own colour. It covers x from 530 to
        // 590, to the right of the background that ends at 500, and gets the layer as well as its
        // panel so that the overlay camera's mask admits both.
        var green = Sprite(overlay, null, OverlayAt, new Vector2(60f));
        green.GameObject.Layer = OverlayLayer;
        green.Color = new Color(0.1f, 0.9f, 0.2f);
    }

    /// <summary>
    /// A null name stays null on the sprite and only the object is called "Shape". Callers set
    /// type, fill and colour on the returned sprite.
    /// </summary>
    private static Sprite Sprite(Transform parent, string? name, Vector2 at, Vector2 size)
    {
        var sprite = new GameObject(name ?? "Shape", parent).AddComponent<Sprite>();
        sprite.SpriteName = name;
        sprite.Size = size;
        sprite.Transform.LocalPosition = new Vector3(at, 0f);
        return sprite;
    }
}
