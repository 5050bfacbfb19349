/*
 * Registers builders for the race pop-ups with the engine's template store and holds the layout of
 * each one. Register ties each template name to a callback, which gets a root object, adds the
 * pop-up's component and fills that component's public fields with the sprites and texts it
 * creates. DropCoinItem, ShowLabel and PropTips therefore find their parts through these fields
 * and not by searching for children. Tip and Text are the shared helpers that make the child
 * objects.
 */
using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Text;
using ValtrixKart.Engine.UI;
using ValtrixKart.Race.Props;
using ValtrixKart.Services;

namespace ValtrixKart.Race.Labels;

/// <summary>The HUD-layer templates of the race's pop-ups: the flying coin, the race label and the prop tip.</summary>
public static class LabelTemplates
{
    public const string PropTipsTemplate = "PropTips";
    public const string CoinSprite = "coin_icon";

    private static readonly Color HitColour = new(0.2f, 0.6f, 0.25f, 0.85f), BeHitColour = new(0.8f, 0.2f, 0.15f, 0.85f),
        UseColour = new(0.2f, 0.35f, 0.75f, 0.85f);

    public static void Register()
    {
        // Comes before the templates because the tip panels draw ServiceWidgets.PlainSprite as
        // their background.
        ServiceWidgets.RegisterSprites();
        Runtime.Templates.Register(DropItemManage.CoinTemplate, BuildCoin);
        Runtime.Templates.Register(DropItemManage.LabelTemplate, BuildLabel);
        Runtime.Templates.Register(PropTipsTemplate, BuildTips);
    }

    private static void BuildCoin(GameObject root)
    {
        var coin = root.AddComponent<DropCoinItem>();
        var icon = root.AddComponent<Sprite>();
        icon.SpriteName = CoinSprite;
        icon.Size = new Vector2(44f, 44f);
        coin.coutText = Text(root.Transform, "Count", 26f, new Vector3(30f, 0f, 0f));
    }

    private static void BuildLabel(GameObject root)
    {
        var label = root.AddComponent<ShowLabel>();
        label.coutText = Text(root.Transform, "Text", 72f, Vector3.Zero);
        label.coutText.GradientTop = new Color(1f, 0.95f, 0.5f);
        label.coutText.GradientBottom = new Color(1f, 0.6f, 0.15f);
    }

    /// <summary>
    /// Builds three panels at the same spot under one root, which works because PropTips shows one
    /// at a time. Each tuple must keep Tip's order: panel, icon, text.
    /// </summary>
    private static void BuildTips(GameObject root)
    {
        root.Transform.LocalPosition = new Vector3(0f, 170f, 0f);
        var tips = root.AddComponent<PropTips>();
        (tips.typeHit, tips.hitSprite, tips.hitText) = Tip(root.Transform, "TypeHit", HitColour);
        (tips.typeBeHit, tips.beHitSprite, tips.beText) = Tip(root.Transform, "TypeBeHit", BeHitColour);
        (tips.typeUseGO, tips.useSprite, tips.useText) = Tip(root.Transform, "TypeUse", UseColour);
    }

    private static (GameObject, Sprite, TextMesh) Tip(Transform parent, string name, Color colour)
    {
        var go = new GameObject(name, parent);
        var back = go.AddComponent<Sprite>();
        back.SpriteName = ServiceWidgets.PlainSprite;
        back.Type = SpriteType.Sliced;
        back.Color = colour;
        back.Size = new Vector2(220f, 96f);
        var iconGo = new GameObject("Icon", go.Transform);
        iconGo.Transform.LocalPosition = new Vector3(-62f, 0f, 0f);
        var icon = iconGo.AddComponent<Sprite>();
        icon.Size = new Vector2(80f, 80f);
        // Icon at depth 1 and text at depth 2, set in Text, keep both apart from the background,
        // whose depth is left at its default.
        icon.Depth = 1;
        var text = Text(go.Transform, "Text", 24f, new Vector3(40f, 0f, 0f));
        // Only the panel is switched off, not the root with PropTips on it; ShowAnimate switches
        // the panel on when its tip plays.
        go.SetActive(false);
        return (go, icon, text);
    }

    private static TextMesh Text(Transform parent, string name, float size, Vector3 at)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        var text = go.AddComponent<TextMesh>();
        text.FontSize = size;
        text.Anchor = TextAnchor.MiddleCenter;
        text.OutlineEnabled = true;
        text.Depth = 2;
        return text;
    }
}
