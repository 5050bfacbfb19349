using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Screens.Menu;

/// <summary>The menus' composites over the one skin: round icon buttons with a caption and a badge, price groups.</summary>
public static class MenuWidgets
{
    /// <summary>A round icon button with its caption below.</summary>
    public static Button IconButton(Transform parent, string name, string icon, string caption, Vector2 at, float size = 78f)
    {
        var face = DialogSkin.Icon(parent, name, icon, at, new Vector2(size));
        var button = DialogSkin.Pressable(face);
        var label = DialogSkin.Text(face.Transform, "Caption", caption, new Vector2(0f, -size * 0.5f - 6f), new Vector2(size + 40f, 26f), 20f);
        label.Color = Color.White;
        label.OutlineEnabled = true;
        label.OutlineColor = DialogSkin.CaptionOutline;
        label.OutlineWidth = 2.5f;
        label.Depth = 4;
        return button;
    }

    /// <summary>The hidden badge "Badge" of an icon button, its number named <paramref name="name"/>; shown by <see cref="SetBadge"/>.</summary>
    public static Label AddBadge(Button button, string name, float size = 78f)
    {
        var number = DialogSkin.Badge(button.Transform, "Badge", new Vector2(size * 0.36f, size * 0.36f));
        number.GameObject.Name = name;
        number.Transform.Parent!.GameObject.SetActive(false);
        return number;
    }

    /// <summary>
    /// A price group inside a hero button: "CostTypeImage" (the currency icon), "CostCountText" (the price) and
    /// "BtnText" (what the button does), under an object named <paramref name="name"/>.
    /// </summary>
    public static PriceGroupWidgets PriceGroup(Transform button, string name, string icon, Vector2 size)
    {
        var group = new GameObject(name, button).Transform;
        var image = DialogSkin.Icon(group, "CostTypeImage", icon, new Vector2(-size.X * 0.5f + 30f, 0f), new Vector2(36f));
        image.Depth = 5;
        var count = DialogSkin.Text(group, "CostCountText", "", new Vector2(-size.X * 0.5f + 92f, 0f), new Vector2(90f, 34f), 26f);
        count.Color = Color.White;
        count.OutlineEnabled = true;
        count.OutlineColor = DialogSkin.CaptionOutline;
        count.Depth = 5;
        var text = DialogSkin.Text(group, "BtnText", "", new Vector2(size.X * 0.5f - 50f, 0f), new Vector2(80f, 36f), 30f);
        text.Color = Color.White;
        text.OutlineEnabled = true;
        text.OutlineColor = DialogSkin.CaptionOutline;
        text.Depth = 5;
        return new PriceGroupWidgets(group.GameObject, image, count, text);
    }

    /// <summary>Shows a badge (the parent of its number) with the text, or hides it when the text is null.</summary>
    public static void SetBadge(TextWidget? number, string? text)
    {
        if (number == null) return;
        number.Transform.Parent?.GameObject.SetActive(text != null);
        if (text != null) number.Text = text;
    }

    /// <summary>The inside of a hero price button: its coin and other-currency price groups, handed to the dialog,
    /// and its count badge named for the dialog, hidden until there is a count.</summary>
    public static Label PriceButton<T>(HeroPriceDialog<T> dialog, Transform button, Vector2 size, string badgeName) where T : HeroPriceDialog<T>
    {
        dialog.SetPriceGroups(PriceGroup(button, "CoinTypeGO", SkinSprites.CoinIcon, size),
            PriceGroup(button, "JewelTypeGO", SkinSprites.JewelIcon, size));
        var badge = DialogSkin.Badge(button, "Badge", new Vector2(size.X * 0.5f - 8f, size.Y * 0.5f - 8f));
        badge.GameObject.Name = badgeName;
        badge.Transform.Parent!.GameObject.SetActive(false);
        return badge;
    }
}
