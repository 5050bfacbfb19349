/*
 * Builds the framework's own screen objects in code instead of loading them from assets. Register
 * only hands the builder methods to the template store; each builder then receives a root object,
 * adds its components and children through DialogSkin, and stores the parts that change later in
 * the fields of the component that drives them. Stacking between templates comes from the sorting
 * order of each root's panel, from the menu background at -100 up to the loading page at 8000.
 */
using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Race.Models;
using ValtrixKart.Screens.Menu;
using ValtrixKart.Screens.Widgets;

namespace ValtrixKart.Screens.Framework;

/// <summary>
/// The framework's own templates: the backdrop "TranslucentUIMask", the loading page, the focus marker, the race
/// toast "DialogBox" and the menu's background "MainBg".
/// </summary>
public static class FrameworkTemplates
{
    public const string MainBg = "MainBg";
    /// <summary>The game's title on the loading page, in Chinese and under it by its name.</summary>
    public const string GameTitle = "瓦特力斯卡丁车", GameName = "Valtrix Kart";
    /// <summary>Above every dialog and the focus marker, below the consent screen.</summary>
    public const int LoadingOrder = 8_000;
    /// <summary>
    /// Kept under LoadingOrder, so the loading page covers the focus ring during a scene change.
    /// </summary>
    public const int MarkerOrder = 7_000;

    /// <summary>
    /// Lists the same five names that Register uses; a template added or renamed there must be
    /// changed here too.
    /// </summary>
    public static readonly IReadOnlyList<string> Names =
        [TranslucentUIMaskManager.TemplateName, LoadingPage.TemplateName, PublicSceneObject.MarkerTemplate, DialogBox.TemplateName, MainBg];

    public static void Register()
    {
        var t = Runtime.Templates;
        t.Register(TranslucentUIMaskManager.TemplateName, BuildBackdrop);
        t.Register(LoadingPage.TemplateName, BuildLoadingPage);
        t.Register(PublicSceneObject.MarkerTemplate, BuildMarker);
        t.Register(DialogBox.TemplateName, BuildToast);
        t.Register(MainBg, BuildMainBg);
    }

    private static void BuildBackdrop(GameObject root)
    {
        var manager = root.AddComponent<TranslucentUIMaskManager>();
        var black = DialogSkin.Veil(root.Transform, TranslucentUIMaskManager.BlackName, manager.hideColor);
        black.GameObject.AddComponent<Panel>();
        // Takes the presses that miss the dialog above it, so nothing below reacts.
        black.GameObject.AddComponent<Button>().HoverColor = Color.White;
        var image = DialogSkin.Icon(root.Transform, TranslucentUIMaskManager.ImageName, SkinSprites.Backdrop, Vector2.Zero, new Vector2(Canvas.Width, Canvas.Height));
        // Picture and veil both start in the manager's hidden colour, so a new backdrop does not
        // show before the manager changes it.
        image.Color = manager.hideColor;
        image.GameObject.AddComponent<Panel>();
        image.GameObject.AddComponent<Button>().HoverColor = Color.White;
        manager.blackBg = black;
        manager.imgBG = image;
    }

    private static void BuildLoadingPage(GameObject root)
    {
        root.AddComponent<Panel>().SortingOrder = LoadingOrder;
        var page = root.AddComponent<LoadingPage>();
        var back = DialogSkin.Icon(root.Transform, "Background", SkinSprites.Loading, Vector2.Zero, new Vector2(Canvas.Width, Canvas.Height));
        // Pushed behind the bar and the texts, which share the page's panel.
        back.Depth = -20;
        // The page takes every press while it covers the scene.
        back.GameObject.AddComponent<Button>().HoverColor = Color.White;
        // LoadingPage writes progress through these fields and skips a null one, so a missing
        // assignment would leave the display still without an error.
        page.ProgressBar = DialogSkin.Bar(root.Transform, "ProgressBar", new Vector2(0f, -250f), new Vector2(820f, 36f));
        page.ProgressText = DialogSkin.Title(root.Transform, "ProgressText", "0%", new Vector2(0f, -200f), 300f, 36f);
        page.TipText = DialogSkin.Text(root.Transform, "TipText", "", new Vector2(0f, -300f), new Vector2(900f, 40f), 26f);
        DialogSkin.Title(root.Transform, "GameTitle", GameTitle, new Vector2(0f, 250f), 900f, 84f);
        DialogSkin.Title(root.Transform, "GameName", GameName, new Vector2(0f, 175f), 600f, 40f);
        BuildLoadingHero(root.Transform);
        // Hidden last, once its children exist; LoadingPage activates it before starting its
        // routines and hides it when the scene is ready.
        root.SetActive(false);
    }

    /// <summary>The first hero in its kart in the middle of the page, on a layer of its own that only the page's camera sees.</summary>
    private static void BuildLoadingHero(Transform page)
    {
        HeroStage.Create(page, "HeroView", DialogLayers.LoadingHeroLayer, new Vector2(0f, -20f), new Vector2(720f, 300f));
        var look = HeroLooks.ByType(1);
        var hero = Runtime.Pools.Spawn(ModelTemplates.CharactersPool, look.KartTemplate, page);
        // Without a hero from the pool the page is still complete, only with an empty stage.
        if (hero == null) return;
        var t = hero.Transform;
        t.SetParent(page, keepWorld: false);
        var place = HeroPlacement.LevelInfo(look.Type);
        // The shared offset on the page plus the hero's own correction; keepWorld is false above
        // so that these values count from the page.
        t.LocalPosition = new Vector3(60f, -110f, 0f) + place.KartPosition;
        t.LocalEulerAngles = place.KartRotation;
        t.LocalScale = new Vector3(place.KartScale * 1.3f);
        hero.SetActive(true);
        // Covers the whole model, because a child left on another layer would be missed by the
        // stage's camera.
        hero.SetLayerRecursively(DialogLayers.LoadingHeroLayer);
        hero.GetComponentInChildren<AnimatorManager>(includeInactive: true)?.Init();
    }

    private static void BuildMarker(GameObject root)
    {
        root.AddComponent<Panel>().SortingOrder = MarkerOrder;
        // The sprite sits on the root because FocusPoint looks for its widget on the marker object
        // itself. Slicing keeps the border's thickness when FocusPoint resizes the ring: a 200 x
        // 80 button gets one of 220 x 100.
        var ring = root.AddComponent<Sprite>();
        ring.SpriteName = SkinSprites.Focus;
        ring.Type = SpriteType.Sliced;
        ring.Border = new Border(SkinSprites.SliceBorder);
    }

    private static void BuildToast(GameObject root)
    {
        root.AddComponent<DialogBox>();
        var back = DialogSkin.Panel(root.Transform, DialogBox.BackgroundPath, new Vector2(0f, 180f), new Vector2(640f, 120f));
        back.GameObject.AddComponent<Button>().Target = back;
        // A child of the panel, so it moves with it; 580 x 90 inside 640 x 120 leaves margins of
        // 30 and 15.
        DialogSkin.Text(back.Transform, "TextInfo", "", Vector2.Zero, new Vector2(580f, 90f), 30f);
    }

    private static void BuildMainBg(GameObject root)
    {
        // Negative, so panels of order 0 and above draw over the picture.
        root.AddComponent<Panel>().SortingOrder = -100;
        DialogSkin.Icon(root.Transform, "Picture", SkinSprites.MenuBackground, Vector2.Zero, new Vector2(Canvas.Width, Canvas.Height));
    }
}
